using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The rules of buffs, applied to the saved list of those that are active. Times are game minutes.</summary>
public sealed class ActiveBuffs(List<BuffData> buffs, Func<string, BuffConfig?> configOf)
{
    private const long Never = -1;

    /// <summary>What granting a buff came to.</summary>
    public enum Grant { Ignored, Gained, Stacked }

    /// <summary>The active buffs, oldest first.</summary>
    public IEnumerable<(BuffData Data, BuffConfig Config)> All =>
        from buff in buffs
        let config = configOf(buff.id)
        where config is not null
        select (buff, config);

    /// <summary>A weight of 100 wins 99 times in 100, and a weight of 1 never.</summary>
    public static List<BuffConfig> Roll(IEnumerable<BuffConfigData.BuffState> chances) =>
        [.. RollEach(chances).Where(roll => roll.Won).Select(roll => roll.Chance.buffConfig)];

    /// <summary>Each chance rolled once, in order, with whether it came up.</summary>
    public static List<(BuffConfigData.BuffState Chance, bool Won)> RollEach(IEnumerable<BuffConfigData.BuffState> chances) =>
        [.. chances.Select(chance => (chance, Rand.Range(1, 101) < chance.weight))];

    public bool Has(string id) => Find(id) is not null;

    public Grant Add(BuffConfig buff, int minutes, long now)
    {
        if (Find(buff.id) is not { } active)
        {
            buffs.Add(new BuffData(buff.id, buff.continueTime == 0 ? Never : now + minutes));
            return Grant.Gained;
        }

        if (!buff.overlay)
        {
            return Grant.Ignored;
        }

        active.endTime += minutes;
        return Grant.Stacked;
    }

    public bool Remove(string id) => Find(id) is { } active && buffs.Remove(active);

    /// <returns>Whether the buff is active and still has time to run.</returns>
    public bool Shorten(string id, long minutes, long now) => Find(id) is { } active && now < (active.endTime -= minutes);

    public void Postpone(long minutes) => buffs.ForEach(buff => buff.endTime += minutes);

    /// <summary>The ids of the buffs that have run out, newest first.</summary>
    public List<string> Expired(long now) =>
        [.. All.Where(buff => buff.Config.continueTime != 0 && buff.Data.endTime < now).Select(buff => buff.Data.id).Reverse()];

    /// <summary>Lets time pass, and sums what that does to health and hunger, the newest buff first.</summary>
    /// <param name="totals">Filled afresh with what each buff does.</param>
    public (int Health, int Starving) Elapse(int minutes, int hunger, bool isEating, List<BuffWindow.BuffPropertyTotal>? totals = null)
    {
        totals ??= [];
        totals.Clear();
        foreach (var (data, config) in All.Reverse())
        {
            if (config.buffType == BuffConfig.BuffType.显示 || (isEating && data.id is BuffId.HungerDrain or BuffId.Starving))
            {
                continue;
            }

            data.atElapsedTime += config.continueTime == 0 ? minutes : Math.Min(minutes, config.continueTime);
            if (config.elapsedTime == 0)
            {
                continue;
            }

            (int periods, data.atElapsedTime) = Math.DivRem(data.atElapsedTime, config.elapsedTime);
            if (periods == 0)
            {
                continue;
            }

            totals.Add(new(config, config.health * periods, config.starving * periods));
            if (data.id == BuffId.HungerDrain && hunger > 0 && StarvationDamage(config, hunger + config.starving * periods) is { } starved)
            {
                totals.Add(starved);
            }
        }

        return (totals.Sum(total => total.healthCount), totals.Sum(total => total.starvingCount));
    }

    /// <summary>
    /// A jump of the clock that empties the stomach also costs health for the part of it spent starving, at the starvation
    /// buff's pace; a starvation buff without a period charges nothing.
    /// </summary>
    private BuffWindow.BuffPropertyTotal? StarvationDamage(BuffConfig drain, int hungerAfter)
    {
        int starvedMinutes = drain.starving == 0 ? 0 : hungerAfter / drain.starving * drain.elapsedTime;
        return starvedMinutes >= 1 && configOf(BuffId.Starving) is { elapsedTime: > 0 } starving
            ? new(starving, -(starvedMinutes / starving.elapsedTime), 0)
            : null;
    }

    private BuffData? Find(string id) => buffs.Find(buff => buff.id == id);
}

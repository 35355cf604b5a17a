using static Daywage.Game.MoodConfigData;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The rules of hopes, applied to the saved slots. Filled slots come first and empty ones trail.</summary>
public sealed class Hopes(PlayerData player, MoodConfigData config)
{
    public const int Empty = -1;

    /// <summary>What an item costs on top of its shop price when it is brought to the player.</summary>
    public static int DeliveryFee(int price) => Math.Max(2, (price + 4) / 5);

    public static long MinutesLeft(MoodData slot, long now) => slot.beginTime + slot.totalTime - now;

    public InfluenceObject? In(MoodData slot) => config.influenceObjects.ElementAtOrDefault(slot.index);

    /// <summary>Gathers minutes, and says whether they make a draw due.</summary>
    public bool Gather(int minutes)
    {
        player.moodCdTime += minutes;
        if (player.moodCdTime <= config.refreshInterval)
        {
            return false;
        }

        player.moodCdTime %= config.refreshInterval;
        return true;
    }

    /// <summary>The hopes that suit the time of day and are not held already.</summary>
    public IEnumerable<int> Candidates(int minuteOfDay) => config.influenceObjects
        .Where(hope => hope.appearTime.x * GameClock.MinutesPerHour <= minuteOfDay && minuteOfDay < ClosingMinute(hope))
        .Select(hope => hope.myIndex)
        .Except(player.moodDatas.Select(slot => slot.index));

    /// <summary>Up to <paramref name="count"/> of the candidates, from the front of the common reordering, the count drawn once the
    /// candidates are reordered. That reordering is not fair: the first candidate always ends last, so it comes only when every
    /// candidate is taken.</summary>
    public List<int> Offer(int minuteOfDay, Func<int> count)
    {
        var reordered = CommonFunction.Instance.RandomSort(Candidates(minuteOfDay));
        return [.. reordered.Take(count())];
    }

    /// <summary>Takes the first free slot, if any. Unless it gets its full time, a late hope lasts only until its hours close.</summary>
    public void Add(int index, long now, bool fullTime = false)
    {
        if (SlotOf(Empty) is { } slot)
        {
            var hope = config.influenceObjects[index];
            slot.index = index;
            slot.beginTime = now;
            slot.totalTime = fullTime ? hope.continueTime : Math.Min(hope.continueTime, ClosingMinute(hope) - GameClock.MinuteOfDay(now));
        }
    }

    public void Remove(int index)
    {
        if (SlotOf(index) is { } slot)
        {
            player.moodDatas.Remove(slot);
            player.moodDatas.Add(new MoodData());
        }
    }

    /// <summary>Whether a hope's time is up. One that is being fulfilled never runs out.</summary>
    public static bool HasRunOut(long beginTime, long totalTime, bool isMarkComplete, long now) =>
        !isMarkComplete && now - beginTime > totalTime;

    public MoodData? SlotOf(int index) => player.moodDatas.Find(slot => slot.index == index);

    /// <summary>The held hope that an activity fulfils: items go by id; dishes, pastimes and jobs by name; the rest by kind alone.</summary>
    public InfluenceObject? Match(MoodType type, string nameOrId) =>
        player.moodDatas.Select(In).FirstOrDefault(hope => hope?.moodType == type && type switch
        {
            MoodType.使用 => hope.bagItemConfig!.ID == nameOrId,
            MoodType.用餐 or MoodType.上网 or MoodType.工作 => hope.OnGetName() == nameOrId,
            _ => true,
        });

    private static int ClosingMinute(InfluenceObject hope) => hope.appearTime.y * GameClock.MinutesPerHour + hope.continueTime;
}

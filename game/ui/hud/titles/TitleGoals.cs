using PlayerData = Daywage.Game.SaveManager.SaveDataInGame.PlayerData;

namespace Daywage.Game;

/// <summary>What a title asks of a run, worked out from the run's player record alone.</summary>
public static class TitleGoals
{
    /// <summary>The run's count for a kind of goal; a kind the game does not know counts as never reached.</summary>
    public static int Counter(PlayerData player, PlayerTargetType type) => type switch
    {
        PlayerTargetType.Sleep => player.sleepCount,
        PlayerTargetType.SumWorks => player.workCount,
        PlayerTargetType.ContinueEatWF => player.eatWestRecord,
        PlayerTargetType.ContinueWash => player.washRecord,
        PlayerTargetType.ContinueHotal => player.hotalRecord,
        PlayerTargetType.BuyACar => player.carCount,
        _ => int.MinValue,
    };

    public static bool Holds(ConditionData goal, PlayerData player) => Counter(player, goal.type) >= goal.count;

    /// <summary>A title without a money goal counts its money as earned.</summary>
    public static bool MoneyMet(PlayerTargetConfig title, PlayerData player) => player.sumMoney >= title.targetMoney;

    public static bool OtherMet(PlayerTargetConfig title, PlayerData player) => title.targetItems.TrueForAll(goal => Holds(goal, player));

    public static bool AllMet(PlayerTargetConfig title, PlayerData player) => MoneyMet(title, player) && OtherMet(title, player);

    public static bool IsLast(PlayerTitle title) => title >= PlayerTitle.Title_RSLX;

    /// <summary>The title that the player works towards, or null at the last one.</summary>
    public static PlayerTargetConfig? Next(PlayerData player) =>
        IsLast(player.playerTitle) || GameDataManager.Instance.OnGetPlayerTargetData(player.playerTitle) is not { } current
            ? null
            : GameDataManager.Instance.OnGetPlayerTargetData(current.nextTitle);

    /// <summary>
    /// Whether the player has earned the right to go home: the next title's money goal is reached, and at the last title there
    /// is nothing left to reach.
    /// </summary>
    public static bool MayGoHome(PlayerData player) => MayGoHome(player, GameDataManager.Instance.OnGetPlayerTargetData);

    public static bool MayGoHome(PlayerData player, Func<PlayerTitle, PlayerTargetConfig?> titleOf) =>
        IsLast(player.playerTitle) || titleOf(player.playerTitle + 1) is { } next && MoneyMet(next, player);
}

using PlayerData = Daywage.Game.SaveManager.SaveDataInGame.PlayerData;

namespace Daywage.Game;

/// <summary>Days in a row with a western meal, a bath and a hotel night. The three grow and break together.</summary>
public static class Streaks
{
    /// <summary>Counts today, once, as soon as all three have been had.</summary>
    public static void CountToday(PlayerData player)
    {
        if (!HadAllThree(player) || player is { todayEatWest: true, todayHotal: true, todayWash: true })
        {
            return;
        }

        player.todayEatWest = player.todayHotal = player.todayWash = true;
        player.eatWestCount++;
        player.hotalCount++;
        player.washCount++;
        UpdateRecords(player);
    }

    public static void BeginDay(PlayerData player)
    {
        if (!HadAllThree(player))
        {
            player.eatWestCount = player.hotalCount = player.washCount = 0;
        }

        UpdateRecords(player);
        player.lastEatWest = player.lastHotal = player.lastWash = false;
        player.todayEatWest = player.todayHotal = player.todayWash = false;
    }

    private static bool HadAllThree(PlayerData player) => player is { lastEatWest: true, lastHotal: true, lastWash: true };

    private static void UpdateRecords(PlayerData player)
    {
        player.eatWestRecord = Math.Max(player.eatWestRecord, player.eatWestCount);
        player.hotalRecord = Math.Max(player.hotalRecord, player.hotalCount);
        player.washRecord = Math.Max(player.washRecord, player.washCount);
    }
}

namespace Daywage.Game;

public sealed partial class SaveManager
{
    /// <summary>
    /// Health, mood and satiety as a hand or another program may have left them: a maximum that is not above 0 becomes a new
    /// run's, a value outside 0 to its maximum the nearer end and one that is no number the maximum, for every change of them to
    /// work between those two.
    /// </summary>
    private static void MendBars(SaveDataInGame.PlayerData player)
    {
        player.health = Mended("health", ref player.maxHealth, player.health);
        player.happiness = Mended("mood", ref player.maxHappiness, player.happiness);
        player.starving = Mended("satiety", ref player.maxStarving, player.starving);
    }

    private static int Mended(string bar, ref int max, int value)
    {
        if (max <= 0)
        {
            Log.Warning($"The run's {bar} has a maximum of {max}; it goes on with {FullBar}.");
            max = FullBar;
        }

        if (value == BarNumbers.Unreadable)
        {
            Log.Warning($"The run's {bar} is no number; it goes on full.");
            return max;
        }

        if (value < 0 || value > max)
        {
            Log.Warning($"The run's {bar} is {value}, outside 0 to {max}; it goes on with the nearer.");
        }

        return Math.Clamp(value, 0, max);
    }
}

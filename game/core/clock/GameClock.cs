namespace Daywage.Game;

/// <summary>The arithmetic of game time, which is counted in minutes since the run began.</summary>
public static class GameClock
{
    public const int MinutesPerHour = 60;
    public const int MinutesPerDay = 24 * MinutesPerHour;
    public const int Dawn = 6 * MinutesPerHour;
    public const int Noon = 12 * MinutesPerHour;
    public const int Dusk = 18 * MinutesPerHour;
    public const int Nightfall = 19 * MinutesPerHour;

    /// <summary>The minute of the day in the current run.</summary>
    public static int Now => MinuteOfDay(SaveManager.Instance.saveDataInGame.gameDuration);

    public static int MinuteOfDay(long duration) => (int)(duration % MinutesPerDay);

    public static int DayIndex(long duration) => (int)(duration / MinutesPerDay);

    public static bool IsDaytime(long minuteOfDay) => minuteOfDay is >= Dawn and < Dusk;

    /// <summary>Whole days left after this one; negative once the run has outlived its limit.</summary>
    public static int DaysLeft(long duration, int limitDay) => limitDay - 1 - DayIndex(duration);

    /// <summary>Going to bed after noon lasts until the next morning, before noon until this one.</summary>
    public static int MinutesUntilWakeUp(int minuteOfDay, int wakeUpHour)
    {
        int minutes = wakeUpHour * MinutesPerHour - minuteOfDay + (minuteOfDay > Noon ? MinutesPerDay : 0);
        return Math.Max(0, minutes);
    }
}

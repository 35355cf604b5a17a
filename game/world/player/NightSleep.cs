namespace Daywage.Game;

/// <summary>The night that passes while the player sleeps, wherever that is.</summary>
public static class NightSleep
{
    // Lets the black screen lift first.
    private const float WakeDelayWithoutDawn = 1;

    /// <summary>Moves the clock to the waking hour, begins the new day, and calls back once the morning is on screen.</summary>
    public static void UntilMorning(Action wake)
    {
        bool wasDay = GameManager.instance.isDay;
        int minutes = GameTimerManager.Instance.OnGetSleepTime();
        BuffWindow.Instance.OnExtendBeginTime(minutes);
        PropertyPanel.Instance.OnIsProminent(false);
        PropertyPanel.Instance.OnClockRotate(minutes, true, true, true);
        GameTimerManager.Instance.OnNewDay();
        if (!wasDay && GameManager.instance.isDay)
        {
            GameManager.instance.onFadeComplete = wake;
        }
        else
        {
            Tween.Delay(WakeDelayWithoutDawn, wake);
        }
    }
}

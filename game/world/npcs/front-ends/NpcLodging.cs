using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>Somewhere for the player to sleep until morning.</summary>
public abstract class NpcLodging : Npc
{
    protected const float DozeSeconds = 2;

    private const float DeferredActionDelay = 1;

    // "Find a bed", opened at dusk, and "Get some sleep": a night in a bed, on a mat or in a room answers both.
    private static readonly int[] BedGuideArrows = [5, 6];

    /// <summary>How far the clock is put forward before a sleep: one that begins by day begins at dusk instead.</summary>
    public static int MinutesUntilEvening(int minuteOfDay) =>
        minuteOfDay is > GameClock.Dawn and < GameClock.Dusk ? GameClock.Dusk - minuteOfDay : 0;

    /// <summary>
    /// Takes control from the player and waits for evening. This frees every facility, so claim one only afterwards.
    /// <paramref name="beforeLyingDown"/> runs before the clock stops and the HUD goes.
    /// </summary>
    /// <param name="lowersStatus">Lowers the status panel at once; otherwise it stays raised until the night passes.</param>
    protected static void TurnIn(string analyticsName, int price, Action? beforeLyingDown = null, bool lowersStatus = true)
    {
        // The hours until evening may be the death of him, which must wait for the morning.
        PlayerManager.Instance.OnSetBusy();
        if (MinutesUntilEvening(GameClock.Now) is > 0 and var minutes)
        {
            PropertyPanel.Instance.OnClockRotate(minutes, isManual: true, isSleep: false, isResetPassersby: true);
        }

        if (lowersStatus)
        {
            PropertyPanel.Instance.OnIsProminent(false);
        }

        FacilityWindow.Instance.OnHide();
        ThinkingAnalyticsManager.Instance.OnUploadEventFacilityTrigger(analyticsName, price);
        if (price > 0)
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange(analyticsName, -price);
        }

        beforeLyingDown?.Invoke();
        GameTimerManager.Instance.OnPauseTime(true);
        MainPanel.Instance.OnHide();
    }

    /// <summary>Passes the night behind the black screen, and gives control back once the morning is up.</summary>
    /// <param name="wakingPlace">Where the player gets up, if not where the black screen put him.</param>
    protected void SleepThrough(FacilityConfig facility, Vector3? wakingPlace = null)
    {
        GameTimerManager.Instance.OnContinueTime();
        foreach (int arrow in BedGuideArrows)
        {
            EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, arrow);
        }

        NightSleep.UntilMorning(() => Wake(facility));
        if (wakingPlace is { } place)
        {
            StandPlayerAt(place);
        }
        else
        {
            Player.PlayIdle();
        }

        isActionCall = false;
        CameraManager.instance.OnUnFocus(isCut: true);
    }

    private static void Wake(FacilityConfig facility)
    {
        if (GameTimerManager.Instance.OnCheckDayRemain())
        {
            PlayerManager.Instance.ResetControl();
            return;
        }

        MainPanel.Instance.OnShow();

        // The facility window promises this mood, as it does for the other facilities.
        UiManager.instance.OnChangeProperty(PropertyName.心情值, facility.happiness, facility.icon, isChangeProperty: true);
        GrantFacilityReward(facility);
        UiManager.instance.OnMorning();
        PlayerManager.Instance.OnCheckAndDealAction(DeferredActionDelay);
    }
}

/*
 * Runs one timed use of a facility, from the first hidden panel to the reward. Use marks the
 * player busy, has the subclass place him through Occupy, and leaves a delayed tween to black out
 * the screen and call Finish. Finish turns the clock on by the facility's spendTime, has the
 * subclass undo the placing through Release and pays out the mood. The config, hope and sound
 * reach it in the closure, so no field holds the state of a use.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>Something that the player uses for a while: the screen goes black, time passes, and his mood rises.</summary>
public abstract class NpcTimedUse : Npc
{
    private const float WatchSeconds = 2;
    private const float FadeSeconds = 0.5f;
    private const float DeferredActionDelay = 1;

    /// <summary>
    /// An override changes the mood that Finish adds, while GrantFacilityReward still gets the
    /// config as it is.
    /// </summary>
    protected virtual int Happiness(FacilityConfig facility) => facility.happiness;

    /// <summary>Claims the facility, and places and poses the player in it.</summary>
    protected abstract void Occupy();

    /// <summary>Frees the facility and puts the player back on his feet.</summary>
    protected abstract void Release();

    protected void Use(Facilitytype type, MoodType hope, int sound, string? analyticsName)
    {
        var facility = GameDataManager.Instance.OnGetFacilityConfig(type);
        FacilityWindow.Instance.OnHide();
        PropertyPanel.Instance.OnIsProminent(false);
        if (analyticsName != null)
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventFacilityTrigger(analyticsName, 0);
        }

        if (sound != SoundId.None)
        {
            SoundManager.instance.Play(sound);
        }

        PropertyPanel.Instance.OnMarkCompleteHope(hope, "");
        PlayerManager.Instance.OnSetBusy();
        MainPanel.Instance.OnHide();
        Occupy();
        // The delay does not block: OnCreateClickEvent below runs at once, and the fade is asked
        // for 2 seconds later.
        Tween.Delay(WatchSeconds, () => UiManager.instance.OnShowBlackScene(FadeSeconds, () => Finish(facility, hope, sound)));
        OnCreateClickEvent();
    }

    private void Finish(FacilityConfig facility, MoodType hope, int sound)
    {
        UiManager.instance.OnHideBlackScene(0);
        PropertyPanel.Instance.OnClockRotate(facility.spendTime, isManual: true, isSleep: false, isResetPassersby: false);
        if (sound != SoundId.None)
        {
            SoundManager.instance.OnStop(sound);
        }

        OnUnActionCall();
        Release();
        Player.ClearOverride();
        MainPanel.Instance.OnShow();
        PlayerManager.Instance.OnCheckAndDealAction(DeferredActionDelay);
        PropertyPanel.Instance.OnCheckHopeComplete(hope, "");
        UiManager.instance.OnChangeProperty(PropertyName.心情值, Happiness(facility), facility.icon, isChangeProperty: true);
        GrantFacilityReward(facility);
        GameTimerManager.Instance.OnContinueTime();
    }
}

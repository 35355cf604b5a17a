/*
 * Carries out what is forced on the player: being put out of a closed venue, dropping asleep, and
 * dying. Each request sets its flag and goes through Force, which runs the action after a short
 * delay, or stores it while the player is busy until OnCheckAndDealAction. The flag stays set
 * until the action has played out or is cancelled, which keeps repeated checks from starting it
 * again.
 */
namespace Daywage.Game;

public sealed partial class PlayerManager
{
    private const int ReviveGain = 50;

    /// <summary>Whether the player drops from tiredness at this minute. It never happens between dawn and midnight.</summary>
    public static bool IsPastBedtime(int minuteOfDay, int wakeUpHour, int sleepHour)
    {
        int hour = minuteOfDay / GameClock.MinutesPerHour;
        // The sleeping hours may wrap past midnight. Waking at 6 and sleeping at 23 takes the
        // first form, so hours 23 and 0 to 5 count; waking at 8 and sleeping at 2 takes the
        // second, hours 2 to 7. Equal hours give no sleeping time at all.
        bool isAsleep = wakeUpHour < sleepHour ? hour < wakeUpHour || hour >= sleepHour : hour >= sleepHour && hour < wakeUpHour;
        return isAsleep && minuteOfDay < GameClock.Dawn;
    }

    /// <summary>Puts the player out of a venue that has closed.</summary>
    public void OnSceneCloseEvent(FlashName exitFlashName, string flashTip)
    {
        // Each minute that passes before he is out asks again.
        if (_isSceneClose)
        {
            return;
        }

        _isSceneClose = true;
        Force(() => ShowOut(exitFlashName, flashTip), ref _preSceneCloseAction);
    }

    public void OnCheckSleep()
    {
        var clock = GameTimerManager.Instance;

        // A job taken late runs its course; the next minute back in town sends him to sleep.
        if (SaveManager.Instance.saveDataInGame.jobData.atJobID == "" && !_isSceneClose && !_isFallingAsleep && !_isDeath && IsPastBedtime(GameClock.Now, clock.finallyWakeUpTime, clock.finallySleepTime))
        {
            OnForceSleep();
        }
    }

    public void OnForceSleep()
    {
        _isFallingAsleep = true;
        if (!IsBusy())
        {
            UiManager.instance.OnSetOcclusion(true);
        }

        Force(Faint, ref _preSleepAction);
    }

    public void OnDeath()
    {
        if (!_isDeath)
        {
            // Set even if Die has to wait, so that OnCheckSleep and the end of OnGetUp already
            // hold back.
            _isDeath = true;
            Force(Die, ref _preDealthAction);
        }
    }

    public void OnReliveDeal()
    {
        Time.Scale = 1;
        UiManager.instance.OnChangeProperty(PropertyName.健康值, ReviveGain);
        UiManager.instance.OnChangeProperty(PropertyName.饥饿值, ReviveGain);
        UiManager.instance.OnChangeProperty(PropertyName.心情值, ReviveGain);
        BuffWindow.Instance.OnClearDebuff();
        EventSystem.Broadcast(EventDefine.UI_SHOW_MAINPANEL);
        myPlayer.OnSetLockState(false);
        GameTimerManager.Instance.OnContinueTime();
        // The death animation may sit on either track, depending on its name, so the override
        // track is emptied and the base track set to standing.
        myPlayer.ClearOverride();
        myPlayer.OnTryToChangeAnimation(Config.standAnimation, true);
        _isDeath = false;
    }

    public void OnDeathDeal()
    {
        var game = GameManager.instance;
        var playerData = SaveManager.Instance.saveDataInGame.playerData;
        CloudSaveManager.instance.saveData.deathCount++;
        // Reported before the reset in the callback below, while the data is still that of the run
        // that ended.
        ThinkingAnalyticsManager.Instance.OnUploadEventGameOver(true, playerData.money, playerData.thumb, false);
        game.OnCountResultData(() =>
        {
            game.isDeath = true;
            MainPanel.Instance.RemoveAllSelectedObject();
            myPlayer.OnSetLockState(false);
            _isDeath = false;
            game.OnReset(true);
            game.OnBlackEnterScene(SceneName.荒野, blackFrist: true, isUseSaveData: false, isSetPlayer: true);
            EventSystem.Broadcast(EventDefine.WILDERNESS_OUT);
        });
    }

    private void ShowOut(FlashName exit, string notice)
    {
        // Force locks the player only when it acts at once; an action that was held back arrives
        // here without that lock.
        myPlayer.OnSetLockState(true);
        GameManager.instance.OnBlackEnterScene(exit, blackFrist: false, isShowPlayer: true, callBack: () =>
        {
            MainPanel.Instance.OnShow();
            UiManager.instance.OnShowNotification(notice, 1);
            myPlayer.OnSetLockState(false);
            GameTimerManager.Instance.OnContinueTime();
            _isSceneClose = false;
        });
    }

    private void Faint()
    {
        myPlayer.OnSetLockState(true);
        PlayOnce(Rand.Pick(Config.faintAnimations), () =>
        {
            var exit = GameDataManager.Instance.OnGetSceneOut(SceneManager.instance.atSceneBase!.sceneName);
            GameManager.instance.OnBlackEnterScene(exit, blackFrist: true, isShowPlayer: true, callBack: SleepRough);
        });
    }

    private void SleepRough()
    {
        _isFallingAsleep = false;
        // Force paused the clock, so it is set going again before the night is passed.
        GameTimerManager.Instance.OnContinueTime();
        NightSleep.UntilMorning(() =>
        {
            AlarmPanel.Instance.OnShow();
            UiManager.instance.OnSetOcclusion(false);
            myPlayer.OnSetLockState(false);
        });
        // The waking callback comes later, after the fade or a delay, so he lies down here in the
        // meantime.
        myPlayer.OnTryToChangeAnimation(Config.sleepOutsideAnimations, true);
    }

    private void Die()
    {
        UiManager.instance.OnHideAllUI();
        // The window gets both ways on, revival or the end of the run, and either clears _isDeath.
        PlayOnce(Rand.Pick(Config.deathAnimations), () => RebornWindow.Instance.OnShow(OnReliveDeal, OnDeathDeal));
    }
}

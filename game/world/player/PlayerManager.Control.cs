namespace Daywage.Game;

public sealed partial class PlayerManager
{
    private const float TakeOverDelay = 1;

    public bool IsBusy() => !_isControl;

    /// <summary>Holds forced actions back until <see cref="OnCheckAndDealAction"/>.</summary>
    public void OnSetBusy() => _isControl = false;

    /// <summary>Registers how to close a window or leave a seat when a forced action takes over.</summary>
    public void OnAddRecoverToCall(Action action) => _recoverToCall += action;

    public void OnReduceRecoverToCall(Action action) => _recoverToCall -= action;

    /// <summary>Gives control back, and runs what was held back meanwhile. A death cancels everything else.</summary>
    public void OnCheckAndDealAction(float delayToCall = 0)
    {
        _isControl = true;
        if (_preDealthAction != null)
        {
            (_preSceneCloseAction, _preSleepAction, _isSceneClose, _isFallingAsleep) = (null, null, false, false);
        }

        // Emptied first: closing a window may give control back once more, which must not run them twice.
        var deferred = _preDealthAction + _preSceneCloseAction + _preSleepAction;
        (_preDealthAction, _preSceneCloseAction, _preSleepAction) = (null, null, null);
        if (deferred != null)
        {
            // Here the camera lets go before the windows close.
            EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
            _recoverToCall?.Invoke();
            _recoverToCall = null;
            HideAndRun(deferred, delayToCall);
        }
    }

    /// <summary>Gives control back and forgets what was held back, as when a run is over.</summary>
    public void ResetControl()
    {
        (_isControl, _isSceneClose, _isFallingAsleep, _isDeath) = (true, false, false, false);
        (_recoverToCall, _preSceneCloseAction, _preSleepAction, _preDealthAction) = (null, null, null, null);
    }

    private void Force(Action action, ref Action? deferred)
    {
        GameTimerManager.Instance.OnPauseTime(true);
        if (IsBusy())
        {
            deferred = action;
            return;
        }

        myPlayer.OnSetLockState(true);
        _recoverToCall?.Invoke();
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        HideAndRun(action, TakeOverDelay);
    }

    private static void HideAndRun(Action action, float delay)
    {
        MainPanel.Instance.OnHide();

        // A window that has just been closed may have let the clock run on.
        GameTimerManager.Instance.OnPauseTime(true);
        Tween.Delay(delay, action);
    }
}

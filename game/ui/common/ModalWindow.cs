namespace Daywage.Game;

/// <summary>
/// A window that has the player's whole attention. While it is open the main HUD is hidden, the status panel is raised, the
/// clock stands still, and both the back key and an interruption (death, forced sleep, a venue closing) close it.
/// </summary>
public abstract class ModalWindow<T> : Panel<T> where T : ModalWindow<T>, new()
{
    private bool _isRegistered;

    /// <summary>Closing a window that was opened on a town object also ends that object's action and its close-up.</summary>
    protected virtual bool IsOpenedOnObject => false;

    protected virtual bool PausesClock => true;

    protected virtual bool PlaysOpenSound => true;

    /// <summary>Whether the status strip is drawn over the window while it is open.</summary>
    protected virtual bool RaisesStatus => true;

    /// <summary>The angle, in degrees, from which the layout's "Body" swings in.</summary>
    protected virtual float SwingAngle => -15;

    public override void OnShow()
    {
        if (!_isRegistered)
        {
            _isRegistered = true;
            Main.instance.OnPushEscapeStack(OnHideAndShowMain);
            PlayerManager.Instance.OnAddRecoverToCall(OnHideAndShowMain);
        }

        if (PlaysOpenSound)
        {
            SoundManager.instance.Play(SoundId.WindowOpen);
        }

        MainPanel.Instance.OnHide();
        if (RaisesStatus)
        {
            PropertyPanel.Instance.OnIsProminent(true);
        }

        _myTransform.Find("Body")?.SwingIn(SwingAngle);
        base.OnShow();
        if (PausesClock)
        {
            GameTimerManager.Instance.OnPauseTime(isClockRun: false);
        }

        Refresh();
    }

    /// <summary>The close action. On a window that is already shut it still brings the HUD and the clock back.</summary>
    public virtual void OnHideAndShowMain()
    {
        Unregister();
        OnHide();
        if (IsOpenedOnObject)
        {
            EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        }

        MainPanel.Instance.OnShow();
        if (RaisesStatus)
        {
            PropertyPanel.Instance.OnIsProminent(false);
        }

        GameTimerManager.Instance.OnContinueTime();
    }

    /// <summary>Fills the window each time it opens.</summary>
    protected virtual void Refresh() { }

    /// <summary>Withdraws the close action from the back key and the interruptions, for a window that hands over to an action.</summary>
    protected void Unregister()
    {
        if (_isRegistered)
        {
            _isRegistered = false;
            Main.instance.OnRemoveFromEscapeStack(OnHideAndShowMain);
            PlayerManager.Instance.OnReduceRecoverToCall(OnHideAndShowMain);
        }
    }
}

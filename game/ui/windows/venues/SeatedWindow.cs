namespace Daywage.Game;

/// <summary>
/// A list that the player orders from while seated. It shuts while he enjoys what he paid for and opens again afterwards, until he
/// leaves. He counts as busy whenever it is shut, so that closing time or sleep waits for it to come back.
/// </summary>
public abstract class SeatedWindow<T, TRow> : Panel<T>, IGiftEffectReceiver
    where T : SeatedWindow<T, TRow>, new()
    where TRow : VenueRow
{
    private const float SittingDownSeconds = 0.5f;
    private const float EnjoyingSeconds = 2;
    private const float FadeSeconds = 0.5f;

    private GiftEffectConfigData.EffectConfig? _effectData;
    private int _curLevel;
    private bool _hasOrdered;

    protected static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    protected static Player Player => PlayerManager.Instance.myPlayer;

    protected RowList<TRow> Rows { get; private set; } = null!;

    protected VenueDetails Details { get; private set; } = null!;

    protected TRow? Selected { get; private set; }

    protected bool HasEffect => _effectData is not null;

    protected abstract string RowTemplate { get; }

    /// <summary>How long something that was held back waits once the list is open again.</summary>
    protected abstract float InterruptionDelay { get; }

    public override void OnShow()
    {
        Main.instance.OnPushEscapeStack(OnBackKey);
        SoundManager.instance.Play(SoundId.WindowOpen);
        _hasOrdered = false;
        Selected = null;
        Details.Hide();
        Refresh();
        base.OnShow();
        CommonFunction.Instance.OnCommonPanelTweenShow(_myTransform.Child("LeftAxis"), GiveControlBack);
        _myTransform.Child<EffectTip>("LeftAxis/Effect").OnShowOrHide(_effectData);
        MainPanel.Instance.OnHide();
        PropertyPanel.Instance.OnIsProminent(true);
        LeadTutorial();
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    /// <summary>Closes the list and makes the player get up.</summary>
    public void OnLeaveCallBack()
    {
        OnHideAndShowMain();
        EventSystem.Broadcast(EventDefine.GETUP_CHAIR);
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        PlayerManager.Instance.OnReduceRecoverToCall(OnLeaveCallBack);
    }

    public void OnHideAndShowMain()
    {
        Main.instance.OnRemoveFromEscapeStack(OnBackKey);
        OnHide();
        OnClosed();
        MainPanel.Instance.OnShow();
        PropertyPanel.Instance.OnIsProminent(false);
        GameTimerManager.Instance.OnContinueTime();
    }

    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (_effectData, _curLevel) = (effective ? effectData : null, curLevel);

    public void OnUpdateHopeData()
    {
        foreach (var row in Rows.Rows)
        {
            row.OnUpdateHopeData();
        }
    }

    public Node? GetButtons(int index) => Rows.Rows.ElementAtOrDefault(index)?.Node;

    /// <summary>Lets the player be seen enjoying himself, then skips the rest behind a fade.</summary>
    protected static void PassTime(int minutes, Action finished) => Tween.Delay(EnjoyingSeconds, () =>
        UiManager.instance.OnShowBlackScene(FadeSeconds, () =>
        {
            UiManager.instance.OnHideBlackScene(0);
            PropertyPanel.Instance.OnClockRotate(minutes, isManual: true, isResetPassersby: false);
            Player.ClearOverride();
            finished();
        }));

    protected override void Bind()
    {
        Rows = new RowList<TRow>(RowTemplate, _myTransform.Child("LeftAxis/Content/items"));
        Notification.KeepClearOf.Add((_myTransform.Child("LeftAxis/Content/items"), _myTransform.Child("LeftAxis"), this));
        Details = new VenueDetails(_myTransform.Child("LeftAxis/Details"));
        OnClick("LeftAxis/Close", OnLeaveCallBack);
    }

    /// <summary>Puts away what the venue showed, as the list closes and before the HUD comes back.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Fills the list each time it opens, before it shows.</summary>
    protected abstract void Refresh();

    /// <summary>Takes the tutorial on to its step in this list, once the list is up.</summary>
    protected abstract void LeadTutorial();

    protected void SitDown()
    {
        PlayerManager.Instance.OnAddRecoverToCall(OnLeaveCallBack);
        PlayerManager.Instance.OnSetBusy();
        Tween.Delay(SittingDownSeconds, OnShow);
    }

    protected void Select(TRow row)
    {
        Selected?.OnUnSelected();
        Selected = row;
    }

    /// <summary>Shuts the list with the player still in his seat.</summary>
    protected void HideForOrder()
    {
        _hasOrdered = true;
        PlayerManager.Instance.OnSetBusy();
        Main.instance.OnRemoveFromEscapeStack(OnBackKey);
        OnHide();
    }

    /// <summary>A gain under the worn card, if there is one.</summary>
    protected int Boosted(int gain) => (int)(gain * (_effectData?.OnGetCurLevelParameter(_curLevel) ?? 1));

    private void GiveControlBack()
    {
        // A quick player can order before the list has finished opening.
        if (!_hasOrdered)
        {
            PlayerManager.Instance.OnCheckAndDealAction(InterruptionDelay);
        }
    }

    /// <summary>The tutorial lets only a widget of this window be pressed, so the window must stay.</summary>
    private void OnBackKey()
    {
        if (!Guide.isInGuide)
        {
            OnLeaveCallBack();
        }
    }
}

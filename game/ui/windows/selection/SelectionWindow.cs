namespace Daywage.Game;

/// <summary>The game's one modal question. Add its buttons, then show it; it holds the player and the clock while it is open.</summary>
public sealed class SelectionWindow : Panel<SelectionWindow>
{
    /// <summary>Longer than the hide animation, so that a button's action may open the next question.</summary>
    public const float delayButtonCall = 0.3f;

    private Node _dynamicEffect = null!;
    private Node _buttonContainer = null!;
    private Label _selectionText = null!;
    private Image _icon = null!;
    private Button _closeButton = null!;
    private RowList<SelectButtonItem> _selectButtonPool = null!;
    private bool _isShowCloseBtn;
    private bool _isClosing;

    /// <param name="sprite">The name of a picture.</param>
    /// <param name="needHonor">Above 0, the button names the rank that it takes.</param>
    /// <param name="defaultClose">Whether pressing the button closes the question.</param>
    public void OnCreateButtonItem(
        string buttonText, Action? buttonAction, string? sprite = null, int needHonor = -1, bool defaultClose = true)
    {
        FinishClosing();
        _selectButtonPool.Add().Init(buttonText, Press, sprite, needHonor);

        void Press()
        {
            if (defaultClose)
            {
                OnHideByDynamic();
            }

            Tween.Delay(delayButtonCall, buttonAction);
        }
    }

    public void OnShow(string selectionText, string? sprite, bool isShowCloseBtn)
    {
        FinishClosing();
        if (isShow)
        {
            Release();
        }

        _isShowCloseBtn = isShowCloseBtn;
        if (isShowCloseBtn)
        {
            Main.instance.OnPushEscapeStack(OnCloseClick);
        }
        else
        {
            Main.instance.OnSetEscapeVisiable(false);
        }

        PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
        SetShown(true);
        // While the question is up, a name over whom the player asked stands clear of it.
        NamePlate.KeepClearOf.Remove(_dynamicEffect);
        NamePlate.KeepClearOf.Add(_dynamicEffect);
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(_dynamicEffect, showOrHide: true);
        _selectionText.Text = selectionText;
        _icon.SetPicture(sprite);
        _icon.Node.Parent!.Active = _icon.Picture != null;
        _closeButton.Node.MoveToLast();
        _closeButton.Node.Active = isShowCloseBtn;
        PlayerManager.Instance.OnAddRecoverToCall(OnHideByDynamic);
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    /// <summary>Closes with an animation, after which the clock runs on.</summary>
    public void OnHideByDynamic()
    {
        if (!isShow || _isClosing)
        {
            return;
        }

        _isClosing = true;
        PlayerManager.Instance.OnReduceRecoverToCall(OnHideByDynamic);
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(_dynamicEffect, showOrHide: false, () =>
        {
            _isClosing = false;
            OnHide();
            GameTimerManager.Instance.OnContinueTime();
        });
    }

    /// <summary>
    /// Closes at once and leaves the clock as it is. The buttons go back to the pool here too: hidden with everything else,
    /// a question would otherwise hand its old buttons, and their actions, to the next one.
    /// </summary>
    public override void OnHide()
    {
        if (isShow)
        {
            Release();
            _selectButtonPool.Clear();
            NamePlate.KeepClearOf.Remove(_dynamicEffect);
            base.OnHide();
            UiManager.instance.OnTalkClosed();
        }
    }

    public void OnCloseClick()
    {
        if (!_isClosing)
        {
            SoundManager.instance.Play(SoundId.Click);
            // Closed before the camera lets go, which would show a question still waiting for its close-up.
            OnHideByDynamic();
            EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        }
    }

    /// <summary>Counts only the buttons that show.</summary>
    public Node? GetButtons(int index) => _buttonContainer.Children.Where(button => button.Active).ElementAtOrDefault(index);

    protected override void Bind()
    {
        _dynamicEffect = _myTransform.Child("LeftAxis/dynamicEffect");
        _buttonContainer = _dynamicEffect.Child("Buttons");
        _selectionText = _dynamicEffect.Child<Label>("Content/description/text");
        _icon = _dynamicEffect.Child<Image>("Content/description/icon/image");
        _closeButton = _buttonContainer.Child<Button>("close");
        _closeButton.SetListener(OnCloseClick);
        _selectButtonPool = new RowList<SelectButtonItem>(SelectButtonItem.Template, _buttonContainer);
    }

    // The end of the hide animation clears the buttons, so it must not come after the next question has begun.
    private void FinishClosing()
    {
        if (_isClosing)
        {
            _dynamicEffect.CompleteTweens();
        }
    }

    private void Release()
    {
        PlayerManager.Instance.OnReduceRecoverToCall(OnHideByDynamic);
        if (_isShowCloseBtn)
        {
            Main.instance.OnRemoveFromEscapeStack(OnCloseClick);
        }
        else
        {
            Main.instance.OnSetEscapeVisiable(true);
        }
    }
}

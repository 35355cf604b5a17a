namespace Daywage.Game;

/// <summary>A pooled box on a dark backdrop that springs up, and goes at a click anywhere.</summary>
public abstract class PopupBox : Component
{
    private bool _isOpen;

    /// <summary>The box itself, which closes it when pressed.</summary>
    protected Button _myButton = null!;

    /// <summary>The dark backdrop around it, which closes it too.</summary>
    protected Button _blackButton = null!;

    protected Node Content => _myButton.Node;

    public void OnClose()
    {
        if (_isOpen)
        {
            _isOpen = false;
            SoundManager.instance.Play(SoundId.Click);
            CommonFunction.Instance.OnCommonPanelTweenOcclusion(Content.Parent!, false, () =>
            {
                OnClosed();
                UiManager.instance.OnNoticeClosed(this);
            });
        }
    }

    protected override void OnCreated()
    {
        _myButton = Node.Child<Button>("RightAxis/dynamicEffect/Content");
        _blackButton = Node.Child<Button>("black");
        _myButton.SetListener(OnClose);
        _blackButton.SetListener(OnClose);
    }

    protected void Open()
    {
        _isOpen = true;
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(Content.Parent!, true);
    }

    /// <summary>Runs when the box has shrunk away, and returns it to its pool.</summary>
    protected abstract void OnClosed();
}

/// <summary>A message that the player has to acknowledge. The back key rests while it shows.</summary>
public sealed class MessageWindowItem : PopupBox
{
    private Action? _closeComplete;
    private Label? _myText;

    public void Init(string message, Action? closeComplete)
    {
        _closeComplete = closeComplete;
        _myText ??= Content.Child<Label>("text");
        _myText.Text = message;
        Main.instance.OnSetEscapeVisiable(false);
        Open();
    }

    protected override void OnClosed()
    {
        Main.instance.OnSetEscapeVisiable(true);
        UiManager.instance.messageWindowPool.Remove(this);
        _closeComplete?.Invoke();
    }
}

/// <summary>Tells the player that a buff has come, grown or gone.</summary>
public sealed class BuffInfoWindowItem : PopupBox
{
    public const int Gained = 0;
    public const int Stacked = 1;
    public const int Removed = 2;

    public void Init(BuffConfig buffConfig, int state)
    {
        Content.Child("FirstLine/icon").Active = state != Removed;
        Content.Child<Image>("FirstLine/icon/image").SetPicture(buffConfig.icon);
        Content.Child<Label>("FirstLine/text").Text = state switch
        {
            Removed => buffConfig.OnGetLocailzationTipDelete(),
            Stacked => buffConfig.OnGetLocailzationTipOverlay(),
            _ => buffConfig.OnGetLocailzationTipAppear(),
        };
        Open();
    }

    protected override void OnClosed() => UiManager.instance.buffInfoWindowPool.Remove(this);
}

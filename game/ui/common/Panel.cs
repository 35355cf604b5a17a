namespace Daywage.Game;

/// <summary>What the UI root needs of a panel or window.</summary>
public interface IPanel
{
    bool isShow { get; }

    /// <summary>Whether it has been given its layout.</summary>
    bool IsBuilt { get; }

    void Init(Node value);

    void OnShow();

    void OnHide();
}

/// <summary>A part of the interface that exists once, is bound to its layout at start-up and shows or hides as a whole.</summary>
public abstract class Panel<T> : Singleton<T>, IPanel where T : Panel<T>, new()
{
    private CanvasGroup? _canvasGroup;

    public bool isShow { get; private set; }

    public bool IsBuilt => _canvasGroup != null;

    /// <summary>The child of the interface's root that this panel or window was bound to.</summary>
    public Node _myTransform { get; private set; } = null!;

    public void Init(Node value)
    {
        _myTransform = value;
        _canvasGroup = value.Group;
        SetShown(false);
        Bind();
    }

    public virtual void OnShow() => SetShown(true);

    public virtual void OnHide() => SetShown(false);

    /// <summary>Finds the widgets, wires the buttons and registers events. Runs once, before any save is loaded.</summary>
    protected virtual void Bind() { }

    /// <summary>The visibility switch and nothing else. A window that opens comes in front of those already open.</summary>
    protected void SetShown(bool shown)
    {
        if (_canvasGroup == null)
        {
            return;
        }

        _canvasGroup.Shown = isShow = shown;
        if (shown && _myTransform.Parent?.Name == PanelList.Windows)
        {
            _myTransform.MoveToLast();
        }
    }

    protected Label LabelAt(string path) => _myTransform.Child<Label>(path);

    protected Image ImageAt(string path) => _myTransform.Child<Image>(path);

    /// <summary>Makes a button play the click sound and then act.</summary>
    protected Button OnClick(string path, Action action) => _myTransform.Child<Button>(path).OnClick(action);
}

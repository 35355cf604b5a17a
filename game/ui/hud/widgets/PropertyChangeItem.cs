namespace Daywage.Game;

/// <summary>The bubble that shows one change of the money.</summary>
public sealed class PropertyChangeItem : Component
{
    private const float LeavingSeconds = 0.25f;

    private Image? _icon;
    private Label? _changeText;
    private Image? _arrow;
    private bool _leaving;

    public void InitAndShow(string? sprite, int value, Node parent)
    {
        _icon ??= Node.Child<Image>("Icon/Image");
        _arrow ??= Node.Child<Image>("Icon/Image/Arrow");
        _changeText ??= Node.Child<Label>("Text");
        _leaving = false;
        Node.Group.Alpha = 1;
        _icon.SetPicture(sprite ?? GameController.Instance.transactionSprite);

        // The arrow points down; a gain turns it up.
        _arrow.Node.LocalScale = new Vector3(1, value > 0 ? -1 : 1, 1);
        _arrow.Color = Palette.Get(value > 0 ? "leaf" : "red");
        _changeText.SetNumber(Math.Abs((long)value));

        Node.SetParent(parent);
        Node.Rect.Offset = Vector2.Zero;
        Node.MoveToFirst();
        Node.LocalEuler = Vector3.Zero;
        Node.LocalScale = new Vector3(1.1f);
        Node.ScaleTo(1, 0.5f).WithDelay(0.3f);
        Node.Group.FadeTo(0, 0.8f).WithDelay(2).OnComplete(() => UiManager.instance.OnRemovePropertyChangeItem(this));
    }

    /// <summary>Fades out now, ahead of its time, as newer bubbles have pushed it out of the row.</summary>
    public void Leave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        Node.Group.FadeTo(0, LeavingSeconds).OnComplete(() => UiManager.instance.OnRemovePropertyChangeItem(this));
    }

    public float OnGetSizeX() => Node.Rect.Size.X;
}

namespace Daywage.Game;

/// <summary>A big button for timing games: it acts the moment it is pressed, and its raised face sinks and springs back.</summary>
public sealed class ButtonSmash : Widget
{
    private const float SnapBackDelay = 0.2f;

    private static readonly Color GreyFace = new(0.6f, 0.6f, 0.6f, 1);
    private static readonly Color GreyBase = new(0.4f, 0.4f, 0.4f, 1);

    private UiRect _face = null!;
    private Image _lightImage = null!;
    private Image _darkImage = null!;
    private Color _lightColor;
    private Color _darkColor;
    private float _offestY;
    private bool _isArmed = true;
    private Action? _onPointerDownCallBack;
    private Tween? _tweener;

    /// <summary>The height of the face while pressed.</summary>
    public float minOffestY = 3;
    public float buttonDownTime = 0.3f;
    public float buttonUpTime = 0.5f;

    public void OnSetPointerDownEvent(Action? target) => _onPointerDownCallBack = target;

    /// <summary>A grey button still sinks under the finger, but reports nothing.</summary>
    public void OnSetInteractable(bool value)
    {
        _isArmed = value;
        _lightImage.Color = value ? _lightColor : GreyFace;
        _darkImage.Color = value ? _darkColor : GreyBase;
    }

    protected override void OnCreated()
    {
        _face = Node.Child("offestButton").Rect;
        (_lightImage, _darkImage) = (_face.Node.Require<Image>(), Node.Require<Image>());
        (_lightColor, _darkColor) = (_lightImage.Color, _darkImage.Color);
        _offestY = _face.Offset.Y;
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (_isArmed)
        {
            _onPointerDownCallBack?.Invoke();
        }

        MoveFace(_offestY, minOffestY, buttonDownTime, Ease.OutCirc);
    }

    /// <summary>Stops the face where it is.</summary>
    public void OnKillTweener() => _tweener?.Kill();

    protected override void OnPointerUp(PointerEvent pointer)
    {
        OnKillTweener();
        _tweener = Tween.Delay(SnapBackDelay, () => _face.Offset = _face.Offset with { Y = _offestY });
    }

    protected override void OnClick(PointerEvent pointer) => MoveFace(minOffestY, _offestY, buttonUpTime, Ease.OutElastic);

    private void MoveFace(float from, float to, float seconds, Ease ease)
    {
        OnKillTweener();
        _face.Offset = _face.Offset with { Y = from };
        _tweener = _face.OffsetTo(Axis.Y, to, seconds).WithEase(ease);
    }
}

namespace Daywage.Game;

/// <summary>A big button for timing games: it acts the moment it is pressed, and its raised face sinks and springs back.</summary>
public sealed class ButtonSmash : Widget
{
    private const float SnapBackDelay = 0.2f;

    private static readonly Color GreyFace = new(0.6f, 0.6f, 0.6f, 1);
    private static readonly Color GreyBase = new(0.4f, 0.4f, 0.4f, 1);

    private UiRect _myButtonRectTransform = null!;
    private float _offestY;

    /// <summary>The height of the face while pressed.</summary>
    public float minOffestY = 3;
    public float buttonDownTime = 0.3f;
    public float buttonUpTime = 0.5f;

    private Tween? _pointDownTweener;
    private Tween? _pointUpTweener;

    /// <summary>A click followed the last press.</summary>
    private bool _isClick;

    /// <summary>
    /// Whether a press is reported. The widget's own interactable flag would swallow the press, and a grey button must
    /// still sink under the finger.
    /// </summary>
    private bool _isArmed = true;
    private Image _lightImage = null!;
    private Color _lightColor;
    private Image _darkImage = null!;
    private Color _darkColor;
    private Action? _onPointerDownCallBack;

    public void OnSetPointerDownEvent(Action? target) => _onPointerDownCallBack = target;

    /// <summary>A grey button still sinks under the finger, but reports nothing.</summary>
    public void OnSetInteractable(bool value)
    {
        _isArmed = value;
        _lightImage.Color = value ? _lightColor : GreyFace;
        _darkImage.Color = value ? _darkColor : GreyBase;
    }

    /// <summary>Stops the face where it is.</summary>
    public void OnKillTweener()
    {
        _pointDownTweener?.Kill();
        _pointUpTweener?.Kill();
    }

    protected override void OnCreated()
    {
        _myButtonRectTransform = Node.Child("offestButton").Rect;
        (_lightImage, _darkImage) = (_myButtonRectTransform.Node.Require<Image>(), Node.Require<Image>());
        (_lightColor, _darkColor) = (_lightImage.Color, _darkImage.Color);
        _offestY = _myButtonRectTransform.Offset.Y;
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (_isArmed)
        {
            _onPointerDownCallBack?.Invoke();
        }

        OnKillTweener();
        SetFaceY(_offestY);
        _pointDownTweener = _myButtonRectTransform.OffsetTo(Axis.Y, minOffestY, buttonDownTime).WithEase(Ease.OutCirc);
        _isClick = false;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        OnKillTweener();
        if (!_isClick)
        {
            _pointUpTweener = Tween.Delay(SnapBackDelay, () => SetFaceY(_offestY));
        }
    }

    protected override void OnClick(PointerEvent pointer)
    {
        OnKillTweener();
        SetFaceY(minOffestY);
        _pointUpTweener = _myButtonRectTransform.OffsetTo(Axis.Y, _offestY, buttonUpTime).WithEase(Ease.OutElastic);
        _isClick = true;
    }

    private void SetFaceY(float y) => _myButtonRectTransform.Offset = _myButtonRectTransform.Offset with { Y = y };
}

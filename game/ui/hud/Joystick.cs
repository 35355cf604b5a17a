namespace Daywage.Game;

/// <summary>The on-screen stick. The movement keys drive it too, but only while the pointer could.</summary>
public sealed class Joystick : Component
{
    private PointerEvents _pointer = null!;
    private UiRect _joystickObject = null!;

    /// <summary>The stick's area, in which the knob moves and the pointer is measured.</summary>
    private UiRect _myParentRectTransform = null!;
    private Vector2 _targetEventDataPos;
    private bool _isDrag;
    private bool _isStop = true;

    /// <summary>The knob's travel in UI units.</summary>
    public float distance = 70;

    public bool isHorizontal = true;
    public bool isVertical = true;

    /// <summary>While off it reports no moves.</summary>
    public bool isVisible = true;

    /// <summary>Called every frame of a move, each axis within -1..1.</summary>
    public Action<Vector2>? onMove;

    public Action? onMoveEnd;

    private Vector2 Axes => new(isHorizontal ? 1 : 0, isVertical ? 1 : 0);

    protected override void OnCreated()
    {
        _joystickObject = Node.Child("joystickObject").Rect;
        _myParentRectTransform = _joystickObject.Node.Parent!.Rect;
        _pointer = Node.GetOrAdd<PointerEvents>();
        _pointer.Dragged += pointer => _targetEventDataPos = pointer.Position;
        _pointer.Down += pointer =>
        {
            _isDrag = true;
            _targetEventDataPos = pointer.Position;
            FollowPointer();
        };
        _pointer.Up += _ =>
        {
            _isDrag = false;
            EndMove();
        };
    }

    protected override void Step()
    {
        if (!isVisible)
        {
            return;
        }

        if (Input.Axes != Vector2.Zero && UiInput.CanPress(_pointer))
        {
            _isStop = false;
            _joystickObject.Offset = Input.Axes.Normalized * Axes * distance;
            onMove?.Invoke(Input.Axes * Axes);
        }
        else if (!_isStop)
        {
            _isStop = true;
            EndMove();
        }

        if (_isDrag)
        {
            FollowPointer();
        }
    }

    private void FollowPointer()
    {
        if (isVisible)
        {
            var point = _myParentRectTransform.FromScreen(_targetEventDataPos);
            var knob = point.Normalized * Math.Min(point.Length(), distance) * Axes;
            _joystickObject.Offset = knob;
            onMove?.Invoke(knob / distance);
        }
    }

    private void EndMove()
    {
        _joystickObject.Offset = Vector2.Zero;
        onMoveEnd?.Invoke();
    }
}

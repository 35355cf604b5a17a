/*
 * Scrolls a node inside its parent by shifting that node's offset, which is the only record of the
 * position. A drag moves it at once and leaves a distance from which Step works out a speed; the
 * wheel only adds speed, which Step spends as a slowing glide. Each move ends in MoveTo, which
 * holds the position between 0 and Range, and Present repeats that clamp before it places the
 * thumb.
 */
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

/// <summary>Moves its content by wheel and drag. A child "thumb", if it has one, shows how far.</summary>
public sealed class ScrollView : Widget
{
    private const float WheelStep = 110;
    private const float Friction = 9;
    private const float ThumbMargin = 10;
    private const float ShortestThumb = 48;

    private float _speed;
    private float _dragged;

    /// <summary>What moves, within its parent. By default the first child.</summary>
    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Position
    {
        get => Horizontal ? -Moving.Offset.X : Moving.Offset.Y;
        set
        {
            // A glide still running would carry on from the new place, so it ends here. The layout
            // settles first because Range reads the size last laid out.
            _speed = 0;
            Moving.Settle();
            MoveTo(value);
        }
    }

    protected internal override bool Drags => Range > 0;

    private UiRect Moving => (Content ?? Node.Children[0]).Rect;

    private float ViewLength => Along(Moving.Node.Parent!.Rect.Area.Size);

    /// <summary>
    /// Content of 1000, insets included, in a view of 400 gives 600; content that fits gives 0,
    /// which also turns dragging off.
    /// </summary>
    private float Range => Math.Max(0, Along(Moving.Area.Size + Moving.Inset.Total) - ViewLength);

    public void ScrollToStart() => Position = 0;

    public void ScrollToEnd() => Position = float.MaxValue;

    /// <summary>Scrolls no further than it takes to show a node of the content.</summary>
    public void Reveal(Node item)
    {
        var (view, bounds) = (Moving.Node.Parent!.Rect.Bounds, item.Rect.Bounds);
        // Y points up: an item reaching 30 below the view gives -30, so Position grows by 30. An
        // item wholly in view gives zero.
        var beyond = Vector2.Max(Vector2.Zero, bounds.Max - view.Max) + Vector2.Min(Vector2.Zero, bounds.Min - view.Min);
        Position += Horizontal ? beyond.X : -beyond.Y;
    }

    internal void Wheel(float notches)
    {
        if (CanInteract)
        {
            // A glide from speed v covers about v / Friction, so the factor makes one notch worth
            // about 110 units.
            _speed -= notches * WheelStep * Friction;
        }
    }

    protected internal override void OnPointerDown(PointerEvent pointer) => _speed = 0;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var moved = Node.Rect.FromScreen(pointer.Position) - Node.Rect.FromScreen(pointer.Position - pointer.Delta);
        var distance = Horizontal ? -moved.X : moved.Y;
        var thumb = Node.Find("thumb")?.Rect;
        var holdsThumb = thumb != null && !Horizontal && thumb.FromScreen(pointer.PressPosition).X >= thumb.Area.X - ThumbMargin;
        // Dragging the thumb adds nothing here, so letting it go starts no glide.
        _dragged += holdsThumb ? 0 : distance;
        // The thumb runs against the content and stands for its whole length: with a view of 400
        // and a Range of 600, 10 down on the thumb scrolls 25.
        MoveTo(Position + (holdsThumb ? -distance * (Range + ViewLength) / ViewLength : distance));
    }

    protected override void Step()
    {
        // The speed follows the hand by 40% a step, which evens out jerks and fades to nothing
        // when the pointer rests before release.
        if (IsPressed && Time.UnscaledDelta > 0)
        {
            (_speed, _dragged) = (float.Lerp(_speed, _dragged / Time.UnscaledDelta, 0.4f), 0);
        }
        else if (Math.Abs(_speed) > 1)
        {
            var slower = _speed * MathF.Exp(-Friction * Time.UnscaledDelta);
            // This is the exact distance covered under exponential slowing, so the glide's length
            // does not depend on the frame rate.
            MoveTo(Position + (_speed - slower) / Friction);
            _speed = slower;
        }
    }

    protected internal override void Present(ref Paint paint)
    {
        Moving.Settle();
        // Content or view may have changed size since the last move, so the old position is
        // clamped to the new Range.
        MoveTo(Position);
        if (Node.Find("thumb")?.Rect is not { } thumb)
        {
            return;
        }

        // Range above 1 also keeps the division by Range below from meeting zero.
        thumb.Node.Active = Range > 1 && !Horizontal;
        if (thumb.Node.Active)
        {
            var track = ViewLength - 2 * ThumbMargin;
            var length = Math.Max(ShortestThumb, track * ViewLength / (ViewLength + Range));
            (thumb.Anchor, thumb.Height) = (Align.TopRight, length);
            thumb.Offset = thumb.Offset with { Y = -ThumbMargin - (track - length) * Position / Range };
        }
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private void MoveTo(float position)
    {
        position = Math.Clamp(position, 0, Range);
        Moving.Offset = Horizontal ? Moving.Offset with { X = -position } : Moving.Offset with { Y = position };
    }
}

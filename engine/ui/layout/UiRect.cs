using Daywage.Engine.Content;
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

/// <summary>Which sides of a rectangle take the size of its content.</summary>
public enum Fit { None, Width, Height, Both }

/// <summary>
/// A UI node's rectangle. A side that is given no length fills the parent. The node's position is the rectangle's pivot:
/// the place that anchor or layout gives it, plus <see cref="Offset"/>.
/// </summary>
public sealed partial class UiRect : Component
{
    private Vector2 _size;

    /// <summary>The place in the parent that the rectangle is pushed into.</summary>
    [NodeKey("anchor")]
    public Align Anchor { get; set; } = Align.Center;

    /// <summary>What it turns and scales about, as a fraction of its size from the bottom left.</summary>
    [NodeKey("pivot")]
    public Vector2 Pivot { get; set; } = new(0.5f);

    [NodeKey("width")]
    public float? Width { get; set; }

    [NodeKey("height")]
    public float? Height { get; set; }

    /// <summary>Reads the size as laid out now; writing fixes both sides.</summary>
    [NodeKey("size")]
    public Vector2 Size
    {
        get
        {
            Settle();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The distance kept from the parent's edges, or from the neighbours in a layout.</summary>
    [NodeKey("inset")]
    public Insets Inset { get; set; }

    [NodeKey("fit")]
    public Fit Fit { get; set; }

    /// <summary>Limits on a size that comes from the content.</summary>
    [NodeKey("minSize")]
    public Vector2 MinSize { get; set; }

    [NodeKey("maxSize")]
    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Its share of the room left over in a row or column.</summary>
    [NodeKey("grow")]
    public float Grow { get; set; }

    /// <summary>Stays out of the parent's layout and is placed by its anchor.</summary>
    [NodeKey("floats")]
    public bool Floats { get; set; }

    /// <summary>Hides what its children draw outside it, or outside the filled part of its image.</summary>
    [NodeKey("clip")]
    public bool Clips { get; set; }

    /// <summary>Whether it catches the pointer. By default boxes and widgets do, pictures and texts do not.</summary>
    [NodeKey("blocks")]
    public bool? Blocks { get; set; }

    /// <summary>Draws and hit-tests this subtree over everything of a lower order, free of masks. Null takes the parent's.</summary>
    [NodeKey("order")]
    public int? Order { get; set; }

    /// <summary>How far it stands from its anchored place, y up. This is `at` in content.</summary>
    public Vector2 Offset
    {
        get => Node.LocalPosition.XY - _home;
        set => Node.LocalPosition = new Vector3(_home + value, Node.LocalPosition.Z);
    }

    /// <summary>The upright box around it in canvas space, as laid out now.</summary>
    public Rect Bounds
    {
        get
        {
            Settle();
            return Area.Transformed(CanvasTransform);
        }
    }

    /// <summary>The node's world position, right even for a node made or shown in this frame.</summary>
    public Vector3 Position
    {
        get
        {
            Settle();
            return Node.Position;
        }
        set
        {
            Settle();
            Node.Position = value;
        }
    }

    public Vector2 ScreenCenter => Canvas.ToScreen(Bounds.Center);

    /// <summary>The rectangle around the node's origin, as last laid out.</summary>
    public Rect Area => new(-Pivot.X * _size.X, -Pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The node's pose flattened; a turn about the vertical axis leans a little to suggest perspective.</summary>
    internal Matrix3x2 CanvasTransform
    {
        get
        {
            const float Lean = 0.12f;
            ref readonly var m = ref Node.WorldMatrix;
            return new Matrix3x2(m.M11, m.M12 + m.M13 * Lean, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>A point in pixels, seen from the node's origin in its own units.</summary>
    public Vector2 FromScreen(Vector2 pixels) =>
        Matrix3x2.Invert(CanvasTransform, out var inverse) ? Vector2.Transform(Canvas.FromScreen(pixels).XY, inverse) : default;
}

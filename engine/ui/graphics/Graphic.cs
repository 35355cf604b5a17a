using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>What a node's groups, masks and widgets do to the way it is drawn.</summary>
public struct Paint
{
    public float Alpha;

    internal Matrix3x2 ToScreen;
    internal Rect Clip;
    internal bool Blocks;
    internal bool Hovered;
    internal bool Disabled;

    /// <summary>How far a pressed button has sunk, in canvas units.</summary>
    internal float Sunk;

    public readonly Color Fade(Color color) => color.WithAlpha(color.A * Alpha);
}

/// <summary>Something drawn in a UI node's rectangle.</summary>
public abstract class Graphic : Component
{
    public abstract Color Color { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0, 1));
    }

    /// <summary>The list's transform is already the node's.</summary>
    protected internal abstract void Draw(DrawList list, Rect area, in Paint paint);
}

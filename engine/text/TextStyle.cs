namespace Daywage.Engine.Text;

/// <summary>One of nine places in a box.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Turns an <see cref="Align"/> into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content (X) and above it (Y).</summary>
    public static Vector2 Share(this Align align) => new((int)align % 3 / 2f, (int)align / 3 / 2f);
}

/// <summary>All that decides where a text's characters go.</summary>
public readonly record struct TextStyle(float Size)
{
    public bool Bold { get; init; }

    public Align Align { get; init; } = Align.Center;

    public bool Wrap { get; init; } = true;

    public bool Rich { get; init; } = true;

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>The smallest size that a text too large for its box shrinks to.</summary>
    public float MinSize { get; init; } = float.MaxValue;

    public FontRegion Region { get; init; } = Fonts.Region;
}

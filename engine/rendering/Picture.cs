namespace Daywage.Engine.Rendering;

/// <summary>A drawing or a bitmap. It can be measured with no display; only a renderer turns it into a texture.</summary>
public sealed class Picture
{
    /// <summary>How many SVG units of world art make one world unit.</summary>
    public const float UnitsPerWorldUnit = 50;

    private static int s_count;

    internal Picture(string name, Rect bounds, string? svg = null, byte[]? pixels = null)
    {
        Name = name;
        Bounds = bounds;
        Svg = svg;
        Pixels = pixels;
    }

    /// <summary>Small and unique, so that a renderer can index an array with it.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_count);

    public string Name { get; }

    /// <summary>The viewBox around the pivot, in SVG units with y up. A bitmap's is its pixels from (0, 0).</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The pivot as a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot => -Bounds.Min / Size;

    public string? Svg { get; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public byte[]? Pixels { get; }

    public static Picture FromData(Content.Data data) => Pictures.Get(data.Text);

    public override string ToString() => Name;
}

namespace Daywage.Desktop.Rendering;

/// <summary>Where one size of one picture lies on the graphics card.</summary>
internal sealed class TextureSlot(Picture picture, int width, int height, bool repeats)
{
    public Picture Picture { get; } = picture;

    /// <summary>Which picture and which of its sizes, as the store files it.</summary>
    public int Key { get; init; }

    /// <summary>Whether it was first asked for ahead of its showing by a list that shows apart from the rest, such as a window.</summary>
    public bool Apart { get; init; }

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool Repeats { get; } = repeats;

    public uint Texture { get; set; }

    /// <summary>The texture coordinates of the picture's bottom left corner.</summary>
    public Vector2 Origin { get; set; }

    public Vector2 Extent { get; set; }

    /// <summary>The corner of the picture's rectangle, rim included, in pixels of a shared page.</summary>
    public (int X, int Y) Corner { get; set; }

    public long LastUsed { get; set; }

    public Vector2 Map(float u, float v) => Origin + new Vector2(u, v) * Extent;
}

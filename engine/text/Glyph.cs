namespace Daywage.Engine.Text;

/// <summary>One character or inline picture of a text, with its style and, once laid out, its place.</summary>
public struct Glyph
{
    public int CodePoint;

    /// <summary>Where the character stands in the source text.</summary>
    public int Index;

    public bool Bold;
    public bool Underlined;

    /// <summary>The size that a tag asks for, or 0 for the text's own.</summary>
    public float TagSize;

    /// <summary>The colour that a tag asks for, if any.</summary>
    public Color? Color;

    public string? Link;

    /// <summary>The name of the picture that stands here in place of a character.</summary>
    public string? Picture;

    /// <summary>The pen's position from the box's top left corner: x to the right, y down to the baseline.</summary>
    public float X, Baseline;

    public float Advance;
    public float Size;
    public int Line;
}

namespace Daywage.Engine.Text;

/// <summary>Whose forms of the characters that Chinese, Japanese and Korean share are drawn.</summary>
public enum FontRegion { ChineseSimplified, ChineseTraditional, Japanese, Korean }

/// <summary>One character in one face.</summary>
public readonly record struct GlyphId(int CodePoint, bool Bold, FontRegion Region);

/// <summary>A glyph's coverage, a byte a pixel from the top row down. Left and Top are measured from the pen, Top upwards.</summary>
public readonly record struct GlyphBitmap(byte[] Coverage, int Width, int Height, int Left, int Top);

/// <summary>Measures and draws characters. The host supplies one, so that the engine needs no font library.</summary>
public interface IFontSource
{
    bool Has(GlyphId glyph);

    /// <summary>How far the pen moves, as a fraction of the type size.</summary>
    float Advance(GlyphId glyph);

    /// <summary>Draws the glyph at a type size in pixels, grown on every side by <paramref name="outline"/> pixels.</summary>
    GlyphBitmap Rasterise(GlyphId glyph, int size, int outline);
}

/// <summary>The font in use. Changing it lays every text out again.</summary>
public static class Fonts
{
    public static IFontSource Source
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = new EstimatedFont();

    public static FontRegion Region
    {
        get;
        set
        {
            Version += field == value ? 0 : 1;
            field = value;
        }
    }

    internal static int Version { get; private set; }

    /// <summary>Stands in until a host supplies a font: plausible widths, nothing to draw.</summary>
    private sealed class EstimatedFont : IFontSource
    {
        public bool Has(GlyphId glyph) => true;

        public float Advance(GlyphId glyph) => glyph.CodePoint switch
        {
            ' ' => 0.25f,
            < 0x1100 => 0.5f,
            _ => 1,
        };

        public GlyphBitmap Rasterise(GlyphId glyph, int size, int outline) => new([], 0, 0, 0, 0);
    }
}

using Daywage.Engine.Rendering;

namespace Daywage.Engine.Text;

/// <summary>Glyphs as pictures, each rasterised once for a size.</summary>
public static class GlyphPictures
{
    private static readonly Dictionary<(GlyphId, int Size, int Outline), (Picture?, Rect)> Cache = [];
    private static IFontSource? _source;

    /// <summary>The picture, or none for a blank, and its area in pixels from the pen, y up.</summary>
    public static (Picture? Picture, Rect Area) Get(GlyphId glyph, int size, int outline = 0)
    {
        if (_source != Fonts.Source)
        {
            _source = Fonts.Source;
            Cache.Clear();
        }

        if (!Cache.TryGetValue((glyph, size, outline), out var entry))
        {
            var (coverage, width, height, left, top) = _source.Rasterise(glyph, size, outline);
            entry = (width > 0 ? Pictures.FromAlpha(width, height, coverage) : null, new Rect(left, top - height, width, height));
            Cache[(glyph, size, outline)] = entry;
        }

        return entry;
    }
}

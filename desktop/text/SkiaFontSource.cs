/*
 * Finds glyphs in the installed fonts through Skia and draws them as bitmaps with one byte of
 * coverage per pixel. Has, Advance and Rasterise all go through Find, which settles the font,
 * index and advance of a glyph once and caches them. Find starts from FontOf, which caches one
 * font per region and weight. Fonts are kept unhinted at a size of 1000, so one font serves each
 * requested size by plain scaling.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Text;
using SkiaSharp;

namespace Daywage.Desktop;

/// <summary>Glyphs from the system's Chinese, Japanese and Korean faces, with any other installed face for what those lack.</summary>
public sealed class SkiaFontSource : IFontSource
{
    private const float MeasuringSize = 1000;

    private static readonly Dictionary<FontRegion, (string Tag, char Sample, string[] Families)> Regions = new()
    {
        [FontRegion.ChineseSimplified] = ("zh-CN", '们', ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei"]),
        [FontRegion.ChineseTraditional] = ("zh-TW", '們', ["Noto Sans CJK TC", "PingFang TC", "Microsoft JhengHei"]),
        [FontRegion.Japanese] = ("ja", 'あ', ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic UI"]),
        [FontRegion.Korean] = ("ko", '한', ["Noto Sans CJK KR", "Apple SD Gothic Neo", "Malgun Gothic"]),
    };

    private readonly Dictionary<(FontRegion, bool Bold), SKFont> _fonts = [];
    private readonly Dictionary<GlyphId, Entry> _entries = [];

    /// <summary>Fails with a message for the player when the system has no face for Chinese.</summary>
    public SkiaFontSource() => FontOf(FontRegion.ChineseSimplified, bold: false);

    /// <summary>
    /// Index 0 is a font's missing-glyph slot: neither the region's face nor the fallback has the
    /// character.
    /// </summary>
    public bool Has(GlyphId glyph) => Find(glyph).Index != 0;

    public float Advance(GlyphId glyph) => Find(glyph).Advance;

    public GlyphBitmap Rasterise(GlyphId glyph, int size, int outline)
    {
        var entry = Find(glyph);
        using var path = entry.Font.GetGlyphPath(entry.Index);
        if (path == null || path.IsEmpty)
        {
            return new GlyphBitmap([], 0, 0, 0, 0);
        }

        var scale = size / MeasuringSize;
        // Room for the outline and one more pixel for smoothed edges. At size 40 and outline 2 the
        // scale is 0.04 and the margin 3, so a path from 60 to 940 across gives left = 2 - 3 = -1
        // and width = 38 + 3 + 1 = 42.
        var margin = outline + 1;
        var left = (int)MathF.Floor(path.Bounds.Left * scale) - margin;
        var top = (int)MathF.Floor(path.Bounds.Top * scale) - margin;
        var width = (int)MathF.Ceiling(path.Bounds.Right * scale) + margin - left;
        var height = (int)MathF.Ceiling(path.Bounds.Bottom * scale) + margin - top;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8), width);
        using var canvas = new SKCanvas(bitmap);
        // Half of a stroke falls inside the shape, hence twice the outline; dividing by the scale
        // cancels the canvas scaling below.
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * outline / scale, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(-left, -top);
        canvas.Scale(scale);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawPath(path, paint);
        }

        // Skia's y grows downwards from the baseline, so -top is the height of the bitmap's upper
        // edge above it.
        return new GlyphBitmap(bitmap.Bytes, width, height, left, -top);
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static SKFont Unhinted(SKTypeface face) =>
        new(face, MeasuringSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    private Entry Find(GlyphId glyph)
    {
        if (_entries.TryGetValue(glyph, out var entry))
        {
            return entry;
        }

        var font = FontOf(glyph.Region, glyph.Bold);
        if (!font.ContainsGlyph(glyph.CodePoint)
            && SKFontManager.Default.MatchCharacter(null, StyleOf(glyph.Bold), null, glyph.CodePoint) is { } other)
        {
            font = Unhinted(other);
        }

        var index = font.GetGlyph(glyph.CodePoint);
        // The advance is kept as a fraction of the font size: 500 measured at 1000 becomes 0.5.
        return _entries[glyph] = new Entry(font, index, font.MeasureText([index]) / MeasuringSize);
    }

    private SKFont FontOf(FontRegion region, bool bold)
    {
        if (_fonts.TryGetValue((region, bold), out var font))
        {
            return font;
        }

        var (tag, sample, families) = Regions[region];
        var manager = SKFontManager.Default;
        // The system may answer with a substitute for a missing family, so a match counts only
        // when its name is in the list. Failing that, a face that has the sample character is
        // taken.
        var face = families.Select(family => manager.MatchFamily(family, StyleOf(bold)))
            .FirstOrDefault(match => families.Contains(match?.FamilyName))
            ?? manager.MatchCharacter(null, StyleOf(bold), [tag], sample)
            ?? throw new ContentException($"No installed font has the characters of '{tag}'. On Debian or Ubuntu install fonts-noto-cjk.");
        return _fonts[(region, bold)] = Unhinted(face);
    }

    private readonly record struct Entry(SKFont Font, ushort Index, float Advance);
}

using System.Runtime.InteropServices;

namespace Daywage.Engine.Text;

/// <summary>Breaks a rich text into lines and places its glyphs in a box. Reuse one: a repeated request costs nothing.</summary>
public sealed class TextLayout
{
    /// <summary>As a multiple of the type size.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>How far the optical middle of a line is above its baseline, as a multiple of the type size.</summary>
    public const float Middle = 0.37f;

    /// <summary>The width and height of an inline picture, as a multiple of the type size.</summary>
    public const float PictureSize = 1.2f;

    private const float Tolerance = 0.01f;

    /// <summary>The signs that a paragraph's last line of Chinese or Japanese should have at least.</summary>
    private const int Fewest = 3;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private string? _text;
    private Vector2 _box;
    private int _fontVersion;
    private bool _splitsWord;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public TextStyle Style { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>Whether the text is larger than its box even at its smallest size.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Lays the text out. A side of the box that is infinite sets no limit, and the text starts at its beginning.</summary>
    public TextLayout Set(string text, in TextStyle style, Vector2 box)
    {
        if (text == _text && style == Style && box == _box && _fontVersion == Fonts.Version)
        {
            return this;
        }

        (_text, Style, _box, _fontVersion) = (text, style, box, Fonts.Version);
        _glyphs.Clear();
        Markup.Parse(text, style.Rich, _glyphs);
        for (var size = style.Size; ; size = Math.Max(style.MinSize, MathF.Floor(size * 0.95f)))
        {
            Measure(size);
            BreakLines(size);

            // The leading above the first line and below the last is empty, so it may stick out of the box.
            Overflows = Extent.X > box.X + Tolerance || Extent.Y - (LineHeight - 1) * size > box.Y + Tolerance;
            if (size <= style.MinSize || !(Overflows || _splitsWord))
            {
                break;
            }
        }

        Place();
        return this;
    }

    /// <summary>The link under a point measured from the box's top left corner, y down.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (ref readonly var glyph in Glyphs)
        {
            var fromMiddle = Math.Abs(point.Y - (glyph.Baseline - Middle * glyph.Size));
            if (glyph.Link != null && point.X >= glyph.X && point.X <= glyph.X + glyph.Advance && fromMiddle <= glyph.Size * LineHeight / 2)
            {
                return glyph.Link;
            }
        }

        return null;
    }

    public GlyphId IdOf(in Glyph glyph) => new(glyph.CodePoint, glyph.Bold || Style.Bold, Style.Region);

    private void Measure(float size)
    {
        foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs))
        {
            glyph.Size = glyph.TagSize > 0 ? glyph.TagSize * size / Style.Size : size;
            var width = glyph.Picture != null ? PictureSize : glyph.CodePoint == '\n' ? 0 : Fonts.Source.Advance(IdOf(glyph));
            glyph.Advance = width * glyph.Size;
        }
    }

    private void BreakLines(float size)
    {
        _lines.Clear();
        _splitsWord = false;
        Extent = Vector2.Zero;
        for (var start = 0; start < _glyphs.Count;)
        {
            var line = MeasureLine(start, EndOfLine(start));
            _lines.Add(line);
            var spacing = _lines.Count == 1 ? 1 : Style.LineSpacing;
            Extent = new Vector2(Math.Max(Extent.X, line.Width), Extent.Y + line.Size * LineHeight * spacing);
            start = line.End;
        }

        if (_lines.Count == 0)
        {
            Extent = new Vector2(0, Math.Min(size * LineHeight, _box.Y));
        }
    }

    private int EndOfLine(int start)
    {
        var glyphs = Glyphs;
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < glyphs.Length; i++)
        {
            var codePoint = glyphs[i].CodePoint;
            if (codePoint == '\n')
            {
                return i + 1;
            }

            if (i > start && LineBreaks.Allowed(glyphs[i - 1].CodePoint, codePoint))
            {
                lastBreak = i;
            }

            width += glyphs[i].Advance;
            if (Style.Wrap && i > start && width > _box.X + Tolerance && !LineBreaks.IsSpace(codePoint))
            {
                _splitsWord |= lastBreak == start;
                return lastBreak > start ? WithCompany(start, lastBreak) : i;
            }
        }

        return glyphs.Length;
    }

    /// <summary>
    /// Chinese and Japanese that would end a paragraph with a line of one or two signs, such as "て。", break a little
    /// earlier, so that the last line has a few of its own. A last line that is still short for its box, such as "さい。",
    /// takes the clause before it along, when the rest fits on that line: "ご注文は？|料理を選んでください。".
    /// </summary>
    private int WithCompany(int start, int end)
    {
        var glyphs = Glyphs;
        var stop = end;
        while (stop < glyphs.Length && glyphs[stop].CodePoint != '\n')
        {
            stop++;
        }

        if (!LineBreaks.IsUnspaced(glyphs[end - 1].CodePoint) || !LineBreaks.IsUnspaced(glyphs[end].CodePoint))
        {
            return end;
        }

        return AfterClause(start, stop - end >= Fewest ? end : Latest(start, end, stop), stop);
    }

    /// <summary>The latest break that leaves enough, or better, one after a comma or a full stop not much earlier.</summary>
    private int Latest(int start, int end, int stop)
    {
        var glyphs = Glyphs;
        var (rest, chosen) = (0f, end);
        for (var i = stop - 1; i > start + (end - start) / 2; i--)
        {
            rest += glyphs[i].Advance;
            if (rest > _box.X + Tolerance)
            {
                break;
            }

            if (stop - i >= Fewest && LineBreaks.Allowed(glyphs[i - 1].CodePoint, glyphs[i].CodePoint))
            {
                if (LineBreaks.EndsClause(glyphs[i - 1].CodePoint))
                {
                    return i;
                }

                chosen = chosen == end ? i : chosen;
            }
        }

        return chosen;
    }

    /// <summary>
    /// For a last line under a third of the box: the latest break after a clause's end from which the rest fits on one line
    /// and that keeps more on this line than the last one had. Otherwise the break stays where it was.
    /// </summary>
    private int AfterClause(int start, int end, int stop)
    {
        var glyphs = Glyphs;
        var tail = 0f;
        for (var i = end; i < stop; i++)
        {
            tail += glyphs[i].Advance;
        }

        if (tail * 3 >= _box.X)
        {
            return end;
        }

        var (rest, head) = (tail, 0f);
        for (var i = start; i < end; i++)
        {
            head += glyphs[i].Advance;
        }

        for (var i = end - 1; i > start; i--)
        {
            rest += glyphs[i].Advance;
            head -= glyphs[i].Advance;
            if (rest > _box.X + Tolerance || head <= tail)
            {
                break;
            }

            if (LineBreaks.EndsClause(glyphs[i - 1].CodePoint) && LineBreaks.Allowed(glyphs[i - 1].CodePoint, glyphs[i].CodePoint))
            {
                return i;
            }
        }

        return end;
    }

    private Line MeasureLine(int start, int end)
    {
        float pen = 0, width = 0, size = 0;
        foreach (ref readonly var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            size = Math.Max(size, glyph.Size);
            if (glyph.CodePoint != '\n' && !LineBreaks.IsSpace(glyph.CodePoint))
            {
                width = pen;
            }
        }

        return new Line(start, end, width, size);
    }

    private void Place()
    {
        var share = Style.Align.Share();
        var width = float.IsFinite(_box.X) ? _box.X : Extent.X;
        var bottom = float.IsFinite(_box.Y) ? (_box.Y - Extent.Y) * share.Y : 0;
        for (var number = 0; number < _lines.Count; number++)
        {
            var line = _lines[number];
            var pen = (width - line.Width) * share.X;
            bottom += line.Size * LineHeight * (number == 0 ? 1 : Style.LineSpacing);
            foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs)[line.Start..line.End])
            {
                (glyph.X, glyph.Baseline, glyph.Line) = (pen, bottom - line.Size * (LineHeight / 2 - Middle), number);
                pen += glyph.Advance;
            }
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}

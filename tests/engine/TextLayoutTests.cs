/*
 * Checks line breaking, shrinking, overflow and link lookup in TextLayout, using a font whose
 * glyphs are all one em wide so that widths can be counted by hand. The constructor swaps that
 * font into the shared Fonts.Source and Dispose puts the earlier one back. The line-breaking tests
 * group the laid-out glyphs by line and compare them as one string, with a bar between lines.
 */
using Daywage.Engine.Text;

namespace Daywage.Tests;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the source from before the
    /// swap.
    /// </summary>
    private readonly IFontSource _before = Fonts.Source;

    public TextLayoutTests() => Fonts.Source = new SquareFont();

    public void Dispose() => Fonts.Source = _before;

    [Theory]
    [InlineData("ab cd ef", "ab cd|ef")]
    [InlineData("abcdefg", "abcde|fg")]
    [InlineData("a\r\n\r\nb", "a||b")]
    [InlineData("一二三四五六七八", "一二三四五|六七八")]
    [InlineData("一二三四五六", "一二三|四五六")]
    [InlineData("一二、三四五六", "一二、|三四五六")]
    [InlineData("あいうえおかきくけこて。", "あいうえお|かきくけ|こて。")]
    [InlineData("一二三四五六\n七", "一二三|四五六|七")]
    [InlineData("一二三四五。六", "一二三四|五。六")]
    [InlineData("一二三四「五」", "一二三四|「五」")]
    [InlineData("가나다 라마바", "가나다|라마바")]
    [InlineData("<b>ab</b> <color=red>cd</color>", "ab cd")]
    [InlineData("1<2>0", "1<2>0")]
    [InlineData("ab/cd/ef", "ab/|cd/ef")]
    [InlineData("12/3456", "12/34|56")]
    public void BreaksLinesWhereTheScriptAllows(string text, string lines)
    {
        var layout = new TextLayout().Set(text, new TextStyle(10), new Vector2(50, 1000));

        // GroupBy yields a group just for lines that hold a glyph, so the empty middle line of
        // a||b shows up through its whitespace, which Trim then drops.
        var actual = layout.Glyphs.ToArray().GroupBy(glyph => glyph.Line, glyph => (char)glyph.CodePoint);
        Assert.Equal(lines, string.Join('|', actual.Select(line => string.Concat(line).Trim())));
    }

    // A last line under a third of the box takes the clause before it along, if the rest fits and this line keeps more than it.
    [Theory]
    [InlineData("ご注文は？料理を選んでください。", 130, "ご注文は？|料理を選んでください。")]
    [InlineData("ご注文は？料理を選んでください。", 140, "ご注文は？|料理を選んでください。")]
    [InlineData("一二三、四五六七八九十百千万。", 130, "一二三、|四五六七八九十百千万。")]
    [InlineData("一二三四五六七八九十百千万億。", 130, "一二三四五六七八九十百千|万億。")]
    [InlineData("一二、三四五六七八九十百千万億。", 130, "一二、三四五六七八九十百千|万億。")]
    [InlineData("一二三四、五六七八九十百千万億兆。", 130, "一二三四、|五六七八九十百千万億兆。")]
    [InlineData("一二三四、五六七八九十百千万億兆京。", 130, "一二三四、五六七八九十百千|万億兆京。")]
    [InlineData("一、二三四五六七八九十百千万億。", 130, "一、二三四五六七八九十百千|万億。")]
    public void TakesAClauseAlongRatherThanEndOnAShortLine(string text, float width, string lines)
    {
        var layout = new TextLayout().Set(text, new TextStyle(10), new Vector2(width, 1000));

        var actual = layout.Glyphs.ToArray().GroupBy(glyph => glyph.Line, glyph => (char)glyph.CodePoint);
        Assert.Equal(lines, string.Join('|', actual.Select(line => string.Concat(line))));
    }

    [Fact]
    public void ShrinksRatherThanSplitAWordAndReportsWhatStillDoesNotFit()
    {
        var style = new TextStyle(20) { MinSize = 10 };

        // Five squares at size 20 need 100, so the size falls to 75 / 5 = 15. In the second text a
        // line takes one word even at size 10, and three lines do not fit into a height of 20.
        var word = new TextLayout().Set("abcde", style, new Vector2(75, 100));
        Assert.Equal((1, 15f, false), (word.LineCount, word.Glyphs[0].Size, word.Overflows));
        Assert.True(new TextLayout().Set("abcde abcde abcde", style, new Vector2(75, 20)).Overflows);
    }

    [Fact]
    public void FindsALinkOnEachOfItsLines()
    {
        var layout = new TextLayout().Set("a <link=go>bc de</link> f", new TextStyle(10) { Align = Align.TopLeft }, new Vector2(45, 100));

        // Four squares fit into 45, giving the lines "a bc" and "de f". The points fall on a, b, d
        // and f.
        Vector2[] points = [new(5, 6), new(25, 6), new(5, 19), new(35, 19)];
        Assert.Equal(new[] { null, "go", "go", null }, points.Select(layout.LinkAt));
    }

    private sealed class SquareFont : IFontSource
    {
        public bool Has(GlyphId glyph) => true;

        public float Advance(GlyphId glyph) => 1;

        public GlyphBitmap Rasterise(GlyphId glyph, int size, int outline) => default;
    }
}

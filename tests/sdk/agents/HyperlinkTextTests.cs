/*
 * WendrakeHyperlinkText turns anchors into colour tags and keeps an entry in hrefInfos for each
 * link, with a click area per character. HyperLinkRichText reports clicks on link tags instead,
 * and WendrakeLinkPreprocessor rewrites anchors into such tags with numbered ids, from which the
 * address is looked up again. The tests assign a text, then read the rewritten form or click on
 * the node.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Agents;

namespace Daywage.Tests;

/// <summary>The two link-aware labels: how each rewrites its links and where it places them.</summary>
public sealed class HyperlinkTextTests : UiTest
{
    /// <summary>
    /// Indexes count four per character. "See " has three visible characters, so the link starts at
    /// 3 × 4 = 12 and its five letters end at 32. Blanks before a link do not count but those
    /// inside do: "b c" runs from 4 to 16. An anchor without an end tag is left as it is.
    /// </summary>
    [Theory]
    [InlineData("See <a href=u>terms</a>.", "See <color=#4376e2>terms</color>.", 12, 32)]
    [InlineData("A <a href=x>b</a> c", "A <color=#4376e2>b</color> c", 4, 8)]
    [InlineData(" \n <b>A</b> <a href=x>b c</a>", " \n <b>A</b> <color=#4376e2>b c</color>", 4, 16)]
    [InlineData("no link <a href=x>open", "no link <a href=x>open", -1, -1)]
    public void LinksBecomeColourTagsAndCountOnlyVisibleCharactersBeforeThem(string text, string shown, int start, int end)
    {
        var label = Build("{ size: 400 }").Add<WendrakeHyperlinkText>();
        label.text = text;

        Assert.Equal(shown, label.colorAddedStr);
        Assert.Equal(start < 0 ? [] : [(start, end)], label.hrefInfos.Select(link => (link.startIndex, link.endIndex)));
    }

    [Fact]
    public void TheLinkColourDropsAlpha()
    {
        var label = Build("{ size: 400 }").Add<WendrakeHyperlinkText>();
        label.SetHyperLinkColorHtml(new Color(1, 0, 0, 0.5f));
        label.text = "<a href=x>b</a>";

        Assert.Equal("<color=#FF0000>b</color>", label.colorAddedStr);
    }

    [Fact]
    public void AClickOnALinkReportsItsTextAndAddress()
    {
        var node = Build("{ size: 400 }");
        var label = node.Add<WendrakeHyperlinkText>();
        label.text = "<a href=\"https://a.test\">Terms</a>";
        HyperlinkInfo? clicked = null;
        label.onHrefClick.AddListener(link => clicked = link);

        Click(node);

        // This label keeps the quotation marks of the attribute as part of the address.
        Assert.Equal(("Terms", "\"https://a.test\""), (clicked?.linkText, clicked?.linkUrl));
    }

    // Each character of a link has its own rectangle; a point on a rectangle's edge is outside it.
    [Fact]
    public void ALinkHasOneAreaPerCharacterAndItsEdgesHitNothing()
    {
        var node = Build("{ size: [600, 100] }");
        var label = node.Add<WendrakeHyperlinkText>();
        label.text = "Go <a href=x>abc</a> now";
        var clicks = 0;
        label.onHrefClick.AddListener(_ => clicks++);

        label.BuildClickAreas();
        var link = Assert.Single(label.hrefInfos);
        Assert.Equal(3, link.clickAreas.Count);
        // Eight for the two visible characters of "Go ", then four for each letter of the link.
        Assert.Equal([8, 4, 4, 4], link.linefeedIndexList);
        Assert.All(link.clickAreas.Zip(link.clickAreas.Skip(1)), pair => Assert.True(pair.First.xMax <= pair.Second.xMin + 0.01f));

        var first = link.clickAreas[0];
        var middle = new Vector2(first.xMin + 1, (first.yMin + first.yMax) / 2);
        // Two units left of the first letter, then exactly on its yMax edge: both must miss, while
        // the point inside must hit.
        Click(ToScreen(node, new Vector2(first.xMin - 2, middle.Y)));
        Click(ToScreen(node, new Vector2(first.xMin + 1, first.yMax)));
        Assert.Equal(0, clicks);
        Click(ToScreen(node, middle));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A link without an end tag is closed at the end of the text or before a following align tag.
    /// Quotation marks are dropped from the address here.
    /// </summary>
    [Theory]
    [InlineData("<a href=u>Terms</a> and <a href=v>Policy</a>", "<link=\"wklink_0\">Terms</link> and <link=\"wklink_1\">Policy</link>", "u v")]
    [InlineData("<wklink=\"v\">Policy", "<link=\"wklink_0\">Policy</link>", "v")]
    [InlineData("<a href='u'>x<align=left>y", "<link=\"wklink_0\">x</link><align=left>y", "u")]
    [InlineData("", "", "")]
    public void ThePreprocessorNumbersLinksAndKeepsTheirAddresses(string text, string shown, string addresses)
    {
        var preprocessor = new WendrakeLinkPreprocessor();

        Assert.Equal(shown, preprocessor.PreprocessText(text));
        // Both ids are asked for in each case; one that was not given out yields null, which
        // OfType leaves out.
        Assert.Equal(
            addresses,
            string.Join(' ', Enumerable.Range(0, 2).Select(i => preprocessor.GetLinkInfoByLinkId("wklink_" + i)).OfType<string>()));
        Assert.Equal("", preprocessor.GetLinkInfoByLinkId(""));
    }

    [Fact]
    public void AuthorLinksThatTakeThePrefixAreReportedOncePerText()
    {
        var preprocessor = new WendrakeLinkPreprocessor();

        // Two of the three ids carry the reserved prefix, yet a single error is expected.
        preprocessor.PreprocessText("<link=\"wklink_7\">a</link> <link=wklink_8>b</link> <link=help>c</link>");

        Assert.Equal(["[中台] 富文本拓展，linkid不可以wklink_开头，如<link=wklink_xx>！可能会造成超链接异常！"], TakeErrors());
        preprocessor.PreprocessText("<link=help>c</link>");
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void AnAuthorsOwnLinkReportsItsIdAsTheAddress()
    {
        var node = Build("{ size: 400 }");
        var label = node.Add<HyperLinkRichText>();
        label.text = "<link=help>Help</link>";
        HyperlinkInfoRichText? clicked = null;
        label.AddHyperLinkClickListener(link => clicked = link);
        label.AddHyperLinkClickListener(link => clicked = link);

        Click(node);

        Assert.Equal(new HyperlinkInfoRichText("Help", "help"), clicked);
    }

    /// <summary>
    /// Takes a point in the node's own space through the canvas to the screen, where clicks are
    /// given.
    /// </summary>
    private static Vector2 ToScreen(Node node, Vector2 local) =>
        Canvas.ToScreen(Vector2.Transform(local, node.Rect.CanvasTransform));
}

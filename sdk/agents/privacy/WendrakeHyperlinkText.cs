using Daywage.Engine.Ui;
using System.Text;
using System.Text.RegularExpressions;

namespace Daywage.Sdk.Agents;

/// <summary>One link of a <see cref="WendrakeHyperlinkText"/>: where its glyphs lie among the text's, and what it names.</summary>
/// <param name="startIndex">Four times the number of visible characters before the link (four corners a glyph).</param>
/// <param name="linkUrl">The address as written after "href=", quotes included.</param>
public sealed record HyperlinkInfo(int startIndex, int endIndex, string linkText, string linkUrl);

/// <summary>A label whose "&lt;a href=address&gt;text&lt;/a&gt;" links are coloured and report a click; it opens nothing itself.</summary>
public sealed partial class WendrakeHyperlinkText : Widget
{
    public const int perCharVerCount = 4;
    private const string colorEndStr = "</color>";

    private static readonly StringBuilder textRebuild = new();

    private string colorStartStr = "<color=#4376e2>";
    private string _text = "";

    public event Action<HyperlinkInfo>? onHrefClick;

    /// <summary>The text as displayed: links rewritten into colour tags.</summary>
    public string colorAddedStr { get; private set; } = "";

    public List<HyperlinkInfo> hrefInfos { get; } = [];

    /// <summary>The marked-up text.</summary>
    public string text
    {
        get => _text;
        set
        {
            _text = value;
            Rebuild();
        }
    }

    private Label Label => Node.GetOrAdd<Label>();

    /// <summary>Applies from the next change of text; alpha is dropped.</summary>
    public void SetHyperLinkColorHtml(Color color) =>
        colorStartStr = $"<color=#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}>";

    /// <summary>Rewrites the links into colour tags and records where each one's glyphs lie.</summary>
    public string GetDealedText(string originText) => Rewrite(originText, tagLinks: false);

    protected override void OnCreated() => Rebuild();

    protected override void OnClick(PointerEvent pointer)
    {
        if (Label.LinkAt(pointer.Position) is { } name && int.TryParse(name, out var index) && index < hrefInfos.Count)
        {
            onHrefClick?.Invoke(hrefInfos[index]);
        }
    }

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex();

    [GeneratedRegex("<.+?>", RegexOptions.Singleline)]
    private static partial Regex otherRegex();

    private static int TagLength(string text) => otherRegex().Matches(text).Sum(tag => tag.Length);

    private void Rebuild()
    {
        colorAddedStr = GetDealedText(_text);
        if (Node != null)
        {
            // The label's own hit test finds the link; its name is the link's place in the list.
            Label.Text = Rewrite(_text, tagLinks: true);
        }
    }

    private string Rewrite(string originText, bool tagLinks)
    {
        textRebuild.Clear();
        hrefInfos.Clear();
        var (position, visible) = (0, 0);
        foreach (Match match in s_HrefRegex().Matches(originText))
        {
            var before = originText[position..match.Index];
            textRebuild.Append(before).Append(colorStartStr);
            var start = visible + before.Count(c => !char.IsWhiteSpace(c)) - TagLength(before);
            var linkText = match.Groups[2].Value;
            var end = start + linkText.Length - TagLength(linkText);
            hrefInfos.Add(new(perCharVerCount * start, perCharVerCount * end, linkText, match.Groups[1].Value));
            if (tagLinks)
            {
                textRebuild.Append("<link=").Append(hrefInfos.Count - 1).Append('>').Append(linkText).Append("</link>");
            }
            else
            {
                textRebuild.Append(linkText);
            }

            textRebuild.Append(colorEndStr);
            (position, visible) = (match.Index + match.Length, end);
        }

        return textRebuild.Append(originText[position..]).ToString();
    }
}

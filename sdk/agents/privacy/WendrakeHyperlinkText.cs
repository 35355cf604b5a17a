using System.Text;
using System.Text.RegularExpressions;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Agents;

/// <summary>One character's clickable rectangle, in the label's local units (y up).</summary>
public sealed class ClickAreas(float xMin, float xMax, float yMin, float yMax)
{
    public float xMin = xMin;
    public float xMax = xMax;
    public float yMin = yMin;
    public float yMax = yMax;

    /// <summary>Strictly inside: a click on a boundary line hits nothing.</summary>
    public bool Contains(Vector2 point) => xMin < point.X && point.X < xMax && yMin < point.Y && point.Y < yMax;
}

/// <summary>One link of a <see cref="WendrakeHyperlinkText"/>: where its glyphs lie among the text's, and what it names.</summary>
public sealed class HyperlinkInfo
{
    /// <summary>Four times the number of visible characters before the link (four corners a glyph).</summary>
    public int startIndex;
    public int endIndex;
    public string linkText = "";

    /// <summary>The address as written after "href=", quotes included.</summary>
    public string linkUrl = "";
    public List<ClickAreas> clickAreas = [];

    /// <summary>Where an underline would start a new line; nothing draws underlines, so it is only recorded.</summary>
    public List<int> linefeedIndexList = [];
}

/// <summary>The link-click event of a <see cref="WendrakeHyperlinkText"/>.</summary>
public sealed class HrefClickEvent
{
    private Action<HyperlinkInfo>? _listeners;

    public void AddListener(Action<HyperlinkInfo> listener) => _listeners += listener;

    public void RemoveListener(Action<HyperlinkInfo> listener) => _listeners -= listener;

    public void Invoke(HyperlinkInfo link) => _listeners?.Invoke(link);
}

/// <summary>A label whose "&lt;a href=address&gt;text&lt;/a&gt;" links are coloured and report a click; it opens nothing itself.</summary>
public partial class WendrakeHyperlinkText : Widget
{
    public const int perCharVerCount = 4;
    public const string pattern = @"<a href=([^>\n\s]+)>(.*?)(</a>)";
    public const string otherPattern = "<.+?>";
    private const string colorEndStr = "</color>";

    private static readonly StringBuilder textRebuild = new();

    private HrefClickEvent onHrefClickCB = new();
    private string colorStartStr = "<color=#4376e2>";
    private string _text = "";

    public HrefClickEvent onHrefClick
    {
        get => onHrefClickCB;
        set => onHrefClickCB = value;
    }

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
    public virtual string GetDealedText(string originText)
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
            hrefInfos.Add(new()
            {
                startIndex = perCharVerCount * start,
                endIndex = perCharVerCount * end,
                linkText = linkText,
                linkUrl = match.Groups[1].Value,
            });
            textRebuild.Append(linkText).Append(colorEndStr);
            (position, visible) = (match.Index + match.Length, end);
        }

        return textRebuild.Append(originText[position..]).ToString();
    }

    /// <summary>One rectangle for each character of each link, from the glyphs as the label lays them out now.</summary>
    /// <remarks>The glyphs that draw something stand for the mesh: four corners each, white space drawing none.</remarks>
    public void BuildClickAreas()
    {
        var area = Node.Rect.Area;
        var quads = Label.LayOut(area.Size).Glyphs.ToArray().Where(glyph => !char.IsWhiteSpace((char)glyph.CodePoint)).ToArray();
        var vertexCount = quads.Length * perCharVerCount;
        foreach (var link in hrefInfos)
        {
            link.clickAreas.Clear();
            link.linefeedIndexList.Clear();
            if (link.startIndex >= vertexCount)
            {
                continue;
            }

            link.linefeedIndexList.Add(link.startIndex);
            for (var vertex = link.startIndex; vertex + perCharVerCount <= Math.Min(link.endIndex, vertexCount); vertex += perCharVerCount)
            {
                var glyph = quads[vertex / perCharVerCount];
                var middle = glyph.Baseline - TextLayout.Middle * glyph.Size;
                var half = glyph.Size * TextLayout.LineHeight / 2;
                var xMin = area.X + glyph.X;
                link.clickAreas.Add(new(xMin, xMin + glyph.Advance, area.Max.Y - (middle + half), area.Max.Y - (middle - half)));
                link.linefeedIndexList.Add(perCharVerCount);
            }
        }
    }

    protected override void OnCreated() => Rebuild();

    protected override void OnClick(PointerEvent pointer)
    {
        BuildClickAreas();
        var point = Node.Rect.FromScreen(pointer.Position);
        foreach (var link in hrefInfos)
        {
            if (link.clickAreas.Exists(area => area.Contains(point)))
            {
                onHrefClickCB.Invoke(link);
            }
        }
    }

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    [GeneratedRegex(pattern, RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex();

    [GeneratedRegex(otherPattern, RegexOptions.Singleline)]
    private static partial Regex otherRegex();

    private static int TagLength(string text) => otherRegex().Matches(text).Sum(tag => tag.Length);

    private void Rebuild()
    {
        colorAddedStr = GetDealedText(_text);
        if (Node != null)
        {
            Label.Text = colorAddedStr;
        }
    }
}

using System.Text.RegularExpressions;

namespace Daywage.Game.RichText;

/// <summary>Gives its node's label coloured links, `&lt;a link=name&gt;`, and pictures, `&lt;quad name=path size=32 width=1 /&gt;`.</summary>
public partial class RichLinkText : Widget
{
    private const int FallbackPictureSize = 16;

    public string customLinkColor = "3EDAFF";

    public event Action<string>? onLinkClick;

    public event Action<string>? onLinkDown;

    [Primary]
    public string originText { get; set; } = "";

    /// <summary>Takes marked-up text, and gives back what the label was handed.</summary>
    public string text
    {
        get => Label.Text;
        set
        {
            if (value != originText)
            {
                Label.Text = GetOutputText(originText = value);
            }
        }
    }

    private Label Label => Node.GetOrAdd<Label>();

    /// <summary>Shows from the next change of text.</summary>
    public void SetLinkColor(string c) => customLinkColor = c;

    /// <summary>What the label is handed for a marked-up text; a kind of rich text may add markup of its own.</summary>
    public virtual string GetOutputText(string markup) => ImageRegex().Replace(
        LinkRegex().Replace(markup, link => $"<link={link.Groups[1]}><color={customLinkColor}>{link.Groups[2]}</color></link>"),
        quad => FormattableString.Invariant($"<size={SizeOf(quad) / Engine.Text.TextLayout.PictureSize}><icon={quad.Groups[1]}></size>"));

    protected override void OnCreated() => Label.Text = GetOutputText(originText);

    protected override void OnClick(PointerEvent pointer) => Raise(onLinkClick, pointer);

    protected override void OnPointerDown(PointerEvent pointer) => Raise(onLinkDown, pointer);

    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline)]
    private static partial Regex ImageRegex();

    [GeneratedRegex(@"<a link=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex LinkRegex();

    private static int SizeOf(Match quad)
    {
        if (int.TryParse(quad.Groups[2].ValueSpan, out var size))
        {
            return size;
        }

        Log.Warning("无法正常解析大小");
        return FallbackPictureSize;
    }

    private void Raise(Action<string>? listeners, PointerEvent pointer)
    {
        if (Label.LinkAt(pointer.Position) is { } name)
        {
            listeners?.Invoke(name);
        }
    }
}

using System.Text.RegularExpressions;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Agents;

/// <summary>The text and address of a clicked link of a <see cref="HyperLinkRichText"/>.</summary>
public sealed record HyperlinkInfoRichText(string linkText, string linkUrl);

/// <summary>What a rich label runs on its text before every parse.</summary>
public interface ITextPreprocessor
{
    string PreprocessText(string text);
}

/// <summary>A rich label whose "&lt;a href&gt;" and "&lt;wklink&gt;" links report their text and address when clicked.</summary>
public sealed class HyperLinkRichText : Widget
{
    private string _text = "";

    public Action<HyperlinkInfoRichText>? onHyperLinkClick { get; set; }

    public ITextPreprocessor textPreprocessor { get; set; } = new WendrakeLinkPreprocessor();

    public string text
    {
        get => _text;
        set
        {
            _text = value;
            if (Node != null)
            {
                Label.Text = textPreprocessor.PreprocessText(value);
            }
        }
    }

    private Label Label => Node.GetOrAdd<Label>();

    /// <summary>Subscribes the action once, however often it is added. The label maps the pointer itself, so the camera is not kept.</summary>
    public void AddHyperLinkClickListener(Action<HyperlinkInfoRichText> action, object? camera = null)
    {
        onHyperLinkClick -= action;
        onHyperLinkClick += action;
    }

    protected override void OnCreated() => text = _text;

    protected override void OnClick(PointerEvent pointer)
    {
        if (Label.LinkAt(pointer.Position) is not { } id)
        {
            return;
        }

        var linkText = LinkText(id);

        // Links written directly as the label's own tags report their id as the address.
        if (!id.StartsWith(WendrakeLinkPreprocessor.PreFix, StringComparison.Ordinal))
        {
            Log.Info("[中台]parse hyper linkUrl :" + id + " linkText:" + linkText);
            onHyperLinkClick?.Invoke(new(linkText, id));
        }
        else if (textPreprocessor is WendrakeLinkPreprocessor links)
        {
            var address = links.GetLinkInfoByLinkId(id);
            Log.Info("[中台]parse hyper linkUrl :" + address + " linkText:" + linkText);
            onHyperLinkClick?.Invoke(new(linkText, address ?? ""));
        }
        else
        {
            Log.Warning("[中台]Cast to  WendrakeLinkPreprocessor Fail!");
        }
    }

    private string LinkText(string id) =>
        Regex.Match(Label.Text, $"<link\\s*=\\s*[\"']?{Regex.Escape(id)}[\"']?\\s*>(.*?)(?=<link|</link|$)", RegexOptions.Multiline).Groups[1].Value;
}

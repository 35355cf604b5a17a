using Daywage.Sdk.Accounts;
using Daywage.Engine.Ui;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The consent window, built from the agreements document: its texts, its links, and agree or refuse.</summary>
public sealed class PrivacyPopWindow : Component
{
    private const string Template = "PrivacyPopWindow2";

    private static PrivacyPopWindow? m_instance;

    private JObject? modalConfigJObject;
    private JObject? assetJsonObject;
    private Action? closeCb;

    /// <summary>Created hidden on first use; none when its template is missing.</summary>
    public static PrivacyPopWindow? Instance => m_instance ?? PrivacyBrowser.Create(Template)?.Require<PrivacyPopWindow>().Created();

    private WendrakeHyperlinkText m_contenText => Node.Child("view/Scroll View/Viewport/Content").GetOrAdd<WendrakeHyperlinkText>();

    private Button Part(string name) => Node.Child<Button>("view/" + name);

    public void Show(Node? parent, int sortingOrder, Action? cb)
    {
        if (parent != null)
        {
            Node.SetParent(parent);
        }

        Node.Rect.Order = sortingOrder;
        Node.Active = true;
        closeCb = cb;
    }

    public void SetHyperLinkColor(Color color) => m_contenText.SetHyperLinkColorHtml(color);

    /// <summary>Every agreement named in the text becomes a link, at each place it is named.</summary>
    public static string ParseTextToHyperLinkText(string src, JArray? agreements)
    {
        foreach (var agreement in agreements?.OfType<JObject>() ?? [])
        {
            if (agreement["name"]?.ToString() is { Length: > 0 } name)
            {
                src = src.Replace(name, $"<a href=\"{agreement["url"]}\">{name}</a>", StringComparison.Ordinal);
            }
        }

        return src;
    }

    protected override void OnCreated()
    {
        m_instance = this;
        Node.Child<Label>("view/title").Text = Terms.Translate("privacy/title") ?? "";
        Part("btn_agree").Clicked += () => Answer(PrivacyViewManager.Instance.OnAgreeBtnClick);
        Part("btn_refuse").Clicked += () => Answer(PrivacyViewManager.Instance.OnRefuseBtnClick);
        Part("btn_cancel").Clicked += () =>
        {
            closeCb?.Invoke();
            Node.Active = false;
        };
        Part("btn_reset").Clicked += ConfirmReset;
    }

    protected override void OnEnabled()
    {
        m_contenText.onHrefClick -= OnLinkClick;
        m_contenText.onHrefClick += OnLinkClick;
    }

    protected override void OnDisabled() => m_contenText.onHrefClick -= OnLinkClick;

    protected override void OnStarted()
    {
        assetJsonObject = PrivacyViewManager.Instance.GetAssetJsonObject();
        modalConfigJObject = PrivacyViewManager.ModalConfigOf(assetJsonObject);
        if (modalConfigJObject != null)
        {
            Node.Child<Label>("view/title").Text = Modal("title");
            m_contenText.text = ParseTextToHyperLinkText(Modal("text"), assetJsonObject?["agreements"] as JArray);
            (Part("btn_agree").Caption.Text, Part("btn_refuse").Caption.Text) = (Modal("agreeButton"), Modal("exitButton"));
            (Part("btn_cancel").Caption.Text, Part("btn_reset").Caption.Text) = (Modal("cancelButton"), Modal("disagreeButton"));
        }

        var granted = PrivacyViewManager.Instance.GetLocalGrantState();
        Part("btn_agree").Node.Active = Part("btn_refuse").Node.Active = !granted;
        Part("btn_cancel").Node.Active = Part("btn_reset").Node.Active = granted;
    }

    protected override void OnDestroyed()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private PrivacyPopWindow Created()
    {
        m_instance = this;
        return this;
    }

    private string Modal(string key) => modalConfigJObject?[key]?.ToString() ?? "";

    private void Answer(Action answer)
    {
        answer();
        Node.Destroy();
    }

    private void ConfirmReset()
    {
        CommonUIUtils.ShowWindowTwoButton(
            Modal("warningTitle"), Modal("warningDesc"), Modal("cancelButton"), Modal("resetAndExitButton"), null,
            PrivacyViewManager.Instance.OnRefuseBtnClick);
        closeCb?.Invoke();
        Node.Destroy();
    }

    private void OnLinkClick(HyperlinkInfo link) => PrivacyBrowser.Open(link.linkUrl, link.linkText).Forget();
}

using System.Text.RegularExpressions;
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Net;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The consent window, built from the agreements document: its texts, its links, and agree or refuse.</summary>
public sealed partial class PrivacyPopWindow : Component
{
    private const string Template = "PrivacyPopWindow2";

    /// <summary>The document may name any address, so pages go out on a client of their own: the service client's default
    /// headers carry the player's token and device id, which no other site may see.</summary>
    private static readonly Lazy<HttpClient> _pages = new(() => new HttpClient(HttpHandlers.Create()) { Timeout = TimeSpan.FromSeconds(15) });

    private static PrivacyPopWindow? m_instance;

    private Label m_titleText = null!;
    private Label m_buttonRefuseText = null!;
    private Label m_buttonAgreeText = null!;
    private Label m_buttonCancelText = null!;
    private Label m_buttonResetText = null!;
    private Button m_buttonRefuse = null!;
    private Button m_buttonAgree = null!;
    private Button m_buttonCancel = null!;
    private Button m_buttonReset = null!;
    private WendrakeHyperlinkText m_contenText = null!;
    private JObject? modalConfigJObject;
    private JObject? assetJsonObject;
    private Action? closeCb;

    /// <summary>Created hidden on first use; none when its template is missing.</summary>
    public static PrivacyPopWindow? Instance => m_instance ?? PrivacyBrowser.Create(Template)?.Require<PrivacyPopWindow>().Created();

    /// <summary>The window's own drawing order among its siblings.</summary>
    private UiRect UiRoot => Node.Rect;

    public void Show(Node? parent, int sortingOrder, Action? cb)
    {
        if (parent != null)
        {
            Node.SetParent(parent);
        }

        UiRoot.Order = sortingOrder;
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
                src = src.Replace(name, Anchor(agreement, name), StringComparison.Ordinal);
            }
        }

        return src;
    }

    /// <summary>The builder that went by the names in 《》 in the text: only agreements covered by consent become links.</summary>
    public static string ParseTextToHyperLinkTextOld(string src, JArray? agreements)
    {
        foreach (Match match in BracketedName().Matches(src))
        {
            var agreement = agreements?.OfType<JObject>().FirstOrDefault(entry => entry["name"]?.ToString() == match.Value);
            if (agreement == null)
            {
                Log.Warning("在jsonAsset中，未找到" + match.Value + "的相关配置，jsonAsset为" + agreements);
            }
            else if (IsAuthorised(agreement))
            {
                src = src.Replace(match.Value, Anchor(agreement, match.Value), StringComparison.Ordinal);
            }
            else
            {
                Log.Error("出现在授权展示弹窗中的" + match.Value + "的isAuthorized属性被设置为了false,请检查");
            }
        }

        return src;
    }

    /// <summary>The page's text on status 200; none on any other status, any failure, or before the module has a service client.</summary>
    public static Task<string?> GetHTMLString(string url) => GetHTMLString(PrivacyViewManager.Instance.agreementClient, url);

    internal static async Task<string?> GetHTMLString(AgreementClient? client, string url)
    {
        if (client == null || !Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return null;
        }

        try
        {
            using var response = await _pages.Value.GetAsync(address).ConfigureAwait(false);
            return response.StatusCode == System.Net.HttpStatusCode.OK ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
        }
        catch (Exception)
        {
            // Whatever went wrong, the link opens on its address instead.
            return null;
        }
    }

    internal static bool IsAuthorised(JObject agreement) =>
        agreement["isAuthorized"] is JValue value && bool.TryParse(value.ToString(), out var on) && on;

    protected override void OnCreated()
    {
        m_instance = this;
        m_titleText = Node.Child<Label>("view/title");
        (m_buttonAgree, m_buttonAgreeText) = Part("btn_agree");
        (m_buttonRefuse, m_buttonRefuseText) = Part("btn_refuse");
        (m_buttonCancel, m_buttonCancelText) = Part("btn_cancel");
        (m_buttonReset, m_buttonResetText) = Part("btn_reset");
        m_contenText = Node.Child("view/Scroll View/Viewport/Content").GetOrAdd<WendrakeHyperlinkText>();
        m_titleText.Text = Terms.Translate("privacy/title") ?? "";
        m_buttonAgree.Clicked += () => Answer(PrivacyViewManager.Instance.OnAgreeBtnClick);
        m_buttonRefuse.Clicked += () => Answer(PrivacyViewManager.Instance.OnRefuseBtnClick);
        m_buttonCancel.Clicked += () =>
        {
            closeCb?.Invoke();
            Node.Active = false;
        };
        m_buttonReset.Clicked += ConfirmReset;
        Subscribe();
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => m_contenText.onHrefClick.RemoveListener(OnLinkClick);

    protected override void OnStarted()
    {
        assetJsonObject = PrivacyViewManager.Instance.GetAssetJsonObject();
        modalConfigJObject = PrivacyViewManager.ModalConfigOf(assetJsonObject);
        if (modalConfigJObject != null)
        {
            m_titleText.Text = Modal("title");
            m_contenText.text = ParseTextToHyperLinkText(Modal("text"), assetJsonObject?["agreements"] as JArray);
            (m_buttonAgreeText.Text, m_buttonRefuseText.Text) = (Modal("agreeButton"), Modal("exitButton"));
            (m_buttonCancelText.Text, m_buttonResetText.Text) = (Modal("cancelButton"), Modal("disagreeButton"));
        }

        var granted = PrivacyViewManager.Instance.GetLocalGrantState();
        m_buttonAgree.Node.Active = m_buttonRefuse.Node.Active = !granted;
        m_buttonCancel.Node.Active = m_buttonReset.Node.Active = granted;
    }

    protected override void OnDestroyed()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private static string Anchor(JObject agreement, string name) => $"<a href=\"{agreement["url"]}\">{name}</a>";

    [GeneratedRegex("《[^》]+》")]
    private static partial Regex BracketedName();

    private (Button Button, Label Text) Part(string name) => (Node.Child<Button>("view/" + name), Node.Child<Label>("view/" + name + "/Text"));

    private PrivacyPopWindow Created()
    {
        m_instance = this;
        return this;
    }

    // Removed first, so that the handler is subscribed once however often the window is enabled.
    private void Subscribe()
    {
        if (m_contenText != null)
        {
            m_contenText.onHrefClick.RemoveListener(OnLinkClick);
            m_contenText.onHrefClick.AddListener(OnLinkClick);
        }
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

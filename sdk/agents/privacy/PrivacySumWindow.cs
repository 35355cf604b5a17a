using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The summary page: one row for the agreements covered by consent, then one for each of the others.</summary>
public sealed class PrivacySumWindow : Component
{
    private const string Template = "PrivacySumWindow3";
    private const string Row = "Scroll View/Viewport/Content/item";

    private static PrivacySumWindow? m_instance;

    private Action? closeCallback;

    /// <summary>Created hidden on first use; none when its template is missing.</summary>
    public static PrivacySumWindow? Instance => m_instance ?? PrivacyBrowser.Create(Template)?.Require<PrivacySumWindow>().Created();

    public void Show(Node? parent, int sortingOrder, Action? cb)
    {
        if (parent != null)
        {
            Node.SetParent(parent);
        }

        Node.Rect.Order = sortingOrder;
        closeCallback = cb;
        Node.Active = true;
    }

    /// <summary>"A和B" for two names, "AB以及C" for more; the names carry their own brackets.</summary>
    public static string JoinAuthorised(IReadOnlyList<string> names) => names.Count switch
    {
        < 2 => string.Concat(names),
        2 => names[0] + "和" + names[1],
        _ => string.Concat(names.Take(names.Count - 1)) + "以及" + names[^1],
    };

    protected override void OnCreated()
    {
        m_instance = this;
        Node.Child<Label>("bg/title").Text = Terms.Translate("privacy/title") ?? "";
        Node.Child(Row).Active = false;
    }

    protected override void OnStarted()
    {
        Node.Child<Button>("bg/close").Clicked += () =>
        {
            closeCallback?.Invoke();
            Node.Destroy();
        };

        var document = PrivacyViewManager.Instance.GetAssetJsonObject();
        if (document?["agreements"] is not JArray agreements)
        {
            Log.Error("下发的隐私json中，不存在字段agreements的值" + document);
            return;
        }

        var authorised = agreements.OfType<JObject>().ToLookup(IsAuthorised);
        var template = Node.Child(Row);
        template.Active = true;
        template.Child<Label>("Text").Text = JoinAuthorised([.. authorised[true].Select(Name)]);
        template.Require<Button>().Clicked += () => PrivacyViewManager.Instance.ShowPopWindow();
        foreach (var agreement in authorised[false])
        {
            var row = AccountTemplates.Instantiate("PrivacySumRow", template.Parent);
            row.Child<Label>("Text").Text = Name(agreement);
            row.Require<Button>().Clicked += () => PrivacyBrowser.OpenAddress(agreement["url"]?.ToString(), Name(agreement));
        }
    }

    protected override void OnDestroyed()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private static bool IsAuthorised(JObject agreement) =>
        agreement["isAuthorized"] is JValue value && bool.TryParse(value.ToString(), out var on) && on;

    private static string Name(JObject agreement) => agreement["name"]?.ToString() ?? "";

    private PrivacySumWindow Created()
    {
        m_instance = this;
        return this;
    }
}

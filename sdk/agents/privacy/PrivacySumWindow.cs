/*
 * Lists the agreements from the privacy document, so that the player can read each one again.
 * Instance builds the window hidden from its template, and Show places it, stores the close
 * callback and makes it visible. OnCreated finds the template's parts; OnStarted then reads the
 * document and fills the rows. The consent row leads to the view manager's ShowPopWindow, while
 * the other rows open their own address through PrivacyBrowser. Closing destroys the node, which
 * clears the shared instance, so a later use builds a new window.
 */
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

    private Label titleText = null!;
    private Label unitText = null!;
    private Button unitBtn = null!;
    private Button closeBtn = null!;
    private Action? closeCallback;
    private JObject? assetJsonObject;
    private JArray? agreementsList;
    private List<JObject> isAuthorizedList = [];
    private List<JObject> noAuthorizedList = [];

    /// <summary>Created hidden on first use; none when its template is missing.</summary>
    public static PrivacySumWindow? Instance => m_instance ?? PrivacyBrowser.Create(Template)?.Require<PrivacySumWindow>().Created();

    /// <summary>The window's own drawing order among its siblings.</summary>
    private UiRect UiRoot => Node.Rect;

    public void Show(Node? parent, int sortingOrder, Action? cb)
    {
        // Without a parent the window stays under the canvas on which PrivacyBrowser.Create put
        // it.
        if (parent != null)
        {
            Node.SetParent(parent);
        }

        UiRoot.Order = sortingOrder;
        // A further Show replaces the callback, so closing calls just the latest one.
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
        titleText = Node.Child<Label>("bg/title");
        unitBtn = Node.Child<Button>(Row);
        unitText = Node.Child<Label>(Row + "/Text");
        closeBtn = Node.Child<Button>("bg/close");
        titleText.Text = Terms.Translate("privacy/title") ?? "";
        // The template's row stays hidden until there is a list to fill it; if the document has
        // none, OnStarted returns early and only the close button works.
        unitBtn.Node.Active = false;
    }

    protected override void OnStarted()
    {
        closeBtn.Clicked += () =>
        {
            closeCallback?.Invoke();
            Node.Destroy();
        };

        assetJsonObject = PrivacyViewManager.Instance.GetAssetJsonObject();
        agreementsList = assetJsonObject?["agreements"] as JArray;
        if (agreementsList == null)
        {
            Log.Error("下发的隐私json中，不存在字段agreements的值" + assetJsonObject);
            return;
        }

        isAuthorizedList = [.. agreementsList.OfType<JObject>().Where(PrivacyPopWindow.IsAuthorised)];
        // An entry whose isAuthorized is missing or does not parse as true lands here and gets a
        // row of its own; entries that are not objects are in neither list.
        noAuthorizedList = [.. agreementsList.OfType<JObject>().Where(agreement => !PrivacyPopWindow.IsAuthorised(agreement))];
        unitBtn.Node.Active = true;
        unitText.Text = JoinAuthorised([.. isAuthorizedList.Select(Name)]);
        unitBtn.Clicked += () => PrivacyViewManager.Instance.ShowPopWindow();
        foreach (var agreement in noAuthorizedList)
        {
            var row = AccountTemplates.Instantiate("PrivacySumRow", unitBtn.Node.Parent);
            row.LocalScale = Vector3.One;
            row.Child<Label>("Text").Text = Name(agreement);
            row.Require<Button>().Clicked += () => PrivacyBrowser.OpenAddress(agreement["url"]?.ToString(), Name(agreement));
        }
    }

    protected override void OnDestroyed()
    {
        // A window destroyed after another has taken its place must not clear the newer reference.
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private static string Name(JObject agreement) => agreement["name"]?.ToString() ?? "";

    /// <summary>
    /// Sets the instance as OnCreated does, so a second use of Instance finds this window even if
    /// OnCreated has not run yet.
    /// </summary>
    private PrivacySumWindow Created()
    {
        m_instance = this;
        return this;
    }
}

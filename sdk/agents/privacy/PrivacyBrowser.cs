using Daywage.Sdk.Accounts;

namespace Daywage.Sdk.Agents;

/// <summary>Where the privacy windows show an agreement's full text.</summary>
/// <remarks>
/// A host with a page view shows the fetched text in place; a desktop has none, so the address goes to the system
/// browser, which opens web pages only: the document is outside input, and the opener would also start programs.
/// </remarks>
public static class PrivacyBrowser
{
    /// <summary>Replaced by a host that can show the fetched text itself: (address, page text or none, title, back-button text).</summary>
    public static Action<string, string?, string, string> Show { get; set; } = (address, _, _, _) => App.OpenUrl(address);

    /// <summary>The address without the quotes that a document may leave around it.</summary>
    public static string Clean(string? url)
    {
        var address = (url ?? "").Replace("\"", "", StringComparison.Ordinal);
        if (address == "")
        {
            Log.Error("错误，链接为空");
        }

        return address;
    }

    /// <summary>Fetches the page first, so a host's view can show it without reaching the address again.</summary>
    public static async Task Open(string? url, string title)
    {
        var address = Clean(url);
        var page = await PrivacyPopWindow.GetHTMLString(address);
        Log.Info("htmlString is" + page);
        if (string.IsNullOrEmpty(page))
        {
            Log.Info("ios url" + address);
            page = null;
        }

        Show(address, page, title, PrivacyViewManager.Text(2));
    }

    /// <summary>Opens the address itself, without fetching its page first, as the summary page's rows do.</summary>
    public static void OpenAddress(string? url, string title) => Show(Clean(url), null, title, PrivacyViewManager.Text(2));

    internal static Node? Create(string template)
    {
        try
        {
            var window = AccountTemplates.Instantiate(template, AccountSdkUIFacade.GetCloudSaveCanvas());
            window.Active = false;
            return window;
        }
        catch (Engine.Content.ContentException)
        {
            Log.Error($"path:AccountSdkPrefabs/{template} 未找到隐私弹窗的预制体");
            return null;
        }
    }
}

using Daywage.Sdk.Accounts;

namespace Daywage.Sdk.Agents;

/// <summary>The privacy module's texts by number, in the player's language.</summary>
public sealed class LocalizeManager
{
    private static readonly Lazy<LocalizeManager> _instance = new(() => new(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<int, string> m_content = new()
    {
        [1] = "privacy/networkError",
        [2] = "privacy/back",
        [3] = "privacy/warning",
        [4] = "privacy/exit",
        [5] = "privacy/error",
        [6] = "privacy/retry",
        [7] = "privacy/parseError",
        [8] = "privacy/gameConfigError",
        [12] = "privacy/timeout",
        [13] = "privacy/apiError",
        [14] = "privacy/apiUnknownError",
        [15] = "privacy/certificateError",
    };

    public static LocalizeManager Instance => _instance.Value;

    /// <summary>Callers pass only numbers of the table; any other is a fault. A language without a table reads English.</summary>
    public string GetLocalTextById(int id) => Terms.Translate(m_content[id]) ?? m_content[id];

    public string GetLocalArea() => System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName;
}

/// <summary>The privacy module's one- and two-button dialogs, at the top of the screen.</summary>
public static class CommonUIUtils
{
    public static UIWindowDialog ShowWindowOneButton(string title, string content, string confirmText, Action? cb) =>
        UIWindowDialog.ShowNewDialog(AccountWindow.GetCloudSaveCanvas(), title, content, (confirmText, cb), ("", null));

    public static UIWindowDialog ShowWindowTwoButton(
        string title, string content, string confirmText, string cancelText, Action? confirmcb, Action? cancelcb) =>
        UIWindowDialog.ShowNewDialog(AccountWindow.GetCloudSaveCanvas(), title, content, (confirmText, confirmcb), (cancelText, cancelcb));
}

using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.RealName;

/// <summary>The platforms that a permission applies to.</summary>
[Flags]
public enum Platform
{
    Android = 1,
    IOS = 2,
    Switch = 4,
}

/// <summary>A device permission that the privacy policy asks for, as listed in "PrivacyPolicy/Permissions".</summary>
public sealed class PermissionItem
{
    public const string ResourcePath = "PrivacyPolicy/Permissions";
    private const string EveryChannel = "Base";

    /// <summary>"Base" for every channel, or one channel's name.</summary>
    public string Channel { get; set; } = "";

    /// <summary>The preference that keeps the player's choice: 1 on, 0 off.</summary>
    public string Key { get; set; } = "";

    public Platform Platform { get; set; }

    public string Title { get; set; } = "";

    public string Content { get; set; } = "";

    /// <summary>The game cannot run without it.</summary>
    public bool isForce { get; set; }

    /// <summary>The desktop build plays the phone build's host and ships its channel files, so it asks what that build asks.</summary>
    public static Platform BuildPlatform { get; set; } = Platform.Android;

    /// <summary>The title in the player's language; the list's own text when the table has none.</summary>
    public string ShownTitle => RealNameTexts.Get($"realname/permission_{Key}_title", Title);

    public string ShownContent => RealNameTexts.Get($"realname/permission_{Key}_content", Content);

    public bool FitCurrectPlatform() => Platform.HasFlag(BuildPlatform);

    /// <summary>The permissions of this build and channel, the required ones first, each group in the list's order.</summary>
    /// <remarks>A missing or unreadable list asks for nothing, with an error line, so that the view still opens.</remarks>
    public static List<PermissionItem> GetPermissionItems()
    {
        List<PermissionItem> items;
        try
        {
            var text = ResourcesHelper.Instance.Load<string>(ResourcePath);
            items = text == null ? [] : JsonConvert.DeserializeObject<List<PermissionItem>>(text) ?? [];
            if (text == null)
            {
                LogHelper.Instance.LogError("No permission list at " + ResourcePath);
            }
        }
        catch (JsonException error)
        {
            LogHelper.Instance.LogError($"The permission list at {ResourcePath} cannot be read: {error.Message}");
            items = [];
        }

        var channel = CommonConfig.Config.ChannelName ?? "";
        return
        [
            .. items.Where(item => item.FitCurrectPlatform()
                    && (string.Equals(item.Channel, EveryChannel, StringComparison.OrdinalIgnoreCase)
                        || string.Equals(item.Channel, channel, StringComparison.OrdinalIgnoreCase)))
                .OrderBy(item => item.isForce ? 0 : 1),
        ];
    }
}

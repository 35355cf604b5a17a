using System.Reflection;

namespace Daywage.Game;

/// <summary>
/// Every panel and window, in the order they are built. A name stands for both a class and a layout: "BagWindow" is the class
/// of that name and `content/ui/windows/bag.yaml`, which becomes the node "Windows/bagWindow".
/// </summary>
public static class PanelList
{
    public const string Panels = "Panels";
    public const string Windows = "Windows";

    public static readonly string[] All =
    [
        "StartPanel", "MainPanel", "PropertyPanel", "HomePanel", "ChopTreePanel", "TaskPanel", "CountPoultryPanel", "ElevatorPanel",
        "FactoryPanel", "PiePanel", "AlarmPanel", "GrilledPanel", "FoodDeliveryPanel", "UkulelePanel", "WaiterPanel", "FishingPanel",
        "BilliardsPanel",
        "PhoneWindow", "SelectionWindow", "BagWindow", "HireWindow", "RewardWindow", "DialoguesWindow", "MenuWindow", "ShoppingWindow",
        "PcWindow", "BuffWindow", "HopeWindow", "DungeonCompleteWindow", "StoreWindow", "TaskWindow", "TitleWindow", "JunkWindow",
        "JunkStoreWindow", "GuideWindow", "LotteryWindow", "AchievementWindow", "SettingWindow", "RechargeWindow", "RebornWindow",
        "PersonalPrivacyAndRightWindow", "UserTipWindow", "NoticeWindow", "FinancingWindow", "FacilityWindow", "LanguageWindow",
        "BasicInfoWindow", "MapWindow", "RankWindow", "PopupAdsWindow", "CantPayAdsWindow",
    ];

    /// <summary>Panels that have a layout but that the root does not build: the title screen's own buttons log in.</summary>
    public static readonly string[] Unbuilt = ["LoginPanel"];

    /// <summary>
    /// The windows that the HUD's buttons and keys open at any moment. They are drawn ahead while closed, so that they open without
    /// a stall; their pictures stay on the card meanwhile, which all the windows' would be too many.
    /// </summary>
    public static readonly string[] OpenedFromHud =
        ["BagWindow", "BuffWindow", "RankWindow", "MapWindow", "PhoneWindow", "StoreWindow", "SettingWindow", "TaskWindow", "HopeWindow", "TitleWindow"];

    /// <summary>The panels that make way whenever a scene shows its own.</summary>
    public static readonly string[] Hud = ["PropertyPanel", "StartPanel", "HomePanel", "TaskPanel", "ElevatorPanel", "MainPanel"];

    /// <summary>What goes when play is broken off: every panel, and the windows of ordinary play.</summary>
    public static readonly string[] InPlay =
    [
        .. All.Where(IsPanel),
        "TitleWindow", "PhoneWindow", "SelectionWindow", "BagWindow", "HireWindow", "RewardWindow", "DialoguesWindow", "MenuWindow",
        "ShoppingWindow", "PcWindow", "BuffWindow", "DungeonCompleteWindow", "HopeWindow", "JunkWindow", "JunkStoreWindow",
        "LotteryWindow", "MapWindow",
    ];

    /// <summary>The panels that each show event brings up. A minigame with none listed shows its panel itself.</summary>
    public static readonly (int Event, string[] Panels)[] ShownBy =
    [
        (EventDefine.UI_SHOW_MAINPANEL, ["MainPanel", "PropertyPanel", "TaskPanel"]),
        (EventDefine.UI_SHOW_STARTPANEL, ["StartPanel"]),
        (EventDefine.UI_SHOW_HOMEPANEL, ["HomePanel"]),
        (EventDefine.UI_SHOW_CHOPTREE, ["ChopTreePanel"]),
        (EventDefine.UI_SHOW_COUNTPOULTRY, ["CountPoultryPanel"]),
        (EventDefine.UI_SHOW_ELEVATORPANEL, ["ElevatorPanel"]),
        (EventDefine.UI_SHOW_FACTORYPANEL, ["FactoryPanel"]),
        (EventDefine.UI_SHOW_PIC, []),
        (EventDefine.UI_SHOW_SKEWERPANELS, []),
        (EventDefine.UI_SHOW_FOODDELIVERYPANEL, []),
        (EventDefine.UI_SHOW_UKULELEPANEL, []),
        (EventDefine.UI_SHOW_WAITERPANEL, ["WaiterPanel"]),
        (EventDefine.UI_SHOW_FISHINGPANEL, ["FishingPanel"]),
        (EventDefine.UI_SHOW_BILLIARDSPANEL, ["BilliardsPanel"]),
    ];

    public static bool IsPanel(string name) => name.EndsWith("Panel", StringComparison.Ordinal);

    public static string NodeName(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>"JunkStoreWindow" is laid out by "ui/windows/junk-store".</summary>
    public static string LayoutOf(string name)
    {
        var (folder, suffix) = IsPanel(name) ? ("panels", "Panel") : ("windows", "Window");
        var words = NodeName(name)[..^suffix.Length].Select(letter => char.IsUpper(letter) ? $"-{char.ToLowerInvariant(letter)}" : $"{letter}");
        return $"ui/{folder}/{string.Concat(words)}";
    }

    /// <summary>The one instance of the class of that name.</summary>
    public static IPanel InstanceOf(string name) =>
        typeof(PanelList).Assembly.GetType($"{typeof(PanelList).Namespace}.{name}")
            ?.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?.GetValue(null) as IPanel
        ?? throw new ContentException($"{LayoutOf(name)} has no panel class {name}");
}

namespace Daywage.Game;

/// <summary>A dish. Its id also names its text, its served model and the skin of a hand that holds it.</summary>
public sealed class MenuConfig : Authored, IRecord
{
    public string icon = "";
    public string id = "";
    public int money;
    public int health;
    public int starving;
    public int happiness;
    public List<BuffConfigData.BuffState> buffSates = [];

    public string Key => id;
    public bool isBuff => buffSates.Count > 0;
    public string descriptionLocalizationId { get => field ?? $"{id}.d"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Dish, id);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Dish, descriptionLocalizationId);
}

/// <summary>The two menus, and how many dishes of each sell out at a restock. Saves refer to dishes by position.</summary>
[ConfigFile("menus")]
public sealed partial class MenuConfigData : ConfigSet<MenuConfigData>
{
    public List<MenuConfig> noodleHouse = [];
    public int noodleHouseSoldOutCount;
    public List<MenuConfig> restaurant = [];
    public int restaurantSoldOutCount;
}

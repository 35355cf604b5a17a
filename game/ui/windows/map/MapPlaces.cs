namespace Daywage.Game;

/// <summary>Which scenes belong to which place on the town map.</summary>
public static class MapPlaces
{
    /// <summary>In the order of the map's marker places; those of the back street and the main street follow.</summary>
    private static readonly (FlashName Door, SceneName[] Scenes)[] Venues =
    [
        (FlashName.深圳站门口, [SceneName.深圳站]),
        (FlashName.天潮水荟门口, [SceneName.天潮水荟前台, SceneName.天潮水荟男汤]),
        (FlashName.普工招聘门口, [SceneName.职业介绍所]),
        (FlashName.餐厅门口, [SceneName.餐厅前台, SceneName.餐厅用餐区, SceneName.餐厅电梯]),
        (FlashName.同疾堂门口, [SceneName.同疾堂]),
        (FlashName.利民百货门口, [SceneName.利民百货]),
        (FlashName.新时代大酒店门口, [SceneName.酒店前台, SceneName.酒店楼上走廊, SceneName.酒店左边电梯, SceneName.酒店右边电梯]),
        (FlashName.公园正门入口, [SceneName.公园]),
        (FlashName.天地网吧门口, [SceneName.天地网吧]),
        (FlashName.福气彩票门口, [SceneName.福气彩票]),
        (FlashName.五味人生门口, [SceneName.五味人生]),
        (FlashName.床铺门口, [SceneName.床铺]),
        (FlashName.梦乡美发厅门口, [SceneName.梦乡美发厅]),
    ];

    public static int MarkerOf(SceneName scene) => Array.FindIndex(Venues, venue => venue.Scenes.Contains(scene)) switch
    {
        >= 0 and var index => index,
        _ => scene == SceneName.后巷 ? Venues.Length : Venues.Length + 1,
    };

    /// <summary>Nobody travels to where he already is, nor anywhere from the men's bath, where he has no clothes on.</summary>
    public static bool CanTravel(SceneName from, FlashName to) => from != SceneName.天潮水荟男汤 && !IsInside(from, to);

    /// <summary>The men's bath shares the bath centre's marker, but from there the player is at no door of the map.</summary>
    public static bool IsInside(SceneName scene, FlashName door) =>
        scene != SceneName.天潮水荟男汤 && Venues.Any(venue => venue.Door == door && venue.Scenes.Contains(scene));
}

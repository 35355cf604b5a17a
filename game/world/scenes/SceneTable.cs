/*
 * Maps each scene name to its scene type, the name of its root node and a factory for its class.
 * The rows are built once, but a scene object is made only when a row's Create is called, and each
 * call makes a new one. Fixed and Sandbox take the class as a type argument, so the compiler
 * checks it. Minigame looks the class up at run time by the root's name in GameScene's namespace,
 * and falls back to GameScene itself when no such type is found.
 */
namespace Daywage.Game;

/// <summary>Every scene of the game in creation order, with the root node and the class that it gets.</summary>
public static class SceneTable
{
    /// <summary>
    /// Root is not a unique key: HomeOutsideScene passes "HomeScene", and HomeScene gets the same
    /// string from its class name.
    /// </summary>
    public static IReadOnlyList<Entry> Entries { get; } =
    [
        Fixed<HomeOutsideScene>(SceneName.家庭室外, "HomeScene"),
        Fixed<HomeScene>(SceneName.家),
        Fixed<RestaurantElevatorScene>(SceneName.餐厅电梯),
        Fixed<HotelElevatorLScene>(SceneName.酒店左边电梯),
        Fixed<HotelElevatorRScene>(SceneName.酒店右边电梯),
        Fixed<WildernessScene>(SceneName.荒野),
        Sandbox<MainStreetScene>(SceneName.主街道),
        Sandbox<BackStreetScene>(SceneName.后巷),
        Sandbox<JobAgencyScene>(SceneName.职业介绍所),
        Sandbox<ShoppingMallScene>(SceneName.利民百货),
        Sandbox<BedRoomScene>(SceneName.床铺),
        Sandbox<CafeScene>(SceneName.五味人生),
        Sandbox<InternetCafeScene>(SceneName.天地网吧),
        Sandbox<PharmacyScene>(SceneName.同疾堂, "PharmarcyScene"),
        Sandbox<RestaurantScenef1>(SceneName.餐厅前台, "RestaurantSceneF1"),
        Sandbox<RestaurantScenef2>(SceneName.餐厅用餐区, "RestaurantSceneF2"),
        Sandbox<BathCenterP1>(SceneName.天潮水荟前台, "BathCenterSceneP1"),
        Sandbox<BathCenterP2>(SceneName.天潮水荟男汤, "BathCenterSceneP2"),
        Sandbox<HotelSceneF1>(SceneName.酒店前台),
        Sandbox<HotelSceneFx>(SceneName.酒店楼上走廊),
        Sandbox<SecretRoomScene>(SceneName.小黑屋),
        Sandbox<ShampooRoomScene>(SceneName.梦乡美发厅),
        Sandbox<TrainstationScene>(SceneName.深圳站),
        Sandbox<LotteryHouseScene>(SceneName.福气彩票),
        Sandbox<ParkScene>(SceneName.公园),
        Minigame(SceneName.砍树, "ChopTreeScene"),
        Minigame(SceneName.数鸡, "CountPoultryScene"),
        Minigame(SceneName.工厂分拣, "FactoryScene"),
        Minigame(SceneName.棒槌码头, "PieScene"),
        Minigame(SceneName.烧烤摊, "GrilledScene"),
        Minigame(SceneName.送外卖, "FoodDeliveryScene"),
        Minigame(SceneName.弹吉他, "UkuleleScene"),
        Minigame(SceneName.传菜, "WaiterScene"),
        Minigame(SceneName.捞鱼, "FishingScene"),
        Minigame(SceneName.桌球, "BilliardsScene"),
    ];

    /// <summary>
    /// The constraint ties the class to the type in the row, so only a FixedScene can be listed as
    /// SceneType.Fixed here.
    /// </summary>
    private static Entry Fixed<T>(SceneName name, string? root = null) where T : FixedScene, new() =>
        new(name, SceneType.Fixed, root ?? typeof(T).Name, () => new T());

    /// <summary>
    /// Without a root the class's own name is used, so renaming such a class also changes the node
    /// name in its row. PharmacyScene passes one because its node is spelt differently.
    /// </summary>
    private static Entry Sandbox<T>(SceneName name, string? root = null) where T : SandboxScene, new() =>
        new(name, SceneType.Sandbox, root ?? typeof(T).Name, () => new T());

    // Found by name, like a component in a scene file, so that the town does not depend on any minigame.
    private static Entry Minigame(SceneName name, string root) => new(name, SceneType.Game, root, () =>
        (GameScene)Activator.CreateInstance(Type.GetType($"{typeof(GameScene).Namespace}.{root}") ?? typeof(GameScene))!);

    /// <summary>One row of the table.</summary>
    public sealed record Entry(SceneName Name, SceneType Type, string Root, Func<SceneBase> Create);
}

using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    // The purse that a favour may not touch: tonight's bunk and tomorrow's breakfast.
    private const int Reserve = 60;
    private const float Facing = -2;

    // Favours that could not be done today, so that the evening goes to others.
    private readonly HashSet<string> _givenUp = [];
    private int _errandDay = -1;

    /// <summary>Hands in a favour that is ready, buys what one needs, or takes one on: the first that can be done.</summary>
    private bool Errand()
    {
        if (_errandDay != GameClock.DayIndex(Run.gameDuration))
        {
            _errandDay = GameClock.DayIndex(Run.gameDuration);
            _givenUp.Clear();
        }

        foreach (var task in Run.saveTaskDatas.Where(task => !task.isJob && !_givenUp.Contains(task.taskID)).ToList())
        {
            var config = GameDataManager.Instance.OnGetTaskConfig(task.taskID);
            bool done = (Has(config) || Buy(config)) && Visit(config.completeState, "click-until dialoguesWindow/backdrop, shown(\"rewardWindow\")",
                "click rewardWindow/01", "until shown(\"mainPanel\") within 5");
            if (done)
            {
                return true;
            }

            _givenUp.Add(task.taskID);
        }

        foreach (var offer in Run.appearTaskDatas.Where(offer => !offer.isTake && !_givenUp.Contains(offer.taskID)).ToList())
        {
            var config = GameDataManager.Instance.OnGetTaskConfig(offer.taskID);
            if (Run.playerData.money - config.needMoneyCount - Price(config) >= Reserve
                && Visit(config.takeState, "until shown(\"dialoguesWindow\") within 3", "click-until dialoguesWindow/backdrop, !shown(\"dialoguesWindow\")",
                    "until shown(\"mainPanel\") within 5"))
            {
                return true;
            }

            _givenUp.Add(offer.taskID);
        }

        return false;
    }

    // Whether what the favour asks for is in the bag (an errand's parcel comes with the task, and money is paid on taking it).
    private static bool Has(TaskConfig task) => !task.isNeedItem || task.needItem.needGet
        || BagWindow.Instance.OnGetItemCount(task.needItem.bagItemConfig.ID) >= task.needItem.itemCount;

    private static int Price(TaskConfig task) => task.isNeedItem && !task.needItem.needGet && Seller(task) is { } seller
        ? seller.Goods.price * task.needItem.itemCount : 0;

    private static (ShopItemConfigData.ShopItemConfig Shop, int Row, ShopItemConfigData.ShopItemConfig.BagItemData Goods)? Seller(TaskConfig task) =>
        GameController.Instance.shopItemConfigData.shopItemConfigs
            .SelectMany(shop => shop.bagItemDatas.Select((goods, row) => (Shop: shop, Row: row, Goods: goods)))
            .Where(entry => entry.Goods.targetBagItemConfig == task.needItem.bagItemConfig)
            .Select(entry => ((ShopItemConfigData.ShopItemConfig, int, ShopItemConfigData.ShopItemConfig.BagItemData)?)entry)
            .FirstOrDefault();

    // Buys the goods that a favour asks for from the first seller who keeps them.
    private bool Buy(TaskConfig task)
    {
        if (Seller(task) is not { } seller)
        {
            return false;
        }

        var shopState = seller.Shop.targetNpcConfig.allState.Find(state => state.eventStates.Exists(e => e.id == EventDefine.UI_SHOW_SHOPWINDOW));
        int missing = task.needItem.itemCount - BagWindow.Instance.OnGetItemCount(task.needItem.bagItemConfig.ID);
        return shopState != null && Visit(shopState,
            [
                "until shown(\"shoppingWindow\") within 4", $"click shoppingWindow/shopItem[{seller.Row}]",
                .. Enumerable.Repeat("click shoppingWindow/01", missing), "key Escape", "until shown(\"mainPanel\") within 5",
            ])
            && Has(task);
    }

    /// <summary>Walks up to whoever has the state, presses the action key and picks that state's button.</summary>
    private bool Visit(NpcStateConfig state, params string[] then)
    {
        string npcId = state.belongNpcConfig.npcId;
        if (Whereabouts(npcId) is not var (scene, _) || !Reach(scene) || Whereabouts(npcId) is not var (_, at))
        {
            return false;
        }

        string choice = state.OnGetLocailzationName();
        return Try(FormattableString.Invariant($"walk {at.X:0.##} {at.Y + Facing:0.##}"), "wait 0.5")
            && MainPanel.Instance.OnGetAtNpcId() == npcId
            && Try("key E", "wait 0.6")
            && (!ScriptFunctions.Shown("selectionWindow") || Try($"click ={choice}", "wait 0.5"))
            && Try(then);
    }

    // The scene and spot of a townsperson, if he is somewhere a player can walk to.
    private static (SceneName Scene, Vector2 At)? Whereabouts(string npcId)
    {
        var npc = NpcDataManager.Instance.OnGetNpcs(npcId)?.Find(npc => npc.Node.ActiveInTree);
        if (npc == null)
        {
            return null;
        }

        var at = npc.Node.Position.XZ;
        var scene = SceneManager.instance.sandboxScenes.Values.MinBy(scene => Vector2.Distance(scene.myTransform.Position.XZ, at))!;
        return (scene.sceneName, at);
    }

    // The map takes the player into a venue; the two streets are a door away from one.
    private bool Reach(SceneName scene) => SceneManager.instance.atScene == scene || scene switch
    {
        SceneName.主街道 => GoTo("agency", SceneName.职业介绍所) && Try("walk-to 普工招聘内部门口", "until SceneManager.atScene == \"主街道\" within 3"),
        SceneName.后巷 => GoTo("noodles", SceneName.五味人生) && Try("walk-to 五味人生内部门口", "until SceneManager.atScene == \"后巷\" within 3"),
        _ => Places.TryGetValue(scene, out string? place) && GoTo(place, scene),
    };

    private static readonly Dictionary<SceneName, string> Places = new()
    {
        [SceneName.深圳站] = "station",
        [SceneName.天潮水荟前台] = "bath",
        [SceneName.职业介绍所] = "agency",
        [SceneName.餐厅前台] = "restaurant",
        [SceneName.同疾堂] = "pharmacy",
        [SceneName.利民百货] = "store",
        [SceneName.酒店前台] = "hotel",
        [SceneName.公园] = "park",
        [SceneName.天地网吧] = "internet",
        [SceneName.福气彩票] = "lottery",
        [SceneName.五味人生] = "noodles",
        [SceneName.床铺] = "hostel",
        [SceneName.梦乡美发厅] = "salon",
    };
}

/*
 * Turns the record lists of the loaded configuration into tables and answers lookups from them.
 * Init prepares the skins and then calls OnLoadData, which fills the tables from
 * GameController.Instance; until then they are empty and find nothing. Keyed lookups go through
 * Find, which hands an absent key to Miss. Records are handed out uncopied, so a change made to
 * one shows wherever it is used. OnGetSceneOut is more than a lookup, since it can also take an
 * item from the player's bag.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.FurnitureConfigData;
using static Daywage.Game.ShopItemConfigData;

namespace Daywage.Game;

/// <summary>
/// Finds configuration records by key. A miss logs an error and answers null; the content check sees to it that the
/// ids the game asks for exist, so the getters are declared as never null.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    /// <summary>
    /// Leads from a street door to the targetPath of its venue's opening hours, so each path must
    /// match the configuration letter for letter. CheckeDoorsOpen uses it and treats a venue
    /// without a record as closed. The park gate has no entry because that method answers true for
    /// it before looking here.
    /// </summary>
    private static readonly Dictionary<FlashName, string> VenueOfDoor = new()
    {
        [FlashName.深圳站门口] = "MainStreetScene/Art/TrainStation",
        [FlashName.天潮水荟门口] = "MainStreetScene/Art/BathCenter",
        [FlashName.普工招聘门口] = "MainStreetScene/Art/JobAgency",
        [FlashName.餐厅门口] = "MainStreetScene/Art/Restaurant",
        [FlashName.同疾堂门口] = "MainStreetScene/Art/Pharmacy",
        [FlashName.利民百货门口] = "MainStreetScene/Art/ShoppingCenter",
        [FlashName.新时代大酒店门口] = "MainStreetScene/Art/Hotel",
        [FlashName.天地网吧门口] = "BackStreetScene/Art/InternetCafe",
        [FlashName.五味人生门口] = "BackStreetScene/Art/Cafe",
        [FlashName.床铺门口] = "BackStreetScene/Art/BedRoom",
        [FlashName.梦乡美发厅门口] = "BackStreetScene/Art/ShampooRoom",
        [FlashName.福气彩票门口] = "BackStreetScene/Art/LotteryHouse",
    };

    private Dictionary<string, BagItemConfig> _bagItemConfigs = [];
    private Dictionary<string, JobGameConfig> _jobGameConfigs = [];
    private Dictionary<string, PasserbyConfigData.PasserbyConfig> _passerbyConfigs = [];
    private Dictionary<string, TaskConfig> _taskConfigs = [];

    /// <summary>By id, in configuration order.</summary>
    private Dictionary<string, NpcConfig> _npcConfigs = [];
    private Dictionary<string, TimeControllData.ObjectStateData> _objectStateDatas = [];
    private Dictionary<PlayerTitle, PlayerTargetConfig> _targetItemConfigs = [];
    private Dictionary<TitleUnlock, UnlockItemData> _unlockItemConfigs = [];
    private Dictionary<string, ShopItemConfig> _shopItemConfigs = [];
    private Dictionary<SceneName, FlashName> _sceneOut = [];
    private Dictionary<string, BuffConfig> _buffConfigs = [];
    private Dictionary<Facilitytype, FacilityConfig> _facilityConfigs = [];
    /// <summary>
    /// Holds a list per type because the levels of one type are separate records;
    /// OnGetFurnitureConfig searches the list by level and takes the first match.
    /// </summary>
    private Dictionary<FurnitureType, List<FurnitureConfig>> _furnitureConfigs = [];
    private Dictionary<string, WardrobeConfigData.WardrobeConfig> _wardobeConfigs = [];
    private Dictionary<string, GuideConfigData.GuideConfig> _guideConfigs = [];
    /// <summary>
    /// Sorted by index and read by position, unlike the keyed tables.
    /// </summary>
    private List<PartTimeConfig> _partTimeConfigs = [];
    private Dictionary<string, GiftEffectConfigData.EffectConfig> _effectDatas = [];

    public void Init()
    {
        SkinDataManager.Instance.Init();
        OnLoadData();
    }

    /// <summary>
    /// Replaces each table outright, so a second call drops the old entries instead of adding to
    /// them. ToDictionary throws on a duplicate key, which stops the load at that table: those
    /// above it are already new, those below still hold what they had.
    /// </summary>
    public void OnLoadData()
    {
        var config = GameController.Instance;
        _bagItemConfigs = config.bagItemConfigData.bagItemConfigs.ToDictionary(item => item.ID);
        _jobGameConfigs = config.jobGameConfigData.jobGameConfigs.ToDictionary(job => job.jobID);
        _passerbyConfigs = config.passerbyConfigData.passerbyConfigs.ToDictionary(kind => kind.name);
        _npcConfigs = config.npcConfigData.npcConfigs.ToDictionary(npc => npc.npcId);
        // Tasks of all characters share one table, so a task id must be unique across characters,
        // not just within one.
        _taskConfigs = config.npcConfigData.npcConfigs.SelectMany(npc => npc.allTask).ToDictionary(task => task.id);
        _objectStateDatas = config.timeControllData.objectStateDatas.ToDictionary(venue => venue.targetPath);
        // Keyed by the shopkeeper's npcId, which allows one shop per character.
        _shopItemConfigs = config.shopItemConfigData.shopItemConfigs.ToDictionary(shop => shop.targetNpcConfig.npcId);
        _targetItemConfigs = config.targetConfigData.targetConfigs.ToDictionary(title => title.playerTitle);
        _unlockItemConfigs = config.targetConfigData.unlockItemSprites.ToDictionary(unlock => unlock.type);
        _sceneOut = config.sceneNodeConfigData.sceneOuts.ToDictionary(exit => exit.sceneName, exit => exit.flashName);
        _buffConfigs = config.buffConfigData.buffConfigs.ToDictionary(buff => buff.id);
        _facilityConfigs = config.facilityConfigData.facilityConfigs.ToDictionary(facility => facility.facilitytype);
        _furnitureConfigs = config.furnitureConfigData.furnitureConfigs
            .GroupBy(piece => piece.furnitureType)
            .ToDictionary(levels => levels.Key, levels => levels.ToList());
        _wardobeConfigs = config.wardrobeConfigData.AllCards.ToDictionary(card => card.Key);
        _guideConfigs = config.guideConfigData.guideConfigs.ToDictionary(guide => guide.id);
        // OnGetPartTimeConfig takes the place in this order, not the authored index. The two agree
        // only while the indices run 0, 1, 2 without gaps or repeats: with 0, 1 and 3, position 2
        // gives the job whose index is 3.
        _partTimeConfigs = [.. config.partTimeConfigData.partTimeConfigs.OrderBy(job => job.index)];
        _effectDatas = config.giftEffectConfigData.effectDatas.ToDictionary(effect => effect.effectId);
    }

    public BagItemConfig OnGetBagItemConfig(string id) => Find(_bagItemConfigs, id, "无法获得物品ID：");

    /// <summary>The entry of the first shop that sells the item.</summary>
    public ShopItemConfig.BagItemData OnGetBagItemData(string id) =>
        _shopItemConfigs.Values.SelectMany(shop => shop.bagItemDatas).FirstOrDefault(goods => goods.targetBagItemConfig.ID == id)
        ?? Miss<ShopItemConfig.BagItemData>($"无法找到物品__ID：{id}");

    public PlayerTargetConfig OnGetPlayerTargetData(PlayerTitle title) => Find(_targetItemConfigs, title, "无法找到人生目标配置__ID：");

    public UnlockItemData OnGetUnlockData(TitleUnlock unlock) => Find(_unlockItemConfigs, unlock, "无法找到解锁目标配置__ID：");

    /// <summary>
    /// Tests an id without the error line that OnGetJobGameConfig would log for an unknown one.
    /// </summary>
    public bool HasJob(string id) => _jobGameConfigs.ContainsKey(id);

    public JobGameConfig OnGetJobGameConfig(string id) => Find(_jobGameConfigs, id, "无法获得工作ID：");

    public TaskConfig OnGetTaskConfig(string id) => Find(_taskConfigs, id, "无法获得任务数据ID：");

    public NpcConfig OnGetNpcConfig(string id) => Find(_npcConfigs, id, "无法获得Npc数据ID：");

    /// <summary>
    /// Hands out the table itself behind a read-only type. A caller that keeps it across another
    /// OnLoadData goes on seeing the former table.
    /// </summary>
    public IReadOnlyDictionary<string, NpcConfig> OnGetNpcs() => _npcConfigs;

    public PasserbyConfigData.PasserbyConfig OnGetPasserbyConfig(string name) => Find(_passerbyConfigs, name, "无法获得路人数据ID：");

    /// <summary>
    /// Builds a new list on each call, so the caller may sort or trim it without touching the
    /// table; the records in it are still the shared ones.
    /// </summary>
    public List<TimeControllData.ObjectStateData> OnGetAllObjectStateData() => [.. _objectStateDatas.Values];

    public TimeControllData.ObjectStateData OnGetObjectStateData(string path) => Find(_objectStateDatas, path, "无法获得营业数据ID：");

    /// <summary>Whether the venue behind a street door is open now.</summary>
    public bool CheckeDoorsOpen(FlashName door) =>
        door == FlashName.公园正门入口 || OnGetObjectStateData(VenueOfDoor.GetValueOrDefault(door, ""))?.OnCheckOpen() == true;

    public ShopItemConfig OnGetShopItemConfig(string npcId) => Find(_shopItemConfigs, npcId, "无法获得店铺数据的NpcID：");

    /// <summary>Where the player is put out of a scene. Being put out of the bathing hall uses up his ticket.</summary>
    public FlashName OnGetSceneOut(SceneName sceneName)
    {
        // Takes one ticket on every call for this scene, before the exit is looked up. Call it
        // only when the player really leaves, never just to learn where the exit lies.
        if (sceneName == SceneName.天潮水荟男汤)
        {
            BagWindow.Instance.OnDecrease(ItemId.BathTicket, 1);
        }

        return Find(_sceneOut, sceneName, "无法获得场景强制退出的传送点：");
    }

    public BuffConfig OnGetBuffConfig(string id) => Find(_buffConfigs, id, "无法获得状态ID：");

    public FacilityConfig OnGetFacilityConfig(Facilitytype type) => Find(_facilityConfigs, type, "无法获得设施：");

    /// <summary>Null, without a log line, when the type has no such level.</summary>
    public FurnitureConfig? OnGetFurnitureConfig(FurnitureType type, int level) =>
        _furnitureConfigs.GetValueOrDefault(type)?.Find(piece => piece.level == level);

    /// <summary>The key is the slot's name and the card's id, as in "Mask5".</summary>
    public WardrobeConfigData.WardrobeConfig OnGetWardrobeConfig(string key) => Find(_wardobeConfigs, key, "无法获得衣柜ID：");

    /// <summary>An account may hold a card that the game no longer has; such a card is kept but never shown.</summary>
    public bool HasWardrobeConfig(string key) => _wardobeConfigs.ContainsKey(key);

    public GuideConfigData.GuideConfig OnGetGuideConfig(string id) => Find(_guideConfigs, id, "无法获得引导ID：");

    /// <summary>
    /// Throws when the index is negative or not below the number of jobs, instead of logging and
    /// answering null.
    /// </summary>
    public PartTimeConfig OnGetPartTimeConfig(int index) => _partTimeConfigs[index];

    public GiftEffectConfigData.EffectConfig OnGetEffectData(string id) => Find(_effectDatas, id, "无法获得效果数据：");

    /// <summary>
    /// The key is appended to the complaint, so if no buff has the id "99", the log reads
    /// "无法获得状态ID：99". A null key is not a miss: TryGetValue throws on it.
    /// </summary>
    private static TValue Find<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> table, TKey key, string complaint) =>
        table.TryGetValue(key, out var value) ? value : Miss<TValue>(complaint + key);

    private static T Miss<T>(string message)
    {
        Log.Error(message);
        // The "!" only quiets the compiler; a record type still comes back as null, and a value
        // type as its zero value. Returning T lets Miss stand as the fallback in the expressions
        // of Find and OnGetBagItemData.
        return default!;
    }
}

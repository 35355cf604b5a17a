using EffectConfig = Daywage.Game.GiftEffectConfigData.EffectConfig;
using WardrobeData = Daywage.Game.CloudSaveManager.SaveData.WardrobeData;

namespace Daywage.Game;

// Every unlocked card of a slot is in force while any card of that slot is worn. This works whether or not the window is shown.
public sealed partial class StoreWindow
{
    private static readonly Clothing[] _allClothing = Enum.GetValues<Clothing>();

    /// <summary>Who is told about which effect. The other effects are only looked up.</summary>
    private static readonly (string EffectId, string Receiver)[] Receivers =
    [
        (EffectId.ChopTree, "ChopTreePanel"), (EffectId.CountPoultry, "CountPoultryPanel"), (EffectId.Factory, "FactoryPanel"),
        (EffectId.Dock, "PiePanel"), (EffectId.FoodDelivery, "FoodDeliveryPanel"), (EffectId.Ukulele, "UkulelePanel"),
        (EffectId.Waiter, "WaiterPanel"), (EffectId.Fishing, "FishingPanel"), (EffectId.Skewers, "GrilledPanel"),
        (EffectId.Lottery, "LotteryWindow"), (EffectId.DishHunger, "MenuWindow"), (EffectId.WalkSpeed, nameof(PlayerManager)),
        (EffectId.InternetMood, "PcWindow"), (EffectId.JunkSearch, "JunkWindow"), (EffectId.HopeMood, "HopeWindow"),
        (EffectId.ShorterJob, "HireWindow"), (EffectId.Billiards, "BilliardsPanel"),
    ];

    private readonly Dictionary<Clothing, List<WardrobeData>> _wardrobeSaveDatas = [];
    private readonly List<EquipEffectData> _equipEffectDatas = [];
    private readonly List<EquipEffectData> _usefulEffectDatas = [];

    /// <summary>The card worn in each slot, if any.</summary>
    public readonly Dictionary<Clothing, WardrobeData?> _curEquipWardrobe = _allClothing.ToDictionary(slot => slot, _ => (WardrobeData?)null);

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    public string OnGetWardrobeId(Clothing clothing, string id) => $"{clothing}{id}";

    /// <summary>The effect with that id and its card's level; null and level 1 when it is not in force.</summary>
    public EffectConfig? OnGetTriggerEffect(string id, out int level)
    {
        foreach (var effect in _usefulEffectDatas)
        {
            if (effect.effectData.effectId == id)
            {
                level = effect.curLevel;
                return effect.effectData;
            }
        }

        level = 1;
        return null;
    }

    /// <summary>Starts over from the account save.</summary>
    public void OnLoadWardrobeData()
    {
        ShowTip();
        OnClearEffect();
        foreach (var slot in _allClothing)
        {
            _wardrobeSaveDatas[slot] = Account.wardrobeDatas.FindAll(card => card.clothingType == slot);
            _curEquipWardrobe[slot] = _wardrobeSaveDatas[slot].FindLast(card => card.isEquip);
        }

        OnRefreshEffectItems();
        _usefulEffectDatas.ForEach(effect => OnSetEffectInGameDeal(isEffective: true, effect));
    }

    public void OnClearEffect()
    {
        foreach (var (effectId, _) in Receivers)
        {
            ReceiverOf(effectId)?.OnSetEffectData(false, null, 1);
        }
    }

    public void OnSetEffectInGameDeal(bool isEffective, EquipEffectData equipEffectData)
    {
        var effect = equipEffectData.effectData;
        if (effect.effectId is EffectId.EarlyBird or EffectId.LateSleep)
        {
            GameTimerManager.Instance.OnSetEffectData();
            return;
        }

        ReceiverOf(effect.effectId)?.OnSetEffectData(isEffective, effect, equipEffectData.curLevel);
    }

    public void OnRefreshEffectDatas()
    {
        _equipEffectDatas.Clear();
        _usefulEffectDatas.Clear();
        foreach (var slot in _allClothing)
        {
            if (_curEquipWardrobe[slot] is { isEquip: true } worn)
            {
                _equipEffectDatas.Add(new EquipEffectData(worn));
                _usefulEffectDatas.AddRange(OnGetAllSameUnlockEffect(slot));
            }
        }
    }

    public void OnRefreshEffectItems()
    {
        OnRefreshEffectDatas();
        ShowEffectItems();
    }

    public List<EquipEffectData> OnGetAllSameUnlockEffect(Clothing curType) =>
        [.. Account.wardrobeDatas.Where(card => card.clothingType == curType && card.unLock).Select(card => new EquipEffectData(card))];

    public bool OnGetSameTypeEquipState(Clothing curType) => _curEquipWardrobe[curType] != null;

    /// <summary>Tells the receivers of a whole slot. Rebuild the lists first: the clock looks its effects up again.</summary>
    public void OnRefreshEquip(bool isEquip, Clothing curType) =>
        OnGetAllSameUnlockEffect(curType).ForEach(effect => OnSetEffectInGameDeal(isEquip, effect));

    private static IGiftEffectReceiver? ReceiverOf(string effectId) => Array.Find(Receivers, entry => entry.EffectId == effectId).Receiver switch
    {
        null => null,
        nameof(PlayerManager) => PlayerManager.Instance,
        var panel => UiManager.instance.Panels.GetValueOrDefault(panel) as IGiftEffectReceiver,
    };

    /// <summary>A card's effect at the level that the card had when this was made.</summary>
    public sealed class EquipEffectData(WardrobeData card)
    {
        public EffectConfig effectData { get; } = card.Config.Effect;
        public bool isMax { get; } = card.isMax;
        public int curLevel { get; } = card.curLevel;
    }
}

namespace Daywage.Game;

/// <summary>Something the player can carry.</summary>
public sealed class BagItemConfig : Authored, IRecord
{
    public string icon = "";
    public string ID = "";

    /// <summary>Set by the bag on its own copy of a lottery ticket.</summary>
    public string lotteryDescription = "";
    public ItemType itemType;
    public ClothingLocation clothingLocation;
    public int HealthChange;
    public int HappinessChange;
    public int StarvingChange;

    /// <summary>What one unit counts for when the bag is valued.</summary>
    public int SalePrice;
    public List<BuffConfigData.BuffState> buffSates = [];
    public BuffConfig? removeBuffConfig;

    public enum ItemType
    {
        消耗品, // consumable
        任务物品, // task item
        家具, // furniture
        服装, // clothing
        废品, // junk
    }

    /// <summary>Head, face, upper body, lower body.</summary>
    public enum ClothingLocation { 头部, 脸部, 上半身, 下半身 }

    public string Key => ID;
    public bool isGetBuff => buffSates.Count > 0;
    public bool isRemoveBuff => removeBuffConfig != null;
    public string nameLocalizationId { get => field ?? $"{ID}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{ID}d"; set; }
    public string reduceTipLocalizationId { get => field ?? $"{ID}r"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Res, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Res, descriptionLocalizationId);

    public string OnGetLocailzationreduceTip() => Texts.Get(LocationType.Res, reduceTipLocalizationId);

    public void OnIncItem() => WhileRunning(() => BagWindow.Instance.OnIncrease(ID, 1));

    public void OnDecItem() => WhileRunning(() => BagWindow.Instance.OnDecrease(ID, 1));
}

/// <summary>Every bag item.</summary>
[ConfigFile("items", nameof(bagItemConfigs))]
public sealed partial class BagItemConfigData : ConfigSet<BagItemConfigData>
{
    public List<BagItemConfig> bagItemConfigs = [];
}

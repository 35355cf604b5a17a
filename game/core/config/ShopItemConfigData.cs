namespace Daywage.Game;

/// <summary>The shops. Saves refer to shops and their goods by position.</summary>
[ConfigFile("shops", nameof(shopItemConfigs))]
public sealed class ShopItemConfigData : ConfigSet<ShopItemConfigData>
{
    public List<ShopItemConfig> shopItemConfigs = [];

    /// <summary>Gives each shop the designers' copy of its name.</summary>
    public override void OnUpdate() =>
        shopItemConfigs.ForEach(shop => shop.shopName = LocalizationManager.Instance.DesignersText(LocationType.Shop, shop.nameLocalizationId));

    /// <summary>What one seller offers.</summary>
    public sealed class ShopItemConfig : Authored
    {
        /// <summary>The designers' copy of the name, in Chinese.</summary>
        public string shopName = "";
        public NpcConfig targetNpcConfig = null!;
        public List<BagItemData> bagItemDatas = [];

        public string nameLocalizationId { get => field ?? $"{targetNpcConfig.npcId}n"; set; }

        public string OnGetLocailzationName() => Texts.Get(LocationType.Shop, nameLocalizationId);

        /// <summary>One of the goods.</summary>
        public sealed class BagItemData
        {
            public BagItemConfig targetBagItemConfig = null!;
            public int price;

            /// <summary>The chance in percent of being sold out after a restock.</summary>
            public int soldOutWeight;
        }
    }
}

/*
 * Shows one seller's goods and sells them one at a time. The seller must be set through
 * OnSetShopItemConfig before the window opens, since Refresh reads it to find the worn card, price
 * the tiles and mark what is sold out. A clicked tile reaches OnShowDetail and becomes the
 * selection that OnBuy charges for and adds to the bag. The saved sold-out lists belong to shops
 * by position, so the order of Shops must match the save.
 */
using ShopItemConfig = Daywage.Game.ShopItemConfigData.ShopItemConfig;

namespace Daywage.Game;

/// <summary>The goods of the seller that the player last selected.</summary>
public sealed class ShoppingWindow : ModalWindow<ShoppingWindow>
{
    /// <summary>The words before a good's type, as in "Type: consumable".</summary>
    private const string TypeCaption = "42";

    /// <summary>
    /// Maps a seller's npcId to the card effect that changes his prices. Sellers without an entry
    /// sell at the listed price.
    /// </summary>
    private static readonly Dictionary<string, string> PriceEffects = new()
    {
        ["16"] = EffectId.Seller16Price,
        ["18"] = EffectId.Seller18Price,
        ["20"] = EffectId.Seller20Price,
    };

    private ShopItemConfig _shopItemConfig = null!;

    private RowList<ShopItem> _shopItems = null!;
    private VenueDetails _details = null!;
    private ShopItem? _selectedShopItem;
    private GiftEffectConfigData.EffectConfig? _effectData;
    private int _curLevel;

    protected override bool IsOpenedOnObject => true;

    private static List<ShopItemConfig> Shops => GameController.Instance.shopItemConfigData.shopItemConfigs;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    public void OnSetShopItemConfig(ShopItemConfig shop) => _shopItemConfig = shop;

    public void OnCheckEffectData()
    {
        // Without an entry _curLevel keeps its old value, which is not read while _effectData is
        // null.
        _effectData = PriceEffects.TryGetValue(_shopItemConfig.targetNpcConfig.npcId, out string? effectId)
            ? StoreWindow.Instance.OnGetTriggerEffect(effectId, out _curLevel)
            : null;
        _myTransform.Child<EffectTip>("LeftAxis/Effect").OnShowOrHide(_effectData);
    }

    public void OnShowDetail(ShopItem shopItem)
    {
        // Clicking the chosen tile again is harmless: its fade-out starts here, then OnSelected
        // replaces it with a fade-in once this method returns.
        _selectedShopItem?.OnUnSelected();
        _selectedShopItem = shopItem;
        var item = shopItem.OnGetBagItemData().targetBagItemConfig;
        string action = Texts.Ui(UiText.BuyFor, shopItem.OnGetFinallyPrice());
        _details.Show(item.icon, item.OnGetLocailzationName(), item.OnGetLocailzationDescription(), action);
        LabelAt("LeftAxis/Details/type").Text = Texts.Get(LocationType.StaticUi, TypeCaption) + UiManager.TypeName(item.itemType);
        _details.SetChange("health", item.HealthChange);
        _details.SetChange("starving", item.StarvingChange);
        _details.SetChange("happiness", item.HappinessChange);
        _details.SetBuffs(item.buffSates, item.removeBuffConfig);
    }

    public void OnBuy()
    {
        // Stock is checked before payment, so a sold-out good costs nothing. After a purchase the
        // selection stays, and another click buys one more.
        if (_selectedShopItem is not { } tile || !Till.IsInStock(tile) || !Till.TryPay(tile.OnGetFinallyPrice()))
        {
            return;
        }

        string id = tile.OnGetBagItemData().targetBagItemConfig.ID;
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange($"buygoods_{id}", -tile.OnGetFinallyPrice());
        BagWindow.Instance.OnIncrease(id, 1);
        _myTransform.Child("LeftAxis/Details").Pop();
    }

    public void OnSetSoldOutGoods()
    {
        // Zip pairs by position and stops at the shorter list. A good of weight 34 runs out with a
        // chance of 33 in 99, and one of weight 1 never does. Tiles show the new result at the
        // next Refresh.
        foreach (var (shop, state) in Shops.Zip(Run.allShopGoodsState))
        {
            state.soldOutIndex = SoldOutRoll.OfShop(shop.bagItemDatas.Select(good => good.soldOutWeight));
        }

        SaveManager.Instance.OnSaveDataInGame();
    }

    public void OnUpdateHopeData()
    {
        foreach (var tile in _shopItems.Rows)
        {
            tile.OnUpdateHopeData();
        }
    }

    protected override void Bind()
    {
        _shopItems = new RowList<ShopItem>("shop-item", _myTransform.Child("LeftAxis/Content/Content"));
        Notification.KeepClearOf.Add((_myTransform.Child("LeftAxis/Content/Content"), _myTransform.Child("LeftAxis"), this));
        _details = new VenueDetails(_myTransform.Child("LeftAxis/Details"));
        OnClick("LeftAxis/Details/buttons/01", OnBuy);
        OnClick("LeftAxis/Close", OnHideAndShowMain);
        EventSystem.Register(EventDefine.UI_SHOW_SHOPWINDOW, _ => OnShow(), isCover: false);
    }

    protected override void Refresh()
    {
        // Dropped before the tiles are refilled, so that OnBuy can't charge for a choice made at
        // an earlier opening.
        _selectedShopItem = null;
        _details.Hide();
        OnCheckEffectData();
        float? factor = _effectData?.OnGetCurLevelParameter(_curLevel);
        // The cast drops the fraction: 25 at a factor of 0.5 costs 12. With no card the factor is
        // null, which makes the whole product null and leaves the listed price.
        _shopItems.Fill(_shopItemConfig.bagItemDatas, (tile, good) => tile.Init(good, (int?)(good.price * factor)));
        // Runs after the fill, which clears the marks. The seller's config must be found in Shops,
        // as IndexOf would otherwise give -1 and the lookup would throw.
        foreach (int index in Run.allShopGoodsState[Shops.IndexOf(_shopItemConfig)].soldOutIndex)
        {
            _shopItems.Rows.ElementAtOrDefault(index)?.SetSoldOut(true);
        }

        LabelAt("LeftAxis/Band/text").Text = _shopItemConfig.OnGetLocailzationName();
        _myTransform.Child<ScrollView>("LeftAxis/Content").ScrollToStart();
        _myTransform.Child("LeftAxis").Pop();
    }
}

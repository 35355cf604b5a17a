/*
 * Serves as one tile in the list that ShoppingWindow fills. The window works out any card price
 * and passes it to Init; the tile keeps the final price, and the window reads it back for the
 * button, the payment and the analytics, so they agree.
 */
using BagItemData = Daywage.Game.ShopItemConfigData.ShopItemConfig.BagItemData;

namespace Daywage.Game;

/// <summary>One of a shop's goods.</summary>
public sealed class ShopItem : VenueRow
{
    private BagItemData _bagItemData = null!;
    private int _price;
    private Image _icon = null!;
    private Label _name = null!;
    private Label _money = null!;

    /// <summary>
    /// Hopes for goods are matched by item ID, not by the localized name.
    /// </summary>
    protected override bool IsHopedFor => PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.使用, _bagItemData.targetBagItemConfig.ID);

    /// <param name="discount">The price under a worn card, if one applies.</param>
    public void Init(BagItemData bagItemData, int? discount)
    {
        _bagItemData = bagItemData;
        // Only null falls back to the listed price: for a good at 40, a discount of 30 gives 30,
        // null gives 40, and 0 stays 0.
        _price = discount ?? bagItemData.price;
        var item = bagItemData.targetBagItemConfig;
        Show(item.icon, item.OnGetLocailzationName(), _price, isDiscounted: discount is not null);
    }

    public int OnGetFinallyPrice() => _price;

    public BagItemData OnGetBagItemData() => _bagItemData;

    protected override (Image Icon, Label Name, Label Price) Face => (_icon, _name, _money);

    protected override void FindWidgets()
    {
        _icon = Node.Child<Image>("icon/image");
        _name = Node.Child<Label>("name");
        _money = Node.Child<Label>("money/text");
    }

    protected override void ShowDetail() => ShoppingWindow.Instance.OnShowDetail(this);
}

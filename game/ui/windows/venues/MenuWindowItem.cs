/*
 * Serves as one tile in the list that MenuWindow fills. Init keeps the dish and draws it, a click
 * passes the tile to MenuWindow, and the window reads the dish back through OnGetMenu to describe,
 * charge for and serve it.
 */
namespace Daywage.Game;

/// <summary>One dish on a menu.</summary>
public sealed class MenuWindowItem : VenueRow
{
    private MenuConfig _menuConfig = null!;
    private Image _icon = null!;
    private Label _nameText = null!;
    private Label _priceText = null!;

    protected override bool IsHopedFor => PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.用餐, _menuConfig.OnGetLocailzationName());

    public void Init(MenuConfig targetMenu)
    {
        // Set before Show, whose last step asks IsHopedFor and so reads this dish's name.
        _menuConfig = targetMenu;
        Show(targetMenu.icon, targetMenu.OnGetLocailzationName(), targetMenu.money);
    }

    public MenuConfig OnGetMenu() => _menuConfig;

    protected override (Image Icon, Label Name, Label Price) Face => (_icon, _nameText, _priceText);

    protected override void FindWidgets()
    {
        _icon = Node.Child<Image>("icon/image");
        _nameText = Node.Child<Label>("name");
        _priceText = Node.Child<Label>("money/text");
    }

    protected override void ShowDetail() => MenuWindow.Instance.OnShowDetail(this);
}

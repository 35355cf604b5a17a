namespace Daywage.Game;

/// <summary>One dish on a menu.</summary>
public sealed class MenuWindowItem : VenueRow
{
    private MenuConfig _menuConfig = null!;

    protected override bool IsHopedFor => PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.用餐, _menuConfig.OnGetLocailzationName());

    public void Init(MenuConfig targetMenu)
    {
        _menuConfig = targetMenu;
        Show(targetMenu.icon, targetMenu.OnGetLocailzationName(), targetMenu.money);
    }

    public MenuConfig OnGetMenu() => _menuConfig;

    protected override void ShowDetail() => MenuWindow.Instance.OnShowDetail(this);
}

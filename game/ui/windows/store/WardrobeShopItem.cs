namespace Daywage.Game;

/// <summary>One card on the page of chances: what it is, how far it can grow, and how likely it is.</summary>
public sealed class WardrobeShopItem : Component
{
    private Image? _icon;
    private Label _name = null!;
    private Label _quality = null!;
    private Label _rate = null!;

    /// <summary>The row of stars, one lit per level the card can reach.</summary>
    private Node _maxLevel = null!;

    public void Init(WardrobeConfigData.WardrobeConfig config, bool specialRate)
    {
        if (_icon == null)
        {
            _icon = Node.Child<Image>("icon/image");
            _name = Node.Child<Label>("about/name");
            _quality = Node.Child<Label>("about/line/quality/text");
            _rate = Node.Child<Label>("rate");
            _maxLevel = Node.Child("about/line/stars");
        }

        _icon.SetPicture(config.icon);
        _name.Text = config.OnGetLocailzationName();
        _quality.Text = config.OnGetLocailzationQuality();
        Stars.Show(_maxLevel, WardrobeConfigData.MaxLevelOf(config.cardType));
        _rate.Text = StoreWindow.FormatRate(specialRate ? config.cardRate_Special : config.cardRate_Normal);
    }
}

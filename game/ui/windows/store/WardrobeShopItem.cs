namespace Daywage.Game;

/// <summary>One card on the page of chances: what it is, how far it can grow, and how likely it is.</summary>
public sealed class WardrobeShopItem : Component
{
    public void Init(WardrobeConfigData.WardrobeConfig config, bool specialRate)
    {
        Node.Child<Image>("icon/image").SetPicture(config.icon);
        Node.Child<Label>("about/name").Text = config.OnGetLocailzationName();
        Node.Child<Label>("about/line/quality/text").Text = config.OnGetLocailzationQuality();
        Stars.Show(Node.Child("about/line/stars"), WardrobeConfigData.MaxLevelOf(config.cardType));
        Node.Child<Label>("rate").Text = StoreWindow.FormatRate(specialRate ? config.cardRate_Special : config.cardRate_Normal);
    }
}

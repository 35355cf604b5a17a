/*
 * Serves as one tile in the list that PcWindow fills. Init stores the offer and has the base class
 * draw it; a click then runs ShowDetail, which hands the tile to PcWindow, where its Cost is shown
 * and later charged.
 */
namespace Daywage.Game;

/// <summary>One of the internet cafe's offers.</summary>
public sealed class InternetItem : VenueRow
{
    private Image icon = null!;
    private Label name = null!;
    private Label price = null!;
    private InternetConfig internetConfig = null!;

    /// <summary>
    /// The offer's hours times one hourly rate shared by the offers: 3 hours at a rate of 5 cost
    /// 15.
    /// </summary>
    public int Cost => internetConfig.spendTime * GameController.Instance.internetConfigData.spendMoney;

    protected override (float Alpha, bool Fades) Highlight => (0.3f, false);

    protected override bool IsHopedFor =>
        PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.上网, internetConfig.OnGetLocailzationName());

    protected override (Image Icon, Label Name, Label Price) Face => (icon, name, price);

    public void Init(InternetConfig internetConfig)
    {
        // Must come before Show, which ends by reading IsHopedFor and so needs the new offer.
        this.internetConfig = internetConfig;
        Show(internetConfig.icon, internetConfig.OnGetLocailzationName(), Cost);
    }

    public InternetConfig OnGetInternetConfig() => internetConfig;

    protected override void FindWidgets()
    {
        icon = Node.Child<Image>("icon/image");
        name = Node.Child<Label>("name");
        price = Node.Child<Label>("money/text");
    }

    protected override void ShowDetail() => PcWindow.Instance.OnShowDetail(this);
}

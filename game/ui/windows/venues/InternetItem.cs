namespace Daywage.Game;

/// <summary>One of the internet cafe's offers.</summary>
public sealed class InternetItem : VenueRow
{
    private InternetConfig _internetConfig = null!;

    public int Cost => _internetConfig.spendTime * GameController.Instance.internetConfigData.spendMoney;

    protected override (float Alpha, bool Fades) Highlight => (0.3f, false);

    protected override bool IsHopedFor =>
        PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.上网, _internetConfig.OnGetLocailzationName());

    public void Init(InternetConfig internetConfig)
    {
        _internetConfig = internetConfig;
        Show(internetConfig.icon, internetConfig.OnGetLocailzationName(), Cost);
    }

    public InternetConfig OnGetInternetConfig() => _internetConfig;

    protected override void ShowDetail() => PcWindow.Instance.OnShowDetail(this);
}

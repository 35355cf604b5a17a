namespace Daywage.Game;

/// <summary>Offers an ad for money after a payment was refused, for as long as the run has such ads left.</summary>
public sealed class CantPayAdsWindow : Panel<CantPayAdsWindow>
{
    private Label _count = null!;

    public override void OnShow()
    {
        var run = SaveManager.Instance.saveDataInGame;
        if (run.getMoneyAdsCount <= 0)
        {
            return;
        }

        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _count.Text = Texts.Ui(UiText.MoneyAdsLeft, run.getMoneyAdsCount, run.getMoneyAdsMaxCount);
        LabelAt("Body/Content/reward/text").Text = $"+{PropertyPanel.AdReward(run.playerData.sumMoney)}";
    }

    protected override void Bind()
    {
        _count = LabelAt("Body/Content/title");
        OnClick("Body/Close", OnHide);
        OnClick("Body/Content/buttons/cancel", OnHide);
        OnClick("Body/Content/buttons/watch", () =>
        {
            OnHide();
            PropertyPanel.Instance.OnWatchMoneyAd();
        });
    }
}

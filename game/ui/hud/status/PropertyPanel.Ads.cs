namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    private const int MoneyAdType = 0;

    private Button _adsBtn = null!;
    private Label _adsCount = null!;
    private UiRect _moneyPropertyMask = null!;

    /// <summary>What an ad pays grows with what the run has earned.</summary>
    public static int AdReward(int sumMoney) => (int)MathF.Floor(sumMoney * 0.2f + 100);

    /// <summary>Shows an ad for money, without testing how many are left.</summary>
    public void OnWatchMoneyAd() => RewardedAd.Watch(MoneyAdType, OnGetAdsReward);

    public void OnGetAdsReward()
    {
        int reward = AdReward(Run.playerData.sumMoney);
        UiManager.instance.OnMoneyChange(reward, Config.transactionSprite, UiManager.CoinSource);
        Run.getMoneyAdsCount--;
        OnRefreshAdsCount();
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.MoneyReward, reward));
    }

    /// <summary>The button goes with the last ad, but a hidden button comes back whatever the count.</summary>
    public void OnRefreshAdsCount()
    {
        _adsCount.Text = Texts.Ui(UiText.MoneyAdsLeft, Run.getMoneyAdsCount, Run.getMoneyAdsMaxCount);
        _adsBtn.Node.Active = !_adsBtn.Node.Active || Run.getMoneyAdsCount > 0;
        SetMarkPos();
    }

    /// <summary>Keeps the money's change bubbles clear of the ads button.</summary>
    public void SetMarkPos()
    {
        float x = _adsBtn.Node.Active ? 860 + _adsCount.Node.Rect.PreferredWidth : 780;
        _moneyPropertyMask.Offset = _moneyPropertyMask.Offset with { X = x };
    }

    private void ShowAdsCount()
    {
        _adsCount.Text = Texts.Ui(UiText.MoneyAdsLeft, Run.getMoneyAdsCount, Run.getMoneyAdsMaxCount);
        SetMarkPos();
    }

    private void OnAdsClick()
    {
        if (Run.getMoneyAdsCount > 0)
        {
            OnWatchMoneyAd();
        }
        else
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoAdsLeft));
        }
    }

    private void BindAds()
    {
        _adsBtn = OnClick("LeftAxis/Ads", OnAdsClick);
        _adsCount = LabelAt("LeftAxis/Ads/text");
        _moneyPropertyMask = _myTransform.Child("LeftAxis/Money/propertyMask").Rect;
    }
}

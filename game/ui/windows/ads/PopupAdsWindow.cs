/*
 * Offers the daily money and pays it through a rewarded ad, or without one the first time during
 * the guide. OnShow fixes the amount in _reward and OnGetAdsReward pays that field, so the payout
 * matches the number shown. Two buttons lead to the ad, and the third only hides the panel.
 */
namespace Daywage.Game;

/// <summary>The new day's offer of money for an ad, which grows with what the run has earned. Only its buttons close it.</summary>
public sealed class PopupAdsWindow : Panel<PopupAdsWindow>
{
    private const int DailyAdType = 2;

    private Label _count = null!;
    private int _reward;

    /// <summary>The tutorial's first grant comes without an ad, once in each start of the game.</summary>
    private bool isfirst = true;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public override void OnShow()
    {
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _reward = GetRewardCount();
        _count.SetNumber(_reward);
        if (Guide.IsAt(ForceGuidePanel.GuideStep.Sleeping))
        {
            Guide.OnShowGuide(ForceGuidePanel.GuideStep.GetRedPacket, showPanel: true);
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        UiManager.instance.ShowWaiting();
        PropertyPanel.Instance.OnIsProminent(false);
        Guide.Advance(ForceGuidePanel.GuideStep.GetRedPacket, ForceGuidePanel.GuideStep.ClickLifeGoal, showPanel: true);
    }

    /// <summary>
    /// Grows with the run's earnings: a sumMoney of 1234 gives 123.4 + 500 = 623.4, rounded up to
    /// 624.
    /// </summary>
    public int GetRewardCount() => AdRewards.DailyMoney(SaveManager.Instance.saveDataInGame.playerData.sumMoney);

    public void OnWatchAds()
    {
        if (Guide.isInGuide && isfirst)
        {
            // Cleared before the grant, so the next watch goes to the ad even while the guide is
            // still running.
            isfirst = false;
            OnGetAdsReward();
            return;
        }

        RewardedAd.Watch(DailyAdType, OnGetAdsReward);
    }

    public void OnGetAdsReward() =>
        UiManager.instance.OnMoneyChange(_reward, GameController.Instance.transactionSprite, UiManager.CoinSource);

    protected override void Bind()
    {
        _count = LabelAt("LeftAxis/Details/Content/count/text");
        OnClick("LeftAxis/Details/Content/buttons/01", OnHide);
        OnClick("LeftAxis/Details/Content/count/btn", Watch);
        OnClick("LeftAxis/Details/Content/buttons/02", Watch);

        void Watch()
        {
            // Hiding comes first, so the waiting display and the guide's next step do not depend
            // on whether the ad pays out.
            OnHide();
            OnWatchAds();
        }
    }
}

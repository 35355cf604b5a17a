using Daywage.Sdk.Agents;

namespace Daywage.Game;

/// <summary>The one way to offer something in return for an ad.</summary>
public static class RewardedAd
{
    private const string Placement = "getReward";

    /// <summary>Shows an ad with the game's sound off, or a notice when none is ready.</summary>
    /// <param name="adType">The offer's number in the analytics events; null records nothing.</param>
    /// <param name="grant">Runs one frame after the ad was watched to its end.</param>
    public static void Watch(int? adType, Action grant)
    {
        var agent = AgentHub.Instance.Ad;
        bool isReady = agent.callIsAdReady(Placement);
        Record(ThinkingAnalyticsManager.Instance.OnClickAdv, isReady);
        if (!isReady)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdNotReady));
            return;
        }

        SoundManager.instance.OnSetOpenClose(false);
        agent.callShowAd(Placement, Completed, () => Record(ThinkingAnalyticsManager.Instance.OnGetAdvRewards, false), SoundManager.instance.OnResetByCloud);

        void Completed()
        {
            Record(ThinkingAnalyticsManager.Instance.OnGetAdvRewards, true);
            SimpleEventSystem.Publish(new CloseSettingEvent());
            Wait.NextFrame.Then(grant);
        }

        void Record(Action<int, bool> send, bool result)
        {
            if (adType is { } type)
            {
                send(type, result);
            }
        }
    }
}

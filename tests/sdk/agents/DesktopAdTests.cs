/*
 * Shows a rewarded ad three times through the hub's ad agent and checks that only the watched one
 * pays, before its close.
 */
using Daywage.Sdk.Agents;

namespace Daywage.Tests;

public sealed class DesktopAdTests : AccountTest
{
    private const string Placement = "getReward";

    [Fact]
    public void OnlyAWatchedAdRewardsAndEveryAdClosesAndIsReadyAgain()
    {
        Start();
        var ads = AgentHub.Instance.Ad;
        // Unwatched rounds on both sides show that a reward neither comes early nor carries over.
        foreach (var watched in (bool[])[false, true, false])
        {
            Assert.True(ads.callIsAdReady(Placement));
            ads.callShowAd(Placement, () => Events.Add("reward"), () => Events.Add("fail"), () => Events.Add("close"));
            Frames();
            Assert.False(ads.callIsAdReady(Placement));
            CloseAd!(watched);
            Frames();
        }

        Assert.Equal(["close", "reward", "close", "close"], Events);
    }
}

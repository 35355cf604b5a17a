/*
 * Runs a rewarded ad through the Android mediation agent in custom-init mode, from consent to the
 * reward. The constructor puts the agent and its SDKs into the build configuration, which must
 * happen before Start creates the hub.
 */
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class MediationAdTests : AccountTest
{
    private const string Placement = "getReward";

    public MediationAdTests()
    {
        // The wrappers are static, so their state is cleared both before and after a test.
        TradPlusWrapper.Reset();
        var build = Config.Distro.BuildConfig;
        build.appParams[TradPlusAdAgent.CustomAdInitKey] = "true";
        build.kilnSdks = [new() { sdkType = KilnSdkType.TradPlusAndroid }, new() { sdkType = KilnSdkType.AndroidOAID }, new() { sdkType = KilnSdkType.UMP }];
        build.adAgentConfigs =
        [
            new AdAgentConfig
            {
                kilnAgent = KilnAdAgent.TradPlusAndroidAdAgent,
                sdkParams = { ["tradplus_appid"] = "test" },
                androidAgentInfo = new(),
                ads = [new() { adType = AdType.RewardVideo, adName = Placement, adId = "unit", sceneId = "scene" }],
            },
        ];
    }

    public override void Dispose()
    {
        TradPlusWrapper.Reset();
        base.Dispose();
    }

    [Fact]
    public void ARewardedAdComesOnlyAfterConsentAndPaysOnlyWhenWatched()
    {
        Start();
        var ads = AgentHub.Instance.Ad;
        Assert.IsType<TradPlusAndroidAdAgent>(ads);
        // In custom mode starting the hub loads nothing; the ad waits for callInit, which is given
        // only once consent has answered.
        Assert.False(ads.callIsAdReady(Placement));

        UMPWrapper.InitAsync(_ => ads.callInit());
        // Loading goes on outside the test's frames, so it is awaited in real time.
        Assert.True(SpinWait.SpinUntil(() => ads.callIsAdReady(Placement), TimeSpan.FromSeconds(10)), "The ad never loaded.");
        Assert.True(AndroidOAIDWrapper.Ready);

        foreach (var watched in (bool[])[true, false])
        {
            ads.callShowAd(Placement, () => Events.Add("reward"), () => Events.Add("fail"), () => Events.Add("close"));
            Frames();
            Assert.False(ads.callIsAdReady(Placement));
            CloseAd!(watched);
            Frames();
            // The next ad is ready one frame after the close, watched or not.
            Assert.True(ads.callIsAdReady(Placement));
        }

        Assert.Equal(["reward", "close", "close"], Events);
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Base of the ad agents whose SDK lives in the host application.</summary>
public abstract class NativeAdAgent : BaseAdAgent
{
    /// <summary>The placement looked up last.</summary>
    public AdConfig? adConfig { get; private set; }

    /// <summary>The placements that the host is told about.</summary>
    protected virtual List<AdConfig> Placements => Ads;

    public override void LinkAgent(NativeObject? androidAgent)
    {
        base.LinkAgent(androidAgent);
        OnLinked();
        Call("callSyncAdConfigs", JsonUtil.ToJson(Placements, isPretty: true));
    }

    public override void callEntryAdScenario(string adName) => Call("callEntryAdScenario", Arguments(PlacementName(adName)));

    public override void callLoadAllAd() => Call("callLoadAllAd", JsonUtil.ToJson(Placements, isPretty: true));

    public override void callLoadAd(string adName) => Call("callLoadAd", Arguments(PlacementName(adName)));

    public override void callShowAd(string adName, Action? onAdComplete = null, Action? onAdFail = null, Action? onAdClose = null)
    {
        var placement = PlacementName(adName);
        base.callShowAd(placement, onAdComplete, onAdFail, onAdClose);
        Call("callShowAd", Arguments(placement));
    }

    public override bool callIsAdReady(string adName) => Call<bool>("callIsAdReady", Arguments(PlacementName(adName)));

    protected virtual string PlacementName(string adName) => adName;

    /// <summary>Runs once the host's agent knows where to answer, before it is told the placements.</summary>
    protected virtual void OnLinked()
    {
    }

    private object?[] Arguments(string placement)
    {
        adConfig = GetAdByName(placement);
        return [adConfig.adId, adConfig.adType.ToString()];
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>The host's ad SDK, with a throttle on loads.</summary>
public sealed class AndroidAdAgent : NativeAdAgent
{
    private const string LoadTag = "LoadAd";

    protected override void OnLinked() => ThrottleUtils.AddThrottleMethod(new ThrottleConfig
    {
        Tag = LoadTag,
        DetectTimes = 1000,
        LimitCounts = 1,
        BaseLockTime = 100,
        DeltaTimes = 0,
        CurrentCounts = 0,
    });

    public override void callSetAdPersonalized(string type) => Call("callSetAdPersonalized", type == "0");

    public override void callLoadAd(string adName)
    {
        if (ThrottleUtils.CanExecute(LoadTag))
        {
            base.callLoadAd(adName);
        }
    }
}

/// <summary>The host's ad SDK on a channel that has no personalised ads and needs no throttle.</summary>
public sealed class Game4399AdAgent : NativeAdAgent;

/// <summary>Stands in when the distribution has no ads: nothing is ever ready.</summary>
public sealed class EmptyAdAgent : BaseAdAgent
{
    public override bool SdkInited => true;

    public override void callEntryAdScenario(string adName)
    {
    }

    public override void callLoadAllAd()
    {
    }

    public override void callLoadAd(string adName)
    {
    }

    public override bool callIsAdReady(string adName) => false;
}

using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Agents;

/// <summary>Ads from the channel build of the in-process mediation service.</summary>
public sealed class TradPlusAndroidAdAgent() : TradPlusAdAgent(MediationBuild.Android);

/// <summary>Ads from the Google Play build of the mediation service, which asks for consent and applies its privacy settings.</summary>
public sealed class TradPlusGooglePlayAdAgent() : TradPlusAdAgent(MediationBuild.GooglePlay)
{
    /// <summary>The player has changed the privacy options: the service is told again.</summary>
    public override void UpdateADUmpSetting() => Wrapper.UpdateADUmpSetting();
}

/// <summary>Ads from the in-process mediation service, started at creation or, in custom mode, once consent has been settled.</summary>
public abstract class TradPlusAdAgent(MediationBuild build) : BaseAdAgent
{
    public const string CustomAdInitKey = "customAdInit";
    private const string AppIdKey = "tradplus_appid";
    private readonly HashSet<AdType> _usingAdTypes = [];

    // The consent answer calls the custom start once on the main thread and again from a pool thread.
    private readonly Lock _startGate = new();

    protected TradPlusWrapper Wrapper => TradPlusWrapper.For(build);

    private bool IsGooglePlay => build == MediationBuild.GooglePlay;

    private string Kind => GetType().Name;

    public override void Init()
    {
        if (CheckCustomInit())
        {
            Log.Info($"{Kind} Auto Init Canceled custom_ad_init is true");
            SdkInited = true;
            return;
        }

        Start(custom: false);
    }

    public override void callInit()
    {
        if (!CheckCustomInit())
        {
            Log.Error($"{Kind}  custom_ad_init is not open,if you need customInit,please add key:customAdInit,value:true in the appPrams");
            return;
        }

        if (IsGooglePlay)
        {
            UpdateADUmpSetting();
            if (Wrapper.Ready)
            {
                Log.Info($"{Kind}  Has Inited,So It will be ignore");
                return;
            }
        }

        Log.Info($"{Kind} Custom Init Start");
        Start(custom: true);
    }

    public bool CheckCustomInit() =>
        SdkConfigManager.gameConfig?.Distro?.BuildConfig?.appParams?.GetValueOrDefault(CustomAdInitKey) == "true";

    /// <summary>Only the rewarded-video notices reach the agent; the other formats' are forwarded for whoever listens.</summary>
    public void RegisterCallback()
    {
        if (!_usingAdTypes.Contains(AdType.RewardVideo))
        {
            return;
        }

        var wrapper = Wrapper;
        wrapper.OnRewardedVideoAdClicked += (id, _) => recvAdClick(id);
        wrapper.OnRewardedVideoAdImpression += (id, _) => recvAdShow(id);
        wrapper.OnRewardedVideoAdReward += (id, _) => recvAdComplete(id);
        wrapper.OnRewardedVideoAdClosed += (id, _) => recvAdClose(id);
        wrapper.OnRewardedVideoAdFailed += (id, error) =>
        {
            Log.Info("OnRewardedVideoAdFailed : " + JsonConvert.SerializeObject(error));
            recvAdFail(id);
        };
        wrapper.OnRewardedVideoAdVideoError += (id, _, error) =>
        {
            Log.Info("OnRewardedVideoAdVideoError : " + JsonConvert.SerializeObject(error));
            recvAdFail(id);
        };
    }

    /// <summary>Loads every placement once the service has started; each unit is loaded once, then each placement by name.</summary>
    public void InitAds()
    {
        if (IsGooglePlay)
        {
            SdkInited = true;
        }

        HashSet<string> seen = [];
        foreach (var ad in Ads.Where(ad => seen.Add(ad.adId)))
        {
            switch (ad.adType)
            {
                case AdType.Banner: Wrapper.LoadBannerPluginsForAdUnits(ad.adId); break;
                case AdType.Interstitial: Wrapper.LoadInterstitialPluginsForAdUnits(ad.adId); break;
                case AdType.RewardVideo: Wrapper.LoadRewardedVideoPluginsForAdUnits(ad.adId); break;
            }
        }

        callLoadAllAd();
    }

    public override void callLoadAllAd() => Ads.ForEach(ad => LoadAd(ad.adName, false));

    public override void callLoadAd(string adName) => LoadAd(adName, false);

    public void LoadAd(string adName, bool autoLoad)
    {
        var ad = GetAdByName(adName);
        switch (ad.adType)
        {
            case AdType.Interstitial: Wrapper.RequestInterstitialAd(ad.adId, false); break;
            case AdType.RewardVideo: Wrapper.RequestRewardedVideo(ad.adId, false); break;
        }
    }

    public override void callShowAd(string adName, Action? onAdComplete = null, Action? onAdFail = null, Action? onAdClose = null)
    {
        base.callShowAd(adName, onAdComplete, onAdFail, onAdClose);
        var ad = GetAdByName(adName);
        switch (ad.adType)
        {
            case AdType.RewardVideo: Wrapper.ShowRewardedVideo(ad.adId, ad.sceneId); break;
            case AdType.Interstitial: Wrapper.ShowInterstitialAd(ad.adId, ad.sceneId); break;
            case AdType.Banner: Wrapper.ShowBanner(ad.adId, false); break;
        }
    }

    public override bool callIsAdReady(string adName)
    {
        var ad = GetAdByName(adName);
        return ad.adType switch
        {
            AdType.Interstitial => Wrapper.IsInterstialReady(ad.adId),
            AdType.RewardVideo => Wrapper.HasRewardedVideo(ad.adId),
            _ => IsUsing(ad.adType),
        };
    }

    public override void callEntryAdScenario(string adName)
    {
        var ad = GetAdByName(adName);
        switch (ad.adType)
        {
            case AdType.RewardVideo: Wrapper.RewardedVideoEntryAdScenario(ad.adId, ad.sceneId); break;
            case AdType.Interstitial: Wrapper.InterstitialEntryAdScenario(ad.adId); break;
            case AdType.Banner: Wrapper.BannerEntryAdScenario(ad.adId, ad.sceneId); break;
        }
    }

    public override void callSetAdPersonalized(string type) => Wrapper.SetOpenPersonalizedAd(type == "0");

    // The handlers go in before the start, which hands the service the ones present then.
    private void Start(bool custom)
    {
        lock (_startGate)
        {
            StartLocked(custom);
        }
    }

    private bool IsUsing(AdType type)
    {
        lock (_startGate)
        {
            return _usingAdTypes.Contains(type);
        }
    }

    private void StartLocked(bool custom)
    {
        _usingAdTypes.UnionWith(Ads.Select(ad => ad.adType));
        RegisterCallback();
        if (agentConfig?.sdkParams?.GetValueOrDefault(AppIdKey) is not { } appId)
        {
            Log.Error("Sdk Param tradplus_appid Not Found");
        }
        else if (custom && IsGooglePlay)
        {
            Wrapper.InitByCustom(appId, InitAds);
        }
        else
        {
            Wrapper.Init(appId, InitAds);
        }
    }
}

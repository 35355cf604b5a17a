/*
 * Serves named ad placements through TradPlusWrapper. Init starts the service itself unless the
 * game's parameters ask for a custom start, in which case callInit does it. Either way Start
 * records the ad types in use, subscribes to the rewarded-video events and passes the app id on
 * with InitAds as the success callback, which loads the placements. The other calls look a
 * placement up by name and choose the wrapper's method by its ad type.
 */
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Agents;

/// <summary>Ads from the in-process mediation service, started at creation or, in custom mode, once consent has been settled.</summary>
public sealed class TradPlusAndroidAdAgent : BaseAdAgent
{
    public const string CustomAdInitKey = "customAdInit";
    private const string AppIdKey = "tradplus_appid";
    /// <summary>
    /// Filled by Start from the configured placements, so it is empty until then. It decides
    /// whether callbacks are registered and answers readiness for types without a check of their
    /// own.
    /// </summary>
    private readonly HashSet<AdType> _usingAdTypes = [];

    public override void Init()
    {
        if (CheckCustomInit())
        {
            Log.Info("TradPlusAndroidAdAgent Auto Init Canceled custom_ad_init is true");
            // Set although the service has not been started: in custom mode that waits for
            // callInit.
            SdkInited = true;
            return;
        }

        Start();
    }

    public override void callInit()
    {
        // The mirror of the test in Init: for a given setting just one of the two methods leads to
        // Start.
        if (!CheckCustomInit())
        {
            Log.Error("TradPlusAndroidAdAgent  custom_ad_init is not open,if you need customInit,please add key:customAdInit,value:true in the appPrams");
            return;
        }

        Log.Info("TradPlusAndroidAdAgent Custom Init Start");
        Start();
    }

    /// <summary>
    /// A missing link anywhere in the configuration gives null and so false. The comparison is
    /// exact: "True" or "1" does not switch custom mode on.
    /// </summary>
    public bool CheckCustomInit() =>
        SdkConfigManager.gameConfig?.Distro?.BuildConfig?.appParams?.GetValueOrDefault(CustomAdInitKey) == "true";

    /// <summary>
    /// Relies on Start having filled the set of types; without a rewarded video among the
    /// placements nothing is subscribed.
    /// </summary>
    public void RegisterCallback()
    {
        if (!_usingAdTypes.Contains(AdType.RewardVideo))
        {
            return;
        }

        TradPlusWrapper.OnRewardedVideoAdClicked += (id, _) => recvAdClick(id);
        TradPlusWrapper.OnRewardedVideoAdImpression += (id, _) => recvAdShow(id);
        TradPlusWrapper.OnRewardedVideoAdReward += (id, _) => recvAdComplete(id);
        TradPlusWrapper.OnRewardedVideoAdClosed += (id, _) => recvAdClose(id);
        // A failed load ends in recvAdFail, the same report that a failed show gives.
        TradPlusWrapper.OnRewardedVideoAdFailed += (id, error) =>
        {
            Log.Info("OnRewardedVideoAdFailed : " + JsonConvert.SerializeObject(error));
            recvAdFail(id);
        };
        TradPlusWrapper.OnRewardedVideoAdVideoError += (id, error) =>
        {
            Log.Info("OnRewardedVideoAdVideoError : " + JsonConvert.SerializeObject(error));
            recvAdFail(id);
        };
    }

    /// <summary>Loads every placement once the service has started; each unit is loaded once, then each placement by name.</summary>
    public void InitAds()
    {
        // Add returns false for a unit already seen. With placements on units A, B and A, the loop
        // loads A and B, and callLoadAllAd then goes through all three placements.
        HashSet<string> seen = [];
        foreach (var ad in Ads.Where(ad => seen.Add(ad.adId)))
        {
            switch (ad.adType)
            {
                case AdType.Banner: TradPlusWrapper.LoadBannerPluginsForAdUnits(ad.adId); break;
                case AdType.Interstitial: TradPlusWrapper.LoadInterstitialPluginsForAdUnits(ad.adId); break;
                case AdType.RewardVideo: TradPlusWrapper.LoadRewardedVideoPluginsForAdUnits(ad.adId); break;
            }
        }

        callLoadAllAd();
    }

    public override void callLoadAllAd() => Ads.ForEach(ad => LoadAd(ad.adName, false));

    public override void callLoadAd(string adName) => LoadAd(adName, false);

    public void LoadAd(string adName, bool autoLoad)
    {
        var ad = GetAdByName(adName);
        // Banners have no case here, so a request by name does nothing for them; their loading is
        // done in InitAds.
        switch (ad.adType)
        {
            case AdType.Interstitial: TradPlusWrapper.RequestInterstitialAd(ad.adId, false); break;
            case AdType.RewardVideo: TradPlusWrapper.RequestRewardedVideo(ad.adId, false); break;
        }
    }

    public override void callShowAd(string adName, Action? onAdComplete = null, Action? onAdFail = null, Action? onAdClose = null)
    {
        // The callbacks are handed to the base before the wrapper is asked to show, so they
        // precede any notice the show brings.
        base.callShowAd(adName, onAdComplete, onAdFail, onAdClose);
        var ad = GetAdByName(adName);
        switch (ad.adType)
        {
            case AdType.RewardVideo: TradPlusWrapper.ShowRewardedVideo(ad.adId, ad.sceneId); break;
            case AdType.Interstitial: TradPlusWrapper.ShowInterstitialAd(ad.adId, ad.sceneId); break;
            case AdType.Banner: TradPlusWrapper.ShowBanner(ad.adId, false); break;
        }
    }

    public override bool callIsAdReady(string adName)
    {
        var ad = GetAdByName(adName);
        // A banner has no readiness query: it counts as ready once Start has run with a banner
        // among the placements.
        return ad.adType switch
        {
            AdType.Interstitial => TradPlusWrapper.IsInterstialReady(ad.adId),
            AdType.RewardVideo => TradPlusWrapper.HasRewardedVideo(ad.adId),
            _ => _usingAdTypes.Contains(ad.adType),
        };
    }

    public override void callEntryAdScenario(string adName)
    {
        var ad = GetAdByName(adName);
        switch (ad.adType)
        {
            case AdType.RewardVideo: TradPlusWrapper.RewardedVideoEntryAdScenario(ad.adId, ad.sceneId); break;
            case AdType.Interstitial: TradPlusWrapper.InterstitialEntryAdScenario(ad.adId); break;
            case AdType.Banner: TradPlusWrapper.BannerEntryAdScenario(ad.adId, ad.sceneId); break;
        }
    }

    /// <summary>
    /// Just the string "0" turns personalised ads on; any other value turns them off.
    /// </summary>
    public override void callSetAdPersonalized(string type) => TradPlusWrapper.SetOpenPersonalizedAd(type == "0");

    private void Start()
    {
        // The types must be recorded before RegisterCallback, which reads them, and the handlers
        // must be in place before the wrapper's Init, which forwards to the subscribers present
        // then.
        _usingAdTypes.UnionWith(Ads.Select(ad => ad.adType));
        RegisterCallback();
        // Only a missing app id is caught here; an empty one is still passed to the wrapper.
        if (agentConfig?.sdkParams?.GetValueOrDefault(AppIdKey) is { } appId)
        {
            TradPlusWrapper.Init(appId, InitAds);
        }
        else
        {
            Log.Error("Sdk Param tradplus_appid Not Found");
        }
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>
/// Wraps the in-process ad mediation service: it is in use when the build lists it, starts once, forwards the service's
/// notifications through its own events, and lets loads, readiness questions and shows through only once it has started.
/// </summary>
public static class TradPlusWrapper
{
    private static bool _SetEnable;
    private static bool _Enable;
    private static bool _Inited;

    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdLoaded;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdFailed;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdImpression;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdClosed;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdClicked;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdReward;
    public static event Action<string, IReadOnlyDictionary<string, object>?>? OnRewardedVideoAdVideoError;

    public static KilnSdkType SdkType => KilnSdkType.TradPlusAndroid;

    /// <summary>Installed by the host before the hub is created.</summary>
    public static IAdMediationSdk? Sdk { get; set; }

    public static bool Enable
    {
        get
        {
            if (!_SetEnable)
            {
                _Enable = SdkConfigManager.gameConfig?.Distro?.BuildConfig?.kilnSdks?.Exists(sdk => sdk.sdkType == SdkType) == true;
                _SetEnable = true;
            }

            return _Enable;
        }
    }

    public static bool Ready => Enable && _Inited && Sdk != null;

    /// <summary>Starts the service unless it is off, started already, or has no app id.</summary>
    public static void Init(string? appId, Action? onInitSuccess)
    {
        if (!Enable || _Inited || string.IsNullOrEmpty(appId) || Sdk is not { } sdk)
        {
            return;
        }

        InitRewardVideoCallback();
        AndroidOAIDWrapper.Init();
        var oaid = AndroidOAIDWrapper.GetOAID();
        Log.Info("oaid" + oaid);
        if (!string.IsNullOrEmpty(oaid))
        {
            try
            {
                sdk.SetDevOAID(oaid);
            }
            catch (Exception error)
            {
                Log.Error("Tradplus setDevOAID fail " + error.Message);
            }
        }

        sdk.SetNeedUserId(true);
        Log.Info("TradPlus Init start");
        sdk.Start(appId, success =>
        {
            Log.Info("TradPlus Init Finish");
            if (success)
            {
                _Inited = true;
                onInitSuccess?.Invoke();
            }
        });
    }

    public static void SetOpenPersonalizedAd(bool isOpen) => Sdk?.SetOpenPersonalizedAd(isOpen);

    public static void LoadRewardedVideoPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.RewardedVideo, adUnitId, ""));

    public static void RequestRewardedVideo(string adUnitId, bool autoReload) => LoadRewardedVideoPluginsForAdUnits(adUnitId);

    public static bool HasRewardedVideo(string adUnitId) => Ready && Sdk!.IsReady(MediationFormat.RewardedVideo, adUnitId);

    public static void ShowRewardedVideo(string adUnitId, string sceneId) => Guarded(sdk => sdk.Show(MediationFormat.RewardedVideo, adUnitId, sceneId));

    public static void RewardedVideoEntryAdScenario(string adUnitId, string sceneId) =>
        Guarded(sdk => sdk.EntryAdScenario(MediationFormat.RewardedVideo, adUnitId, sceneId));

    public static void LoadInterstitialPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.Interstitial, adUnitId, ""));

    public static void RequestInterstitialAd(string adUnitId, bool isAutoLoad) => LoadInterstitialPluginsForAdUnits(adUnitId);

    public static bool IsInterstialReady(string adUnitId) => Ready && Sdk!.IsReady(MediationFormat.Interstitial, adUnitId);

    public static void ShowInterstitialAd(string adUnitId, string sceneId) => Guarded(sdk => sdk.Show(MediationFormat.Interstitial, adUnitId, sceneId));

    public static void InterstitialEntryAdScenario(string adUnitId) => Guarded(sdk => sdk.EntryAdScenario(MediationFormat.Interstitial, adUnitId, ""));

    public static void LoadBannerPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.Banner, adUnitId, ""));

    public static void BannerEntryAdScenario(string adUnitId, string sceneId) => Guarded(sdk => sdk.EntryAdScenario(MediationFormat.Banner, adUnitId, sceneId));

    public static void ShowBanner(string adUnitId, bool isShow) => Guarded(sdk => sdk.Show(MediationFormat.Banner, adUnitId, ""));

    /// <summary>Hands the service the handlers that the events hold now; later subscribers never hear from it.</summary>
    public static void InitRewardVideoCallback()
    {
        if (!Enable || Sdk is not { } sdk)
        {
            return;
        }

        var handlers = new Dictionary<MediationNotice, Action<string, IReadOnlyDictionary<string, object>?>?>
        {
            [MediationNotice.Loaded] = OnRewardedVideoAdLoaded,
            [MediationNotice.LoadFailed] = OnRewardedVideoAdFailed,
            [MediationNotice.Impression] = OnRewardedVideoAdImpression,
            [MediationNotice.Closed] = OnRewardedVideoAdClosed,
            [MediationNotice.Clicked] = OnRewardedVideoAdClicked,
            [MediationNotice.Reward] = OnRewardedVideoAdReward,
            [MediationNotice.ShowFailed] = OnRewardedVideoAdVideoError,
        };
        sdk.Listen(MediationFormat.RewardedVideo, (notice, adUnitId, info) => handlers.GetValueOrDefault(notice)?.Invoke(adUnitId, info));
    }

    /// <summary>Forgets the start, for a new distribution in the same process.</summary>
    internal static void Reset()
    {
        (_SetEnable, _Inited) = (false, false);
        (OnRewardedVideoAdLoaded, OnRewardedVideoAdFailed, OnRewardedVideoAdImpression, OnRewardedVideoAdClosed) = (null, null, null, null);
        (OnRewardedVideoAdClicked, OnRewardedVideoAdReward, OnRewardedVideoAdVideoError) = (null, null, null);
        AndroidOAIDWrapper.Reset();
    }

    private static void Guarded(Action<IAdMediationSdk> call)
    {
        if (Ready)
        {
            call(Sdk!);
        }
    }
}

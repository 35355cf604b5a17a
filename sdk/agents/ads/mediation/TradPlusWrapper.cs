using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>The two builds of the mediation service: one for the channels, one for the international store.</summary>
public enum MediationBuild { Android, GooglePlay }

/// <summary>
/// Wraps the in-process ad mediation service of one build: it is in use when the build configuration lists the build's SDK,
/// starts once, forwards the service's notices through its own events, and lets loads, readiness questions and shows through
/// only once it has started. Each build keeps its own state.
/// </summary>
public sealed partial class TradPlusWrapper
{
    private readonly Lock _startGate = new();
    private bool _SetEnable;
    private bool _Enable;
    private bool _Inited;
    private bool tradInited;

    private TradPlusWrapper(MediationBuild build) => Build = build;

    public static TradPlusWrapper Android { get; private set; } = new(MediationBuild.Android);

    public static TradPlusWrapper GooglePlay { get; private set; } = new(MediationBuild.GooglePlay);

    public MediationBuild Build { get; }

    public KilnSdkType SdkType => Build == MediationBuild.Android ? KilnSdkType.TradPlusAndroid : KilnSdkType.TradPlusGooglePlay;

    /// <summary>Installed by the host before the hub is created.</summary>
    public IAdMediationSdk? Sdk { get; set; }

    /// <summary>Installed by the host for the Google Play build, whose privacy settings reach one of the service's networks through it.</summary>
    public IMetaAppSdk? MetaSdk { get; set; }

    /// <summary>Read once: a build does not change its SDKs while it runs.</summary>
    public bool Enable
    {
        get
        {
            if (!_SetEnable)
            {
                _Enable = SdkConfigManager.BuildCarries(SdkType);
                _SetEnable = true;
            }

            return _Enable;
        }
    }

    public bool Ready => Enable && _Inited && Sdk != null;

    public static TradPlusWrapper For(MediationBuild build) => build == MediationBuild.Android ? Android : GooglePlay;

    public void SetOpenPersonalizedAd(bool isOpen) => Sdk?.SetOpenPersonalizedAd(isOpen);

    public void LoadRewardedVideoPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.RewardedVideo, adUnitId, ""));

    public void RequestRewardedVideo(string adUnitId, bool autoReload) => LoadRewardedVideoPluginsForAdUnits(adUnitId);

    public bool HasRewardedVideo(string adUnitId) => Ready && Sdk!.IsReady(MediationFormat.RewardedVideo, adUnitId);

    public void ShowRewardedVideo(string adUnitId, string sceneId) => Guarded(sdk => sdk.Show(MediationFormat.RewardedVideo, adUnitId, sceneId));

    public void RewardedVideoEntryAdScenario(string adUnitId, string sceneId) =>
        Guarded(sdk => sdk.EntryAdScenario(MediationFormat.RewardedVideo, adUnitId, sceneId));

    public void LoadInterstitialPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.Interstitial, adUnitId, ""));

    public void RequestInterstitialAd(string adUnitId, bool isAutoLoad) => LoadInterstitialPluginsForAdUnits(adUnitId);

    public bool IsInterstialReady(string adUnitId) => Ready && Sdk!.IsReady(MediationFormat.Interstitial, adUnitId);

    public void ShowInterstitialAd(string adUnitId, string sceneId) => Guarded(sdk => sdk.Show(MediationFormat.Interstitial, adUnitId, sceneId));

    public void InterstitialEntryAdScenario(string adUnitId) => Guarded(sdk => sdk.EntryAdScenario(MediationFormat.Interstitial, adUnitId, ""));

    public void LoadBannerPluginsForAdUnits(string adUnitId) => Guarded(sdk => sdk.Load(MediationFormat.Banner, adUnitId, ""));

    public void BannerEntryAdScenario(string adUnitId, string sceneId) => Guarded(sdk => sdk.EntryAdScenario(MediationFormat.Banner, adUnitId, sceneId));

    public void ShowBanner(string adUnitId, bool isShow) => Guarded(sdk => sdk.Show(MediationFormat.Banner, adUnitId, ""));

    /// <summary>Hands the service the rewarded-video handlers that the events hold now; later subscribers never hear from it.</summary>
    public void InitRewardVideoCallback() => Forward(MediationFormat.RewardedVideo, RewardedVideoHandlers());

    public void InitInterstitialCallback() => Forward(MediationFormat.Interstitial, InterstitialHandlers());

    public void InitBannerCallback() => Forward(MediationFormat.Banner, BannerHandlers());

    /// <summary>Forgets both builds' starts and subscribers, for a new distribution in the same process.</summary>
    internal static void Reset()
    {
        (Android, GooglePlay) = (new(MediationBuild.Android), new(MediationBuild.GooglePlay));
        AndroidOAIDWrapper.Reset();
    }

    private void Forward(MediationFormat format, MediationHandlers handlers)
    {
        if (Enable && Sdk is { } sdk)
        {
            sdk.Listen(format, handlers.Raise);
        }
    }

    private void ForwardAllFormats()
    {
        InitRewardVideoCallback();
        InitInterstitialCallback();
        InitBannerCallback();
    }

    private void Guarded(Action<IAdMediationSdk> call)
    {
        if (Ready)
        {
            call(Sdk!);
        }
    }
}

/*
 * Runs the Google Play and Android mediation wrappers through their agents, with desktop services
 * in place of the real SDKs. A test calls Configure to fill the build and get its wrapper, adds
 * its handlers or services, and then calls StartHub, which creates the agents and so starts the
 * mediation. Loading goes on in the background, so results are awaited with SpinWait. This class
 * is also the ad screen: Show keeps the closing callback, which a test calls to end the ad.
 */
using System.Collections.Concurrent;
using Daywage.Desktop;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

/// <summary>The two builds of the mediation wrapper, each driven by its agent through the desktop's stand-in for the service.</summary>
public sealed class MediationBuildTests : EngineTest, IRewardedAdScreen
{
    private const string Reward = "getReward";
    /// <summary>
    /// An upper limit that only a failing test uses up.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly SdkConfigBuild _build = new();
    /// <summary>
    /// Notices can be added while the test thread is polling the count, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _heard = [];
    private Action<bool>? _closeAd;

    public MediationBuildTests()
    {
        // Both wrappers are static, so handlers, services and readiness would pass from one test
        // to the next.
        TradPlusWrapper.Reset();
        SdkConfigManager.gameConfig!.Distro.BuildConfig = _build;
        // The default answers allow ads and leave both data choices at -1, so tests that need a
        // choice install their own.
        UMPWrapper.Install(new AnsweringConsent());
    }

    public override void Dispose()
    {
        TradPlusWrapper.Reset();
        base.Dispose();
    }

    void IRewardedAdScreen.Show(Action<bool> closed) => _closeAd = closed;

    /// <summary>
    /// The first two cases pair an agent with its own SDK. The last two cross them, and the agent
    /// must then start nothing.
    /// </summary>
    [Theory]
    [InlineData(KilnAdAgent.TradPlusGooglePlayAdAgent, KilnSdkType.TradPlusGooglePlay, true)]
    [InlineData(KilnAdAgent.TradPlusAndroidAdAgent, KilnSdkType.TradPlusAndroid, true)]
    [InlineData(KilnAdAgent.TradPlusGooglePlayAdAgent, KilnSdkType.TradPlusAndroid, false)]
    [InlineData(KilnAdAgent.TradPlusAndroidAdAgent, KilnSdkType.TradPlusGooglePlay, false)]
    public void EachAgentDrivesItsOwnBuildAndOnlyWhereTheBuildListsItsSdk(KilnAdAgent kind, KilnSdkType listed, bool starts)
    {
        var (mine, other) = Configure(kind, [listed, KilnSdkType.UMP, KilnSdkType.AndroidOAID]);
        var ads = StartHub();

        // SpinUntil returns whether the condition came true in time, so one assertion serves both
        // outcomes. The crossed cases wait the full 200 ms to show that no ad turns up.
        Assert.Equal(starts, SpinWait.SpinUntil(() => ads.callIsAdReady(Reward), starts ? LongestWait : TimeSpan.FromMilliseconds(200)));
        Assert.Equal(starts, mine.Ready);
        Assert.False(other.Ready);
        Assert.Equal(starts, ads.callIsAdReady("between"));
        // This holds in the crossed cases too, where nothing was loaded, so the answer says
        // nothing about an actual banner.
        Assert.True(ads.callIsAdReady("strip"), "A banner placement counts as ready once the agent has started.");
    }

    [Fact]
    public void EveryFormatsNoticesAreForwardedToWhoeverListenedBeforeTheStart()
    {
        var (wrapper, _) = Configure(KilnAdAgent.TradPlusGooglePlayAdAgent, [KilnSdkType.TradPlusGooglePlay, KilnSdkType.UMP]);
        wrapper.OnInterstitialLoadAdStart += (id, _) => _heard.Enqueue("interstitial start " + id);
        wrapper.OnInterstitialAdLoaded += (id, _) => _heard.Enqueue("interstitial loaded " + id);
        wrapper.OnInterstitialAdAllLoaded += (id, success) => _heard.Enqueue($"interstitial all {id} {success}");
        wrapper.OnInterstitialAdImpression += (id, _) => _heard.Enqueue("interstitial shown " + id);
        wrapper.OnInterstitialAdClosed += (id, _) => _heard.Enqueue("interstitial closed " + id);
        wrapper.OnAdLoadFailed += (id, error) => _heard.Enqueue($"banner failed {id} {error?["msg"]}");
        wrapper.OnAdAllLoaded += (id, success) => _heard.Enqueue($"banner all {id} {success}");
        wrapper.OnAdShowFailed += (id, _, error) => _heard.Enqueue($"banner not shown {id} {error?["code"]}");
        var ads = StartHub();
        // Added after the start, this handler must stay silent: the wrapper forwards only to those
        // it had by then.
        wrapper.OnInterstitialAdLoaded += (_, _) => _heard.Enqueue("too late");
        // Two banner notices and two loads of three interstitial notices make the eight.
        Assert.True(SpinWait.SpinUntil(() => _heard.Count >= 8, LongestWait), "The interstitial never loaded twice.");

        // Each unit loads once by unit and again by name; the banner has no second load.
        Assert.Equal(
            [
                "banner failed strip-unit A desktop window has no banner space.", "banner all strip-unit False",
                "interstitial start between-unit", "interstitial loaded between-unit", "interstitial all between-unit True",
                "interstitial start between-unit", "interstitial loaded between-unit", "interstitial all between-unit True",
            ],
            _heard);
        // Leaves only the notices of the two shows for the next comparison.
        _heard.Clear();

        List<string> ran = [];
        ads.callShowAd("between", onAdClose: () => ran.Add("close"));
        _closeAd!(true);
        ads.callShowAd("strip");
        Frames();

        Assert.Equal(["interstitial shown between-unit", "interstitial closed between-unit", "banner not shown strip-unit 2001"], _heard);
        // The interstitial's close reaches the wrapper's event but not the callback given to
        // callShowAd.
        Assert.Empty(ran);
    }

    /// <summary>
    /// The expected text lists GDPR, Meta and Californian settings in that order. A choice of -1
    /// sets nothing. GDPR 1 allows and 0 forbids; Meta 0 sends LDU and 1 sends an empty list, shown
    /// as none. Collection under the Californian rule is switched off only in that area and
    /// otherwise not mentioned.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false, "untouched untouched untouched")]
    [InlineData(1, 0, false, "True LDU untouched")]
    [InlineData(0, 1, true, "False none False")]
    public void ConsentAndTheAreaDecideWhatTheServiceMayCollect(int gdpr, int meta, bool inCalifornia, string expected)
    {
        UMPWrapper.Install(new AnsweringConsent(GdprDataCollectionState: gdpr, MetaLimitedDataUseState: meta));
        var service = new DesktopMediation(this) { Area = new(IsEu: false, IsCn: false, inCalifornia) };
        var metaSdk = new DesktopMetaSdk();
        var (wrapper, _) = Configure(KilnAdAgent.TradPlusGooglePlayAdAgent, [KilnSdkType.TradPlusGooglePlay, KilnSdkType.UMP]);
        (wrapper.Sdk, wrapper.MetaSdk) = (service, metaSdk);
        // The default would replace the two services installed above with new ones, and the
        // assertions would read objects that nobody had used.
        var ads = StartHub(installStandIns: false);
        Assert.True(SpinWait.SpinUntil(() => ads.callIsAdReady(Reward), LongestWait), "The ad never loaded.");
        // The result is ignored on purpose: the settings may come later than the ad, and after a
        // timeout the assertion below shows what was set.
        SpinWait.SpinUntil(() => Settings() == expected, LongestWait);
        Assert.Equal(expected, Settings());

        string Settings()
        {
            // Keeps three cases apart: never called, called with an empty list, and called with an
            // option.
            var options = metaSdk.DataProcessingOptions is { } set ? set.FirstOrDefault() ?? "none" : "untouched";
            return $"{Said(service.GdprDataCollection)} {options} {Said(service.CcpaDataCollection)}";
        }

        static string Said(bool? value) => value?.ToString() ?? "untouched";
    }

    /// <summary>The area listeners go in before the start, since a service may answer the start and the area at once.</summary>
    [Fact]
    public void AServiceThatAnswersAtOnceStillHasTheCalifornianRuleApplied()
    {
        var (wrapper, _) = Configure(KilnAdAgent.TradPlusGooglePlayAdAgent, [KilnSdkType.TradPlusGooglePlay]);
        var service = new AnsweringAtOnce();
        wrapper.Sdk = service;
        // Called without the hub, so the start, the area check and the rule all happen inside this
        // one call.
        wrapper.Init("test", null);
        Assert.Equal((true, false), (service.Started, service.CcpaDataCollection));
    }

    [Fact]
    public void AFailingMetaSdkIsLoggedAsTheOneFailureAndTheStartGoesOn()
    {
        // With the default of -1 the Meta SDK would not be touched, and its refusal would never be
        // met.
        UMPWrapper.Install(new AnsweringConsent(MetaLimitedDataUseState: 0));
        TradPlusWrapper.GooglePlay.MetaSdk = new RefusingMetaSdk();
        // An exception that escaped would fail the test here, so returning is part of what is
        // checked.
        TradPlusWrapper.GooglePlay.HandleMetaSetting();
        Assert.Equal(["Facebook SDK SetDataProcessingOptions fail"], TakeErrors());
    }

    [Fact]
    public void InCustomModeTheGooglePlayBuildStartsOnceWhenTheGameHasSettledConsent()
    {
        _build.appParams[TradPlusAdAgent.CustomAdInitKey] = "true";
        var (wrapper, _) = Configure(KilnAdAgent.TradPlusGooglePlayAdAgent, [KilnSdkType.TradPlusGooglePlay]);
        ConcurrentQueue<string> logged = [];
        Action<LogLevel, string> record = (_, line) => logged.Enqueue(line);
        Log.Written += record;
        var ads = StartHub();
        // The agent reports itself initialised although the mediation has not started; even the
        // banner, ready in the other mode, is not ready yet.
        Assert.True(ads.SdkInited);
        Assert.False(ads.callIsAdReady("strip"));

        // Without the consent SDK in the build the game's consent step reports at once, and once.
        UMPWrapper.InitAsync(_ => ads.callInit());
        Assert.True(SpinWait.SpinUntil(() => ads.callIsAdReady(Reward), LongestWait), "The ad never loaded.");
        // A second call must be ignored, which the single start line and the notice in the log
        // confirm.
        ads.callInit();
        Log.Written -= record;

        Assert.True(wrapper.Ready);
        Assert.Single(logged, line => line == "TradPlus Init start");
        Assert.Contains("TradPlusGooglePlayAdAgent  Has Inited,So It will be ignore", logged);
        Assert.Equal(2, logged.Count(line => line.StartsWith("获取GDPR收集状态")));
    }

    /// <summary>
    /// Sets up one agent of the given kind with a banner, an interstitial and a rewarded ad.
    /// Returns the wrapper for that kind first and the other build's second. It must run before
    /// StartHub, which reads this configuration.
    /// </summary>
    private (TradPlusWrapper Mine, TradPlusWrapper Other) Configure(KilnAdAgent kind, KilnSdkType[] sdks)
    {
        _build.kilnSdks = [.. sdks.Select(sdk => new KilnSdkInfo { sdkType = sdk })];
        _build.adAgentConfigs =
        [
            new AdAgentConfig
            {
                kilnAgent = kind,
                sdkParams = { ["tradplus_appid"] = "test" },
                androidAgentInfo = new(),
                ads =
                [
                    new() { adType = AdType.Banner, adName = "strip", adId = "strip-unit" },
                    new() { adType = AdType.Interstitial, adName = "between", adId = "between-unit", sceneId = "scene" },
                    new() { adType = AdType.RewardVideo, adName = Reward, adId = "reward-unit", sceneId = "scene" },
                ],
            },
        ];
        // Any kind other than the Android agent is taken as the Google Play build.
        var build = kind == KilnAdAgent.TradPlusAndroidAdAgent ? MediationBuild.Android : MediationBuild.GooglePlay;
        return (TradPlusWrapper.For(build), TradPlusWrapper.For(build == MediationBuild.Android ? MediationBuild.GooglePlay : MediationBuild.Android));
    }

    /// <summary>
    /// Services go in before the hub is created, because the agents may start the mediation while
    /// it is being made. Both builds get one, so a wrapper that stays unready does so by its own
    /// choice.
    /// </summary>
    private BaseAdAgent StartHub(bool installStandIns = true)
    {
        if (installStandIns)
        {
            TradPlusWrapper.Android.Sdk = new DesktopMediation(this);
            (TradPlusWrapper.GooglePlay.Sdk, TradPlusWrapper.GooglePlay.MetaSdk) = (new DesktopMediation(this), new DesktopMetaSdk());
        }

        AndroidOAIDWrapper.Source = new DesktopAdvertisingId();
        AgentHub.CreateHubOnStart();
        return AgentHub.Instance.Ad;
    }

    private sealed class RefusingMetaSdk : IMetaAppSdk
    {
        /// <summary>
        /// Being initialised already, it lets the wrapper go straight on to the options, where it
        /// throws.
        /// </summary>
        public bool IsInitialized => true;

        public void Init(Action onInitComplete) => onInitComplete();

        public void SetDataProcessingOptions(string[] options, int country, int state) =>
            throw new InvalidOperationException("the data-processing options are refused");
    }

    /// <summary>A mediation service that answers every question on the calling thread before it returns.</summary>
    private sealed class AnsweringAtOnce : IAdMediationSdk
    {
        private readonly List<Action<MediationArea>> _areaListeners = [];

        public bool Started { get; private set; }

        public bool? CcpaDataCollection { get; private set; }

        public void Start(string appId, Action<bool> finished)
        {
            // Set before the callback, since whatever follows the start runs inside that call.
            Started = true;
            finished(true);
        }

        public void ListenForArea(Action<MediationArea> answered, Action<string> failed) => _areaListeners.Add(answered);

        /// <summary>
        /// Only listeners registered by now are told and nothing is repeated, so one added after
        /// the check would miss the area.
        /// </summary>
        public void CheckCurrentArea() => _areaListeners.ForEach(answered => answered(new(IsEu: false, IsCn: false, IsCalifornia: true)));

        public void SetCCPADataCollection(bool allowed) => CcpaDataCollection = allowed;

        public void SetNeedUserId(bool need) { }

        public void SetDevOAID(string oaid) { }

        public void SetOpenPersonalizedAd(bool isOpen) { }

        public void SetGDPRDataCollection(bool allowed) { }

        public void Listen(MediationFormat format, Action<MediationNotification> listener) { }

        public void Load(MediationFormat format, string adUnitId, string sceneId) { }

        public bool IsReady(MediationFormat format, string adUnitId) => false;

        public void Show(MediationFormat format, string adUnitId, string sceneId) { }

        public void EntryAdScenario(MediationFormat format, string adUnitId, string sceneId) { }
    }
}

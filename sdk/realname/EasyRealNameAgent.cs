/*
 * Runs the start-up of the real-name rules and turns the counting of play time off and on around
 * pauses. Start waits for Init, whose cached task finds the server, loads or requests the player's
 * identity, may open the real-name window and then prunes old records. The player's type and the
 * configuration choose the two cached strategies, which are replaced at the next read after a
 * change. Pausing, resuming and closing all act on the open segment in PlayTimePurchaseData. The
 * state is static, so a handler on Runtime.Stopped resets the start-up flags, strategies and
 * subscribers.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

/// <summary>The real-name orchestrator: starts the rules, pauses and resumes them, and picks the strategies for the player.</summary>
public static partial class EasyRealNameAgent
{
    private static Task? _init;
    private static Task? _serverInit;
    private static bool _isFirstInit = true;
    /// <summary>
    /// Set by the 15-second timeout, by the callback of the identity fetch or at the end of
    /// CheckRealName, whichever comes first, so true does not prove that the start-up has finished.
    /// KilnRealName requests another start on focus while it is false.
    /// </summary>
    private static bool _startLogic;
    private static bool _isPauseLogic;
    /// <summary>
    /// While true, ResumeLogic returns early and leaves the pause in force.
    /// </summary>
    private static bool isNeedDelayResume;
    private static long lastRemainSecond;
    private static IPlayTimePurchaseStrategy? _playTimePurchaseStrategy;
    private static IRealNameVerifyStrategy? _iRealNameVerifyStrategy;

    /// <summary>
    /// Clearing the two cached tasks is what lets the next Init run the start-up again; otherwise
    /// it would return the finished task. Subscribers are dropped too, so hosts have to subscribe
    /// again after a stop.
    /// </summary>
    static EasyRealNameAgent() => Runtime.Stopped += () =>
    {
        (_init, _serverInit, _isFirstInit, _startLogic, _isPauseLogic, isNeedDelayResume, lastRemainSecond) = (null, null, true, false, false, false, 0);
        (_playTimePurchaseStrategy, _iRealNameVerifyStrategy) = (null, null);
        (NeedCheckFakeTime, ShowLoadingTransformParent, ShowLoadingRealNameParent) = (true, null, null);
        AdditionEvent = null;
        FakeTimeEvent = null;
        RemindMinuteEvent = null;
        InitResultEvent = null;
        VerifyRealNameResultEvent = null;
        SetPlayTimePurchaseDataEvent = null;
        GetPlayTimePurchaseDataEvent = null;
        GetRealNameEvent = null;
        EnterPendingEvent = null;
        ChangeRealNameEvent = null;
        currectPendingCount = 0;
        (NeedWarChild, NeedWarCADPA) = (true, true);
    };

    public static bool NeedUpdateLog { get; set; }
    public static bool NeedCheckFakeTime { get; set; } = true;
    public static object? ShowLoadingTransformParent { get; set; }
    public static object? ShowLoadingRealNameParent { get; set; }

    public static bool IsInit => _startLogic;
    public static bool IsPauseLogic => _isPauseLogic;

    public static event Action? AdditionEvent;
    public static event Action? FakeTimeEvent;
    public static event Action<int>? RemindMinuteEvent;
    /// <summary>
    /// Can be raised more than once in one start-up: on the timeout, when the identity fetch calls
    /// back and at the end of CheckRealName. Handlers must cope with repeated calls.
    /// </summary>
    public static event Action? InitResultEvent;
    public static event Action<bool, string, string, string, IdentifyType>? VerifyRealNameResultEvent;
    public static event Action<int, int, float>? SetPlayTimePurchaseDataEvent;

    private static RealNameConfig Config => RealNameConfig.Config;
    private static bool FeatureOn => Config.IsOpenRealNameTotalFunction;

    /// <summary>
    /// Checks the cached strategy against the player's current type on each read, so a visitor who
    /// turns out to be a child gets Children20210901Strategy at the next read. A type that is
    /// neither Visitor nor Children gets AdultStrategy.
    /// </summary>
    public static IPlayTimePurchaseStrategy PlayTimePurchaseStrategy
    {
        get
        {
            var type = PlayerBirthNameData.PlayerType;
            if (_playTimePurchaseStrategy?.PlayerType == type)
            {
                return _playTimePurchaseStrategy;
            }

            LogHelper.Instance.Log($"GetPlayTimePurchaseStrategy {type}");
            return _playTimePurchaseStrategy = type switch
            {
                PlayerType.Visitor => new VisitorStrategy(),
                PlayerType.Children => new Children20210901Strategy(),
                _ => new AdultStrategy(),
            };
        }
    }

    /// <summary>
    /// Follows the configuration in the same way, so one that arrives after the start takes effect
    /// at the next read. Types other than ClientCheck and ServerCheck fall back to
    /// NotCheckStrategy.
    /// </summary>
    public static IRealNameVerifyStrategy IRealNameVerifyStrategy
    {
        get
        {
            var type = Config.RealNameVerifyType;
            if (_iRealNameVerifyStrategy?.RealNameVerifyType == type)
            {
                return _iRealNameVerifyStrategy;
            }

            LogHelper.Instance.Log($"GetRealNameVerifyStrategy {type}");
            return _iRealNameVerifyStrategy = type switch
            {
                RealNameVerifyType.ClientCheck => new ClientCheckStrategy(),
                RealNameVerifyType.ServerCheck => new ServerCheckStrategy(),
                _ => new NotCheckStrategy(),
            };
        }
    }

    /// <summary>
    /// Goes through the strategy, so reading it can also replace the cached one.
    /// </summary>
    public static PlayerType PlayerType => PlayTimePurchaseStrategy.PlayerType;

    /// <summary>Starts the agent; after 15 s it counts as started even if the start-up is still waiting for the server.</summary>
    public static async Task Start()
    {
        var init = Init();
        // A timeout does not cancel init: it runs on in the background and raises the event again
        // when it gets there.
        if (await Task.WhenAny(init, Time.DelayUnscaled(15)) != init)
        {
            _startLogic = true;
            RunInitEvent();
        }

        RefreshChangeCount();
    }

    /// <summary>Runs the start-up once per process; a call during it waits for the same one.</summary>
    public static Task Init(params object[] data) => _init ??= RunInit();

    /// <summary>Finds the real-name server once per process; every server call waits for it, the start-up's own included.</summary>
    private static Task InitServer() => _serverInit ??= FindSdkServer();

    public static void PauseLogic()
    {
        if (NeedUpdateLog)
        {
            LogHelper.Instance.Log("实名制暂停逻辑");
        }

        // Closes the segment at its last recorded end; the seconds since the last AddPlayTime are
        // not counted.
        PlayTimePurchaseData.CutOffTime();
        _isPauseLogic = true;
    }

    public static void ResumeLogic()
    {
        if (NeedUpdateLog)
        {
            LogHelper.Instance.Log("实名制继续逻辑");
        }

        if (isNeedDelayResume)
        {
            return;
        }

        _isPauseLogic = false;
        // The pause closed the segment, so AddPlayTime opens a new one and the gap is left out:
        // paused at 10:00 and resumed at 10:20, the new segment starts at 10:20.
        if (CountsPlayTime)
        {
            PlayTimePurchaseData.AddPlayTime();
        }
    }

    public static void OnApplicationPause(bool pauseStatus)
    {
        // Without the first check, coming back to the application would open a segment while the
        // rules are still paused. With identities from the channel, nothing is done here until the
        // channel has delivered its data.
        if (_isPauseLogic || !_startLogic || !CountsPlayTime
            || (Config.RealNameInfoFrom == RealNameInfoFrom.Channel && !RealNameWrapper.Wrapper.IsHasChannelRealNameData))
        {
            return;
        }

        if (pauseStatus)
        {
            PlayTimePurchaseData.CutOffTime();
        }
        else
        {
            PlayTimePurchaseData.AddPlayTime();
        }
    }

    public static void Destroy()
    {
        if (CountsPlayTime)
        {
            // While play is allowed the segment is extended to now; otherwise it keeps its last
            // recorded end.
            PlayTimePurchaseData.End(CanPlay().Allowed);
        }
    }

    /// <summary>After a forced limit message: the configured scene, or else the end of the game.</summary>
    public static void AdditionGotoSceneOrQuit()
    {
        if (string.IsNullOrEmpty(Config.AdditionGotoSceneName))
        {
            CommonUiUtil.Instance.OnApplicationQuit();
        }
        else
        {
            CommonUiUtil.Instance.OnOpenScene(Config.AdditionGotoSceneName);
        }
    }

    private static bool CountsPlayTime => !PlayerBirthNameData.IsAdult && FeatureOn && Config.IsOpenPlayTimeAddition;

    private static async Task RunInit()
    {
        try
        {
            LogHelper.Instance.Log("RealNameAgent init  start");
            // Hands the task back so that Init can store it before the real work; a handler that
            // calls Init during the start-up then gets this task instead of starting a second run.
            await Task.Yield();
            await InitServer();
            await CheckRealName();
            await RefreshLocalCache();
            // Tested after CheckRealName, so a player whom the fetch has just verified does not
            // see the window.
            if (_isFirstInit && FeatureOn && !PlayerBirthNameData.IsVerified
                && (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake || RealNameWrapper.Wrapper.IsHasChannelRealNameData))
            {
                RealNameUiUtil.ShowRealNameWindow("logic");
            }

            _isFirstInit = false;
            SubscribeHandlers();

            // Identities are pruned first, because the keys that remain decide which play-time
            // records are kept.
            PlayerBirthNameData.RemoveOldData();
            PlayTimePurchaseData.RemoveOldData(PlayerBirthNameData.AllData.Keys);
        }
        catch (Exception error)
        {
            // The task still completes normally, so callers awaiting Init are released, but the
            // steps after the failing one are skipped.
            LogHelper.Instance.LogError("初始化报错" + error);
        }
    }

    /// <summary>The configured address, else the sdk server through the login server, else through the name server.</summary>
    private static async Task FindSdkServer()
    {
        try
        {
            await FindSdkServerOnce();
        }
        catch (Exception error)
        {
            // Swallowed here so that code awaiting InitServer goes on even when no address was
            // found.
            LogHelper.Instance.LogError("初始化报错" + error);
        }
    }

    private static async Task FindSdkServerOnce()
    {
        var api = BaseApi.Instance;
        var configured = IPUtil.ParseToIP_Port(Config.DefaultRealNameSvr);
        // Either half is enough to count as configured; only an empty address together with port 0
        // leads to the lookup below.
        if (!string.IsNullOrEmpty(configured.Ip) || configured.Port != 0)
        {
            api.SetSvrData(BaseApi.ServerType.sdk, configured);
            return;
        }

        // Stays true when a default login server is picked or an address is already known; only a
        // failed lookup makes it false, which sends the sdk lookup straight to DNS.
        var initLoginResult = true;
        var common = CommonConfig.Config;
        if (common.IsUseDefaultServerIP && common.DefaultLoginIPs.Count > 0)
        {
            var login = IPUtil.ParseToIP_Port(common.DefaultLoginIPs[Random.Shared.Next(common.DefaultLoginIPs.Count)]);
            LogHelper.Instance.Log($"初始化登录服为 ({login.Ip}, {login.Port})");
            api.SetSvrData(BaseApi.ServerType.login, login);
        }
        else if (string.IsNullOrEmpty(api.LoginIP))
        {
            initLoginResult = await api.Init(BaseApi.ServerType.login);
        }

        var initSdkResult = await api.Init(BaseApi.ServerType.sdk, useDns: !initLoginResult);
        if (!initSdkResult)
        {
            LogHelper.Instance.Log($"RealNameAgent init fix initLoginResult {initLoginResult} initSdkResult{initSdkResult}");
            LogHelper.Instance.Log($"cannot get sdk from {api.LoginIP}:{api.LoginPort}");
            // The second attempt always uses DNS, whatever the first one used.
            initSdkResult = await api.Init(BaseApi.ServerType.sdk, useDns: true);
        }

        LogHelper.Instance.Log($"RealNameAgent init end initLoginResult {initLoginResult} initSdkResult{initSdkResult}");
    }

    private static async Task CheckRealName()
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Channel)
        {
            if (Config.NeedRequestRealNameOnInit && !RealNameWrapper.Wrapper.IsHasChannelRealNameData)
            {
                RealNameWrapper.Wrapper.RequesetChannelRealName();
            }
        }
        else if (FeatureOn && !PlayerBirthNameData.Data.GetIsAdult())
        {
            // Copied before the fetch, which may change the record, so that the old birth date can
            // still be compared and restored.
            var before = PlayerBirthNameData.Data.Clone();
            await GetRealNameInfo(
                _ =>
                {
                    _startLogic = true;
                    RunInitEvent();
                },
                false);

            // A fetch never makes the record younger.
            var record = PlayerBirthNameData.Data;
            // A larger BirthUnix means a later birth: with a verified birth in 2000 stored and
            // 2010 fetched, the 2000 record is written back. An unverified old record gives way to
            // the fetched one.
            if (before.GetIsVerified() && before.BirthUnix < record.BirthUnix)
            {
                before.CopyTo(record);
                PlayerBirthNameData.Save();
            }

            // An account that is logged in but still unverified may be settled from the device's
            // record, which is fetched first unless it already shows an adult.
            if (RealNameWrapper.Wrapper.WendrakeAccountHasLogin && !PlayerBirthNameData.IsVerified)
            {
                if (!PlayerBirthNameData.DeviceRealNameData.GetIsAdult())
                {
                    await GetDeviceRealNameInfo(null, false);
                }

                await TrySolveDeviceRealName2Account();
            }

            if (Config.ChildrenAdditionUploadData.need && PlayerType == PlayerType.Children)
            {
                await GetHistoryPlayTimePurchaseData();
            }
        }

        CheckCADPALimit((true, null), isCalledInternel: true);
        // Reached by every branch that does not throw, also with the feature off or for a known
        // adult.
        _startLogic = true;
        RunInitEvent();
    }

    private static void RunInitEvent() => Raise("StartLogicEvent", () => InitResultEvent?.Invoke());

    /// <summary>Raises an event; a handler's exception is logged with the event's own line and the raiser goes on.</summary>
    private static void Raise(string name, Action raise, string errorLine = "{0} Get Err:{1}")
    {
        try
        {
            // A handler that throws ends this raise, so those subscribed after it are not called
            // this time.
            raise();
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError(string.Format(TimeUtil.EnCultureInfo, errorLine, name, error));
        }
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The real-name orchestrator: starts the rules, pauses and resumes them, and picks the strategies for the player.</summary>
public static partial class EasyRealNameAgent
{
    private static Task? _init;
    private static bool _isFirstInit = true;
    private static bool _startLogic;
    private static bool _isPauseLogic;
    private static bool isNeedDelayResume;
    private static long lastRemainSecond;
    private static IPlayTimePurchaseStrategy? _playTimePurchaseStrategy;
    private static IRealNameVerifyStrategy? _iRealNameVerifyStrategy;

    static EasyRealNameAgent() => Runtime.Stopped += () =>
    {
        (_init, _isFirstInit, _startLogic, _isPauseLogic, isNeedDelayResume, lastRemainSecond) = (null, true, false, false, false, 0);
        (_playTimePurchaseStrategy, _iRealNameVerifyStrategy) = (null, null);
        (NeedCheckFakeTime, ShowLoadingTransformParent, ShowLoadingRealNameParent) = (true, null, null);
        AdditionEvent = null;
        FakeTimeEvent = null;
        RemindMinuteEvent = null;
        InitResultEvent = null;
        VerifyRealNameResultEvent = null;
        SetPlayTimePurchaseDataEvent = null;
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
    public static event Action? InitResultEvent;
    public static event Action<bool, string, string, string, IdentifyType>? VerifyRealNameResultEvent;
    public static event Action<int, int, float>? SetPlayTimePurchaseDataEvent;

    private static RealNameConfig Config => RealNameConfig.Config;
    private static bool FeatureOn => Config.IsOpenRealNameTotalFunction;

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

    public static PlayerType PlayerType => PlayTimePurchaseStrategy.PlayerType;

    /// <summary>Starts the agent; after 15 s it counts as started even if the start-up is still waiting for the server.</summary>
    public static async Task Start()
    {
        var init = Init();
        if (await Task.WhenAny(init, Time.DelayUnscaled(15)) != init)
        {
            MarkStarted();
        }
    }

    /// <summary>Runs the start-up once per process; a call during it waits for the same one.</summary>
    public static Task Init(params object[] data) => _init ??= RunInit();

    public static void PauseLogic()
    {
        if (NeedUpdateLog)
        {
            LogHelper.Instance.Log("实名制暂停逻辑");
        }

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
        if (CountsPlayTime)
        {
            PlayTimePurchaseData.AddPlayTime();
        }
    }

    public static void OnApplicationPause(bool pauseStatus)
    {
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
            await Task.Yield();
            CheckRealName();
            if (_isFirstInit && FeatureOn && !PlayerBirthNameData.IsVerified
                && (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake || RealNameWrapper.Wrapper.IsHasChannelRealNameData))
            {
                RealNameUiUtil.ShowRealNameWindow("logic");
            }

            _isFirstInit = false;
            PlayerBirthNameData.RemoveOldData();
            PlayTimePurchaseData.RemoveOldData(PlayerBirthNameData.AllData.Keys);
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError("初始化报错" + error);
        }
    }

    private static void CheckRealName()
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Channel && Config.NeedRequestRealNameOnInit
            && !RealNameWrapper.Wrapper.IsHasChannelRealNameData)
        {
            RealNameWrapper.Wrapper.RequesetChannelRealName();
        }

        CheckCADPALimit((true, null), isCalledInternel: true);
        MarkStarted();
    }

    private static void MarkStarted()
    {
        _startLogic = true;
        Raise("StartLogicEvent", () => InitResultEvent?.Invoke());
    }

    private static void Raise(string name, Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"{name} Get Err:{error}");
        }
    }
}

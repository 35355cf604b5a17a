using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Drives the real-name agent: starts the common library and the configuration once, then starts, ticks and tells the agent.</summary>
public sealed class KilnRealName : SceneSingleton<KilnRealName>
{
    /// <summary>Seconds of real time between two ticks of the rules.</summary>
    public float RefleshRealNameLogicInterval = 5;

    private static bool isInit;
    private DateTime initDateTime = DateTime.MinValue;

    // Real time since the start at the last tick.
    private float time;

    static KilnRealName() => Runtime.Stopped += () =>
    {
        isInit = false;
        (BeforeCommonAgentInit, AfterCommonAgentInit, BeforeRealNameAgentInit, AfterRealNameAgentInit) = (null, null, null, null);
    };

    public static event Action? BeforeCommonAgentInit;
    public static event Action? AfterCommonAgentInit;
    public static event Action? BeforeRealNameAgentInit;
    public static event Action? AfterRealNameAgentInit;

    /// <summary>Once per process: the common library's agents, the shipped configuration, then the hosts' follow-up.</summary>
    public static void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        BeforeCommonAgentInit?.Invoke();
        CommonAgent.Init("");
        RealNameConfig.SetConfig(RealNameConfigManager.RealNameConfig, force: true);
        AfterCommonAgentInit?.Invoke();
    }

    protected override void OnStarted()
    {
        App.FocusChanged += OnFocusChanged;
        App.PauseChanged += EasyRealNameAgent.OnApplicationPause;
        RequestStart();
    }

    protected override void Step()
    {
        var now = (float)Time.RealNow;
        if (RefleshRealNameLogicInterval < now - time)
        {
            time = now;
            EasyRealNameAgent.Update((int)RefleshRealNameLogicInterval);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        App.FocusChanged -= OnFocusChanged;
        App.PauseChanged -= EasyRealNameAgent.OnApplicationPause;
        EasyRealNameAgent.Destroy();
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused && !EasyRealNameAgent.IsInit)
        {
            RequestStart();
        }
    }

    /// <summary>Focus can come and go quickly; one request per half second is enough.</summary>
    private void RequestStart()
    {
        var now = DateTime.Now;
        if ((now - initDateTime).TotalSeconds < 0.5)
        {
            return;
        }

        initDateTime = now;
        BeforeRealNameAgentInit?.Invoke();
        _ = EasyRealNameAgent.Start();
        AfterRealNameAgentInit?.Invoke();
    }
}

/// <summary>Boots the real-name layer once per process: configuration, the host wrapper and the driver.</summary>
public static partial class RealNameProgram
{
    /// <summary>A text table of the layer's terms that a build may carry; the views' own defaults stand where it has none.</summary>
    private const string LocalizationTable = "RealName/RealNameLocalization";

    private static Node? _driver;

    static RealNameProgram() => Runtime.Stopped += () => (_driver, _bound, ActiveSceneName) = (null, false, () => null);

    public static bool IsInit => _driver != null;

    public static void Init()
    {
        if (_driver != null)
        {
            return;
        }

        LogHelper.Instance.IsShowLog = SdkSettings.Current.DevelopmentBuild;
        _ = KilnCommonUiAgent.Inst;
        Bind();
        CommonWrapper.SetWrapper(new KilnCommonWrapper());
        RealNameWrapper.SetWrapper(new KilnRealNameWrapper());
        Log.Warning("请注意确保 KilnRealNameWrapper 只会创建一次，确认后可注释改行日志");

        // The mirrored files of the last run apply at once; a fresh mirror applies when it arrives.
        KilnRealName.AfterCommonAgentInit += () =>
        {
            RealNameConfigManager.SetNetConfigFromCache(false);
            RealNameConfigManager.FetchNetConfig().ContinueWith(
                fetch => LogHelper.Instance.LogError("FetchNetConfig " + fetch.Exception), TaskContinuationOptions.OnlyOnFaulted);
        };
        _driver = KilnRealName.Inst?.Node;
        Log.Guard(KilnRealName.Init);
        AfterBoot();
        InjectLocalization();
    }

    /// <summary>A fresh term table for the layer, with the build's own table merged in when it carries one.</summary>
    internal static void InjectLocalization()
    {
        Localization.Instance.Inject(new KilnSimpleLocalization());
        if (ResourcesHelper.Instance.Load<string>(LocalizationTable) is { Length: > 0 } table)
        {
            Localization.Instance.ImportTable(table, LocalizationUpdateMode.Merge);
        }
    }
}

/// <summary>The game's side of the real-name wrapper: the own account id is set by the game after each login.</summary>
/// <remarks>The desktop has no channel SDK: a channel login is only logged, so its follow-up never runs here.</remarks>
public sealed class KilnRealNameWrapper : RealNameWrapper
{
    public override void CallChannelLogin(Action? afterLoginSuccessAction, Action? afterLoginFailAction) =>
        LogHelper.Instance.Log("CallChannelLogin");

    /// <summary>Logs the channel in first; once it is, the real-name data is asked for again.</summary>
    public override void RequesetChannelRealName()
    {
        LogHelper.Instance.Log("RequesetChannelRealName");
        if (ChannelHasLogin)
        {
            return;
        }

        CallChannelLogin(() =>
        {
            if (ChannelHasLogin && !IsHasChannelRealNameData)
            {
                RequesetChannelRealName();
            }
        }, null);
    }
}

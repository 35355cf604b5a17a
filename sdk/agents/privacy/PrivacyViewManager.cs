using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>Finds out whether the player has consented to the agreements, and shows the consent window and the summary page.</summary>
/// <remarks>Nothing in the game starts it: a host that wants consent before going online awaits <see cref="AgreementClient.Setup"/>.</remarks>
public sealed partial class PrivacyViewManager : Component
{
    public const string NodeName = "PrivacyComponent";

    private const int Order = 8000;

    private const string NotReady = "中台 隐私模块 行为：ShowPopWindow Reason:还未获取到隐私数据!";
    private const string SwitchOffPassed = "隐私V2 无法在Eidtor下的Android 平台测试，请知悉！默认通过！";
    private const string SwitchOffLog = "隐私V2 在当前渠道配置已关闭！如需开启请前往中台配置面板勾选 ShowPrivacyPolicy 开关！";
    private const string ConfigError = "游戏配置解析错误";

    private static PrivacyViewManager? m_instance;

    internal static string PRIVACY_DIRECTORY = "";
    internal static string PRIVACY_CACHE_PATH = "";
    internal static string GRANT_STATE_PATH = "";
    internal static int retryTimes = 1;
    internal static CommonDataResult fetchData;
    private static TaskCompletionSource<CommonDataResult>? fetchTask;

    internal int error_Code = 7;
    private string m_distroId = "";
    private TaskCompletionSource<PrivacyResult>? m_task;
    private PrivacyResult m_privacyResult;
    internal string m_privacyJson = "";
    private JObject? m_privacyJsonObject;
    internal Task<List<string>?>? pdnsIP;
    internal string apiErrorCode = "";
    internal AgreementClient? agreementClient;
    private bool _isNeedLoading = true;

    static PrivacyViewManager() => Runtime.Stopped += () => (retryTimes, onRetryFinish, fetchTask, fetchData) = (1, null, null, default);

    /// <summary>Added to by <see cref="SetRetryTimes"/>; nothing raises it.</summary>
    public static event Action? onRetryFinish;

    public static PrivacyViewManager Instance
    {
        get
        {
            if (m_instance == null)
            {
                // A canvas of its own, so that the summary page shows under it above the game's windows.
                var node = new Node(NodeName);
                node.Add<Canvas>();
                node.Rect.Order = Order;
                node.Add<PrivacyNativeBridge>();
                node.Add<PrivacyViewManager>();
            }

            return m_instance!;
        }
    }

    public bool Inited { get; private set; }

    public bool HasReady { get; private set; }

    /// <summary>The start that a host awaits. A distribution file that cannot be read ends in a dialog whose button quits.</summary>
    public Task<PrivacyResult> InitWithCommonHttpClient()
    {
        var task = BeginStart();
        bool enabled;
        try
        {
            enabled = CheckIsEnabled();
        }
        catch (Exception)
        {
            Log.Error("隐私V2 游戏配置解析错误");
            CommonUIUtils.ShowWindowOneButton(Text(5), Text(8), Text(4), App.Quit);
            CompleteGrantTask(false, ConfigError);
            HasReady = false;
            return task;
        }

        if (!enabled)
        {
            Log.Info(SwitchOffLog);
            CompleteGrantTask(true, SwitchOffPassed);
            HasReady = false;
            return task;
        }

        if (SdkConfigManager.gameConfig?.Distro?.BuildConfig.usePDns == true)
        {
            pdnsIP = GetIpByPdns();
        }

        Log.Info("隐私V2功能 在当前渠道配置已开启！如需关闭请前往中台配置面板取消勾选 ShowPrivacyPolicy 开关！");
        TryFetchData();
        return task;
    }

    /// <summary>The older start: a configuration fault reaches the caller, and there is no address lookup.</summary>
    public Task<PrivacyResult> Init()
    {
        var task = BeginStart();
        if (!CheckIsEnabled())
        {
            Log.Info(SwitchOffLog);
            HasReady = false;
            CompleteGrantTask(true, SwitchOffLog);
            return task;
        }

        Log.Info("隐私V2功能 在当前渠道配置已开启！如需关闭请前往中台配置面板取消勾选 ShowPrivacyPolicy 开关！");
        TryFetchData();
        return task;
    }

    public void SetCommonHttpClient(AgreementClient client) => agreementClient = client;

    public void IsNeedLoading(bool isNeedLoading) => _isNeedLoading = isNeedLoading;

    /// <summary>The host's own window decides its layering and reports nothing back, so both arguments go unused.</summary>
    public void ShowPopWindow(int sortingOrder = 0, Action? cb = null)
    {
        if (NotReadyLogged())
        {
            return;
        }

        PrivacyNativeBridge.Instance?.ShowAndroidPrivacyWindow();
    }

    public void ShowPrivacyPage(int sortingOrder = 0, Action? cb = null)
    {
        if (!NotReadyLogged())
        {
            PrivacySumWindow.Instance?.Show(Node, sortingOrder, cb);
        }
    }

    public void SetHyperLinkColor(Color color) => PrivacyPopWindow.Instance?.SetHyperLinkColor(color);

    public void SetRetryTimes(int times, Action? cb)
    {
        retryTimes = times;
        onRetryFinish += cb;
    }

    public JObject? GetAssetJsonObject() => NotReadyLogged() ? null : m_privacyJsonObject;

    public string GetLocalArea() => LocalizeManager.DeviceRegion();

    public void Close() { }

    public string GetDistroId()
    {
        m_distroId = "";
        Log.Error("获取到的m_distroId为空，请检查游戏配置");
        return m_distroId;
    }

    public bool CheckIsInited()
    {
        Inited = GetDistroId() != "";
        if (!Inited)
        {
            CompleteGrantTask(false, "隐私初始化失败");
        }

        return Inited;
    }

    public string GetGameVersion() => App.Version;

    /// <summary>Such as zh_CN. The device's language is its interface culture's: the game formats everything in the invariant culture.</summary>
    public string GetGameLanguage() => $"{System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName}_{GetLocalArea()}";

    public bool CheckSystemTime() => true;

    protected override void OnCreated() => m_instance = this;

    protected override void OnDestroyed()
    {
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    internal static string Text(int id) => LocalizeManager.Instance.GetLocalTextById(id);

    /// <summary>Throws when the distribution file is missing or does not decipher: that is no switched-off flow.</summary>
    private static bool CheckIsEnabled()
    {
        var config = SdkConfigManager.gameConfig ?? throw new InvalidOperationException("The distribution configuration could not be read");
        return config.Distro.AdditionalRules?.ShowPrivacyPolicy ?? false;
    }

    private Task<PrivacyResult> BeginStart()
    {
        PRIVACY_DIRECTORY = Path.Combine(App.DataFolder, "Privacy");
        PRIVACY_CACHE_PATH = Path.Combine(PRIVACY_DIRECTORY, "cache.txt");
        GRANT_STATE_PATH = Path.Combine(PRIVACY_DIRECTORY, "grant_state.txt");
        m_task = new(TaskCreationOptions.RunContinuationsAsynchronously);
        return m_task.Task;
    }

    private bool NotReadyLogged()
    {
        if (!HasReady)
        {
            Log.Error(NotReady);
        }

        return !HasReady;
    }
}

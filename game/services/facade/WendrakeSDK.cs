using Daywage.Sdk.Accounts;

namespace Daywage.Game;

/// <summary>The game's one door to the services: it starts them, logs the player in and fetches what the server has to say.</summary>
public sealed partial class WendrakeSDK : MonoSingleton<WendrakeSDK>
{
    /// <summary>The one distribution whose players go through real-name checks.</summary>
    private const string RealNameDistro = "TapTap";

    private WendrakeService _wendrakeService = null!;
    private string _userId = "";

    public string localDeviceId { get; private set; } = "";

    /// <summary>The last user to log in; a logout does not clear it.</summary>
    public User? user { get; private set; }

    /// <summary>Whether the last login was as this device's guest.</summary>
    public bool isGuest { get; private set; }

    public bool openRealName { get; private set; }

    /// <summary>The bearer token of the last login. Never log it.</summary>
    public string accountToken { get; private set; } = "";

    /// <summary>The build number shown after the version.</summary>
    public int bundleVersionCode { get; set; } = 1;

    /// <summary>The designer configuration; only its switch for the log console is read here.</summary>
    public GameController gameController => GameController.Instance;

    private AccountSdk Accounts => _wendrakeService.Accounts;

    /// <summary>Starts the services. A failure asks the player whether to try again or to quit.</summary>
    public void Init(Action? sdkComplete)
    {
        if (gameController.baseController.openLogSystem && Stage.At(nameof(LogConsole)) == null)
        {
            Templates.Instantiate("log-console");
        }

        StartUp(sdkComplete).Forget();
    }

    public string OnGetUserId() => _userId;

    /// <summary>Available once <see cref="Init"/> has reported completion.</summary>
    public WendrakeService GetWendrakeService() => _wendrakeService;

    public void OnHideUiView() => Accounts.HideUiView();

    public void OnShowCloudSaveInfo() => Accounts.ShowCloudSaveInfo();

    public void OnShowUserProfile() => Accounts.GetUserProfile(AccountSdk.GetUserProfileMode.Remote).Forget();

    public void OnChangeBundle() { }

    // Unlike other singletons it is not put under the core's node.
    protected override void OnCreated() { }

    protected override void OnDestroyed()
    {
        if (_wendrakeService != null)
        {
            AccountLibs.Events.RemoveListener(NewUIEventEnum.CloseLoginView, OnHideUiView);
            SdkEvents.LoginResultAction -= OnLoginResult;
            SdkEvents.LogoutAction -= OnLogout;
            SdkEvents.OnAccountChange -= OnAccountChange;
        }
    }

    private async Task StartUp(Action? sdkComplete)
    {
        try
        {
            var language = Enum.TryParse(App.SystemLanguage, out SystemLanguage known) ? known : SystemLanguage.English;
            _wendrakeService = (await WendrakeService.Bootstrap(language)).AddAccountsIntegration().AddSaveIntegration();
        }
        catch (Exception error)
        {
            Log.Error(error);
            UiUtil.ShowDialogWindow(
                AccountSdkUIFacade.GetCloudSaveCanvas(),
                Texts.Ui("startup.title"),
                Texts.Ui("startup.failed", error.Message),
                (Texts.Ui(UiText.Retry), () => Init(sdkComplete)),
                (Texts.Ui("startup.quit"), App.Quit));
            return;
        }

        HostUiHooks.Bind();
        Log.Info("SDK初始化完成");
        sdkComplete?.Invoke();
        openRealName = _wendrakeService.Config.Distro.Name == RealNameDistro;
        localDeviceId = _wendrakeService.Core.Context.UniqueId ?? "";
        ThinkingAnalyticsManager.Instance.OnUploadUserAttributeByStart();
        AccountLibs.Events.AddListener(NewUIEventEnum.CloseLoginView, OnHideUiView);
        SdkEvents.LoginResultAction += OnLoginResult;
        SdkEvents.LogoutAction += OnLogout;
        SdkEvents.OnAccountChange += OnAccountChange;
    }
}

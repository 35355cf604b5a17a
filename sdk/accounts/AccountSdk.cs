using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>What the account SDK is started with.</summary>
public readonly record struct AccountSdkConfig(WendrakeServiceCore Core, GameConfig Config);

/// <summary>The one object through which a game uses accounts. Every operation is made, and completes, on the main thread.</summary>
public partial class AccountSdk : ISwitchLanguage, IDisposable
{
    private const string InvalidGrantType = "invalid grantType config";

    /// <summary>Set once the account state exists.</summary>
    public bool isInit;

    /// <summary>The canvas that holds every account window, dialog and toast.</summary>
    public readonly Node Root;

    /// <summary>For the game's own use; the package never sets it.</summary>
    public Node? LoginWindow;

    public AccountStateManager StateManager = null!;

    private readonly SdkCallback _callback = Callback;

    private AccountSdk()
    {
        Root = AccountSdkUIFacade.GetCloudSaveCanvas();
        AccountSdkController.ShowLoadingTransformParent = Root;
        AccountSdkController.ShowLoadingCloudSaveParent = Root;
        UiUtil.BindHooks();
        _callback.onSwitchUser += OnSwitchUser;
    }

    /// <summary>Where a profile is read from.</summary>
    public enum GetUserProfileMode { Local, Remote }

    public static AccountSdk Bootstrap(AccountSdkConfig config)
    {
        Localization.Instance.Inject(new ConcreteLocalization());
        var sdk = new AccountSdk();
        sdk.SwitchLanguage(config.Core.Context.GameLang ?? "");
        var stateManager = AccountStateManager.Instance = new AccountStateManager(config.Core, config.Config);

        // A watch that outlived its login would answer a later wrong password with a logout.
        stateManager.SessionEnded += sdk.UnwatchAgentLogout;
        stateManager.Events.Initialized();
        sdk.StateManager = stateManager;
        sdk.isInit = true;
        sdk._callback.onDisAgreePrivacy -= sdk.OnDisAgreePrivacy;
        sdk._callback.onDisAgreePrivacy += sdk.OnDisAgreePrivacy;
        AccountSdkUIFacade.GetCloudSaveCanvas();
        return sdk;
    }

    public virtual void SwitchLanguage(SystemLanguage language) => SwitchLanguage(language.ToString());

    public void SwitchLanguage(string languageStr)
    {
        Terms.Select(languageStr);
        if (isInit)
        {
            StateManager.Core.Context.GameLang = Terms.ServiceName(languageStr);
        }
    }

    public AccountSdk ShowUiView() => OnWindow(window => window.ShowView());

    public AccountSdk HideUiView() => OnWindow(window => window.HideView());

    public AccountSdk ShowAccountData() => OnWindow(window => window.ClickDataBtn());

    public AccountSdk ShowCloudSaveInfo() => OnWindow(window => window.ClickInfoBtn());

    public AccountSdk ShowCloudInfo() => ShowCloudSaveInfo();

    public AccountSdk ShowUIRightBottom() => OnWindow(window => window.ShowRightBottom());

    public AccountSdk HideUIRightBottom() => OnWindow(window => window.HideRightBottom());

    public void ShowAccountInformationBtn() => AccountSdkUIFacade.GetAccountSdkUIFacade().AccountInformationBtn.Active = true;

    public void HideAccountInformationBtn() => AccountSdkUIFacade.GetAccountSdkUIFacade().AccountInformationBtn.Active = false;

    public void ShowMsg(string msg) => AccountLibs.Ui.ShowMsg(AccountSdkController.ShowLoadingTransformParent, msg);

    public void Logout(Action? onLogout = null, bool isNeedWarning = false)
    {
        if (!isNeedWarning)
        {
            LogOut();
            return;
        }

        AccountSdkController.ConfirmLogout(LogOut);

        void LogOut()
        {
            AccountSdkController.LogoutAll();
            onLogout?.Invoke();
        }
    }

    public User GetUserInfo() => StateManager.State.User;

    public async Task<SdkState> GetUserProfile(GetUserProfileMode mode)
    {
        if (mode == GetUserProfileMode.Remote)
        {
            var reply = await StateManager.FetchProfile();
            StateManager.State.User = User.From(reply);
            Log.Info($"[nativeUserInfo] refresh user profile, nativeUser is null: {reply.NativeUser == null}");
        }

        return StateManager.State;
    }

    public bool HasSession() => !string.IsNullOrEmpty(StateManager.StoredSession?.Token);

    /// <summary>Whether the session kept from the last start is a guest's, which a logout would have cleared.</summary>
    public bool HasGuestSession() => HasSession() && StateManager.StoredSession!.LoginBy == UniversalSdkType.Guest;

    /// <summary>
    /// The account deletion page with a ticket of its own, as <see cref="FetchLogOffUrl"/> gets it, since the session's token
    /// would stay good in the browser's history; null when the service gives none. It waits for the service, off the calling
    /// thread's context, so that a caller on the main thread cannot hold up the answer; the game's own flow awaits instead.
    /// </summary>
    public string? GetLogOffURL() => Task.Run(FetchLogOffUrl).GetAwaiter().GetResult();

    /// <summary>
    /// The account deletion page for the browser, with a short-lived ticket of the service's in place of the session, which
    /// would stay good in the browser's history; null when the service gives none.
    /// </summary>
    public async Task<string?> FetchLogOffUrl()
    {
        try
        {
            return LogOffUrl(await StateManager.Core.AccessToken.GetAsync());
        }
        catch (ApiException<ErrorResponse> error)
        {
            Log.Warning($"No ticket for the deletion page: {error.StatusCode} {error.Result.Error}");
            return null;
        }
    }

    public static string LogOffUrl(string? token) =>
        $"{SdkSettings.Current.AccountSite}/logoff-account?token={Uri.EscapeDataString(token ?? "")}";

    /// <summary>Stops listening to the agent hub, so that a start-up that failed can be made again.</summary>
    public void Dispose()
    {
        _callback.onSwitchUser -= OnSwitchUser;
        _callback.onDisAgreePrivacy -= OnDisAgreePrivacy;
        _callback.onLogout -= OnAgentLogout;
    }

    private AccountSdk OnWindow(Action<IAccountWindow> action)
    {
        action(AccountSdkUIFacade.GetAccountSdkUIFacade());
        return this;
    }
}

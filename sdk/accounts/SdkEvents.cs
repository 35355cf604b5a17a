namespace Daywage.Sdk.Accounts;

/// <summary>What the account SDK tells its host and its own views. Subscribers are process-wide.</summary>
public sealed class SdkEvents
{
    public static event Action? OnInitialized;

    /// <summary>One callback: an assignment replaces the last one.</summary>
    public static Action<string>? OnDisAgreePrivacy { get; set; }

    public static event Action? OnShowPrivacyPolicy;
    public static event Func<string?>? OnGetLocalDeviceId;
    public static event Func<string?>? OnGetLocalDataId;
    public static event Action<AccountResult>? LoginResultAction;
    public static event Action<bool>? LogoutAction;
    public static event Action<AccountResult>? SignUpResultAction;
    public static event Action<LoginGenericResult>? OnAccountChange;
    public static event Action<AccountResult>? RenewResultAction;
    public static event Action? OnClickBindApple;
    public static event Action? OnClickBindGoogle;
    public static event Func<bool>? OnGetLegencyAvailable;

    public void Initialized() => OnInitialized?.Invoke();

    public void DisAgreePrivacy(string extra) => OnDisAgreePrivacy?.Invoke(extra);

    public void ShowPrivacyPolicy() => OnShowPrivacyPolicy?.Invoke();

    public string? GetLocalDeviceId() => OnGetLocalDeviceId?.Invoke();

    public string? GetLocalDataId() => OnGetLocalDataId?.Invoke();

    public void OnLoginResultAction(AccountResult result) =>
        AccountLibs.Ui.Guard("CloudSavaLoginResultAction", () => LoginResultAction?.Invoke(result));

    public void OnLogoutAction(bool value) => AccountLibs.Ui.Guard("LogOutAction", () => LogoutAction?.Invoke(value));

    public void OnSignUpResultAction(AccountResult result) =>
        AccountLibs.Ui.Guard("RegisteResultAction", () => SignUpResultAction?.Invoke(result));

    public void OnAccountChanged(LoginGenericResult result) =>
        AccountLibs.Ui.Guard("OnChangeAccount", () => OnAccountChange?.Invoke(result));

    public void OnRenewResultAction(AccountResult result) =>
        AccountLibs.Ui.Guard("RenewResultAction", () => RenewResultAction?.Invoke(result));

    public void ClickBindApple() => OnClickBindApple?.Invoke();

    public void ClickBindGoogle() => OnClickBindGoogle?.Invoke();

    public bool GetLegencyAvailable() => OnGetLegencyAvailable?.Invoke() ?? false;
}

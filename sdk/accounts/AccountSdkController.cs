using Daywage.Sdk.Agents;

namespace Daywage.Sdk.Accounts;

/// <summary>The account flows that the player starts, with their overlays and toasts.</summary>
public static partial class AccountSdkController
{
    // The click-limiter tags of the flows; the password service registers their limits.
    public const string LoginTag = "LoginTag";
    public const string RegisteTag = "RegisteTag";
    public const string ClickForgetPasswordTag = "ClickForgetPasswordTag";
    public const string VerifySMSCodeTag = "VerifySMSCodeTag";

    /// <summary>Shared by the text-message and e-mail code requests; its 60 s freeze is also the send buttons' countdown.</summary>
    public const string SendSmsCodeTag = "SendSmsCodeTag";

    private const float LogoutLoadingSeconds = 1;

    private static readonly PasswordAuthService _agent = new();

    /// <summary>Where the overlays, toasts and dialogs of logins go.</summary>
    public static object? ShowLoadingTransformParent
    {
        get => _agent.ShowLoadingTransformParent;
        set => _agent.ShowLoadingTransformParent = value;
    }

    /// <summary>Where the dialogs of resets and account changes go.</summary>
    public static object? ShowLoadingCloudSaveParent
    {
        get => _agent.ShowLoadingCloudSaveParent;
        set => _agent.ShowLoadingCloudSaveParent = value;
    }

    /// <summary>Logs out through the channel that logged in, whose answer may come later, or else at once.</summary>
    public static (bool result, string msg) LogoutAll()
    {
        var manager = AccountStateManager.Instance;
        if (!manager.HasLoggedIn)
        {
            return (true, AccountText.LogoutSuccess);
        }

        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingTransformParent, LogoutLoadingSeconds);
        if (AgentHub.Instance.GetAccountAgent(manager.State.CurrentLoginType) is { } channel)
        {
            Log.Info("LogOut start");
            channel.callLogout("");
            return (true, AccountText.LogoutSuccess);
        }

        var outcome = _agent.Logout();
        AccountLibs.Ui.HideLoadingWindow(ShowLoadingTransformParent);
        AccountLibs.Ui.ShowMsg(ShowLoadingTransformParent, outcome.msg);
        return outcome;
    }

    /// <summary>
    /// Logs out without telling the host: the state is forgotten once the channel that logged in confirms, or at once when
    /// there is no such channel.
    /// </summary>
    public static void ExternalLogout()
    {
        var outcome = (true, AccountText.LogoutSuccess);
        var manager = AccountStateManager.Instance;
        var callback = AgentHub.Instance.Callback;
        if (AgentHub.Instance.GetAccountAgent(manager.State.Session.LoginBy) is not { } channel)
        {
            Log.Info("LogOut start");
            manager.ExternalLogout();
            Done();
            return;
        }

        callback.onLogout += OnLoggedOut;
        channel.callLogout("");
        Log.Info("LogOut start");
        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingTransformParent, LogoutLoadingSeconds);

        void OnLoggedOut(SdkAgent agent)
        {
            manager.ExternalLogout();
            callback.onLogout -= OnLoggedOut;
            AccountLibs.Ui.HideLoadingWindow(ShowLoadingTransformParent);
            Done();
        }

        void Done()
        {
            Log.Info($"Logout end {outcome}");
            AccountLibs.Ui.ShowMsg(ShowLoadingTransformParent, outcome.Item2, 4);
        }
    }

    /// <summary>Kept for a device binding that the services do not have: it asks nothing and answers no.</summary>
    public static Task<(bool result, string msg)> UnbindMac() => Task.FromResult((false, ""));

    /// <summary>Asks whether to log out, and on a yes runs <paramref name="logOut"/>, which calls <see cref="LogoutAll"/>.</summary>
    public static void ConfirmLogout(Action logOut) =>
        AccountLibs.Ui.ShowNewDialogWindow(
            ShowLoadingTransformParent,
            AccountText.Warning,
            AccountText.Get("cloudsave/confirm_logout", "确定退出登录？"),
            (AccountText.Confirm, logOut),
            (AccountText.Cancel, null));
}

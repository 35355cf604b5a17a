using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json;
using static Daywage.Sdk.Accounts.UserAuthExtensions;

namespace Daywage.Sdk.Accounts;

public partial class AccountSdk
{
    private const float LoadingSeconds = 15;

    public Task<LoginGenericResult?> Login() => Login(StateManager.Config.GetDefaultGrantTypeKey());

    public Task<LoginGenericResult?> Login(UniversalSdkType type) => Login(GetDefaultLoginOptionsByLoginType(type));

    public Task<LoginGenericResult?> Login(UniversalSdkType type, string extra) => Login(new LoginOptions { Type = type, Extra = extra });

    public Task<LoginGenericResult?> Login(UniversalSdkType type, bool autoRenew) =>
        Login(new LoginOptions { Type = type, AutoRenew = autoRenew });

    /// <summary>Renews the stored session where it can, and else logs in afresh. Only a faulty configuration throws. A channel
    /// login that another channel's agent answered ends with no result (null).</summary>
    public async Task<LoginGenericResult?> Login(LoginOptions options)
    {
        var type = options.Type ?? StateManager.Config.GetDefaultGrantTypeKey();
        var autoRenew = options.AutoRenew ?? RenewsByDefault(type);
        if (!App.IsReachable)
        {
            return Offline();
        }

        var result = autoRenew && HasSession() ? await RenewForLogin(type, options) : null;
        result ??= await LoginAfresh(type, autoRenew, options);
        if (result == null)
        {
            return null;
        }

        if (result.IsOk())
        {
            WatchAgentLogout();
        }
        else if (result.FailedWith(LoginErrorCode.Unauthenticated))
        {
            AgentHub.Instance.Account.callLogout("");
        }

        return result;
    }

    public LoginOptions GetDefaultLoginOptionsByLoginType(UniversalSdkType type) =>
        new() { Type = type, AutoRenew = RenewsByDefault(type) };

    private static bool RenewsByDefault(UniversalSdkType type) =>
        type is UniversalSdkType.Phone or UniversalSdkType.Email or UniversalSdkType.Steam or UniversalSdkType.Guest;

    private static async Task<T> UnderOverlay<T>(LoginOptions options, Func<Task<T>> work)
    {
        if (options.DisableLoadingScreen)
        {
            return await work();
        }

        AccountLibs.Ui.ShowLoadingWindow(AccountSdkController.ShowLoadingTransformParent, LoadingSeconds);
        try
        {
            return await work();
        }
        finally
        {
            AccountLibs.Ui.HideLoadingWindow(AccountSdkController.ShowLoadingTransformParent);
        }
    }

    /// <summary>The login's result, or null when a fresh login is to follow.</summary>
    private async Task<LoginGenericResult?> RenewForLogin(UniversalSdkType type, LoginOptions options)
    {
        var result = await UnderOverlay(options, () => Renew(type));
        var isStale = result.FailedWith(LoginErrorCode.Unauthenticated);
        if (!isStale)
        {
            result.ShowUINotification();
        }

        options.AfterRenew?.Invoke(result.IsOk());
        if (!result.IsOk() && !options.DisableAutoLoginAfterAutoRenew)
        {
            return null;
        }

        if (isStale)
        {
            StateManager.ExternalLogout();
        }

        return result;
    }

    private async Task<LoginGenericResult?> LoginAfresh(UniversalSdkType type, bool autoRenew, LoginOptions options)
    {
        if (type == UniversalSdkType.Unknown)
        {
            throw new InvalidOperationException(InvalidGrantType);
        }

        if (!StateManager.AcceptLoginType(type))
        {
            return Fail(LoginErrorCode.InvalidArgument, AccountText.LoginTypeNotSupported);
        }

        return type switch
        {
            UniversalSdkType.Email or UniversalSdkType.Phone or UniversalSdkType.AccountName => await LoginThroughWindow(),
            UniversalSdkType.Guest => await UnderOverlay(options, LoginAsGuest),
            _ => await UnderOverlay(options, () => LoginThroughAgent(type, autoRenew, options.Extra ?? "")),
        };
    }

    /// <summary>Ends at the first login result or close. The window may stay open, and a later success reaches the game by event.</summary>
    private async Task<LoginGenericResult> LoginThroughWindow()
    {
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        var outcome = new TaskCompletionSource<LoginGenericResult>();
        AccountLibs.Events.AddListener(NewUIEventEnum.CloseCloudSaveView, OnClosed);
        AccountLibs.Events.AddListener(NewUIEventEnum.CloseLoginView, OnClosed);
        SdkEvents.LoginResultAction += OnResult;
        try
        {
            window.ShowView();
            window.ShowPasswordLoginUI();
            return await outcome.Task;
        }
        finally
        {
            AccountLibs.Events.RemoveListener(NewUIEventEnum.CloseCloudSaveView, OnClosed);
            AccountLibs.Events.RemoveListener(NewUIEventEnum.CloseLoginView, OnClosed);
            SdkEvents.LoginResultAction -= OnResult;
        }

        void OnClosed() => outcome.TrySetResult(Fail(LoginErrorCode.Cancelled));

        void OnResult(AccountResult result) => outcome.TrySetResult(result.IsOk()
            ? Success(StateManager.State)
            : Fail(new LoginFailure
            {
                Error = (LoginErrorCode)result.Error.Error.ErrCode,
                Description = result.Error.Description,
                Details = result.Error.Details,
            }));
    }

    private async Task<LoginGenericResult> LoginAsGuest()
    {
        var credential = JsonConvert.SerializeObject(new { StateManager.Core.Context.UniqueId });
        var result = await LoginWithCredential(UniversalSdkType.Guest, credential);
        result.ShowUINotification();
        return result;
    }

    private async Task<LoginGenericResult> LoginWithCredential(UniversalSdkType type, string credential)
    {
        var result = await StateManager.Client.UserAuth.LoginByCredential(type, credential);
        StateManager.Events.OnLoginResultAction(result.IsOk() ? AccountResults.Success(type) : Report(result.Error));
        return result;

        AccountResult Report(LoginFailure failure)
        {
            if (failure.Exception is ApiException<ErrorResponse> { Result: var response })
            {
                return AccountResults.Fail(
                    new(type, false, response.Error, response.Msg), failure.Exception, failure.Description, response.Errordetails);
            }

            Log.Error($"The login at {StateManager.Client.UserAuth.BaseUrl} failed without an answer from the service.");
            return AccountResults.Fail(
                new(type, false, (int)LoginErrorCode.InternalError, "unknown exception"), failure.Exception, failure.Description);
        }
    }
}

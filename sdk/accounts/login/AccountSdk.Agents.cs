using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using static Daywage.Sdk.Accounts.UserAuthExtensions;
using AgentLoginResult = Daywage.Sdk.Net.IResult<Daywage.Sdk.Accounts.AccountSdk.AgentLoginResponse, Daywage.Sdk.Agents.SdkError>;

namespace Daywage.Sdk.Accounts;

public partial class AccountSdk
{
    private static SdkCallback Callback => AgentHub.Instance.Callback;

    /// <summary>Asks a channel's agent to log in and waits without a time limit. When another agent answers first, the wait
    /// ends with no result (null), and so does whatever waited for it.</summary>
    public async Task<AgentLoginResult?> AgentLogin(UniversalSdkType type, string extra)
    {
        Log.Info("Call agentLogin");
        var agent = AgentHub.Instance.GetAccountAgent(type) ?? throw new InvalidOperationException("invalid agent config");
        var outcome = new TaskCompletionSource<AgentLoginResult?>();
        Callback.onLogin += OnLogin;
        Callback.onLoginFail += OnLoginFail;
        try
        {
            agent.callLogin(extra);
            return await outcome.Task;
        }
        finally
        {
            StopListening();
        }

        void OnLogin(string json, SdkAgent reporter)
        {
            Heard("receive agent callback", reporter);
            Deliver(reporter, Result<AgentLoginResponse, SdkError>.Ok(new(json)));
        }

        void OnLoginFail(SdkError error, SdkAgent reporter)
        {
            Heard("receive agent LoginFail callback", reporter);
            ShowMsg(AccountText.LoginErrorBecause(error.errorCode));
            Deliver(reporter, Result<AgentLoginResponse, SdkError>.Err(error));
        }

        void Heard(string logLine, SdkAgent reporter)
        {
            Log.Info(logLine);
            Log.Info($"is the some agent: {reporter == agent}");
        }

        void Deliver(SdkAgent reporter, AgentLoginResult result)
        {
            StopListening();
            if (reporter == agent)
            {
                Log.Info("receive message in subject observer");
            }

            outcome.TrySetResult(reporter == agent ? result : null);
        }

        void StopListening()
        {
            Callback.onLogin -= OnLogin;
            Callback.onLoginFail -= OnLoginFail;
        }
    }

    public void AgentLogout(UniversalSdkType type) => AgentHub.Instance.GetAccountAgent(type)?.callLogout("");

    private static NativeClientException ToException(SdkError error) => new(error.errorCode, error.message);

    private async Task<LoginGenericResult?> LoginThroughAgent(UniversalSdkType type, bool autoRenew, string extra)
    {
        if (!autoRenew)
        {
            StateManager.Client.UserProfile.RevokeLatestSessionOrDefault();
        }

        var answer = await AgentLogin(type, extra);
        if (answer == null)
        {
            return null;
        }

        LoginGenericResult result;
        if (answer.IsOk())
        {
            Log.Info($"send login request, type: {type}");
            result = await LoginWithCredential(type, answer.Data.Json);
        }
        else
        {
            var error = answer.Error;
            Log.Info("login failed, native error: " + error.errorCode);
            StateManager.Events.OnLoginResultAction(
                AccountResults.Fail(new(type, false, (int)LoginErrorCode.NativeClientError, "", error.errorCode, error.message)));
            result = Fail(LoginErrorCode.NativeClientError, cause: ToException(error));
        }

        if (!result.FailedWith(LoginErrorCode.Unauthenticated))
        {
            result.ShowUINotification();
        }

        return result;
    }

    private void WatchAgentLogout()
    {
        UnwatchAgentLogout();
        Callback.onLogout += OnAgentLogout;
    }

    private void UnwatchAgentLogout() => Callback.onLogout -= OnAgentLogout;

    private void OnAgentLogout(SdkAgent agent)
    {
        var text = AccountText.LogoutSuccess;
        StateManager.Logout();
        Log.Info($"Logout end {(true, text)}");
        ShowMsg(text);
        AccountLibs.Ui.HideLoadingWindow(AccountSdkController.ShowLoadingTransformParent);
    }

    private void OnSwitchUser(string credential, SdkAgent agent) => SwitchUser(credential).Forget();

    private async Task SwitchUser(string credential)
    {
        var result = await StateManager.Client.UserAuth.LoginByCredential(UniversalSdkType.Game4399, credential);
        if (!result.IsOk())
        {
            var previousType = StateManager.State.Session.LoginBy;
            StateManager.ExternalLogout();
            AgentLogout(previousType);
            ShowMsg("切换账号失败");
        }

        StateManager.Events.OnAccountChanged(result);
    }

    private void OnDisAgreePrivacy(string extra)
    {
        AccountSdkController.LogoutAll();
        StateManager.Events.DisAgreePrivacy(extra);
    }
}

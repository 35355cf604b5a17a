using System.Globalization;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Sdk.Accounts;

/// <summary>Sends login requests, records their success and turns the service's errors into login failures.</summary>
public static class UserAuthExtensions
{
    /// <summary>The error detail in which the service words a refusal for the player itself.</summary>
    internal const string LocalizedDetail = "localizedDetail";

    private static AccountStateManager Manager => AccountStateManager.Instance;

    public static Task<LoginGenericResult> LoginByCredential(this UserAuthClient client, UniversalSdkType type, string credential) =>
        SetupAgentHubUserInfoAndCatchApiException(type, client.LoginAsync(new LoginArgs { LoginType = type, Credential = credential }));

    public static async Task<LoginGenericResult> LoginByPassword(
        this UserAuthClient client, UniversalSdkType type, string account, string password)
    {
        var check = AccountTypeCheck(type);
        check = check.IsOk() ? InternetReachabilityCheck(Manager.State) : check;
        if (!check.IsOk())
        {
            return check;
        }

        var reply = client.LoginAsync(new LoginArgs { LoginType = type, Account = account, Password = password });
        return await SetupAgentHubUserInfoAndCatchApiException(type, reply);
    }

    /// <summary>Asks the service to end the current session and does not wait for its answer.</summary>
    public static void RevokeLatestSessionOrDefault(this UserProfileClient client) => _ = client.LogoutAsync().ContinueWith(
        static failed => Log.Warning($"RevokeLatestSessionOrDefault failed: {failed.Exception!.GetBaseException()}"),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    public static LoginGenericResult AccountTypeCheck(UniversalSdkType type) => Manager.AcceptLoginType(type) || Manager.OnlyLoginByOAuth()
        ? Success(Manager.State)
        : Fail(LoginErrorCode.InvalidArgument, AccountText.LoginTypeNotSupported);

    public static LoginGenericResult InternetReachabilityCheck(SdkState state) => App.IsReachable ? Success(state) : Offline();

    public static LoginFailure ToLoginFailure(this ApiException<ErrorResponse> error)
    {
        var code = ToLoginErrorCode(error.Result.Error);
        var details = error.Result.Errordetails;
        var text = details != null && details.TryGetValue(LocalizedDetail, out var worded) ? worded : code.Localize();
        return new LoginFailure { Error = code, Description = text, Details = details, Exception = error };
    }

    public static void HandleBanInfo(User user, IDictionary<string, string?>? details)
    {
        user.Banned = true;
        user.RemainingBanTime = Number("timeLeft") ?? -1;
        user.Id = Number("uid") ?? user.Id;

        long? Number(string key) =>
            details != null && details.TryGetValue(key, out var text) && long.TryParse(text, CultureInfo.InvariantCulture, out var number)
                ? number
                : null;
    }

    internal static LoginGenericResult Success(SdkState state) => Result<SdkState, LoginFailure>.Ok(state);

    internal static LoginGenericResult Fail(LoginFailure failure) => Result<SdkState, LoginFailure>.Err(failure);

    internal static LoginGenericResult Fail(LoginErrorCode code, string? text = null, Exception? cause = null) =>
        Fail(new LoginFailure { Error = code, Description = text, Exception = cause });

    internal static LoginGenericResult Offline(Exception? cause = null) =>
        Fail(LoginErrorCode.NetworkUnavailable, LoginErrorCode.NetworkUnavailable.Localize(), cause);

    internal static LoginGenericResult Unexpected(Exception cause) =>
        Fail(LoginErrorCode.UnExpectError, LoginErrorCode.InternalError.Localize(), cause);

    /// <summary>The failure for a refusal; a ban is also noted on the user.</summary>
    internal static LoginFailure NoteRefusal(ApiException<ErrorResponse> error)
    {
        var failure = error.ToLoginFailure();
        if (failure.Error == LoginErrorCode.PlayerHasBeenBanned)
        {
            HandleBanInfo(Manager.State.User, failure.Details);
        }

        return failure;
    }

    private static LoginErrorCode ToLoginErrorCode(int number) => (CommonErrorCodes)number switch
    {
        CommonErrorCodes.SUCCESS or CommonErrorCodes.NOT_FOUND => LoginErrorCode.UserNotExists,
        CommonErrorCodes.INVALID_INPUT => LoginErrorCode.InvalidArgument,
        CommonErrorCodes.TEMPORARY_UNAVAILABLE => LoginErrorCode.ServiceUnavailable,
        CommonErrorCodes.CLOSED => LoginErrorCode.CloseServices,
        CommonErrorCodes.NETWORK_UNREACHABLE or CommonErrorCodes.NETWORK_UNTRUSTED => LoginErrorCode.NetworkUnavailable,
        CommonErrorCodes.NETWORK_TIMEOUT => LoginErrorCode.Timeout,
        CommonErrorCodes.INTERNAL_ERROR => LoginErrorCode.InternalError,
        _ => PassesThrough((LoginErrorCode)number) ? (LoginErrorCode)number : LoginErrorCode.UnExpectError,
    };

    // A throttled login keeps its code, so that the player reads to wait rather than that something unknown went wrong.
    private static bool PassesThrough(LoginErrorCode code) => code
        is LoginErrorCode.InvalidArgument or LoginErrorCode.Unauthenticated or LoginErrorCode.PlayerHasBeenBanned
        or LoginErrorCode.LoginAttemptThrottled
        or (>= LoginErrorCode.PlayerBetaAccessNotAvailable and <= LoginErrorCode.CloseServices)
        or LoginErrorCode.DistroLoginNotAllowed or LoginErrorCode.DistroNewPlayerNotAllowed or LoginErrorCode.InternalError;

    private static async Task<LoginGenericResult> SetupAgentHubUserInfoAndCatchApiException(UniversalSdkType type, Task<LoginReply> request)
    {
        try
        {
            var reply = await request;
            Log.Info($"login success, type: {type}");
            Manager.Login(type, reply);
            TellAgentHub(reply.NativeUser);
            return Success(Manager.State);
        }
        catch (ApiException<ErrorResponse> error)
        {
            var failure = NoteRefusal(error);
            Log.Error($"login failed, type: {type}, e: {error}, message: {error.Message}, error: {failure.Error}, "
                + $"description: {failure.Description}");
            return Fail(failure);
        }
        catch (HttpRequestException error)
        {
            return Offline(error);
        }
        catch (Exception error)
        {
            Log.Error($"login failed and got unknown exception, type: {type}, e: {error}, message: {error.Message}");
            return Unexpected(error);
        }
    }

    private static void TellAgentHub(NativeUserInfo? native)
    {
        var hub = AgentHub.Instance;
        native = string.IsNullOrEmpty(native?.Id) ? null : native;
        hub.userInfo.SetUserId(native?.Id ?? Manager.State.User.Id.ToString(CultureInfo.InvariantCulture));
        hub.userInfo.SetUserName(native == null ? "" : native.Name);
        hub.Account.callLoginConfirmSuccess(native?.Extra ?? "");
    }
}

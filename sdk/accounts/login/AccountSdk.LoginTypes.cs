using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

public partial class AccountSdk
{
    /// <summary>Why a login failed. Two of the codes have six digits, and hosts know them so.</summary>
    public enum LoginErrorCode
    {
        UserNotExists = 0,
        Ok = 200,
        InvalidArgument = 10000,
        Unauthenticated = 10001,
        FunctionNotFound = 10002,
        UnExpectError = 10003,
        PlayerHasBeenBanned = 10004,
        NetworkUnavailable = 10005,
        Timeout = 10006,
        ServiceUnavailable = 10007,
        NativeClientError = 10008,
        LoginAttemptThrottled = 10009,
        PlayerBetaAccessNotAvailable = 10010,
        PlayerBetaAccessExpired = 10011,
        PlayerBetaAccessNotStarted = 10012,
        CloseServices = 10013,
        DistroLoginNotAllowed = 10016,
        DistroNewPlayerNotAllowed = 10017,
        Cancelled = 100014,
        InternalError = 100015,
    }

    /// <summary>How a login is to be made.</summary>
    public sealed class LoginOptions
    {
        /// <summary>None means the distribution's first grant type.</summary>
        public UniversalSdkType? Type { get; set; }

        /// <summary>Whether to try the stored session first; none means the type's default.</summary>
        public bool? AutoRenew { get; set; }

        /// <summary>Handed to a channel agent's login.</summary>
        public string? Extra { get; set; } = "";

        /// <summary>Told whether the renewal succeeded, before any fresh login.</summary>
        public Action<bool>? AfterRenew { get; set; }

        public bool DisableLoadingScreen { get; set; }

        public bool DisableAutoLoginAfterAutoRenew { get; set; }
    }

    /// <summary>What a channel's SDK returned at its login; a credential.</summary>
    public readonly record struct AgentLoginResponse(string Json);

    /// <summary>A channel SDK's failure.</summary>
    public sealed class NativeClientException(string errorCode, string reason) : Exception($"{errorCode}: {reason}")
    {
        public string ErrorCode { get; } = errorCode;

        public string Reason { get; } = reason;
    }
}

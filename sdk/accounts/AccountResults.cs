using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>A login, renewal or registration that succeeded.</summary>
public readonly record struct AccountSuccessResult(UniversalSdkType SdkType, bool IsRenew = false);

/// <summary>A login, renewal or registration that failed. The origin members are a channel SDK's own report.</summary>
public readonly record struct AccountFailResult(
    UniversalSdkType SdkType,
    bool IsRenew = false,
    int ErrCode = 0,
    string? ErrMsg = "",
    string OriginErrCode = "0",
    string OriginErrMsg = "",
    string Extra = "")
{
    public AccountFailResult(UniversalSdkType sdkType, string errMsg)
        : this(sdkType, false, 0, errMsg)
    {
    }
}

/// <summary>The payload of the login, sign-up and renewal events, by name. The events carry plain results.</summary>
public class AccountGenericResult : Result<AccountSuccessResult, Failure<AccountFailResult>>
{
}

/// <summary>Builds the payloads of the login, sign-up and renewal events.</summary>
public static class AccountResults
{
    public static AccountResult Success(UniversalSdkType type, bool isRenew = false) =>
        Result<AccountSuccessResult, Failure<AccountFailResult>>.Ok(new(type, isRenew));

    public static AccountResult Fail(
        AccountFailResult error, Exception? exception = null, string? description = null, IDictionary<string, string?>? details = null) =>
        Result<AccountSuccessResult, Failure<AccountFailResult>>.Err(
            new() { Error = error, Exception = exception, Description = description, Details = details });
}

/// <summary>The error codes that the SDK offers to its hosts.</summary>
public enum GenericErrCode
{
    Ok = 200,
    InvalidArgument = 10000,
    Unauthenticated,
    FunctionNotFound,
    UnExpectError,
    PlayerHasBeenBanned,
    NetworkUnavailable,
    Timeout,
    ServiceUnavailable,
    NativeClientError,
    ClientUnExpectError,
}

using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using static Daywage.Sdk.Accounts.UserAuthExtensions;

namespace Daywage.Sdk.Accounts;

/// <summary>A renewal failure that was worth another attempt.</summary>
public sealed class AutoRenewRetryError(Exception cause) : Exception("The session could not be renewed.", cause);

public partial class AccountSdk
{
    private const int RenewAttempts = 3;

    private static readonly TimeSpan RenewRetryDelay = TimeSpan.FromSeconds(1);

    private static readonly int[] RetriedErrors =
    [
        (int)LoginErrorCode.NetworkUnavailable, (int)LoginErrorCode.InternalError, (int)LoginErrorCode.Timeout,
        (int)LoginErrorCode.ServiceUnavailable, (int)CommonErrorCodes.TEMPORARY_UNAVAILABLE, (int)CommonErrorCodes.NETWORK_TIMEOUT,
    ];

    public Task<LoginGenericResult> Renew() => Renew(StateManager.Config.GetDefaultGrantTypeKey());

    /// <summary>Logs in with the stored token by asking the service whose it is.</summary>
    public async Task<LoginGenericResult> Renew(UniversalSdkType loginType)
    {
        if (StateManager.StoredSession?.CanRenew(loginType) != true)
        {
            return Fail(LoginErrorCode.Unauthenticated);
        }

        if (!App.IsReachable)
        {
            return Offline();
        }

        try
        {
            return await RenewWithRetries(loginType);
        }
        catch (Exception error)
        {
            Log.Error(error);
            StateManager.ReportRenewFailure(error);
            return Unexpected(error);
        }
    }

    private async Task<LoginGenericResult> RenewWithRetries(UniversalSdkType loginType)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                StateManager.CompleteRenewal(await StateManager.FetchProfile(), loginType);
                return Success(StateManager.State);
            }
            catch (ApiException<ErrorResponse> error)
            {
                var failure = NoteRefusal(error);
                if (!RetriedErrors.Contains(error.Result.Error))
                {
                    StateManager.ReportRenewFailure(error, (int)failure.Error, failure.Description);
                    return Fail(failure);
                }

                if (attempt == RenewAttempts)
                {
                    throw new AutoRenewRetryError(error);
                }

                Log.Error(error);
            }

            await Task.Delay(RenewRetryDelay, App.Clock);
        }
    }
}

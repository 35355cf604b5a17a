/*
 * Links a platform account to the logged-in one, or asks the service about such an account. Bind
 * and Inspect both run AgentLogin first to get the platform's credentials as JSON, then send them
 * through the UserProfile client. A null answer from AgentLogin ends either call with null, and a
 * failed one becomes a NativeClientError result. Bind sends through SendBinding, which stores the
 * reply on the user in StateManager.State, the same state its success result carries.
 */
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts;

public partial class AccountSdk
{
    /// <summary>Why a platform account could not be linked.</summary>
    public enum BindErrorKind { AlreadyExists, NotFound, Unauthenticated, InvalidArgument, UnExpected, NativeClientError, Timeout }

    /// <summary>Links a Google or Apple account to the logged-in one.</summary>
    public async Task<BindGenericResult?> Bind(UniversalSdkType type, string extra = "")
    {
        // Unknown stands for the configured default. That default may be Unknown too, which is why
        // the check comes after this line.
        type = type == UniversalSdkType.Unknown ? StateManager.Config.GetDefaultGrantTypeKey() : type;
        switch (type)
        {
            case UniversalSdkType.Unknown:
                throw new InvalidOperationException(InvalidGrantType);
            case UniversalSdkType.Email or UniversalSdkType.Phone or UniversalSdkType.AccountName or UniversalSdkType.Guest:
                throw new NotSupportedException($"An account of type {type} cannot be bound.");
        }

        if (await AgentLogin(type, extra) is not { } answer)
        {
            return null;
        }

        Log.Info($"send bind request, type: {type}");
        if (!answer.IsOk())
        {
            // Nothing has been sent to the service yet, so the user's links are unchanged here.
            return Refuse(BindErrorKind.NativeClientError, ToException(answer.Error));
        }

        try
        {
            await SendBinding(type, answer.Data.Json);
            Log.Info($"bind success, type: {type}");
            return Result<SdkState, Failure<BindErrorKind>>.Ok(StateManager.State);
        }
        catch (ApiException<ErrorResponse> error)
        {
            Log.Info($"bind failed and got api exception, type: {type}");
            // The service's code is cast by number, so the order of BindErrorKind matters: 0
            // becomes AlreadyExists and 1 becomes NotFound. Reordering the members would change
            // what callers are told. A number without a member passes through as it is.
            return Refuse((BindErrorKind)error.Result.Error, error);
        }
        catch (Exception error)
        {
            Log.Error($"bind failed and got unknown exception, type: {type}, e: {error}");
            return Refuse(BindErrorKind.Unauthenticated, error);
        }

        static BindGenericResult Refuse(BindErrorKind kind, Exception cause) =>
            Result<SdkState, Failure<BindErrorKind>>.Err(new() { Error = kind, Exception = cause });
    }

    /// <summary>Asks the service about a Google or Apple account. A failed request counts as "not ok".</summary>
    public async Task<InspectGenericResult?> Inspect(UniversalSdkType type)
    {
        // Checked before AgentLogin, so an unsupported type throws without starting a platform
        // login.
        if (type is not (UniversalSdkType.Google or UniversalSdkType.Apple))
        {
            throw new NotSupportedException("inspect type not supported");
        }

        if (await AgentLogin(type, "") is not { } answer)
        {
            return null;
        }

        if (!answer.IsOk())
        {
            return Result<InspectResult, Failure<InspectErrorKind>>.Err(
                new() { Error = InspectErrorKind.NativeClientError, Exception = ToException(answer.Error) });
        }

        // Created before the request so that there is something to return if it throws: the
        // assignment below runs only after a reply, and both catches leave this default instance
        // in place. The caller therefore gets an Ok result either way, and Err only reports a
        // failed platform login.
        var result = new InspectResult();
        try
        {
            var client = StateManager.Client.UserProfile;
            result = await (type == UniversalSdkType.Apple
                ? client.InspectWithAppleIdAsync(JsonConvert.DeserializeObject<AppleLogin>(answer.Data.Json))
                : client.InspectWithGooglePlayAsync(JsonConvert.DeserializeObject<GooglePlayLoginArgs>(answer.Data.Json)));
        }
        catch (ApiException<ErrorResponse>)
        {
            Log.Info($"inspect failed and got api exception, type: {type}");
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        return Result<InspectResult, Failure<InspectErrorKind>>.Ok(result);
    }

    private async Task SendBinding(UniversalSdkType type, string json)
    {
        var client = StateManager.Client.UserProfile;
        var user = StateManager.State.User;
        switch (type)
        {
            case UniversalSdkType.Google:
                // The property is set only once the reply has arrived, so a request that throws
                // leaves the earlier link as it was.
                user.GooglePlay = await client.BindingWithGooglePlayAsync(JsonConvert.DeserializeObject<GooglePlayLoginArgs>(json));
                break;
            case UniversalSdkType.Apple:
                user.Apple = await client.BindingWithAppleIdAsync(JsonConvert.DeserializeObject<AppleLogin>(json));
                break;
            default:
                // Bind calls this inside its try, so its caller sees a failed result rather than
                // this exception.
                throw new NotSupportedException("bind type not supported");
        }
    }
}

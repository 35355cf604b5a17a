using System.Reactive.Linq;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

public sealed partial class AccountStateManager
{
    private static readonly TimeSpan ProfileTimeOut = TimeSpan.FromSeconds(10);

    public IObservable<bool> Renew() => StoredSession is { } session ? Renew(session.LoginBy) : Observable.Return(false);

    /// <summary>One attempt to renew the stored session, with no retries and nothing shown to the player.</summary>
    public IObservable<bool> Renew(UniversalSdkType loginType) => Observable.FromAsync(() => RenewStored(loginType));

    private async Task<bool> RenewStored(UniversalSdkType loginType)
    {
        if (StoredSession?.CanRenew(loginType) != true)
        {
            return false;
        }

        try
        {
            CompleteRenewal(await FetchProfile(), loginType);
            return true;
        }
        catch (ApiException<ErrorResponse> error)
        {
            UserAuthExtensions.NoteRefusal(error);
            ReportRenewFailure(error, error.Result.Error, error.Result.Msg);
        }
        catch (Exception error)
        {
            Log.Error(error);
            ReportRenewFailure(error);
        }

        return false;
    }

    internal async Task<LoginReply> FetchProfile()
    {
        // The HTTP client's own limit is as long. This one starts first, so that silence is always a time-out and never a retry.
        using var limit = new CancellationTokenSource(ProfileTimeOut, App.Clock);
        try
        {
            var query = new GetUserProfileWhereInput { GrantTypes = Config.GetAllGrantTypeKey() };
            return await Client.UserProfile.GetUserProfileAsync(query, limit.Token);
        }
        catch (Exception error) when (limit.IsCancellationRequested)
        {
            throw new TimeoutException("The account service did not answer in time.", error);
        }
    }

    internal void CompleteRenewal(LoginReply reply, UniversalSdkType loginType)
    {
        State.User = User.From(reply);
        State.Status = LoginStatus.LoggedIn;
        var success = AccountResults.Success(State.Session.LoginBy, isRenew: true);
        Events.OnRenewResultAction(success);
        Events.OnLoginResultAction(success);
        State.CurrentLoginType = loginType;
    }

    internal void ReportRenewFailure(Exception cause, int code = 0, string? message = "") =>
        Events.OnRenewResultAction(AccountResults.Fail(new(State.Session.LoginBy, true, code, message), cause));
}

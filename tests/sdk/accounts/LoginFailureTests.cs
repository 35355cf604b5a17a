using System.Reactive.Threading.Tasks;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Tests;

public sealed class LoginFailureTests : AccountTest
{
    public LoginFailureTests() => Start();

    [Theory]
    [InlineData(400, """{"error":2}""", LoginErrorCode.UserNotExists, "There's no such account yet. Register, then log in")]
    [InlineData(400, """{"error":10008}""", LoginErrorCode.UnExpectError, "Something went wrong")]
    [InlineData(400, """{"error":10009}""", LoginErrorCode.LoginAttemptThrottled, "Too many tries. Please wait a moment")]
    [InlineData(400, """{"error":10017,"errordetails":{"localizedDetail":"Full"}}""", LoginErrorCode.DistroNewPlayerNotAllowed, "Full")]
    [InlineData(500, "", LoginErrorCode.InternalError, "Network trouble. Please try again shortly")]
    [InlineData(400, """{"error":4}""", LoginErrorCode.ServiceUnavailable, "Something went wrong")]
    [InlineData(400, """{"error":31}""", LoginErrorCode.Timeout, "Something went wrong")]
    [InlineData(200, "<html>", LoginErrorCode.InternalError, "Network trouble. Please try again shortly")]
    [InlineData(200, """{"user":{"id":"7"},"isNewUser":null}""", LoginErrorCode.InternalError, "Network trouble. Please try again shortly")]
    [InlineData(200, """{"user":{"id":"7"}}""", LoginErrorCode.UnExpectError, "Network trouble. Please try again shortly")]
    public void ARefusedOrGarbledLoginIsExplainedAndChangesNothing(int status, string body, LoginErrorCode code, string text)
    {
        var server = Answer(status, body);
        var result = Await(() => Accounts.Login())!;

        Assert.Equal((code, text), (result.Error.Error, result.Error.Description));
        Assert.Equal(["Couldn't log in: " + text], Toasts);
        Assert.Equal((LoginStatus.UnLogin, 0, false), (State.Status, State.User.Id, Accounts.HasSession()));
        Assert.Equal([$$"""{"loginType":"Guest","credential":"{\"UniqueId\":\"{{State.UniqueId}}\"}"}"""], server.Bodies);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void ABanIsNotedAndShownInADialog()
    {
        Answer(400, """{"error":10004,"errordetails":{"reason":"1","localizedDetail":"Cheating","timeLeft":"3600","uid":"42"}}""");
        Await(() => Accounts.Login());
        Assert.Equal((true, 3600, 42), (State.User.Banned, State.User.RemainingBanTime, State.User.Id));
        Assert.Equal(("Cheating", false), (Dialog.contentText.Text, Dialog.DisAgreeBtn.Node.Active));
        TakeErrors();
    }

    [Theory]
    [InlineData(400, """{"error":31}""", 3, 2, LoginErrorCode.UnExpectError, "renew 0")]
    [InlineData(500, "", 1, 0, LoginErrorCode.InternalError, "renew 100015")]
    [InlineData(FakeServer.Silence, "", 1, 10, LoginErrorCode.UnExpectError, "renew 0")]
    public void ARenewalIsRetriedOnlyForPassingTrouble(
        int status, string body, int requests, int seconds, LoginErrorCode code, string report)
    {
        Await(() => Accounts.Login());
        var server = Answer(status, body);
        var started = Clock.GetUtcNow();
        var result = Await(() =>
        {
            var renewal = Accounts.Renew();
            Seconds(status == FakeServer.Silence ? 10.05f : 0);
            return renewal;
        });

        Assert.Equal((code, requests), (result.Error.Error, server.Bodies.Count));
        Assert.InRange((Clock.GetUtcNow() - started).TotalSeconds, seconds, seconds + 0.9);
        Assert.Equal(["login ok", report], Events);
        Assert.True(Accounts.HasSession());
        TakeErrors();
    }

    [Fact]
    public void TheStateManagersOwnRenewalAsksOnlyForTheStoredSessionsKind()
    {
        Await(() => Accounts.Login());
        var server = Answer(500, "");

        Assert.False(Await(() => Accounts.StateManager.Renew(UniversalSdkType.TapTap).ToTask()));
        Assert.Empty(server.Bodies);
        Assert.False(Await(() => Accounts.StateManager.Renew().ToTask()));
        Assert.Single(server.Bodies);
        Assert.Equal(["login ok", "renew 100"], Events);
        TakeErrors();
    }

    [Fact]
    public void NothingIsSentOfflineOrForATypeThatTheDistributionLacks()
    {
        var server = Answer(500, "");
        Assert.Equal(LoginErrorCode.InvalidArgument, Await(() => Accounts.Login(UniversalSdkType.TapTap))!.Error.Error);
        App.IsReachable = false;
        Assert.Equal(LoginErrorCode.NetworkUnavailable, Await(() => Accounts.Login())!.Error.Error);
        Assert.Empty(server.Bodies);
        Assert.Empty(Events);
    }

    [Fact]
    public void ARefusalAfterALogoutDoesNotLogOutAgain()
    {
        Await(() => Accounts.Login());
        Accounts.Logout();
        Answer(401, """{"error":10001}""");
        Await(() => Accounts.Login());
        Assert.Equal(["login ok", "logout", "login 10001"], Events);
        TakeErrors();
    }

    [Fact]
    public void AChannelSwitchThatTheServiceRefusesLeavesNobodyLoggedIn()
    {
        Await(() => Accounts.Login());
        TaskCompletionSource<bool> changed = new();
        void Changed(IResult<SdkState, Failure<LoginErrorCode>> result) => changed.TrySetResult(result.IsOk());
        SdkEvents.OnAccountChange += Changed;
        AgentHub.Instance.Callback.OnSwitchUser(" ", AgentHub.Instance.Account);
        var switched = Await(() => changed.Task);
        SdkEvents.OnAccountChange -= Changed;

        Assert.False(switched);
        Assert.Equal((LoginStatus.UnLogin, false, ""), (State.Status, Accounts.HasSession(), Service.Core.Context.Token));
        Assert.Contains("切换账号失败", Toasts);
        TakeErrors();
    }

    private FakeServer Answer(int status, string body)
    {
        var server = new FakeServer(status, body);
        var http = new HttpClient(server);
        Accounts.StateManager.Client.UserAuth = new UserAuthClient("https://fake.test/", http);
        Accounts.StateManager.Client.UserProfile = new UserProfileClient("https://fake.test/", http);
        return server;
    }

    private sealed class FakeServer(int status, string body) : HttpMessageHandler
    {
        public const int Silence = 0;

        public List<string> Bodies { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Bodies.Add(await request.Content!.ReadAsStringAsync(cancellationToken));
            await Task.Delay(status == Silence ? Timeout.Infinite : 0, cancellationToken);
            return new HttpResponseMessage((System.Net.HttpStatusCode)status) { Content = new StringContent(body) };
        }
    }
}

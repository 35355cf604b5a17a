using Daywage.Sdk.Accounts;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Tests;

public sealed class ChannelLoginTests : AccountTest, IChannelLoginSdk
{
    private const string Credential = """{"kid":"channel-secret"}""";

    private Exception? _failure;

    private bool _anotherAgentAnswers;

    public ChannelLoginTests()
    {
        Config.Distro.GrantTypes = [new NativeAuthGrantType { Type = "TapTap" }];
        Config.Distro.BuildConfig.accountAgentConfigs.Add(new()
        {
            kilnAgent = KilnAccountAgent.TapTapAccountAgent,
            universalType = UniversalSdkType.TapTap,
            sdkParams = { ["client_id"] = "test" },
        });
        TapTapAccountAgent.LoginSdk = this;
        Start();
    }

    public override void Dispose()
    {
        TapTapAccountAgent.LoginSdk = null;
        base.Dispose();
    }

    void IChannelLoginSdk.Init(string clientId) { }

    Task<string?> IChannelLoginSdk.GetStoredToken() => Task.FromResult<string?>(null);

    Task<string> IChannelLoginSdk.Login()
    {
        if (_anotherAgentAnswers)
        {
            // The ad agent stands for any agent but the one that was asked.
            AgentHub.Instance.Callback.OnLogin(Credential, AgentHub.Instance.Ad);
            return new TaskCompletionSource<string>().Task;
        }

        return _failure == null ? Task.FromResult(Credential) : Task.FromException<string>(_failure);
    }

    void IChannelLoginSdk.Logout() => Events.Add("channel logout");

    [Fact]
    public void TwoLoginsAndOneLogoutThroughTheChannelLogOutOnce()
    {
        Await(() => Accounts.Login());
        var id = State.User.Id;
        Await(() => Accounts.Login());
        Assert.Equal($"{id}", AgentHub.Instance.userInfo.GetUserId());

        Accounts.Logout();
        Assert.Equal(["login ok", "login ok", "logout", "channel logout"], Events);
        Assert.Null(Accounts.Root.Find("ui_loading"));
        Assert.DoesNotContain(Logged, line => line.Contains("channel-secret"));
    }

    [Theory]
    [InlineData(true, "80002")]
    [InlineData(false, "DefaultError")]
    public void EveryChannelFailureEndsTheLogin(bool isTheChannelsOwn, string code)
    {
        _failure = isTheChannelsOwn ? new ChannelLoginException(ChannelLoginException.Cancelled, "cancelled") : new IOException("broken");
        var result = Await(() => Accounts.Login())!;

        Assert.Equal(code, Assert.IsType<NativeClientException>(result.Error.Exception).ErrorCode);
        Assert.Equal(["login 10008"], Events);
        Assert.Equal(["Couldn't log in: " + code, "Couldn't log in"], Toasts);
    }

    [Fact]
    public void AnAnswerFromAnotherAgentEndsTheLoginWithNoResult()
    {
        _anotherAgentAnswers = true;
        Assert.Null(Await(() => Accounts.Login()));
        Assert.Empty(Events);
        Assert.NotEqual(LoginStatus.LoggedIn, State.Status);
    }
}

using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

public sealed class IdcheckClientTests : ServiceTest
{
    private const string Number = "11010519491231002X";
    private const string Name = "Lin Qiao";
    private readonly List<string> _logged = [];

    public IdcheckClientTests() => Log.Written += Record;

    private IdcheckClient Client => new(SdkSettings.Current.ServiceEndpoint, Http);

    public override void Dispose()
    {
        Log.Written -= Record;
        base.Dispose();
    }

    [Fact]
    public async Task AValidIdentityPassesIsKeptAndNeverLogged()
    {
        LogIn();
        var missing = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => Client.GetIdentityAsync());
        Assert.Equal(("用户不存在或用户身份证号为空", 404, 2), (missing.Message.Split('\n')[0], missing.StatusCode, missing.Result.Error));

        var rejected = await Client.ValidateAsync(new ValidateRequest { Idcard = "110105194912310021", Name = Name, Waitms = 100 });
        Assert.Equal((ValidateStatus.REJECT, null), (rejected.Status, rejected.User));

        var passed = await Client.ValidateAsync(new ValidateRequest { Idcard = Number, Name = Name, Waitms = 100 });
        Assert.Equal((ValidateStatus.PASS, Name), (passed.Status, passed.User!.Name));
        Assert.Equal(new DateTimeOffset(1949, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), passed.User.Birthday.Seconds);
        Assert.Equal(Name, (await Client.GetIdentityAsync()).User!.Name);

        await Client.NotifyUserSessionAsync(new NotifyUserSessionRequest { Sessionid = "s", Type = EventType.SessionBegin });
        await Client.SessionHeartBeatAsync(new SessionHeartBeatRequest { Sessionid = "s" });
        Assert.Equal(0f, (await Client.GetPurchasedAmountAsync()).Amount);
        Assert.DoesNotContain(_logged, line => line.Contains(Number, StringComparison.OrdinalIgnoreCase) || line.Contains(Name));
        Assert.DoesNotContain(Number, new ValidateRequest { Idcard = Number, Name = Name }.ToString());
    }

    [Fact]
    public async Task NothingIsSentWithoutABodyAndAStrangerIsRefused()
    {
        var error = await Assert.ThrowsAsync<ArgumentNullException>(() => Client.ValidateAsync(null!));
        Assert.Equal("body", error.ParamName);
        var refused = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => Client.GetPurchasedAmountAsync());
        Assert.Equal(401, refused.StatusCode);
    }

    private void Record(LogLevel level, string message)
    {
        lock (_logged)
        {
            _logged.Add(message);
        }
    }
}

/*
 * Drives BaseApi against the local server: finding servers, reading replies and their status,
 * trying failed calls again and keeping network time. BaseApi, the configuration and the address
 * cache are shared by all tests, so the constructor resets them and Dispose puts the configuration
 * back. Most reply tests set the sdk server directly, register an answer for the Probe opcode with
 * Backend.Framed.Handle, and send the request through ReCallRpc, often by way of the Call helper.
 * Run supplies the main thread and its frames.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;
using Daywage.Server;

namespace Daywage.Tests;

/// <summary>The framed channel against the local server, over HTTPS as the distribution that uses it runs.</summary>
public sealed class FramedChannelTests : ServiceTest
{
    private const ushort Probe = 200;
    private static readonly BaseApi Api = BaseApi.Instance;

    // The shipped configuration goes back when the test ends, since later tests read it.
    private readonly CommonConfig _shipped;

    public FramedChannelTests()
    {
        // The configuration is taken after Init and before SetConfig, so Dispose restores what
        // Init left and not the test's own.
        CommonAgent.Init("");
        _shipped = CommonConfig.Config;
        CommonConfig.SetConfig(new CommonConfig { GameName = "Daywage", UseHttps = true }, force: true);
        (Api.LoginSvr, Api.SdkSvr, Api.GatewaySvr, Api.FileSvr) = (null, null, null, null);
        // The cache is static, so addresses found by an earlier test could otherwise stand in for
        // the ones this server gives.
        IPManager.cache.Clear();
    }

    public override void Dispose()
    {
        CommonConfig.SetConfig(_shipped, force: true);
        base.Dispose();
    }

    [Fact]
    public void AFactoryRefusesATypeThatDoesNotMakeWhatItHandsOutAndKeepsBuildingItsOwn()
    {
        // An agent is no pack, and null is no type. Both must be ignored without an exception, and
        // since the factories are shared, an accepted type would also reach later tests.
        NetPackFactory.Instance.Inject(typeof(AsyncRpcHttpAgent));
        HttpRpcClientFactory.Instance.Inject(null);

        Assert.IsType<NetPack>(NetPackFactory.Instance.Create((ushort)8));
        Assert.IsType<AsyncRpcHttpAgent>(HttpRpcClientFactory.Instance.Create("sdk.daywage.test", (ushort)7100));
    }

    [Fact]
    public void TheSdkServerIsFoundThroughTheLoginServerWhichTheNameServerNames()
    {
        var found = Run(() => Api.Init(BaseApi.ServerType.sdk));
        Assert.True(found);
        // Only the sdk kind was asked for, so a filled login address shows that the lookup passed
        // through the login server.
        Assert.Equal(("login.daywage.test", (ushort)7000), (Api.LoginIP, Api.LoginPort));
        Assert.Equal(("sdk.daywage.test", (ushort)7100), (Api.SdkSvr!.IP, Api.SdkSvr.Port));

        // A kind that has its agent keeps it.
        Backend.Framed.Addresses["sdk"] = "elsewhere.daywage.test:1";
        Assert.True(Run(() => Api.Init(BaseApi.ServerType.sdk, useDns: true)));
        Assert.Equal("sdk.daywage.test", Api.SdkSvr.IP);
    }

    /// <summary>
    /// In turn: port zero without a host, no port, too many parts, a port above 65535, a port that
    /// is no number, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData(":0")]
    [InlineData("login.daywage.test")]
    [InlineData("a:b:c")]
    [InlineData("h:70000")]
    [InlineData("h:x")]
    [InlineData("")]
    public void ANameServerAnswerWithoutAHostAndPortGivesNoServer(string answer)
    {
        Backend.Framed.Addresses["login"] = answer;
        Assert.False(Run(() => Api.Init(BaseApi.ServerType.login)));
        Assert.Null(Api.LoginSvr);
        // A refused answer must leave nothing half read: "h:70000" may not leave "h" behind as the
        // host.
        Assert.Equal(("", (ushort)0), (Api.LoginIP, Api.LoginPort));
    }

    [Fact]
    public void AnAnswerOfNoAddressFromTheLoginServerGivesNoSdkServer()
    {
        // Only the second step fails here. The login server was found and keeps its agent, so the
        // two steps succeed or fail separately.
        Backend.Framed.Addresses.Remove("sdk");
        Assert.False(Run(() => Api.Init(BaseApi.ServerType.sdk)));
        Assert.Null(Api.SdkSvr);
        Assert.NotNull(Api.LoginSvr);
    }

    [Fact]
    public void AKindOutsideTheFourFailsEveryStepThatNamesIt()
    {
        var kind = (BaseApi.ServerType)7;
        List<BaseApi.ServerType> told = [];
        Action<BaseApi.ServerType, (string?, ushort)> listener = (k, _) => told.Add(k);
        BaseApi.SetSvrCallBack += listener;
        try
        {
            // The event goes out before the kind is found wanting.
            Assert.Equal("UnHandle serverType 7", Assert.Throws<ArgumentOutOfRangeException>(() => Api.SetSvrData(kind, ("h", 1))).Message);
            Assert.Equal([kind], told);
        }
        finally
        {
            // The event is static, so a listener left on it would outlive this test.
            BaseApi.SetSvrCallBack -= listener;
        }

        // The result is dropped without being awaited, so the exception has to come out of the
        // call itself and not out of a task.
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = Api.GetSvrIpFromLogin(kind); });
        Assert.Equal("UnHandle serverType 7", Record.Exception(() => Run(() => Api.Init(kind)))?.Message);
    }

    [Fact]
    public void RepliesTakeTheirRoads()
    {
        Api.SetSvrData(BaseApi.ServerType.sdk, ("sdk.daywage.test", 7100));
        var body = new FramedWriter().UInt16(1).String(new string('x', 2000)).Int32(7);
        // Only a request that carries "hi" gets the long body; any other gets an empty one. The
        // 2000 characters read below therefore also prove that the request's text arrived.
        Backend.Framed.Handle(Probe, request => request.ReadString() == "hi" ? FramedAnswer.Of(body) : FramedAnswer.Of(new FramedWriter()));

        // A long reply comes compressed and reads as if it had not been.
        var (code, text, last) = Call(pack => (BaseApi.GetErrCode(pack), pack.ReadString(), pack.ReadInt32()), write: "hi");
        Assert.Equal((Err.Success, 2000, 7), (code, text.Length, last));

        // A cut-off reply reads as zeros, so its status is no success.
        Backend.Framed.Handle(Probe, _ => new FramedAnswer.Raw([0x87, 0xC8, 0x00, 0, 0, 0, 0, 0x01]));
        Assert.Equal((Err.ConnectError, 0L), Call(pack => (BaseApi.GetErrCode(pack), pack.ReadInt64())));

        Backend.Framed.Handle(Probe, _ => new FramedAnswer.Marked(FramedService.BannedType));
        Assert.Equal(Err.Banned, Call(BaseApi.GetErrCode));
        Backend.Framed.Handle(Probe, _ => new FramedAnswer.Marked(FramedService.OfflineType));
        Assert.Equal(Err.Offline, Call(BaseApi.GetErrCode));

        // 12345 has no named meaning in Err. The caller still gets the number as it is, and
        // listeners to UnKnownErr are told once.
        Backend.Framed.Handle(Probe, _ => FramedAnswer.Of(new FramedWriter().UInt16(12345)));
        List<ushort> unknown = [];
        Action<ushort> listener = unknown.Add;
        EventSystem.Instance.AddListener(BaseEventEnum.UnKnownErr, listener);
        try
        {
            Assert.Equal((Err)12345, Call(BaseApi.GetErrCode));
            Assert.Equal([12345], unknown);
        }
        finally
        {
            EventSystem.Instance.RemoveListener(BaseEventEnum.UnKnownErr, listener);
        }
    }

    [Fact]
    public void ARequestToLogInAgainIsTriedAgainThenReportedWithNoError()
    {
        Api.SetSvrData(BaseApi.ServerType.sdk, ("sdk.daywage.test", 7100));
        var asked = 0;
        Backend.Framed.Handle(Probe, _ =>
        {
            asked++;
            return new FramedAnswer.ReLogin();
        });

        List<Exception?> reported = [];
        var result = Run(() => Api.ReCallRpc(() => Api.SdkSvrRpc((RpcEnum)Probe, null), _ => 1, BaseApi.ServerType.sdk, reported.Add));
        // Two requests went out, the first try and one more. The reader would have given 1, so the
        // 0 is the default for a call without a usable reply.
        Assert.Equal((0, 2), (result, asked));
        Assert.Equal([null], reported);
    }

    [Fact]
    public void ADeadServerIsTriedTwiceHalfASecondApartThenReported()
    {
        Api.SetSvrData(BaseApi.ServerType.sdk, ("sdk.daywage.test", 7100));
        new RawServer("").Dispose();
        List<(Exception? Error, double At)> reported = [];
        var start = Time.RealNow;
        var result = Run(() => Api.ReCallRpc(
            () => Api.SdkSvrRpc((RpcEnum)Probe, null), _ => (true, 5), BaseApi.ServerType.sdk, e => reported.Add((e, Time.RealNow))));

        // The reader would have given (true, 5), so the default shows that it had no part in the
        // result.
        Assert.Equal((false, 0), result);
        var (error, at) = Assert.Single(reported);
        Assert.IsType<HttpRequestException>(error);
        // The lower bound proves the pause of about half a second between the tries; the upper one
        // only leaves room for slow requests.
        Assert.InRange(at - start, 0.45, 3);

        // One try is one try, however it is asked for.
        reported.Clear();
        // The last argument limits the tries, and even -3 must lead to a reported failure and not
        // to a call silently left out.
        Run(() => Api.ReCallRpc(() => Api.SdkSvrRpc((RpcEnum)Probe, null), _ => 1, BaseApi.ServerType.sdk, e => reported.Add((e, 0)), -3));
        Assert.Single(reported);
    }

    [Fact]
    public void TheLoginServerTellsTheTime()
    {
        var (ok, time) = Run(() => Api.GetNetTimeByLoginSvr());
        Assert.True(ok);
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), TimeUtil.Unix(time));
    }

    [Fact]
    public void TheTimeKeeperFetchesAtItsStartThenEveryHalfHourAndCountsTheSeconds()
    {
        var keeper = TimeFixer.Instance;
        Run(async () =>
        {
            await keeper.StartAsync();
            return 0;
        });
        var first = keeper.Net2LocalTime!.Value;
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), TimeUtil.Unix(first.Net));

        // The count follows the test clock, so one second forward adds exactly one.
        var counted = keeper.PassSeconds;
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(counted + 1, keeper.PassSeconds);
        // With the second above this makes 1799, one short of the half hour, so the fetched pair
        // must still be the first.
        Clock.Advance(TimeSpan.FromSeconds(1798));
        Assert.Equal(first, keeper.Net2LocalTime);

        Run(async () =>
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            // The last second reaches 1800 and sets off a fetch that nobody here can await, so the
            // loop yields until the pair changes. Its limit of 1000 turns makes a missing fetch
            // fail the assertion below and not hang the test.
            for (var turn = 0; turn < 1000 && keeper.Net2LocalTime == first; turn++)
            {
                await Task.Yield();
            }

            return 0;
        });
        Assert.True(TimeUtil.Unix(keeper.Net2LocalTime!.Value.Net) - TimeUtil.Unix(first.Net) >= 1800);
    }

    /// <summary>
    /// Sends the probe to the sdk server, which must have been set beforehand, and lets the reader
    /// turn the reply into a value. Without text no writer is passed, so the request has an empty
    /// body.
    /// </summary>
    private T Call<T>(Func<INetPack, T> read, string? write = null) =>
        Run(() => Api.ReCallRpc(() => Api.SdkSvrRpc((RpcEnum)Probe, write == null ? null : pack => pack.WriteString(write)),
            read, BaseApi.ServerType.sdk))!;
}

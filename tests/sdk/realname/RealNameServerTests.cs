/*
 * Runs the real-name calls through the framed protocol against the test's own backend, first
 * through RealNameApi alone and then through EasyRealNameAgent, which also keeps the local
 * PlayerBirthNameData record. The constructor points BaseApi at the sdk server and sets a live
 * session for a guest account, and without that session the service refuses to answer. Where a
 * test needs a reply the backend would not give by itself, it replaces the handler of one opcode
 * with Backend.Framed.Handle. Config, connections and wrappers are static, so Dispose puts the
 * config back and drops the connections.
 */
using System.Globalization;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;
using Daywage.Sdk.RealName;
using Daywage.Server;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>The real-name calls against the local sdk server, and the agent's flows on top of them.</summary>
public sealed class RealNameServerTests : ServiceTest
{
    /// <summary>
    /// Digits seven to fourteen are the birth date, 1949-12-31, which the tests expect back as
    /// BirthUnix. The final X is the check character.
    /// </summary>
    private const string Adult = "11010519491231002X";
    /// <summary>
    /// The channel name from the config and the guest identity's own id, joined by an underscore.
    /// Both parts must match what the constructor sets up, or the session does not cover the
    /// device.
    /// </summary>
    private const string Device = "TapTap_device-1";
    private static readonly RealNameApi Api = RealNameApi.Instance;
    private readonly CommonConfig _shipped;

    private readonly ChineseTexts _chinese = new();

    public RealNameServerTests()
    {
        CommonAgent.Init("");
        // Kept before the test config replaces it, so that Dispose can put it back.
        _shipped = CommonConfig.Config;
        CommonConfig.SetConfig(new CommonConfig { GameName = "Daywage", ChannelName = "TapTap", UseHttps = true }, force: true);
        // The cache is static, so an address resolved in an earlier test could otherwise be used
        // here.
        IPManager.cache.Clear();
        BaseApi.Instance.SetSvrData(BaseApi.ServerType.sdk, ("sdk.daywage.test", 7100));

        // The player is the guest of the device, with the session that proves both to the service.
        var guest = Backend.Accounts.Create();
        Backend.Accounts.AddIdentity(guest.Id, "Guest", "device-1");
        // The service names an account by its id in plain digits, hence the invariant culture.
        Account = guest.Id.ToString(CultureInfo.InvariantCulture);
        var token = Backend.Tokens.Issue(guest.Id).Token;
        RealNameWrapper.Wrapper.SessionToken = () => token;
    }

    private string Account { get; }

    public override void Dispose()
    {
        // The static state is put back before the base class takes down what it set up.
        _chinese.Dispose();
        CommonConfig.SetConfig(_shipped, force: true);
        (BaseApi.Instance.LoginSvr, BaseApi.Instance.SdkSvr) = (null, null);
        base.Dispose();
    }

    [Fact]
    public void ASubmissionIsVerifiedKeptAndChangedOnceThenRefused()
    {
        // The first submission does not count as a change: one change is left after it, none after
        // the second, and the third is refused.
        var first = Run(() => Api.SetRealNameInfo("张三", Adult, Account, false, null));
        var birth = TimeUtil.Unix(new DateTime(1949, 12, 31));
        Assert.Equal((Err.Success, birth, (byte)1, "***"), (first.Err, first.BirthUnix, first.RemainModifyTimes, first.Name));
        // Zero is the hash a failed call returns, so a success must give something else.
        Assert.NotEqual(0u, first.PersonHash);

        var fetched = Run(() => Api.GetRealNameInfo(Account, null));
        // The last value is the pending flag, which is false because the server decided at once.
        Assert.Equal((Err.Success, birth, (byte)1, first.PersonHash, "***", false), fetched);

        // Sending the very same name and number still uses up the change.
        Assert.Equal((Err.Success, (byte)0), Pick(Run(() => Api.SetRealNameInfo("张三", Adult, Account, false, null))));
        var refused = Run(() => Api.SetRealNameInfo("张三", Adult, Account, false, null));
        // A refusal carries long.MinValue as its birth time. Zero would not do, since it is a real
        // date in 1970.
        Assert.Equal((Err.Change_times_max, long.MinValue, (byte)0, 0u, ""), refused);

        // Nobody else is answered for, and neither the number nor the name went into a log.
        Assert.Equal((Err.Token_verify_err, long.MinValue, (byte)0, 0u, "", false), Run(() => Api.GetRealNameInfo("99", null)));
        Assert.False(LogHelper.Instance.FindLog(Adult, out _));
        Assert.False(LogHelper.Instance.FindLog("张三", out _));
    }

    /// <summary>
    /// The first number ends in 1 where the valid one has X, so its check character is wrong. A
    /// single space counts as input, so it is sent and the server answers Invalid, while an empty
    /// string is stopped in the client with Unknow_error.
    /// </summary>
    [Theory]
    [InlineData("张三", "110105194912310021", Err.Invalid)]
    [InlineData(" ", Adult, Err.Invalid)]
    [InlineData("", Adult, Err.Unknow_error)]
    [InlineData("张三", "", Err.Unknow_error)]
    public void ABadSubmissionIsRefused(string name, string number, Err expected)
    {
        // Counts the log lines that name the call. The comparison with the count taken before
        // shows whether this submission got as far as being logged.
        int Logged() => LogHelper.Instance.FindLog("SetRealNameInfo", out var lines) ? lines!.Length : 0;
        var before = Logged();
        var answer = Run(() => Api.SetRealNameInfo(name, number, Account, false, null));
        Assert.Equal((expected, long.MinValue), (answer.Err, answer.BirthUnix));
        Assert.Null(Backend.RealNames.Find("Daywage", Account));

        // An empty input is turned away before anything is sent or logged.
        Assert.Equal(expected != Err.Unknow_error, Logged() > before);
    }

    [Fact]
    public void PlayedTimeIsReportedWithTheAmountOnlyWhenThereIsOne()
    {
        // With no day on record both numbers are -1, so a day with zero seconds played can be told
        // apart from no day at all.
        Assert.Equal((-1, -1, 0f), Run(() => Api.GetPlayedTime(Account, null)));

        Run(() => Api.SetPlayedTime(Account, 9500, 1800, 12.5f, null));
        Assert.Equal((9500, 1800, 12.5f), Run(() => Api.GetPlayedTime(Account, null)));

        var ends = new List<bool>();
        // Replaces the server's own handler and stores nothing, so the round trip above has to
        // come first.
        Backend.Framed.Handle(165, request =>
        {
            // The fields must be read in the order they were written: identity, day, seconds,
            // game. Whatever is left after them is the amount.
            _ = (request.ReadString(), request.ReadInt32(), request.ReadInt32(), request.ReadString());
            ends.Add(request.HasMore);
            return FramedAnswer.Of(new FramedWriter().UInt16(1));
        });
        Run(() => Api.SetPlayedTime(Account, 9500, 60, 0, null));
        Run(() => Api.SetPlayedTime(Account, 9500, 60, 3, null));
        // An amount of 0 is left out of the pack altogether, and 3 is written as an extra field at
        // the end.
        Assert.Equal([false, true], ends);
    }

    // Each would stand in a minor's record and lift or stretch his limits; a NaN once failed the whole request.
    [Theory]
    [InlineData(9500, -60, 1f)]
    [InlineData(9500, 86401, 1f)]
    [InlineData(-1, 60, 1f)]
    [InlineData(99999, 60, 1f)]
    [InlineData(9500, 60, float.NaN)]
    [InlineData(9500, 60, float.PositiveInfinity)]
    [InlineData(9500, 60, -5f)]
    public void AnAbsurdPlayedDayIsRefusedAndChangesNothing(int day, int seconds, float pay)
    {
        // A valid day goes in first, so the last assertion can show that the refused one did not
        // overwrite it.
        Run(() => Api.SetPlayedTime(Account, 9500, 1800, 12.5f, null));
        // The pack is written by hand so that each absurd value reaches the server exactly as
        // given. 86401 is one second more than a day holds.
        var reply = Run(() => BaseApi.Instance.SdkSvrRpc(RpcEnum.Rpc_nric_online_time_set, pack =>
        {
            pack.WriteString(Account);
            pack.WriteInt32(day);
            pack.WriteInt32(seconds);
            pack.WriteString("Daywage");
            pack.WriteFloat(pay);
        }));
        Assert.Equal(Err.Invalid, BaseApi.GetErrCode(reply!));
        Assert.Equal((9500, 1800, 12.5f), Run(() => Api.GetPlayedTime(Account, null)));
    }

    [Fact]
    public void ARecordIsCopiedOntoAnotherIdentity()
    {
        // The first argument is the source and the second the target. The device has no record
        // yet, so there is nothing to copy.
        Assert.Equal(Err.Not_found, Run(() => Api.SetRealNameInfoByAccountIdOrDeviceId(Device, Account, null)).Err);

        // The session belongs to the device's guest, so it may submit for the device as well as
        // for the account.
        Run(() => Api.SetRealNameInfo("张三", Adult, Device, false, null));
        var copied = Run(() => Api.SetRealNameInfoByAccountIdOrDeviceId(Device, Account, null));
        // The copy brings the birth time along and leaves one change, just as a first submission
        // does.
        Assert.Equal((Err.Success, TimeUtil.Unix(new DateTime(1949, 12, 31)), (byte)1, "***"), copied);
        Assert.Equal(Err.Success, Run(() => Api.GetRealNameInfo(Account, null)).Err);
    }

    // A success whose birth time is cut off, or is no date, must not pass for an adult born in 1970.
    [Theory]
    [InlineData(162, new byte[] { 1, 0 })]
    [InlineData(163, new byte[] { 1, 0, 0, 0, 0 })]
    [InlineData(166, new byte[] { 1, 0, 0x10, 0x27 })]
    [InlineData(163, new byte[] { 1, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void ACutOffSuccessCountsAsAFailedCall(ushort opcode, byte[] body)
    {
        // Each body opens with the two-byte success code. The first row then stops, and the second
        // has only three of the eight bytes of the birth time, so reading on would run past the
        // end.
        Backend.Framed.Handle(opcode, _ => new FramedAnswer.Body(body));
        var err = opcode switch
        {
            162 => Run(() => Api.SetRealNameInfo("张三", Adult, Account, false, null)).Err,
            163 => Run(() => Api.GetRealNameInfo(Account, null)).Err,
            _ => Run(() => Api.SetRealNameInfoByAccountIdOrDeviceId(Device, Account, null)).Err,
        };

        Assert.Equal(Err.ConnectError, err);
        // The log must say why a reply with a success code was turned into ConnectError.
        Assert.True(LogHelper.Instance.FindLog("counted as failed", out _));
    }

    /// <summary>
    /// An account id is all digits and gives an empty hash. A device identity has a channel prefix,
    /// so it gets one, written as an unsigned 32-bit number.
    /// </summary>
    [Theory]
    [InlineData("12345", "")]
    [InlineData("TapTap_12345", "nonempty")]
    public void OnlyIdentitiesWithOtherThanDigitsAreHashedForTheLog(string identity, string expected)
    {
        var hash = RealNameApi.GetAccountIdOrDeviceIdHash(identity);
        // The expected text only tells empty from not empty; the hash itself is not pinned.
        Assert.Equal(expected == "", hash == "");
        Assert.True(hash == "" || uint.TryParse(hash, out _));
    }

    [Fact]
    public void TheAgentFindsItsServerVerifiesAndFetchesBack()
    {
        (BaseApi.Instance.LoginSvr, BaseApi.Instance.SdkSvr) = (null, null);
        // The connections were just dropped, so the agent has to set one up itself from the
        // address given to SetSvrData. The IP check below proves that it did.
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.RealNameVerifyType) = (true, RealNameVerifyType.ServerCheck);
        RealNameConfig.SetConfig(config, force: true);
        // The agent submits for this uid, which must be the session's own account or the server
        // refuses.
        RealNameWrapper.Wrapper.Uid = Account;
        RealNameSundry.Now = new DateTime(2026, 3, 4, 12, 0, 0);

        var answer = Run(() => EasyRealNameAgent.VerifyRealNameInfo("张三", Adult, IdentifyType.IdCard));
        Assert.True(answer.Ok, answer.Message);
        Assert.Equal("sdk.daywage.test", BaseApi.Instance.SdkSvr!.IP);
        var record = PlayerBirthNameData.Data;
        // The name is masked in the local record too, and the record notes that its data came from
        // the server.
        Assert.Equal(("***", DataFrom.WendrakeServer, true), (record.Name, record.DataFrom, PlayerBirthNameData.IsAdult));

        // The local record goes; the server's comes back.
        PlayerBirthNameData.Clear();
        Assert.True(Run(() => EasyRealNameAgent.GetRealNameInfo(null, false)).Ok);
        Assert.Equal(TimeUtil.Unix(new DateTime(1949, 12, 31)), PlayerBirthNameData.Data.BirthUnix);
    }

    [Fact]
    public void APendingSubmissionIsAskedAgainUntilTheServerDecides()
    {
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.RealNameVerifyType) = (true, RealNameVerifyType.ServerCheck);
        RealNameConfig.SetConfig(config, force: true);
        RealNameWrapper.Wrapper.Uid = Account;
        RealNameSundry.Now = new DateTime(2026, 3, 4, 12, 0, 0);
        // This code leaves the submission undecided: the agent marks the record pending instead of
        // failing it.
        Backend.Framed.Handle(162, _ => FramedAnswer.Of(new FramedWriter().UInt16(146)));
        // The handler below captures this variable, so setting it to false later changes the
        // server's answer without a new handler.
        var pending = true;
        // The reply's order is code, birth time, changes left, person hash, name and pending flag.
        Backend.Framed.Handle(163, _ => FramedAnswer.Of(new FramedWriter().UInt16(1).Int64(TimeUtil.Unix(new DateTime(2000, 5, 1)))
            .Byte(0).UInt32(7).String("李四").Bool(pending)));

        // A failing listener is logged with the event's own line and the submission goes on.
        Action failing = () => throw new InvalidOperationException("listener broke");
        EasyRealNameAgent.EnterPendingEvent += failing;
        var answer = Run(() => EasyRealNameAgent.SetWendrakeRealNameInfo(
            "张三", Adult, AccountFrom.WendrakeUid, Account, PlayerBirthNameData.Data, false, null));
        EasyRealNameAgent.EnterPendingEvent -= failing;
        Assert.Equal("实名认证中", answer.Message);
        Assert.True(PlayerBirthNameData.IsPending);
        Assert.True(LogHelper.Instance.FindLog("EnterPendingEvent Err System.InvalidOperationException: listener broke", out _));

        pending = false;
        // The clock moves on six minutes before the agent asks again, and this time the reply is
        // decided.
        RealNameSundry.Now = RealNameSundry.Now.AddMinutes(6);
        Run(EasyRealNameAgent.SolvePending);
        Assert.False(PlayerBirthNameData.IsPending);
        // The reply's name is stored masked, while its hash of 7 is kept as it came.
        Assert.Equal(("***", 7u), (PlayerBirthNameData.Data.Name, PlayerBirthNameData.Data.RealNameNetHash));
    }

    [Fact]
    public void WaitingOnAPendingRecordFetchesItButAnswersThatItWaits()
    {
        RealNameWrapper.Wrapper.Uid = Account;
        RealNameSundry.Now = new DateTime(2026, 3, 4, 12, 0, 0);
        var now = TimeUtil.Unix(RealNameSundry.Now);
        // The record starts out undecided, so the agent has to deal with that before it takes a
        // new submission.
        PlayerBirthNameData.Data.PendingData = (true, now, now);
        Backend.Framed.Handle(163, _ => FramedAnswer.Of(new FramedWriter().UInt16(1).Int64(TimeUtil.Unix(new DateTime(1990, 5, 1)))
            .Byte(0).UInt32(7).String("").Bool(false)));
        // Nobody is there to press a button, so the handler agrees to each dialog in the player's
        // place.
        CommonUiUtil.Instance.ShowNewDialogAction += PressAgree;
        try
        {
            // The call answers that it is waiting even though its own fetch has just settled the
            // record as an adult's. Callers must look at the record again and not take this answer
            // as final.
            Assert.Equal((false, "等待实名结果返回中。"), Run(() => EasyRealNameAgent.VerifyRealNameInfo("张三", Adult, IdentifyType.IdCard)));
            Assert.True(PlayerBirthNameData.IsAdult && !PlayerBirthNameData.IsPending);
        }
        finally
        {
            // The dialog utility is a shared instance, so a handler left on it would go on
            // pressing buttons in later tests.
            CommonUiUtil.Instance.ShowNewDialogAction -= PressAgree;
        }

        static void PressAgree(object? parent, string title, string content, (string Label, Action? Pressed) agree,
            (string Label, Action? Pressed) disagree, CommonUiUtil.DialogOption option) => agree.Pressed?.Invoke();
    }

    [Fact]
    public void ASubmissionTheServerAcceptsEndsAnEarlierUndecidedOne()
    {
        RealNameWrapper.Wrapper.Uid = Account;
        RealNameSundry.Now = new DateTime(2026, 3, 4, 12, 0, 0);
        // Left over from an earlier submission. Opcode 162 keeps its normal handler here, so the
        // server accepts the new one at once and the old mark has to go.
        PlayerBirthNameData.Data.PendingData = (true, 100, 100);

        var answer = Run(() => EasyRealNameAgent.SetWendrakeRealNameInfo(
            "张三", Adult, AccountFrom.WendrakeUid, Account, PlayerBirthNameData.Data, false, null));
        Assert.True(answer.Ok, answer.Message);
        Assert.False(PlayerBirthNameData.IsPending);
    }

    // An adult's record past its keeping time is asked for again: only the server saying it has none takes the verification away.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnOldAdultRecordOutlivesARefreshWithoutAnAnswer(bool serverSilent, bool stillAdult)
    {
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.LimitPlayerBirthDataMaxCache) = (true, (true, 30));
        RealNameConfig.SetConfig(config, force: true);
        RealNameWrapper.Wrapper.Uid = Account;
        RealNameSundry.Now = new DateTime(2026, 3, 4, 12, 0, 0);
        // Forty days old against a limit of 30, so the refresh has to ask the server again.
        var origin = TimeUtil.Unix(RealNameSundry.Now.AddDays(-40));
        var record = PlayerBirthNameData.Data;
        (record.Name, record.BirthUnix, record.DataFrom, record.OriginUnix) =
            ("***", TimeUtil.Unix(new DateTime(1980, 1, 1)), DataFrom.WendrakeServer, origin);
        if (serverSilent)
        {
            // The server does reply, but with a success cut off after its code, which counts as a
            // failed call and not as "no record".
            Backend.Framed.Handle(163, _ => new FramedAnswer.Body([1, 0]));
        }

        Run(EasyRealNameAgent.RefreshLocalCache);

        Assert.Equal(stillAdult, PlayerBirthNameData.IsAdult);
        // A failed refresh leaves the old time, so the record is still overdue and can be asked
        // for again. When the server has no record, the cleared one starts from the present time.
        Assert.Equal(stillAdult ? origin : TimeUtil.Unix(RealNameSundry.Now), PlayerBirthNameData.Data.OriginUnix);
        // Whichever way the refresh ends, the game must not be left paused.
        Assert.False(EasyRealNameAgent.IsPauseLogic);
    }

    [Fact]
    public void TheRecordsAreLoggedWithTheDeviceByItsHashAlone()
    {
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.LimitRealNameDataCopy) = (true, false);
        RealNameConfig.SetConfig(config, force: true);
        RealNameWrapper.Wrapper.Uid = Account;
        CommonWrapper.SetWrapper(new KilnCommonWrapper(), force: true);
        var device = CommonWrapper.Wrapper.ChannelName_DeviceId;
        List<string> lines = [];
        // Log lines may come from other threads and a List is not safe for concurrent adds, hence
        // the lock.
        void Keep(LogLevel level, string line)
        {
            lock (lines)
            {
                lines.Add(line);
            }
        }

        // Saved because the log helper is shared; the finally block puts it back even when a call
        // throws.
        var shown = LogHelper.Instance.IsShowLog;
        (LogHelper.Instance.IsShowLog, PlayerBirthNameData.Data.OriginUnix) = (true, 1);
        Log.Written += Keep;
        try
        {
            Run(EasyRealNameAgent.DealDeviceAndAccountRealName);
            Run(EasyRealNameAgent.ForceRefreshLocalCache);
        }
        finally
        {
            Log.Written -= Keep;
            LogHelper.Instance.IsShowLog = shown;
        }

        string[] records = [.. lines.Where(line => line.Contains("账号实名", StringComparison.Ordinal) || line.Contains("ForceRefreshLocalCache", StringComparison.Ordinal))];
        // The exact count matters: with no matching lines the check below would pass without
        // looking at anything.
        Assert.Equal(3, records.Length);
        Assert.All(records, line => Assert.DoesNotContain(device, line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps the error and the changes left, for assertions where the rest of the answer does not
    /// matter.
    /// </summary>
    private static (Err, byte) Pick((Err Err, long, byte Remain, uint, string) answer) => (answer.Err, answer.Remain);
}

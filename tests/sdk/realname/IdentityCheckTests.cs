/*
 * Runs the identity rules with no server answering: the form check of a card number, the birth
 * date read from it, and the outcome of a whole verification under the client, server and no-check
 * strategies. The base class installs a configuration that the constructor sets to ClientCheck,
 * and single tests switch the strategy on that installed object before calling Verify. Verify
 * drives the agent's task by running frames, after which the tests read the message, the stored
 * PlayerBirthNameData and the log, where the number itself must not appear.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

public sealed class IdentityCheckTests : OfflineRealNameTest
{
    public IdentityCheckTests()
        : base(config => config.RealNameVerifyType = RealNameVerifyType.ClientCheck)
    {
        // Ages and future dates are judged against this fixed day: someone born on 2010-03-01 is
        // 15, and 2030/1/1 has not come yet.
        RealNameSundry.Now = new DateTime(2026, 1, 6, 10, 0, 0);

        // These are about the strategies; the question put to a minor first is tried on its own.
        EasyRealNameAgent.NeedWarChild = false;
    }

    /// <summary>
    /// The first 17 digits of the first number give a weighted sum of 167; 167 mod 11 is 2, which
    /// stands for X, so the same number ending in 1 fails. The rows with region 10 and with 30
    /// February would fail that sum too, yet the log must name the region or the date.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true, "")]
    [InlineData("11010519491231002x", true, "")]
    [InlineData("110105194912310021", false, "校验码")]
    [InlineData("100105194912310021", false, "省份代码")]
    [InlineData("110105194902300021", false, "出生日期")]
    [InlineData("1101051949123100", false, "")]
    [InlineData("110105491231002", true, "")]
    public void TheFormCheckReadsRegionDateAndCheckCharacter(string id, bool valid, string logged)
    {
        RealNameSundry.NeedConfirmIdCardLocal = true;

        Assert.Equal(valid, RealNameSundry.CheckIdCardForm(id, out var reason));
        // The caller is told only of a wrong length or a wrong format; which part was wrong goes
        // to the log. Of these rows just the 16-character one has a wrong length, since 15 and 18
        // are both accepted.
        Assert.Equal(valid ? "" : id.Length == 16 ? "身份证长度错误" : "身份证格式错误", reason);
        if (logged != "")
        {
            Assert.True(LogHelper.Instance.FindLog(logged, out _));
        }

        Assert.False(LogHelper.Instance.FindLog(id, out _));
    }

    /// <summary>
    /// A 15-digit number has a two-digit year, so 80 is read as 1980. "12345" and the February 30
    /// number both yield no date, but only the second reports a failed reading.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true, 1949)]
    [InlineData("110105801231002", true, 1980)]
    [InlineData("110105194902300021", false, 0)]
    [InlineData("12345", true, 0)]
    public void TheBirthOfANumberIsItsDateOrNone(string id, bool ok, int year)
    {
        var (read, birth) = RealNameSundry.GetIDCardBirthUnix(id);
        // long.MinValue marks a missing date, so the flag alone does not tell whether there is a
        // birth to use.
        Assert.Equal((ok, year != 0), (read, birth != long.MinValue));
        if (year != 0)
        {
            // The dated rows all fall on 31 December, which leaves the year as the one thing to
            // pass in.
            Assert.Equal(new DateTime(year, 12, 31), TimeUtil.ToDateTime(birth).Date);
        }

        // Whatever the number holds, a minor's question never turns "no date" into an age.
        Assert.False(EasyRealNameAgent.IsCADPAAllowed("张三", id, IdentifyType.IdCard));
    }

    /// <summary>
    /// The two numbers take different ways through the birth reading, one read without a date and
    /// one failing, and must end in the same refusal.
    /// </summary>
    [Theory]
    [InlineData("12345")]
    [InlineData("110105194902300021")]
    public void ANumberWithoutADateIsRefusedAndNothingIsStored(string id)
    {
        // Earlier tests leave their own lines, which may hold the same digits.
        LogHelper.Instance.ClearLog();
        var (ok, message) = Verify("张三", id, IdentifyType.IdCard);

        Assert.False(ok);
        Assert.Equal("设置实名失败：身份证格式错误。", message);
        Assert.False(PlayerBirthNameData.IsVerified);
        Assert.False(LogHelper.Instance.FindLog(id, out _));
    }

    [Fact]
    public void AValidNumberRecordsItsBirthDate()
    {
        var (ok, _) = Verify("张·三", "11010520100301002X", IdentifyType.IdCard);

        Assert.True(ok);
        Assert.Equal(new DateTime(2010, 3, 1), PlayerBirthNameData.BirthDay);
        Assert.Equal(PlayerType.Children, PlayerBirthNameData.PlayerType);
    }

    /// <summary>
    /// 30 February is refused by the client and server checks but passes where nothing is checked.
    /// 2010-02-03 is a real day, refused for its dashes, and 2030/1/1 is well formed but lies after
    /// the fixed day.
    /// </summary>
    [Theory]
    [InlineData(RealNameVerifyType.ClientCheck, "2010/2/30", false, "请输入有效的出生日期")]
    [InlineData(RealNameVerifyType.ClientCheck, "2010-02-03", false, "设置实名失败")]
    [InlineData(RealNameVerifyType.NotCheck, "2010/2/30", true, "设置实名成功")]
    [InlineData(RealNameVerifyType.ServerCheck, "2030/1/1", false, "请输入有效的出生日期")]
    [InlineData(RealNameVerifyType.ServerCheck, "2012/5/17", true, "设置实名成功")]
    public void BirthdaysAreParsedAsEachStrategyAsks(RealNameVerifyType type, string birthday, bool ok, string text)
    {
        RealNameConfig.Config.RealNameVerifyType = type;

        var answer = Verify("张三", birthday, IdentifyType.BirthDay);

        Assert.Equal(ok, answer.Ok);
        Assert.Contains(text, answer.Message);
        Assert.Equal(ok, PlayerBirthNameData.IsVerified);
    }

    [Fact]
    public void AServerCheckedBirthdayThatIsNoDateIsLoggedAndRefused()
    {
        RealNameConfig.Config.RealNameVerifyType = RealNameVerifyType.ServerCheck;

        Assert.Equal((false, "设置实名失败：请输入有效的出生日期。"), Verify("张三", "2010/2/30", IdentifyType.BirthDay));
        Assert.True(LogHelper.Instance.FindLog("BirthDayIdentify ex ", out _));
        // The log line may tell of the failed parse but must not repeat the birthday typed by the
        // player.
        Assert.False(LogHelper.Instance.FindLog("2010/2/30", out _));
    }

    /// <summary>
    /// Success does not imply a record here: the server strategy accepts these documents and leaves
    /// the player unverified with age 0, while NotCheck stores them.
    /// </summary>
    [Theory]
    [InlineData(RealNameVerifyType.ServerCheck, IdentifyType.Passport, false)]
    [InlineData(RealNameVerifyType.ServerCheck, IdentifyType.EEP_HongKong_Macao, false)]
    [InlineData(RealNameVerifyType.ServerCheck, IdentifyType.Outseas, false)]
    [InlineData(RealNameVerifyType.NotCheck, IdentifyType.Passport, true)]
    public void OtherDocumentsAreAcceptedAndRecordedOnlyWhereTheStrategyStoresThem(RealNameVerifyType type, IdentifyType kind, bool recorded)
    {
        RealNameConfig.Config.RealNameVerifyType = type;

        var answer = Verify("张三", "E12345678", kind);

        Assert.Equal((true, "设置实名成功"), (answer.Ok, answer.Message));
        Assert.Equal(recorded, PlayerBirthNameData.IsVerified);
        // The document number holds no birth date, so the age of 25 is an assigned one, not one
        // worked out from the input.
        Assert.Equal(recorded ? 25 : 0, PlayerBirthNameData.RealAge);
    }

    [Fact]
    public void ALatinNameIsRefusedForAnIdentityCard()
    {
        // The form check accepts this number, so the refusal comes from the Latin letters in the
        // name.
        Assert.Equal("设置实名失败：姓名格式错误。", Verify("Zhang三", "11010519491231002X", IdentifyType.IdCard).Message);
    }

    // As in the game, on the main thread: a retry after a failed request then comes back between frames.
    private static (bool Ok, string Message) Verify(string name, string id, IdentifyType type)
    {
        using var context = MainThread.Enter();
        var task = EasyRealNameAgent.VerifyRealNameInfo(name, id, type);
        // Continuations are posted back to this thread, so blocking on Result before the task is
        // done would keep them from running; each pass runs frames to let them through.
        while (!task.IsCompleted)
        {
            Frames();
        }

        return task.Result;
    }
}

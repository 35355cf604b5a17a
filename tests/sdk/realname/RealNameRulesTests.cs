/*
 * Pins the local real-name rules: when minors may play, how much they may spend, how played time
 * is counted, and how stored records are loaded, kept and trimmed. The constructor installs one
 * RealNameConfig, and several tests go on changing that same object, so the rules have to read it
 * live. Time comes from RealNameSundry.Now, which each time-dependent test sets itself or through
 * BeVerified. BeVerified also stores a birth date, and without one the player counts as a guest.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

public sealed class RealNameRulesTests : EngineTest
{
    // Fridays 20-21 for all minors; 2026-01-02 is a Friday, 2026-01-06 a Tuesday.
    private readonly RealNameConfig _config = RealNameConfig.GetDefaultConfig();

    /// <summary>
    /// Held for the whole test, since the expected limit messages are compared as Chinese text.
    /// </summary>
    private readonly ChineseTexts _chinese = new();

    public RealNameRulesTests()
    {
        CommonAgent.Init("");
        CommonWrapper.SetWrapper(new CommonWrapper(), force: true);
        _config.IsOpenRealNameTotalFunction = true;
        _config.IsOpenPlayTimeAddition = true;
        _config.UseMaxCacheAge = false;
        // Ages 0 to 18, from 20:00 to 21:00. The spending bands are not touched here, so those
        // tests run on the default ones.
        _config.ChildrenPlayDayLimit = [(0, 18, DayOfWeek.Friday, 20, 21, true)];
        // Three days from Monday the 5th, so Tuesday the 6th opens the evening window although the
        // rule names Friday.
        _config.VocationDays = [(new DateTime(2026, 1, 5), 3)];
        // A Friday that counts as a workday, which closes the window the weekly rule would open.
        _config.WorkingDays = [new DateTime(2026, 1, 9)];
        RealNameConfig.SetConfig(_config, force: true);
    }

    public override void Dispose()
    {
        _chinese.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LimitMessagesAreRewrittenBeforeTheyAreShownAndAFailingWindowIsContained()
    {
        List<string> rewritten = [], shown = [];
        RealNameUiUtil.FixPurchaseAdditionTextEvent += text => Rewrite(text, rewritten);
        // Nobody listens for the window yet, but the text is still rewritten: "A" ends up in
        // rewritten and not in shown.
        RealNameUiUtil.ShowPurchaseAdditionWindow("A");
        RealNameUiUtil.ShowPurchaseAdditionWindowEvent += shown.Add;
        RealNameUiUtil.ShowPurchaseAdditionWindow("B");
        // The purchase rewriter does not touch play messages, so the handler gets a plain "C", and
        // its exception must end as the last log line instead of reaching the caller.
        RealNameUiUtil.ShowPlayAdditionWindowEvent += text => throw new InvalidOperationException("window " + text);
        RealNameUiUtil.ShowPlayAdditionWindow("C");

        Assert.Equal(["A", "B"], rewritten);
        Assert.Equal(["B!"], shown);
        Assert.Matches("^ShowPlayAdditionWindowEvent Get Err:.*window C", LogHelper.Instance.GetAllLog()![^1]);
    }

    private static string Rewrite(string text, List<string> seen)
    {
        seen.Add(text);
        return text + "!";
    }

    /// <summary>
    /// The remainder is the number of seconds to the end of the window: 20:30 leaves 30 minutes,
    /// 1800, and 20:10 leaves 50 minutes, 3000. The end is exclusive, so 21:00 sharp is refused.
    /// </summary>
    [Theory]
    [InlineData("2026-01-02 20:30", true, 1800)]
    [InlineData("2026-01-09 20:30", false, 0)] // a make-up workday
    [InlineData("2026-01-06 20:10", true, 3000)] // a Tuesday in the holiday
    [InlineData("2026-01-02 21:00", false, 0)]
    [InlineData("2026-01-02 19:59", false, 0)]
    public void MinorsPlayOnlyInsideTheirWindows(string time, bool allowed, long remain)
    {
        BeVerified(age: 12, at: DateTime.Parse(time, TimeUtil.EnCultureInfo));

        var answer = EasyRealNameAgent.CanPlay();

        Assert.Equal((allowed, remain), (answer.Allowed, answer.Remain));
        // The allowed message comes back with its {0} still unfilled; the seconds travel
        // separately in Remain.
        Assert.Contains(allowed ? "剩余时间{0}" : "20时至21时", answer.Message);
    }

    [Fact]
    public void TheLaterOfTwoMatchingWindowsGivesTheRemainingTime()
    {
        // At 20:30 the first window would give 1800 seconds and this one, ending at 22:00, gives
        // 5400.
        _config.ChildrenPlayDayLimit.Add((0, 18, DayOfWeek.Friday, 20, 22, true));
        BeVerified(age: 12, at: new DateTime(2026, 1, 2, 20, 30, 0));

        Assert.Equal(5400, EasyRealNameAgent.CanPlay().Remain);
    }

    /// <summary>
    /// Both caps apply, per purchase and per month. At 16, 390 paid plus 20 makes 410 and breaks
    /// the 400 cap, while 390 plus 10 reaches it exactly and passes. Remain is what the month
    /// leaves after this purchase: 200 - 100 - 30 = 70. A refusal gives 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, false, "未满8周岁", 0)]
    [InlineData(12, 0, 60, false, "8周岁以上未满16周岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200", 0)]
    [InlineData(16, 390, 20, false, "16周岁以上未满18周岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400", 0)]
    [InlineData(16, 390, 10, true, "可支付", 0)]
    [InlineData(12, 100, 30, true, "可支付", 70)]
    public void SpendingIsCappedByAgeBand(int age, float paid, float amount, bool allowed, string text, float remain)
    {
        BeVerified(age, at: new DateTime(2026, 3, 20, 10, 0, 0));
        if (paid > 0)
        {
            EasyRealNameAgent.AddPurchase(paid);
        }

        var answer = EasyRealNameAgent.CanPurchase(amount, showRealNameWindow: false);

        Assert.Equal((allowed, remain), (answer.Allowed, answer.Remain));
        Assert.Contains(text, answer.Message);
    }

    [Fact]
    public void AMinorOutsideEveryBandIsRefusedWithoutAMessage()
    {
        // With no band to match, a minor is refused, not let through, and the message is null.
        _config.ChildrenPurchaseLimit = [];
        BeVerified(age: 12, at: new DateTime(2026, 3, 20, 10, 0, 0));
        Assert.Equal((false, null, 0f), EasyRealNameAgent.CanPurchase(1, showRealNameWindow: false));
    }

    [Fact]
    public void GuestsAndAdultsAnswerWithoutBands()
    {
        RealNameSundry.Now = new DateTime(2026, 1, 6, 10, 0, 0);
        // No birth date has been stored yet, so this is the guest's answer.
        Assert.Equal((false, 0f), Pick(EasyRealNameAgent.CanPurchase(1, false)));
        Assert.False(EasyRealNameAgent.CanPlay().Allowed);

        BeVerified(age: 30, at: RealNameSundry.Now);
        // The type's largest value stands for "no limit", so callers must not add to it.
        Assert.Equal((true, float.MaxValue), Pick(EasyRealNameAgent.CanPurchase(5000, false)));
        Assert.Equal(long.MaxValue, EasyRealNameAgent.CanPlay().Remain);

        _config.IsOpenRealNameTotalFunction = false;
        // The adult's record is cleared so that only the switched-off function can explain the
        // permission.
        PlayerBirthNameData.Data.ClearData();
        Assert.True(EasyRealNameAgent.CanPurchase(1, false).Allowed);

        static (bool, float) Pick((bool Allowed, string?, float Remain) answer) => (answer.Allowed, answer.Remain);
    }

    [Fact]
    public void PlayedTimeSurvivesARestartAndTheSharedRecordIsNotPruned()
    {
        BeVerified(age: 12, at: new DateTime(2026, 1, 2, 20, 0, 0));
        // The first call opens a segment and the second, 20 minutes later, extends it to 1200
        // seconds.
        PlayTimePurchaseData.AddPlayTime();
        RealNameSundry.Now = RealNameSundry.Now.AddMinutes(20);
        PlayTimePurchaseData.AddPlayTime();
        PlayTimePurchaseData.RemoveOldData(PlayerBirthNameData.AllData.Keys);

        Runtime.Stop();
        Runtime.Start(DataFolder, Clock, seed: 1);
        CommonWrapper.SetWrapper(new CommonWrapper(), force: true);
        RealNameConfig.SetConfig(_config, force: true);
        // The 20 minutes between the last call and this time are not counted, so the total stays
        // 1200, not 2400.
        RealNameSundry.Now = new DateTime(2026, 1, 2, 20, 40, 0);

        Assert.Equal(1200, PlayTimePurchaseData.GetDailyPlayTime());
        Assert.Equal(12, PlayerBirthNameData.Age);
    }

    /// <summary>
    /// Of the 30 minutes, the 20 after midnight count for the new day. The 10 before it count for
    /// neither day, as the old day still reads 0.
    /// </summary>
    [Fact]
    public void ASegmentAcrossMidnightCountsForTheDayItEnds()
    {
        RealNameSundry.Now = new DateTime(2026, 12, 31, 23, 50, 0);
        PlayTimePurchaseData.AddPlayTime();
        RealNameSundry.Now = new DateTime(2027, 1, 1, 0, 20, 0);
        PlayTimePurchaseData.AddPlayTime();

        Assert.Equal(1200, PlayTimePurchaseData.GetDailyPlayTime());
        Assert.Equal(0, PlayTimePurchaseData.GetDailyPlayTime(new DateTime(2026, 12, 31, 12, 0, 0)));
    }

    /// <summary>
    /// A run takes in starts up to and including one day after its first: 86400 still belongs with
    /// 0, 86401 opens the next run, and 200000 lies 113599 seconds after that, so it opens a third.
    /// </summary>
    [Fact]
    public void SegmentsAreCutIntoRunsOfADayFromEachRunsFirstStart()
    {
        var segments = new long[] { 0, 86400, 86401, 100000, 200000 }.Select(start => new PlayedTimeData { StartUnix = start, EndUnix = start + 60 }).ToList();

        var runs = RealNameConst.Throttle(segments, 1);

        Assert.Equal([[0, 86400], [86401, 100000], [200000]], runs.Select(run => run.Select(segment => segment.StartUnix).ToArray()).ToArray());
        // The runs hold copies, so changing a run leaves the caller's segments alone.
        Assert.DoesNotContain(runs[0][0], segments);
    }

    [Fact]
    public void ADamagedStoreIsMovedAsideBeforeAFreshOneIsWritten()
    {
        var path = Path.Combine(DataFolder, "RealName", "PlayerBirthNameData", "PlayerBirthNameDatas.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written before anything touches the records, because the first read below loads the file
        // and replaces it.
        File.WriteAllText(path, "{ not json");

        Assert.False(PlayerBirthNameData.IsVerified);

        Assert.Equal("{ not json", File.ReadAllText(path + ".damaged"));
        Assert.Contains("BirthUnix", File.ReadAllText(path));
        TakeErrors();
    }

    [Fact]
    public void AStoreStaysInTheFolderItWasFirstUsedIn()
    {
        var moved = Path.Combine(DataFolder, "elsewhere");
        // This first access ties the store to its folder, so it has to come before SetSavePath.
        var record = PlayerBirthNameData.Data;
        RealNameDataSavePath.SetSavePath(moved);
        record.RemainModifyTimes = 3;
        PlayerBirthNameData.Save();

        Assert.Contains("\"RemainModifyTimes\": 3", File.ReadAllText(Path.Combine(DataFolder, "RealName", "PlayerBirthNameData", "PlayerBirthNameDatas.json")));
        Assert.False(Directory.Exists(Path.Combine(moved, "PlayerBirthNameData")));
    }

    [Fact]
    public void TheCleanUpKeepsTheFifteenLatestAndTakesOutEveryName()
    {
        var map = new Dictionary<string, PlayerBirthNameData>();
        for (var i = 0; i < 16; i++)
        {
            // ActiveUnix runs from 100 to 115, which makes id0 the oldest of the sixteen and the
            // one to go.
            map["id" + i] = new PlayerBirthNameData { Name = "张三", ActiveUnix = 100 + i };
        }

        PlayerBirthNameData.AllData = map;
        PlayerBirthNameData.RemoveOldData();

        Assert.DoesNotContain("id0", PlayerBirthNameData.AllData.Keys);
        Assert.Equal(15, PlayerBirthNameData.AllData.Count);
        Assert.All(PlayerBirthNameData.AllData.Values, record => Assert.Equal("***", record.Name));
    }

    private static void BeVerified(int age, DateTime at)
    {
        RealNameSundry.Now = at;
        // Puts the birthday on the day before, so the age has just been reached: age 12 on
        // 2026-01-02 gives a birth date of 2014-01-01.
        PlayerBirthNameData.Data.BirthUnix = TimeUtil.Unix(at.Date.AddYears(-age).AddDays(-1));
        PlayerBirthNameData.Save();
    }
}

/*
 * Pins the rules by which a player advances: tasks and their daily offers, titles, achievement
 * ladders, the daily ad, the loan bar, and the hire window's level and hunger warning, with the
 * guide arrow's angle besides. The rules are static and take what they need as arguments,
 * including lookups passed as functions, so the tests need no running game. Claims alone build on
 * each other, since Ladders.Claim changes the achievement it is given.
 */
using System.Globalization;
using Daywage.Game;
using static Daywage.Game.EnumDef;
using static Daywage.Game.CloudSaveManager.SaveData;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class ProgressionRulesTests
{
    private static readonly BagItemConfig Letter = new() { ID = "51" };

    /// <summary>
    /// A task counts as part-time by having a partTimeConfig at all; its content plays no role
    /// here.
    /// </summary>
    private static TaskConfig Task(string id, bool partTime = false) => new()
    {
        id = id,
        partTimeConfig = partTime ? new PartTimeConfig() : null,
    };

    [Theory]
    [InlineData(60, 60, false)] // At the limit the task still stands, with an empty bar.
    [InlineData(60, 61, true)]
    [InlineData(60, 0, false)]
    public void ATaskIsLostOnlyOnceItsWholeLimitHasPassed(long limit, long elapsed, bool lost)
    {
        Assert.Equal(lost, TaskRules.IsTimedOut(beginTime: 100, limit, now: 100 + elapsed));
        // The fill is not held at 0: at 61 of 60 it is slightly negative.
        Assert.Equal(1 - (float)elapsed / limit, TaskRules.TimeLeftFill(100, limit, 100 + elapsed), 5);
    }

    [Fact]
    public void AnItemRequirementWinsOverMoneyAndATaskWithoutOneIsAlwaysMet()
    {
        var both = new TaskConfig { needItem = new() { bagItemConfig = Letter, itemCount = 2 }, needMoneyCount = 30 };
        var money = new TaskConfig { needMoneyCount = 30 };

        // The pair is what the player has and what is needed. With both kinds set, the 500 money
        // is ignored and the single letter decides.
        Assert.Equal((1, 2), TaskRules.Requirement(both, id => id == "51" ? 1 : 0, money: 500));
        Assert.Equal((29, 30), TaskRules.Requirement(money, _ => 9, money: 29));
        Assert.False(TaskRules.IsMet((29, 30)));
        // No requirement is null rather than (0, 0), and IsMet takes null as met.
        Assert.Null(TaskRules.Requirement(new TaskConfig(), _ => 0, 0));
        Assert.True(TaskRules.IsMet(null));
        Assert.Equal(["(29/30)", "(500/30)"], new[] { (29, 30), (500, 30) }.Select(need => TaskRules.Progress(need)));
    }

    /// <summary>
    /// Dividing whole minutes by 60 drops the rest, so 119 minutes show as 1 hour and 59 as 0.
    /// </summary>
    [Theory]
    [InlineData(119, 1)]
    [InlineData(59, 0)]
    [InlineData(-5, 0)]
    public void TheWindowCountsWholeHoursLeft(int minutesLeft, int hours) =>
        Assert.Equal(hours, TaskRules.MinutesLeft(new TaskConfig { limitTime = 200 }, beginTime: 0, now: 200 - minutesLeft) / 60);

    [Fact]
    public void ANewDayOffersEveryPartTimeTaskAndTheDailyNumberOfTheRestSkippingBusyAndFinishedTownsfolk()
    {
        var npcs = new Dictionary<string, NpcConfig>
        {
            ["a"] = new() { npcId = "a", allTask = [Task("a0"), Task("a1")] },
            ["b"] = new() { npcId = "b", allTask = [Task("b0")] },
            ["c"] = new() { npcId = "c", allTask = [Task("c0")] },
            ["d"] = new() { npcId = "d", allTask = [Task("d0", partTime: true)] },
            ["e"] = new() { npcId = "e", allTask = [Task("e0")] },
            ["f"] = new() { npcId = "f", allTask = [Task("f0")] },
        };
        // atTaskIndex picks the next task: "a" is at its second, a1, while "e" has passed its only
        // one and is finished. "f" is open but busy.
        List<NpcTaskData> progress =
        [
            new("a", 2) { atTaskIndex = 1 }, new("b", 1), new("d", 1), new("c", 1), new("e", 1) { atTaskIndex = 1 }, new("f", 1),
        ];

        var offers = TaskRules.DailyOffers(progress, busyNpcs: ["f"], npcs.GetValueOrDefault, dailyCount: 2);

        // The part-time d0 comes first and does not use up the daily count. The two places then go
        // to a1 and b0 in list order, leaving c0 out; with a count of 0, d0 alone remains.
        Assert.Equal(["d0", "a1", "b0"], offers.Select(task => task.id));
        Assert.Equal(["d0"], TaskRules.DailyOffers(progress, ["f"], npcs.GetValueOrDefault, dailyCount: 0).Select(task => task.id));

        // The designers' "offer everything" keeps the list's order, part-time tasks where they stand.
        Assert.Equal(["a1", "b0", "d0", "c0"], TaskRules.OpenTasks(progress, ["f"], npcs.GetValueOrDefault).Select(task => task.id));
    }

    [Fact]
    public void AGoalOfAKindTheGameDoesNotKnowNeverHolds()
    {
        var player = new PlayerData { sleepCount = 3, workCount = 1, carCount = 1 };

        Assert.True(TitleGoals.Holds(new ConditionData { type = PlayerTargetType.Sleep, count = 3 }, player));
        Assert.False(TitleGoals.Holds(new ConditionData { type = PlayerTargetType.SumWorks, count = 2 }, player));
        // The count is so low that any counter would reach it, so only refusing the unknown kind
        // itself gives false.
        Assert.False(TitleGoals.Holds(new ConditionData { type = (PlayerTargetType)42, count = int.MinValue + 1 }, player));
        Assert.True(TitleGoals.OtherMet(new PlayerTargetConfig(), player));
    }

    [Theory]
    [InlineData(PlayerTitle.Title_YWSY, 99, false)]
    [InlineData(PlayerTitle.Title_YWSY, 100, true)]
    [InlineData(PlayerTitle.Title_RSLX, 0, true)] // The last title has nothing left to reach.
    public void GoingHomeFollowsTheSavedEarningsAndTitle(PlayerTitle title, int earned, bool mayGo)
    {
        var player = new PlayerData { playerTitle = title, sumMoney = earned };
        var next = new PlayerTargetConfig { playerTitle = title + 1, targetMoney = 100 };

        // The lookup would answer even past the last title, with a target of 100 that 0 earnings
        // miss. So the last title must be recognised as such, not by a missing config.
        Assert.Equal(mayGo, TitleGoals.MayGoHome(player, asked => asked == title + 1 ? next : null));
    }

    [Fact]
    public void ALadderPaysOncePerStepAndCompletesAfterItsLast()
    {
        // Steps lie at 5, 10 and 15. A count of 12 pays the first two, one per call, and each
        // claim returns the step it paid.
        var tasks = new Achievement(atCount: 12, needCount: 5, name: "taskComplete");

        Assert.Equal(5, Ladders.Claim(tasks, condition: 5, maxRound: 3));
        Assert.Equal(10, Ladders.Claim(tasks, 5, 3));
        Assert.Null(Ladders.Claim(tasks, 5, 3));
        tasks.atCount = 15;
        Assert.Equal(15, Ladders.Claim(tasks, 5, 3));
        Assert.True(tasks.isComplete);
        Assert.Null(Ladders.Claim(tasks, 5, 3));
        // The last claim marks the ladder complete and leaves needCount at 15 instead of raising
        // it to 20.
        Assert.Equal(15, tasks.needCount);
    }

    /// <summary>
    /// In UTC the first pair falls on one day, 15:59 and 16:01, so the days must be compared in the
    /// player's zone. The year must count before the month and day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T23:59", "2026-03-05T00:01", true)] // Two minutes, but across midnight where the player lives.
    [InlineData("2026-03-05T00:01", "2026-03-05T23:59", false)]
    [InlineData("2026-12-31T23:00", "2027-01-01T09:00", true)]
    [InlineData("1970-01-01T08:00", "2026-03-05T12:00", true)] // A new account has never taken it.
    [InlineData("2027-03-10T12:00", "2026-05-01T12:00", false)] // A later month, but of an earlier year: not a day after the last.
    public void TheDailyAdComesBackWithTheLocalCalendarDay(string last, string now, bool isNew)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        // The fixed offset keeps the result independent of the zone of the machine running the
        // test.
        long Ms(string local) => new DateTimeOffset(DateTime.Parse(local, CultureInfo.InvariantCulture), TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();

        Assert.Equal(isNew, ServerDay.IsNewDay(Ms(last), Ms(now), zone, ServerDay.LastRenewed));
    }

    /// <summary>
    /// The length is the instalments gained plus the new fill minus the old one: 2 + 0.5 - 0.3 =
    /// 2.2.
    /// </summary>
    [Theory]
    [InlineData(3000, 5000, 0, 0, 0.2f)] // No instalment: from the old remainder's fraction to the new one's.
    [InlineData(3000, 5000, 0, 2, 2.2f)] // Finish the bar, one more full bar, then the new remainder.
    [InlineData(0, 0, 1, 2, 1f)]
    public void TheLoanBarTravelsOneLengthPerInstalment(int oldMoney, int newMoney, int repaidBefore, int repaidAfter, float total) =>
        Assert.Equal(total, LoanSweep.TotalFill(newMoney, 10000, repaidBefore, repaidAfter, LoanSweep.Fill(oldMoney, 10000)), 4);

    [Fact]
    public void TheSweepCountsAnInstalmentEachTimeItCrossesABar()
    {
        // The whole part adds to the instalments already repaid and the fraction fills the bar.
        // From 2, a sweep of 1.5 reaches 3.5: three paid, half a bar, and 35000 towards the fourth
        // at 40000.
        Assert.Equal((1, 0.25f, "12500/20000"), LoanSweep.At(1.25f, repaidBefore: 0, unitLoanCount: 10000));
        Assert.Equal((3, 0.5f, "35000/40000"), LoanSweep.At(1.5f, repaidBefore: 2, unitLoanCount: 10000));
    }

    [Theory]
    [InlineData(new[] { 0, 20, 40 }, 0, 0)]
    [InlineData(new[] { 10, 20, 40 }, 0, 0)] // Below the first level's limit it is still the first level, not the one before.
    [InlineData(new[] { 0, 20, 40 }, 25, 1)]
    [InlineData(new[] { 0, 20, 40 }, 99, 2)]
    public void TheHireWindowOpensOnTheHighestLevelTheMedalsAllow(int[] limits, int medals, int level) =>
        Assert.Equal(level, JobOffers.HighestLevel(limits, medals));

    /// <summary>
    /// 240 / 8 = 30 points are lost, so 29 runs out before the end, while 30 lasts exactly to it.
    /// </summary>
    [Theory]
    [InlineData(29, true)] // A shift of four hours at a point per 8 minutes eats 30.
    [InlineData(30, false)]
    [InlineData(0, false)] // Already starving: that has a warning of its own.
    public void TheHireWindowWarnsOfHungerBeforeTheShiftEnds(int starving, bool warns) =>
        Assert.Equal(warns, JobOffers.WouldStarve(starving, minutes: 240, drain: -1));

    /// <summary>
    /// With the camera at the origin and unturned, the angle is measured from straight down:
    /// negative to the left, positive to the right.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, -90)] // The way lies to the left, the arrow turns to point left.
    [InlineData(10, 0, 90)]
    [InlineData(0, -10, 0)] // Towards the camera: the arrow points down, as drawn.
    [InlineData(0, 10, 180)]
    public void TheGuideArrowTurnsTowardsItsTarget(float x, float z, float degrees) =>
        Assert.Equal(degrees, GuideUiItem.ArrowAngle(Vector3.Zero, Quaternion.Identity, new Vector3(x, 0, z)), 2);
}

/*
 * Pins the arithmetic behind a run of the game: sleep, days left, streaks, lottery, settlement,
 * pay and tooltip placement. Most of these rules are plain functions checked against rows of
 * numbers. Streaks and the lottery change the saved data handed to them, so their tests repeat the
 * calls over several days in the order the day needs.
 */
using Daywage.Game;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class FlowRulesTests : EngineTest
{
    /// <summary>
    /// From 23:00 to 7:00 is 480 minutes. At 12:01 the next morning is meant: 1440 - 721 + 420 =
    /// 1139. At 5:30 with waking at 5:00 the result is 0, not a negative number or nearly a whole
    /// day.
    /// </summary>
    [Theory]
    [InlineData(23 * 60, 7, 480)]
    [InlineData(2 * 60, 7, 300)]
    [InlineData(721, 7, 1139)]
    [InlineData(5 * 60 + 30, 5, 0)]
    public void SleepLastsUntilWakeUpAndNeverRunsBackwards(int minuteOfDay, int wakeUpHour, int minutes) =>
        Assert.Equal(minutes, GameClock.MinutesUntilWakeUp(minuteOfDay, wakeUpHour));

    /// <summary>
    /// The duration is in minutes and 30 days are 43,200 of them. The first day leaves 29, the last
    /// minute of day thirty leaves 0, and the next minute gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 29)]
    [InlineData(43_199, 0)]
    [InlineData(43_200, -1)]
    public void ARunOfThirtyDaysEndsWithTheThirtyFirst(long duration, int left) => Assert.Equal(left, GameClock.DaysLeft(duration, 30));

    [Fact]
    public void StreaksGrowOnceADayAndBreakTogether()
    {
        var player = new PlayerData();
        for (var day = 0; day < 2; day++)
        {
            player.lastEatWest = player.lastHotal = player.lastWash = true;
            Streaks.CountToday(player);
            // The second count on the same day must add nothing.
            Streaks.CountToday(player);
            Streaks.BeginDay(player);
        }

        Assert.Equal((2, 2, 2), (player.eatWestCount, player.hotalCount, player.washCount));

        // lastHotal is left unset on the third day. That one miss resets all three streaks, while
        // the wash record keeps its best of 2.
        player.lastEatWest = player.lastWash = true;
        Streaks.CountToday(player);
        Streaks.BeginDay(player);
        Assert.Equal((0, 0, 0, 2), (player.eatWestCount, player.hotalCount, player.washCount, player.washRecord));
    }

    [Fact]
    public void LotteryHintsNeverRuleOutTheComingNumber()
    {
        var lottery = new LotteryData { nextLotteryNumber = "07" };
        for (var day = 0; day < 120; day++)
        {
            // Read before BeginDay, which moves this number to lotteryNumber and sets a new one.
            // The level runs from 0 to 5 and is the number of hints expected.
            var (announced, level) = (lottery.nextLotteryNumber, day % 6);
            LotteryDraw.BeginDay(lottery, level);
            string?[] hints =
                [lottery.killFirstNumber, lottery.killSecondNumber, lottery.killThirdNumber, lottery.killFourthNumber, lottery.killFifthNumber];

            Assert.Equal(announced, lottery.lotteryNumber);
            Assert.Equal(level, hints.TakeWhile(hint => hint != "-1").Count());
            // Hints alternate between the first and second digit of the coming number, hence i %
            // 2. An unused hint is "-1", which cannot equal a single digit.
            Assert.All(hints, (hint, i) => Assert.NotEqual($"{lottery.nextLotteryNumber![i % 2]}", hint));
        }
    }

    /// <summary>
    /// With units of 1000, 400 carried and 700 earned make 1100: one unit repaid and 100 kept.
    /// Earning enough is judged by the worth alone against 800, so 200 + 700 = 900 does not count,
    /// and the best earning rises only when the worth exceeds it.
    /// </summary>
    [Theory]
    [InlineData(200, 700, 0, 0, 900)]
    [InlineData(400, 700, 0, 1, 100)]
    [InlineData(0, 3000, 1, 3, 0)]
    public void SettlementRepaysWholeUnitsAndCarriesTheRest(int carried, int worth, int earnedEnough, int repaid, int rest)
    {
        var account = new CloudSaveManager.SaveData { money = carried, maxEarning = 800, earnEnough = new(), repayMent = new() };
        Assert.Equal(new Settlement(earnedEnough, repaid, rest, Math.Max(800, worth)), Settlement.Of(worth, account, loanUnit: 1000));
    }

    /// <summary>
    /// Half of 101 on top makes 151.5, paid as 151.
    /// </summary>
    [Theory]
    [InlineData(101, 0, 101)]
    [InlineData(101, 50, 151)]
    public void TheJobBonusIsTruncated(int money, int percentage, int pay) => Assert.Equal(pay, GameManager.PayWithBonus(money, percentage));

    /// <summary>
    /// The screen spans -960 to 960 and -540 to 540. At the left -1000 moves by 95 to -905, a
    /// margin of 55; at the bottom, right and top the box ends flush with the edge, as in 900 + 200
    /// - 140 = 960.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1000, -600, 95, 60)]
    [InlineData(900, 500, -140, -60)]
    public void TooltipsKeepOnScreenWithAMarginOnlyAtTheLeft(float x, float y, float right, float up) => Assert.Equal(
        new Vector2(right, up), UiManager.ShiftIntoView(new Rect(x, y, 200, 100), new Rect(-960, -540, 1920, 1080)));
}

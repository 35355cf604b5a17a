/*
 * Pins the arithmetic behind the phone's pages: the funds in FundRules, car trading in CarRules
 * and the daily reward in AdRewards. Tests build a small save or product, call one rule or a short
 * run of them, and compare balances, records and due times. Both Step rules keep the next due time
 * in the save itself, so repeated calls on the same save show when a step is due and when it is
 * not.
 */
using System.Numerics;
using Daywage.Game;
using static Daywage.Game.GameController;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class PhoneRuleTests : EngineTest
{
    private static FinancingProduct Product(int funds, int inject = 0) => new() { funds = funds, Inject = inject };

    /// <summary>
    /// A rise is the share plus one: 10000 at 5 gives 10000 + 500 + 1. A fall has no such extra,
    /// and one worth less than a whole unit, like 1 percent of 50, takes nothing. An empty product
    /// stays at 0, and a result beyond int stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10000, 5, 10501)]
    [InlineData(10000, -5, 9500)]
    [InlineData(50, -1, 50)]
    [InlineData(0, 7, 0)]
    [InlineData(90_000_000, 24, 111_600_001)]
    [InlineData(2_000_000_000, 30, int.MaxValue)]
    public void AStepMovesTheBalanceByItsShareAndNotesIt(int funds, int percent, int after)
    {
        var product = Product(funds);

        FundRules.Move(product, percent);

        // A line is noted even when the balance did not change; its percent carries no sign, since
        // the type tells the direction.
        var line = Assert.Single(product.financingRecords);
        Assert.Equal((after, percent > 0 ? Funds.Rise : Funds.Fall, Math.Abs(percent), after), (product.funds, line.type, line.incDecCount, line.atFunds));
    }

    [Fact]
    public void ADueStepMovesEveryProductOnceAndABacklogIsWorkedOffOneAdvanceAtATime()
    {
        // The clock stands at 1520 and financingDuration is the next due time. Each call moves it
        // on by 360, through 1080 and 1440 to 1800, so the fourth call finds nothing due.
        var run = new SaveManager.SaveDataInGame { gameDuration = 720 + 800, financingDuration = 720 };
        run.lowRisk.funds = run.stockRisk_6.funds = 100;
        List<(int, int)> bounds = [];

        var steps = Enumerable.Range(0, 4).Select(_ => FundRules.Step(run, (rise, fall) =>
        {
            bounds.Add((rise, fall));
            return 0;
        })).ToList();

        Assert.Equal([true, true, true, false], steps);
        Assert.Equal(720 + 3 * 360, run.financingDuration);
        // Six products drawn in each of three steps; the empty ones draw too, as highRisk's three
        // lines show.
        Assert.Equal(18, bounds.Count);
        Assert.Equal(3, run.highRisk.financingRecords.Count);
    }

    [Fact]
    public void AStepNeverDrawsZero()
    {
        var draws = Enumerable.Range(0, 400).Select(_ => FundRules.DrawPercent(2, 2)).ToHashSet();

        Assert.Equal([-2, -1, 1, 2], draws.Order());
    }

    [Fact]
    public void ATakeOutCountsOnlyWhatGoesBeyondThePrincipalAsEarned()
    {
        var run = new SaveManager.SaveDataInGame();
        var grown = Product(15000, inject: 10000);
        var kept = Product(10000, inject: 10000);

        // 15000 out of a principal of 10000 earns 5000. The 3000 is covered by its principal, so
        // it only lowers Inject to 7000 and earns nothing.
        FundRules.TakeOut(run, grown, 15000);
        FundRules.TakeOut(run, kept, 3000);

        Assert.Equal((0, 0, 7000, 7000, 5000), (grown.Inject, grown.funds, kept.Inject, kept.funds, run.playerData.sumMoney));
    }

    [Fact]
    public void DepositsInARowShareALineAndANewLinePushesOutTheOldest()
    {
        var product = Product(0);
        // Twelve lines fill the record. The first deposit adds a line and drops the oldest; the
        // second is added to that same line, making 30000.
        Enumerable.Range(0, 12).ToList().ForEach(_ => FundRules.Move(product, 1));
        FundRules.Deposit(product, 10000);
        FundRules.Deposit(product, 20000);

        Assert.Equal(12, product.financingRecords.Count);
        Assert.Equal((Funds.Deposit, 30000, 30000, 30000), (product.financingRecords[^1].type, product.financingRecords[^1].accessCount, product.Inject, product.funds));
    }

    /// <summary>
    /// Text that is no number reads as 0. A number that fits a long comes back unchanged, even
    /// above the limit or below zero; only one too long for that falls to the limit, or to 0 when
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("25000", 50000, 25000)]
    [InlineData("-", 50000, 0)]
    [InlineData("", 50000, 0)]
    [InlineData("-40", 50000, -40)]
    [InlineData("99999999999", 50000, 99999999999)]
    [InlineData("999999999999999999999", 50000, 50000)]
    [InlineData("-999999999999999999999", 50000, 0)]
    public void TheAmountBoxIsReadSafely(string text, int limit, long read) => Assert.Equal(read, FundRules.ReadAmount(text, limit));

    /// <summary>
    /// A deposit's slider starts at 10000, so 35000 of 60000 gives 25000 / 50000 = 0.5, while a
    /// take-out's starts at 0. With a limit of 10000 the deposit range has no length, and the
    /// slider must rest at 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(true, 5000, 60000, 0f)]
    [InlineData(true, 35000, 60000, 0.5f)]
    [InlineData(true, 99999999999, 60000, 1f)]
    [InlineData(true, 20000, 10000, 0f)]
    [InlineData(false, -3, 8000, 0f)]
    [InlineData(false, 2000, 8000, 0.25f)]
    public void ATypedAmountPutsTheSliderWithinItsRange(bool isDeposit, long typed, int limit, float slider) =>
        Assert.Equal(slider, FundRules.SliderOf(typed, limit, isDeposit), 4);

    [Fact]
    public void TheSliderRunsFromTheSmallestDepositToTheCap()
    {
        int limit = FundRules.Limit(95_000_000);

        Assert.Equal((90_000_000, 10000, 90_000_000, 10000), (limit, FundRules.DepositAmount(0, limit), FundRules.DepositAmount(1, limit), FundRules.DepositAmount(1, 10000)));
        Assert.Equal(4000, FundRules.TakeOutAmount(0.5f, 8000));
    }

    /// <summary>
    /// Only the X of each range acts as a bound, and it belongs to the higher band.
    /// </summary>
    [Theory]
    [InlineData(0, CarRules.Low)]
    [InlineData(39, CarRules.Low)]
    [InlineData(40, CarRules.Middle)]
    [InlineData(89, CarRules.Middle)]
    [InlineData(90, CarRules.High)]
    [InlineData(100, CarRules.High)]
    public void ACarsDrawFallsInItsBand(int draw, int band) =>
        Assert.Equal(band, CarRules.Band(new CarConfig { MidRandom = new Vector2(40, 0), HighRandom = new Vector2(90, 0) }, draw));

    /// <summary>
    /// 1.00001 gives 10000.1 and so 10001. As a float 0.8 lies slightly above 0.8, yet that error
    /// must not be rounded up to 8001.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 10500)]
    [InlineData(1.00001f, 10001)]
    [InlineData(0.8f, 8000)]
    public void APriceIsRoundedUp(float multiplier, int price) => Assert.Equal(price, CarRules.Price(10000, multiplier));

    [Fact]
    public void APriceStepIsDueEverySixHoursAndARefreshComesAtOnce()
    {
        // These bounds put every draw in the middle band, and equal price limits fix the
        // multiplier at 2.
        CarConfig config = new() { Price = 1000, MidRandom = new(0, 0), HighRandom = new(101, 0), MidPriceRandom = new(2, 2) };
        var run = new SaveManager.SaveDataInGame { gameDuration = 500, carDuration = 360, CarData = [new() { realPrice = 1000 }] };

        Assert.True(CarRules.Step(run, [config], isTime: true));
        Assert.False(CarRules.Step(run, [config], isTime: true));
        Assert.Equal((720, 2000, CarRules.Middle), (run.carDuration, run.CarData[0].realPrice, run.CarData[0].fairPrice));
        // Without isTime the price is drawn again at once, but carDuration stays at 720, so the
        // regular step is not delayed.
        run.CarData[0].realPrice = 0;
        Assert.True(CarRules.Step(run, [config], isTime: false));
        Assert.Equal((720, 2000), (run.carDuration, run.CarData[0].realPrice));
    }

    [Fact]
    public void ASaleCountsAsEarnedOnlyWhatAllCarsTogetherGainedBack()
    {
        var run = new SaveManager.SaveDataInGame();
        CarItemData first = new() { realPrice = 10000 }, second = new() { realPrice = 10000 };
        // Both purchases go into one sum of 20000. The first sale lowers it to 8000 and earns
        // nothing; the second brings 12000 against 8000, so 4000 is earned.
        CarRules.Bought(run, first);
        CarRules.Bought(run, second);
        first.realPrice = 12000;

        CarRules.Sold(run, first);
        Assert.Equal((8000, 0, 1, 10000), (run.carInject, run.playerData.sumMoney, run.playerData.carCount, first.purchasePrice));
        second.realPrice = 12000;
        CarRules.Sold(run, second);
        Assert.Equal((0, 4000, 0), (run.carInject, run.playerData.sumMoney, run.playerData.carCount));
    }

    /// <summary>
    /// 500 plus a tenth of the income, rounded up: 12345 gives 1234.5, so 1235 + 500 = 1735.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(3, 501)]
    [InlineData(12_345, 1_735)]
    [InlineData(999_999, 100_500)]
    public void TheDailyPopupPaysMoreForABiggerIncome(int sumMoney, int reward) => Assert.Equal(reward, AdRewards.DailyMoney(sumMoney));
}

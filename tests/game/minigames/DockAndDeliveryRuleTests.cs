/*
 * Tests how packages are stacked and paid for at the dock, and how food is handed out on a
 * delivery round. The dock rules are plain functions of their arguments and are checked against
 * tables. The delivery draws are random, so they are repeated, and the hand-over is checked
 * through the carried list that it changes.
 */
using Daywage.Game;
using static Daywage.Game.JobGameConfig;

namespace Daywage.Tests;

public sealed class DockAndDeliveryRuleTests : EngineTest
{
    /// <summary>
    /// Only the last package of the load is compared, and an equal size is accepted. A full load is
    /// reported before a size that does not fit: a 4 on five packages ending in 2 gives LoadFull.
    /// Null means the package may go on.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 4, null)]
    [InlineData(new[] { 3, 2 }, 2, null)]
    [InlineData(new[] { 3, 2 }, 1, null)]
    [InlineData(new[] { 3, 2 }, 3, UiText.TooBigToStack)]
    [InlineData(new[] { 4, 4, 3, 2, 1 }, 1, UiText.LoadFull)]
    [InlineData(new[] { 4, 4, 3, 2, 2 }, 4, UiText.LoadFull)]
    public void APackageGoesOnlyOnOneAsBigAndOnlyUpToFive(int[] load, int kind, string? refusal) =>
        Assert.Equal(refusal, DockRules.Refusal(load, kind));

    [Theory]
    [InlineData(JobLevel.简单, 16, 2, 5, 8)]
    [InlineData(JobLevel.普通, 26, 3, 3.5f, 13)]
    [InlineData(JobLevel.困难, 36, 4, 2.5f, 18)]
    public void EachLevelThrowsMoreKindsFasterAndTheTrucksHoldHalf(JobLevel level, int packages, int kinds, float seconds, int capacity)
    {
        var set = DockRules.Level(level, default);
        Assert.Equal(new DockLevel(packages, kinds, seconds), set);
        Assert.Equal(capacity, set.TruckCapacity);
        // A level outside the enum returns the settings passed as the second argument.
        Assert.Equal(set, DockRules.Level((JobLevel)7, set));
    }

    /// <summary>
    /// The share stops at one, so 30 loaded of 26 pays no more than double. A third of 100 is cut
    /// to 33.
    /// </summary>
    [Theory]
    [InlineData(0, 26, 100)]
    [InlineData(13, 26, 150)]
    [InlineData(26, 26, 200)]
    [InlineData(30, 26, 200)]
    [InlineData(1, 3, 133)]
    public void TheDockPaysTheUnitAndAsMuchAgainForTheShareLoaded(int loaded, int total, int pay) =>
        Assert.Equal(pay, DockRules.Pay(100, DockRules.Share(loaded, total)));

    /// <summary>
    /// Loaded * 5 / 8 is rounded up: 2 gives 1.25 and shows two stages, and 7 gives 4.375 and
    /// already shows all five.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    public void ATruckShowsAStageForEachFifthBegun(int loaded, int stages) => Assert.Equal(stages, DockRules.StagesShown(loaded, 8, 5));

    [Fact]
    public void ADeliveryPaysFromTwoUnderToOneOverThePay()
    {
        // Sorting the distinct pays checks both ends at once: each of the four must turn up and
        // nothing outside them may.
        var pays = Enumerable.Range(0, 400).Select(_ => DeliveryRules.DeliveryPay(10)).Distinct().Order();
        Assert.Equal([8, 9, 10, 11], pays);
    }

    [Fact]
    public void ARoundLightsFourDifferentStoresAndFourDifferentCustomers()
    {
        for (int round = 0; round < 50; round++)
        {
            var (stores, customers) = DeliveryRules.DrawRound(6, 4);
            // Counting only indexes from 0 to 5 makes a store out of range fail as well as a
            // repeated one.
            Assert.Equal(4, stores.Distinct().Count(index => index is >= 0 and < 6));
            Assert.Equal([0, 1, 2, 3], customers.Order());
        }
    }

    [Fact]
    public void ACustomerTakesOnlyTheFoodOfItsOwnStoreAndTheRestCloseUp()
    {
        List<int> carried = [2, 5, 2];
        Assert.False(DeliveryRules.Deliver(carried, 4));
        // Of two equal foods the first is taken. Removing the last would leave 2, 5 instead.
        Assert.True(DeliveryRules.Deliver(carried, 2));
        Assert.Equal([5, 2], carried);
    }
}

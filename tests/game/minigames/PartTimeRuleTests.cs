/*
 * Gathers the rules of the grill, the waiter and the ukulele jobs. The grill tests follow one
 * chain: a flame gives heat, the fan turns heat into a dose, cooking adds the dose to the
 * doneness, and the result is judged against a window. The other two jobs need a single test each.
 */
using Daywage.Game;
using static Daywage.Game.GrillRules;

namespace Daywage.Tests;

public sealed class PartTimeRuleTests : EngineTest
{
    /// <summary>
    /// The window starts at 40 and is 20 wide, with both ends included, so 60 still sells and 61 is
    /// burnt.
    /// </summary>
    [Theory]
    [InlineData(20, SkewerState.Raw)]
    [InlineData(21, SkewerState.HalfDone)]
    [InlineData(39, SkewerState.HalfDone)]
    [InlineData(40, SkewerState.Cooked)]
    [InlineData(60, SkewerState.Cooked)]
    [InlineData(61, SkewerState.Burnt)]
    public void BothEndsOfTheWindowAreCooked(int doneness, SkewerState state) => Assert.Equal(state, Judge(doneness, 40, 20));

    /// <summary>
    /// Heat does not grow evenly with the flame: the first gives 10 before the roll, the third 40.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8f, 8)]
    [InlineData(1, 1.2f, 12)]
    [InlineData(3, 1.2f, 48)]
    public void AFlameGivesItsHeatGiveOrTakeAFifth(int flame, float roll, int heat) => Assert.Equal(heat, Heat(flame, roll));

    /// <summary>
    /// The plain fan adds half to the heat. With a doneness of 12 and a window from 30 to 50, the
    /// guarded fan stops at the top, 50 - 12 = 38, and the perfect one aims at the middle, 40 - 12
    /// = 28, even from a heat of 8.
    /// </summary>
    [Theory]
    [InlineData(Fan.Plain, 40, 60)]
    [InlineData(Fan.Guarded, 40, 38)]
    [InlineData(Fan.Perfect, 40, 28)]
    [InlineData(Fan.Perfect, 8, 28)]
    public void TheFanBoostsOneSkewerAndTheGiftFansTameIt(Fan fan, int heat, int dose) =>
        Assert.Equal(dose, Dose(heat, isFanned: true, fan, doneness: 12, start: 30, width: 20));

    [Fact]
    public void AGiftFanSellsOrSparesWhateverTheFlameAndWithoutTheFanNothingChanges()
    {
        for (int heat = 8; heat <= 72; heat++)
        {
            // This keeps the doneness between 0 and 24, below the window, so no skewer is past
            // saving before the fan is used.
            int doneness = heat % 25;
            Assert.NotEqual(SkewerState.Burnt, Judge(Cook(doneness, Dose(heat, true, Fan.Guarded, doneness, 30, 20)), 30, 20));
            Assert.Equal(SkewerState.Cooked, Judge(Cook(doneness, Dose(heat, true, Fan.Perfect, doneness, 30, 20)), 30, 20));
            Assert.Equal(heat, Dose(heat, isFanned: false, Fan.Perfect, doneness, 30, 20));
        }
    }

    [Fact]
    public void ALevelOneCardLendsTheGuardedFanAndHigherOnesThePerfectOne()
    {
        Assert.Equal(Fan.Plain, FanOf(false, 3));
        Assert.Equal(Fan.Guarded, FanOf(true, 1));
        Assert.Equal(Fan.Perfect, FanOf(true, 2));
    }

    [Fact]
    public void AGuestWalksAlongTheAisleForAsLongAsTheWayFromTheAislePointToTheSeat()
    {
        // The second leg is the straight distance from the aisle point to the seat, 5 for sides of
        // 3 and 4, times 0.1 seconds.
        var (toAisle, along) = WaiterRules.WalkSeconds(new Vector3(-6, 0, 0), Vector3.Zero, new Vector3(3, 0, 4), 0.1f);
        Assert.Equal(0.6f, toAisle, 0.0001f);
        Assert.Equal(0.5f, along, 0.0001f);
    }

    /// <summary>
    /// Both ends, 0.4 and 1.1, belong to the window.
    /// </summary>
    [Theory]
    [InlineData(1.11f, false)]
    [InlineData(1.1f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.39f, false)]
    public void ARingCanBePluckedWhileItsCircleIsInsideIt(float scale, bool isOpen) => Assert.Equal(isOpen, UkuleleRules.IsInPluckWindow(scale));
}

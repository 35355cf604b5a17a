/*
 * Checks separate rules of the town: bedtime, walking, the lottery, the bathing pool, jobs,
 * character states and random areas. Most tests call a static method with plain values, and the
 * pool takes its random draws from a delegate, so results can be worked out by hand. Rules that
 * draw at random themselves are sampled many times and judged by range or by the set of results.
 */
using System.Numerics;
using Daywage.Engine.Physics;
using Daywage.Game;
using static Daywage.Game.EnumDef;
using Lottery = Daywage.Game.SaveManager.SaveDataInGame.Lottery;

namespace Daywage.Tests;

public class TownRuleTests : EngineTest
{
    /// <summary>
    /// Minutes count from midnight. Bedtime at 23 does not yet count at 1400 (23:20), while 180
    /// (03:00) does; bedtime at 2 counts from minute 120 itself. The span ends before 360, whatever
    /// the wake-up hour.
    /// </summary>
    [Theory]
    [InlineData(7, 23, 180, true)]
    [InlineData(7, 23, 360, false)]
    [InlineData(7, 23, 1400, false)]
    [InlineData(8, 2, 60, false)]
    [InlineData(8, 2, 120, true)]
    [InlineData(8, 2, 359, true)]
    public void ThePlayerDropsOnlyBetweenBedtimeAndDawn(int wakeUp, int sleep, int minute, bool expected) =>
        Assert.Equal(expected, PlayerManager.IsPastBedtime(minute, wakeUp, sleep));

    /// <summary>
    /// Without a level the push decides, and 0.65 is still slow. With one, the level decides: 3
    /// gives the normal walk even at a push of 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.65f, null, "slow")]
    [InlineData(0.66f, null, "normal")]
    [InlineData(0.3f, 3, "normal")]
    [InlineData(1f, 1, "fastest")]
    [InlineData(1f, 2, "fast")]
    public void TheWalkFollowsThePushAndTheCard(float push, int? level, string expected)
    {
        PlayerConfigData config = new()
        {
            slowWalkAnimation = "slow",
            normalWalkAnimation = "normal",
            fastWalkAnimation = "fast",
            extremelyFastWalkAnimation = "fastest",
        };
        Assert.Equal(expected, Player.WalkAnimation(config, push, level));
    }

    /// <summary>
    /// Digits 1 and 4 lie in one row, three steps of 0.2 apart; 5 is in that row too, one step to
    /// the left of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f, 0.6f)]
    [InlineData(1, 0, 0.8f)]
    [InlineData(4, 0.6f, 0.8f)]
    [InlineData(5, -0.2f, 0.8f)]
    [InlineData(7, 0.2f, 0.6f)]
    public void EachLotteryDigitHasItsCell(int digit, float x, float y) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), LotteryHouseScene.DigitOffset(digit)) < 1e-5f);

    // Corners and middles of the water, where bathers are put; the pool's rim reaches 4.3 from its middle.
    [Theory]
    [InlineData(1.8f, 3.5f)]
    [InlineData(1.7f, 3.5f)]
    [InlineData(-1.8f, 3.5f)]
    [InlineData(1.8f, -3.5f)]
    [InlineData(-1.8f, -3.5f)]
    [InlineData(0, 0)]
    [InlineData(1.8f, 0)]
    public void ABatherLeavesThePoolClearOfItsRim(float dx, float dz)
    {
        Vector3 ground = new(12, 0, -5.6f);
        var exit = BathingPool.ExitPos(ground, ground + new Vector3(dx, 0.4f, dz));

        // The bather floats at 0.4 but has to come out at ground level.
        Assert.Equal(0, exit.Y);
        // Two ways out are accepted, past the rim towards negative x or towards negative z; far
        // enough on one axis is enough.
        Assert.True(exit.X - ground.X < -4.3f || exit.Z - ground.Z < -4.3f, $"left at {exit - ground}");
        Assert.True(exit.X - ground.X <= -4.3f || Math.Abs(exit.X - ground.X - dx) < 1e-5f, "a front exit keeps the bather's x");
    }

    // A bather lies at (0, 0.4, 0). Draws in turn: on him, beside him but close along the pool, then clear across it.
    [Theory]
    [InlineData(new[] { 0.5f, 0.3f, 1.2f, 0.8f, 2.1f, 0 }, 2.1f, 0)]
    [InlineData(new[] { 0.3f, 1.3f }, 0.3f, 1.3f)]
    public void ABatherGetsInClearOfThoseInTheWater(float[] draws, float x, float z)
    {
        // Each try takes two draws, x and then z. The first row needs three tries and ends at
        // (2.1, 0); asking for more than are listed would throw.
        var next = 0;
        var spot = BathingPool.ClearSpot(() => new Vector3(draws[next++], 0.4f, draws[next++]), [new Vector3(0, 0.4f, 0)]);
        Assert.Equal(new Vector3(x, 0.4f, z), spot);
    }

    [Fact]
    public void AFullPoolStillGivesASpotAfterADozenDraws()
    {
        // Each draw lands on the bather already there, so only the limit of 12 tries ends the
        // search.
        var draws = 0;
        BathingPool.ClearSpot(() => { draws++; return Vector3.Zero; }, [Vector3.Zero]);
        Assert.Equal(12, draws);
    }

    [Fact]
    public void AnOpeningHoursObjectThatIsMissingIsLoggedEvenWhenItsSceneIsToo()
    {
        // Runs the last start-up step alone, so this test depends on that step staying last in the
        // list.
        SceneManager.InitSteps.Last()();

        Assert.Contains("找不到路径MainStreetScene/Art/BathCenter的动画", TakeErrors());
    }

    [Fact]
    public void OnlyDrawnTicketsAreCashedAndEveryMatchCounts()
    {
        // State 0 is not drawn yet, so this ticket stays in the list although it holds the winning
        // number.
        Lottery boughtToday = new() { state = 0, numbers = ["07"] };
        List<Lottery> tickets = [new() { state = 1, numbers = ["07", "12", "07"] }, boughtToday, new() { state = 1, numbers = ["7"] }];

        Assert.Equal((2, 1), LotteryHouseScene.CashTickets(tickets, "07"));
        // Both tickets with state 1 are gone, including the one holding "7" rather than "07".
        Assert.Equal([boughtToday], tickets);
    }

    [Fact]
    public void ADayOffersAnyTwoJobsButPoultryInOrder()
    {
        // Writes each day's jobs as digits. All three pairs without job 1 must turn up within a
        // hundred days, with the lower value first.
        var offers = Enumerable.Range(0, 100).Select(_ => string.Concat(SceneManager.DrawJobs().Select(job => (int)job)));
        Assert.Equal(["02", "03", "23"], offers.Distinct().Order());
    }

    [Fact]
    public void SavedStatesReplaceTheInitialOnesInConfigurationOrder()
    {
        NpcConfig config = new() { allState = [new() { id = "a" }, new() { id = "b", activation = false }, new() { id = "c" }] };
        string Offered(string[]? saved) => string.Concat(Npc.ActiveStates(config, saved).Select(state => state.id));

        Assert.Equal("ac", Offered(null));
        // Saved ids override `activation`, so "b" is offered; the order is the configuration's,
        // and an id saved twice is offered twice.
        Assert.Equal("bcc", Offered(["c", "b", "c"]));
        // An empty save means no states at all; only null falls back to the initial ones.
        Assert.Equal("", Offered([]));
    }

    [Fact]
    public void AnAreaFollowsItsNodeUntilItIsFixed()
    {
        var node = new Node("area") { Position = new Vector3(10, 3, 5) };
        // Half of the size goes to either side: x from 8 to 12 and z from 4 to 6, at the node's
        // height of 3.
        var area = node.Add(new AreaGizmo { size = new Vector2(4, 2) });
        bool IsAround(float x) => Enumerable.Range(0, 50).Select(_ => area.OnRandomPos())
            .All(point => Math.Abs(point.X - x) <= 2 && point is { Y: 3, Z: >= 4 and <= 6 });

        Assert.True(IsAround(10));
        node.Position += Vector3.UnitX * 10;
        Assert.True(IsAround(20));
        // Fixes the area where the node stands now, at x 20; the move that follows must no longer
        // carry it along.
        area.OnSetPos(new BoxCollider { Size = new Vector3(4, 1, 2) });
        node.Position += Vector3.UnitX * 10;
        Assert.True(IsAround(20));
    }

    /// <summary>
    /// Comparing the whole sorted list catches a scene that is missing as well as one entered
    /// twice.
    /// </summary>
    [Fact]
    public void TheSceneTableListsEverySceneOnce() =>
        Assert.Equal(Enum.GetValues<SceneName>(), SceneTable.Entries.Select(entry => entry.Name).Order());
}

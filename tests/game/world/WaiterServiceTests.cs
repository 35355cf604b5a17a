/*
 * Follows a waiter from the call to `OnServe` until he has gone again. `Seat` builds a chair with
 * fixed places for the dish and the waiter, the constructor initialises the managers that serving
 * relies on, and `Waiters` finds whoever is active under the passer-by holder. The tests then
 * advance time in steps and look at the waiter, the plate and the callback after each.
 */
using Daywage.Engine.Content;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class WaiterServiceTests : EngineTest
{
    private static WaiterServerManager Service => WaiterServerManager.Instance;

    public WaiterServiceTests()
    {
        PeopleManager.Instance.Init();
        Service.Init();
    }

    [Theory]
    [InlineData(10, 1)] // from the right: he faces left, stops 2 right of the dish and walks back facing right
    [InlineData(-10, -1)]
    public void TheWaiterStopsShortOfTheDishOnHisOwnSideAndWalksBack(float waiterX, int facing)
    {
        var seat = Seat(waiterX);
        var served = 0;
        seat.OnServe(() => served++, "Pasta", SceneName.餐厅用餐区, isPlayer: false);
        var waiter = Assert.Single(Waiters());
        // The walk takes 0.2 s for each unit of the full distance to the dish, although he stops
        // short of it: about 1.72 s from x 10 and 2.41 s from x -10.
        float walk = Vector3.Distance(new Vector3(waiterX, 0, 1.7f), new Vector3(1.8f, 1.6f, -0.3f)) * 0.2f;

        // Just after he arrives: he stands at 3.8 or -0.2, and the callback has not run yet.
        Seconds(walk + 0.1f);
        Assert.Equal(1.8f + 2 * facing, waiter.Node.Position.X, 3);
        Assert.Equal(facing, waiter.mySkeletonAnimation.ScaleX);
        Assert.Equal(0, served);

        Seconds(0.5f);
        Assert.Equal(1, served);
        Assert.Equal(new Vector3(1.8f, 1.6f, -0.3f), seat.meal!.Position);
        Assert.True(seat.meal.Active);

        // Covers the wait at the table and the walk back, after which he is switched off but still
        // turned the way he left.
        Seconds(3 + walk);
        Assert.Equal(-facing, waiter.mySkeletonAnimation.ScaleX);
        Assert.False(waiter.Node.Active);
    }

    [Fact]
    public void TwoTablesOfOneDishKeepTheirOwnPlates()
    {
        var (first, second) = (Seat(10), Seat(-10));
        first.OnServe(null, "Squid", SceneName.餐厅用餐区, isPlayer: false);
        second.OnServe(null, "Squid", SceneName.餐厅用餐区, isPlayer: false);
        // Long enough for the slower walk of 2.41 s and for setting the plate down.
        Seconds(4);

        Assert.NotSame(first.meal, second.meal);
        var kept = second.meal!;
        // If both tables shared one plate for the dish, clearing the first would take it from the
        // second as well.
        first.OnRemoveMeal();
        Assert.True(kept.Active);
        Assert.Null(first.meal);
    }

    [Fact]
    public void AResetStopsTheServeForGood()
    {
        var served = false;
        Seat(10).OnServe(() => served = true, "Dumplings", SceneName.五味人生, isPlayer: false);
        // Still within the walk of about 1.72 s, so the reset catches him before the dish is down.
        Seconds(0.5f);
        var waiter = Assert.Single(Waiters());

        Service.OnResetAll();
        Seconds(5);

        Assert.False(served);
        Assert.False(waiter.Node.Active);
    }

    /// <summary>
    /// Waiters who have finished are inactive, so they are left out.
    /// </summary>
    private static IEnumerable<People> Waiters() =>
        Tags.Holder(Tags.PasserbyHolder).Children.Where(child => child.Active).Select(child => child.Require<People>());

    // A seat at the origin whose dish goes 1.8 to its right; the waiter comes from `waiterX`.
    private static DiningChair Seat(float waiterX) => Templates.Build(
        $$"""
        DiningChair: {}
        children:
          - { name: rightSit }
          - { name: aroundPos, children: [{ name: "0", at: [0, 0, -1.5] }] }
          - { name: _mealPos, at: [1.8, 1.6, -0.3] }
          - { name: _waiterPos, at: [{{waiterX}}, 0, 1.7] }
        """).Require<DiningChair>();
}

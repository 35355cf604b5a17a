/*
 * Checks the rules behind the venues' windows: goods and dishes that sell out, the lottery note's
 * first digits, the map's places and the player's rank. The sell-out rules are random, so those
 * tests repeat the roll and judge the whole set; the others compare one call with a fixed answer.
 */
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class VenueRuleTests : EngineTest
{
    [Fact]
    public void AShopsGoodsSellOutByTheirWeight()
    {
        const int Days = 4000;
        // A lookup gives an empty group for an index that never sold out, so the checks below need
        // no guard.
        var soldOut = Enumerable.Range(0, Days).SelectMany(_ => SoldOutRoll.OfShop([0, 1, 50, 100])).ToLookup(index => index);

        // A weight of 1 never sells out and 100 always does, so the weight is not quite a
        // percentage. For 50 the accepted range centres on 0.495, wide enough for chance over 4000
        // days.
        Assert.Empty(soldOut[0].Concat(soldOut[1]));
        Assert.InRange(soldOut[2].Count() / (float)Days, 0.46f, 0.53f);
        Assert.Equal(Days, soldOut[3].Count());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 6)]
    public void AMenuLosesDifferentDishesUpToItsLimit(int limit, int most)
    {
        // More entries than there are dishes, all alike: any left over from the last roll would
        // show up in the counts below.
        List<int> stale = [5, 5, 5, 5, 5, 5, 5];
        var rolls = Enumerable.Range(0, 200).Select(_ =>
        {
            List<int> roll = [.. stale];
            MenuWindow.OnSetRandomSoldOut(6, limit, roll);
            return roll;
        }).ToList();

        Assert.Equal((0, most), (rolls.Min(roll => roll.Count), rolls.Max(roll => roll.Count)));
        // Intersect yields distinct values, so equal counts mean no dish twice and none outside 0
        // to 5.
        Assert.All(rolls, roll => Assert.Equal(roll.Count, roll.Intersect(Enumerable.Range(0, 6)).Count()));
    }

    /// <summary>
    /// Each place starts at the lowest digit not ruled out for it; empty text and -1 rule out
    /// nothing. In the fourth case the tens have lost 0, 1 and 2 and start at 3, while the units
    /// have lost only 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "", 0, 0)]
    [InlineData("-1", "-1", "-1", "-1", "-1", 0, 0)]
    [InlineData("0", "0", "1", "-1", "-1", 2, 1)]
    [InlineData("2", "1", "0", "0", "1", 3, 2)]
    [InlineData("1", "7", "2", "1", "3", 0, 0)]
    public void ANewNoteAvoidsTheDigitsRuledOut(string first, string second, string third, string fourth, string fifth, int tens, int units)
    {
        var lottery = new SaveManager.SaveDataInGame.LotteryData
        {
            killFirstNumber = first,
            killSecondNumber = second,
            killThirdNumber = third,
            killFourthNumber = fourth,
            killFifthNumber = fifth,
        };

        Assert.Equal((tens, units), (LotteryHints.DefaultDigit(lottery, isFirst: true), LotteryHints.DefaultDigit(lottery, isFirst: false)));
    }

    /// <summary>
    /// canTravel and isThere are not opposites: from the last scene both are false for either door,
    /// although it shares marker 1 with the front desk.
    /// </summary>
    [Theory]
    [InlineData(SceneName.主街道, 14, FlashName.餐厅门口, true, false)]
    [InlineData(SceneName.后巷, 13, FlashName.床铺门口, true, false)]
    [InlineData(SceneName.小黑屋, 14, FlashName.深圳站门口, true, false)]
    [InlineData(SceneName.餐厅用餐区, 3, FlashName.餐厅门口, false, true)]
    [InlineData(SceneName.公园, 7, FlashName.公园正门入口, false, true)]
    [InlineData(SceneName.天潮水荟前台, 1, FlashName.公园正门入口, true, false)]
    [InlineData(SceneName.天潮水荟前台, 1, FlashName.天潮水荟门口, false, true)]
    [InlineData(SceneName.天潮水荟男汤, 1, FlashName.公园正门入口, false, false)]
    [InlineData(SceneName.天潮水荟男汤, 1, FlashName.天潮水荟门口, false, false)]
    public void TheMapKnowsWhereThePlayerIs(SceneName scene, int marker, FlashName door, bool canTravel, bool isThere) =>
        Assert.Equal((marker, canTravel, isThere), (MapPlaces.MarkerOf(scene), MapPlaces.CanTravel(scene, door), MapPlaces.IsInside(scene, door)));

    [Theory]
    [InlineData(50, 36)]
    [InlineData(20000, 12)]
    [InlineData(90001, 1)]
    public void ThePlayerIsRankedByHisBestRun(int earnings, int place) =>
        Assert.Equal(place, RankWindow.Rank(earnings, id => id).FindIndex(row => row._isPlayer) + 1);
}

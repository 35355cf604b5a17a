/*
 * Tests the bag, the junk bins and the fund statement behind the windows. The bag tests share one
 * saved list, which holds all the state, while the inventory around it is made afresh on each use.
 * The junk and fund tests call static rules on small objects of their own.
 */
using Daywage.Game;
using static Daywage.Game.BagItemConfig;
using static Daywage.Game.BagWindow;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class BagRulesTests : EngineTest
{
    private static readonly BagItemConfig Bun = new() { ID = "20" };
    private static readonly BagItemConfig Tea = new() { ID = "3" };
    private static readonly BagItemConfig Bed = new() { ID = "100", itemType = ItemType.家具 };
    private static readonly BagItemConfig Lamp = new() { ID = "9", itemType = ItemType.家具 };
    private static readonly BagItemConfig Cap = new() { ID = "5", itemType = ItemType.服装 };
    private static readonly BagItemConfig Fez = new() { ID = "6", itemType = ItemType.服装 };

    private readonly List<PlayerBagItem> _saved = [];

    /// <summary>
    /// Each read wraps the same list in a new inventory, so whatever must last between two calls
    /// has to be in the list. An unknown id yields null.
    /// </summary>
    private Inventory Bag => new(_saved, id => new[] { Bun, Tea, Bed, Lamp, Cap, Fez }.FirstOrDefault(item => item.ID == id));

    [Fact]
    public void ConsumablesStackInArrivalOrderAndTheRestStandSinglyByIdWithTheWornOneFirst()
    {
        _saved.AddRange([new(Cap.ID, 1), new(Fez.ID, 1, isEquipt: true), new("404", 1)]);
        Bag.Add(Bed, 2);
        Bag.Add(Bun, 1);
        Bag.Add(Lamp, 1);
        Bag.Add(Tea, 1);
        Bag.Add(Bun, 3);

        // The buns stay first, because later ones join the old stack. Furniture is sorted by
        // number, as text would put 100 before 9. The worn 6 comes before 5, and the saved 404,
        // which has no config, is left out.
        Assert.Equal("20x4 3x1 9x1 100x1 100x1 6x1 5x1", string.Join(' ', Bag.Shown(Classify.All).Select(entry => $"{entry.id}x{entry.count}")));
        Assert.Equal(2, Bag.Count(Bed.ID));
    }

    [Fact]
    public void AStackRefusesMoreThanItHoldsWhilePiecesGiveAllThatIsNotWorn()
    {
        _saved.AddRange([new(Bun.ID, 2), new(Cap.ID, 1, isEquipt: true), new(Cap.ID, 1)]);

        // A request for more than the stack holds takes nothing.
        Assert.False(Bag.Remove(Bun, 3));
        Assert.False(Bag.Remove(Tea, 1));
        // The result tells whether the stack is used up, not whether something was taken: the
        // first bun goes and gives false, the second empties the stack and gives true.
        Assert.False(Bag.Remove(Bun, 1));
        Assert.True(Bag.Remove(Bun, 1));
        Bag.Remove(Cap, 5);
        Assert.True(Assert.Single(_saved).isEquipt);
    }

    /// <summary>
    /// Rows are five wide. A grid of 15 that is already full still gets another five.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(15, 5)]
    [InlineData(17, 3)]
    public void EmptyCellsCompleteTheGrid(int cells, int fillers) => Assert.Equal(fillers, FillerCount(cells));

    /// <summary>
    /// The gain is a percentage and fractions are dropped: 28 * 1.99 = 55.72 pays 55. Half a coin
    /// is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(50, -99, 1)]
    [InlineData(50, 0, 50)]
    [InlineData(28, 99, 55)]
    public void JunkIsNeverWorthless(int price, int gain, int paid) => Assert.Equal(paid, Junk.Price(price, gain));

    [Fact]
    public void ACertainFindAlwaysTurnsUpInEveryCountAndAnImpossibleOneNever()
    {
        var can = new JunkConfigData.GarbageCan { garbageGoods = [new() { bagItemConfig = Bun, maxCount = 3 }, new() { bagItemConfig = Tea }] };

        // The chances match the goods by position. Single demands one find per roll, so the tea at
        // 0 may not appear beside the bun.
        var finds = Enumerable.Range(0, 1000).Select(_ => Assert.Single(Junk.RollFinds(can, [100, 0]))).ToList();

        Assert.Equal([(Bun.ID, 1), (Bun.ID, 2), (Bun.ID, 3)], finds.Distinct().Order());
    }

    [Theory]
    [InlineData(9, false, 10)]
    [InlineData(10, false, 10)]
    [InlineData(12, false, 13)]
    [InlineData(12, true, 12)]
    public void DepositsInARowShareOneLineWhichPushesTheOldestOutOfAFullStatement(int lines, bool trimsLonger, int linesAfter)
    {
        var fund = new FinancingProduct { financingRecords = [.. Enumerable.Range(0, lines).Select(_ => new FinancingRecord(Funds.Rise))] };

        // The second deposit joins the line of the first, so two calls add one line. Nine lines
        // grow to ten and ten stay ten. Twelve grow to 13 unless longer statements are trimmed
        // too, and then only one line goes, leaving 12.
        Funds.PayIn(fund, 100, trimsLonger);
        Funds.PayIn(fund, 100, trimsLonger);

        Assert.Equal(linesAfter, fund.financingRecords.Count);
        Assert.Equivalent(new FinancingRecord(Funds.Deposit, 200, 0, 200), fund.financingRecords[^1]);
    }
}

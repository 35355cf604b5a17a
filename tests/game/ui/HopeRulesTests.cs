/*
 * Checks how Hopes times, offers, ends and matches the player's hopes. The constructor builds a
 * player and a config of four hopes, runs config.OnUpdate, then hands both to Hopes. The tests
 * drive Hopes and read the outcome from its results or from the shared _player.
 */
using Daywage.Game;
using static Daywage.Game.MoodConfigData;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class HopeRulesTests : EngineTest
{
    /// <summary>
    /// Three slots, so a fourth hope finds no place.
    /// </summary>
    private readonly PlayerData _player = new() { moodDatas = [new(), new(), new()] };
    private readonly Hopes _hopes;

    public HopeRulesTests()
    {
        // A hope's hours end continueTime after the second appearTime hour: 9 and 12 with 120
        // minutes give 540 up to 12 * 60 + 120 = 840. Entries without appearTime run from 0 to
        // 100.
        var config = new MoodConfigData
        {
            refreshInterval = 60,
            influenceObjects =
            [
                new() { moodType = MoodType.洗浴, appearTime = new(9, 12), continueTime = 120 },
                new() { bagItemConfig = new() { ID = "7" }, continueTime = 100 },
                new() { bagItemConfig = new() { ID = "8" }, continueTime = 100 },
                new() { moodType = MoodType.撸猫, continueTime = 100 },
            ],
        };
        config.OnUpdate();
        _hopes = new Hopes(_player, config);
    }

    [Fact]
    public void ADrawIsDueOnceTheIntervalIsExceeded()
    {
        // 60 does not exceed the interval; 61 does, and the extra minute is carried over in
        // moodCdTime.
        Assert.False(_hopes.Gather(60));
        Assert.True(_hopes.Gather(1));
        Assert.Equal(1, _player.moodCdTime);
    }

    [Theory]
    [InlineData(539, false)]
    [InlineData(540, true)]
    [InlineData(839, true)]
    [InlineData(840, false)]
    public void AHopeIsOfferedDuringItsHours(int minute, bool isOffered) => Assert.Equal(isOffered, _hopes.Candidates(minute).Contains(0));

    [Fact]
    public void TheDrawFollowsTheCommonReorderingWhichOffersTheFirstCandidateLast()
    {
        // With hope 3 taken and hope 0 outside its hours at minute 50, only 1 and 2 remain, and a
        // single offer must be 2 under every seed.
        _hopes.Add(3, now: 0);
        HashSet<int> offered = [];
        for (int seed = 0; seed < 50; seed++)
        {
            Rand.Reseed(seed);
            offered.UnionWith(_hopes.Offer(50, () => 1));
        }

        Assert.Equal([2], offered.Order());
        Assert.Equal([2, 1], _hopes.Offer(50, () => 5));
    }

    [Fact]
    public void ALateHopeEndsWithItsHoursUnlessItIsBeingFulfilled()
    {
        // Taken at 800, it keeps 40 of its 120 minutes, and minute 840 itself still counts.
        _hopes.Add(0, now: 1440 + 800);

        Assert.Empty(_hopes.Candidates(800));
        var slot = _hopes.SlotOf(0)!;
        Assert.False(Hopes.HasRunOut(slot.beginTime, slot.totalTime, slot.isMarkComplete, 1440 + 840));
        Assert.True(Hopes.HasRunOut(slot.beginTime, slot.totalTime, slot.isMarkComplete, 1440 + 841));
        Assert.False(Hopes.HasRunOut(slot.beginTime, slot.totalTime, isMarkComplete: true, 9999));
    }

    [Fact]
    public void ItemsMatchByIdAndSlotsCloseUp()
    {
        Array.ForEach([1, 2, 0, 3], index => _hopes.Add(index, now: 0));

        Assert.Null(_hopes.Match(MoodType.撸猫, ""));
        Assert.Null(_hopes.Match(MoodType.使用, "9"));
        Assert.NotNull(_hopes.Match(MoodType.洗浴, "anything"));
        _hopes.Remove(_hopes.Match(MoodType.使用, "8")!.myIndex);
        Assert.Equal([1, 0, Hopes.Empty], _player.moodDatas.Select(slot => slot.index));
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(20, 4)]
    [InlineData(21, 5)]
    public void DeliveryCostsAFifthRoundedUp(int price, int fee) => Assert.Equal(fee, Hopes.DeliveryFee(price));
}

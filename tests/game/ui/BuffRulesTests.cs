/*
 * Tests how buffs charge the player as game minutes pass, when they end and how often they are
 * caught. All times are whole minutes. The saved list carries the state from call to call, since
 * the object that works on it is made new on each use.
 */
using Daywage.Game;
using static Daywage.Game.BuffConfig;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class BuffRulesTests : EngineTest
{
    private static readonly BuffConfig Drain = new() { id = BuffId.HungerDrain, buffType = BuffType.属性变化, starving = -1, elapsedTime = 10 };
    private static readonly BuffConfig Starving = new() { id = BuffId.Starving, buffType = BuffType.属性变化, health = -1, elapsedTime = 30 };
    private static readonly BuffConfig Cold = new() { id = "5", buffType = BuffType.生病, continueTime = 60, health = -1, elapsedTime = 10 };

    private readonly List<BuffData> _saved = [];

    /// <summary>
    /// A new wrapper on each read, over the same list. First throws for an id that is not among the
    /// three.
    /// </summary>
    private ActiveBuffs Buffs => new(_saved, id => new[] { Drain, Starving, Cold }.First(buff => buff.id == id));

    /// <summary>
    /// In 120 minutes the drain takes 12 and the cold, which lasts 60, takes 6. A hunger of 3 is
    /// gone after 30 minutes, and the other 90 cost three more health at one per 30. Eating stops
    /// the drain but not the cold.
    /// </summary>
    [Theory]
    [InlineData(120, 50, false, -6, -12)] // The cold counts no more minutes than it lasts.
    [InlineData(120, 3, false, -9, -12)] // Ninety of the minutes are spent starving.
    [InlineData(120, 0, false, -6, -12)] // Starving already, which is its own buff's to charge.
    [InlineData(20, 50, true, -2, 0)]
    public void AJumpOfTheClockIsChargedAtOnce(int minutes, int hunger, bool isEating, int health, int starving)
    {
        Buffs.Add(Drain, 0, now: 0);
        Buffs.Add(Cold, 60, now: 0);

        Assert.Equal((health, starving), Buffs.Elapse(minutes, hunger, isEating));
    }

    [Fact]
    public void OddMinutesCarryOver()
    {
        Buffs.Add(Cold, 60, now: 0);

        // The minutes add up as 7, 14, then 4 + 7 = 11, then 1 + 7 = 8, and each full ten costs
        // one health. The remainder has to survive in the saved list.
        Assert.Equal([0, -1, -1, 0], Enumerable.Range(0, 4).Select(_ => Buffs.Elapse(7, 50, false).Health));
    }

    [Fact]
    public void ABuffEndsAfterItsLastMinuteWhichSleepPostponesAndACureBringsForward()
    {
        // A length of 0 means no end, so the drain is not among the expired later.
        Buffs.Add(Drain, 0, now: 100);
        Buffs.Add(Cold, 60, now: 100);
        Assert.Equal(ActiveBuffs.Grant.Ignored, Buffs.Add(Cold, 60, now: 130));
        // The cold was due at 160 and moves to 640, a minute that still belongs to it. The ignored
        // second dose has not changed that.
        Buffs.Postpone(480);

        Assert.Empty(Buffs.Expired(640));
        Assert.Equal([Cold.id], Buffs.Expired(641));
        // Thirty minutes off leaves 610, still ahead of 580. Another thirty leaves nothing, which
        // gives false, as does a buff that was not there.
        Assert.True(Buffs.Shorten(Cold.id, 30, now: 580));
        Assert.False(Buffs.Shorten(Cold.id, 30, now: 580));
        Assert.False(Buffs.Shorten(Starving.id, 30, now: 580));
    }

    /// <summary>
    /// A weight of 100 hits 99 times in 100, about 4950 of 5000, so the upper limit of 4990 rules
    /// out a certain hit. A weight of 1 does not hit at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(100, 4900, 4990)]
    public void AChanceIsOneLessThanItsWeight(int weight, int least, int most) =>
        Assert.InRange(ActiveBuffs.Roll(Enumerable.Repeat(new BuffConfigData.BuffState { buffConfig = Cold, weight = weight }, 5000)).Count, least, most);
}

using static Daywage.Game.JunkConfigData;

namespace Daywage.Game;

/// <summary>The luck of the garbage cans and the junk dealer's prices.</summary>
public static class Junk
{
    /// <summary>The most, in percent, that a day's price lies above or below the usual one.</summary>
    private const int WidestGain = 99;

    public static List<int> RollChances(GarbageCan can) => [.. can.garbageGoods.Select(good => good.probability.Roll())];

    /// <summary>Every good is rolled for by itself, against its chance in percent.</summary>
    public static List<(string Id, int Count)> RollFinds(GarbageCan can, IEnumerable<int> chances) =>
    [
        .. from pair in can.garbageGoods.Zip(chances)
           where pair.Second >= Rand.Range(1, 101)
           select (pair.First.bagItemConfig.ID, Rand.Range(1, pair.First.maxCount + 1)),
    ];

    public static int RollGain() => Rand.Range(-WidestGain, WidestGain + 1);

    public static int Price(int recyclePrice, int gain) => Math.Max(1, (int)((gain * 0.01f + 1) * recyclePrice));
}

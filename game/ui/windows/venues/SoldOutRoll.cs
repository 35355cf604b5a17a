namespace Daywage.Game;

/// <summary>Decides what has run out in the shops today, by positions in the list of what is sold.</summary>
public static class SoldOutRoll
{
    /// <summary>Each good runs out with a chance of (weight - 1) in 99.</summary>
    public static List<int> OfShop(IEnumerable<int> weights) =>
        [.. weights.Index().Where(good => Rand.Range(1, 100) < good.Item).Select(good => good.Index)];
}

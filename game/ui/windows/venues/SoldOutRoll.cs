namespace Daywage.Game;

/// <summary>Decides what has run out today. Both rolls give positions in the list of what is sold.</summary>
public static class SoldOutRoll
{
    /// <summary>Each good runs out with a chance of (weight - 1) in 99.</summary>
    public static List<int> OfShop(IEnumerable<int> weights) =>
        [.. weights.Index().Where(good => Rand.Range(1, 100) < good.Item).Select(good => good.Index)];

    /// <summary>From none to <paramref name="most"/> different dishes.</summary>
    public static List<int> OfMenu(int dishCount, int most)
    {
        int count = Math.Min(Rand.Range(0, most + 1), dishCount);
        var candidates = Enumerable.Range(0, dishCount).ToList();
        List<int> soldOut = [];
        while (soldOut.Count < count)
        {
            soldOut.Add(Rand.Pick(candidates));
            candidates.Remove(soldOut[^1]);
        }

        return soldOut;
    }
}

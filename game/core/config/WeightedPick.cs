namespace Daywage.Game;

/// <summary>Chooses among weighted entries; proportional as long as the first weight is at least 1.</summary>
public static class WeightedPick
{
    public static int Index<T>(IReadOnlyList<T> entries, Func<T, int> weightOf)
    {
        var total = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            total += weightOf(entries[i]);
        }

        return total > 0 ? IndexAt(entries, weightOf, Rand.Range(1, total + 1)) : 0;
    }

    /// <summary>The first entry whose running sum exceeds the draw; the highest draw falls back to the first entry.</summary>
    public static int IndexAt<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, int draw)
    {
        var sum = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            sum += weightOf(entries[i]);
            if (sum > draw)
            {
                return i;
            }
        }

        return 0;
    }
}

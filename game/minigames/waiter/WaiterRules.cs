namespace Daywage.Game;

/// <summary>The sums of the waiting game: who ordered which plate, which covers stay see-through, and the tips.</summary>
public static class WaiterRules
{
    public const int Tables = 6;
    public const int Rounds = 4;
    public const int DeliveriesPerRound = 6;

    /// <summary>
    /// Gives each counter plate a different dish from the catalogue, and each table the plate it ordered.
    /// </summary>
    /// <returns>The catalogue index of each plate's dish, and for each plate the table that ordered it.</returns>
    public static (int[] Dishes, int[] Owners) Assign(int catalogue)
    {
        var left = Enumerable.Range(0, catalogue).ToList();
        var dishes = new int[Tables];
        for (int plate = 0; plate < Tables; plate++)
        {
            int pick = Rand.Range(0, left.Count);
            dishes[plate] = left[pick];
            left.RemoveAt(pick);
        }

        var order = CommonFunction.Instance.RandomSort(Enumerable.Range(0, Tables));
        var owners = new int[Tables];
        for (int table = 0; table < Tables; table++)
        {
            owners[order[table]] = table;
        }

        return (dishes, owners);
    }

    /// <summary>The counter plates whose covers stay half clear, as many as the card's level.</summary>
    public static IReadOnlyList<int> SeeThrough(bool hasEffect, int level) =>
        hasEffect ? CommonFunction.Instance.RandomSort(Enumerable.Range(0, Tables)).Take(level).ToList() : [];

    /// <summary>
    /// How long a guest walks in: to the aisle point, and then along to the seat's x, which takes as long as the whole way
    /// from the aisle point to the seat would.
    /// </summary>
    public static (float ToAisle, float Along) WalkSeconds(Vector3 start, Vector3 aisle, Vector3 seat, float secondsPerUnit) =>
        (Vector3.Distance(start, aisle) * secondsPerUnit, Vector3.Distance(aisle, seat) * secondsPerUnit);

    /// <summary>A tip from the range's lower end up to, not including, its upper one.</summary>
    public static int Tip(Vector2Int range) => Rand.Range(range.x, range.y);
}

namespace Daywage.Game;

/// <summary>A pair of whole numbers, written `[x, y]`; mostly a range.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static Vector2Int FromData(Data data) => Binder.Convert<int[]>(data) switch
    {
        [var both] => new(both, both),
        [var x, var y] => new(x, y),
        _ => throw data.Source.Error("expected two whole numbers"),
    };

    /// <summary>A uniform draw from x to y, both included.</summary>
    public int Roll() => Rand.Range(x, y + 1);
}

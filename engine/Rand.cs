namespace Daywage.Engine;

/// <summary>The one seeded source of chance, for the main thread.</summary>
public static class Rand
{
    private static Random _source = new(0);

    /// <summary>For effects that run only when drawn, so that they cannot change the course of a seeded game.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    public static int Seed { get; private set; }

    public static float Value => _source.NextSingle();

    public static void Reseed(int seed) => (Seed, _source, Cosmetic) = (seed, new Random(seed), new Random(seed));

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => min <= max ? _source.Next(min, max) : _source.Next(max + 1, min + 1);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Up to <paramref name="count"/> of the items, each as likely as any other, in the order drawn. Reorders the list.</summary>
    public static List<T> Draw<T>(List<T> items, int count)
    {
        var taken = Math.Min(Math.Max(count, 0), items.Count);
        for (var i = 0; i < taken; i++)
        {
            var other = Range(i, items.Count);
            (items[i], items[other]) = (items[other], items[i]);
        }

        return items[..taken];
    }
}

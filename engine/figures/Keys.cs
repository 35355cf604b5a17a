using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>
/// Values along an animation, written as words: "0 30 0" spreads them evenly, "0.2:30" pins one at a share of the length,
/// and a closing "x3" runs through them three times.
/// </summary>
internal sealed class Keys<T>
{
    private readonly int _repeats = 1;

    public Keys(Data data, Func<string, T> parse)
    {
        var words = Words.Of(data);
        if (words is [_, .., ['x', _, ..] last] && int.TryParse(last.AsSpan(1), out var repeats) && repeats > 0)
        {
            _repeats = repeats;
            words = words[..^1];
        }

        if (words.Length == 0)
        {
            throw data.Source.Error("expected at least one key");
        }

        Times = new float[words.Length];
        Values = new T[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var colon = words[i].IndexOf(':');
            Times[i] = colon < 0 ? (float)i / Math.Max(1, words.Length - 1) : Words.Number(words[i][..colon], data.Source);
            Values[i] = parse(words[i][(colon + 1)..]);
            if (Times[i] is < 0 or > 1 || (i > 0 && Times[i] <= Times[i - 1]))
            {
                throw data.Source.Error($"the key '{words[i]}' is out of order: times rise from 0 to 1");
            }
        }
    }

    public float[] Times { get; }

    public T[] Values { get; }

    /// <summary>The value last keyed at or before a share of the length.</summary>
    public T At(float share) => Values[IndexAt(ref share)];

    /// <summary>Finds the key in force, and folds the share into one repeat.</summary>
    public int IndexAt(ref float share)
    {
        share = share >= 1 ? 1 : share * _repeats % 1;
        var index = 0;
        while (index + 1 < Times.Length && Times[index + 1] <= share)
        {
            index++;
        }

        return index;
    }
}

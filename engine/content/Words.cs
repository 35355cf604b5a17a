/*
 * Reads short texts made of words and numbers, and composes maps of named entries. Gather joins
 * one section from several files into a single table, and Inherit lays an entry over the ones it
 * names in such a table. The small readers beside them throw at the value's own place when its
 * form is wrong.
 */
using System.Globalization;

namespace Daywage.Engine.Content;

/// <summary>Reads the space-separated shorthand of animations and scores.</summary>
internal static class Words
{
    public static string[] Of(Data data) => data.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float Number(Data data) => Number(data.Text, data.Source);

    public static float Number(Data? data, float fallback) => data == null ? fallback : Number(data);

    /// <summary>
    /// A word such as 1e50 parses to infinity, so the finite check is what refuses it.
    /// </summary>
    public static float Number(string word, Source source) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw source.Error($"'{word}' is not a number");

    public static Vector2 Point(Data? data) => data?.AsList.Items switch
    {
        null => default,
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw data.Source.Error("expected [x, y]"),
    };

    /// <summary>The map, once it is known to hold no other names than these.</summary>
    public static DataMap Only(Data data, params ReadOnlySpan<string> names)
    {
        foreach (var (name, value) in data.AsMap.Entries)
        {
            if (!names.Contains(name))
            {
                throw value.Source.Error($"unknown field '{name}'; expected one of {string.Join(", ", names)}");
            }
        }

        return data.AsMap;
    }

    public static Data Need(DataMap map, string name) => map[name] ?? throw map.Source.Error($"'{name}' is missing");

    /// <summary>An entry laid over those that its `like` names, in order.</summary>
    public static DataMap Inherit(Data entry, IReadOnlyDictionary<string, Data> all, int depth = 0)
    {
        if (entry.AsMap["like"] is not { } like)
        {
            return entry.AsMap;
        }

        var merged = new DataMap([], entry.Source);
        // Later names win over earlier ones, and the entry itself over them all: with `like: a b`,
        // a plain value in b hides the one in a.
        foreach (var name in Of(like))
        {
            var parent = all.GetValueOrDefault(name) ?? throw like.Source.Error($"there is no '{name}' to be like");
            // A chain deeper than the number of entries must have met one twice. With two entries
            // that name each other, the depths 0 and 1 pass and 2 < 2 fails.
            merged = merged.MergedWith(depth < all.Count ? Inherit(parent, all, depth + 1) : throw like.Source.Error("'like' runs in a circle"));
        }

        merged = merged.MergedWith(entry.AsMap);
        // The merged map is a new one, so removing `like` here leaves the entry as it was written.
        merged.Entries.Remove("like");
        return merged;
    }

    /// <summary>The entries of one section, gathered from several files. A name may be given only once.</summary>
    public static OrderedDictionary<string, Data> Gather(IEnumerable<DataMap> files, string section)
    {
        OrderedDictionary<string, Data> all = [];
        foreach (var (name, entry) in files.SelectMany(file => file[section]?.AsMap.Entries ?? []))
        {
            if (!all.TryAdd(name, entry))
            {
                throw entry.Source.Error($"'{name}' is already given at {all[name].Source}");
            }
        }

        return all;
    }
}

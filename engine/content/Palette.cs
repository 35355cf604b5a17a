/*
 * Turns a text into a colour by looking it up among the names in palette.yaml, which is read on
 * first use, and then trying it as hex.
 */
using System.Globalization;

namespace Daywage.Engine.Content;

/// <summary>The named colours of `content/palette.yaml`.</summary>
public static class Palette
{
    private static readonly Lazy<Dictionary<string, Color>> Named = new(() => Data.Load("palette.yaml").AsMap.Entries.ToDictionary(
        entry => entry.Key,
        entry => Color.TryParseHex(entry.Value.Text, out var color) ? color : throw entry.Value.Source.Error("expected a hex colour")));

    public static Color Get(string text) => TryGet(text, out var color) ? color : throw new ContentException($"unknown colour '{text}'");

    /// <summary>Reads a name or a hex colour, optionally followed by an opacity: "ink/0.4".</summary>
    public static bool TryGet(string text, out Color color)
    {
        var slash = text.IndexOf('/');
        if (slash < 0)
        {
            return Named.Value.TryGetValue(text, out color) || Color.TryParseHex(text, out color);
        }

        // For "ink/0.4" the slash is at 3, so "ink" goes through this method again and 0.4 becomes
        // the alpha. A bad number fails the whole text, even when the colour is known.
        if (!TryGet(text[..slash], out color) || !float.TryParse(text.AsSpan(slash + 1), CultureInfo.InvariantCulture, out var alpha))
        {
            return false;
        }

        color = color.WithAlpha(alpha);
        return true;
    }
}

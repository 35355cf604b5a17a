/*
 * Turns a string into a flat list of glyphs, each carrying the style in force where it stands.
 * Parse walks the text once and offers each bracketed run to Apply, which either takes it as a
 * tag, changing the running style or adding a picture, or refuses it, so that the '<' is read as a
 * character. Colours and sizes nest through two static stacks, so two calls must not overlap.
 */
using System.Globalization;
using System.Text;
using Daywage.Engine.Content;

namespace Daywage.Engine.Text;

/// <summary>
/// Reads the tags of rich text: b, u, i, color=NAME, size=N, link=NAME (also written "a link=NAME" or "a href=NAME") and icon=PICTURE.
/// Anything else in angle brackets is ordinary text.
/// </summary>
internal static class Markup
{
    private const int PicturePlaceholder = 0xfffc;

    /// <summary>
    /// Holds the colour in force before each open tag, not the tag's own, so that closing restores
    /// the outer one.
    /// </summary>
    private static readonly Stack<Color?> Colors = [];
    private static readonly Stack<float> Sizes = [];

    public static void Parse(string text, bool rich, List<Glyph> into)
    {
        // Tags left unclosed in the last text would otherwise leave entries here.
        Colors.Clear();
        Sizes.Clear();
        var style = new Glyph();
        for (var index = 0; index < text.Length;)
        {
            style.Index = index;
            // "<b>" gives 1, and skipping it adds 2 for the brackets; "<>" gives 0 and a missing
            // '>' gives -1, both ordinary text.
            var tagLength = rich && text[index] == '<' ? text.AsSpan(index + 1).IndexOf('>') : -1;
            if (tagLength > 0 && Apply(text.AsSpan(index + 1, tagLength), ref style, into))
            {
                index += tagLength + 2;
                continue;
            }

            // A surrogate pair is one glyph of length 2; a lone surrogate decodes to the
            // replacement character with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            index += length;
            if (rune.Value != '\r')
            {
                into.Add(style with { CodePoint = rune.Value == '\t' ? ' ' : rune.Value });
            }
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref Glyph style, List<Glyph> into)
    {
        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        switch (name)
        {
            case "b" or "/b":
                style.Bold = name[0] != '/';
                return true;
            case "u" or "/u":
                style.Underlined = name[0] != '/';
                return true;
            case "i" or "/i":
                return true;
            // An unknown colour fails the guard and reaches the default, so the tag shows as text.
            case "color" when Palette.TryGet(value.ToString(), out var color):
                Colors.Push(style.Color);
                style.Color = color;
                return true;
            case "/color":
                style.Color = Colors.TryPop(out var outerColor) ? outerColor : null;
                return true;
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000:
                Sizes.Push(style.TagSize);
                style.TagSize = size;
                return true;
            case "/size":
                style.TagSize = Sizes.TryPop(out var outerSize) ? outerSize : 0;
                return true;
            case "link" or "a link" or "a href":
                style.Link = value.ToString();
                return true;
            case "/link" or "/a":
                style.Link = null;
                return true;
            case "icon" when !value.IsEmpty:
                into.Add(style with { CodePoint = PicturePlaceholder, Picture = value.ToString() });
                return true;
            default:
                return false;
        }
    }
}

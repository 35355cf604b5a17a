/*
 * Loads named box and font styles from the theme file and hands them out by name. Each section is
 * read once, on the first lookup in it, and kept in a dictionary. The Find methods return null for
 * an unknown name, while Box, Font and FromData turn that null into an error.
 */
using Daywage.Engine.Content;

namespace Daywage.Engine.Ui;

/// <summary>A named type size with its weight, colour and outline.</summary>
public sealed record FontStyle
{
    /// <summary>
    /// Lookups return the stored instance, so setting a property here changes the style for each
    /// label that uses it.
    /// </summary>
    public float Size { get; set; } = 28;

    public bool Bold { get; set; }

    public Color Color { get; set; } = Palette.Get("ink");

    public float Outline { get; set; }

    /// <summary>
    /// Raises the error through the data's source, unlike Theme.Font, which has only the name to
    /// report.
    /// </summary>
    public static FontStyle FromData(Data data) => Theme.FindFont(data.Text) ?? throw data.Source.Error($"unknown font '{data.Text}'");
}

/// <summary>The box and text styles of `content/theme.yaml`.</summary>
public static class Theme
{
    /// <summary>
    /// Lazy, so that reading a colour such as Ink does not load the styles.
    /// </summary>
    private static readonly Lazy<Dictionary<string, BoxStyle>> Boxes = new(() => Section<BoxStyle>("boxes"));
    private static readonly Lazy<Dictionary<string, FontStyle>> Fonts = new(() => Section<FontStyle>("fonts"));

    internal static Color Ink { get; } = Palette.Get("ink");

    internal static Color Link { get; } = Palette.Get("blue");

    internal static Color Disabled { get; } = Palette.Get("sand");

    internal static Color Selection { get; } = Palette.Get("gold/0.5");

    /// <summary>A style by name, "button#red" for it in another colour, or a colour alone for a plain box.</summary>
    public static BoxStyle Box(string name) => FindBox(name) ?? throw new ContentException($"unknown box '{name}'");

    public static FontStyle Font(string name) => FindFont(name) ?? throw new ContentException($"unknown font '{name}'");

    internal static BoxStyle? FindBox(string name)
    {
        if (Boxes.Value.TryGetValue(name, out var style))
        {
            return style;
        }

        // "button#red" gives the shape "button" and the colour "red". Without a '#', or with
        // nothing before it, the whole name is taken as a colour on a default box.
        var (shape, colour) = name.Split('#', 2) is [not "" and var first, var second]
            ? (Boxes.Value.GetValueOrDefault(first), second)
            : (new BoxStyle(), name);
        // The coloured copy is stored under its full name, so the next lookup finds it above and
        // gets the same instance.
        return shape != null && Palette.TryGet(colour, out var fill) ? Boxes.Value[name] = shape with { Fill = fill } : null;
    }

    internal static FontStyle? FindFont(string name) => Fonts.Value.GetValueOrDefault(name);

    private static Dictionary<string, T> Section<T>(string name) where T : class, new()
    {
        Dictionary<string, T> styles = [];
        // A section that is null yields an empty dictionary rather than an error here.
        foreach (var (key, fields) in Data.Load("theme.yaml").AsMap[name]?.AsMap.Entries ?? [])
        {
            new Binder().Fill(styles[key] = new T(), fields);
        }

        return styles;
    }
}

using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using Daywage.Engine.Content;

namespace Daywage.Engine.Rendering;

/// <summary>Finds the drawings of `content/art` by name and wraps bitmaps made at run time.</summary>
public static class Pictures
{
    private const string DefaultColor = "paper";

    private static readonly ConcurrentDictionary<string, Picture> Loaded = new();

    /// <summary>Plain white, for anything that is only a tint.</summary>
    public static Picture White { get; } = FromAlpha(1, 1, [255]);

    /// <summary>Plain white whose top and bottom edges the renderer smooths, for lines.</summary>
    public static Picture Stroke { get; } = FromAlpha(1, 1, [255]);

    /// <summary>A white disc that fades to its rim, for light and steam.</summary>
    public static Picture Glow { get; } = Generate(96, point => MathF.Pow(Math.Max(0, 1 - point.LengthSquared()), 3));

    /// <summary>A white disc, bright over most of its middle and fading at its rim, for the light that lamps throw on a floor.</summary>
    public static Picture Pool { get; } =
        Generate(96, point => MathF.Pow(Math.Clamp((1 - point.LengthSquared()) * 1.6f, 0, 1), 1.6f) * (0.65f + 0.35f * Math.Max(0, 1 - point.Length())));

    /// <summary>A white disc with a slightly soft rim, for contact shadows and drops.</summary>
    public static Picture Disc { get; } = Generate(64, point => (1 - point.Length()) * 12);

    /// <summary>Clear in the middle and white in the corners.</summary>
    public static Picture Vignette { get; } = Generate(128, point => MathF.Pow(point.LengthSquared() / 2, 2));

    /// <summary>A white cone of light with its tip at the top.</summary>
    public static Picture Cone { get; } =
        Generate(128, point => Math.Min(1, (0.55f - point.Y * 0.45f - Math.Abs(point.X)) * 14) * Math.Min(1, (point.Y + 1) * 1.5f));

    /// <summary>Reads "group/name", or "group/name#colour" to fill the drawing's `currentColor`.</summary>
    public static Picture Get(string name) => Loaded.GetOrAdd(name, Load);

    public static bool Exists(string name) => Loaded.ContainsKey(name) || ContentFolder.Exists(FileOf(name));

    /// <summary>The names of all drawings under a folder of `content/art`.</summary>
    public static IEnumerable<string> List(string group = "") =>
        ContentFolder.List(Path.Combine("art", group), "*.svg").Select(file => file["art/".Length..^".svg".Length]);

    /// <summary>Wraps premultiplied RGBA, top row first. The array is kept, not copied.</summary>
    public static Picture FromPixels(int width, int height, byte[] pixels) => new("bitmap", new Rect(0, 0, width, height), pixels: pixels);

    /// <summary>A white bitmap with the given coverage, top row first: a glyph.</summary>
    public static Picture FromAlpha(int width, int height, ReadOnlySpan<byte> coverage)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = coverage[i / 4];
        }

        return FromPixels(width, height, pixels);
    }

    private static string FileOf(string name) => $"art/{name.Split('#')[0]}.svg";

    private static Picture Load(string name)
    {
        var file = FileOf(name);
        if (!ContentFolder.Exists(file))
        {
            throw new ContentException($"there is no picture '{name}' (content/{file})");
        }

        var color = Palette.Get(name.Split('#', 2) is [_, var given] && given != "" ? given : DefaultColor);
        var svg = ContentFolder.ReadText(file).Replace("currentColor", color.WithAlpha(1).ToHex());
        return new Picture(name, ReadViewBox(svg, file), svg);
    }

    private static Rect ReadViewBox(string svg, string file)
    {
        string? viewBox;
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg));
            reader.MoveToContent();
            viewBox = reader.GetAttribute("viewBox");
            reader.Skip();
        }
        catch (XmlException error)
        {
            throw new Source(file, error.LineNumber).Error($"broken SVG: {error.Message}");
        }

        var numbers = (viewBox ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers is [not float.NaN and var x, not float.NaN and var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, -y - height, width, height)
            : throw new Source(file, 1).Error("the picture needs a viewBox of four numbers");
    }

    /// <summary>A square from the coverage at points from (-1, -1) to (1, 1).</summary>
    private static Picture Generate(int size, Func<Vector2, float> coverageAt)
    {
        var coverage = new byte[size * size];
        for (var i = 0; i < coverage.Length; i++)
        {
            var point = new Vector2(i % size + 0.5f, size - i / size - 0.5f) * 2 / size - Vector2.One;
            coverage[i] = (byte)(Math.Clamp(coverageAt(point), 0, 1) * 255);
        }

        return FromAlpha(size, size, coverage);
    }
}

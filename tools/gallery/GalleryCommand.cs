using System.CommandLine;
using Daywage.Desktop;
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>
/// One subject of the gallery. It starts on an empty stage and takes as many shots as it likes. <paramref name="Expected"/> are
/// errors that the subject logs because it is drawn out of its place, such as a template that its users give an id.
/// </summary>
internal sealed record GalleryEntry(string Name, Action<Studio> Draw, params string[] Expected);

/// <summary>Supplies gallery entries. Every class in the tools that implements this is found and asked.</summary>
internal interface IGallerySource
{
    IEnumerable<GalleryEntry> Entries { get; }
}

/// <summary>`./dev gallery`: draws content into PNG files with the game's own renderer.</summary>
internal sealed class GalleryCommand : IDevCommand
{
    public Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
        var names =
            new Argument<string[]>("name") { Description = "Entries, by any ending or beginning of their path; all when none is given" };
        string[] languages = [.. LocalizationManager._languages.Select(known => known.ToString())];
        var language = new Option<SystemLanguage>("--language")
        {
            DefaultValueFactory = _ => SystemLanguage.English,
            HelpName = string.Join('|', languages),
        };
        language.AcceptOnlyFromAmong(languages);
        var size = new Option<Vector2>("--size")
        {
            Description = "WIDTHxHEIGHT [default: 1600x900]",
            HelpName = "size",
            CustomParser = ParseSize,
        };
        var command = new Command("gallery", "Draw scenes, windows, templates and art sheets") { folder, names, language, size };
        command.SetAction(
            parsed => Run(parsed.GetValue(folder)!, parsed.GetValue(names) ?? [], parsed.GetValue(language), SizeOr(parsed.GetValue(size))));
        return command;
    }

    private static Vector2 SizeOr(Vector2 given) => given == default ? new(1600, 900) : given;

    private static Vector2 ParseSize(System.CommandLine.Parsing.ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var x, var y] && int.TryParse(x, out var width) && int.TryParse(y, out var height)
            && Math.Min(width, height) > 0)
        {
            return new Vector2(width, height);
        }

        result.AddError("The size is written like 1280x720.");
        return default;
    }

    private static int Run(string folder, string[] names, SystemLanguage language, Vector2 size)
    {
        var problems = new HashSet<string>();
        void Report(string problem)
        {
            if (problems.Add(problem))
            {
                Console.Error.WriteLine(problem);
            }
        }

        // An error names the entry that was being drawn, since several may log the same.
        GalleryEntry? drawing = null;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && drawing?.Expected.Contains(message) != true)
            {
                Report(drawing is null ? message : $"{drawing.Name}: {message}");
            }
        };

        var all = Program.All<IGallerySource>().SelectMany(source => source.Entries).ToList();
        foreach (var name in names.Where(name => !all.Any(entry => Matches(entry, name))))
        {
            Report($"nothing in the gallery is called '{name}'" + string.Concat(Templates.Broken.Select(error => $"\n{error.Message}")));
        }

        using var window = new GameWindow(offscreen: true, size, Studio.CacheFolder);
        foreach (var entry in all.Where(entry => names.Length == 0 || names.Any(name => Matches(entry, name))))
        {
            // One entry that fails is named and the rest are drawn.
            drawing = entry;
            Log.Guard(() =>
            {
                using var studio = new Studio(window, Path.Combine(folder, entry.Name.Replace('/', '-')), language, size);
                entry.Draw(studio);
            });
        }

        drawing = null;
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"{problems.Count} problems");
        }

        return problems.Count == 0 ? 0 : 1;
    }

    private static bool Matches(GalleryEntry entry, string name) => $"/{entry.Name}/".Contains($"/{name.Trim('/')}/");
}

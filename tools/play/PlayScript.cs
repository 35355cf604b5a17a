/*
 * Flattens a play script and everything it includes into one list of commands, with the settings
 * the game starts on. Load fills a single PlayScript through Read, which calls itself for each
 * include. RunCommand loads the script anew in every process that plays it, and carries
 * ScriptProgress from one to the next as JSON.
 */
using System.Globalization;
using Daywage.Desktop;

namespace Daywage.Tools;

/// <summary>One command of a script and where it is written.</summary>
internal sealed record ScriptLine(string Verb, string Rest, string Place)
{
    public override string ToString() => $"{Place}: {Verb} {Rest}";
}

/// <summary>How far a script has got; all that survives a `restart`, beside the data folder.</summary>
internal sealed class ScriptProgress
{
    public int NextLine { get; set; }

    public DateTimeOffset? Date { get; set; }

    /// <summary>
    /// Values typed as object lose their exact type in the JSON: an int comes back from a restart
    /// as a long.
    /// </summary>
    public Dictionary<string, object?> Variables { get; set; } = [];

    public List<string> AllowedErrors { get; set; } = [];
}

/// <summary>A play script with its `include` lines filled in. `seed`, `distro` and `date` say how the game starts.</summary>
internal sealed class PlayScript
{
    public List<ScriptLine> Lines { get; } = [];

    public int Seed { get; private set; } = 1;

    public string Distro { get; private set; } = SessionOptions.DefaultDistro;

    public DateTimeOffset? Date { get; private set; }

    public static PlayScript Load(string path, params string[] arguments)
    {
        PlayScript script = new();
        script.Read(path, arguments);
        return script;
    }

    private void Read(string path, string[] arguments)
    {
        foreach (var (index, raw) in (File.Exists(path) ? File.ReadAllLines(path) : throw new PlayFailure($"no script at {path}")).Index())
        {
            // Arguments go in before the comment is cut: `click $1 # open` with "shop" gives
            // `click shop`.
            var text = arguments.Index().Aggregate(raw, (line, given) => line.Replace($"${given.Index + 1}", given.Item)).Split(" # ")[0].Trim();
            var verb = text.Split(' ')[0];
            var rest = text[verb.Length..].Trim();
            switch (verb)
            {
                case "" or ['#', ..]:
                    break;
                case "include":
                    // The path is relative to the including script, and the words after it become
                    // the included one's $1, $2 and so on.
                    Read(Path.Combine(Path.GetDirectoryName(path)!, rest.Split(' ')[0]), rest.Split(' ')[1..]);
                    break;
                case "seed":
                    Seed = int.Parse(rest, CultureInfo.InvariantCulture);
                    break;
                case "distro":
                    Distro = rest;
                    break;
                // Past the first command, `date` falls to the default case and becomes a command
                // itself.
                case "date" when Lines.Count == 0:
                    Date = ScriptVerbs.ParseDate(rest);
                    break;
                default:
                    Lines.Add(new ScriptLine(verb, rest, $"{path}:{index + 1}"));
                    break;
            }
        }
    }
}

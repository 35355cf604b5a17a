using System.Reflection;
using System.Text.RegularExpressions;

namespace Daywage.Tools;

/// <summary>Marks a verb's only parameter as taking the rest of the line as it stands.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
internal sealed class RestAttribute : Attribute;

/// <summary>Plays the lines of a script. Each verb is a public method of <see cref="ScriptVerbs"/>.</summary>
internal sealed partial class ScriptPlayer(Driver driver, ScriptProgress progress)
{
    private readonly ScriptVerbs _verbs = new(driver, new Inspector(new ScriptFunctions(driver)) { Variables = progress.Variables });

    public bool Echoes { get; init; }

    /// <summary>Starts the game and plays on; false when the script wants the game restarted.</summary>
    public bool Play(PlayScript script)
    {
        driver.AllowedErrors.AddRange(progress.AllowedErrors);
        driver.Session.Boot();
        while (progress.NextLine < script.Lines.Count)
        {
            var line = script.Lines[progress.NextLine++];
            if (line.Verb == "restart")
            {
                (progress.Date, progress.AllowedErrors) = (driver.Clock.GetUtcNow().AddMinutes(1), driver.AllowedErrors);
                progress.Variables = progress.Variables.Where(variable => variable.Value is null or IConvertible)
                    .ToDictionary(variable => variable.Key, variable => variable.Value is Enum name ? name.ToString() : variable.Value);
                return false;
            }

            Play(line);
        }

        progress.Variables.Clear();
        Play(new ScriptLine("wait", "0.1", "the end of the script"));
        return true;
    }

    /// <summary>The method that plays a verb (`click-until` is `ClickUntil`), or null when there is none.</summary>
    public static MethodInfo? VerbOf(string verb) =>
        typeof(ScriptVerbs).GetMethod(verb.Replace("-", ""), BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);

    [GeneratedRegex("""(?<=^|\s)"(?<word>[^"]*)"|(?<word>\S+)""")]
    private static partial Regex Word();

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Hole();

    public void Play(ScriptLine line)
    {
        if (Echoes)
        {
            Console.WriteLine($"[{Time.UnscaledNow:0.00}] {line}");
        }

        try
        {
            var verb = VerbOf(line.Verb) ?? throw new PlayFailure("there is no such command");
            var rest = Hole().Replace(line.Rest, hole => Expression.Show(_verbs.Evaluate(hole.Groups[1].Value)));
            object?[] arguments = verb.GetParameters() is [var only] && only.IsDefined(typeof(RestAttribute))
                ? [rest]
                : [.. Word().Matches(rest).Select(match => match.Groups["word"].Value)];
            Inspector.Call(_verbs, verb.Name, arguments);
        }
        catch (Exception error)
        {
            throw new PlayFailure($"{line}\n  {(error is PlayFailure ? error.Message : error)}\n  on screen: {driver.DescribeScreen()}");
        }
    }
}

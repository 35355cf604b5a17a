/*
 * Runs the content rules as one developer command. Run picks the rules by class name, boots a
 * driver to the title screen, lets each picked rule read the loaded game and prints the distinct
 * problems with their count. The boot has to come before the rules, because they read the game's
 * singletons. The exit code is 0 without problems, 1 with some and 2 when a word matches no rule.
 */
using System.CommandLine;
using Daywage.Desktop;
using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>A rule of `./dev check`. Every class that implements this is run, with the whole game loaded and at its title screen.</summary>
internal interface IContentCheck
{
    IEnumerable<string> Problems();
}

/// <summary>Loads all content with the game's own loader and reports what is wrong with it.</summary>
internal sealed class CheckCommand : IDevCommand
{
    public Command Create()
    {
        Argument<string[]> only = new("rule") { Description = "run only the rules whose class names contain these words" };
        Command command = new("check", "Names the file and line of each problem in the content") { only };
        command.SetAction(result => Run(result.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        var checks = Program.All<IContentCheck>().ToList();
        bool Named(IContentCheck check, string word) => check.GetType().Name.Contains(word, StringComparison.OrdinalIgnoreCase);
        // The pattern matches only a list with at least one entry, so a single unmatched word
        // stops the command before the game is booted.
        if (only.Where(word => !checks.Any(check => Named(check, word))).ToList() is [_, ..] unknown)
        {
            Console.Error.WriteLine(
                $"no rule matched {string.Join(", ", unknown.Select(word => $"'{word}'"))}; the rules are "
                + string.Join(", ", checks.Select(check => check.GetType().Name)));
            return 2;
        }

        using ScratchFolder data = new();
        using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        List<string> problems = [];
        Collect(problems, () => driver.BootToTitle());
        foreach (var check in checks.Where(check => only.Length == 0 || only.Any(word => Named(check, word))))
        {
            // A rule may yield its problems lazily, so they have to be enumerated inside Collect
            // for its exceptions to be caught.
            Collect(problems, () => problems.AddRange(check.Problems()));
        }

        problems = [.. problems.Concat(driver.TakeErrors()).Distinct()];
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    private static void Collect(List<string> problems, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            // A failed step becomes a problem and the next step still runs. Only unexpected
            // exceptions keep their stack trace.
            problems.Add(error is ContentException or PlayFailure ? error.Message : error.ToString());
        }
    }
}

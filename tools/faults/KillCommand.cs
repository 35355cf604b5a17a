using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Daywage.Desktop;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>
/// `./dev kills`: starts the bot on one data folder, kills its process at a random moment, and again on each restart, then
/// counts the restarts that continued the run and the seconds of play that the disk had not yet seen. The kills at play are
/// spread over the whole run: the k-th of N falls at a game moment drawn from the k-th N-th of the run's days, so that the
/// saves of later days are tried as well as the first day's. With `--tutorial` every other kill starts a new account in a data
/// folder of its own and falls at a step of its tutorial.
/// </summary>
internal sealed class KillCommand : IDevCommand
{
    private const int Killed = -9;
    private const double LongestStart = 120;

    // The tutorial's steps are counted from 0 at home; the journal gives its end the number after the last.
    private const int TutorialSteps = RunJournal.TutorialEnd;

    // In real time the tutorial's shift alone takes a minute.
    private const double LongestTutorial = 600;

    // A kill at play waits at most this long for the run's clock to reach its moment; in real time a game day takes about
    // three quarters of an hour, so without --fast only the first share of the run is reached this way.
    private const double LongestPlay = 900;

    private readonly Option<int> _kills = new("--kills") { Description = "how many times to kill it", DefaultValueFactory = _ => 200 };
    private readonly Option<int> _seed = new("--seed") { Description = "the seed of the run and of the moments", DefaultValueFactory = _ => 1 };
    private readonly Option<string?> _keep = new("--data") { Description = "a data folder to use and keep" };
    private readonly Option<bool> _fast = new("--fast") { Description = "plays as fast as it can, for more of the run; its seconds are then not a player's" };
    private readonly Option<bool> _tutorial = new("--tutorial") { Description = "every other kill falls in the tutorial of a new account" };
    private readonly Option<string?> _journal = new("--journal") { Hidden = true };
    private readonly Option<bool> _fresh = new("--fresh") { Hidden = true };

    public Command Create()
    {
        Command command = new("kills", "Kills the bot's game at random moments and checks that each restart continues it")
        {
            _kills, _seed, _keep, _fast, _tutorial, _journal, _fresh,
        };
        command.SetAction(result => result.GetValue(_journal) is { } journal ? PlayUntilKilled(result, journal) : Kill(result));
        return command;
    }

    // The process under test: the bot's play, with a journal beside it.
    private int PlayUntilKilled(ParseResult result, string journalPath)
    {
        SessionOptions options = new() { DataFolder = result.GetValue(_keep)!, Seed = result.GetValue(_seed) };
        using Driver driver = new(options) { FailsOnErrors = true };
        using RunJournal journal = new(journalPath, driver) { InRealTime = !result.GetValue(_fast) };
        var bot = new Bot(driver, BotStyle.good, options.Seed, hours: null, verbose: false)
        {
            OpeningSteps = result.GetValue(_fresh) ? null : RepositoryFile.PathOf("tools/faults/continue.steps"),
        };
        return bot.PlayAndReport();
    }

    private int Kill(ParseResult result)
    {
        using ScratchFolder scratch = new();
        var folder = result.GetValue(_keep) ?? Path.Combine(scratch.Path, "data");
        var data = folder;
        var random = new Random(result.GetValue(_seed));
        KillTally tally = new();
        var before = StoredRun.Read(data);
        for (var kill = 1; kill <= result.GetValue(_kills); kill++)
        {
            var inTutorial = result.GetValue(_tutorial) && kill % 2 == 1;
            var fresh = kill == 1 || inTutorial;
            data = fresh && kill > 1 ? Path.Combine(folder, $"account-{kill}") : data;
            var journal = Path.Combine(scratch.Path, $"journal-{kill}.txt");
            var output = Path.Combine(scratch.Path, $"output-{kill}.txt");
            var share = (kill - 1 + random.NextDouble()) / result.GetValue(_kills);
            var exited = Play(result, data, journal, output, fresh, inTutorial, random, RunMinutes * share, out var moment);
            var after = StoredRun.Read(data);
            var outcome = KillOutcome.Judge(fresh ? null : before, after, JournalLines(journal), exited, Killed);
            tally.Add(outcome, fresh);
            Console.WriteLine($"{kill,4} {moment,-26} {outcome}");
            if (!outcome.Continued && exited != Killed)
            {
                Console.WriteLine(string.Join('\n', File.ReadLines(output).TakeLast(12).Select(line => "       " + line)));
            }

            before = after;
        }

        Console.WriteLine(tally);
        return tally.AllContinued ? 0 : 1;
    }

    private static long RunMinutes => (long)GameController.Instance.limitDay * GameClock.MinutesPerDay;

    // Kills the process at a random moment: a quarter of them while it starts up and logs in, the rest at play, once the
    // run's clock has reached `minute` and a short while more; or, in the tutorial, a moment after a step drawn from all of
    // them has begun.
    private int Play(ParseResult result, string data, string journal, string output, bool fresh, bool inTutorial, Random random,
        double minute, out string moment)
    {
        var self = typeof(KillCommand).Assembly.Location;
        ProcessStartInfo start = new("dotnet")
        {
            ArgumentList = { self, "kills", "--data", data, "--journal", journal, $"--seed={result.GetValue(_seed)}", $"--fresh={fresh}",
                $"--fast={result.GetValue(_fast)}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        using var log = new StreamWriter(output);
        process.OutputDataReceived += (_, line) => Write(log, line.Data);
        process.ErrorDataReceived += (_, line) => Write(log, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var started = Stopwatch.StartNew();
        var inStartUp = !fresh && random.NextDouble() < 0.25;
        var delay = inStartUp ? random.NextDouble() * 4 : 0.2 + random.NextDouble() * 3;
        var step = inTutorial ? random.Next(TutorialSteps) : -1;

        // Played fast, a step of the tutorial may be over in a fraction of a second.
        delay = inTutorial ? random.NextDouble() * (result.GetValue(_fast) ? 0.3 : 2) : delay;
        var atPlay = inStartUp ? TimeSpan.Zero : TimeSpan.FromSeconds(-1);
        var atMoment = inStartUp || inTutorial;
        var looked = TimeSpan.Zero;
        var longest = inTutorial ? LongestTutorial : inStartUp ? LongestStart : LongestStart + LongestPlay;
        while (!process.HasExited && started.Elapsed.TotalSeconds < longest)
        {
            if (atPlay < TimeSpan.Zero && File.Exists(journal) && JournalLines(journal).Any(line => inTutorial ? ReachedStep(line, step) : line.StartsWith("playing", StringComparison.Ordinal)))
            {
                atPlay = started.Elapsed;
            }

            // The short delay is counted from the moment the run's clock gets there.
            // The journal grows long on a fast run, so its clock is read four times a second.
            if (atPlay >= TimeSpan.Zero && !atMoment && started.Elapsed - looked > TimeSpan.FromSeconds(0.25))
            {
                looked = started.Elapsed;
                if (RunClock(journal) >= minute || started.Elapsed.TotalSeconds >= longest - delay)
                {
                    (atMoment, atPlay) = (true, started.Elapsed);
                }
            }

            if (!atMoment)
            {
                Thread.Sleep(20);
                continue;
            }

            if (atPlay >= TimeSpan.Zero && started.Elapsed - atPlay >= TimeSpan.FromSeconds(delay))
            {
                break;
            }

            Thread.Sleep(20);
        }

        var wasRunning = !process.HasExited;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var at = started.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture);
        var reached = JournalLines(journal).LastOrDefault(line => line.StartsWith("step ", StringComparison.Ordinal))?.Split(' ')[2];
        moment = !wasRunning ? $"ended by itself at {at} s"
            : inStartUp ? $"killed starting, {at} s"
            : inTutorial ? $"killed {StepName(reached)}, {at} s"
            : $"killed playing {GameMoment(RunClock(journal))}, {at} s";
        return wasRunning ? Killed : process.ExitCode;
    }

    // The run's game minutes as the journal last gave them, or -1 before it is in the town.
    private static long RunClock(string journal) =>
        JournalLines(journal).LastOrDefault(line => line.StartsWith("clock ", StringComparison.Ordinal))?.Split(' ') is [_, _, var minutes]
            ? long.Parse(minutes, CultureInfo.InvariantCulture)
            : -1;

    private static string GameMoment(long minutes) => minutes < 0 ? "before the town"
        : $"on day {GameClock.DayIndex(minutes) + 1} at {GameClock.MinuteOfDay(minutes) / 60:00}:{GameClock.MinuteOfDay(minutes) % 60:00}";

    private static string StepName(string? index) => index == null ? "before the tutorial"
        : int.Parse(index, CultureInfo.InvariantCulture) is var step and < TutorialSteps ? $"at {(ForceGuidePanel.GuideStep)step}" : "after the tutorial";

    private static bool ReachedStep(string line, int step) =>
        line.Split(' ') is ["step", _, var index] && int.Parse(index, CultureInfo.InvariantCulture) >= step;

    private static void Write(StreamWriter log, string? line)
    {
        if (line != null)
        {
            lock (log)
            {
                log.WriteLine(line);
            }
        }
    }

    // The last line may have been cut short by the kill.
    private static List<string> JournalLines(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Split('\n').ToList();
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }
}

/*
 * Runs each script in child processes of this same program and reports which passed. Without
 * --progress the command is the parent: PlayAll spreads the scripts over workers, and Play starts
 * a child for one script, again and again while it exits with RestartWanted. With --progress it is
 * the child: PlayUntilRestart plays from the saved progress to the end or the next restart. The
 * exit code tells the parent how a child ended, while the progress file and the data folder carry
 * state from one child to the next.
 */
using System.CommandLine;
using System.Diagnostics;
using Daywage.Desktop;
using Newtonsoft.Json;

namespace Daywage.Tools;

/// <summary>Plays scripts. The game's singletons last as long as a process, so each script, and each restart in one, gets its own.</summary>
internal sealed class RunCommand : IDevCommand
{
    /// <summary>
    /// Must differ from 0 and 1, which a child returns for a pass and a failure.
    /// </summary>
    private const int RestartWanted = 75;

    private readonly Argument<string[]> _scripts = new("script") { Description = "play scripts, or folders of them", Arity = ArgumentArity.OneOrMore };
    private readonly Option<int?> _seed = new("--seed") { Description = "replaces the script's own seed" };
    private readonly Option<string?> _data = new("--data") { Description = "a data folder to use and keep" };
    private readonly Option<bool> _window = new("--window") { Description = "plays in a window, in real time" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "prints each line as it is played, and the game's log" };
    private readonly Option<string?> _opener = new("--opener")
    {
        Description = "a command that each page the game opens is also handed to, as the system's opener is given it",
    };

    /// <summary>
    /// Its presence is what makes a process the child, so Play has to pass it.
    /// </summary>
    private readonly Option<string?> _progress = new("--progress") { Hidden = true };

    public Command Create()
    {
        Command command = new("run", "Plays scripts through real input events") { _scripts, _seed, _data, _window, _verbose, _opener, _progress };
        command.SetAction(result => result.GetValue(_progress) is { } progress ? PlayUntilRestart(result, progress) : PlayAll(result));
        return command;
    }

    private int PlayAll(ParseResult result)
    {
        // A path that is not a folder is kept even if nothing is there; its child then fails with
        // a PlayFailure.
        var scripts = result.GetRequiredValue(_scripts)
            .SelectMany(path => Directory.Exists(path) ? Directory.GetFiles(path, "*.play", SearchOption.AllDirectories) : [path])
            .Order(StringComparer.Ordinal)
            .ToList();
        var failed = 0;
        // Scripts are handed out on demand rather than in ranges fixed up front, so a slow one
        // holds back fewer others.
        var oneByOne = System.Collections.Concurrent.Partitioner.Create(scripts, loadBalance: true);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, script =>
        {
            var watch = Stopwatch.StartNew();
            var passed = Play(script, result);
            // Workers run at the same time, so a plain += could lose a failure.
            Interlocked.Add(ref failed, passed ? 0 : 1);
            Console.WriteLine($"{(passed ? "ok    " : "FAILED")} {script} ({watch.Elapsed.TotalSeconds:0.0} s)");
        });
        Console.WriteLine($"scripts: {scripts.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private bool Play(string script, ParseResult result)
    {
        using ScratchFolder scratch = new();
        // Both paths stay the same for all of a script's children, which is how a restart finds
        // its progress and data; scratch must therefore outlive the loop.
        string[] arguments =
        [
            typeof(RunCommand).Assembly.Location, "run", script,
            "--data", result.GetValue(_data) ?? Path.Combine(scratch.Path, "data"),
            "--progress", Path.Combine(scratch.Path, "progress.json"),
            $"--window={result.GetValue(_window)}", $"--verbose={result.GetValue(_verbose)}",
            .. result.GetValue(_seed) is { } seed ? new[] { $"--seed={seed}" } : [],
            .. result.GetValue(_opener) is { } opener ? new[] { "--opener", opener } : [],
        ];
        while (true)
        {
            using var process = Process.Start("dotnet", arguments);
            process.WaitForExit();
            if (process.ExitCode != RestartWanted)
            {
                return process.ExitCode == 0;
            }
        }
    }

    private int PlayUntilRestart(ParseResult result, string progressFile)
    {
        var progress = File.Exists(progressFile) ? JsonConvert.DeserializeObject<ScriptProgress>(File.ReadAllText(progressFile))! : new();
        if (result.GetValue(_verbose))
        {
            Log.Written += (level, message) => Console.WriteLine($"    {level}: {message}");
        }

        try
        {
            // The command line's seed wins over the script's, and a date kept in progress over the
            // script's `date`.
            var script = PlayScript.Load(result.GetRequiredValue(_scripts)[0]);
            SessionOptions options = new()
            {
                DataFolder = result.GetValue(_data)!,
                Seed = result.GetValue(_seed) ?? script.Seed,
                Distro = script.Distro,
            };
            using Driver driver = new(options, progress.Date ?? script.Date) { FailsOnErrors = true, Opener = result.GetValue(_opener) };
            if (result.GetValue(_window))
            {
                driver.OpenWindow();
            }

            var finished = new ScriptPlayer(driver, progress) { Echoes = result.GetValue(_verbose) }.Play(script);
            // Written before the exit code goes out, since the parent starts the next child as
            // soon as it reads RestartWanted.
            File.WriteAllText(progressFile, JsonConvert.SerializeObject(progress));
            return finished ? 0 : RestartWanted;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}

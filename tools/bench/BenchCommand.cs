/*
 * Prints the game's costs as lines of a name and a number, either for one part or for the whole
 * bench. The whole bench first runs the load and crowd parts in child processes through Child,
 * which reads their printed line back, so the format of Print is also the protocol between the
 * two. Only then does it open its own offscreen window, start a town with extra walkers and
 * measure frames, the tour and the idle load, all on that one session. Logged errors go to
 * standard error, apart from the figures.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Daywage.Desktop;

namespace Daywage.Tools;

/// <summary>
/// `./dev bench`: what the running game costs at 1280x720 with the whole town simulated. Start-up and the crowd are
/// measured in processes of their own, since the game lives once per process.
/// </summary>
internal sealed class BenchCommand : IDevCommand
{
    private const int Walkers = 60;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private const int CrowdFactor = 4;
    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);
    private static readonly TimeSpan Evening = TimeSpan.FromHours(19.5);

    public static readonly Vector2 Size = new(1280, 720);

    public Command Create()
    {
        Option<bool> night = new("--night") { Description = "measures with the lights on" };
        Option<string> shot = new("--shot") { Description = "saves the last frame as a PNG file" };
        Option<string> part = new("--part") { Description = "measures one thing alone: load, crowd, or tour" };
        part.AcceptOnlyFromAmong("load", "crowd", "tour");
        // Hidden because the whole bench passes it to its own child processes; 1 leaves the town's
        // counts as they are.
        Option<int> crowd = new("--crowd") { DefaultValueFactory = _ => 1, Hidden = true };
        Option<int> rounds = new("--rounds")
        {
            Description = "how many rounds of scenes, windows and saves the tour plays, for memory over a longer run",
            DefaultValueFactory = _ => Tour.Rounds,
        };
        rounds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("The tour plays one round at least.");
            }
        });
        Command command = new("bench", "Measures start-up, frame times, draw calls, allocation, memory and idle load") { night, shot, part, crowd, rounds };
        command.SetAction(parsed =>
        {
            // --night and --shot count only for the whole bench, --crowd only for the crowd part,
            // and --rounds for the tour and the whole bench.
            switch (parsed.GetValue(part))
            {
                case "load":
                    Print("load_s", StartUp.Measure());
                    break;
                case "crowd":
                    Print("update_ms_mean", MeasureCrowd(parsed.GetValue(crowd)));
                    break;
                case "tour":
                    MeasureTour(parsed.GetValue(rounds));
                    break;
                default:
                    Run(parsed.GetValue(night), parsed.GetValue(shot), parsed.GetValue(rounds));
                    break;
            }
        });
        return command;
    }

    /// <summary>The engine's frame alone, averaged, with each kind of ordinary passer-by multiplied.</summary>
    private static double MeasureCrowd(int factor)
    {
        using ScratchFolder data = new();
        using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        driver.Session.Boot();
        // Done after Boot, which the game's controller needs, and before QuickStart, so that the
        // town starts with the larger counts already in place.
        Driver.Arrange(() => Game.GameController.Instance.passerbyConfigData.passerbyConfigs
            .Where(config => !config.isNpc).ToList().ForEach(config => config.count *= factor));
        driver.QuickStart();
        driver.SetTime(Noon);
        driver.Frames(WarmUpFrames);
        var total = TimeSpan.Zero;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            // One frame at a time, because FrameCost is read after each; the warm-up frames above
            // stay out of the total.
            driver.Frames();
            total += driver.FrameCost;
        }

        ReportErrors(driver);
        return total.TotalMilliseconds / MeasuredFrames;
    }

    private static void Run(bool night, string? shot, int rounds)
    {
        PrintMachineLoad("load_avg_before");
        ForwardFrom("--part", "load");
        // Child gives the name and the value, so [1] is the number. Both means come back rounded
        // to two decimals: 2.5 ms for the town and 5 ms for the crowd print a ratio of 2.
        var town = double.Parse(Child("--part", "crowd", "--crowd", "1")[1], CultureInfo.InvariantCulture);
        var crowded = double.Parse(Child("--part", "crowd", "--crowd", $"{CrowdFactor}")[1], CultureInfo.InvariantCulture);
        Print("crowd_4x_ratio", crowded / town);

        using var window = new GameWindow(offscreen: true, Size, Studio.CacheFolder);
        using ScratchFolder data = new();
        // Declared last, so disposed first: the driver goes before the scratch folder that holds
        // its data, and the window goes after both.
        using var driver = StartInTown(data, night);
        new Node("crowd") { Position = Stage.FindTagged("Player")!.Position }.Add<Crowd>().Gather(Walkers);
        Measure(window);
        // Saved before the tour and the idle measurement change what the window shows, so the
        // picture is of the last measured frame.
        if (shot is not null)
        {
            window.SaveShot(shot);
        }

        Tour.Measure(driver, window, rounds);
        Idle.Measure(driver, window);
        ReportErrors(driver);
        PrintMachineLoad("load_avg_after");
    }

    /// <summary>The round of scenes, windows and saves alone, for its worst frame and its memory.</summary>
    private static void MeasureTour(int rounds)
    {
        using var window = new GameWindow(offscreen: true, Size, Studio.CacheFolder);
        using ScratchFolder data = new();
        using var driver = StartInTown(data, night: false);

        // As in the whole bench, the town has been drawn before: a window's first frame also compiles its shaders. Each frame
        // is waited for, as there: with no screen to wait for, the graphics library would run frames ahead, and the C heap
        // would keep some 160 MB that those took.
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            Runtime.Frame(Driver.FrameTime);
            window.Present();
            window.Renderer.Finish();
        }

        Tour.Measure(driver, window, rounds);
        ReportErrors(driver);
    }

    /// <summary>
    /// The fixed seed is the same as in the crowd part. The caller owns the driver and must dispose
    /// it before the data folder.
    /// </summary>
    private static Driver StartInTown(ScratchFolder data, bool night)
    {
        Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        driver.Session.Boot();
        driver.QuickStart();
        driver.SetTime(night ? Evening : Noon);
        return driver;
    }

    private static void Measure(GameWindow window)
    {
        var (updates, frames) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        var (drawCalls, allocated) = (0, 0L);
        // Counts from -300 so that the warm-up runs the very same body; from 0 to 599 the counter
        // is also the index into the samples.
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Runtime.Frame(Driver.FrameTime);
            // Taken before Present, so it covers the simulation alone; the frame's time runs from
            // the same start until Finish returns, and so includes the update, the drawing and the
            // wait for it.
            var update = Stopwatch.GetElapsedTime(start);
            window.Present();
            window.Renderer.Finish();
            if (frame >= 0)
            {
                (updates[frame], frames[frame]) = (update.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // The draw calls kept are those of the worst frame, not a mean.
                drawCalls = Math.Max(drawCalls, window.Renderer.DrawCalls);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }

        Print("update_ms_p99", Percentile(updates, 0.99));
        Print("frame_ms_p50", Percentile(frames, 0.5));
        Print("frame_ms_p99", Percentile(frames, 0.99));
        Print("draw_calls", drawCalls);
        // Whole-number division drops the remainder: 1500 bytes over 600 frames print as 2. Only
        // this thread's allocations are counted.
        Print("alloc_bytes_per_frame", allocated / MeasuredFrames);
    }

    /// <summary>
    /// Takes a real sample, without interpolating, at the rank rounded down: of 600 samples, 0.99
    /// gives 593.01 and so index 593, and 0.5 gives index 299. The array itself keeps its order; an
    /// empty one throws.
    /// </summary>
    private static double Percentile(double[] samples, double share) => samples.Order().ElementAt((int)(share * (samples.Length - 1)));

    /// <summary>
    /// The name must hold no space, since Child accepts exactly two words, and the invariant
    /// culture keeps the decimal point that its callers parse.
    /// </summary>
    public static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    /// <summary>
    /// An error repeated frame after frame is printed once.
    /// </summary>
    private static void ReportErrors(Driver driver) => driver.TakeErrors().Distinct().ToList().ForEach(Console.Error.WriteLine);

    /// <summary>The machine may be shared, so the figures come with how busy it was.</summary>
    private static void PrintMachineLoad(string name)
    {
        // Where this Linux file is missing, the line is left out; its first field is the load
        // average over one minute.
        if (File.Exists("/proc/loadavg"))
        {
            Print(name, double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture));
        }
    }

    private static void ForwardFrom(params string[] arguments) => Console.WriteLine(string.Join(' ', Child(arguments)));

    /// <summary>Runs this command again in a new process and gives the words of the one line that it prints.</summary>
    private static string[] Child(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var argument in (string[])[typeof(BenchCommand).Assembly.Location, "bench", .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that filled the pipe would otherwise block while
        // this process waited for it to exit. Standard error is not redirected, so it stays out of
        // the parsed text.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Only the last line counts, and only with exit code 0 and two words: "load_s 3.2" gives
        // "load_s" and "3.2". Anything else throws and ends the bench.
        return process.ExitCode == 0 && output.Trim().Split('\n')[^1].Split(' ') is [_, _] words
            ? words
            : throw new InvalidOperationException($"the measurement {string.Join(' ', arguments)} failed: {output}");
    }
}

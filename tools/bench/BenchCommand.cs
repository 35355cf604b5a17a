using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Daywage.Desktop;

namespace Daywage.Tools;

/// <summary>`./dev bench`: what a frame of the running game costs on the main street at noon, with sixty walkers added to its own.</summary>
internal sealed class BenchCommand : IDevCommand
{
    private const int Walkers = 60;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private static readonly TimeSpan Noon = TimeSpan.FromHours(12);
    private static readonly TimeSpan Evening = TimeSpan.FromHours(19.5);
    private static readonly Vector2 Size = new(1280, 720);

    public Command Create()
    {
        Option<bool> night = new("--night") { Description = "measures with the lights on" };
        Option<string> shot = new("--shot") { Description = "saves the last frame as a PNG file" };
        Command command = new("bench", "Measures frame times, draw calls and allocation") { night, shot };
        command.SetAction(parsed => Run(parsed.GetValue(night), parsed.GetValue(shot)));
        return command;
    }

    private static void Run(bool night, string? shot)
    {
        using var window = new GameWindow(offscreen: true, Size, Studio.CacheFolder);
        using ScratchFolder data = new();
        using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        driver.Session.Boot();
        driver.QuickStart();
        driver.SetTime(night ? Evening : Noon);

        new Node("crowd") { Position = Stage.FindTagged("Player")!.Position }.Add<Crowd>().Gather(Walkers);
        Measure(window);
        driver.TakeErrors().Distinct().ToList().ForEach(Console.Error.WriteLine);
        if (shot is not null)
        {
            window.SaveShot(shot);
        }
    }

    private static void Measure(GameWindow window)
    {
        var (updates, frames) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        var (drawCalls, allocated) = (0, 0L);
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Runtime.Frame(Driver.FrameTime);
            var update = Stopwatch.GetElapsedTime(start);
            window.Present();
            window.Renderer.Finish();
            if (frame >= 0)
            {
                (updates[frame], frames[frame]) = (update.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                drawCalls = Math.Max(drawCalls, window.Renderer.DrawCalls);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }

        Print("update_ms_p99", Percentile(updates, 0.99));
        Print("frame_ms_p50", Percentile(frames, 0.5));
        Print("frame_ms_p99", Percentile(frames, 0.99));
        Print("draw_calls", drawCalls);
        Print("alloc_bytes_per_frame", allocated / MeasuredFrames);
    }

    private static double Percentile(double[] samples, double share) => samples.Order().ElementAt((int)(share * (samples.Length - 1)));

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
}

using System.Diagnostics;
using Daywage.Desktop;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>How long a first start takes, from the process to the drawn title screen, with no drawing cached yet.</summary>
internal static class StartUp
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>In seconds. The loading screen's least time is taken away, since it is there to hide this.</summary>
    public static double Measure()
    {
        using ScratchFolder cache = new();
        using ScratchFolder data = new();
        using var window = new GameWindow(offscreen: true, BenchCommand.Size, cache.Path);
        using var session = new GameSession(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(message);
            }
        };

        session.Boot();
        Stage.Find<Loading>()!.delayTime = 0;
        var started = Stopwatch.GetTimestamp();
        window.Run(until: () => StartPanel.Instance.isShow || Stopwatch.GetElapsedTime(started) > Patience);
        if (!StartPanel.Instance.isShow)
        {
            throw new InvalidOperationException("the title screen did not show");
        }

        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }
}

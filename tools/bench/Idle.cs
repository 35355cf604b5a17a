using System.Diagnostics;
using Daywage.Desktop;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>
/// What the game's own loop costs the machine, in percent of one core and counting every thread of the process: while
/// playing, behind the pause menu, and minimised.
/// </summary>
internal static class Idle
{
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1.5);
    /// <summary>As long as a resting game takes between two draws, so that the share counts one.</summary>
    private static readonly TimeSpan MeasuredTime = TimeSpan.FromSeconds(5);

    public static void Measure(Driver driver, GameWindow window)
    {
        BenchCommand.Print("playing_cpu_pct", Share(window));

        Driver.Arrange(() => App.SetFocus(false));
        Driver.Arrange(() => App.SetFocus(true));
        if (!SettingWindow.Instance.IsPausing)
        {
            throw new InvalidOperationException("losing the focus did not open the pause menu");
        }

        BenchCommand.Print("paused_cpu_pct", Share(window));
        driver.Press(Key.Escape);

        window.SetMinimised(true);
        BenchCommand.Print("minimised_cpu_pct", Share(window));
        window.SetMinimised(false);
    }

    private static double Share(GameWindow window)
    {
        Play(window, SettleTime);
        using var process = Process.GetCurrentProcess();
        var (spent, started) = (process.TotalProcessorTime, Stopwatch.GetTimestamp());
        Play(window, MeasuredTime);
        process.Refresh();
        return 100 * (process.TotalProcessorTime - spent) / Stopwatch.GetElapsedTime(started);
    }

    private static void Play(GameWindow window, TimeSpan span)
    {
        var started = Stopwatch.GetTimestamp();
        window.Run(until: () => Stopwatch.GetElapsedTime(started) >= span);
    }
}

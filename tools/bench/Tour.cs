using System.Diagnostics;
using System.Globalization;
using Daywage.Desktop;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>
/// The frames that cost more than walking: going to other scenes, opening the HUD's windows and saving. The round is played
/// a few times, three unless asked otherwise, and the memory after each shows whether anything piles up.
/// </summary>
internal sealed class Tour(Driver driver, GameWindow window)
{
    public const int Rounds = 3;
    private const double Megabyte = 1024 * 1024;

    private static readonly SceneName[] Scenes = [SceneName.后巷, SceneName.公园, SceneName.深圳站, SceneName.酒店前台, SceneName.天地网吧, SceneName.主街道];
    /// <summary>The HUD's buttons, each with how its window is closed; the store does not answer the back key.</summary>
    private static readonly (string Button, string? Close)[] Windows =
        [("bag", null), ("Buff", null), ("Rank", null), ("Map", null), ("Phone", null), ("Store", "storeWindow/Close"), ("Setting", null)];

    private TimeSpan _worst;
    private TimeSpan _carried;
    private string _doing = "";
    private string _worstDuring = "";

    public static void Measure(Driver driver, GameWindow window, int rounds = Rounds)
    {
        Tour tour = new(driver, window);
        driver.FramePlayed += tour.Draw;
        List<double> memory = [];
        for (var round = 0; round < rounds; round++)
        {
            tour.Play();
            memory.Add(SettledMemory());

            // The managed heap, the C heap and the pages of pictures apart from the whole tell a leak in the game's objects
            // from one in the native libraries or one on the graphics card.
            var native = CHeap.InUse() is { } bytes ? string.Create(CultureInfo.InvariantCulture, $", {bytes / Megabyte:0.#} MB in the C heap") : "";
            Console.Error.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"After round {round + 1}: {memory[^1]:0.#} MB in use, {GC.GetTotalMemory(false) / Megabyte:0.#} MB of it managed{native}, {window.Renderer.TexturePages} pages of pictures."));
        }

        driver.FramePlayed -= tour.Draw;
        BenchCommand.Print("worst_frame_ms", tour._worst.TotalMilliseconds);
        Console.Error.WriteLine($"The worst frame came while {tour._worstDuring}.");
        BenchCommand.Print("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        BenchCommand.Print("rss_growth_mb", memory[^1] - memory[0]);
    }

    private static double SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / Megabyte;
    }

    private void Play()
    {
        foreach (var scene in Scenes)
        {
            _doing = $"going to {scene}";
            driver.GoTo(scene);
        }

        foreach (var (button, close) in Windows)
        {
            _doing = $"opening and closing mainPanel/{button}";
            driver.Click($"mainPanel/{button}");
            driver.Wait(1);
            if (close is null)
            {
                driver.Press(Key.Escape);
            }
            else
            {
                driver.Click(close);
            }

            driver.Wait(1);
        }

        // A save is made inside some frame of the game's; here it is counted into the next one.
        _doing = "saving";
        var started = Stopwatch.GetTimestamp();
        Driver.Arrange(() =>
        {
            SaveManager.Instance.OnSaveDataInGame();
            CloudSaveManager.instance.OnUpLoadData();
        });
        _carried = Stopwatch.GetElapsedTime(started);
        driver.Wait(1);
    }

    private void Draw()
    {
        var started = Stopwatch.GetTimestamp();
        window.Present();
        window.Renderer.Finish();
        var frame = driver.FrameCost + Stopwatch.GetElapsedTime(started) + _carried;
        if (frame > _worst)
        {
            (_worst, _worstDuring) = (frame, _doing);
        }

        _carried = TimeSpan.Zero;
    }
}

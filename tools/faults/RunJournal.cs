using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>
/// What a run under test writes down as it plays, a line at a time, so that the lines survive its killing:
/// "t SECONDS" as time passes, "run SECONDS HASH" at every change of the stored run, and once logged in "resumed" with the
/// run's clock and money, "step SECONDS INDEX" at each step of the tutorial and with <see cref="TutorialEnd"/> at its end,
/// "playing" once the player is in the town, and from then on "clock SECONDS MINUTES" with the run's game minutes as they pass.
/// </summary>
internal sealed class RunJournal : IDisposable
{
    /// <summary>The step after the tutorial's last, which is closing the store.</summary>
    public const int TutorialEnd = (int)ForceGuidePanel.GuideStep.CloseStore + 1;

    private const int FramesPerTick = 3;

    private readonly StreamWriter _writer;
    private readonly Driver _driver;
    private readonly DateTimeOffset _start;
    private Main? _main;
    private bool _resumed;
    private bool _playing;
    private int _step = -1;
    private int _frames;
    private Stopwatch? _since;
    private DateTimeOffset _playingAt;
    private long _clock = -1;

    public RunJournal(string path, Driver driver)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        (_driver, _start) = (driver, driver.Clock.GetUtcNow());
        driver.FramePlayed += Write;
        Prefs.Changed += Note;
    }

    /// <summary>Whether play, once in the town, goes no faster than a player's, so that its seconds are a player's seconds.</summary>
    public bool InRealTime { get; init; }

    /// <summary>A short digest of a stored run, the same in every process.</summary>
    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))[..8]);

    /// <summary>Whether a preference holds a player's run, and not one set aside.</summary>
    public static bool IsRunKey(string key) => key.StartsWith("LocalGame_", StringComparison.Ordinal) && !key.Contains("_damaged_", StringComparison.Ordinal);

    public void Dispose()
    {
        _driver.FramePlayed -= Write;
        Prefs.Changed -= Note;
        _writer.Dispose();
    }

    private string Seconds => (_driver.Clock.GetUtcNow() - _start).TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);

    // Every change, even one of several in a frame: the background write may catch any of them.
    private void Note(string key)
    {
        if (IsRunKey(key))
        {
            lock (_writer)
            {
                _writer.WriteLine($"run {Seconds} {Digest(Prefs.GetString(key))}");
            }
        }
    }

    private void Write()
    {
        if (++_frames % FramesPerTick == 0)
        {
            _writer.WriteLine($"t {Seconds}");
        }

        // Looking for the game's singletons before the login would create them before their time.
        _main ??= Stage.Find<Main>();
        if (_main is not { isAllowRun: true })
        {
            return;
        }

        var guide = UiManager.instance.forceGuidePanel;
        var step = guide is { isInGuide: true } ? (int)guide.atIndex : _step < 0 ? -1 : TutorialEnd;
        if (step != _step)
        {
            _step = step;
            _writer.WriteLine($"step {Seconds} {step}");
        }

        if (!SaveManager.Instance.HasRun)
        {
            return;
        }

        if (!_resumed)
        {
            _resumed = true;
            var record = SaveManager.Instance.saveDataInGame;
            _writer.WriteLine($"resumed {Seconds} {record.gameDuration} {record.playerData.money}");
        }

        if (!_playing && _resumed && MainPanel.Instance.isShow && CloudSaveManager.instance.saveData.forceGuideComplete)
        {
            _playing = true;
            _writer.WriteLine($"playing {Seconds}");
            (_since, _playingAt) = (InRealTime ? Stopwatch.StartNew() : null, _driver.Clock.GetUtcNow());
        }

        if (_playing && SaveManager.Instance.saveDataInGame.gameDuration is var minutes && minutes != _clock)
        {
            _clock = minutes;
            _writer.WriteLine($"clock {Seconds} {minutes}");
        }

        if (_since != null && _driver.Clock.GetUtcNow() - _playingAt - _since.Elapsed is { TotalMilliseconds: > 1 } ahead)
        {
            Thread.Sleep(ahead);
        }
    }
}

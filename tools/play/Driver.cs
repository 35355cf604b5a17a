using System.Collections.Concurrent;
using System.Diagnostics;
using Daywage.Desktop;

namespace Daywage.Tools;

/// <summary>Runs the whole game on a virtual clock and plays it by input events. Scripts, the bot and the gallery share it.</summary>
internal sealed partial class Driver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    /// <summary>A Wednesday morning that is no holiday.</summary>
    public static readonly DateTimeOffset DefaultDate = new(2026, 3, 4, 10, 0, 0, TimeSpan.FromHours(8));

    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan OpenerTime = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<string> _errors = new();
    private int _settledWork;

    public Driver(SessionOptions options, DateTimeOffset? date = null)
    {
        Clock = new VirtualClock(date ?? DefaultDate, TimeZoneInfo.CreateCustomTimeZone("Scripted", DefaultDate.Offset, null, null));
        Log.Written += Collect;
        Session = new GameSession(options with { Clock = Clock });
        App.Browser = BrowserHandOff.Through(handed =>
        {
            (HandedPage, OpenedPage) = (handed, BrowserHandOff.Follow(handed));
            if (Opener != null)
            {
                // Waited for, so that what it looks at is still there.
                using var opener = Process.Start(Opener, [handed.AbsoluteUri]);
                if (!opener.WaitForExit(OpenerTime))
                {
                    throw new PlayFailure($"the opener {Opener} did not end within {OpenerTime.TotalSeconds} s");
                }
            }
        });
    }

    /// <summary>Raised after every frame, for whoever draws it.</summary>
    public event Action? FramePlayed;

    public GameSession Session { get; }

    public VirtualClock Clock { get; }

    /// <summary>The page that the game last asked the browser for, as the browser reached it.</summary>
    public Uri? OpenedPage { get; private set; }

    /// <summary>A command that is handed each page too, as the system's opener would be.</summary>
    public string? Opener { get; init; }

    /// <summary>What the system's opener was last given for it, which every user of the computer may read.</summary>
    public Uri? HandedPage { get; private set; }

    /// <summary>The page that the browser showed after its button was last pressed.</summary>
    public string? ConfirmedPage { get; set; }

    /// <summary>How long the last frame took to play, without waiting for the services' replies or drawing.</summary>
    public TimeSpan FrameCost { get; private set; }

    /// <summary>Whether a logged error stops the play at the end of its frame.</summary>
    public bool FailsOnErrors { get; set; }

    /// <summary>Errors that contain one of these texts are expected.</summary>
    public List<string> AllowedErrors { get; } = [];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            Runtime.Frame(FrameTime);
            FrameCost = Stopwatch.GetElapsedTime(started);
            AwaitRequests();
            FramePlayed?.Invoke();
            if (FailsOnErrors && !_errors.IsEmpty && TakeErrors() is [var first, ..])
            {
                throw new PlayFailure($"the game logged an error: {first}");
            }
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Plays on until a condition holds; false when the time runs out first.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds; !condition(); left -= FrameTime)
        {
            if (left <= 0)
            {
                return false;
            }

            Frames();
        }

        return true;
    }

    public void Until(Func<bool> condition, float seconds, string what)
    {
        if (!TryUntil(condition, seconds))
        {
            throw new PlayFailure($"waited {seconds} s in vain for {what}");
        }
    }

    /// <summary>Starts the game and plays through the loading screen.</summary>
    public void BootToTitle()
    {
        Session.Boot();
        Until(() => Game.StartPanel.Instance.isShow, 60, "the title screen");
        Wait(1);
    }

    public List<string> TakeErrors()
    {
        List<string> errors = [];
        while (_errors.TryDequeue(out var error))
        {
            errors.Add(error);
        }

        return errors.FindAll(error => !AllowedErrors.Exists(error.Contains));
    }

    public void Dispose()
    {
        Session.Dispose();
        _window?.Dispose();
        Log.Written -= Collect;
    }

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Enqueue(message);
        }
    }

    // Virtual time stands still while a request is under way, or its time-out would fire before the server could answer.
    // A request that has just ended may still be on a worker thread on its way to the main thread's queue, so the frame
    // waits until no worker has anything left to run before it goes on.
    private void AwaitRequests()
    {
        var started = Stopwatch.GetTimestamp();
        while ((PendingWork.Any || PendingWork.Finished != _settledWork) && Stopwatch.GetElapsedTime(started) < LongestRequest)
        {
            _settledWork = PendingWork.Finished;
            do
            {
                Thread.Sleep(2);
            }
            while (!PendingWork.Any && WorkersAreBusy() && Stopwatch.GetElapsedTime(started) < LongestRequest);
            MainThread.Pump();
        }
    }

    private static bool WorkersAreBusy()
    {
        ThreadPool.GetMaxThreads(out var most, out _);
        ThreadPool.GetAvailableThreads(out var idle, out _);
        return ThreadPool.PendingWorkItemCount > 0 || idle < most;
    }
}

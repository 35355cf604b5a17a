/*
 * Spreads iterator methods over frames. Routine.Start lists an iterator and runs it at once to its
 * first yield; from then on ResumeAll, called for one of two parts of the frame, asks the yielded
 * Wait whether it is over and, if so, moves the iterator one step. A Wait is plain data whose
 * clocks and condition are checked only then. The routines share one list without a lock, so start
 * and resume them on one thread.
 */
namespace Daywage.Engine;

/// <summary>What a routine yields to say when it goes on. Every wait lasts into a later part of the frame at least.</summary>
public readonly struct Wait
{
    private double ScaledEnd { get; init; }

    private double UnscaledEnd { get; init; }

    private long Frame { get; init; }

    private Func<bool>? Condition { get; init; }

    private bool AtEndOfFrame { get; init; }

    public static Wait NextFrame => new() { Frame = Time.FrameCount + 1 };

    /// <summary>After this frame's layout.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    public static Wait Seconds(float seconds) => NextFrame with { ScaledEnd = Time.Now + seconds };

    public static Wait UnscaledSeconds(float seconds) => NextFrame with { UnscaledEnd = Time.UnscaledNow + seconds };

    public static Wait Until(Func<bool> condition) => NextFrame with { Condition = condition };

    /// <summary>Runs a callback when the wait is over.</summary>
    public Routine Then(Action callback)
    {
        return Routine.Start(Steps(this));

        // A struct's local function can't use "this", so the wait comes in as an argument.
        IEnumerable<Wait> Steps(Wait wait)
        {
            yield return wait;
            callback();
        }
    }

    public Task AsTask()
    {
        TaskCompletionSource done = new();
        Then(done.SetResult);
        return done.Task;
    }

    /// <summary>
    /// Ends left unset are 0 and so already past. The condition comes last, so it isn't asked
    /// before the next frame. EndOfFrame leaves Frame at 0 and can therefore end in the very frame
    /// that yielded it.
    /// </summary>
    internal bool IsOver(bool endOfFrame) => AtEndOfFrame == endOfFrame
        && Time.FrameCount >= Frame && Time.Now >= ScaledEnd && Time.UnscaledNow >= UnscaledEnd && (Condition?.Invoke() ?? true);
}

/// <summary>An iterator method spread over frames.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];
    private readonly IEnumerator<Wait> _steps;

    private Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Runs a routine that no node owns, up to its first wait.</summary>
    public static Routine Start(IEnumerable<Wait> steps)
    {
        Routine routine = new(steps.GetEnumerator());
        Running.Add(routine);
        routine.Resume(endOfFrame: null);
        return routine;
    }

    public void Stop() => IsRunning = false;

    internal static void ResumeAll(bool endOfFrame)
    {
        // The count is taken first, so a routine started during the pass, which has already run to
        // its first wait, isn't asked until the next pass. Stopped routines stay listed until the
        // loop ends, which keeps the indexes steady.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].Resume(endOfFrame);
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void StopAll()
    {
        Running.ForEach(routine => routine.Stop());
        Running.Clear();
    }

    private void Resume(bool? endOfFrame)
    {
        try
        {
            // Start passes null to skip the question, because Current means nothing before the
            // first MoveNext. A condition that throws is caught here too and ends only its own
            // routine.
            if (IsRunning && (endOfFrame == null || _steps.Current.IsOver(endOfFrame.Value)) && !_steps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Fault(error);
        }
    }
}

/*
 * Makes tweens and runs them from one shared list. The constructor adds a new tween to Live;
 * StepAll moves those that play, then drops the finished. Killing only clears a flag, so callbacks
 * may make, kill or complete tweens while StepAll or CompleteAll walks the list by index. The
 * typed makers hand a blend to the generic To, which builds on Custom.
 */
namespace Daywage.Engine;

public partial class Tween
{
    private static readonly List<Tween> Live = [];

    /// <summary>The general form: <paramref name="begin"/> reads the start state and returns what shows an eased progress.</summary>
    public static Tween Custom(float duration, Func<Action<float>> begin) => new(duration, begin);

    /// <summary>
    /// With nothing to show, only the clock runs; 0 seconds still waits for the next step.
    /// </summary>
    public static Tween Delay(float seconds, Action? callback) => new Tween(seconds, null).OnComplete(callback);

    public static Tween DelayUnscaled(float seconds, Action? callback) => Delay(seconds, callback).Unscaled();

    /// <summary>Calls back after every interval, at most once a frame, until killed.</summary>
    public static Tween Every(float seconds, Action callback) => new Tween(Math.Max(seconds, 0.001f), null).WithLoops(-1).OnLoop(callback);

    public static Sequence Sequence() => new();

    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) => To(get, set, end, duration, float.Lerp);

    /// <summary>
    /// Rounds to the nearest whole, halves to even: 0 to 5 at 0.5 gives 2. Blending in double keeps
    /// large ints exact.
    /// </summary>
    public static Tween To(Func<int> get, Action<int> set, int end, float duration) =>
        To(get, set, end, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        To(get, set, end, duration, static (from, to, t) => from + (to - from) * t);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, static (from, to, t) => from + (to - from) * t);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) => To(get, set, end, duration, Color.Lerp);

    /// <summary>The last step writes exactly <paramref name="end"/>.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) => Custom(duration, () =>
    {
        // Runs once, when the delay is over; later rounds and rewinds reuse this start.
        var start = get();
        return t => set(t == 1 ? end : blend(start, end, t));
    });

    public static void KillAll(object target)
    {
        foreach (var tween in Live)
        {
            if (tween.Target == target && !tween.IsNested)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>Completes the target's tweens, oldest first; those that their callbacks start are left running.</summary>
    public static void CompleteAll(object target, bool callbacks = true)
    {
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            if (Live[i].Target == target && !Live[i].IsNested)
            {
                Live[i].Complete(callbacks);
            }
        }
    }

    /// <summary>
    /// Matches by reference. A paused tween does not count, nor a kept one resting at its end; one
    /// still in its delay does.
    /// </summary>
    public static bool IsTweening(object target) => Live.Exists(tween => tween.Target == target && tween.IsPlaying);

    /// <summary>Kills every tween and delayed call there is.</summary>
    public static void KillAll() => Live.ForEach(tween => tween.Kill());

    internal static void StepAll()
    {
        // Tweens made during this pass lie beyond the count and first move in the next.
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            var tween = Live[i];
            try
            {
                if (tween.IsPlaying && !tween.IsNested)
                {
                    tween.Step();
                }
            }
            catch (Exception error)
            {
                // Otherwise a setter that throws would do so again every frame.
                tween.Kill();
                Log.Fault(error);
            }
        }

        // Waits until the loop is over, as removing shifts indices. A nested tween leaves because
        // its sequence steps it; a paused one, which Step never checks, goes with its destroyed
        // node.
        Live.RemoveAll(static tween => !tween.IsActive || tween.IsNested || tween.Target is Node { IsDestroyed: true });
    }
}

/*
 * Drives timed callbacks from one component that makes its own node when first asked for. AddUA
 * builds a record and AddUpdateAnimation stamps its start and queues it; Step then feeds it
 * progress until its end time has passed. A record's callbacks run inside Step, apart from a first
 * progress of 0 that may be given on adding.
 */
namespace Daywage.Game;

/// <summary>A callback that is fed a progress from 0 to 1 over a stretch of scaled time.</summary>
public sealed class UpdateAnimation
{
    public double startTime;
    public float delay;
    public float timeLength;
    public Action<float>? action;
    public Action? firstCall;
    public Action? endCallback;

    public double activeTime => startTime + delay;

    /// <summary>
    /// Started at 10 with a delay of 1 and a length of 2, a record is active after 11, has progress
    /// 0.5 at 12 and ends on the first frame after 13.
    /// </summary>
    public double endTime => startTime + delay + timeLength;
}

/// <summary>Runs <see cref="UpdateAnimation"/> records every frame, in the order they were added.</summary>
public sealed class AnimationTools : Component
{
    private static AnimationTools? _singleton;

    public List<UpdateAnimation?> animDArray = [];

    /// <summary>
    /// A destroyed instance is replaced by a new one, whose list starts empty.
    /// </summary>
    public static AnimationTools singleton =>
        _singleton is { IsDestroyed: false } ? _singleton : _singleton = new Node("Animation Tools").Add<AnimationTools>();

    public UpdateAnimation AddUA(float delay, float timeLength, Action<float>? action, Action? endCallback = null, Action? firstCall = null)
    {
        UpdateAnimation anim = new() { delay = delay, timeLength = timeLength, action = action, endCallback = endCallback, firstCall = firstCall };
        AddUpdateAnimation(anim);
        return anim;
    }

    public void AddUpdateAnimation(UpdateAnimation anim)
    {
        anim.startTime = Time.Now;
        animDArray.Add(anim);
        if (anim.action != null && anim.delay <= 0)
        {
            // Without a delay the action gets 0 at once, so its starting state does not wait for
            // the next Step.
            anim.action(0);
        }
    }

    protected override void Step()
    {
        var now = Time.Now;
        for (var i = 0; i < animDArray.Count;)
        {
            var anim = animDArray[i];
            if (anim == null)
            {
                animDArray.RemoveAt(i);
            }
            else if (now > anim.endTime)
            {
                // Removed before its callbacks run, so that they can add records, or this one
                // again, without upsetting the index.
                animDArray.RemoveAt(i);
                RunFirstCall(anim);
                anim.action?.Invoke(1);
                anim.endCallback?.Invoke();
            }
            else
            {
                if (now > anim.activeTime)
                {
                    RunFirstCall(anim);
                    // A length of 0 never reaches this division, since activeTime and endTime are
                    // then equal and the branch above takes the record.
                    anim.action?.Invoke(Math.Clamp((float)((now - anim.activeTime) / anim.timeLength), 0, 1));
                }

                i++;
            }
        }
    }

    private static void RunFirstCall(UpdateAnimation anim)
    {
        var first = anim.firstCall;
        // Cleared before the call, so it runs once even though later frames come here again.
        anim.firstCall = null;
        first?.Invoke();
    }
}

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

    public double endTime => activeTime + timeLength;
}

/// <summary>Runs <see cref="UpdateAnimation"/> records as tweens.</summary>
public sealed class AnimationTools : Component
{
    public static AnimationTools singleton => field is { IsDestroyed: false } ? field : field = new Node("Animation Tools").Add<AnimationTools>();

    public UpdateAnimation AddUA(float delay, float timeLength, Action<float>? action, Action? endCallback = null, Action? firstCall = null)
    {
        UpdateAnimation anim = new() { delay = delay, timeLength = timeLength, action = action, endCallback = endCallback, firstCall = firstCall };
        AddUpdateAnimation(anim);
        return anim;
    }

    public void AddUpdateAnimation(UpdateAnimation anim)
    {
        anim.startTime = Time.Now;
        Tween.Value(0, 1, anim.timeLength, progress => anim.action?.Invoke(progress))
            .WithDelay(anim.delay).WithEase(Ease.Linear).OnStart(anim.firstCall).OnComplete(anim.endCallback).For(this);
        if (anim.delay <= 0)
        {
            anim.action?.Invoke(0);
        }
    }
}

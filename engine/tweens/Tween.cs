namespace Daywage.Engine;

/// <summary>How a tween's later rounds run.</summary>
public enum LoopKind { Restart, Yoyo }

/// <summary>
/// A change over time. It first moves at the next tween step, never inside the call that made it, reads its start value
/// after its delay, and goes on whether or not its target is active. A handle is never reused, so a dead one is harmless.
/// </summary>
public partial class Tween
{
    private Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _onStart, _onUpdate, _onLoop, _onComplete;
    private Ease _ease = Ease.OutQuad;
    private LoopKind _loopKind;
    private int _loops = 1;
    private float _delay;
    private double _elapsed;
    private bool _begun, _unscaled, _kept, _backwards, _paused;

    private protected Tween(float duration, Func<Action<float>>? begin)
    {
        (Duration, _begin) = (Math.Max(0, duration), begin);
        Live.Add(this);
    }

    /// <summary>The length of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>What <see cref="KillAll(object)"/> finds it by. A tween dies with a target that is a node or component.</summary>
    public object? Target { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Not yet killed. A tween that is not kept is killed when it completes.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete { get; private set; }

    internal double Length => _delay + (_loops < 0 ? double.PositiveInfinity : (double)Duration * _loops);

    /// <summary>Inside a sequence, which then drives it.</summary>
    internal bool IsNested { get; set; }

    public Tween WithEase(Ease ease) => Set(ref _ease, ease);

    public Tween WithDelay(float seconds) => Set(ref _delay, Math.Max(0, seconds));

    /// <summary>Plays <paramref name="count"/> rounds in all; a negative count never ends.</summary>
    public Tween WithLoops(int count, LoopKind kind = LoopKind.Restart) => Set(ref _loops, count == 0 ? 1 : count).Set(ref _loopKind, kind);

    public Tween For(object? target)
    {
        Target = target;
        return this;
    }

    public Tween Unscaled(bool unscaled = true) => Set(ref _unscaled, unscaled);

    /// <summary>Stays alive at its ends, to be played again or backwards.</summary>
    public Tween Kept() => Set(ref _kept, true);

    public Tween OnStart(Action? callback) => Set(ref _onStart, callback);

    public Tween OnUpdate(Action? callback) => Set(ref _onUpdate, callback);

    /// <summary>Called at the end of each round.</summary>
    public Tween OnLoop(Action? callback) => Set(ref _onLoop, callback);

    /// <summary>Sets the one completion callback.</summary>
    public Tween OnComplete(Action? callback) => Set(ref _onComplete, callback);

    public Tween Pause() => Set(ref _paused, true);

    public Tween Play() => Set(ref _paused, IsComplete && !_backwards);

    public Tween PlayForward() => Set(ref _backwards, false).Play();

    /// <summary>Runs back from where it is, and pauses at its start.</summary>
    public Tween PlayBackward() => Set(ref _backwards, true).Play();

    public Tween Restart() => Rewind().PlayForward();

    /// <summary>Goes back to the start and pauses.</summary>
    public Tween Rewind()
    {
        if (IsActive)
        {
            Seek(0, callbacks: false);
            (_elapsed, IsComplete) = (0, false);
        }

        return Pause();
    }

    /// <summary>Stops where it is; no callback runs.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the callback now. Does nothing to a finished, killed or endless tween.</summary>
    public void Complete(bool callbacks = true)
    {
        if (IsActive && !IsComplete && _loops >= 0)
        {
            Seek(Length, callbacks);
        }
    }

    /// <summary>Shows the state at a time, delay included, and raises what happens on arriving there.</summary>
    internal void Seek(double time, bool callbacks)
    {
        var before = Math.Max(0, _elapsed - _delay);
        _elapsed = Math.Clamp(time, 0, Length);
        if (!_begun && time < _delay)
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            _apply = _begin?.Invoke();
            _begin = null;
            Log.Guard(callbacks ? _onStart : null);
        }

        var (wasComplete, local) = (IsComplete, Math.Max(0, _elapsed - _delay));
        var atEnd = time >= Length;
        var round = atEnd ? _loops - 1 : RoundAt(local);
        var progress = atEnd ? 1 : Duration > 0 ? (float)(local / Duration - round) : 0;
        var newRound = round > RoundAt(before) && !wasComplete;
        IsComplete = atEnd;
        if (newRound && _loopKind == LoopKind.Restart)
        {
            StartRound(callbacks);
        }

        Show(_loopKind == LoopKind.Yoyo && round % 2 == 1 ? 1 - progress : progress, callbacks);
        var ended = atEnd && !wasComplete && IsActive;
        Log.Guard(callbacks ? _onUpdate : null);
        Log.Guard(callbacks && (newRound || ended) ? _onLoop : null);
        if (ended)
        {
            (_paused, IsActive) = (true, IsActive && (_kept || IsNested));
            Log.Guard(callbacks ? _onComplete : null);
        }
    }

    private protected virtual void Show(float progress, bool callbacks) => _apply?.Invoke(_ease.Evaluate(progress));

    private protected virtual void StartRound(bool callbacks) { }

    private int RoundAt(double time) => Duration > 0 ? (int)(time / Duration) : 0;

    private void Step()
    {
        var delta = (_unscaled ? Time.UnscaledDelta : Time.Delta) * TimeScale;
        if (Target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            Kill();
        }
        else if (_backwards)
        {
            Seek(_elapsed - delta, callbacks: true);
            _paused |= _elapsed <= 0;
        }
        else
        {
            Seek(_elapsed + delta, callbacks: true);
        }
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

namespace Daywage.Game.AudioEvents;

/// <summary>One playing audio event. It goes back to the pool by itself when its sound, its target or its reason ends.</summary>
public sealed class AudioEmitter : Component
{
    private readonly Queue<AudioAnim> _audioAnimQueue = new();
    private AudioEvent? _audioEvent;
    private AudioClip? _clip;
    private Node? _followingTarget;
    private Func<float>? _volumeControlFunction, _pitchControlFunction;
    private Func<bool>? _playStateControlFunction;
    private double _animStart;

    /// <summary>Seconds into the clip; negative during the delay.</summary>
    private float _position;

    public Voice audioSource { get; } = new();

    /// <summary>Before the distance is taken into account.</summary>
    public float Volume { get; private set; } = 1;

    public bool isPlaying => _clip != null && (_audioEvent!.loop || _position < _clip.Length);

    public bool canPlay => (_playStateControlFunction?.Invoke() ?? true) && _followingTarget is not { IsDestroyed: true };

    public AudioEmitter FadeIn(float duration) => Enqueue(new AudioAnim(false, duration, 0, _audioEvent?.volume ?? 0));

    public AudioEmitter FadeOut(float duration) => Enqueue(new AudioAnim(false, duration, _audioEvent?.volume ?? 0, 0));

    public AudioEmitter ThenStop() => Enqueue(new AudioAnim(true, 0, 0, 0));

    public AudioEmitter SetVolume(float factor)
    {
        Volume = _audioEvent?.volume * factor ?? Volume;
        return Apply();
    }

    public AudioEmitter SetPitch(float factor)
    {
        audioSource.Pitch = _audioEvent?.pitch * factor ?? audioSource.Pitch;
        return this;
    }

    public AudioEmitter SetVolumeControlFunction(Func<float> function) => SetVolume((_volumeControlFunction = function)());

    public AudioEmitter SetPitchControlFunction(Func<float> function) => SetPitch((_pitchControlFunction = function)());

    public AudioEmitter SetPlayStateControlFunction(Func<bool> function)
    {
        _playStateControlFunction = function;
        if (!canPlay)
        {
            Stop();
        }

        return this;
    }

    public void Stop()
    {
        if (!Node.Active)
        {
            return;
        }

        _audioAnimQueue.Clear();
        (_audioEvent, _clip, _followingTarget) = (null, null, null);
        (_volumeControlFunction, _pitchControlFunction, _playStateControlFunction) = (null, null, null);
        (Node.Position, Node.Active, audioSource.Pan, audioSource.Group) = (Vector3.Zero, false, 0, null);
        AudioManager.instance.AudioEmitterEnqueue(this);
    }

    internal void Begin(AudioEvent audioEvent, Node? target, float delay)
    {
        (_audioEvent, _followingTarget, _position) = (audioEvent, audioEvent.followMotion ? target : null, -delay);
        (Node.Active, Node.Position) = (true, target?.Position ?? Node.Position);
        SetVolume(1).SetPitch(1);
        audioSource.Pan = audioEvent.stereoPan;
        audioSource.Group = audioEvent.outputGroup == "" ? null : MixerGroup.Named(audioEvent.outputGroup);
        if (!audioEvent.IsCoolingDown)
        {
            (_clip, audioEvent.LastPlayTime) = (audioEvent.PickClip(), Time.Now);
            StartWhenDue();
        }
    }

    protected override void OnDisabled() => audioSource.Stop();

    protected override void Step()
    {
        if (!isPlaying || !canPlay)
        {
            Stop();
            return;
        }

        _position += Time.UnscaledDelta * (_position < 0 ? 1 : audioSource.Pitch);
        Node.Position = _followingTarget?.Position ?? Node.Position;
        Animate();
        if (_volumeControlFunction != null)
        {
            SetVolume(_volumeControlFunction());
        }

        if (_pitchControlFunction != null)
        {
            SetPitch(_pitchControlFunction());
        }

        Apply().StartWhenDue();
    }

    private void StartWhenDue()
    {
        if (_position >= 0 && _clip != null && audioSource.Clip == null)
        {
            audioSource.Play(_clip, _audioEvent!.loop);
        }
    }

    private void Animate()
    {
        if (!_audioAnimQueue.TryPeek(out var anim))
        {
            return;
        }

        if (anim.Stops)
        {
            Stop();
            return;
        }

        var t = anim.TotalTime > 0 ? Math.Min(1, (float)(Time.Now - _animStart) / anim.TotalTime) : 1;
        Volume = float.Lerp(anim.InitValue, anim.TargetValue, t * t);
        while (t >= 1 && _audioAnimQueue.TryPeek(out var next) && !next.Stops && next.TargetValue == anim.TargetValue)
        {
            _audioAnimQueue.Dequeue();
            _animStart = Time.Now;
        }
    }

    private AudioEmitter Enqueue(AudioAnim anim)
    {
        // A handle kept after its sound ended must not leave a fade for the emitter's next user.
        if (Node.Active)
        {
            _animStart = _audioAnimQueue.Count == 0 ? Time.Now : _animStart;
            _audioAnimQueue.Enqueue(anim);
        }

        return this;
    }

    private AudioEmitter Apply()
    {
        audioSource.Volume = Volume * (_audioEvent?.LoudnessAt(Vector3.Distance(Node.Position, Camera.View.Position)) ?? 1);
        return this;
    }

    private readonly record struct AudioAnim(bool Stops, float TotalTime, float InitValue, float TargetValue);
}

/*
 * Plays one audio event from Begin to Stop. Begin takes the event, target and delay and picks a
 * clip; each Step then advances the position, follows the target, runs the queued fades, asks the
 * control functions and sets the loudness for the camera's distance. Step calls Stop once the clip
 * has ended or canPlay turns false, and Stop clears the state and hands the emitter back to
 * AudioManager. Fades and stops queued by the caller run one after another in Animate.
 */
namespace Daywage.Game.AudioEvents;

/// <summary>One playing audio event. It goes back to the pool by itself when its sound, its target or its reason ends.</summary>
public sealed class AudioEmitter : Component
{
    private readonly Voice _audioSource = new();
    private AudioEvent? _audioEvent;
    private Node? _followingTarget;
    private readonly Queue<AudioAnim> _audioAnimQueue = new();
    private Func<float>? volumeControlFunction;
    private Func<float>? pitchControlFunction;
    private Func<bool>? playStateControlFunction;
    /// <summary>
    /// Null while no sound is assigned, as after Stop or when Begin finds the event cooling down;
    /// isPlaying is then false and the next Step stops the emitter.
    /// </summary>
    private AudioClip? _clip;

    /// <summary>Seconds into the clip; negative during the delay.</summary>
    private float _position;

    public Voice audioSource => _audioSource;

    /// <summary>Before the distance is taken into account.</summary>
    public float Volume { get; private set; } = 1;

    /// <summary>
    /// A negative position is below the clip's length, so an emitter still in its delay counts as
    /// playing. A looping event does not end by position.
    /// </summary>
    public bool isPlaying => _clip != null && (_audioEvent!.loop || _position < _clip.Length);

    /// <summary>What a queued step of the emitter does.</summary>
    public enum AudioAnimType
    {
        Volume = 0,
        Stop = 1,
    }

    /// <summary>
    /// Without a control function or a target nothing objects; a followed target ends the sound
    /// only once it is destroyed.
    /// </summary>
    public bool canPlay => (playStateControlFunction?.Invoke() ?? true) && _followingTarget is not { IsDestroyed: true };

    public AudioEmitter FadeIn(float duration) => Enqueue(new AudioAnim(AudioAnimType.Volume, duration, 0, _audioEvent?.volume ?? 0));

    public AudioEmitter FadeOut(float duration) => Enqueue(new AudioAnim(AudioAnimType.Volume, duration, _audioEvent?.volume ?? 0, 0));

    public AudioEmitter ThenStop() => Enqueue(new AudioAnim(AudioAnimType.Stop, 0, 0, 0));

    public AudioEmitter SetVolume(float factor)
    {
        // The factor applies to the event's own volume, not the current one, so repeated calls do
        // not add up: 0.8 with factor 0.5 gives 0.4 each time. Without an event the volume stays
        // as it is.
        Volume = _audioEvent?.volume * factor ?? Volume;
        return Apply();
    }

    public AudioEmitter SetPitch(float factor)
    {
        audioSource.Pitch = _audioEvent?.pitch * factor ?? audioSource.Pitch;
        return this;
    }

    /// <summary>
    /// The function is called at once and again in each Step after the fades, so its result
    /// replaces the volume a fade has set.
    /// </summary>
    public AudioEmitter SetVolumeControlFunction(Func<float> function) => SetVolume((volumeControlFunction = function)());

    public AudioEmitter SetPitchControlFunction(Func<float> function) => SetPitch((pitchControlFunction = function)());

    public AudioEmitter SetPlayStateControlFunction(Func<bool> function)
    {
        playStateControlFunction = function;
        if (!canPlay)
        {
            Stop();
        }

        return this;
    }

    public void Stop()
    {
        // An inactive emitter has already been handed back; returning here keeps a second call
        // from queueing it in the pool twice.
        if (!Node.Active)
        {
            return;
        }

        _audioAnimQueue.Clear();
        (_audioEvent, _clip, _followingTarget) = (null, null, null);
        (volumeControlFunction, pitchControlFunction, playStateControlFunction) = (null, null, null);
        (Node.Position, Node.Active, audioSource.Pan, audioSource.Group) = (Vector3.Zero, false, 0, null);
        // Comes last, so the emitter enters the pool with its state already cleared.
        AudioManager.instance.AudioEmitterEnqueue(this);
    }

    /// <summary>
    /// The target gives the starting position in any case, but is kept and followed only if the
    /// event asks for it. A delay of 2 starts the position at -2.
    /// </summary>
    internal void Begin(AudioEvent audioEvent, Node? target, float delay)
    {
        (_audioEvent, _followingTarget, _position) = (audioEvent, audioEvent.followMotion ? target : null, -delay);
        (Node.Active, Node.Position) = (true, target?.Position ?? Node.Position);
        // Needs the event and the position set above, since the volume depends on both.
        SetVolume(1).SetPitch(1);
        audioSource.Pan = audioEvent.stereoPan;
        audioSource.Group = audioEvent.outputGroup == "" ? null : MixerGroup.Named(audioEvent.outputGroup);
        if (!audioEvent.IsCoolingDown)
        {
            (_clip, audioEvent._lastPlayTime) = (audioEvent.PickClip(), Time.Now);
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

        // The delay runs at normal speed and the clip at its pitch: at pitch 2, a delta of 0.016
        // advances the position by 0.032.
        _position += Time.UnscaledDelta * (_position < 0 ? 1 : audioSource.Pitch);
        Node.Position = _followingTarget?.Position ?? Node.Position;
        // May call Stop. The rest of this step then does no harm, as the control functions and the
        // clip are null by then.
        Animate();
        if (volumeControlFunction != null)
        {
            SetVolume(volumeControlFunction());
        }

        if (pitchControlFunction != null)
        {
            SetPitch(pitchControlFunction());
        }

        Apply().StartWhenDue();
    }

    private void StartWhenDue()
    {
        // A voice that already holds a clip is not started again, so this can be called in each
        // Step.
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

        anim.timeCost = (float)(Time.Now - anim.startTime);
        if (anim.animType == AudioAnimType.Stop)
        {
            Stop();
            return;
        }

        // A step without duration jumps straight to its target. Otherwise the share is squared
        // below, so a fade from 0 to 0.8 stands at 0.2 halfway through.
        var t = anim.totalTime > 0 ? Math.Clamp(anim.timeCost / anim.totalTime, 0, 1) : 1;
        Volume = anim.initValue + t * t * (anim.targetValue - anim.initValue);
        if (anim.timeCost < anim.totalTime)
        {
            return;
        }

        // Steps that would only repeat the one just ended go with it.
        _audioAnimQueue.Dequeue();
        // A second FadeOut, for example, would start again from the event's full volume and make
        // the sound jump back up.
        while (_audioAnimQueue.TryPeek(out var next) && next.animType == anim.animType && next.targetValue == anim.targetValue)
        {
            _audioAnimQueue.Dequeue();
        }

        // The next step's clock starts only now, so its time waiting in the queue does not count.
        if (_audioAnimQueue.TryPeek(out var head))
        {
            (head.startTime, head.timeCost) = (Time.Now, 0);
        }
    }

    private AudioEmitter Enqueue(AudioAnim anim)
    {
        // A handle kept after its sound ended must not leave a fade for the emitter's next user.
        if (Node.Active)
        {
            anim.startTime = _audioAnimQueue.Count == 0 ? Time.Now : double.NaN;
            _audioAnimQueue.Enqueue(anim);
        }

        return this;
    }

    private AudioEmitter Apply()
    {
        // Volume itself is left unchanged, so the distance factor does not build up from one Step
        // to the next.
        audioSource.Volume = Volume * (_audioEvent?.LoudnessAt(Vector3.Distance(Node.Position, Camera.View.Position)) ?? 1);
        return this;
    }

    /// <summary>A queued step; <see cref="startTime"/> is not a number until the step reaches the head.</summary>
    private sealed class AudioAnim(AudioAnimType animType, float totalTime, float initValue, float targetValue)
    {
        public readonly AudioAnimType animType = animType;
        public readonly float totalTime = totalTime;
        public double startTime = double.NaN;
        public float timeCost;
        public readonly float initValue = initValue;
        public readonly float targetValue = targetValue;
    }
}

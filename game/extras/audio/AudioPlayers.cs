namespace Daywage.Game.AudioEvents;

/// <summary>A component that plays one audio event.</summary>
public abstract class AudioTrigger : Component
{
    public string bankPath = "";
    public string eventName = "";
    public bool hasSamePosition;
    public float fadeInTime;
    public float fadeOutTime;

    /// <summary>The emitter of the last play.</summary>
    public AudioEmitter? audioEmitter { get; protected set; }

    public void FadeIn() => audioEmitter?.FadeIn(fadeInTime);

    public void FadeOut() => audioEmitter?.FadeOut(fadeOutTime);

    protected void PlayEvent(float delay = 0) =>
        audioEmitter = AudioManager.instance.PlayDelayed(bankPath, eventName, hasSamePosition ? Node : null, delay);
}

/// <summary>Plays its event at the start or when asked.</summary>
public sealed class AudioPlayer : AudioTrigger
{
    public bool playOnAwake;
    public bool playWithFadeIn;
    public bool isDelayed;
    public float delayTime;

    public void Play()
    {
        PlayEvent(isDelayed ? delayTime : 0);
        if (playWithFadeIn)
        {
            FadeIn();
        }
    }

    public void Stop()
    {
        if (audioEmitter is { isPlaying: true })
        {
            audioEmitter.Stop();
        }
    }

    protected override void OnStarted()
    {
        if (playOnAwake)
        {
            Play();
        }
    }
}

/// <summary>Has a chance of playing its event at every interval.</summary>
public sealed class RandomAudioPlayer : AudioTrigger
{
    public bool triggerOnAwake;
    public float timeInterval;
    public float firstDelayDuration;
    public bool firstMust;
    public float triggerProbability;

    public bool isTrigering;
    public Counter triggerCounter = new(0);
    public bool isFirstTrigger;

    public void StartTrigger()
    {
        if (!isTrigering)
        {
            (isTrigering, triggerCounter, isFirstTrigger) = (true, new Counter(firstDelayDuration), firstMust);
        }
    }

    public void StopTrigger() => isTrigering = false;

    public void Trigger()
    {
        if (Rand.Value < triggerProbability || isFirstTrigger)
        {
            isFirstTrigger = false;
            PlayEvent();
        }
    }

    protected override void OnStarted()
    {
        if (triggerOnAwake)
        {
            StartTrigger();
        }
    }

    protected override void Step()
    {
        if (isTrigering && triggerCounter.timeOut)
        {
            Trigger();
            triggerCounter = new Counter(timeInterval);
        }

        audioEmitter = isTrigering && audioEmitter is { isPlaying: false } ? null : audioEmitter;
    }
}

/// <summary>Plays its event once each time a clip of its node passes a key frame.</summary>
public sealed class AnimationAudioPlayer : AudioTrigger
{
    private const float FramesPerSecond = 60;

    public string animationClipName = "";
    public int keyFrame;

    public bool playedEvent;

    protected override void Step()
    {
        // Only a clip that stops being current plays again: one started over while it plays does not.
        var animator = Node.Require<ClipPlayer>();
        if (!animator.IsPlaying(animationClipName))
        {
            playedEvent = false;
        }
        else if (!playedEvent && animator.Elapsed > keyFrame / FramesPerSecond)
        {
            playedEvent = true;
            PlayEvent();
        }
    }
}

/// <summary>Lets an animation's events play audio players by key.</summary>
public sealed class AudioAnimationPlaceHolder : Component
{
    [Primary]
    public AudioPair[] audioPairs = [];

    public void PlayAudioFromAnimationClip(string key) =>
        Array.ForEach(audioPairs.LastOrDefault(pair => pair.key == key)?.audioPlayers ?? [], player => player.Play());

    /// <summary>The players of one key.</summary>
    public sealed class AudioPair
    {
        public string key = "";
        public AudioPlayer[] audioPlayers = [];
    }
}

/// <summary>A span of scaled time that starts when it is made.</summary>
public sealed class Counter(float timeDuration)
{
    /// <summary>Seconds of game time since the start, when it was set.</summary>
    public readonly double initTime = Time.Now;
    public readonly float timeDuration = timeDuration;

    public bool timeOut => Time.Now - initTime > timeDuration;
}

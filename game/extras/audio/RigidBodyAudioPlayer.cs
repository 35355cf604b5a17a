/*
 * Speed is measured from how far the node moves between steps, not read from a physics body.
 * Entering a ground collider plays a bounce at the speed of the latest step, while Step keeps one
 * rolling sound going as long as the body touches ground and is fast enough. Both volumes are
 * speed times a factor, held to 0..1.
 */
namespace Daywage.Game.AudioEvents;

/// <summary>Sounds a body's bounces on the ground and its rolling there, louder the faster it goes.</summary>
public sealed class RigidBodyAudioPlayer : Component, ITriggerListener
{
    public AudioEventInfo bounceSFX = new();
    public AudioEventInfo rollSFX = new();
    public float bounceVolumeFactor;
    public float bounceSoundThreshHold;
    public float rollVolumeFactor;
    public float rollSoundThreshHold;
    public string groundTag = "";

    public AudioEmitter? rollEmitter;
    private Vector3 _lastPosition;
    private float _speed;
    private int _contacts;

    public void OnTriggerEnter(Collider other)
    {
        // Counted rather than flagged: crossing onto a second ground collider goes 1, 2, 1, so
        // rolling isn't cut when the first is left.
        _contacts += other.Tag == groundTag ? 1 : 0;
        if (other.Tag == groundTag && _speed > bounceSoundThreshHold)
        {
            Play(bounceSFX).SetVolume(Math.Clamp(_speed * bounceVolumeFactor, 0, 1));
        }
    }

    public void OnTriggerExit(Collider other) => _contacts -= other.Tag == groundTag ? 1 : 0;

    /// <summary>
    /// Starting from the current position keeps a move made while disabled from counting as speed.
    /// </summary>
    protected override void OnEnabled() => (_lastPosition, _contacts) = (Node.Position, 0);

    protected override void OnDisabled() => StopRolling();

    protected override void Step()
    {
        // Moving 0.1 in 0.02 s gives 5; a zero delta gives 0 instead of dividing by it.
        _speed = Time.Delta > 0 ? Vector3.Distance(_lastPosition, Node.Position) / Time.Delta : 0;
        _lastPosition = Node.Position;
        if (_contacts > 0 && _speed >= rollSoundThreshHold)
        {
            rollEmitter = rollEmitter is { isPlaying: true } ? rollEmitter : Play(rollSFX);
            rollEmitter.SetVolume(Math.Clamp(_speed * rollVolumeFactor, 0, 1));
        }
        else
        {
            StopRolling();
        }
    }

    private AudioEmitter Play(AudioEventInfo sound) => AudioManager.instance.Play(sound.audioBankPath, sound.audioEventName, Node);

    private void StopRolling()
    {
        rollEmitter?.Stop();
        rollEmitter = null;
    }

    /// <summary>An event and its bank.</summary>
    public sealed class AudioEventInfo
    {
        public string audioBankPath = "";
        public string audioEventName = "";
    }
}

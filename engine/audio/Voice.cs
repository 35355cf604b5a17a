namespace Daywage.Engine.Audio;

/// <summary>Plays one clip at a time through the <see cref="Mixer"/>.</summary>
public sealed class Voice
{
    private Playback? _playback;

    /// <summary>What was last played; null once stopped.</summary>
    public AudioClip? Clip => _playback?.Clip;

    public bool Loop => _playback?.Loop ?? false;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _playback?.Volume = field;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Max(0, value);
            _playback?.Pitch = field;
        }
    } = 1;

    /// <summary>−1 is the left speaker alone, 0 both alike, 1 the right alone.</summary>
    public float Pan
    {
        get;
        set
        {
            field = Math.Clamp(value, -1, 1);
            _playback?.Pan = field;
        }
    }

    /// <summary>The bus that this voice plays through, if any.</summary>
    public MixerGroup? Group
    {
        get;
        set
        {
            field = value;
            _playback?.Group = value;
        }
    }

    public bool Paused
    {
        get => _playback?.Paused ?? false;
        set => _playback?.Paused = value;
    }

    /// <summary>Starts a clip from its beginning, in place of whatever was playing.</summary>
    public void Play(AudioClip clip, bool loop = false)
    {
        Stop();
        _playback = new Playback(clip, loop) { Volume = Volume, Pitch = Pitch, Pan = Pan, Group = Group };
        Mixer.Start(_playback);
    }

    public void Stop()
    {
        _playback?.Stopped = true;
        _playback = null;
    }
}

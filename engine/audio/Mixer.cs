namespace Daywage.Engine.Audio;

/// <summary>Sums the playing voices for the host's audio device. With no device nothing is rendered or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 32000;

    /// <summary>The change of gain in one sample: a stop or a pause takes 15 ms, which is too short to notice and too long to click.</summary>
    private const float FadeStep = 1 / (0.015f * SampleRate);

    /// <summary>Above this level the sum is bent so that it never reaches 1.</summary>
    private const float Knee = 0.7f;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playing = [];

    /// <summary>Holds every voice where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by the host while a device is pulling samples.</summary>
    public static bool HasDevice
    {
        get;
        set
        {
            lock (Gate)
            {
                field = value;
                Playing.Clear();
            }
        }
    }

    /// <summary>Fills a buffer of samples: one channel, or two interleaved as left and right. Called on the device's thread.</summary>
    public static void Mix(Span<float> output, int channels = 1)
    {
        output.Clear();
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
            {
                if (!Add(Playing[i], output, channels))
                {
                    Playing.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
            }
        }
    }

    internal static void Start(Playback playback)
    {
        // An effect that cannot be heard now would be out of place later; a loop waits for the pause to end.
        if (HasDevice && (playback.Loop || !Paused))
        {
            playback.Clip.Render();
            lock (Gate)
            {
                Playing.Add(playback);
            }
        }
    }

    /// <summary>False once the playback has nothing more to give.</summary>
    private static bool Add(Playback playback, Span<float> output, int channels)
    {
        var target = playback.Stopped || playback.Paused || Paused ? 0 : playback.Volume * (playback.Group?.Volume ?? 1);
        if (playback.Clip.Samples is not { } samples)
        {
            return !playback.Stopped;
        }

        // A loop starts in mid-sound and so fades in; an effect keeps its attack.
        var gain = playback.Gain ?? (playback.Loop ? 0 : target);
        var (left, right) = channels == 2 ? Balance(playback.Pan) : (1, 1);
        for (var i = 0; i + channels <= output.Length && (gain > 0 || target > 0); i += channels)
        {
            gain += Math.Clamp(target - gain, -FadeStep, FadeStep);
            var sample = samples[(int)playback.Position] * gain / short.MaxValue;
            output[i] += sample * left;
            if (channels == 2)
            {
                output[i + 1] += sample * right;
            }

            playback.Position += playback.Pitch;
            if (playback.Position >= samples.Length)
            {
                playback.Position %= samples.Length;
                if (!playback.Loop)
                {
                    return false;
                }
            }
        }

        playback.Gain = gain;
        return gain > 0 || !playback.Stopped;
    }

    /// <summary>A sound moved to one side keeps its level there and fades out of the other.</summary>
    private static (float Left, float Right) Balance(float pan) => (Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));
}

/// <summary>One run through a clip. The main thread writes the wishes; the device's thread owns the position and gain.</summary>
internal sealed class Playback(AudioClip clip, bool loop)
{
    public AudioClip Clip => clip;

    public bool Loop => loop;

    public float Volume { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public float Pitch { get; set; } = 1;

    public float Pan { get; set; }

    public MixerGroup? Group { get; set; }

    public double Position { get; set; }

    public float? Gain { get; set; }
}

namespace Daywage.Game.AudioEvents;

/// <summary>A named sound and how it is played.</summary>
public sealed class AudioEvent
{
    public string name = "";
    public bool hasMultipleClips;
    public AudioClip[] audioClips = [];
    public float[] weight = [];
    public bool hasColdDown;
    public float coldDown;
    /// <summary>The name of the mixer group that it plays through; none when empty.</summary>
    public string outputGroup = "";
    public bool followMotion;
    public bool loop;
    public float volume = 1;
    public float pitch = 1;

    /// <summary>−1 is the left speaker alone, 1 the right.</summary>
    public float stereoPan;

    /// <summary>0 is heard everywhere alike; 1 fades with the distance from the camera.</summary>
    public float spatialBlend;
    public float minDistance = 10;
    public float maxDistance = 500;

    /// <summary>Game time of the last play; null until it has been played.</summary>
    internal double? _lastPlayTime;

    internal bool IsCoolingDown => hasColdDown && Time.Now - _lastPlayTime <= coldDown;

    internal AudioClip PickClip()
    {
        if (!hasMultipleClips || audioClips.Length == 1)
        {
            return audioClips[0];
        }

        var left = Rand.Range(0, weight.Take(audioClips.Length).Sum());
        return audioClips.Where((_, index) => (left -= weight[index]) <= 0).FirstOrDefault(audioClips[0]);
    }

    internal float LoudnessAt(float distance) =>
        float.Lerp(1, minDistance / Math.Max(minDistance, Math.Min(distance, maxDistance)), spatialBlend);
}

/// <summary>A content file of audio events.</summary>
public sealed class AudioEventBank
{
    [Primary]
    public List<AudioEvent> audioEvents = [];
}

/// <summary>No bank exists at the path.</summary>
public sealed class AudioEventBankNotFoundException(string path) : Exception($"Can Not Found Bank Path '{path}'");

/// <summary>The bank has not been loaded.</summary>
public sealed class InvalidAudioEventBankException(string path) : Exception($"Bank Path '{path}' is Invalid");

/// <summary>The bank has no such event.</summary>
public sealed class InvalidAudioEventException(string name) : Exception($"Audio Event '{name}' is Invalid");

/// <summary>An event that follows its target was played without one.</summary>
public sealed class TransformNotAssignedException(string name)
    : Exception($"Audio Event '{name}' is played without assign a follow target transform");

namespace Daywage.Game.AudioEvents;

/// <summary>Loads banks of audio events and plays them on pooled emitters.</summary>
public sealed class AudioManager : Component
{
    public int audioPoolSize;
    public bool loadBankOnAwake;
    public List<string> audioEventBankPath = [];

    private readonly Dictionary<string, Dictionary<string, AudioEvent>> _audioEventDic = [];
    private readonly Queue<AudioEmitter> _audioEmittersQueue = new();

    public static AudioManager instance { get; private set; } = null!;

    /// <summary>Loads `content/{path}.yaml`.</summary>
    public void LoadAudioEventBank(string path) =>
        Register(path, ContentFolder.Exists($"{path}.yaml") ? Binder.Load<AudioEventBank>($"{path}.yaml") : null);

    /// <summary>Loads a bank from a document that holds several by name.</summary>
    public void LoadAudioEventBank(string name, DataMap bundle) =>
        Register(name, bundle[name] is { } bank ? Binder.Convert<AudioEventBank>(bank) : null);

    public IEnumerable<Wait> AsyncLoadAudioEventBank(string name, DataMap? bundle = null)
    {
        var reading = Task.Run(() => bundle != null ? bundle[name] : ContentFolder.Exists($"{name}.yaml") ? Data.Load($"{name}.yaml") : null);
        yield return Wait.Until(() => reading.IsCompleted);
        Register(name, reading.GetAwaiter().GetResult() is { } bank ? Binder.Convert<AudioEventBank>(bank) : null);
    }

    public void LoadAllAudioEventBank() => audioEventBankPath.ForEach(LoadAudioEventBank);

    public void UnloadAudioEventBank(string name) => _audioEventDic.Remove(name);

    public AudioEvent GetAudioEvent(string bankPath, string eventName) =>
        (_audioEventDic.GetValueOrDefault(bankPath) ?? throw new InvalidAudioEventBankException(bankPath)).GetValueOrDefault(eventName)
        ?? throw new InvalidAudioEventException(eventName);

    public AudioEmitter Play(string bankName, string eventName, Node? target = null) => PlayDelayed(bankName, eventName, target, 0);

    public AudioEmitter PlayDelayed(string bankName, string eventName, float delayTime) => PlayDelayed(bankName, eventName, null, delayTime);

    public AudioEmitter PlayDelayed(string bankName, string eventName, Node? target, float delayTime)
    {
        var audioEvent = GetAudioEvent(bankName, eventName);
        if (audioEvent.followMotion && target == null)
        {
            throw new TransformNotAssignedException(eventName);
        }

        var emitter = _audioEmittersQueue.TryDequeue(out var free) ? free : NewEmitter();
        emitter.Begin(audioEvent, target, delayTime);
        return emitter;
    }

    public void AudioEmitterEnqueue(AudioEmitter emitter) => _audioEmittersQueue.Enqueue(emitter);

    protected override void OnCreated()
    {
        if (instance is { IsDestroyed: false })
        {
            Destroy();
            return;
        }

        instance = this;
        for (var i = 0; i < audioPoolSize; i++)
        {
            AudioEmitterEnqueue(NewEmitter());
        }

        if (loadBankOnAwake)
        {
            LoadAllAudioEventBank();
        }
    }

    private AudioEmitter NewEmitter() => new Node("Audio Source", Node, active: false).Add<AudioEmitter>();

    private void Register(string name, AudioEventBank? bank)
    {
        var events = bank?.audioEvents ?? throw new AudioEventBankNotFoundException(name);
        _audioEventDic[name] = events.GroupBy(entry => entry.name).ToDictionary(group => group.Key, group => group.Last());
    }
}

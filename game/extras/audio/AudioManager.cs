/*
 * Banks are registered under the path or name they were loaded by, and a play looks its event up
 * by that key and then by event name. Each play takes an emitter from a shared queue, or makes one
 * when the queue is empty, and starts it with Begin. An emitter can be played again only after
 * AudioEmitterEnqueue puts it back. A bank must be loaded before its events are played, or the
 * lookup throws.
 */
namespace Daywage.Game.AudioEvents;

/// <summary>Loads banks of audio events and plays them on pooled emitters.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager instance = null!;

    // Set by the designers on the manager's node.
    public int _audioPoolSize;
    public bool _loadBankOnAwake;
    public List<string> _audioEventBankPath = [];

    private readonly Dictionary<string, Dictionary<string, AudioEvent>> audioEventDic = [];
    private readonly Dictionary<string, AudioEventBank> audioEventBankDic = [];
    private readonly Queue<AudioEmitter> audioEmittersQueue = new();

    /// <summary>Loads `content/{path}.yaml`.</summary>
    public void LoadAudioEventBank(string path) =>
        Register(path, ContentFolder.Exists($"{path}.yaml") ? Binder.Load<AudioEventBank>($"{path}.yaml") : null);

    /// <summary>Loads a bank from a document that holds several by name.</summary>
    public void LoadAudioEventBank(string name, DataMap bundle) =>
        Register(name, bundle[name] is { } bank ? Binder.Convert<AudioEventBank>(bank) : null);

    public IEnumerable<Wait> AsyncLoadAudioEventBank(string name, DataMap? bundle = null)
    {
        // Only the reading runs on a worker thread; converting and registering wait until it has
        // completed. GetResult then rethrows a failed read as its own exception, and a missing
        // file gives null, which Register rejects.
        var reading = Task.Run(() => bundle != null ? bundle[name] : ContentFolder.Exists($"{name}.yaml") ? Data.Load($"{name}.yaml") : null);
        yield return Wait.Until(() => reading.IsCompleted);
        Register(name, reading.GetAwaiter().GetResult() is { } bank ? Binder.Convert<AudioEventBank>(bank) : null);
    }

    public void LoadAllAudioEventBank() => _audioEventBankPath.ForEach(LoadAudioEventBank);

    public void UnloadAudioEventBank(string name)
    {
        audioEventDic.Remove(name);
        audioEventBankDic.Remove(name);
    }

    public AudioEvent GetAudioEvent(string bankPath, string eventName) =>
        (audioEventDic.GetValueOrDefault(bankPath) ?? throw new InvalidAudioEventBankException(bankPath)).GetValueOrDefault(eventName)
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

        // Taken only after the event and target checks, so a play that throws doesn't lose an
        // emitter from the queue.
        var emitter = audioEmittersQueue.TryDequeue(out var free) ? free : NewEmitter();
        emitter.Begin(audioEvent, target, delayTime);
        return emitter;
    }

    public void AudioEmitterEnqueue(AudioEmitter emitter) => audioEmittersQueue.Enqueue(emitter);

    protected override void OnCreated()
    {
        // A second manager destroys itself before it builds a pool or loads banks; an instance
        // that was destroyed is replaced.
        if (instance is { IsDestroyed: false })
        {
            Destroy();
            return;
        }

        instance = this;
        // The size is a starting stock, not a limit: with 2, a third play while both are out makes
        // a third emitter.
        for (var i = 0; i < _audioPoolSize; i++)
        {
            AudioEmitterEnqueue(NewEmitter());
        }

        if (_loadBankOnAwake)
        {
            LoadAllAudioEventBank();
        }
    }

    private AudioEmitter NewEmitter() => new Node("Audio Source", Node, active: false).Add<AudioEmitter>();

    private void Register(string name, AudioEventBank? bank)
    {
        // Throws before either dictionary changes, so a failed reload keeps the bank registered
        // earlier.
        var events = bank?.audioEvents ?? throw new AudioEventBankNotFoundException(name);
        // With no last play the cooldown comparison is false, so a freshly loaded event is not
        // cooling down.
        events.ForEach(entry => entry._lastPlayTime = null);
        // When a bank repeats an event name, the last entry wins.
        audioEventDic[name] = events.GroupBy(entry => entry.name).ToDictionary(group => group.Key, group => group.Last());
        audioEventBankDic[name] = bank;
    }
}

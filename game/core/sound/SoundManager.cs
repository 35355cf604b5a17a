namespace Daywage.Game;

/// <summary>Plays every sound by its <see cref="SoundId"/>: effects, loops that are stopped by id, and one piece of music.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private readonly ObjectPool<SoundObject> _soundPool;
    private List<SoundConfigData.SoundConfig>? _soundConfigs;

    /// <summary>Every running loop, by its sound id; a loop played again beside its first is stopped with it.</summary>
    private readonly List<(int Id, SoundObject Voice)> _loopSoundObjects = [];

    private SoundObject? _bgmSoundObject;

    public SoundManager() => _soundPool = new ObjectPool<SoundObject>(
        () => new Node("sound", Node).Add<SoundObject>(),
        voice => voice.Stop(destroy: true),
        voice => voice.onStopEvent += OnSoundStop);

    public void Init()
    {
        _soundConfigs = GameController.Instance.soundConfigData.soundConfigs;
        if (Mixer.HasDevice)
        {
            // Effects must be ready the moment they are asked for; music can take a moment to begin.
            _soundConfigs.Where(config => !config.isBgm).SelectMany(config => config.audioClips).ToList().ForEach(clip => clip.Render());
        }
    }

    public void Play(int id)
    {
        if (id == SoundId.None)
        {
            return;
        }

        if (_soundConfigs == null)
        {
            Init();
        }

        if (_soundConfigs!.ElementAtOrDefault(id) is not { audioClips.Count: > 0 } config)
        {
            Log.Error($"The sound list has no clip for id {id}.");
            return;
        }

        var clip = config.audioClips[Rand.Cosmetic.Next(config.audioClips.Count)];
        var voice = _soundPool.Get();
        if (config.isBgm)
        {
            OnStopBgm();
            _bgmSoundObject = voice;
        }
        else if (config.isLoop)
        {
            _loopSoundObjects.Add((id, voice));
        }
        else
        {
            Tween.Delay(clip.Length, () => voice.Stop());
        }

        voice.Play(clip, config.volume, config.isBgm || config.isLoop);
    }

    /// <summary>Stops every running loop of an id.</summary>
    public void OnStop(int id)
    {
        for (var i = _loopSoundObjects.Count - 1; i >= 0; i--)
        {
            if (_loopSoundObjects[i].Id == id)
            {
                _loopSoundObjects[i].Voice.Stop();
                _loopSoundObjects.RemoveAt(i);
            }
        }
    }

    public void OnStopBgm()
    {
        // Forgotten at once: back in the pool, the voice may soon be playing something else.
        _bgmSoundObject?.Stop();
        _bgmSoundObject = null;
    }

    /// <summary>Switches all audio on or off.</summary>
    public void OnSetOpenClose(bool value) => Mixer.Paused = !value;

    /// <summary>Follows the account's sound setting again, as after an ad.</summary>
    public void OnResetByCloud() => OnSetOpenClose(!CloudSaveManager.instance.HasSave || CloudSaveManager.instance.saveData.sound);

    public void OnSetBgmVolume(float value) => _bgmSoundObject?.SetVolume(value);

    public SoundObject? OnGetBgmSoundObject() => _bgmSoundObject;

    /// <summary>Does nothing: no sound of the game has a position.</summary>
    public void Play3D(int id) { }

    /// <inheritdoc cref="Play3D"/>
    public void OnStop3D(int id) { }

    protected override void OnDestroyed() => Mixer.Paused = false;

    private void OnSoundStop(SoundObject voice) => _soundPool.Remove(voice);
}

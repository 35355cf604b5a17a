namespace Daywage.Game;

/// <summary>The sound list. An entry's id is its position.</summary>
[ConfigFile("sounds", nameof(soundConfigs))]
public sealed class SoundConfigData : ConfigSet<SoundConfigData>
{
    public List<SoundConfig> soundConfigs = [];

    /// <summary>Moves each entry to the position that its id names; the gaps become entries without clips.</summary>
    public override void OnUpdate()
    {
        var byId = new Dictionary<int, SoundConfig>();
        if (soundConfigs.Find(config => config.id < 0 || !byId.TryAdd(config.id, config)) is { } wrong)
        {
            throw new ContentException($"content/config/sounds.yaml: the id {wrong.id} is negative or given twice");
        }

        var count = byId.Keys.DefaultIfEmpty(-1).Max() + 1;
        soundConfigs = [.. Enumerable.Range(0, count).Select(id => byId.GetValueOrDefault(id) ?? new SoundConfig { id = id })];
    }

    public sealed class SoundConfig
    {
        public int id;

        /// <summary>Variants; each play picks one.</summary>
        public List<AudioClip> audioClips = [];

        public float volume = 1;

        /// <summary>Replaces the current music, and always loops.</summary>
        public bool isBgm;

        /// <summary>Loops until it is stopped by id.</summary>
        public bool isLoop;

        public string description = "";
    }
}

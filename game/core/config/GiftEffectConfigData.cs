namespace Daywage.Game;

/// <summary>The effects that wardrobe cards carry. An effect's id is its position.</summary>
[ConfigFile("effects", nameof(effectDatas))]
public sealed class GiftEffectConfigData : ConfigSet<GiftEffectConfigData>
{
    public List<EffectConfig> effectDatas = [];

    public override void OnUpdate()
    {
        foreach (var (index, effect) in effectDatas.Index())
        {
            effect.effectId = $"{index}";
        }
    }

    /// <summary>A change to one rule of the game, stronger with each level of its card.</summary>
    public sealed class EffectConfig : Authored
    {
        private static readonly string[] LevelSuffixes = ["dd", "du", "dR", "dSR", "dSSR"];

        public string icon = "";
        public CardType cardType;

        /// <summary>One for each level: two for N, up to five for SSR. The unit is the affected rule's own.</summary>
        public float[] parameters = [];

        public string effectId { get; internal set; } = "";
        public string nameLocalizationId => $"{effectId}n";

        public string DescriptionId(int level) => level is >= 1 and <= 5 ? effectId + LevelSuffixes[level - 1] : "";

        public float OnGetCurLevelParameter(int level) => level >= 1 && level <= parameters.Length ? parameters[level - 1] : 0;

        public string OnGetLocailzationName() => Texts.Get(LocationType.Effect, nameLocalizationId);

        public string OnGetLocailzationCurLevelDescription(int level) => Texts.Get(LocationType.Effect, DescriptionId(level));
    }
}

/*
 * Keeps the list of card effects and derives from each effect's position the ids under which its
 * name and level descriptions are looked up. OnUpdate writes those ids first and then fetches the
 * designers' texts with them, so both are empty until it has run. Reads by level go through two
 * switches, one for the parameter and one for the description id, while cardType decides how many
 * levels count. Moving an entry in the list changes its id and its text ids.
 */
namespace Daywage.Game;

/// <summary>The effects that wardrobe cards carry. An effect's id is its position.</summary>
[ConfigFile("effects", nameof(effectDatas))]
public sealed class GiftEffectConfigData : ConfigSet<GiftEffectConfigData>
{
    public List<EffectConfig> effectDatas = [];

    /// <summary>Numbers the effects, names their texts and copies those texts, in Chinese, for the designers' lists.</summary>
    public override void OnUpdate()
    {
        foreach (var (index, effect) in effectDatas.Index())
        {
            // For the fourth entry, index 3, this gives the id 3, the name id 3n and the
            // description ids 3dd, 3du, 3dR, 3dSR and 3dSSR. They are written for every card type,
            // so an id alone does not show that the level exists.
            effect.effectId = $"{index}";
            effect.nameLocalizationId = $"{index}n";
            effect.descriptionDefaultLocalizationId = $"{index}dd";
            effect.descriptionUpgradeLocalizationId = $"{index}du";
            effect.descriptionLevel3LocalizationId = $"{index}dR";
            effect.descriptionLevel4LocalizationId = $"{index}dSR";
            effect.descriptionLevel5LocalizationId = $"{index}dSSR";
            effect.effectName = DesignersText(effect.nameLocalizationId);
            effect.defaultEffectDescription = DesignersText(effect.descriptionDefaultLocalizationId);
            effect.upgradeEffectDescription = DesignersText(effect.descriptionUpgradeLocalizationId);
            // Levels 3 to 5 are looked up only for card types that have them. For the others the
            // copied description keeps its earlier value, at first an empty string.
            if (effect.ShowLevel3Method())
            {
                effect.level3EffectDescription = DesignersText(effect.descriptionLevel3LocalizationId);
            }

            if (effect.ShowLevel4Method())
            {
                effect.level4EffectDescription = DesignersText(effect.descriptionLevel4LocalizationId);
            }

            if (effect.ShowLevel5Method())
            {
                effect.level5EffectDescription = DesignersText(effect.descriptionLevel5LocalizationId);
            }
        }
    }

    private static string DesignersText(string id) => LocalizationManager.Instance.DesignersText(LocationType.Effect, id);

    /// <summary>A change to one rule of the game, stronger with each level of its card.</summary>
    public sealed class EffectConfig : Authored
    {
        public string icon = "";

        /// <summary>Gives the number of levels: two for N, up to five for SSR.</summary>
        public CardType cardType;

        /// <summary>
        /// Derived by OnUpdate, as are the text ids below, so a value assigned elsewhere lasts only
        /// until OnUpdate runs again.
        /// </summary>
        public string effectId { get; internal set; } = "";
        public string nameLocalizationId { get; internal set; } = "";
        public string effectName { get; internal set; } = "";
        public string descriptionDefaultLocalizationId { get; internal set; } = "";
        public string descriptionUpgradeLocalizationId { get; internal set; } = "";
        public string descriptionLevel3LocalizationId { get; internal set; } = "";
        public string descriptionLevel4LocalizationId { get; internal set; } = "";
        public string descriptionLevel5LocalizationId { get; internal set; } = "";

        // The value at each level, in the unit of the rule that the effect changes.
        public float defaultParameter;
        public string defaultEffectDescription { get; internal set; } = "";
        public float upgradeParameter;
        public string upgradeEffectDescription { get; internal set; } = "";
        public float level3Parameter;
        public string level3EffectDescription { get; internal set; } = "";
        public float level4Parameter;
        public string level4EffectDescription { get; internal set; } = "";
        public float level5Parameter;
        public string level5EffectDescription { get; internal set; } = "";

        /// <summary>The designers' note on the parameters' unit.</summary>
        public string parameterDescription = "";

        public int MaxLevel => WardrobeConfigData.MaxLevelOf(cardType);

        /// <summary>The parameters of the levels that the card has.</summary>
        public IEnumerable<float> Parameters => Enumerable.Range(1, MaxLevel).Select(OnGetCurLevelParameter);

        /// <summary>
        /// Compares the enum's underlying values, so it depends on CardType keeping N, R and SR in
        /// ascending order. An SR card then passes this check and the next, but not the one for
        /// level 5.
        /// </summary>
        public bool ShowLevel3Method() => cardType > CardType.N;

        public bool ShowLevel4Method() => cardType > CardType.R;

        public bool ShowLevel5Method() => cardType > CardType.SR;

        public string DescriptionId(int level) => level switch
        {
            1 => descriptionDefaultLocalizationId,
            2 => descriptionUpgradeLocalizationId,
            3 => descriptionLevel3LocalizationId,
            4 => descriptionLevel4LocalizationId,
            5 => descriptionLevel5LocalizationId,
            _ => "",
        };

        /// <summary>
        /// Does not look at cardType: level 5 of an N card returns whatever level5Parameter holds.
        /// Levels outside 1 to 5 give 0, which a caller cannot tell from a parameter set to 0.
        /// </summary>
        public float OnGetCurLevelParameter(int level) => level switch
        {
            1 => defaultParameter,
            2 => upgradeParameter,
            3 => level3Parameter,
            4 => level4Parameter,
            5 => level5Parameter,
            _ => 0,
        };

        public string OnGetLocailzationName() => Texts.Get(LocationType.Effect, nameLocalizationId);

        public string OnGetLocailzationCurLevelDescription(int level) => Texts.Get(LocationType.Effect, DescriptionId(level));
    }
}

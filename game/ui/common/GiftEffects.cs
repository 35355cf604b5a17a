namespace Daywage.Game;

/// <summary>Reads the effects of the wardrobe cards that the player wears.</summary>
public static class GiftEffects
{
    /// <summary>The three effects on buffs, in the order in which the first that is worn is the one that works.</summary>
    public static readonly string[] BuffEffects = [EffectId.Cure, EffectId.ShorterStates, EffectId.LongerStates];

    /// <summary>The effect's value at its card's level, or null when no worn card has it.</summary>
    public static float? Parameter(string effectId) =>
        StoreWindow.Instance.OnGetTriggerEffect(effectId, out int level)?.OnGetCurLevelParameter(level);

    /// <summary>The level of the card that has the effect, or null when no worn card has it.</summary>
    public static int? Level(string effectId) => StoreWindow.Instance.OnGetTriggerEffect(effectId, out int level) is null ? null : level;

    /// <summary>The first of the cards "15", "17" and "25" that is worn, with its level: the one that changes buff lengths.</summary>
    public static (GiftEffectConfigData.EffectConfig? Effect, int Level) FirstBuffEffect()
    {
        foreach (string id in BuffEffects)
        {
            if (StoreWindow.Instance.OnGetTriggerEffect(id, out int level) is { } effect)
            {
                return (effect, level);
            }
        }

        return (null, 0);
    }
}

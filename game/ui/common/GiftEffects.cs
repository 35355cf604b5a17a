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

    /// <summary>How long a granted buff lasts, or null when no card changes that. Both effects on lengths work on good and bad
    /// buffs alike.</summary>
    public static int? BuffMinutes(int minutes) =>
        (int?)((BuffEffect(EffectId.ShorterStates) ?? BuffEffect(EffectId.LongerStates)) * minutes);

    /// <summary>By how much a cure shortens a buff, or null when no card changes that.</summary>
    public static int? CureMinutes(int minutes) => (int?)(BuffEffect(EffectId.Cure) * 2 * minutes);

    /// <summary>Of the three effects on buffs only the first that is worn works.</summary>
    private static float? BuffEffect(string effectId) =>
        BuffEffects.FirstOrDefault(id => Parameter(id) is not null) == effectId ? Parameter(effectId) : null;
}

/*
 * Checks that the pictures, texts and gift effects named in the configuration exist.
 * ConfigWalk.All supplies each object with its source, and Problems passes it through
 * MissingPictures, MissingTexts and MissingEffect. PicturesOf and TextsOf choose by the record's
 * type which names to look up. A type that has no texts listed gives an empty set, so a new record
 * type goes unchecked until it gets an arm in TextsOf.
 */
using Daywage.Engine.Rendering;
using Daywage.Game;
using static Daywage.Game.EnumDef;
using static Daywage.Game.LocalizationManager.LocationType;
using Table = Daywage.Game.LocalizationManager.LocationType;

namespace Daywage.Tools;

/// <summary>The pictures, texts and effects that configuration records name exist. The loader has checked references to records.</summary>
internal sealed class ConfigReferenceCheck : IContentCheck
{
    /// <summary>
    /// The three lookups are joined for each object, so one record can give several problems, all
    /// with the same source in front.
    /// </summary>
    public IEnumerable<string> Problems() =>
        from entry in ConfigWalk.All()
        from problem in MissingPictures(entry.Value).Concat(MissingTexts(entry.Value)).Concat(MissingEffect(entry.Value))
        select $"{entry.Source}: {problem}";

    /// <summary>
    /// Relies on PicturesOf to leave out what a record does without; each name it gives must be a
    /// known picture.
    /// </summary>
    private static IEnumerable<string> MissingPictures(object record) =>
        PicturesOf(record).Where(name => !Pictures.Exists(name)).Select(name => $"no picture '{name}'");

    /// <summary>
    /// TextsOf answers with one table for each record, but a title's name is needed in two.
    /// DynamicUi is covered by TextsOf, and the lookup in Shop is appended here.
    /// </summary>
    private static IEnumerable<string> MissingTexts(object record)
    {
        var (table, ids) = TextsOf(record);
        // OfType drops the nulls, which is how an optional text passes without a lookup.
        var missing = ids.OfType<string>().Where(id => !LocalizationManager.Instance.Has(table, id))
            .Select(id => $"no {table} text '{id}'");
        return record is PlayerTargetConfig title && !LocalizationManager.Instance.Has(Shop, title.nameLocalizationId)
            ? missing.Append($"no Shop text '{title.nameLocalizationId}'")
            : missing;
    }

    private static IEnumerable<string> MissingEffect(object record)
    {
        // A record is at most one of these two types, so the other cast gives null. An id that
        // stays null means that there is no effect to look for.
        var id = (record as WorkConfig)?.effectId ?? (record as WardrobeConfigData.WardrobeConfig)?.efftectId;
        if (id != null && !GiftEffectConfigData.Instance.effectDatas.Exists(effect => effect.effectId == id))
        {
            yield return $"no gift effect '{id}'";
        }
    }

    /// <summary>
    /// The arms are tried from the top, so the special cases have to stand before the last one.
    /// That one finds a public field called icon by reflection, which covers new record types
    /// without a change here; a type without such a field, or with a null in it, names no picture.
    /// </summary>
    private static IEnumerable<string> PicturesOf(object record) => record switch
    {
        GameController game =>
            [game.elapsedtimeSprite, game.transactionSprite, game.completeHopeSprite, game.adsSprite, game.financingSprite],
        SceneNodeConfig scene => scene.moodSprites,
        MoodConfigData.InfluenceObject hope => [hope.icon],
        NpcStateConfig { icon: "" } => [],
        _ => record.GetType().GetField("icon")?.GetValue(record) is string icon ? [icon] : [],
    };

    /// <summary>A null stands for a text that this record does without.</summary>
    private static (Table Table, string?[] Ids) TextsOf(object record) => record switch
    {
        BagItemConfig item =>
            (Res, [item.nameLocalizationId, item.descriptionLocalizationId, If(item.isRemoveBuff, item.reduceTipLocalizationId)]),
        BuffConfig buff => (State,
        [
            buff.nameLocalizationId, buff.descriptionLocalizationId,
            buff.tipAppearLocalizationId, buff.tipOverlayLocalizationId, buff.tipDeleteLocalizationId,
        ]),
        ShopItemConfigData.ShopItemConfig shop => (Shop, [shop.nameLocalizationId]),
        WorkConfig work => (Job, [work.nameLocalizationId, work.descriptionLocalizationId]),
        TaskConfig task => (Table.Task,
        [
            task.nameLocalizationId, task.descriptionLocalizationId, task.descriptionDetailLocalizationId,
            If(task.unlockPartTime, task.unlockPartTimeLocalizationId),
        ]),
        PlayerTargetConfig title => (DynamicUi, [title.nameLocalizationId, title.nameLocalizationTId]),
        UnlockItemData unlock => (DynamicUi, [unlock.nameLocalizationId, unlock.contentLocalizationId]),
        GameController.CarConfig car => (DynamicUi, [car.nameLocalizationId]),
        NpcConfig npc => (Table.Npc, [npc.nameLocalizationId, npc.descriptionLocalizationId]),
        RankConfigData.RankedTownsperson person => (Table.Npc, [person.nameLocalizationId]),
        NpcStateConfig state =>
            (Interaction, [state.nameLocalizationId, If(state.npcStateType == NpcStateType.显示, state.descriptionLocalizationId)]),
        Game.Dialogues talks => (Table.Dialogues,
            [.. talks.Set.Zip(talks.TabList, (tree, name) => tree.Windows.Select(line => talks.TextId(name, line.locationId)))
                .SelectMany(ids => ids)]),
        FacilityConfigData.FacilityConfig use => (Facility, [use.buttonLocalizationId, If(use.isRemoveBuff, use.reduceTipLocalizationId)]),
        FurnitureConfigData.FurnitureConfig piece => (Furniture, [piece.nameLocalizationId, piece.descritionLocalizationId]),
        MenuConfig dish => (Dish, [dish.id, dish.descriptionLocalizationId]),
        InternetConfig offer => (Internet, [offer.nameLocalizationId, offer.descriptionLocalizationId]),
        GuideConfigData.GuideConfig card => (Guide, [card.titleLocalizationId, card.descriptionLocalizationId]),
        GuideConfigData.GuideArrowConfig arrow => (Guide, [arrow.titleLocalizationId]),
        MoodConfigData.InfluenceObject hope =>
            (Wish, [hope.nameLocalizationId, hope.descriptionDetailLocalizationId, hope.descriptionReachLocalizationId]),
        GiftEffectConfigData.EffectConfig effect =>
            (Effect, [effect.nameLocalizationId, .. Enumerable.Range(1, effect.MaxLevel).Select(effect.DescriptionId)]),
        WardrobeConfigData.WardrobeConfig card => (Table.Clothing, [card.nameLocalizationId, card.descritionLocalizationId]),
        TimeControllData.ObjectStateData venue => (Trade,
        [
            If(venue.closeTipLocalizationId != "", venue.closeTipLocalizationId),
            If(venue.influenceScenes.Count > 0, venue.flashTipLocalizationId),
        ]),
        _ => (default, []),
    };

    /// <summary>
    /// Makes a text depend on a setting of its record: when the setting is off the id becomes null,
    /// and MissingTexts skips it. A bag item with isRemoveBuff false may therefore carry a
    /// reduceTipLocalizationId that no table has, while with true the same id is reported.
    /// </summary>
    private static string? If(bool needed, string id) => needed ? id : null;
}

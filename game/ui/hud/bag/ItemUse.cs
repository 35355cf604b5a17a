namespace Daywage.Game;

/// <summary>What a consumable does, whether it comes out of the bag or is delivered.</summary>
public static class ItemUse
{
    /// <summary>Seconds between swallowing an item and its after-effects.</summary>
    public const float AfterEffectDelay = 0.2f;

    public static void ChangeProperties(BagItemConfig item)
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventUseItem(item.ID);
        UiManager.instance.OnChangeProperty(PropertyName.健康值, item.HealthChange, item.icon);
        UiManager.instance.OnChangeProperty(PropertyName.心情值, item.HappinessChange, item.icon);
        UiManager.instance.OnChangeProperty(PropertyName.饥饿值, item.StarvingChange, item.icon);
    }

    /// <summary>Rolls the item's buffs, applies its cure and fulfils a hope for it.</summary>
    public static void ApplyAfterEffects(BagItemConfig item)
    {
        if (item.isGetBuff)
        {
            BuffWindow.Instance.OnCheckGetBuff(item.buffSates);
        }

        if (item.isRemoveBuff)
        {
            var cured = item.removeBuffConfig!;
            BuffWindow.Instance.OnReduceBuffTime(cured.id, cured.continueTime / 2, item.OnGetLocailzationreduceTip());
        }

        PropertyPanel.Instance.OnCheckHopeComplete(MoodConfigData.MoodType.使用, item.ID);
    }
}

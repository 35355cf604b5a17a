namespace Daywage.Game;

public sealed partial class UiManager
{
    private const float TooltipLift = 80;
    private const float TooltipLeftMargin = 55;

    private Node _buffStatus = null!;
    private Node _itemStatus = null!;
    private Node _giftEffectStatus = null!;

    /// <summary>The least move that brings a box inside the visible area.</summary>
    public static Vector2 ShiftIntoView(Rect box, Rect visible)
    {
        var tooLow = visible.Min + new Vector2(TooltipLeftMargin, 0) - box.Min;
        var tooHigh = Vector2.Min(visible.Max - box.Max, Vector2.Zero);
        return new Vector2(tooLow.X > 0 ? tooLow.X : tooHigh.X, tooLow.Y > 0 ? tooLow.Y : tooHigh.Y);
    }

    public void OnShowBuffStatus(Vector3 position, BuffConfig buffConfig)
    {
        _buffStatus.Child<Label>("Title/name").Text = buffConfig.OnGetLocailzationName();
        ShowTooltip(_buffStatus, position, buffConfig.icon, buffConfig.OnGetLocailzationDescription());
    }

    public void OnShowItemStatus(Vector3 position, BagItemConfig bagItemConfig)
    {
        _itemStatus.Child<Label>("Title/data/name").Text = bagItemConfig.OnGetLocailzationName();
        _itemStatus.Child<Label>("Title/data/type").Text = TypeLine(bagItemConfig.itemType);
        ShowTooltip(_itemStatus, position, bagItemConfig.icon, bagItemConfig.OnGetLocailzationDescription());
    }

    public void OnShowGiftEffectStatus(Vector3 position, GiftEffectConfigData.EffectConfig effectData, bool isMax, int level)
    {
        _giftEffectStatus.Child<Label>("Title/name").Text = effectData.OnGetLocailzationName();
        ShowTooltip(_giftEffectStatus, position, effectData.icon, effectData.OnGetLocailzationCurLevelDescription(level));
    }

    public void OnHideBuffStatus() => _buffStatus.Active = false;

    public void OnHideItemStatus() => _itemStatus.Active = false;

    public void OnHideGiftEffectStatus() => _giftEffectStatus.Active = false;

    public void OnStatusOutScreen(UiRect target) => target.Offset += ShiftIntoView(target.Bounds, Rect.Around(Vector2.Zero, Canvas.Size));

    /// <summary>"Type: consumable" and the like. Clothing has no label.</summary>
    public static string TypeLine(BagItemConfig.ItemType type) => Texts.Ui(UiText.ItemType, TypeName(type));

    public static string TypeName(BagItemConfig.ItemType type) => type switch
    {
        BagItemConfig.ItemType.消耗品 => Texts.Ui(UiText.Consumable),
        BagItemConfig.ItemType.任务物品 => Texts.Ui(UiText.TaskItem),
        BagItemConfig.ItemType.家具 => Texts.Ui(UiText.Furniture),
        BagItemConfig.ItemType.废品 => Texts.Ui(UiText.Junk),
        _ => "",
    };

    private void ShowTooltip(Node box, Vector3 position, string icon, string description)
    {
        box.Child<Image>("Title/Icon/image").SetPicture(icon);
        box.Child<Label>("text").Text = description;
        box.Active = true;
        box.Rect.Rebuild();
        box.Rect.Position = position;
        box.Rect.Offset += new Vector2(0, TooltipLift);
        StartRoutine(UpdateUIPosition(box.Rect));
    }

    private IEnumerable<Wait> UpdateUIPosition(UiRect box)
    {
        yield return Wait.EndOfFrame;
        OnStatusOutScreen(box);
    }

    private void BindTooltips()
    {
        _buffStatus = Root.Child("buffStatus");
        _itemStatus = Root.Child("itemStatus");
        _giftEffectStatus = Root.Child("giftEffectStatus");
    }
}

/*
 * Fills, places and hides the tooltip boxes for buffs, bag items and gift effects. Each show
 * method writes the icon and texts of its box, then hands it to ShowTooltip, which activates it,
 * lifts it off the given position and starts a routine. At the end of the frame that routine
 * brings the box back inside the canvas through OnStatusOutScreen and ShiftIntoView. The nodes
 * come from BindTooltips, so BuildRoot has to run before the show and hide methods.
 */
namespace Daywage.Game;

public sealed partial class UiManager
{
    private const float TooltipLift = 80;
    private const float TooltipLeftMargin = 55;

    /// <summary>The least move that brings a box inside the visible area.</summary>
    public static Vector2 ShiftIntoView(Rect box, Rect visible)
    {
        // Positive where the box starts before the lower limit, which on X lies 55 inside the
        // edge. With visible.Min.X at -960 and box.Min.X at -950 this is -960 + 55 + 950 = 45, a
        // move to the right.
        var tooLow = visible.Min + new Vector2(TooltipLeftMargin, 0) - box.Min;
        var tooHigh = Vector2.Min(visible.Max - box.Max, Vector2.Zero);
        // Zero on an axis that already fits. The lower side is tested first, so a box that
        // overflows both ends is aligned to its lower limit.
        return new Vector2(tooLow.X > 0 ? tooLow.X : tooHigh.X, tooLow.Y > 0 ? tooLow.Y : tooHigh.Y);
    }

    public void OnShowBuffStatus(Vector3 position, BuffConfig buffConfig)
    {
        _buffStatuIcon.SetPicture(buffConfig.icon);
        _buffStatuName.Text = buffConfig.OnGetLocailzationName();
        _buffStatuDescription.Text = buffConfig.OnGetLocailzationDescription();
        ShowTooltip(_buffStatus, position);
    }

    public void OnShowItemStatus(Vector3 position, BagItemConfig bagItemConfig)
    {
        _itemStatuIcon.SetPicture(bagItemConfig.icon);
        _itemStatuName.Text = bagItemConfig.OnGetLocailzationName();
        _itemStatuType.Text = TypeLine(bagItemConfig.itemType);
        _itemStatuDescription.Text = bagItemConfig.OnGetLocailzationDescription();
        ShowTooltip(_itemStatus, position);
    }

    public void OnShowGiftEffectStatus(Vector3 position, GiftEffectConfigData.EffectConfig effectData, bool isMax, int level)
    {
        _giftEffectStatuIcon.SetPicture(effectData.icon);
        _giftEffectStatuName.Text = effectData.OnGetLocailzationName();
        _giftEffectStatuDescription.Text = effectData.OnGetLocailzationCurLevelDescription(level);
        ShowTooltip(_giftEffectStatus, position);
    }

    public void OnHideBuffStatus() => _buffStatus.Active = false;

    public void OnHideItemStatus() => _itemStatus.Active = false;

    public void OnHideGiftEffectStatus() => _giftEffectStatus.Active = false;

    public void OnStatusOutScreen(UiRect target) => target.Offset += ShiftIntoView(target.Bounds, _canvasRect);

    /// <summary>"Type: consumable" and the like. Clothing has no label.</summary>
    public static string TypeLine(BagItemConfig.ItemType type) => Texts.Ui(UiText.ItemType, TypeName(type));

    /// <summary>
    /// A type without a case gives an empty name.
    /// </summary>
    public static string TypeName(BagItemConfig.ItemType type) => type switch
    {
        BagItemConfig.ItemType.消耗品 => Texts.Ui(UiText.Consumable),
        BagItemConfig.ItemType.任务物品 => Texts.Ui(UiText.TaskItem),
        BagItemConfig.ItemType.家具 => Texts.Ui(UiText.Furniture),
        BagItemConfig.ItemType.废品 => Texts.Ui(UiText.Junk),
        _ => "",
    };

    private void ShowTooltip(Node box, Vector3 position)
    {
        box.Active = true;
        // The callers have just changed the texts, so the layout is rebuilt before the box is
        // placed.
        box.Rect.Rebuild();
        box.Rect.Position = position;
        box.Rect.Offset += new Vector2(0, TooltipLift);
        StartRoutine(UpdateUIPosition(box.Rect));
    }

    private IEnumerable<Wait> UpdateUIPosition(UiRect box)
    {
        // The bounds are read once per showing, at the end of the frame; a box moved later is not
        // corrected.
        yield return Wait.EndOfFrame;
        OnStatusOutScreen(box);
    }

    /// <summary>
    /// Needs the root node to exist. The paths must match the layout, where the item box keeps its
    /// name and type under Title/data.
    /// </summary>
    private void BindTooltips()
    {
        _buffStatus = Root.Child("buffStatus");
        _buffStatuIcon = _buffStatus.Child<Image>("Title/Icon/image");
        _buffStatuName = _buffStatus.Child<Label>("Title/name");
        _buffStatuDescription = _buffStatus.Child<Label>("text");

        _itemStatus = Root.Child("itemStatus");
        _itemStatuIcon = _itemStatus.Child<Image>("Title/Icon/image");
        _itemStatuName = _itemStatus.Child<Label>("Title/data/name");
        _itemStatuType = _itemStatus.Child<Label>("Title/data/type");
        _itemStatuDescription = _itemStatus.Child<Label>("text");

        _giftEffectStatus = Root.Child("giftEffectStatus");
        _giftEffectStatuIcon = _giftEffectStatus.Child<Image>("Title/Icon/image");
        _giftEffectStatuName = _giftEffectStatus.Child<Label>("Title/name");
        _giftEffectStatuDescription = _giftEffectStatus.Child<Label>("text");
    }
}

/*
 * Runs the detail panel of the bag: it remembers the selected cell, fills the panel from it and
 * carries out the use and discard buttons. Both buttons pass through ActOnSelection, which turns
 * them away while an item is being swallowed. Using or discarding ends in OnDecrease, which saves
 * and redraws the grid, and that redraw either selects the entry's cell again or closes the panel.
 */
using static Daywage.Game.BagItemConfig;

namespace Daywage.Game;

public sealed partial class BagWindow
{
    private const float _cdTime = 1.5f;

    private Node _details = null!;
    private Node _hint = null!;
    private BagItem? _selectBagItem;

    /// <summary>True from swallowing an item until its after-effects.</summary>
    private bool _isCd;

    /// <summary>What the use button does for the shown item: only a consumable has it.</summary>
    private Action<BagItem>? _button01CallBack;

    /// <summary>
    /// Needs a cell with a configuration. Empty cells have their button disabled, and OnUpdateBag
    /// checks before calling. Showing the selected cell again refills the panel without restarting
    /// its frame fade.
    /// </summary>
    public void OnShowItemDetail(BagItem cell)
    {
        if (_selectBagItem != cell)
        {
            _selectBagItem?.OnUnSelect();
            _selectBagItem = cell;
            cell.OnSelect();
        }

        ShowDetails(true);
        _details.Pop();

        var item = cell.bagItemConfig!;
        bool isConsumable = item.itemType == ItemType.消耗品;
        _details.Child<Image>("title/Icon/image").SetPicture(item.icon);
        _details.Child<Label>("title/Name").Text = item.OnGetLocailzationName();
        _details.Child<Label>("title/type").Text = UiManager.TypeName(item.itemType);
        _details.Child<Label>("title/count").Text = cell.isLottery ? "" : Texts.Ui(UiText.ItemCount, cell.playerBagItem!.count);
        _details.Child<Label>("description").Text = cell.isLottery ? item.lotteryDescription : item.OnGetLocailzationDescription();
        _details.Child("propertys").Active = isConsumable;
        StatLine.ShowChange(_details.Child("propertys/health"), item.HealthChange);
        StatLine.ShowChange(_details.Child("propertys/happiness"), item.HappinessChange);
        StatLine.ShowChange(_details.Child("propertys/starving"), item.StarvingChange);
        _details.Child("buffs").Active = BuffRows.Fill(_details.Child("buffs"), item.buffSates, item.removeBuffConfig);
        _details.Child("buttons/use").Active = isConsumable;
        // Cleared for other item types, so the callback of a consumable shown earlier cannot run
        // on them.
        _button01CallBack = isConsumable ? OnConsumeItem : null;
    }

    private void BindDetails()
    {
        _details = _myTransform.Child("Body/Content/Details");
        _hint = _myTransform.Child("Body/Content/Hint");
        _details.Child<Button>("buttons/use").OnClick(() => ActOnSelection(cell => _button01CallBack?.Invoke(cell)));
        _details.Child<Button>("buttons/discard").OnClick(() => ActOnSelection(Discard));
        ShowDetails(false);
    }

    private void OnUnSelectBagItem()
    {
        _selectBagItem?.OnUnSelect();
        _selectBagItem = null;
        ShowDetails(false);
    }

    private void ShowDetails(bool shown) => (_details.Active, _hint.Active) = (shown, !shown);

    private void ActOnSelection(Action<BagItem> action)
    {
        if (_isCd)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.Busy));
        }
        else if (_selectBagItem is { } cell)
        {
            action(cell);
        }
    }

    private void OnConsumeItem(BagItem cell)
    {
        // Held in a local because OnDecrease redraws the grid, after which the cell may show
        // something else, while the delayed step still needs the item that was used.
        var item = cell.bagItemConfig!;
        // The buff check applies to both drinks, since the two ids form one pattern. The refusal
        // comes before anything is changed or taken.
        if (item.ID is ItemId.Coffee or ItemId.EnergyDrink && BuffWindow.Instance.OnCheckBuff(BuffId.Jittery))
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.ItemBlocked));
            return;
        }

        ItemUse.ChangeProperties(item);
        OnDecrease(item.ID, 1);
        _isCd = true;
        // The wait is the time returned by OnEat plus 0.2 seconds. Until it ends, use and discard
        // only show the busy notice.
        Tween.Delay(PlayerManager.Instance.OnEat() + ItemUse.AfterEffectDelay, () =>
        {
            ItemUse.ApplyAfterEffects(item);
            _isCd = false;
        });
        // Has to follow OnDecrease, whose redraw stops each cell's sweep and empties it. The sweep
        // takes 1.5 seconds whatever the length of the busy time.
        foreach (var other in _cells.Rows)
        {
            other.OnCd(_cdTime);
        }
    }

    private void Discard(BagItem cell)
    {
        // The first matching case decides. A ticket's configuration also has the task item type,
        // so the ticket case must stand before the task case to give its own message.
        string? refusal = cell switch
        {
            { playerBagItem.isEquipt: true } => UiText.CannotDiscardEquipped,
            { isLottery: true } => UiText.CannotDiscardTicket,
            { bagItemConfig.itemType: ItemType.任务物品 } => UiText.CannotDiscardTaskItem,
            _ => null,
        };
        if (refusal is null)
        {
            // Removal goes by id, not by cell: among equal single pieces, the first one not worn
            // leaves the list.
            OnDecrease(cell.bagItemConfig!.ID, 1);
        }
        else
        {
            UiManager.instance.OnShowNotification(Texts.Ui(refusal));
        }
    }
}

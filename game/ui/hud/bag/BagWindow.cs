/*
 * Changes the run's items and tickets and keeps the save, the grid and the tasks in step with
 * them. An item change looks up the id, edits the saved list through Inventory, saves, redraws and
 * then updates the tasks. Tickets live in a separate list of the run and skip the task update. All
 * of this also works while the bag is shut, because only the redraw depends on its being open.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The run's inventory. Everything that gives or takes an item or a lottery ticket goes through it.</summary>
public sealed partial class BagWindow : ModalWindow<BagWindow>
{
    /// <summary>The tabs.</summary>
    public enum Classify { All, Products, Furnitures, Task, Hat, Face, Clothing, Trousers, Junk }

    /// <summary>The tab of an item: clothing by where it is worn, clothing worn nowhere among the products.</summary>
    public static Classify OnItemTypeToClassify(BagItemConfig item) => item.itemType switch
    {
        BagItemConfig.ItemType.任务物品 => Classify.Task,
        BagItemConfig.ItemType.家具 => Classify.Furnitures,
        BagItemConfig.ItemType.服装 when Enum.IsDefined(item.clothingLocation) => Classify.Hat + (int)item.clothingLocation,
        BagItemConfig.ItemType.废品 => Classify.Junk,
        _ => Classify.Products,
    };

    protected override float SwingAngle => -50;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>
    /// Built anew on each access around the current run's list, so it follows a newly loaded run,
    /// and its edits go straight into the data that is saved.
    /// </summary>
    private static Inventory Items => new(Run.playerData.playerBagData, GameDataManager.Instance.OnGetBagItemConfig);

    public int OnGetItemCount(string id) => Items.Count(id);

    public void OnLoadData()
    {
        // The selection points at an entry of the earlier data, so it is dropped before the grid
        // is rebuilt.
        OnUnSelectBagItem();
        OnUpdateBag();
    }

    public void OnIncrease(string id, int count)
    {
        if (Lookup(id) is { } item)
        {
            Items.Add(item, count);
            SaveAndRedraw();
            UpdateTasks();
            UiManager.instance.OnShowAddPropEffect(id, count);
        }
    }

    /// <summary>
    /// An unknown id is logged and changes nothing. A stack holding fewer units than asked stays
    /// whole, though saving, redrawing and the task update still follow.
    /// </summary>
    public void OnDecrease(string id, int count)
    {
        if (Lookup(id) is { } item)
        {
            // True means a whole entry may be gone, so the selection is cleared before the redraw.
            // A stack with units left stays selected.
            if (Items.Remove(item, count))
            {
                OnUnSelectBagItem();
            }

            SaveAndRedraw();
            UpdateTasks();
        }
    }

    public void OnIncreaseLottery(IEnumerable<string> numbers)
    {
        Run.lotteries.Add(new Lottery { numbers = [.. numbers] });
        SaveAndRedraw();
        UiManager.instance.OnShowAddPropEffect(ItemId.LotteryTicket, 1);
    }

    /// <summary>At each new day yesterday's tickets come up for the draw, and older ones turn into waste paper.</summary>
    public void OnCheckLotteryDate()
    {
        // A ticket at state 0 goes to 1 and is up for the draw; the next day it reaches 2 and is
        // removed. Each call ages the tickets, so it must run once per new day.
        int expired = Inventory.AgeTickets(Run.lotteries);
        if (expired > 0)
        {
            OnIncrease(ItemId.ExpiredLotteryTicket, expired);
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.TicketsExpired));
        }

        // Counted after the expired tickets are removed, so only those still held bring up the
        // draw message.
        if (Run.lotteries.Count > 0)
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.DrawToday));
        }

        // Needed even when nothing expired, since the tickets have aged and their texts depend on
        // that.
        SaveAndRedraw();
    }

    public override void OnHideAndShowMain()
    {
        OnUnSelectBagItem();
        base.OnHideAndShowMain();
    }

    protected override void Bind()
    {
        OnClick("Body/Close", OnHideAndShowMain);
        BindGrid();
        BindDetails();
    }

    protected override void Refresh()
    {
        // Does nothing when All is already selected, which is why the grid is rebuilt separately
        // afterwards.
        OnChangeClassify(Classify.All);
        OnUpdateBag();
    }

    private static BagItemConfig? Lookup(string id)
    {
        var item = GameDataManager.Instance.OnGetBagItemConfig(id);
        if (item is null)
        {
            Log.Info("查无此物品ID");
        }

        return item;
    }

    private static void UpdateTasks()
    {
        TaskPanel.Instance.OnUpdateTaskState();
        TaskPanel.Instance.OnUpdateFurnitureTaskState();
        TaskWindow.Instance.OnUpdateState();
    }

    private void SaveAndRedraw()
    {
        SaveManager.Instance.OnSaveDataInGame();
        OnUpdateBag();
    }
}

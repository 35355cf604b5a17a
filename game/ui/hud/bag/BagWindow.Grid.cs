/*
 * Builds the grid of the selected tab: item cells first, then lottery tickets on the All and Task
 * tabs, then empty cells. A tab change and each change to the inventory lead to OnUpdateBag, which
 * refills the cells from the saved data and then looks for the selected entry again. BindGrid must
 * have run before anything touches the cells or the tab data.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class BagWindow
{
    private const int rowsCount = 3;
    private const int columnsCount = 5;
    private const string Tabs = "Body/Content/Items/Classify";

    /// <summary>Every tab, in value order.</summary>
    internal static readonly Classify[] _classifies = Enum.GetValues<Classify>();

    private static readonly ClassifyComparer classifyComparer = new();

    private readonly Dictionary<Classify, ClassifyData> _allClassifyData = new(classifyComparer);
    private RowList<BagItem> _cells = null!;
    private ScrollView _scroll = null!;
    private Classify _selectClassify;

    /// <summary>The empty cells after <paramref name="cells"/> full ones: up to the visible rows, and beyond them always at least one.</summary>
    public static int FillerCount(int cells) =>
        cells < rowsCount * columnsCount ? rowsCount * columnsCount - cells : columnsCount - cells % columnsCount;

    public void OnUpdateHopeData()
    {
        foreach (var cell in _cells.Rows)
        {
            cell.OnUpdateHopeData();
        }
    }

    /// <summary>Rebuilds the grid and keeps the selection. A shut bag is left alone: opening it rebuilds it.</summary>
    public void OnUpdateBag()
    {
        if (!isShow)
        {
            return;
        }

        // Read before the refill, which may give the selected cell other content. The entry
        // identifies the selection, not the cell's position.
        var (selectedEntry, wasTicket) = (_selectBagItem?.playerBagItem, _selectBagItem?.isLottery ?? false);
        _cells.Fill(Items.Shown(_selectClassify), (cell, entry) => cell.InitData(entry));
        if (_selectClassify is Classify.All or Classify.Task)
        {
            OnAddLottery();
        }

        // The count is taken here, after items and tickets are in, so both use up places before
        // the fillers are worked out.
        OnCreateEmpty(_cells.Rows.Count);

        // Searching from the end matters when nothing was selected: the entry sought is then null,
        // which tickets match too, but the last cell is always a filler. Its missing configuration
        // leads to the unselect branch. An entry that has left the list or tab matches nothing and
        // ends there as well. For tickets, the last one is selected, whichever was chosen before.
        var selected = _cells.Rows.LastOrDefault(cell => wasTicket ? cell.isLottery : cell.playerBagItem == selectedEntry);
        if (selected?.bagItemConfig is not null)
        {
            // Every cell was drawn afresh, frame and all.
            _selectBagItem = null;
            OnShowItemDetail(selected);
        }
        else
        {
            OnUnSelectBagItem();
        }
    }

    /// <summary>One cell for each ticket, after the items.</summary>
    private void OnAddLottery() => Run.lotteries.ForEach(ticket => _cells.Add().InitData(TicketItem(ticket)));

    /// <summary>Completes the grid after <paramref name="count"/> full cells with empty ones.</summary>
    private void OnCreateEmpty(int count)
    {
        // With 15 visible places, 7 full cells get 8 fillers. At 15 full cells a whole row of 5 is
        // added, and 17 get 3 to finish the fourth row.
        for (int fillers = FillerCount(count); fillers > 0; fillers--)
        {
            _cells.Add().InitEmpty();
        }
    }

    /// <summary>
    /// Tickets have no inventory entry, so each gets its own configuration for display, with the
    /// shared id, icon and name and a text made from its state and numbers. The type is set to task
    /// item here, whatever the model has.
    /// </summary>
    private static BagItemConfig TicketItem(Lottery ticket)
    {
        var model = GameDataManager.Instance.OnGetBagItemConfig(ItemId.LotteryTicket);
        string state = Texts.Ui(ticket.state == 0 ? UiText.TicketWaiting : UiText.TicketReady);
        return new BagItemConfig
        {
            ID = model.ID,
            icon = model.icon,
            nameLocalizationId = model.nameLocalizationId,
            itemType = BagItemConfig.ItemType.任务物品,
            lotteryDescription = Texts.Ui(UiText.TicketText, state, string.Join("、", ticket.numbers)),
        };
    }

    private void BindGrid()
    {
        _scroll = _myTransform.Child<ScrollView>("Body/Content/Items/Scroll");
        _cells = new RowList<BagItem>("items/bag-item", _scroll.Node.Child("Content"));
        foreach (var tab in _classifies)
        {
            _allClassifyData[tab] = new ClassifyData(_myTransform, tab);
            OnClick($"{Tabs}/{tab}", () => OnChangeClassify(tab));
            // Puts each tab into its starting look, as OnChangeClassify later touches just the old
            // and the new tab.
            _allClassifyData[tab].OnShowHideUI(tab == _selectClassify);
        }
    }

    private void OnChangeClassify(Classify tab)
    {
        if (tab == _selectClassify)
        {
            return;
        }

        _allClassifyData[_selectClassify].OnShowHideUI(false);
        _allClassifyData[_selectClassify = tab].OnShowHideUI(true);
        _scroll.ScrollToStart();
        // Dropped before the rebuild, which would otherwise carry the selection over to the new
        // tab if the entry appears there too.
        OnUnSelectBagItem();
        OnUpdateBag();
    }

    /// <summary>Tells tabs apart by their value alone.</summary>
    public sealed class ClassifyComparer : IEqualityComparer<Classify>
    {
        public bool Equals(Classify x, Classify y) => x == y;

        public int GetHashCode(Classify obj) => (int)obj;
    }

    /// <summary>One tab of the bag.</summary>
    public sealed class ClassifyData(Node root, Classify tab)
    {
        private const float Seconds = 0.3f;

        public void OnShowHideUI(bool selected)
        {
            root.Child($"{Tabs}/{tab}/on").Active = selected;
            root.Child($"Body/Band/Tab/{tab}").Active = selected;
            var icon = root.Child($"{Tabs}/{tab}/icon");
            // Finishes a running animation first, so that quick tab changes do not leave two of
            // them pulling the icon's size and opacity in different directions.
            icon.CompleteTweens();
            icon.ScaleTo(selected ? 1.3f : 1, Seconds);
            icon.Group.FadeTo(selected ? 1 : 0.5f, Seconds).For(icon);
        }
    }
}

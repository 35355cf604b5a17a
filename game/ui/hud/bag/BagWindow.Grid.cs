using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class BagWindow
{
    private const int RowsCount = 3;
    private const int ColumnsCount = 5;
    private const string Tabs = "Body/Content/Items/Classify";

    private RowList<BagItem> _cells = null!;
    private ScrollView _scroll = null!;
    private Classify _selectClassify;

    /// <summary>The empty cells after <paramref name="cells"/> full ones: up to the visible rows, and beyond them always at least one.</summary>
    public static int FillerCount(int cells) =>
        cells < RowsCount * ColumnsCount ? RowsCount * ColumnsCount - cells : ColumnsCount - cells % ColumnsCount;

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

        var (selectedEntry, wasTicket) = (_selectBagItem?.playerBagItem, _selectBagItem?.isLottery ?? false);
        _cells.Fill(Items.Shown(_selectClassify), (cell, entry) => cell.InitData(entry));
        if (_selectClassify is Classify.All or Classify.Task)
        {
            Run.lotteries.ForEach(ticket => _cells.Add().InitData(TicketItem(ticket)));
        }

        for (int fillers = FillerCount(_cells.Rows.Count); fillers > 0; fillers--)
        {
            _cells.Add().InitEmpty();
        }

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
        _scroll = Root.Child<ScrollView>("Body/Content/Items/Scroll");
        _cells = new RowList<BagItem>("items/bag-item", _scroll.Node.Child("Content"));
        foreach (var tab in Enum.GetValues<Classify>())
        {
            OnClick($"{Tabs}/{tab}", () => OnChangeClassify(tab));
            DrawTab(tab, isSelected: tab == _selectClassify);
        }
    }

    private void OnChangeClassify(Classify tab)
    {
        if (tab == _selectClassify)
        {
            return;
        }

        DrawTab(_selectClassify, isSelected: false);
        DrawTab(_selectClassify = tab, isSelected: true);
        _scroll.ScrollToStart();
        OnUnSelectBagItem();
        OnUpdateBag();
    }

    private void DrawTab(Classify tab, bool isSelected)
    {
        const float seconds = 0.3f;
        Root.Child($"{Tabs}/{tab}/on").Active = isSelected;
        Root.Child($"Body/Band/Tab/{tab}").Active = isSelected;
        var icon = Root.Child($"{Tabs}/{tab}/icon");
        icon.CompleteTweens();
        icon.ScaleTo(isSelected ? 1.3f : 1, seconds);
        icon.Group.FadeTo(isSelected ? 1 : 0.5f, seconds).For(icon);
    }
}


/*
 * Turns the run's saved records into a list of entries and shows the details of the chosen one.
 * Refresh, and TaskPanel when it takes on a task, call OnUpdateData, which rebuilds the list and
 * selects the life goal. An entry's Selected calls OnShowDetail, which stores the choice and fills
 * the fixed fields. OnUpdateState and OnUpdateTaskTime then work from that stored choice, so they
 * can be run again without rebuilding anything. Giving a task up is passed to TaskPanel after a
 * confirmation.
 */
namespace Daywage.Game;

/// <summary>The run's goals in full: the life goal, the furniture delivery and every task taken, with a way to give one up.</summary>
public sealed class TaskWindow : ModalWindow<TaskWindow>
{
    private const string Content = "LeftAxis/Content";

    private Node _leftAxisTransform = null!;
    private RowList<TaskWindowItem> _taskListPool = null!;
    private RowList<RewardProp> _rewardItemPool = null!;
    private Label _taskCount = null!;
    private Label _taskTitle = null!;
    private Node _titleItem = null!;
    private Image _titleIcon = null!;
    private Label _titleCount = null!;
    private Label _detail = null!;
    private Node _reward = null!;
    private Label _rewardMoney = null!;
    private Label _timeRemain = null!;
    private Node _cancelBtn = null!;
    private TaskWindowItem? _selectedTaskWindowItem;

    /// <summary>The kinds of entry, in the order the list shows them.</summary>
    public enum TaskType { Loan, Furniture, Normal }

    public IReadOnlyList<TaskWindowItem> Entries => _taskListPool.Rows;

    public TaskWindowItem? Selected => _selectedTaskWindowItem;

    /// <summary>The icon goes with the disc it sits on.</summary>
    private bool TitleIconShown
    {
        set => _titleIcon.Node.Parent!.Active = value;
    }

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>Rebuilds the list, with the life goal first and chosen. Runs whenever a task comes or goes, open or not.</summary>
    public void OnUpdateData()
    {
        // TaskPanel calls this even before Bind has made the row lists. Refresh calls it again, so
        // a rebuild skipped here is made up for then.
        if (!IsBuilt)
        {
            return;
        }

        _taskListPool.Clear();
        // The old choice is one of the rows just cleared; dropping it keeps OnShowDetail from
        // unmarking a row that has left the list.
        _selectedTaskWindowItem = null;
        var loan = _taskListPool.Add();
        loan.Init(TaskType.Loan, null);
        if (Run.availableTaskFurniture)
        {
            _taskListPool.Add().Init(TaskType.Furniture, null);
        }

        // The rows come from the saved records, not from TaskPanel's rows, so a new record must be
        // in the save before this runs, as it is in TaskPanel.OnAddTask.
        foreach (var record in Run.saveTaskDatas)
        {
            _taskListPool.Add().Init(TaskType.Normal, record);
        }

        loan.Selected();
    }

    /// <summary>
    /// Takes the mark off the previous entry but leaves marking the new one to
    /// TaskWindowItem.Selected. Go through Selected to keep the list and the details in step.
    /// </summary>
    public void OnShowDetail(TaskWindowItem entry)
    {
        // Cleared for every kind of entry, because ShowTask fills the cells just for tasks with
        // item rewards; otherwise the last task's rewards would stay on show.
        _rewardItemPool.Clear();
        _selectedTaskWindowItem?.UnSelected();
        _selectedTaskWindowItem = entry;
        switch (entry.taskType)
        {
            case TaskType.Normal when entry.taskConfig is { } task:
                ShowTask(task);
                break;
            case TaskType.Furniture when TaskPanel.Instance.targetFurnitureConfig is { } furniture:
                (_titleItem.Active, _reward.Active, TitleIconShown, _detail.Node.Active) = (true, false, true, true);
                _taskTitle.Text = furniture.OnGetLocailzationName();
                _titleIcon.SetPicture(furniture.bagItemConfig.icon);
                _detail.Text = furniture.OnGetLocailzationDescrition();
                break;
            // Besides the life goal, this takes a task entry without a config and a furniture
            // entry without a target.
            default:
                (_titleItem.Active, _reward.Active, TitleIconShown, _detail.Node.Active) = (true, false, false, false);
                _taskTitle.Text = Texts.Get(LocationType.StaticUi, "251");
                break;
        }

        // Both calls read the stored choice, so they must follow its assignment above.
        OnUpdateTaskTime();
        OnUpdateState();
    }

    /// <summary>The progress of the chosen entry, kept up to date as the bag changes.</summary>
    public void OnUpdateState()
    {
        if (_selectedTaskWindowItem is not { } entry)
        {
            return;
        }

        _cancelBtn.Active = entry.taskType == TaskType.Normal;
        _titleCount.Node.Active = entry.taskType != TaskType.Loan;
        // Sets the bag count or the money in hand against the need: 3 items of 5 give "(3/5)". A
        // task that needs nothing yields null and keeps the old text, which is out of sight
        // because ShowTask has hidden the item line.
        if (entry is { taskType: TaskType.Normal, taskConfig: { } task }
            && TaskRules.Requirement(task, BagWindow.Instance.OnGetItemCount, Run.playerData.money) is { } need)
        {
            _titleCount.Text = TaskRules.Progress(need);
        }
        else if (entry.taskType == TaskType.Furniture)
        {
            var furniture = TaskPanel.Instance.targetFurnitureConfig;
            // The need is one piece, so an empty bag or a missing target reads 0/1 and one piece
            // in the bag reads 1/1.
            _titleCount.Text = $"{(furniture == null ? 0 : BagWindow.Instance.OnGetItemCount(furniture.bagItemConfig.ID))}/1";
        }
    }

    public void OnUpdateTaskTime()
    {
        if (_selectedTaskWindowItem is not { } entry)
        {
            return;
        }

        // Other kinds pass null and get the no-limit text. For a task with limit 300 begun at
        // 1000, at 1130 there are 170 minutes left, shown as 2 whole hours.
        var task = entry.taskType == TaskType.Normal ? entry.taskConfig : null;
        _timeRemain.Text = TaskRules.RemainingText(task, entry.saveTaskData?.beginTime ?? 0, Run.gameDuration);
    }

    /// <summary>Asks before giving up the chosen task.</summary>
    public void OnCancel()
    {
        // The life goal and the furniture carry no record, so there is nothing to give up.
        if (_selectedTaskWindowItem?.saveTaskData is not { } record)
        {
            return;
        }

        // The callback keeps the record chosen when the question was asked, so a later change of
        // selection does not change which task is given up.
        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.Confirm), () => TaskPanel.Instance.OnCancel(record.taskID));
        SelectionWindow.Instance.OnShow(Texts.Ui(UiText.CancelTaskQuestion), null, isShowCloseBtn: true);
    }

    protected override void Bind()
    {
        _leftAxisTransform = _myTransform.Child("LeftAxis");
        _taskListPool = new RowList<TaskWindowItem>("items/task-window", _myTransform.Child("LeftAxis/List/Content"));
        _rewardItemPool = new RowList<RewardProp>("items/reward-prop", _myTransform.Child($"{Content}/reward/Content/Items"));
        _taskCount = LabelAt("LeftAxis/Thumb/count");
        _taskTitle = LabelAt($"{Content}/Title/text");
        _titleItem = _myTransform.Child($"{Content}/Title/Item");
        _titleIcon = ImageAt($"{Content}/Title/Item/Icon/image");
        _titleCount = LabelAt($"{Content}/Title/Item/count");
        _detail = LabelAt($"{Content}/detail");
        _reward = _myTransform.Child($"{Content}/reward");
        _rewardMoney = LabelAt($"{Content}/reward/Content/Properties/money/text");
        _timeRemain = LabelAt($"{Content}/timerRemain");
        _cancelBtn = OnClick($"{Content}/Button/Cancel", OnCancel).Node;
        OnClick("RightAxis/Exit", OnHideAndShowMain);
    }

    protected override void Refresh()
    {
        _leftAxisTransform.SwingIn(-15);
        MainPanel.Instance.newTask.Active = false;
        _taskCount.SetNumber(CloudSaveManager.instance.saveData.taskComplete.atCount);
        OnUpdateData();
    }

    private void ShowTask(TaskConfig task)
    {
        _taskTitle.Text = task.OnGetLocailzationDescription();
        _titleItem.Active = TitleIconShown = true;
        // Items are tested before money, the same order as TaskRules.Requirement, so the icon
        // matches the count when a task needs both.
        if (task.isNeedItem)
        {
            _titleIcon.SetPicture(task.needItem.bagItemConfig.icon);
        }
        else if (task.isNeedMoney)
        {
            _titleIcon.SetPicture("icons/coin");
        }
        else
        {
            _titleItem.Active = false;
        }

        _detail.Node.Active = true;
        _detail.Text = task.OnGetLocailzationDetailDescription();
        _reward.Active = true;
        _rewardMoney.SetNumber(task.rewardMoneyCount);
        _rewardMoney.Node.Parent!.Active = task.isRewardMoney;
        if (task.isRewardItem)
        {
            _rewardItemPool.Fill(task.rewardItem, (cell, item) => cell.Init(item.bagItemConfig.ID, item.itemCount));
        }
    }
}

using SaveTaskData = Daywage.Game.SaveManager.SaveDataInGame.SaveTaskData;

namespace Daywage.Game;

/// <summary>
/// The task list of the HUD. It owns the NPC tasks of a run from the day's offers to their end, and also shows the next
/// title's goals, the furniture delivery and the guide arrows.
/// </summary>
public sealed partial class TaskPanel : Panel<TaskPanel>
{
    private const string Main = "RightAxis/detail/Main";

    private readonly Dictionary<string, TaskItem> _atTaskData = [];
    private Node _taskContainer = null!;
    private RowList<TaskItem> _taskPool = null!;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>The accepted tasks' rows, in the order they were taken.</summary>
    public IReadOnlyList<TaskItem> Rows => _taskPool.Rows;

    public override void OnShow()
    {
        base.OnShow();
        _guideObject.Rect.Offset = _guidePlace - new Vector2(0, MainPanel.Instance.PlayTimeRoom);
        ShowMoneyGoalText();
    }

    /// <summary>Builds the rows and the NPCs' marks of a run that has just been loaded.</summary>
    public void OnLoadData()
    {
        OnShowFurnitureTask();
        foreach (var record in Run.saveTaskDatas.ToList())
        {
            OnAddTask(record, isLoadData: true);
        }

        foreach (var offer in Run.appearTaskDatas.Where(offer => !offer.isTake))
        {
            Offer(offer.taskID);
        }

        ShowGoalRows();
        OnUpdateGuide();
        OnUpdateTaskState();
    }

    public bool OnGetMaxTask() => _atTaskData.Count >= TaskRules.MaxTasks;

    /// <summary>Takes on a task: from an NPC, or from the run save when it is loaded.</summary>
    public void OnAddTask(SaveTaskData saveTaskData, bool isLoadData)
    {
        if (_atTaskData.ContainsKey(saveTaskData.taskID))
        {
            return;
        }

        MainPanel.Instance.newTask.Active = true;
        var row = _taskPool.Add();
        row.Init(saveTaskData);
        _atTaskData[saveTaskData.taskID] = row;
        if (!saveTaskData.isJob && row._taskConfig is { } task)
        {
            TaskItem.OnSetMissionAndState(row.OnGetBelongNpcId(), TaskItem.OfferMark(task), false);
            OnUpdateTaskState();
        }

        if (Run.appearTaskDatas.Find(offer => offer.taskID == saveTaskData.taskID) is { } appeared)
        {
            appeared.isTake = true;
        }

        if (!isLoadData)
        {
            row.OnLoseGetMissionItem(isGet: true);
            Run.saveTaskDatas.Add(saveTaskData);
            SaveManager.Instance.OnSaveDataInGame();
        }

        TaskWindow.Instance.OnUpdateData();
    }

    public void OnCompleteTask(string taskID) => _atTaskData.GetValueOrDefault(taskID)?.OnComplete();

    /// <summary>Gives a task up from the task window: the NPC's items go back, and there is no message.</summary>
    public void OnCancel(string id) => _atTaskData.GetValueOrDefault(id)?.OnLose(isShowMessage: false);

    /// <summary>Forgets a row once it has shrunk away. False when the row was already dropped, by a reset.</summary>
    public bool OnRemoveTask(TaskItem item, string id)
    {
        if (!_atTaskData.TryGetValue(id, out var row) || row != item)
        {
            return false;
        }

        _atTaskData.Remove(id);
        _taskPool.Remove(item);
        return true;
    }

    public void OnUpdateTaskState()
    {
        foreach (var row in _atTaskData.Values.ToList())
        {
            row.OnUpdateTaskState();
        }
    }

    public void OnUpdateTaskTime()
    {
        var rows = _atTaskData.Values.ToList();
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            rows[i].OnUpdeteTaskTime();
        }
    }

    /// <summary>
    /// Empties the list when a run is put away: at its end and at a logout. Only the rows and the NPCs' marks go; the run's
    /// records stay as they are, and go with the run save when that is deleted.
    /// </summary>
    public void OnClear()
    {
        foreach (var row in _atTaskData.Values)
        {
            row.OnClearMarks(withStates: false);
            row.Node.CompleteTweens(callbacks: false);
        }

        _atTaskData.Clear();
        _taskPool.Clear();
        OnHideFurnitureTask();
        HideGoalRows();
    }

    protected override void Bind()
    {
        _taskContainer = _myTransform.Child($"{Main}/Tasks");
        _taskPool = new RowList<TaskItem>("items/task", _taskContainer);
        OnClick($"{Main}/Tasks", () => OpenFromHud(TaskWindow.Instance));
        OnClick($"{Main}/Title", () => OpenFromHud(TitleWindow.Instance));
        BindGoals();
        BindGuide();
        EventSystem.Register(EventDefine.GO_HOME, OnCheckToGoHome);
        EventSystem.Register(EventDefine.OPEN_GUIDEARROW, OnOpenGuideArrow);
        EventSystem.Register(EventDefine.CLOSE_GUIDEARROW, OnCloseGuideArrow);
    }

    // The click sound has played already.
    private static void OpenFromHud(IPanel window)
    {
        var main = MainPanel.Instance;
        if (main.isShow && window.IsBuilt)
        {
            PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
            main.OnHide();
            window.OnShow();
        }
    }
}

using SaveTaskData = Daywage.Game.SaveManager.SaveDataInGame.SaveTaskData;

namespace Daywage.Game;

/// <summary>One accepted task in the HUD's list: what it asks for, how far the player is, and the time it has left.</summary>
public sealed class TaskItem : Component
{
    /// <summary>The marks over an NPC's head, most urgent first.</summary>
    public const int MarkReady = 0, MarkOffered = 1, MarkUnfinished = 2, MarkPartTime = 3;

    private Node _check = null!;
    private Label _title = null!;
    private Label _description = null!;
    private Image _icon = null!;
    private Label _itemCount = null!;
    private Image _time = null!;
    private bool _isBound;
    private string _needItemId = "";

    public TaskConfig? _taskConfig { get; private set; }

    private SaveTaskData _saveTaskData = new();

    /// <summary>True from the moment the task is done or lost until its row has shrunk away.</summary>
    public bool isLeaving { get; private set; }

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>The mark that an offer of this task shows.</summary>
    public static int OfferMark(TaskConfig task) => task.unlockPartTime ? MarkPartTime : MarkOffered;

    /// <summary>Sets one mark on every figure of the NPC that is in town now.</summary>
    public static void OnSetMissionAndState(string npcId, int index, bool value) =>
        NpcDataManager.Instance.OnGetNpcs(npcId)?.ForEach(npc => npc.OnSetMissionState(index, value));

    public void Init(SaveTaskData record)
    {
        Bind();
        (_saveTaskData, isLeaving) = (record, false);
        _taskConfig = record.isJob ? null : GameDataManager.Instance.OnGetTaskConfig(record.taskID);
        record.beginTime = Run.gameDuration;
        record.totalTime = _taskConfig?.limitTime ?? 0;
        _title.Text = _taskConfig?.OnGetLocailzationName() ?? "";
        _description.Text = _taskConfig?.OnGetLocailzationDescription() ?? "";
        _needItemId = _taskConfig is { isNeedItem: true } ? _taskConfig.needItem.bagItemConfig.ID : "";
        var block = _itemCount.Node.Parent!;
        block.Active = _taskConfig is { isNeedItem: true } or { isNeedMoney: true };
        if (_taskConfig is { isNeedItem: true })
        {
            _icon.SetPicture(_taskConfig.needItem.bagItemConfig.icon);
        }
        else if (_taskConfig is { isNeedMoney: true })
        {
            _icon.Picture = PropertyPanel.Instance.moneyIcon.Picture;
        }

        _time.Node.Parent!.Parent!.Active = _taskConfig is { isLimitTime: true };
        OnUpdeteTaskTime();
        Node.Pop();
    }

    public string OnGetBelongNpcId() => _taskConfig?.takeState.belongNpcConfig.npcId ?? "";

    /// <summary>Counts the time limit down; a task whose whole limit has passed is lost.</summary>
    public void OnUpdeteTaskTime()
    {
        if (_taskConfig is not { isLimitTime: true } || isLeaving)
        {
            return;
        }

        if (TaskRules.IsTimedOut(_saveTaskData.beginTime, _saveTaskData.totalTime, Run.gameDuration))
        {
            OnLose(isShowMessage: true);
            return;
        }

        _time.Fill = TaskRules.TimeLeftFill(_saveTaskData.beginTime, _saveTaskData.totalTime, Run.gameDuration);
    }

    /// <summary>Shows the progress and lets the NPC take the task back once it is met.</summary>
    public void OnUpdateTaskState()
    {
        if (_taskConfig is not { } task || isLeaving)
        {
            return;
        }

        var requirement = TaskRules.Requirement(task, BagWindow.Instance.OnGetItemCount, Run.playerData.money);
        bool met = TaskRules.IsMet(requirement);
        if (requirement is { } need)
        {
            _itemCount.Text = TaskRules.Progress(need);
        }

        var npcs = NpcDataManager.Instance;
        npcs.OnSetNPCState(task.completeState, met);
        OnSetMissionAndState(task.completeState.belongNpcConfig.npcId, MarkReady, met);
        if (task.unfinishedState is { } unfinished)
        {
            // With nothing to bring, the NPC both takes the task back and can still be talked to about it.
            bool open = requirement is null || !met;
            npcs.OnSetNPCState(unfinished, open);
            if (open)
            {
                OnSetMissionAndState(unfinished.belongNpcConfig.npcId, MarkUnfinished, true);
            }
        }

        _check.Active = met;
    }

    /// <summary>Hands over, or takes back, the items that the NPC lends for the task.</summary>
    public void OnLoseGetMissionItem(bool isGet)
    {
        if (_taskConfig is not { isNeedItem: true, needItem.needGet: true } task)
        {
            return;
        }

        if (isGet)
        {
            BagWindow.Instance.OnIncrease(task.needItem.bagItemConfig.ID, task.needItem.itemCount);
        }
        else
        {
            BagWindow.Instance.OnDecrease(task.needItem.bagItemConfig.ID, task.needItem.itemCount);
        }
    }

    /// <summary>Pays the NPC what the task asks, moves the NPC on to its next task and shows the reward.</summary>
    public void OnComplete()
    {
        isLeaving = true;
        CloudSaveManager.instance.saveData.taskComplete.atCount++;
        CommonFunction.Instance.OnCommonPanelTweenHide(Node, OnClear);
        string npcId = OnGetBelongNpcId();
        TaskPayment.HandOver(_taskConfig, npcId);
        if (_taskConfig is not { } task)
        {
            return;
        }

        NpcDataManager.Instance.OnNextTask(npcId);
        SoundManager.instance.Play(SoundId.TaskDone);
        ThinkingAnalyticsManager.Instance.OnUploadEventTaskComplete(NpcDataManager.Instance.OnGetNpcTaskData(npcId), task);
        TaskPayment.Reward(task, npcId);
    }

    /// <summary>Gives the task up: by time, by the player's choice or with the run.</summary>
    public void OnLose(bool isShowMessage)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        if (_saveTaskData.isJob)
        {
            Run.jobData.atJobID = "";
        }

        OnLoseGetMissionItem(false);
        CommonFunction.Instance.OnCommonPanelTweenHide(Node, OnClear);
        if (isShowMessage)
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.TaskTimedOut, _title.Text));
        }
    }

    /// <summary>Takes the row away at the end of its tween, with the task's record, offer, states and marks.</summary>
    public void OnClear()
    {
        if (!TaskPanel.Instance.OnRemoveTask(this, _saveTaskData.taskID))
        {
            return;
        }

        int offer = Run.appearTaskDatas.FindIndex(appear => appear.taskID == _saveTaskData.taskID);
        if (offer >= 0)
        {
            Run.appearTaskDatas.RemoveAt(offer);
        }

        OnClearMarks(withStates: true);
        Run.saveTaskDatas.Remove(_saveTaskData);
        SaveManager.Instance.OnSaveDataInGame();
        TaskWindow.Instance.OnUpdateData();
    }

    /// <summary>Takes the task's marks off its NPCs and, with <paramref name="withStates"/>, its states too.</summary>
    public void OnClearMarks(bool withStates)
    {
        if (_taskConfig is not { } task)
        {
            return;
        }

        var npcs = NpcDataManager.Instance;
        if (withStates)
        {
            npcs.OnSetNPCState(task.takeState, false);
            npcs.OnSetNPCState(task.completeState, false);
            npcs.OnSetNPCState(task.unfinishedState, false);
        }

        OnSetMissionAndState(task.takeState.belongNpcConfig.npcId, OfferMark(task), false);
        OnSetMissionAndState(task.completeState.belongNpcConfig.npcId, MarkReady, false);
        if (task.unfinishedState is { } unfinished)
        {
            OnSetMissionAndState(unfinished.belongNpcConfig.npcId, MarkUnfinished, false);
        }
    }

    private void Bind()
    {
        if (_isBound)
        {
            return;
        }

        _isBound = true;
        _check = Node.Child("Content/check/image");
        _title = Node.Child<Label>("Content/title");
        _description = Node.Child<Label>("Content/description");
        _icon = Node.Child<Image>("Content/Item/Icon/image");
        _itemCount = Node.Child<Label>("Content/Item/count");
        _time = Node.Child<Image>("Timer/icon/value");
    }
}

namespace Daywage.Game;

/// <summary>A favour that an NPC asks for. Each optional part counts as soon as it is given a value.</summary>
public sealed class TaskConfig : Authored, IRecord
{
    public string id = "";
    public string icon = "";

    /// <summary>The medals needed to take it.</summary>
    public int needThumb;
    public NpcStateConfig takeState = null!;
    public NpcStateConfig completeState = null!;

    /// <summary>Game minutes.</summary>
    public int limitTime;
    public int needMoneyCount;
    public ItemData needItem = new();
    public int rewardMoneyCount;
    public List<ItemData> rewardItem = [];

    /// <summary>What the NPC says while the task is open.</summary>
    public NpcStateConfig? unfinishedState;
    public PartTimeConfig? partTimeConfig;

    public string Key => id;
    public bool isLimitTime => limitTime > 0;
    public bool isNeedMoney => needMoneyCount > 0;
    public bool isNeedItem => needItem.bagItemConfig != null;
    public bool isRewardMoney => rewardMoneyCount > 0;
    public bool isRewardItem => rewardItem.Count > 0;
    public bool isUnfinishedState => unfinishedState != null;
    public bool unlockPartTime => partTimeConfig != null;
    public string nameLocalizationId { get => field ?? $"{id}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{id}d"; set; }
    public string descriptionDetailLocalizationId { get => field ?? $"{id}dd"; set; }
    public string unlockPartTimeLocalizationId { get => field ?? $"{id}u"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Task, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Task, descriptionLocalizationId);

    public string OnGetLocailzationDetailDescription() => Texts.Get(LocationType.Task, descriptionDetailLocalizationId);

    public string OnGetLocailzationUnlockPartTime() => Texts.Get(LocationType.Task, unlockPartTimeLocalizationId);

    /// <summary>A designer's shortcut: offers the task in the current run, unless it is on offer or taken already.</summary>
    public void OnAddTask() => WhileRunning(() =>
    {
        if (SaveManager.Instance.saveDataInGame.appearTaskDatas.Exists(offer => offer.taskID == id))
        {
            Log.Info("该任务已经激活");
            return;
        }

        TaskPanel.Instance.OnAddWaitTakeTask(id);
        TaskPanel.Instance.OnUpdateTaskState();
    });

    /// <summary>Items that a task needs or gives.</summary>
    public sealed class ItemData
    {
        [Primary]
        public BagItemConfig bagItemConfig = null!;
        public int itemCount = 1;

        /// <summary>The player is handed the needed item with the task, and loses it with the task.</summary>
        public bool needGet;
    }
}

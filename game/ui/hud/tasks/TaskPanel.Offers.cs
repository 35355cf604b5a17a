/*
 * Makes and withdraws the townspeople's offers of tasks. An offer lives in two places that must
 * change together: a record in the run's appearTaskDatas, and the NPC's take state with the mark
 * over its head. OnAddWaitTakeTask sets both and OnClearAppearTask undoes both, while TaskRules
 * picks the tasks to offer.
 */
using AppearTaskData = Daywage.Game.SaveManager.SaveDataInGame.AppearTaskData;

namespace Daywage.Game;

public sealed partial class TaskPanel
{
    /// <summary>Withdraws yesterday's offers, taken or not, so that an offer lasts one day.</summary>
    public void OnClearAppearTask()
    {
        foreach (var offer in Run.appearTaskDatas)
        {
            // An id without a config has no NPC to reset, yet its record still goes with the Clear
            // below.
            if (GameDataManager.Instance.OnGetTaskConfig(offer.taskID) is { } task)
            {
                NpcDataManager.Instance.OnSetNPCState(task.takeState, false);
                TaskItem.OnSetMissionAndState(task.takeState.belongNpcConfig.npcId, TaskItem.OfferMark(task), false);
            }
        }

        Run.appearTaskDatas.Clear();
        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Has some of the townspeople ask for help today.</summary>
    public void OnRandomNewTask()
    {
        var shuffled = CommonFunction.Instance.RandomSort(CloudSaveManager.instance.saveData.npcTaskDatas);
        var offers = TaskRules.DailyOffers(shuffled, BusyNpcs(), NpcOf, GameController.Instance.npcConfigData.updateTaskCount);
        offers.ForEach(task => OnAddWaitTakeTask(task.id));
        OnUpdateTaskState();
    }

    public void OnAddWaitTakeTask(string taskId)
    {
        Run.appearTaskDatas.Add(new AppearTaskData(taskId));
        Offer(taskId);
    }

    /// <summary>For testing: every NPC that has a task left and is not being helped offers it.</summary>
    public void TestOpenAllWaitTask()
    {
        var offers = TaskRules.OpenTasks(CloudSaveManager.instance.saveData.npcTaskDatas, BusyNpcs(), NpcOf);
        offers.ForEach(task => OnAddWaitTakeTask(task.id));
        OnUpdateTaskState();
    }

    private static NpcConfig? NpcOf(string npcId) => GameDataManager.Instance.OnGetNpcConfig(npcId);

    /// <summary>
    /// Collected from the rows in the list; an NPC with two rows counts once, and a row without a
    /// config adds an empty id.
    /// </summary>
    private HashSet<string> BusyNpcs() => [.. _atTaskData.Values.Select(row => row.OnGetBelongNpcId())];

    /// <summary>
    /// Sets the NPC's side only and adds no record. The mark must come from OfferMark, as in the
    /// withdrawal, or it would stay up.
    /// </summary>
    private static void Offer(string taskId)
    {
        if (GameDataManager.Instance.OnGetTaskConfig(taskId) is not { } task)
        {
            return;
        }

        NpcDataManager.Instance.OnSetNPCState(task.takeState, true);
        TaskItem.OnSetMissionAndState(task.takeState.belongNpcConfig.npcId, TaskItem.OfferMark(task), true);
    }
}

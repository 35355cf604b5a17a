/*
 * Takes requests to add, complete, refresh and clear tasks, and keeps the furniture target and its
 * tip node. Tasks come in as SaveTaskData and are completed by their string id.
 */
namespace Daywage.Game;

public sealed partial class TaskPanel : Panel<TaskPanel>
{
    public void OnLoadData() { }

    public void OnClear() { }

    public bool OnGetMaxTask() => false;

    public void OnAddTask(SaveManager.SaveDataInGame.SaveTaskData saveTaskData, bool isLoadData) { }

    public void OnCompleteTask(string taskID) { }

    public void OnClearAppearTask() { }

    public void OnRandomNewTask() { }

    public void OnUpdateTaskState() { }

    public void OnUpdateTaskTime() { }

    public void OnUpdateLoanTaskState() { }

    public void OnHideFurnitureTask() { }

    public void OnUpdateShortPath() { }

    public void OnUpdateGuideArrow() { }

    public void OnCheckGuideInteract(string npcId) { }

    public void OnShowFurnitureTask() { }

    public void OnUpdateFurnitureTaskState() { }

    /// <summary>
    /// Created inactive on first access and then reused, so the tip stays hidden until a caller
    /// activates it.
    /// </summary>
    public Node furnitureTip => field ??= new Node("furnitureTip", active: false);

    /// <summary>
    /// Null while no furniture is targeted, so check it before use.
    /// </summary>
    public FurnitureConfigData.FurnitureConfig? targetFurnitureConfig { get; set; }
}

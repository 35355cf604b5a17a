namespace Daywage.Game;

/// <summary>The designers' overview of every task of every character (`./dev config tasks`).</summary>
public sealed class TaskListData
{
    public List<TaskData> allTaskConfigs = [];

    /// <summary>Lists the tasks in the order of their characters, and gives each character the rows of its own.</summary>
    public void OnUpdate(IEnumerable<NpcConfig> npcs)
    {
        allTaskConfigs.Clear();
        foreach (var npc in npcs)
        {
            npc.taskPreview = [.. npc.allTask.Select(task => new TaskData(task))];
            allTaskConfigs.AddRange(npc.taskPreview);
        }
    }

    /// <summary>One task of the overview, with the figures a designer looks for.</summary>
    public sealed class TaskData
    {
        public TaskConfig? taskConfig;
        public int needThumb;
        public string mapaId = "";
        public string mapaName = "";

        public TaskData(TaskConfig? task)
        {
            taskConfig = task;
            if (task != null)
            {
                (needThumb, mapaId, mapaName) = (task.needThumb, task.id, task.OnGetLocailzationName());
            }
        }

        public override string ToString() =>
            $"{mapaId}\t{mapaName}\t{needThumb}\t{taskConfig?.takeState.belongNpcConfig.OnGetLocailzationName()}";
    }
}

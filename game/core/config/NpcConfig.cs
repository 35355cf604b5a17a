namespace Daywage.Game;

/// <summary>A character or a usable object of the town.</summary>
public sealed class NpcConfig : Authored, IRecord
{
    public string npcId = "";

    /// <summary>Whether the run save remembers which states are active. Always so for an NPC with tasks or a part-time offer.</summary>
    public bool isSaveData;
    public Dialogues? dialogues;
    public FacilityConfigData.Facilitytype facilitytype;
    public List<NpcStateConfig> allState = [];

    /// <summary>The account save stores a position in this list.</summary>
    public List<TaskConfig> allTask = [];

    /// <summary>The designers' overview of <see cref="allTask"/>, made by <see cref="TaskListData.OnUpdate"/>.</summary>
    public List<TaskListData.TaskData> taskPreview = [];

    public string Key => npcId;
    public string nameLocalizationId { get => field ?? $"{npcId}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{npcId}d"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Npc, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Npc, descriptionLocalizationId);
}

/// <summary>Every NPC, with its states and tasks.</summary>
[ConfigFile("npcs", nameof(npcConfigs))]
public sealed partial class NpcConfigData : ConfigSet<NpcConfigData>
{
    public List<NpcConfig> npcConfigs = [];

    /// <summary>How many new tasks a refresh offers.</summary>
    public int updateTaskCount;

    public override void OnUpdate()
    {
        foreach (var npc in npcConfigs)
        {
            npc.dialogues?.npcId = npc.npcId;
            npc.allState.ForEach(state => state.belongNpcConfig = npc);
        }

        foreach (var task in npcConfigs.SelectMany(npc => npc.allTask))
        {
            task.takeState.taskConfig ??= task;
            task.completeState.taskConfig ??= task;
            foreach (var state in new[] { task.takeState, task.completeState, task.unfinishedState,
                task.partTimeConfig?.partNpcStateConfig })
            {
                state?.belongNpcConfig.isSaveData = true;
            }
        }
    }
}

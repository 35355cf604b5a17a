namespace Daywage.Game;

/// <summary>One thing the player can do with an NPC. Its id is unique among the states of all NPCs.</summary>
public sealed class NpcStateConfig : Authored, IRecord
{
    /// <summary>The NPC the state belongs to, set when the NPCs are loaded.</summary>
    public NpcConfig belongNpcConfig = null!;
    public string icon = "";
    public string id = "";
    public NpcStateType npcStateType;

    /// <summary>Whether the state is active at the start of a run.</summary>
    public bool activation = true;
    public string dialoguesTreeName = "";

    /// <summary>Broadcast when a small talk ends.</summary>
    public List<EventState> smallTalkEventStates = [];

    /// <summary>The question of a choice.</summary>
    public string selectionDescription = "";
    public List<SelectionCall> selectionCalls = [];

    /// <summary>Broadcast by a special state.</summary>
    public List<EventState> eventStates = [];

    /// <summary>The dialogue trigger that confirms taking or handing in the task.</summary>
    public string triggerName = "";

    /// <summary>Follows from the task that names this as its take or complete state.</summary>
    public TaskConfig? taskConfig;

    public string Key => id;
    public bool isTalkEvent => smallTalkEventStates.Count > 0;
    public string nameLocalizationId { get => field ?? $"{id}.n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{id}.d"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Interaction, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Interaction, descriptionLocalizationId);

    /// <summary>A designer's shortcut: plays the state's dialogue with the first of its NPCs in town, marked as a test.</summary>
    public void TestDialogues()
    {
        if (!SaveManager.Instance.HasRun)
        {
            Log.Info("请先运行游戏");
        }
        else if (NpcDataManager.Instance.OnGetNpcs(belongNpcConfig.npcId)?.FirstOrDefault() is not { } npc)
        {
            Log.Info("请先出门");
        }
        else
        {
            DialoguesWindow.Instance.isTestDialogues = true;
            DialoguesWindow.Instance.OnBeginDialogues(belongNpcConfig.dialogues!, dialoguesTreeName, npc);
        }
    }

    /// <summary>One button of a choice.</summary>
    public sealed class SelectionCall
    {
        public string buttonDescription = "";
        public List<EventState> eventStates = [];
    }

    /// <summary>An event of <see cref="EventDefine"/> with its message.</summary>
    public sealed class EventState
    {
        public int id;
        public string parameter = "";

        /// <summary>Reads the event's name or number, then its message if it has one: `UI_SHOW_JOBWINDOWS job`.</summary>
        public static EventState FromData(Data data)
        {
            var words = data.Text.Split(' ', 2);
            var named = typeof(EventDefine).GetField(words[0])?.GetRawConstantValue() as int?;
            return new EventState
            {
                id = named ?? (int.TryParse(words[0], out var number) ? number : throw data.Source.Error($"unknown event '{words[0]}'")),
                parameter = words.ElementAtOrDefault(1) ?? "",
            };
        }

        public void Broadcast() => EventSystem.Broadcast(id, parameter);
    }
}

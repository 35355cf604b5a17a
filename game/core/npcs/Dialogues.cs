namespace Daywage.Game;

/// <summary>The conversations of one speaker, and a reader's position in them.</summary>
public sealed partial class Dialogues
{
    /// <summary>The first part of every text id; may be empty.</summary>
    public string npcId = "";

    /// <summary>The window being shown; none before the first use.</summary>
    public Window? Current;
    public readonly List<WindowSet> Set = [];

    /// <summary>The index of the current tree in <see cref="Set"/>.</summary>
    public int CurrentSet;

    /// <summary>The trees' names, parallel to <see cref="Set"/>.</summary>
    public readonly List<string> TabList = [];

    public enum WindowTypes { Text, Choice, ChoiceAnswer }

    /// <summary>Where a window stands in its tree: the first, one in between, or one the talk ends on.</summary>
    public enum NodeType { Start, Default, End }

    private IEnumerable<Window> Answers => Current?.IsChoice() == true ? Current.Connections.Select(WindowOf) : [];

    /// <summary>Goes to the start of the named tree. False, and nothing changes, when there is none.</summary>
    public bool SetTree(string TreeName)
    {
        var index = TabList.IndexOf(TreeName);
        if (index >= 0)
        {
            CurrentSet = index;
            Rewind();
        }

        return index >= 0;
    }

    public string GetCurrentTree() => TabList[CurrentSet];

    /// <summary>Goes back to the start of the current tree and gives its text.</summary>
    public string Reset()
    {
        Rewind();
        return Current == null ? "" : OnGetLocationData(Current.locationId);
    }

    public string GetCurrentDialogue() => Current == null ? Reset() : OnGetLocationData(Current.locationId);

    public string GetCurrentDialogue(out string locationId)
    {
        var text = GetCurrentDialogue();
        locationId = Current == null ? "" : OnGetLocationId(Current.locationId);
        return text;
    }

    /// <summary>Moves on a line and gives 0; at a choice stays and gives the number of answers; at the end gives -1.</summary>
    public int Next()
    {
        if (Current?.IsChoice() == true)
        {
            return Current.Connections.Count;
        }

        if (End())
        {
            return -1;
        }

        Current = WindowOf(Current!.Connections[0]);
        return 0;
    }

    public string[] GetChoices() => [.. Answers.Select(answer => OnGetLocationData(answer.locationId))];

    /// <summary>The first answer only.</summary>
    public string GetChoices(out string locationId)
    {
        var first = Answers.FirstOrDefault();
        locationId = first == null ? "" : OnGetLocationId(first.locationId);
        return first == null ? "" : OnGetLocationData(first.locationId);
    }

    /// <summary>Follows the answer with that text. False when the talk ends on that answer, or no answer matches.</summary>
    public bool NextChoice(string choice)
    {
        if (Answers.FirstOrDefault(answer => OnGetLocationData(answer.locationId) == choice) is not { } chosen)
        {
            return false;
        }

        Current = chosen;
        return Next() == 0;
    }

    public bool End() => Current is not { Connections.Count: > 0 };

    public bool HasTrigger() => Current?.Trigger ?? false;

    public string GetTrigger() => Current?.TriggerText ?? "";

    public string OnGetLocationData(string windowLocationId) => Texts.Get(LocationType.Dialogues, OnGetLocationId(windowLocationId));

    public string OnGetLocationId(string windowLocationId) => TextId(GetCurrentTree(), windowLocationId);

    public string TextId(string tree, string windowLocationId) =>
        npcId.Length == 0 ? $"{tree}_{windowLocationId}" : $"{npcId}_{tree}_{windowLocationId}";

    /// <summary>Names every window's text after the window's position in its tree.</summary>
    public void OnSetWindowLocationId()
    {
        foreach (var (index, window) in Set.SelectMany(tree => tree.Windows.Index()))
        {
            window.locationId = $"{index}";
        }
    }

    private void Rewind() => Current = CurrentSet >= 0 && CurrentSet < Set.Count ? Set[CurrentSet].Windows[Set[CurrentSet].FirstWindow] : Current;

    private Window WindowOf(int id) => Set[CurrentSet].GetWindow(id)!;

    /// <summary>One tree.</summary>
    public sealed class WindowSet
    {
        /// <summary>Not yet chosen.</summary>
        public const int NoFirstWindow = -562;

        /// <summary>The id the next window added to the tree takes.</summary>
        public int CurrentId;

        /// <summary>A position in <see cref="Windows"/>, not an id.</summary>
        public int FirstWindow = NoFirstWindow;
        public List<Window> Windows = [];

        public Window? GetWindow(int ID) => Windows.Find(window => window.ID == ID);
    }

    /// <summary>A line, a question or an answer.</summary>
    public sealed class Window(int id, int parent, WindowTypes type, NodeType nodeType)
    {
        public int ID = id;
        public WindowTypes Type = type;
        public NodeType NodeType = nodeType;

        /// <summary>The id of the window it follows; its own id for a tree's first window.</summary>
        public int Parent = parent;
        public bool Trigger;
        public string TriggerText = "";

        /// <summary>The last part of the window's text id.</summary>
        public string locationId = $"{id}";
        public List<int> Connections = [];

        public bool IsChoice() => Type == WindowTypes.Choice;
    }
}

/// <summary>The phone's chat contacts.</summary>
public static class DialoguesData
{
    /// <summary>The DynamicUi texts of their names.</summary>
    public static readonly List<string> dialoguesNameLocalizationId = [UiText.ContactWife, UiText.ContactOther];
}

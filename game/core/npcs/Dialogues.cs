namespace Daywage.Game;

/// <summary>The conversations of one speaker, and a reader's position in them.</summary>
public sealed partial class Dialogues
{
    /// <summary>The first part of every text id; may be empty.</summary>
    public string npcId = "";

    public enum WindowTypes { Text, Choice, ChoiceAnswer }

    public List<WindowSet> Set { get; } = [];

    /// <summary>The trees' names, parallel to <see cref="Set"/>.</summary>
    public List<string> TabList { get; } = [];
    public int CurrentSet { get; private set; }
    public Window? Current { get; private set; }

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

    private void Rewind() => Current = CurrentSet < Set.Count ? Set[CurrentSet].Windows[Set[CurrentSet].FirstWindow] : Current;

    private Window WindowOf(int id) => Set[CurrentSet].GetWindow(id)!;

    /// <summary>One tree.</summary>
    public sealed class WindowSet
    {
        /// <summary>A position in <see cref="Windows"/>, not an id.</summary>
        public int FirstWindow;
        public List<Window> Windows = [];

        public Window? GetWindow(int ID) => Windows.Find(window => window.ID == ID);
    }

    /// <summary>A line, a question or an answer.</summary>
    public sealed class Window(int id, WindowTypes type)
    {
        public int ID = id;
        public WindowTypes Type = type;
        public string TriggerText = "";

        /// <summary>The last part of the window's text id.</summary>
        public string locationId = $"{id}";
        public List<int> Connections = [];

        public bool Trigger => TriggerText.Length > 0;

        public bool IsChoice() => Type == WindowTypes.Choice;
    }
}

/// <summary>The phone's chat contacts.</summary>
public static class DialoguesData
{
    /// <summary>The DynamicUi texts of their names.</summary>
    public static IReadOnlyList<string> dialoguesNameLocalizationId { get; } = [UiText.ContactWife, UiText.ContactOther];
}

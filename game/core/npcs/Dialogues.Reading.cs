/*
 * Builds each tree by recursion, as one flat list of windows linked by ids. The window added last
 * travels through the readers as `previous`, and null means that the tree is still empty.
 * ReadSteps sorts the steps by shape, and ReadQuestion sends each answer's steps back into it.
 * Append makes the windows and keeps their links and node types in step.
 */
namespace Daywage.Game;

public sealed partial class Dialogues
{
    /// <summary>
    /// Reads a map from tree name to steps. A step is a line's key, a number of lines keyed by their positions, or a question:
    /// `{ key: { answer: steps, ... } }`, which ends its list. A key may carry a trigger: `thanks!take`.
    /// </summary>
    public static Dialogues FromData(Data data)
    {
        Dialogues dialogues = new();
        foreach (var (name, steps) in data.AsMap.Entries)
        {
            WindowSet tree = new();
            ReadSteps(tree, steps, previous: null);
            (tree.FirstWindow, tree.CurrentId) = (0, tree.Windows.Count);
            dialogues.TabList.Add(name);
            dialogues.Set.Add(tree.Windows.Count > 0 ? tree : throw steps.Source.Error($"the tree '{name}' has no lines"));
        }

        return dialogues;
    }

    private static void ReadSteps(WindowSet tree, Data steps, Window? previous)
    {
        foreach (var step in steps is DataList list ? list.Items : [steps])
        {
            if (previous?.IsChoice() == true)
            {
                throw step.Source.Error("nothing can follow a question: put it under an answer");
            }

            previous = step switch
            {
                DataScalar { IsNull: true } => previous,
                DataScalar line => ReadLines(tree, line.Value, previous),
                DataMap { Entries.Count: 1 } question => ReadQuestion(tree, question, previous),
                _ => throw step.Source.Error("expected a line, a number of lines, or one question with its answers"),
            };
        }
    }

    /// <summary>
    /// With one window in the tree, `2!take` adds windows 1 and 2, named after their positions, and
    /// puts the trigger on window 2 only.
    /// </summary>
    private static Window? ReadLines(WindowSet tree, string text, Window? previous)
    {
        var (key, trigger) = SplitTrigger(text);
        if (!int.TryParse(key, out var count))
        {
            return Append(tree, WindowTypes.Text, text, previous);
        }

        for (var i = 0; i < count; i++)
        {
            previous = Append(tree, WindowTypes.Text, $"{tree.Windows.Count}", previous);
        }

        // A count of 0 adds nothing, so its trigger, even an empty one, replaces that of the
        // window before.
        if (previous != null)
        {
            previous.TriggerText = trigger;
            previous.Trigger = trigger.Length > 0;
        }

        return previous;
    }

    private static Window ReadQuestion(WindowSet tree, DataMap step, Window? previous)
    {
        var (key, answers) = step.Entries.GetAt(0);
        var question = Append(tree, WindowTypes.Choice, key, previous);
        foreach (var (answer, steps) in answers.AsMap.Entries)
        {
            // The answer's own window is the `previous` of its steps, so an answer with null steps
            // gets no connections and ends the talk.
            ReadSteps(tree, steps, Append(tree, WindowTypes.ChoiceAnswer, answer, question));
        }

        return question.Connections.Count > 0 ? question : throw step.Source.Error($"the question '{key}' has no answers");
    }

    private static Window Append(WindowSet tree, WindowTypes type, string text, Window? previous)
    {
        // The id equals the position in Windows, which lets FirstWindow be 0 and connections be
        // found by id.
        var id = tree.Windows.Count;
        Window window = new(id, previous?.ID ?? id, type, previous == null ? NodeType.Start : NodeType.End);
        (window.locationId, window.TriggerText) = SplitTrigger(text);
        window.Trigger = window.TriggerText.Length > 0;
        tree.Windows.Add(window);
        if (previous != null)
        {
            previous.Connections.Add(id);
            // A window begins as an end and turns Default once something follows it; the first
            // stays Start even when alone.
            previous.NodeType = previous.NodeType == NodeType.Start ? NodeType.Start : NodeType.Default;
        }

        return window;
    }

    /// <summary>
    /// Only the first `!` splits: `a!b!c` gives the key `a` and the trigger `b!c`.
    /// </summary>
    private static (string Key, string Trigger) SplitTrigger(string text) =>
        text.Split('!', 2) is [var key, var trigger] ? (key, trigger) : (text, "");
}

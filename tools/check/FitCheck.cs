/*
 * Measures texts chosen at run time against the labels that will show them. The outer function
 * builds the widgets once, inactive, and pairs their labels with the keys of the tasks' texts and
 * the speakers' names. The function it returns takes a language, adds that language's dialogue
 * lines and yields a problem for each text that overflows. The texts of a place share one label,
 * so each is written into it and measured before the next.
 */
using Daywage.Desktop;
using Daywage.Engine;
using Daywage.Engine.Content;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.LocalizationManager;

namespace Daywage.Tools;

/// <summary>
/// In every language, the texts that the content puts into a widget at run time fit it: a task's name and request in
/// the HUD's row, its name, request and story in the task window, and a speaker's name and lines in the dialogue window.
/// </summary>
internal sealed class FitCheck : IContentCheck
{
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public IEnumerable<string> Problems() => EveryLanguage.Measure(nameof(FitCheck), canvas =>
    {
        var panel = Templates.Instantiate("ui/panels/task", canvas, active: false);
        // The row goes into the panel's own list, not straight onto the canvas, so that it is
        // measured among the nodes that surround it there.
        var row = Templates.Instantiate("ui/items/task", panel.Child("RightAxis/detail/Main/Tasks"), active: false);
        var window = Templates.Instantiate("ui/windows/task", canvas, active: false);
        var entry = Templates.Instantiate("ui/items/task-window", window.Child("LeftAxis/List/Content"), active: false);
        var talk = Templates.Instantiate("ui/windows/dialogues", canvas, active: false).Child("LeftAxis/dynamicEffect");
        var config = GameController.Instance.npcConfigData.npcConfigs;
        var tasks = config.SelectMany(npc => npc.allTask).ToList();
        var speakers = config.Where(npc => npc.dialogues != null).ToList();
        Place[] places =
        [
            new(row.Child<Label>("Content/title"), LocationType.Task, tasks.Select(task => (task.Source, task.nameLocalizationId))),
            new(row.Child<Label>("Content/description"), LocationType.Task, tasks.Select(task => (task.Source, task.descriptionLocalizationId))),
            new(entry.Child<Label>("text"), LocationType.Task, tasks.Select(task => (task.Source, task.nameLocalizationId))),
            new(window.Child<Label>("LeftAxis/Content/Title/text"), LocationType.Task, tasks.Select(task => (task.Source, task.descriptionLocalizationId))),
            new(window.Child<Label>("LeftAxis/Content/detail"), LocationType.Task, tasks.Select(task => (task.Source, task.descriptionDetailLocalizationId))),
            new(talk.Child<Label>("FirstContent/Content/text"), LocationType.Npc, speakers.Select(npc => (npc.Source, npc.nameLocalizationId))),
        ];

        return language =>
        {
            var lines = ReadTable(LocationType.Dialogues, language).localizations.Keys;
            // The underscore closes the id: an NPC '1' gets the line '1_2' but not '12_2', which
            // belongs to NPC '12'.
            var spoken = new Place(talk.Child<Label>("SecondContent/text"), LocationType.Dialogues,
                speakers.SelectMany(npc => lines.Where(key => key.StartsWith($"{npc.npcId}_", StringComparison.Ordinal)).Select(key => (npc.Source, key))));
            // A key without a text is skipped, as there is nothing to measure. The query is lazy,
            // and Has and OnGetText are given no language, so it has to be enumerated while the
            // manager holds this one.
            return
                from place in places.Append(spoken)
                from text in place.Texts
                where Texts.Has(place.Table, text.Key) && !Fits(place.Label, Texts.OnGetText(place.Table, text.Key))
                select $"{text.Source}: the {place.Table} text '{text.Key}' is too long for {place.Label.Node.Path} in {language}";
        };
    });

    private sealed record Place(Label Label, LocationType Table, IEnumerable<(Source Source, string Key)> Texts);

    /// <summary>Whether the text fits the label as laid out when shown, with everything above it active.</summary>
    internal static bool Fits(Label label, string text)
    {
        // The text is left in the label; the next call overwrites it.
        label.Text = text;
        return !LabelCheck.OverflowsWhenShown(label);
    }
}

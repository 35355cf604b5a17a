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
/// the HUD's row, and its name, request and story in the task window.
/// </summary>
internal sealed class FitCheck : IContentCheck
{
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public IEnumerable<string> Problems()
    {
        Fonts.Source = Fonts.Source as SkiaFontSource ?? new SkiaFontSource();
        var canvas = new Node(nameof(FitCheck));
        canvas.Add<Canvas>();
        var panel = Templates.Instantiate("ui/panels/task", canvas, active: false);
        var row = Templates.Instantiate("ui/items/task", panel.Child("RightAxis/detail/Main/Tasks"), active: false);
        var window = Templates.Instantiate("ui/windows/task", canvas, active: false);
        var entry = Templates.Instantiate("ui/items/task-window", window.Child("LeftAxis/List/Content"), active: false);
        (Label Label, Func<TaskConfig, string> Key)[] places =
        [
            (row.Child<Label>("Content/title"), task => task.nameLocalizationId),
            (row.Child<Label>("Content/description"), task => task.descriptionLocalizationId),
            (entry.Child<Label>("text"), task => task.nameLocalizationId),
            (window.Child<Label>("LeftAxis/Content/Title/text"), task => task.descriptionLocalizationId),
            (window.Child<Label>("LeftAxis/Content/detail"), task => task.descriptionDetailLocalizationId),
        ];

        List<string> problems = [];
        var before = Texts.Language;
        var tasks = GameController.Instance.npcConfigData.npcConfigs.SelectMany(npc => npc.allTask).ToList();
        foreach (var language in Languages)
        {
            Texts.Select(language);
            problems.AddRange(
                from task in tasks
                from place in places
                let key = place.Key(task)
                where Texts.Has(LocationType.Task, key) && !Fits(place.Label, Texts.OnGetText(LocationType.Task, key))
                select $"{task.Source}: the Task text '{key}' is too long for {place.Label.Node.Path} in {language}");
        }

        Texts.Select(before);
        canvas.Destroy();
        return problems;
    }

    /// <summary>Whether the text fits the label as laid out when shown, with everything above it active.</summary>
    internal static bool Fits(Label label, string text)
    {
        label.Text = text;
        return !LabelCheck.OverflowsWhenShown(label);
    }
}

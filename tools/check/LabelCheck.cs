/*
 * Checks the labels whose text is fixed by a key in their layout, and the characters of all text
 * tables. The layouts are built once, and their labels are then tried again in each language. A
 * label's key is split into table and id, looked up, and only then measured with its ancestors
 * switched on for the moment.
 */
using Daywage.Desktop;
using Daywage.Engine.Content;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.LocalizationManager;

namespace Daywage.Tools;

/// <summary>In every language, the font has every character of the texts, and each fixed label has a text that fits its place.</summary>
internal sealed class LabelCheck : IContentCheck
{
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public IEnumerable<string> Problems() => EveryLanguage.Measure(nameof(LabelCheck), canvas =>
    {
        // Collected into a list, so the layouts are built once and not again for each language.
        // Labels without a key get their text elsewhere and are left out.
        List<Label> labels = [.. Templates.Names.Where(name => name.StartsWith("ui/", StringComparison.Ordinal))
            .SelectMany(name => TryBuild(name, canvas)?.AllInChildren<Label>(includeInactive: true) ?? [])
            .Where(label => label.Key != null)];
        return language =>
        {
            LabelTexts.Lookup = (table, id) => Find(table, id) ?? "";
            // Spread into a finished list, so that all measuring is done before the function
            // returns.
            return [.. MissingGlyphs(language), .. labels.Select(label => ProblemOf(label, language)).OfType<string>()];
        };
    });

    /// <summary>
    /// Null stands for both an unknown table and an unknown id. The table must be spelt as in
    /// LocationType, case included.
    /// </summary>
    private static string? Find(string table, string id) =>
        Enum.TryParse<LocationType>(table, out var known) && Texts.Has(known, id) ? Texts.OnGetText(known, id) : null;

    private static string? ProblemOf(Label label, SystemLanguage language)
    {
        var (table, id) = LabelTexts.Split(label.Key!);
        var problem = Find(table, id) == null ? $"names the unknown text '{label.Key}'"
            : OverflowsWhenShown(label) ? $"is too small for '{label.Key}' in {language}"
            : null;
        return problem == null ? null : label.Node.Fault(problem).Message;
    }

    // Only active nodes get their place in a row or column. The layout's root stays inactive, so that no component starts.
    internal static bool OverflowsWhenShown(Label label)
    {
        List<Node> hidden = [];
        // Climbs until a node's parent has no parent. In root/window/box/label, the label and the
        // box are switched on and the window is not. Only nodes found inactive are remembered, so
        // those that were active stay so.
        for (var node = label.Node; node.Parent?.Parent != null; node = node.Parent)
        {
            hidden.AddRange(node.Active ? [] : [node]);
            node.Active = true;
        }

        var overflows = label.Overflows;
        hidden.ForEach(node => node.Active = false);
        return overflows;
    }

    /// <summary>
    /// Works by rune, so a character made of two UTF-16 units is looked up whole. Spaces and
    /// control characters such as line breaks need no glyph.
    /// </summary>
    private static IEnumerable<string> MissingGlyphs(SystemLanguage language) =>
        from table in Enum.GetValues<LocationType>()
        from entry in ReadTable(table, language).localizations
        from rune in entry.Value.EnumerateRunes()
        where rune.Value > ' ' && !Fonts.Source.Has(new GlyphId(rune.Value, Bold: false, Fonts.Region))
        select $"content/{FileOf(table, language)}: no font has the character '{rune}' of '{entry.Key}'";

    // A layout that does not build is another check's finding.
    private static Node? TryBuild(string name, Node canvas)
    {
        try
        {
            return Templates.Instantiate(name, canvas, active: false);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}

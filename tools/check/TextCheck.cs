/*
 * Compares the text tables of all languages with one another, then looks up the ids that UiText
 * declares. Mismatches runs once for each table and holds that table in every language at once.
 */
using System.Text.RegularExpressions;
using Daywage.Engine;
using Daywage.Game;
using static Daywage.Game.LocalizationManager;

namespace Daywage.Tools;

/// <summary>Every text exists in all five languages with the same placeholders, and so does every text that the code names.</summary>
internal sealed partial class TextCheck : IContentCheck
{
    public IEnumerable<string> Problems() => Enum.GetValues<LocationType>().SelectMany(Mismatches).Concat(MissingNamedTexts());

    private static IEnumerable<string> Mismatches(LocationType table)
    {
        var texts = _languages.ToDictionary(language => language, language => ReadTable(table, language).localizations);
        // The ids of all languages together, so a text that only one language has is reported as
        // missing in each of the others.
        foreach (var id in texts.Values.SelectMany(entries => entries.Keys).Distinct())
        {
            foreach (var (language, entries) in texts)
            {
                if (!entries.TryGetValue(id, out var text))
                {
                    yield return $"content/{FileOf(table, language)}: '{id}' is missing";
                }
                else if (texts[SystemLanguage.English].TryGetValue(id, out var english)
                    && !PlaceholdersOf(text).SetEquals(PlaceholdersOf(english)))
                {
                    yield return $"content/{FileOf(table, language)}: '{id}' has other placeholders than in English";
                }
            }
        }
    }

    private static IEnumerable<string> MissingNamedTexts() =>
        from name in typeof(UiText).GetFields()
        let id = (string)name.GetRawConstantValue()!
        where !LocalizationManager.Instance.Has(LocationType.DynamicUi, id)
        select $"content/{FileOf(LocationType.DynamicUi, SystemLanguage.English)}: '{id}' (UiText.{name.Name}) is missing";

    /// <summary>
    /// As a set, so a translation may reorder or repeat placeholders.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Takes a single digit: "parameter12" is read as "parameter1".
    /// </summary>
    [GeneratedRegex(@"parameter\d")]
    private static partial Regex Placeholder();
}

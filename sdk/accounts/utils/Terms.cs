using Daywage.Engine.Content;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Accounts;

/// <summary>The account SDK's term tables: `content/Localization/Account/`, one file a language.</summary>
public static class Terms
{
    private const string SimplifiedChinese = "ChineseSimplified";
    private const string Chinese = "Chinese";

    private static readonly Dictionary<string, Dictionary<string, string>?> Tables = [];

    public static event Action? LanguageChanged;

    public static string CurrentLanguage
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LanguageChanged?.Invoke();
            }
        }
    } = "English";

    /// <summary>The services call simplified Chinese plain "Chinese".</summary>
    public static string ServiceName(string language) => language == SimplifiedChinese ? Chinese : language;


    /// <summary>Takes the language when there is a table for it, and else the system's.</summary>
    public static void Select(string language) =>
        CurrentLanguage = ServiceName(HasLanguage(language) ? language : App.SystemLanguage);

    /// <summary>A language without a table reads the English one.</summary>
    public static string? Translate(string term, string? language = null) => TranslateIn(AccountTable, term, language);

    /// <summary>The same for another SDK table under `content/Localization/`.</summary>
    public static string? TranslateIn(string table, string term, string? language = null) =>
        (Table(table, language ?? CurrentLanguage) ?? Table(table, "English"))?.GetValueOrDefault(term);

    private const string AccountTable = "Account";

    /// <summary>A region, as in "English (Canada)", is ignored.</summary>
    public static bool HasLanguage(string language) => Table(AccountTable, language) != null;

    private static Dictionary<string, string>? Table(string tableName, string language)
    {
        if (!Tables.TryGetValue(tableName + "/" + language, out var table))
        {
            var name = string.Concat(language.TakeWhile(char.IsAsciiLetter));
            var path = $"Localization/{tableName}/{(name == Chinese ? SimplifiedChinese : name)}.json";
            Tables[tableName + "/" + language] = table = ContentFolder.Exists(path)
                ? JObject.Parse(ContentFolder.ReadText(path))["localizations"]?.ToObject<Dictionary<string, string>>()
                : null;
        }

        return table;
    }
}

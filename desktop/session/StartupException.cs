namespace Daywage.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. Shown without a stack trace.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>
    /// A refusal that names the data folder. It comes before the game has read its preferences, so it looks up the language
    /// chosen there itself, and takes the system's when it cannot.
    /// </summary>
    public static StartupException About(string dataFolder, string textId)
    {
        var language = Game.LanguageWindow.LanguageOf(Prefs.Peek(dataFolder, Game.LanguageWindow.Preference));
        var text = TextIn(language, textId) ?? TextIn(SystemLanguage.English, textId) ?? textId;
        return new(Game.Texts.Fill(text, [dataFolder]));
    }

    /// <summary>
    /// No space left on the device, as Linux and macOS report it and by the two disk-full errors of Windows, or as the
    /// database of the accounts and saves reports it.
    /// </summary>
    public static bool IsDiskFull(Exception error) => error switch
    {
        IOException => (error.HResult & 0xffff) is 28 or 39 or 112,
        Microsoft.Data.Sqlite.SqliteException database => database.SqliteErrorCode == 13,
        _ => false,
    };

    private static string? TextIn(SystemLanguage language, string id) =>
        Game.LocalizationManager.ReadTable(Game.LocalizationManager.LocationType.DynamicUi, language).localizations.GetValueOrDefault(id);
}

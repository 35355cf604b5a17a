/*
 * Defines the contract for text sources and a singleton front that passes each request to whatever
 * localizer was last injected. Until one is injected, lookups return the caller's default and
 * imports return false, so callers need no check of their own. It also maps client language names
 * to the servers' names.
 */
namespace Daywage.Sdk.Common;

/// <summary>How an imported table meets the terms already held.</summary>
public enum LocalizationUpdateMode { None, Replace, Merge, AddNew }

/// <summary>A source of player-facing texts.</summary>
public interface ILocalization
{
    string GetNetLocalization(string key, string? language, string defaultStr);

    string GetErrorCodeLocalization(Err err, string defaultStr = "");

    bool ImportTable(string content, LocalizationUpdateMode mode);
}

/// <summary>Forwards to the injected localizer, and answers with the caller's default while there is none.</summary>
public class Localization : Singleton<Localization>, ILocalization, IInject<ILocalization>
{
    private ILocalization? _localization;

    /// <summary>
    /// The cast relies on both enums listing the languages in the same order: Japanese and Jp are
    /// both 3. A language added to one must be added at the same place in the other.
    /// </summary>
    public static ServerLanguage ClientLanguage2ServerLanguage(ClientLanguage clientLanguage) => (ServerLanguage)clientLanguage;

    /// <summary>
    /// TryParse also accepts numbers, so "99" would pass without the IsDefined test; it gives En,
    /// as null and unknown names do.
    /// </summary>
    public static ServerLanguage ClientLanguage2ServerLanguage(string? clientLanguageString) =>
        Enum.TryParse(clientLanguageString, true, out ClientLanguage language) && Enum.IsDefined(language)
            ? ClientLanguage2ServerLanguage(language)
            : ServerLanguage.En;

    /// <summary>
    /// Passing null takes the localizer away, and the defaults apply again.
    /// </summary>
    public void Inject(ILocalization? t) => _localization = t;

    /// <summary>
    /// With two arguments this overload is chosen, so the second is the default text and not a
    /// language.
    /// </summary>
    public string GetNetLocalization(string key, string defaultStr = "") => GetNetLocalization(key, null, defaultStr);

    public string GetNetLocalization(string key, string? language, string defaultStr = "") =>
        _localization?.GetNetLocalization(key, language, defaultStr) ?? defaultStr;

    public string GetErrorCodeLocalization(Err err, string defaultStr = "") =>
        _localization?.GetErrorCodeLocalization(err, defaultStr) ?? defaultStr;

    /// <summary>
    /// A table offered while there is no localizer is not kept for later.
    /// </summary>
    public bool ImportTable(string content, LocalizationUpdateMode mode) => _localization?.ImportTable(content, mode) ?? false;
}

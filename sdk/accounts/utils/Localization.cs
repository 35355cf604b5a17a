using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>A source of the account SDK's texts that knows the current language and tells when it changes.</summary>
public interface ILocalization
{
    string CurrentLanguage { get; set; }

    string GetNetLocalization(string key, string? language, string defaultStr = "");

    string GetErrorCodeLocalization(LegacyErrCode err, string defaultStr = "");

    /// <summary>Starts passing language changes on to <see cref="Localization.OnLocalizeEvent"/>.</summary>
    void InjectEvent();

    void RemoveEvent();
}

/// <summary>The kind of source that the account SDK installs.</summary>
public interface ILocalizationAccount : ILocalization
{
    new string GetErrorCodeLocalization(LegacyErrCode err, string defaultStr = "");
}

/// <summary>Where all account code gets its texts. Until a source is injected every look-up gives the caller's default.</summary>
public class Localization : Singleton<Localization>, ILocalizationAccount, IInject<ILocalizationAccount>
{
    /// <summary>In the order of <see cref="ClientLanguage"/>.</summary>
    private static readonly string[] Cultures =
    [
        "en-US", "zh-CN", "zh-TW", "ja-JP", "ru-RU", "ko-KR", "es-ES", "pt-PT",
        "fr-FR", "de-DE", "id-ID", "pl-PL", "fa-IR", "ar-EG", "vi-VN", "th-TH",
    ];

    private ILocalization? _localization;

    public Action? OnLocalizeEvent { get; set; }

    public virtual string CurrentLanguage
    {
        get => _localization?.CurrentLanguage ?? "";
        set => _localization?.CurrentLanguage = value;
    }

    public static ServerLanguage ClientLanguage2ServerLanguage(ClientLanguage clientLanguage) =>
        Common.Localization.ClientLanguage2ServerLanguage(clientLanguage);

    public static ServerLanguage ClientLanguage2ServerLanguage(string clientLanguageString) =>
        Common.Localization.ClientLanguage2ServerLanguage(clientLanguageString);

    public virtual void Inject(ILocalizationAccount? t)
    {
        RemoveEvent();
        _localization = t;
        InjectEvent();
    }

    public string GetNetLocalization(string key, string defaultStr = "") => GetNetLocalization(key, null, defaultStr);

    public virtual string GetNetLocalization(string key, string? language, string defaultStr) =>
        _localization?.GetNetLocalization(key, language, defaultStr) ?? defaultStr;

    public virtual string GetErrorCodeLocalization(LegacyErrCode err, string defaultStr = "") =>
        _localization?.GetErrorCodeLocalization(err, defaultStr) ?? defaultStr;

    public virtual void InjectEvent() => _localization?.InjectEvent();

    public virtual void RemoveEvent() => _localization?.RemoveEvent();

    public CultureInfo GetCultureFromCurrentLanguage()
    {
        var language = Enum.TryParse(CurrentLanguage, ignoreCase: true, out ClientLanguage parsed) ? parsed : ClientLanguage.English;
        return new CultureInfo(Cultures.ElementAtOrDefault((int)language) ?? throw new ArgumentException("Unsupported client language."));
    }
}

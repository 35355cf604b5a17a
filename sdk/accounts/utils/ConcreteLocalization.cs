using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Reads the account texts from the term tables.</summary>
public sealed class ConcreteLocalization : ILocalizationAccount
{
    public const string ERRPREFIX = "Err/";

    public string CurrentLanguage
    {
        get => Terms.CurrentLanguage;
        set => Terms.CurrentLanguage = value;
    }

    public string GetNetLocalization(string key, string? language, string defaultStr) =>
        Terms.Translate(key, language) is { Length: > 0 } text ? text : defaultStr;

    public string GetErrorCodeLocalization(LegacyErrCode err, string defaultStr = "") =>
        GetNetLocalization(ERRPREFIX + err, null, defaultStr) is { Length: > 0 } text ? text : ErrCodeLocalize.GetMessage(err);

    public void InjectEvent() => Terms.LanguageChanged += LocalizeEvent;

    public void RemoveEvent() => Terms.LanguageChanged -= LocalizeEvent;

    private void LocalizeEvent() => Localization.Instance.OnLocalizeEvent?.Invoke();
}

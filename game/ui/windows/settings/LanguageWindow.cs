namespace Daywage.Game;

/// <summary>Lets the player choose a language, and remembers the choice on this device.</summary>
public sealed class LanguageWindow : BackKeyPanel<LanguageWindow>
{
    /// <summary>The key of the player's choice among the preferences.</summary>
    public const string Preference = "language";

    private readonly Dictionary<SystemLanguage, Toggle> _languageToggles = [];

    /// <summary>The stored language, else the system's, else English.</summary>
    public static SystemLanguage StartUpLanguage => LanguageOf(Prefs.GetString(Preference));

    /// <summary>A stored choice, if it names a language of the game, else the system's, else English.</summary>
    public static SystemLanguage LanguageOf(string? stored) =>
        Supported(stored) ?? Supported(App.SystemLanguage) ?? SystemLanguage.English;

    public void OnLoadApplicationLanguage() => _languageToggles[StartUpLanguage].IsOn = true;

    protected override void Bind()
    {
        // The close button only closes: it makes no click.
        _myTransform.Child<Button>("RightAxis/Close").SetListener(OnHide);
        foreach (var language in LocalizationManager._languages)
        {
            _languageToggles[language] = _myTransform.Child<Toggle>($"LeftAxis/Content/{language}").OnChosen(() =>
            {
                LocalizationManager.Instance.OnChangeLanguage(language);
                Prefs.SetString(Preference, $"{language}");
            });
        }
    }

    private static SystemLanguage? Supported(string? name) =>
        Enum.TryParse<SystemLanguage>(name, out var language) && LocalizationManager._languages.Contains(language) ? language : null;
}

namespace Daywage.Game;

/// <summary>Tells the player when the preference file, which holds the runs and the settings, could not be read or written.</summary>
public static class StorageNotices
{
    /// <summary>Shows a message for each trouble not yet told. Cheap enough for every frame.</summary>
    public static void ShowNew()
    {
        while (Prefs.TryTakeTrouble(out var trouble))
        {
            UiManager.Instance.OnShowMessageWindow(Texts.Ui(TextOf(trouble.Kind), trouble.Path));
        }
    }

    private static string TextOf(StorageTrouble kind) => kind switch
    {
        StorageTrouble.Damaged => UiText.PreferencesDamaged,
        StorageTrouble.Unreadable => UiText.PreferencesUnreadable,
        _ => UiText.PreferencesUnwritable,
    };
}

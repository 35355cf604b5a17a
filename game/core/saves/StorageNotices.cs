namespace Daywage.Game;

/// <summary>Tells the player when the preference file, which holds the runs and the settings, could not be read or written.</summary>
public static class StorageNotices
{
    /// <summary>Shows a message for each trouble not yet told. Cheap enough for every frame.</summary>
    public static void ShowNew()
    {
        while (Prefs.TryTakeTrouble(out var trouble))
        {
            UiManager.Instance.OnShowMessageWindow(TextOf(trouble.Kind, trouble.Path));
        }
    }

    /// <summary>What the player is told of a trouble with a file.</summary>
    public static string TextOf(StorageTrouble kind, string path) => Texts.Ui(
        kind switch
        {
            StorageTrouble.Damaged => UiText.PreferencesDamaged,
            StorageTrouble.Restored => UiText.PreferencesRestored,
            StorageTrouble.Unreadable => UiText.PreferencesUnreadable,
            StorageTrouble.Writable => UiText.PreferencesWritable,
            _ => UiText.PreferencesUnwritable,
        },
        path);
}

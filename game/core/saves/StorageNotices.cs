using System.Collections.Concurrent;

namespace Daywage.Game;

/// <summary>Tells the player when the preference file, which holds the runs and the settings, or another file of the data folder, could not be read or written.</summary>
public static class StorageNotices
{
    private static readonly ConcurrentQueue<Func<string>> Others = new();

    /// <summary>Tells the player of a trouble with another file as soon as the interface can, in the language of that moment.</summary>
    public static void Tell(Func<string> text) => Others.Enqueue(text);

    /// <summary>Shows a message for each trouble not yet told. Cheap enough for every frame.</summary>
    public static void ShowNew()
    {
        while (Prefs.TryTakeTrouble(out var trouble))
        {
            UiManager.instance.OnShowMessageWindow(TextOf(trouble.Kind, trouble.Path));
        }

        while (Others.TryDequeue(out var text))
        {
            UiManager.instance.OnShowMessageWindow(text());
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

using System.Globalization;
using Daywage.Engine.Ui;
using Daywage.Game;
using Newtonsoft.Json.Linq;

namespace Daywage.Tools;

/// <summary>The lower-case names that script expressions can use.</summary>
internal sealed partial class ScriptFunctions(Driver driver)
{
    public static object Run => SaveManager.Instance.saveDataInGame;

    public static object Account => CloudSaveManager.instance.saveData;

    public Vector3 Position => driver.Player.Position;

    public string? OpenedPage => driver.OpenedPage?.ToString();

    public string? HandedPage => driver.HandedPage?.ToString();

    public string? ConfirmedPage => driver.ConfirmedPage;

    /// <summary>Seconds of the machine's own time since the process began, however fast the game's clock runs: for measuring.</summary>
    public static double WallClock => System.Diagnostics.Stopwatch.GetElapsedTime(StartedAt).TotalSeconds;

    private static readonly long StartedAt = System.Diagnostics.Stopwatch.GetTimestamp();

    public static bool Shown(string query) => Count(query) > 0;

    public static int Count(string query) => Driver.FindShown(query).Count;

    public static bool Pressable(string query) => Driver.FindShown(query).Exists(Driver.CanPress);

    public static string? Text(string query) => Driver.FindShown(query) is [var first, ..] ? Driver.TextOf(first) : null;

    /// <summary>The whole number that a widget on screen reads, such as a minigame's income box.</summary>
    public static long Number(string query) => long.TryParse(Text(query), NumberStyles.Integer, CultureInfo.InvariantCulture, out long number)
        ? number
        : throw new PlayFailure($"{query} reads no whole number but \"{Text(query)}\"");

    /// <summary>Whether two widgets on screen share any of the canvas, such as a count drawn over a list.</summary>
    public static bool Overlap(string first, string second) => Driver.FindShown(first) is [var one, ..]
        && Driver.FindShown(second) is [var other, ..]
        ? one.Rect.Bounds.Overlaps(other.Rect.Bounds)
        : throw new PlayFailure($"{first} and {second} are not both on screen");

    /// <summary>
    /// Whether the middle <paramref name="share"/> of a widget lies on the letters of a label, not merely on its box: the
    /// tutorial's arrow, whose drawing fills half its box, on a window's title.
    /// </summary>
    public static bool CoversLetters(string widget, string label, float share) => Driver.FindShown(widget) is [var one, ..]
        && Driver.FindShown(label) is [var other, ..] && other.Get<Label>() is { } text
        ? Rect.Around(one.Rect.Bounds.Center, one.Rect.Bounds.Size * share).Overlaps(GuidePointer.Inked(text))
        : throw new PlayFailure($"{widget} and the label {label} are not both on screen");

    /// <summary>Whether a sound of that clip is playing now, as a voice of the sound manager.</summary>
    public static bool Sounding(string clip) =>
        SoundManager.instance.Node.Children.Any(voice => voice.Active && voice.Name == clip);

    /// <summary>Whether any label on screen contains the text.</summary>
    public static bool Says(string text) => UiScene.VisibleLabels.Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>A scroll view on screen, to read or set how far it has moved.</summary>
    public static ScrollView ScrollView(string query) => Driver.FindShown(query) is [var view, ..] && view.Get<ScrollView>() is { } scroll
        ? scroll
        : throw new PlayFailure($"{query} is no scroll view on screen");

    /// <summary>A node of the world, by its full path or by a name and a path below it.</summary>
    public static Node Node(string path) => Stage.At(path) ?? Stage.Find(path) ?? throw new PlayFailure($"there is no node {path}");

    /// <summary>A DynamicUi text in the current language.</summary>
    public static string UiText(string id) => Texts.Ui(id);

    /// <summary>A DynamicUi text in the current language, filled with two values.</summary>
    public static string UiText(string id, object first, object second) => Texts.Ui(id, first, second);

    public static Vector3 Vector(float x, float y, float z) => new(x, y, z);

    /// <summary>Whether a file is there, by a path from the data folder: how a script hears of what is done around the game.</summary>
    public static bool Exists(string path) => File.Exists(Path.Combine(App.DataFolder, path));

    public bool Near(float x, float z, float distance = 1) => Vector2.Distance(Position.XZ, new Vector2(x, z)) <= distance;

    /// <summary>Whether the text is in the game's log file, of this run or the one before, or among the SDK's records of this run.</summary>
    public bool Logged(string text) => Daywage.Sdk.Common.LogHelper.Instance.FindLog(text, out _)
        || new[] { driver.Session.LogPath, Path.ChangeExtension(driver.Session.LogPath, "previous.log") }.Any(path => FileHolds(path, text));

    /// <summary>Whether an event of that name, among those that would be sent, has the text in its properties.</summary>
    public static bool Tracked(string eventName, string text) => File.Exists(AnalyticsLog.FilePath)
        && File.ReadLines(AnalyticsLog.FilePath).Select(JObject.Parse)
            .Any(entry => (string?)entry["name"] == eventName && entry["properties"]!.ToString().Contains(text, StringComparison.Ordinal));

    private static bool FileHolds(string path, string text)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        // The game keeps writing to its log, so it is read alongside the writer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }
}

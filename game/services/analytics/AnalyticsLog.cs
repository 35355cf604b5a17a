using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>Gives the properties that every event carries, anew for each event.</summary>
public interface IDynamicSuperProperties
{
    Dictionary<string, object> GetDynamicSuperProperties();
}

/// <summary>Where analytics go: a JSON line each in the player's data folder, and nowhere else. Two files bound its size.</summary>
public sealed class AnalyticsLog : Singleton<AnalyticsLog>
{
    public const int MaxFileBytes = 512 * 1024;

    private string _distinctId = "";
    private string? _accountId;

    public static string FilePath => Path.Combine(App.DataFolder, "logs", "analytics.jsonl");

    private IDynamicSuperProperties? _dynamicSuperProperties;

    /// <summary>The events that are recorded without being tracked by hand.</summary>
    [Flags]
    public enum AutoTrackEventType { None = 0, AppEnd = 1 }

    public void Identify(string distinctId) => _distinctId = distinctId;

    public void Login(string accountId) => _accountId = accountId;

    public void Logout() => _accountId = null;

    /// <summary>Asked at every event for the properties that all events carry.</summary>
    public void SetDynamicSuperProperties(IDynamicSuperProperties provider) => _dynamicSuperProperties = provider;

    /// <summary>With <see cref="AutoTrackEventType.AppEnd"/>, records an "app_end" event when the game quits.</summary>
    public void EnableAutoTrack(AutoTrackEventType events)
    {
        App.Quitting -= OnQuitting;
        if (events.HasFlag(AutoTrackEventType.AppEnd))
        {
            App.Quitting += OnQuitting;
        }
    }

    public void Track(string eventName, params ReadOnlySpan<(string Name, object Value)> properties) =>
        Append("track", eventName, _dynamicSuperProperties?.GetDynamicSuperProperties() ?? [], properties);

    public void UserSet(params ReadOnlySpan<(string Name, object Value)> properties) => Append("user_set", null, [], properties);

    private void OnQuitting()
    {
        App.Quitting -= OnQuitting;
        Track("app_end");
    }

    private void Append(string type, string? name, Dictionary<string, object> properties, ReadOnlySpan<(string Name, object Value)> own)
    {
        foreach (var (key, value) in own)
        {
            properties[key] = value;
        }

        var entry = new { time = App.Clock.GetUtcNow(), type, name, distinctId = _distinctId, accountId = _accountId, properties };
        try
        {
            FileInfo file = new(FilePath);
            PrivateFolder.Create(file.DirectoryName!, tighten: true);
            if (file is { Exists: true, Length: >= MaxFileBytes })
            {
                file.MoveTo(Path.ChangeExtension(FilePath, ".old.jsonl"), overwrite: true);
            }

            File.AppendAllText(FilePath, JsonConvert.SerializeObject(entry) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was dropped: {error.Message}");
        }
    }
}

namespace Daywage.Game.Framework;

/// <summary>Appends lines to a text file, and on request everything that the engine logs.</summary>
public sealed class LogSystem : Singleton<LogSystem>
{
    private const string LOG_NULL = "Log path is null or empty, please run the init first.";

    private static readonly Lock Gate = new();
    private static Func<object, string>? m_OnLogCallback;

    public static string? path { get; private set; }

    public static bool receivedLog
    {
        get;
        set
        {
            field = value;
            Engine.Log.Written -= OnEngineLog;
            if (value)
            {
                Engine.Log.Written += OnEngineLog;
            }
        }
    }

    public static void Init(string path, Func<object, string>? onLogCallback = null)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        (LogSystem.path, m_OnLogCallback) = (path, onLogCallback);
    }

    public static void Log(object message) => Write(file => File.AppendAllLines(file, [m_OnLogCallback?.Invoke(message) ?? $"{message}"]));

    public static void Clear() => Write(file => File.WriteAllText(file, ""));

    private static void Write(Action<string> write)
    {
        if (string.IsNullOrEmpty(path))
        {
            Engine.Log.Error(LOG_NULL);
            return;
        }

        // The engine logs from any thread.
        lock (Gate)
        {
            write(path);
        }
    }

    private static void OnEngineLog(LogLevel level, string message)
    {
        // Without a file, the complaint about it would come straight back here.
        if (!string.IsNullOrEmpty(path))
        {
            Log($"[{level}] {message}");
        }
    }
}

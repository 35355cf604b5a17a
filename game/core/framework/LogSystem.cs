namespace Daywage.Game.Framework;

/// <summary>Appends lines to a text file, and on request everything that the engine logs.</summary>
public sealed class LogSystem : Singleton<LogSystem>
{
    private const string LOG_NULL = "Log path is null or empty, please run the init first.";
    private const string FORMAT_CONSOLE = "[{0}] {1}";

    public static string? path { get; private set; }

    private static bool s_EnabledConsoleLog;
    private static Func<object, string>? m_OnLogCallback;

    // The engine logs from any thread; appends to one file are taken one at a time so that no line is lost to a clash.
    private static readonly Lock Gate = new();

    public static bool receivedLog
    {
        get => s_EnabledConsoleLog;
        set
        {
            if (value == s_EnabledConsoleLog)
            {
                return;
            }

            s_EnabledConsoleLog = value;
            if (value)
            {
                Engine.Log.Written += OnEngineLog;
            }
            else
            {
                Engine.Log.Written -= OnEngineLog;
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
            Log(string.Format(FORMAT_CONSOLE, level, message));
        }
    }
}

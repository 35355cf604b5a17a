using System.Text;
using Daywage.Engine;

namespace Daywage.Sdk.Common.Logs;

/// <summary>Debug printing switched per module, and a cache on disk of every log message, kept for one run after it.</summary>
public static partial class LogUtils
{
    private const string Prefix = "[中台] ";

    private static readonly Dictionary<string, bool> moduleState = [];
    private static readonly StringBuilder logStr = new();
    private static readonly Lock logLock = new();
    private static bool _enabled = false;

    public static long MAX_LOG_SIZE { get; private set; } = 10485760;

    public static string logPath => Path.Combine(FileUtil.InternalPersistentPath, "mt");

    public static string backupPath => Path.Combine(FileUtil.InternalPersistentPath, "mt_last");

    public static void SetLogEnbale(string moduleName, bool state)
    {
        lock (moduleState)
        {
            moduleState[moduleName] = state;
        }
    }

    /// <summary>Prints unless the module was switched off.</summary>
    public static void ShowLog(string moduleName, string msg)
    {
        bool state;
        lock (moduleState)
        {
            state = moduleState.GetValueOrDefault(moduleName, true);
        }

        if (state)
        {
            Log.Info(Prefix + moduleName + " " + msg);
        }
    }

    /// <summary>Nothing switches this form on.</summary>
    public static void ShowLog(string? msg)
    {
        if (_enabled)
        {
            Log.Info(msg ?? "");
        }
    }

    private static void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (!Runtime.IsRunning)
        {
            return;
        }

        lock (logLock)
        {
            // Once the writer has ended nothing drains the text, so none is gathered.
            if (!_writerEnded)
            {
                logStr.Append(logString).Append('\n').Append(stackTrace).Append('\n');
            }
        }
    }

    private static void OnEngineLog(LogKind kind, string message, string stackTrace) =>
        HandleLog(message, stackTrace, LogCollector.TypeOf(kind));
}

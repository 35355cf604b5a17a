namespace Daywage.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The finer kind of a log line that log collectors keep: a failed check and an exception are errors of their own.</summary>
public enum LogKind { Error, Assert, Warning, Log, Exception }

/// <summary>The process-wide log. Safe to call from any thread; the host decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised after <see cref="Written"/> with the line's finer kind and, for an exception, its message apart from
    /// its stack trace (empty otherwise). Raised on the thread that logged.</summary>
    public static event Action<LogKind, string, string>? Recorded;

    /// <summary>Raised, on the thread that failed, after an error that nothing dealt with has been logged.</summary>
    public static event Action? Faulted;

    /// <summary>Where the host keeps the log, to tell the player; empty when it keeps none.</summary>
    public static string FilePath { get; set; } = "";

    public static void Info(string message) => Write(LogLevel.Info, LogKind.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, LogKind.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, LogKind.Error, message);

    public static void Error(Exception error) => Write(error, "");

    /// <summary>Logs an error when a condition that must hold does not.</summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Write(LogLevel.Error, LogKind.Assert, "Assertion failed: " + message);
        }
    }

    /// <summary>Logs an error that escaped what it broke, with what it takes to play the same game again.</summary>
    public static void Fault(Exception error)
    {
        Write(error, $"Unhandled in Daywage {App.Version}, seed {Rand.Seed}: ");
        try
        {
            Faulted?.Invoke();
        }
        catch (Exception)
        {
            // Telling the player must never fail the frame that is already failing.
        }
    }

    /// <summary>Runs a callback so that its failure is logged and does not stop the caller.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Fault(error);
        }
    }

    /// <summary>Lets a task run unobserved; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Fault(failed.Exception!.GetBaseException()),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private static void Write(LogLevel level, LogKind kind, string message, string stackTrace = "")
    {
        Written?.Invoke(level, message);
        Recorded?.Invoke(kind, message, stackTrace);
    }

    // A content error names its file and line, which says all; any other keeps its stack trace.
    private static void Write(Exception error, string prefix)
    {
        if (error is Content.ContentException)
        {
            Write(LogLevel.Error, LogKind.Error, prefix + error.Message);
            return;
        }

        Written?.Invoke(LogLevel.Error, prefix + error);
        Recorded?.Invoke(LogKind.Exception, $"{prefix}{error.GetType().FullName}: {error.Message}", error.StackTrace ?? "");
    }
}

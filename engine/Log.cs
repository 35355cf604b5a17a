namespace Daywage.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The process-wide log. Safe to call from any thread; the host decides where lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised, on the thread that failed, after an error that nothing dealt with has been logged.</summary>
    public static event Action? Faulted;

    /// <summary>Where the host keeps the log, to tell the player; empty when it keeps none.</summary>
    public static string FilePath { get; set; } = "";

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Error(Exception error) => Error(error is Content.ContentException ? error.Message : error.ToString());

    /// <summary>Logs an error that escaped what it broke, with what it takes to play the same game again.</summary>
    public static void Fault(Exception error)
    {
        Error($"Unhandled in Daywage {App.Version}, seed {Rand.Seed}: {(error is Content.ContentException ? error.Message : error.ToString())}");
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
}

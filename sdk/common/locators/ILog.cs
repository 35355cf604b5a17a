namespace Daywage.Sdk.Common;

/// <summary>How serious a log record is.</summary>
public enum LogType { Log, Warning, Error }

/// <summary>One log record, a value stamped in Unix seconds.</summary>
public struct LogData(string data, LogType logType, string Tag1, int Tag2)
{
    public const int NoTag = -1;

    public LogType logType = logType;
    public string Tag1 = Tag1;
    public int Tag2 = Tag2;
    public string data = data;
    public long UnixTick = TimeUtil.Unix(TimeUtil.Now);

    public override string ToString() => data;
}

/// <summary>A log that keeps its records and can search them.</summary>
public interface ILog
{
    void ShowLog(string data, LogType logType);

    void AddLog(object? data, LogType logType, string tag1 = "", int tag2 = LogData.NoTag);

    string[]? GetAllLog();

    void ClearLog();

    /// <summary>Adds the records of a JSON array.</summary>
    void ReadLog(string data);

    bool FindLog(string keyword, out string[]? result);

    bool FindTagLog(string tag, out string[]? result);

    bool FindTagLog(int tag, out string[]? result);
}

/// <summary>The three levels of any log, with a text tag, a number tag or none.</summary>
public static class LogExtensions
{
    extension(ILog log)
    {
        public void Log(object? data, string tag = "") => log.AddLog(data, LogType.Log, tag);

        public void Log(object? data, int tag) => log.AddLog(data, LogType.Log, "", tag);

        public void LogWarning(object? message, string tag = "") => log.AddLog(message, LogType.Warning, tag);

        public void LogWarning(object? message, int tag) => log.AddLog(message, LogType.Warning, "", tag);

        public void LogError(object? message, string tag = "") => log.AddLog(message, LogType.Error, tag);

        public void LogError(object? message, int tag) => log.AddLog(message, LogType.Error, "", tag);
    }
}

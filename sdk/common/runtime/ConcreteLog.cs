/*
 * Holds log records in one list that writers and readers share under a single lock. New records
 * arrive through AddLog, which stores first and echoes second, or as JSON through ReadLog, which
 * hands each one to the overridable Import. The searches and the full listing all run through
 * Texts and give back message texts, not records. A subclass sets the limit and the way imported
 * records enter.
 */
namespace Daywage.Sdk.Common;

/// <summary>Keeps records in memory and echoes them to the engine's log while its locator says so. Safe on any thread.</summary>
public abstract class LogStore(LogHelper owner, IJson json) : ILog
{
    private readonly List<LogData> logDatas = [];

    /// <summary>Once more records than this are held, all are dropped.</summary>
    protected virtual int Capacity => int.MaxValue;

    public void ShowLog(string data, LogType logType)
    {
        Action<string> write = logType switch
        {
            LogType.Error => Log.Error,
            LogType.Warning => Log.Warning,
            _ => Log.Info,
        };
        write(data);
    }

    public void AddLog(object? data, LogType logType, string tag1 = "", int tag2 = LogData.NoTag)
    {
        var record = new LogData(data?.ToString() ?? "", logType, tag1, tag2);
        Keep(record);
        // The flag governs only the echo: the record is already kept, so a silent log can still be
        // searched.
        if (owner.IsShowLog)
        {
            ShowLog(record.data, logType);
        }
    }

    public string[] GetAllLog() => Texts(_ => true);

    public void ClearLog()
    {
        lock (logDatas)
        {
            logDatas.Clear();
        }
    }

    public void ReadLog(string data) => json.ParseJson<List<LogData>>(data)?.ForEach(Import);

    public bool FindLog(string keyword, out string[]? result) => Find(record => record.data.Contains(keyword), out result);

    public bool FindTagLog(string tag, out string[]? result) => Find(record => record.Tag1 == tag, out result);

    public bool FindTagLog(int tag, out string[]? result) => Find(record => record.Tag2 == tag, out result);

    protected virtual void Import(LogData record) => Keep(record);

    private void Keep(LogData record)
    {
        lock (logDatas)
        {
            // The test comes before the add, so a Capacity of 200 lets 201 records stand; the next
            // one clears them and is then alone in the list.
            if (logDatas.Count > Capacity)
            {
                logDatas.Clear();
            }

            logDatas.Add(record);
        }
    }

    private bool Find(Func<LogData, bool> matches, out string[]? result)
    {
        // No match gives null instead of an empty array, so the result is non-null exactly when
        // the method returns true.
        result = Texts(matches) is { Length: > 0 } texts ? texts : null;
        return result != null;
    }

    private string[] Texts(Func<LogData, bool> matches)
    {
        lock (logDatas)
        {
            // The array is filled inside the lock; a lazy query returned from here would read the
            // list after the lock was released.
            return [.. logDatas.Where(matches).Select(record => record.data)];
        }
    }
}

/// <summary>The common library's log: it keeps only recent records, and imports records without their tags and times.</summary>
public sealed class ConcreteLog(LogHelper owner, IJson json) : LogStore(owner, json)
{
    protected override int Capacity => 200;

    /// <summary>
    /// AddLog builds a fresh record, so an imported one is also echoed while the log is shown.
    /// </summary>
    protected override void Import(LogData record) => AddLog(record.data, record.logType);
}

namespace Daywage.Sdk.Common;

/// <summary>Keeps every record in memory and echoes it to the engine's log while its locator says so. Safe on any thread.</summary>
public class ConcreteLog(LogHelper owner, IJson json) : ILog
{
    private readonly List<LogData> _records = [];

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
        if (owner.IsShowLog)
        {
            ShowLog(record.data, logType);
        }
    }

    public string[] GetAllLog() => Texts(_ => true);

    public void ClearLog()
    {
        lock (_records)
        {
            _records.Clear();
        }
    }

    public void ReadLog(string data) => json.ParseJson<List<LogData>>(data)?.ForEach(Import);

    public bool FindLog(string keyword, out string[]? result) => Find(record => record.data.Contains(keyword), out result);

    public bool FindTagLog(string tag, out string[]? result) => Find(record => record.Tag1 == tag, out result);

    public bool FindTagLog(int tag, out string[]? result) => Find(record => record.Tag2 == tag, out result);

    protected virtual void Import(LogData record) => Keep(record);

    private void Keep(LogData record)
    {
        lock (_records)
        {
            if (_records.Count > Capacity)
            {
                _records.Clear();
            }

            _records.Add(record);
        }
    }

    private bool Find(Func<LogData, bool> matches, out string[]? result)
    {
        result = Texts(matches) is { Length: > 0 } texts ? texts : null;
        return result != null;
    }

    private string[] Texts(Func<LogData, bool> matches)
    {
        lock (_records)
        {
            return [.. _records.Where(matches).Select(record => record.data)];
        }
    }
}

/// <summary>The common library's log: it keeps only recent records, and imports records without their tags and times.</summary>
public sealed class RecentLog(LogHelper owner, IJson json) : ConcreteLog(owner, json)
{
    protected override int Capacity => 200;

    protected override void Import(LogData record) => AddLog(record.data, record.logType);
}

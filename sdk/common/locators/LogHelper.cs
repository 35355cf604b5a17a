namespace Daywage.Sdk.Common;

/// <summary>Forwards to the installed log, and drops everything while there is none.</summary>
public class LogHelper : Singleton<LogHelper>, ILog, InitEx<ILog>
{
    private ILog? _agent;

    public bool IsInit { get; set; }

    /// <summary>Whether records are echoed to the engine's log.</summary>
    public bool IsShowLog { get; set; }

    public void Init(ILog? t, bool force = false)
    {
        if (IsInit && !force)
        {
            this.LogError("请勿重复设置log代理，如果需要重置代理，请将force参数改为true强制设置，重置log代理可能造成当前日志数据丢失");
            return;
        }

        _agent = t;
        IsInit = true;
    }

    public virtual void ShowLog(string data, LogType logType) => _agent?.ShowLog(data, logType);

    public virtual void AddLog(object? data, LogType logType, string tag1 = "", int tag2 = LogData.NoTag) =>
        _agent?.AddLog(data, logType, tag1, tag2);

    public virtual string[]? GetAllLog() => _agent?.GetAllLog();

    public virtual void ClearLog() => _agent?.ClearLog();

    public virtual void ReadLog(string data) => _agent?.ReadLog(data);

    public virtual bool FindLog(string keyword, out string[]? result) => _agent == null ? Nothing(out result) : _agent.FindLog(keyword, out result);

    public virtual bool FindTagLog(string tag, out string[]? result) => _agent == null ? Nothing(out result) : _agent.FindTagLog(tag, out result);

    public virtual bool FindTagLog(int tag, out string[]? result) => _agent == null ? Nothing(out result) : _agent.FindTagLog(tag, out result);

    private static bool Nothing(out string[] result)
    {
        result = [];
        return false;
    }
}

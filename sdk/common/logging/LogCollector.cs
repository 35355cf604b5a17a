using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json.Serialization;
using Daywage.Engine;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Common.Logs;

/// <summary>The level of an engine log message, as the collector names it.</summary>
public enum LogType { Error, Assert, Warning, Log, Exception }

/// <summary>Collects log lines and posts them in batches to a log server, numbered, with the session's id.</summary>
public sealed partial class LogCollector
{
    public const float FLUSH_INTERVAL = 60.0f;
    public const int FLUSH_LINES = 500;

    private const int Attempts = 3;
    private const int WaitStepMs = 113;
    private const int SmallestCompressed = 500;

    private static readonly HttpClient Http = new(HttpHandlers.Create(handler => handler.AllowAutoRedirect = true));

    private readonly ConcurrentQueue<string> logLines = new();
    private LogcatListener? logcatListener;
    private DateTime lastFlushTime = DateTime.Now;
    private string serverURL = "";
    private string sessionID = "";
    private int logId;
    private int isFlushing;

    /// <summary>The server's answer to a batch; 0 means accepted.</summary>
    public sealed class LogPostResult
    {
        [JsonPropertyName("err")]
        public int err { get; set; }

        [JsonPropertyName("msg")]
        public string? msg { get; set; }
    }

    public static string LogTypeToString(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => "E",
        LogType.Assert => "A",
        LogType.Warning => "W",
        LogType.Log => "I",
        _ => "V",
    };

    /// <summary>Data of 500 bytes or more goes as gzip.</summary>
    public static (string? Encoding, byte[] Body) Compress(byte[] data) =>
        data.Length >= SmallestCompressed ? ("gzip", CompressGzip(data)) : (null, data);

    public static byte[] CompressGzip(byte[] data)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest))
        {
            gzip.Write(data);
        }

        return buffer.ToArray();
    }

    /// <summary>Captures the host's system log when it may be read, else the engine's log.</summary>
    public void Start(string serverPostURL, string sessionID)
    {
        Stop();
        (serverURL, this.sessionID) = (serverPostURL, sessionID);
        logcatListener ??= new LogcatListener();
        if (logcatListener.canReadFromLogcat())
        {
            logcatListener.logMessageReceivedThreaded -= ReceivedLog;
            logcatListener.logMessageReceivedThreaded += ReceivedLog;
            logcatListener.Start("");
        }
        else
        {
            Daywage.Engine.Log.Recorded -= OnEngineLog;
            Daywage.Engine.Log.Recorded += OnEngineLog;
        }
    }

    /// <summary>Stops capturing and posts what is queued.</summary>
    public Task Stop()
    {
        if (logcatListener != null)
        {
            logcatListener.Stop();
            logcatListener.logMessageReceivedThreaded -= ReceivedLog;
        }

        Daywage.Engine.Log.Recorded -= OnEngineLog;
        return Flush();
    }

    public void Label(string text) =>
        ReceivedLog(string.Format(CultureInfo.InvariantCulture, "[{0}] {1:s} L {2}", Environment.CurrentManagedThreadId, DateTime.Now, text));

    public void ReceivedKilnLog(string line, string stackTrace, LogType type)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "[{0}] {1:s} {2} {3}",
            Environment.CurrentManagedThreadId, DateTime.Now, LogTypeToString(type), line);
        ReceivedLog(type != LogType.Log && !string.IsNullOrEmpty(stackTrace) ? text + "\n" + stackTrace : text);
    }

    /// <summary>Queues one line; a full queue or a minute since the last batch sends the next one.</summary>
    public void ReceivedLog(string line)
    {
        logLines.Enqueue(line);
        if ((DateTime.Now - lastFlushTime).TotalSeconds > FLUSH_INTERVAL || logLines.Count > FLUSH_LINES)
        {
            _ = Flush();
        }
    }

    /// <summary>Posts everything queued. While a batch is on its way, another flush does nothing.</summary>
    public async Task Flush()
    {
        if (Interlocked.Exchange(ref isFlushing, 1) == 1)
        {
            return;
        }

        try
        {
            lastFlushTime = DateTime.Now;
            var lines = new List<string>();
            while (logLines.TryDequeue(out var line))
            {
                lines.Add(line);
            }

            if (lines.Count > 0)
            {
                await postLogTextToServer(lines).ConfigureAwait(false);
            }
        }
        finally
        {
            Volatile.Write(ref isFlushing, 0);
        }
    }

    /// <summary>The collector's level of an engine line.</summary>
    public static LogType TypeOf(LogKind kind) => kind switch
    {
        LogKind.Error => LogType.Error,
        LogKind.Assert => LogType.Assert,
        LogKind.Warning => LogType.Warning,
        LogKind.Exception => LogType.Exception,
        _ => LogType.Log,
    };

    private void OnEngineLog(LogKind kind, string message, string stackTrace) => ReceivedKilnLog(message, stackTrace, TypeOf(kind));
}

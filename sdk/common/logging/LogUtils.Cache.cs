using System.Globalization;
using System.Text;
using Daywage.Engine;

namespace Daywage.Sdk.Common.Logs;

public static partial class LogUtils
{
    private static long hasCacheCount;
    private static volatile bool isWriting;
    private static volatile bool _writerEnded;
    private static CancellationTokenSource? cts;
    private static TaskCompletionSource<bool>? tcs;
    private static bool _isLogCacheEnable;
    private static int _cacheInterval;

    /// <summary>Starts gathering the log into "mt", moving the last run's file to "mt_last". Called again, it only changes the interval and the limit.</summary>
    public static void StartLogCache(int cacheInterval, long cacheSize)
    {
        (_cacheInterval, MAX_LOG_SIZE) = (cacheInterval, cacheSize);
        if (_isLogCacheEnable)
        {
            Log.Info("[MT] LogCache Has Enabled");
            return;
        }

        _isLogCacheEnable = true;
        try
        {
            tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (File.Exists(logPath))
            {
                File.Delete(backupPath);
                File.Move(logPath, backupPath);
            }

            // The file starts afresh, so a restart may fill it up to the limit again.
            (hasCacheCount, isWriting, _writerEnded) = (0, false, false);
            Log.Recorded += OnEngineLog;
            cts = new CancellationTokenSource();
            var token = cts.Token;
            _ = Task.Run(() => WriteLogToFile(token));
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    /// <summary>Blocks until the writer has ended: at most one write and the end of its wait.</summary>
    public static void StopLogCache()
    {
        Log.Recorded -= OnEngineLog;
        cts?.Cancel();
        _isLogCacheEnable = false;
        tcs?.Task.Wait();
    }

    public static void ClearLogCache()
    {
        StopLogCache();
        tcs?.Task.Wait();
        try
        {
            File.Delete(logPath);
            File.Delete(backupPath);
        }
        catch (Exception error)
        {
            Log.Warning("Exception occurred when trying to clear log cache: " + error.Message);
        }
    }

    private static async Task WriteLogToFile(CancellationToken token)
    {
        while (true)
        {
            if (!isWriting && !WritePass())
            {
                End();
                return;
            }

            try
            {
                await Task.Delay(_cacheInterval, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                Log.Warning("[MT] Waiting cancelled.");
            }

            // A stop may come during the wait or just after it ends; either way what was gathered since the last pass would be
            // lost without one more.
            if (token.IsCancellationRequested)
            {
                if (!isWriting)
                {
                    WritePass();
                }

                End();
                return;
            }
        }
    }

    /// <summary>Appends the text gathered since the last pass. False when the writer must end: the limit is reached or the file failed.</summary>
    private static bool WritePass()
    {
        isWriting = true;
        string text;
        lock (logLock)
        {
            text = logStr.ToString();
            logStr.Clear();
        }

        var size = 2L * text.Length;
        if (hasCacheCount + size >= MAX_LOG_SIZE)
        {
            cts?.Cancel();
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[MT] Has Cache Limit.hasCacheCount:{0}log.Length:{1}MAX_LOG_SIZE:{2}", hasCacheCount, size, MAX_LOG_SIZE));
            return false;
        }

        if (size > 0 && !TryAppend(text))
        {
            return false;
        }

        hasCacheCount += size;
        isWriting = false;
        return true;
    }

    private static bool TryAppend(string text)
    {
        try
        {
            using var file = new StreamWriter(logPath, append: true, new UTF8Encoding(false));
            file.Write(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
            file.Flush();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("[MT] Write operation cancelled." + error);
            return false;
        }
    }

    private static void End()
    {
        lock (logLock)
        {
            _writerEnded = true;
            logStr.Clear();
        }

        tcs?.TrySetResult(true);
    }
}

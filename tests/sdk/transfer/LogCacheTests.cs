/*
 * Runs the static log cache of LogUtils against real files in the test's data folder. A start
 * turns what an earlier run left in mt into mt_last, a writer then appends what is logged to mt in
 * passes, and a stop writes the rest. Tests that need a pass to have run poll for its trace
 * through Until, and Decode turns the Base64 passes back into text.
 */
using System.Text;
using Daywage.Sdk.Common.Logs;

namespace Daywage.Tests;

public sealed class LogCacheTests : EngineTest
{
    private string Cache => Path.Combine(DataFolder, "mt");

    private string LastRun => Path.Combine(DataFolder, "mt_last");

    public override void Dispose()
    {
        // The cache is static and would run on past the test, so it stops before the base cleans
        // up. Tests that stopped it themselves stop it twice, which must do no harm.
        LogUtils.StopLogCache();
        base.Dispose();
    }

    [Fact]
    public void TheCacheAppendsEachPassAsBase64AndKeepsThePreviousRun()
    {
        File.WriteAllText(Cache, "older run");
        LogUtils.StartLogCache(10, 10485760);
        Assert.Equal("older run", File.ReadAllText(LastRun));
        LogUtils.StartLogCache(10, 10485760);
        Assert.Contains("[MT] LogCache Has Enabled", Logged);

        Log.Info("first");
        // Once the file exists a pass has been written, so "second" can only arrive in a later one
        // and shows that passes append.
        Until(() => File.Exists(Cache));
        Log.Warning("second");
        LogUtils.StopLogCache();

        Assert.Equal("[MT] LogCache Has Enabled\n\nfirst\n\nsecond\n\n", Decode(Cache));
        LogUtils.StartLogCache(10, 10485760);
        Assert.StartsWith("[MT] LogCache Has Enabled", Decode(LastRun));
    }

    [Fact]
    public void AnExceptionKeepsItsStackTraceAndEveryKindHasItsOwnLevel()
    {
        LogUtils.StartLogCache(10, 10485760);
        try
        {
            // Thrown rather than just created, because an exception has no stack trace until it is
            // thrown.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error);
        }

        Log.Assert(false, "a seat has one sitter");
        LogUtils.StopLogCache();

        var text = Decode(Cache);
        Assert.Contains("System.InvalidOperationException: boom\n   at Daywage.Tests.LogCacheTests.", text);
        Assert.Contains("\nAssertion failed: a seat has one sitter\n\n", text);
        Assert.Equal(2, TakeErrors().Length);
        // GetValues lists the kinds by ascending value, so adding or renumbering a LogKind changes
        // what this list must hold.
        Assert.Equal(
            [LogType.Error, LogType.Assert, LogType.Warning, LogType.Log, LogType.Exception],
            Enum.GetValues<LogKind>().Select(LogCollector.TypeOf));
    }

    [Fact]
    public void TheWriterEndsAtTheSizeLimitWithoutWritingTheText()
    {
        LogUtils.StartLogCache(10, 8);
        Log.Info("abcdef");
        // Nothing is cached yet, but the 16 counted for the new text already passes the limit of
        // 8, so the writer ends before it makes a file.
        Until(() => Logged.Any(line => line.StartsWith("[MT] Has Cache Limit", StringComparison.Ordinal)));
        LogUtils.StopLogCache();

        Assert.Contains("[MT] Has Cache Limit.hasCacheCount:0log.Length:16MAX_LOG_SIZE:8", Logged);
        Assert.False(File.Exists(Cache));
    }

    [Fact]
    public void AFailedWriteEndsTheWriterAndLogsTheWholeError()
    {
        // A folder at the cache's own path makes the write fail.
        Directory.CreateDirectory(Cache);
        LogUtils.StartLogCache(10, 10485760);
        Log.Info("cannot be kept");
        Until(() => Logged.Any(line => line.StartsWith("[MT] Write operation cancelled.", StringComparison.Ordinal)));
        LogUtils.StopLogCache();

        // The error's type leads its text, as the exception prints itself.
        Assert.Contains(Logged, line => line.StartsWith("[MT] Write operation cancelled.System.", StringComparison.Ordinal));
    }

    [Fact]
    public void ClearingStopsTheCacheAndRemovesBothFiles()
    {
        File.WriteAllText(Cache, "older run");
        LogUtils.StartLogCache(10, 10485760);
        Log.Info("this run");
        Until(() => File.Exists(Cache));
        // Called while the writer still runs: clearing has to stop it first, or a later pass could
        // bring the file back.
        LogUtils.ClearLogCache();

        Assert.False(File.Exists(Cache));
        Assert.False(File.Exists(LastRun));
    }

    [Fact]
    public void AModuleSwitchedOffPrintsNothing()
    {
        LogUtils.ShowLog("bank", "opened");
        LogUtils.SetLogEnbale("bank", false);
        LogUtils.ShowLog("bank", "closed");
        LogUtils.ShowLog("closed too");

        Assert.Contains("[中台] bank opened", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains("closed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Splitting at the padding parts the passes, and each gets its padding back: 7 bytes give 10
    /// characters, and (10 + 3) / 4 * 4 pads them to 12. A pass that needed no padding runs into
    /// the next one, and the two still decode as one.
    /// </summary>
    private static string Decode(string file) =>
        string.Concat(File.ReadAllText(file).Split('=', StringSplitOptions.RemoveEmptyEntries)
            .Select(pass => Encoding.UTF8.GetString(Convert.FromBase64String(pass.PadRight((pass.Length + 3) / 4 * 4, '=')))));

    /// <summary>
    /// Polls for at least 2.5 seconds of real time. The condition is asked once more at the end, so
    /// it must stay true once met.
    /// </summary>
    private static void Until(Func<bool> done)
    {
        for (var wait = 0; wait < 500 && !done(); wait++)
        {
            Thread.Sleep(5);
        }

        Assert.True(done());
    }
}

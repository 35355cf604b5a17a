/*
 * Appends each message from Log.Written to the log file as it arrives. The first Rotate, every
 * Write and the closing of the writer go through Try, which holds one lock and answers a file
 * error by dropping the writer. Only Rotate opens a new one, and Write reaches it only through a
 * live writer, so after such an error later messages are skipped.
 */
using System.Globalization;

namespace Daywage.Desktop;

/// <summary>Writes the log to `logs/daywage.log`, keeping one earlier file. A full disk stops the log, not the game.</summary>
internal sealed class LogFile : IDisposable
{
    private const long LargestFile = 4 << 20;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    public LogFile(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, "logs", "daywage.log");
        // Runs before Write is subscribed, so the last run's log is already set aside when the
        // first message comes.
        Try(Rotate);
        Log.Written += Write;
        Log.FilePath = FilePath;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        Log.FilePath = "";
        Try(() => _writer?.Dispose());
    }

    private void Write(LogLevel level, string message) => Try(() =>
    {
        _writer?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{App.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {message}"));
        if (_writer?.BaseStream.Position > LargestFile)
        {
            Rotate();
        }
    });

    private void Rotate()
    {
        // Closed before the move, since Windows refuses to rename a file that is open without
        // delete sharing.
        _writer?.Dispose();
        PrivateFolder.Create(Path.GetDirectoryName(FilePath)!, tighten: true);
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, Path.ChangeExtension(FilePath, "previous.log"), overwrite: true);
        }

        _writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    private void Try(Action write)
    {
        lock (_lock)
        {
            try
            {
                write();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _writer = null;
            }
        }
    }
}

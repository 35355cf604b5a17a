using Microsoft.Data.Sqlite;

namespace Daywage.Server;

// How the file keeps itself: what counts as damage or loss, where a damaged file goes, and who may read it.
public sealed partial class Database
{
    private const long IssuableAhead = 100_000_000;

    /// <summary>
    /// Devices keep runs under the ids of the accounts that went with a damaged or lost file, so the file made in its place never
    /// gives those ids out again: its ids begin past the time in Unix seconds, which no earlier file reaches with fewer than one
    /// new account a second, and past any id that the device keeps. A file that was lost by reverting keeps its row of the counter,
    /// which is moved on.
    /// </summary>
    private void SkipLostIds()
    {
        var from = Math.Max(_clock.GetUtcNow().ToUnixTimeSeconds(), _highestKept);
        if (Execute($"UPDATE sqlite_sequence SET seq = max(seq, {from}) WHERE name = 'accounts'") == 0)
        {
            Execute($"INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', {from})");
        }
    }

    /// <summary>
    /// The highest account id that a file could have given out by now: one made after a loss begins at the time in Unix seconds,
    /// and each account takes the next. The allowance is for a hundred million accounts since, or a clock set back by as many
    /// seconds (over three years). A higher id, as one written in by hand, was never given out, so it tells of no loss.
    /// </summary>
    public static long HighestIssuable(TimeProvider clock) => clock.GetUtcNow().ToUnixTimeSeconds() + IssuableAhead;

    // A file that names no folder, being new or from before files named theirs, is taken for this folder's unless what it holds
    // shows another's (see Open).
    private bool NamesAnotherFolder() =>
        _folder != "" && First($"SELECT mark FROM folder", row => row.GetString(0)) is { } mark && mark != _folder;

    private bool NamesNoFolder() => First($"SELECT mark FROM folder", row => row.GetString(0)) == null;

    private void NameFolder()
    {
        if (_folder != "")
        {
            Execute($"INSERT OR REPLACE INTO folder (id, mark) VALUES (1, {_folder})");
        }
    }

    // The last id given out, 0 for a file that has given none.
    private long LastId() => First($"SELECT seq FROM sqlite_sequence WHERE name = 'accounts'", row => (long?)row[0]) ?? 0;

    private static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    // Damage found in a page that opening the file did not read: the file goes aside as at the start, and the services go on.
    private void StartAfresh(SqliteException error)
    {
        _connection.Dispose();
        var aside = SetAside(_path);
        _connection = Connect(_path, _tables);
        _generation++;
        NameFolder();
        SkipLostIds();
        _onError(new DamagedFileException(aside, error));
    }

    // The accounts' passwords and tokens are stored here. A new file is made for the user alone before the library makes it with
    // the usual mode, and its logs take the mode of the file; one left readable by others, as by an older version, is closed. Where
    // that cannot be done, as on a disk that is read-only, opening the file says what is wrong.
    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            if (!File.Exists(path))
            {
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = UserOnly };
                new FileStream(path, options).Dispose();
            }

            foreach (var file in FileSuffixes.Select(suffix => path + suffix).Where(file => File.Exists(file)))
            {
                if (File.GetUnixFileMode(file) != UserOnly)
                {
                    File.SetUnixFileMode(file, UserOnly);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix);
        }

        return aside;
    }
}

/// <summary>A damaged file was moved to <see cref="Aside"/>, and an empty one took its place.</summary>
public sealed class DamagedFileException(string aside, Exception cause)
    : IOException($"The services' database is damaged and was moved to {aside}.", cause)
{
    public string Aside => aside;
}

/// <summary>
/// The file has not given out ids that the device keeps runs of, as a missing, empty or reverted one, or it is another data folder's:
/// the accounts start afresh.
/// </summary>
public sealed class LostFileException(string path, bool foreign = false)
    : IOException(foreign ? $"The services' database {path} belongs to another data folder; this one's accounts start afresh."
        : $"The services' database {path} is new, empty or older than the runs this device keeps of its accounts; they start afresh.");

using Microsoft.Data.Sqlite;

namespace Daywage.Server;

/// <summary>The SQLite file, used by one caller at a time. Every value in an interpolated statement becomes a parameter.</summary>
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            created_at INTEGER NOT NULL,
            email TEXT UNIQUE COLLATE NOCASE,
            phone TEXT UNIQUE,
            password_hash TEXT);
        CREATE TABLE IF NOT EXISTS identities (
            kind TEXT NOT NULL,
            key_hash TEXT NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (kind, key_hash));
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            expires_at INTEGER NOT NULL,
            issued_at INTEGER);
        CREATE TABLE IF NOT EXISTS saves (
            account_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            key TEXT NOT NULL,
            value BLOB NOT NULL,
            updated_at INTEGER NOT NULL,
            PRIMARY KEY (account_id, key));
        COMMIT;
        """;

    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly long _highestKept;
    private readonly Action<Exception> _onError;
    private readonly List<string> _tables = [Schema];
    private readonly Lock _lock = new();
    private SqliteConnection _connection;

    // Counts the files that took the place of a damaged one, and how deep the current caller is in transactions.
    private int _generation;
    private int _depth;

    private Database(string path, TimeProvider clock, Action<Exception> onError, long highestKept)
    {
        (_path, _clock, _onError, _highestKept) = (path, clock, onError, highestKept);
        _connection = Connect(path, _tables);
    }

    /// <summary>
    /// A damaged file is set aside and reported, and an empty database takes its place; so is one that proves damaged later, at
    /// any statement, which then runs again on the new file. A file whose ids have not reached the highest that the device keeps a
    /// run of, as one missing, emptied, restored from a backup or left without its write-ahead log, is not the one that gave that
    /// id out: it was lost, and is reported too.
    /// </summary>
    /// <param name="highestKept">The highest account id that the device keeps a run or a login of, 0 for none.</param>
    internal static Database Open(string path, TimeProvider clock, Action<Exception> onError, long highestKept = 0)
    {
        try
        {
            var database = new Database(path, clock, onError, highestKept);
            if (database.LastId() < highestKept)
            {
                database.SkipLostIds();
                onError(new LostFileException(path));
            }

            return database;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            var aside = SetAside(path);
            onError(new DamagedFileException(aside, error));
            var fresh = new Database(path, clock, onError, highestKept);
            fresh.SkipLostIds();
            return fresh;
        }
    }

    /// <summary>Creates tables that the file must always hold, in it and in any file that takes its place.</summary>
    public void DefineTables(string statements)
    {
        lock (_lock)
        {
            _tables.Add(statements);
            Define(statements);
        }
    }

    /// <summary>Runs statements that take no values, such as those that create tables.</summary>
    public void Define(string statements) => Run(statements, [], command => command.ExecuteNonQuery());

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Run(sql, command => command.ExecuteNonQuery());

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Run(sql, command =>
    {
        using var row = command.ExecuteReader();
        return row.Read() ? read(row) : default;
    });

    /// <summary>Keeps other callers out while the work runs, and undoes it if it throws. Transactions may nest.</summary>
    public T Transaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            if (_depth > 0)
            {
                return Nested(work);
            }

            try
            {
                return Nested(work);
            }
            catch (Renewed)
            {
                // What the work did went with the damaged file; on the new one it starts again from nothing.
                return Nested(work);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
        }
    }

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

    // The last id given out, 0 for a file that has given none.
    private long LastId() => First($"SELECT seq FROM sqlite_sequence WHERE name = 'accounts'", row => (long?)row[0]) ?? 0;

    private static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    private static SqliteConnection Connect(string path, IEnumerable<string> tables)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        KeepPrivate(path);
        var connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();

            // Opening reads the first page alone; this reads every page, so that damage further in is found now, before a
            // request meets it halfway through a login.
            using (var check = new SqliteCommand("PRAGMA quick_check", connection))
            {
                if (check.ExecuteScalar() is var verdict and not "ok")
                {
                    throw new SqliteException($"The file fails its check: {verdict}", SQLitePCL.raw.SQLITE_CORRUPT);
                }
            }

            foreach (var statements in tables)
            {
                using var command = new SqliteCommand(statements, connection);
                command.ExecuteNonQuery();
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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

    private static string Parameter(int index) => $"$p{index}";

    private T Nested<T>(Func<T> work)
    {
        var generation = _generation;
        Define("SAVEPOINT work");
        _depth++;
        try
        {
            return work();
        }
        catch when (generation == _generation)
        {
            Define("ROLLBACK TO work");
            throw;
        }
        finally
        {
            _depth--;
            if (generation == _generation)
            {
                Define("RELEASE work");
            }
        }
    }

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run) =>
        Run(string.Format(sql.Format, [.. Enumerable.Range(0, sql.ArgumentCount).Select(Parameter)]), sql.GetArguments(), run);

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (_lock)
        {
            try
            {
                return Once(sql, values, run);
            }
            catch (SqliteException error) when (IsDamage(error))
            {
                StartAfresh(error);
                if (_depth > 0)
                {
                    throw new Renewed();
                }

                return Once(sql, values, run);
            }
        }
    }

    private T Once<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        using var command = new SqliteCommand(sql, _connection);
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter(Parameter(index), value ?? DBNull.Value)));
        return run(command);
    }

    // Damage found in a page that opening the file did not read: the file goes aside as at the start, and the services go on.
    private void StartAfresh(SqliteException error)
    {
        _connection.Dispose();
        var aside = SetAside(_path);
        _connection = Connect(_path, _tables);
        _generation++;
        SkipLostIds();
        _onError(new DamagedFileException(aside, error));
    }

    /// <summary>Unwinds the transactions that were open on a file that has been replaced.</summary>
    private sealed class Renewed : Exception;
}

/// <summary>A damaged file was moved to <see cref="Aside"/>, and an empty one took its place.</summary>
public sealed class DamagedFileException(string aside, Exception cause)
    : IOException($"The services' database is damaged and was moved to {aside}.", cause)
{
    public string Aside => aside;
}

/// <summary>The file has not given out ids that the device keeps runs of, as a missing, empty or reverted one, so they start afresh.</summary>
public sealed class LostFileException(string path)
    : IOException($"The services' database {path} is new, empty or older than the runs this device keeps of its accounts; they start afresh.");

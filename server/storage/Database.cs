using Microsoft.Data.Sqlite;

namespace Daywage.Server;

/// <summary>The SQLite file, used by one caller at a time. Every value in an interpolated statement becomes a parameter.</summary>
public sealed partial class Database : IDisposable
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
        CREATE TABLE IF NOT EXISTS folder (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            mark TEXT NOT NULL);
        COMMIT;
        """;

    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly long _highestKept;
    private readonly string _folder;
    private readonly Action<Exception> _onError;
    private readonly List<string> _tables = [Schema];
    private readonly Lock _lock = new();
    private SqliteConnection _connection;

    // Counts the files that took the place of a damaged one, and how deep the current caller is in transactions.
    private int _generation;
    private int _depth;

    private Database(string path, TimeProvider clock, Action<Exception> onError, long highestKept, string folder)
    {
        (_path, _clock, _onError, _highestKept, _folder) = (path, clock, onError, highestKept, folder);
        _connection = Connect(path, _tables);
    }

    /// <summary>
    /// A damaged file is set aside and reported, and an empty database takes its place; so is one that proves damaged later, at
    /// any statement, which then runs again on the new file. A file whose ids have not reached the highest that the device keeps a
    /// run of, as one missing, emptied, restored from a backup or left without its write-ahead log, is not the one that gave that
    /// id out: it was lost, and is reported too; so is one that names another data folder as its own, as one copied from there.
    /// </summary>
    /// <param name="highestKept">
    /// The highest account id that the device keeps a run or a login of, 0 for none; one above <see cref="HighestIssuable"/> counts
    /// as none.
    /// </param>
    /// <param name="folder">What names the data folder that the file belongs to; "" for a file that belongs anywhere.</param>
    /// <param name="ownsUnnamed">
    /// For a file that names no folder, as one from before files named theirs: whether what it holds shows it to be this folder's.
    /// </param>
    internal static Database Open(string path, TimeProvider clock, Action<Exception> onError, long highestKept = 0, string folder = "",
        Func<Database, bool>? ownsUnnamed = null)
    {
        highestKept = highestKept <= HighestIssuable(clock) ? highestKept : 0;
        try
        {
            var database = new Database(path, clock, onError, highestKept, folder);
            var foreign = database.NamesAnotherFolder() || (database.NamesNoFolder() && !(ownsUnnamed?.Invoke(database) ?? true));
            if (foreign || database.LastId() < highestKept)
            {
                database.SkipLostIds();
                onError(new LostFileException(path, foreign));
            }

            // Only once the loss has been reported, so that a kill before this finds it again at the next start.
            database.NameFolder();
            return database;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            var aside = SetAside(path);
            onError(new DamagedFileException(aside, error));
            var fresh = new Database(path, clock, onError, highestKept, folder);
            fresh.NameFolder();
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

    /// <summary>Unwinds the transactions that were open on a file that has been replaced.</summary>
    private sealed class Renewed : Exception;
}

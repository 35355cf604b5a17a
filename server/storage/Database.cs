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

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly SqliteConnection _connection;
    private readonly Lock _lock = new();

    private Database(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(source.ToString());
        try
        {
            _connection.Open();
            Define(Schema);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>A damaged file is set aside and reported, and an empty database takes its place.</summary>
    internal static Database Open(string path, TimeProvider clock, Action<Exception> onError)
    {
        try
        {
            return new Database(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
            foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            {
                File.Move(path + suffix, aside + suffix);
            }

            onError(new DamagedFileException(aside, error));
            var fresh = new Database(path);
            fresh.SkipLostIds(clock);
            return fresh;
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
            Define("SAVEPOINT work");
            try
            {
                return work();
            }
            catch
            {
                Define("ROLLBACK TO work");
                throw;
            }
            finally
            {
                Define("RELEASE work");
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
    /// Devices keep runs under the ids of the accounts that went with a damaged file, so the file made in its place never gives
    /// those ids out again: its ids begin at the time in Unix seconds, which no earlier file reaches with fewer than one new
    /// account a second.
    /// </summary>
    private void SkipLostIds(TimeProvider clock) =>
        Execute($"INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', {clock.GetUtcNow().ToUnixTimeSeconds()})");

    private static string Parameter(int index) => $"$p{index}";

    private T Run<T>(FormattableString sql, Func<SqliteCommand, T> run) =>
        Run(string.Format(sql.Format, [.. Enumerable.Range(0, sql.ArgumentCount).Select(Parameter)]), sql.GetArguments(), run);

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (_lock)
        {
            using var command = new SqliteCommand(sql, _connection);
            command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter(Parameter(index), value ?? DBNull.Value)));
            return run(command);
        }
    }
}

/// <summary>A damaged file was moved to <see cref="Aside"/>, and an empty one took its place.</summary>
public sealed class DamagedFileException(string aside, Exception cause)
    : IOException($"The services' database is damaged and was moved to {aside}.", cause)
{
    public string Aside => aside;
}

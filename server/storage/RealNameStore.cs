using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Daywage.Server;

/// <summary>A verified identity as the real-name service keeps it: no name and no identity number, only what follows from them.</summary>
public sealed record RealNameRecord(long BirthUnix, byte ChangesLeft, uint PersonHash, bool Pending);

/// <summary>A minor's last reported day: the day number from 2000-01-01, the seconds played that day and the month's spending.</summary>
public sealed record PlayedDay(int Day, int Seconds, float MonthPay);

/// <summary>The real-name service's records, per game and identity.</summary>
public sealed class RealNameStore
{
    /// <summary>Changes of the data left after a first verification.</summary>
    public const byte ChangesAfterFirst = 1;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS real_names (
            game TEXT NOT NULL,
            identity TEXT NOT NULL,
            birth INTEGER NOT NULL,
            changes_left INTEGER NOT NULL,
            person_hash INTEGER NOT NULL,
            pending INTEGER NOT NULL,
            PRIMARY KEY (game, identity));
        CREATE TABLE IF NOT EXISTS played_days (
            game TEXT NOT NULL,
            identity TEXT NOT NULL,
            day INTEGER NOT NULL,
            seconds INTEGER NOT NULL,
            month_pay REAL NOT NULL,
            PRIMARY KEY (game, identity));
        """;

    private readonly Database _database;

    internal RealNameStore(Database database)
    {
        _database = database;
        _database.DefineTables(Schema);
    }

    public RealNameRecord? Find(string game, string identity) => _database.First(
        $"SELECT birth, changes_left, person_hash, pending FROM real_names WHERE game = {game} AND identity = {identity}",
        row => new RealNameRecord(row.GetInt64(0), (byte)row.GetInt64(1), (uint)row.GetInt64(2), row.GetInt64(3) != 0));

    public void Put(string game, string identity, RealNameRecord record) => _database.Execute($"""
        INSERT OR REPLACE INTO real_names VALUES
            ({game}, {identity}, {record.BirthUnix}, {(long)record.ChangesLeft}, {(long)record.PersonHash}, {(record.Pending ? 1 : 0)})
        """);

    public PlayedDay? FindDay(string game, string identity) => _database.First(
        $"SELECT day, seconds, month_pay FROM played_days WHERE game = {game} AND identity = {identity}",
        row => new PlayedDay((int)row.GetInt64(0), (int)row.GetInt64(1), (float)row.GetDouble(2)));

    public void PutDay(string game, string identity, PlayedDay day) => _database.Execute(
        $"INSERT OR REPLACE INTO played_days VALUES ({game}, {identity}, {day.Day}, {day.Seconds}, {(double)day.MonthPay})");

    /// <summary>Tells two submissions of one person apart from two people without keeping the number.</summary>
    public static uint PersonHashOf(string identityNumber) =>
        BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(identityNumber.ToUpperInvariant())));
}

using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>The key-value save: texts that only their account's token can reach, a bounded number and size of them for each account.</summary>
internal sealed class SaveEndpoints(Backend backend)
{
    public const int MaxKeysPerAccount = 64;
    public const long MaxBytesPerAccount = 16L * 1024 * 1024;

    private const int KeyNotAllowed = 30000;
    private const int KeyNotExist = 30001;
    private const int SaveFull = 30002;
    private const int ServicesFull = 30003;
    private const int MaxKeyLength = 128;

    // How the serializer begins a reply with a value.
    private static readonly byte[] ValueStart = Encoding.UTF8.GetBytes("{\"value\":\"");

    public static void Map(Router router, Backend backend)
    {
        var saves = new SaveEndpoints(backend);
        router.PostForAccount("/KVSave/SetString", saves.Served(saves.Store), largeBody: true);
        router.PostForAccount(
            "/KVSave/GetString", saves.Served(call => saves.Find(call) ?? throw new Refusal(KeyNotExist, "Nothing is stored under this key.")));
        router.PostForAccount("/KVSave/HasKey", saves.Served(saves.Has));
    }

    private Func<Call, object> Served(Func<Call, object> endpoint) => call => backend.Live.TakeSaveOutage()
        ? throw new Refusal(Refusal.InternalError, "The save service is unavailable.", StatusCodes.Status503ServiceUnavailable)
        : endpoint(call);

    private (long Account, Entry Entry) Read(Call call)
    {
        var account = backend.RequireUnbanned(call.RequireAccount());
        var entry = call.Body<Entry>();
        return entry.Key is { Length: > 0 and <= MaxKeyLength }
            ? (account, entry)
            : throw new Refusal(KeyNotAllowed, "This key is not allowed.");
    }

    private object Store(Call call)
    {
        var (account, entry) = Read(call);

        // Stored as bytes, because SQLite cuts a text at its first NUL character.
        var value = Encoding.UTF8.GetBytes(entry.Value ?? throw Refusal.Invalid("The value is missing."));
        var now = backend.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return backend.Database.Transaction(() =>
        {
            // What the account keeps under its other keys, and how many there are.
            var (others, bytes) = backend.Database.First(
                $"SELECT count(*), coalesce(sum(length(value)), 0) FROM saves WHERE account_id = {account} AND key <> {entry.Key}",
                row => (row.GetInt64(0), row.GetInt64(1)));
            if (others >= MaxKeysPerAccount)
            {
                throw new Refusal(KeyNotAllowed, "This account keeps as many keys as it may.");
            }

            if (bytes + value.Length > MaxBytesPerAccount)
            {
                throw new Refusal(SaveFull, "This account's saves would be larger than it may keep.");
            }

            // A save that grows by no more than it replaces is kept even while the services are full.
            var replaced = backend.Database.First(
                $"SELECT length(value) FROM saves WHERE account_id = {account} AND key = {entry.Key}", row => row.GetInt64(0));
            if (value.Length > replaced && !backend.Database.HasRoomFor(value.Length - replaced, backend.Limits.DatabaseBytes))
            {
                throw new Refusal(ServicesFull, "The services keep as much as they can; this save would not fit.");
            }

            backend.Database.Execute($"INSERT OR REPLACE INTO saves VALUES ({account}, {entry.Key}, {value}, {now})");
            return Router.Done;
        });
    }

    private object Has(Call call)
    {
        var (account, entry) = Read(call);
        var updated = backend.Database.First(
            $"SELECT updated_at FROM saves WHERE account_id = {account} AND key = {entry.Key}",
            row => (DateTimeOffset?)DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(0)));
        return new { value = updated != null, updateTime = updated ?? default };
    }

    private object? Find(Call call)
    {
        var (account, entry) = Read(call);

        // A large save is held among the large work of all callers before it is read.
        var length = backend.Database.First($"SELECT length(value) FROM saves WHERE account_id = {account} AND key = {entry.Key}", row => row.GetInt64(0));
        var isLarge = call.HoldLarge(length);
        var (value, updateTime) = backend.Database.First(
            $"SELECT value, updated_at FROM saves WHERE account_id = {account} AND key = {entry.Key}",
            row => ((byte[]?)row.GetFieldValue<byte[]>(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))));
        return value == null ? null : isLarge ? LargeReply(value, updateTime) : new Stored(Encoding.UTF8.GetString(value), updateTime);
    }

    /// <summary>
    /// The reply as the serializer words it, with the stored bytes escaped straight into its value. The serializer would make a
    /// text of them and write that into buffers that each of the services' threads keeps, which for saves of megabytes took a
    /// few hundred megabytes for good.
    /// </summary>
    private static Reply LargeReply(byte[] value, DateTimeOffset updateTime)
    {
        var envelope = JsonSerializer.SerializeToUtf8Bytes(new Stored("", updateTime), Router.Json);
        var at = ValueStart.Length;
        var escaped = 0;
        foreach (var b in value)
        {
            escaped += b is (byte)'"' or (byte)'\\' ? 2 : b < 0x20 ? 6 : 1;
        }

        var json = new byte[envelope.Length + escaped];
        envelope.AsSpan(0, at).CopyTo(json);
        var end = at;
        foreach (var b in value)
        {
            if (b is (byte)'"' or (byte)'\\')
            {
                json[end++] = (byte)'\\';
                json[end++] = b;
            }
            else if (b < 0x20)
            {
                end += Encoding.ASCII.GetBytes($"\\u{b:x4}", json.AsSpan(end));
            }
            else
            {
                json[end++] = b;
            }
        }

        envelope.AsSpan(at).CopyTo(json.AsSpan(end));
        return new Reply("application/json", json);
    }

    private sealed record Entry(string? Key, string? Value);

    private sealed record Stored(string Value, DateTimeOffset UpdateTime);
}

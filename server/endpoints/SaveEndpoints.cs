using System.Text;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>The key-value save: texts that only their account's token can reach.</summary>
internal sealed class SaveEndpoints(Backend backend)
{
    private const int KeyNotAllowed = 30000;
    private const int KeyNotExist = 30001;
    private const int MaxKeyLength = 128;

    public static void Map(Router router, Backend backend)
    {
        var saves = new SaveEndpoints(backend);
        router.Post("/KVSave/SetString", saves.Served(saves.Store));
        router.Post("/KVSave/GetString", saves.Served(call => saves.Find(call) ?? throw new Refusal(KeyNotExist, "Nothing is stored under this key.")));
        router.Post("/KVSave/HasKey", saves.Served(saves.Has));
    }

    private Func<Call, object> Served(Func<Call, object> endpoint) => call => backend.Live.TakeSaveOutage()
        ? throw new Refusal(Refusal.InternalError, "The save service is unavailable.", StatusCodes.Status503ServiceUnavailable)
        : endpoint(call);

    private static (long Account, Entry Entry) Read(Call call)
    {
        var account = call.RequireAccount();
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
        backend.Database.Execute($"INSERT OR REPLACE INTO saves VALUES ({account}, {entry.Key}, {value}, {now})");
        return Router.Done;
    }

    private object Has(Call call)
    {
        var found = Find(call);
        return new { value = found != null, updateTime = found?.UpdateTime ?? default };
    }

    private Stored? Find(Call call)
    {
        var (account, entry) = Read(call);
        return backend.Database.First(
            $"SELECT value, updated_at FROM saves WHERE account_id = {account} AND key = {entry.Key}",
            row => new Stored(Encoding.UTF8.GetString(row.GetFieldValue<byte[]>(0)), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))));
    }

    private sealed record Entry(string? Key, string? Value);

    private sealed record Stored(string Value, DateTimeOffset UpdateTime);
}

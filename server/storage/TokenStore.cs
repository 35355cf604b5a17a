using System.Collections.Concurrent;

namespace Daywage.Server;

/// <summary>
/// Bearer tokens, stored as digests. One that is in use renews itself, so it does not run out in the middle of a game, but
/// never past <see cref="MaxAge"/> after it was issued: a stolen token stops working however busily it is used.
/// </summary>
public sealed class TokenStore
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    /// <summary>How long a token lives at most, however often it is used.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(180);

    /// <summary>How long a ticket for the account site's pages stays good.</summary>
    public static readonly TimeSpan TicketLifetime = TimeSpan.FromMinutes(10);

    private readonly Database _database;
    private readonly TimeProvider _clock;
    private readonly ServiceLimits _limits;
    private readonly ConcurrentDictionary<string, (long AccountId, long ExpiresAt)> _tickets = new();

    public TokenStore(Database database, TimeProvider clock, ServiceLimits? limits = null)
    {
        (_database, _clock, _limits) = (database, clock, limits ?? new ServiceLimits());

        // Files from before the bound have no time of issue; their tokens count as issued one lifetime before they expire.
        if (database.First($"SELECT count(*) FROM pragma_table_info('tokens') WHERE name = 'issued_at'", row => row.GetInt64(0)) == 0)
        {
            database.Define("ALTER TABLE tokens ADD COLUMN issued_at INTEGER");
        }
    }

    private long Now => _clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The expiry is in Unix seconds. The account's oldest sessions end, so that it holds a bounded number.</summary>
    public (string Token, long ExpiresAt) Issue(long accountId)
    {
        var (token, expiresAt) = (Secrets.NewToken(), After(Lifetime));
        _database.Execute($"DELETE FROM tokens WHERE expires_at <= {Now}");
        _database.Execute($"""
            DELETE FROM tokens WHERE account_id = {accountId} AND hash NOT IN (
                SELECT hash FROM tokens WHERE account_id = {accountId}
                ORDER BY coalesce(issued_at, expires_at - {(long)Lifetime.TotalSeconds}) DESC, rowid DESC
                LIMIT {Math.Max(0, _limits.SessionsPerAccount - 1)})
            """);
        _database.Execute($"INSERT INTO tokens (hash, account_id, expires_at, issued_at) VALUES ({Secrets.Digest(token)}, {accountId}, {expiresAt}, {Now})");
        return (token, expiresAt);
    }

    /// <summary>The id of the token's account; null for a token that is missing, unknown or stale.</summary>
    public long? Resolve(string? token)
    {
        var hash = Secrets.Digest(token ?? "");
        var accountId = _database.First($"SELECT account_id FROM tokens WHERE hash = {hash} AND expires_at > {Now}", row => (long?)row[0]);
        if (accountId != null)
        {
            var (lifetime, maxAge) = ((long)Lifetime.TotalSeconds, (long)MaxAge.TotalSeconds);
            _database.Execute($"""
                UPDATE tokens SET
                    expires_at = min({After(Lifetime)}, coalesce(issued_at, expires_at - {lifetime}) + {maxAge}),
                    issued_at = coalesce(issued_at, expires_at - {lifetime})
                WHERE hash = {hash} AND expires_at < {After(Lifetime / 2)}
                """);
        }

        return accountId;
    }

    public void Revoke(string? token) => _database.Execute($"DELETE FROM tokens WHERE hash = {Secrets.Digest(token ?? "")}");

    /// <summary>Ends the account's sessions but <paramref name="except"/>, and all its tickets, whichever session fetched them.</summary>
    /// <remarks>The sessions go first, so that a ticket made meanwhile is either swept here or refused by <see cref="IssueTicket"/>.</remarks>
    public void RevokeAll(long accountId, string? except = null)
    {
        _database.Execute($"DELETE FROM tokens WHERE account_id = {accountId} AND hash <> {Secrets.Digest(except ?? "")}");
        foreach (var (ticket, _) in _tickets.Where(ticket => ticket.Value.AccountId == accountId))
        {
            _tickets.TryRemove(ticket, out _);
        }
    }

    /// <summary>
    /// A short-lived stand-in for a session that may travel in a browser's address, where it stays in the history: it names
    /// the account to a page of the account site and nothing else, and is gone once a page has acted on it. Null when the
    /// session is not live. Once made, it outlives the session, as the game logs out before it opens the page.
    /// </summary>
    public string? IssueTicket(string? session)
    {
        if (Resolve(session) is not { } accountId)
        {
            return null;
        }

        foreach (var (stale, _) in _tickets.Where(ticket => ticket.Value.ExpiresAt <= Now))
        {
            _tickets.TryRemove(stale, out _);
        }

        // Tickets are held in memory, so an account holds a few at once: a new one ends its oldest.
        var held = _tickets.Where(ticket => ticket.Value.AccountId == accountId).OrderByDescending(ticket => ticket.Value.ExpiresAt);
        foreach (var (old, _) in held.Skip(Math.Max(0, _limits.TicketsPerAccount - 1)).ToList())
        {
            _tickets.TryRemove(old, out _);
        }

        var ticket = Secrets.NewToken();
        var hash = Secrets.Digest(ticket);
        _tickets[hash] = (accountId, After(TicketLifetime));

        // A reset may have ended the session and swept the account's tickets since the session was resolved: looked at again
        // now that the ticket is in place, the session is either still live, so that a later sweep finds the ticket, or gone.
        if (!IsLive(session!, accountId))
        {
            _tickets.TryRemove(hash, out _);
            return null;
        }

        return ticket;
    }

    /// <summary>The ticket's account while it is good; <paramref name="use"/> spends it.</summary>
    public long? ResolveTicket(string? ticket, bool use = false)
    {
        var hash = Secrets.Digest(ticket ?? "");
        var found = use ? _tickets.TryRemove(hash, out var entry) : _tickets.TryGetValue(hash, out entry);
        return found && entry.ExpiresAt > Now ? entry.AccountId : null;
    }

    private bool IsLive(string token, long accountId) => _database.First(
        $"SELECT 1 FROM tokens WHERE hash = {Secrets.Digest(token)} AND account_id = {accountId} AND expires_at > {Now}",
        _ => true);

    private long After(TimeSpan span) => Now + (long)span.TotalSeconds;
}

namespace Daywage.Server;

/// <summary>Bearer tokens, stored as digests. One that is in use renews itself, so it never runs out in the middle of a game.</summary>
public sealed class TokenStore(Database database, TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The expiry is in Unix seconds.</summary>
    public (string Token, long ExpiresAt) Issue(long accountId)
    {
        var (token, expiresAt) = (Secrets.NewToken(), After(Lifetime));
        database.Execute($"DELETE FROM tokens WHERE expires_at <= {Now}");
        database.Execute($"INSERT INTO tokens VALUES ({Secrets.Digest(token)}, {accountId}, {expiresAt})");
        return (token, expiresAt);
    }

    /// <summary>The id of the token's account; null for a token that is missing, unknown or stale.</summary>
    public long? Resolve(string? token)
    {
        var hash = Secrets.Digest(token ?? "");
        var accountId = database.First($"SELECT account_id FROM tokens WHERE hash = {hash} AND expires_at > {Now}", row => (long?)row[0]);
        if (accountId != null)
        {
            database.Execute(
                $"UPDATE tokens SET expires_at = {After(Lifetime)} WHERE hash = {hash} AND expires_at < {After(Lifetime / 2)}");
        }

        return accountId;
    }

    public void Revoke(string? token) => database.Execute($"DELETE FROM tokens WHERE hash = {Secrets.Digest(token ?? "")}");

    public void RevokeAll(long accountId, string? except = null) =>
        database.Execute($"DELETE FROM tokens WHERE account_id = {accountId} AND hash <> {Secrets.Digest(except ?? "")}");

    private long After(TimeSpan span) => Now + (long)span.TotalSeconds;
}

using Microsoft.Data.Sqlite;

namespace Daywage.Server;

/// <summary>One player's account. The time of creation is in Unix seconds.</summary>
public sealed record Account(long Id, long CreatedAt, string? Email = null, string? Phone = null, string? PasswordHash = null)
{
    public bool HasPassword(string? password) => Secrets.VerifyPassword(PasswordHash, password);
}

/// <summary>The accounts, found by id, e-mail address, phone number or an outside identity such as a device.</summary>
public sealed class AccountStore(Database database, TimeProvider clock)
{
    public Account? Find(long id) => database.First($"SELECT * FROM accounts WHERE id = {id}", Read);

    public Account? FindByEmail(string? email) => database.First($"SELECT * FROM accounts WHERE email = {email}", Read);

    public Account? FindByPhone(string? phone) => database.First($"SELECT * FROM accounts WHERE phone = {phone}", Read);

    /// <summary>An identity's key is a credential, so only its digest is stored.</summary>
    public Account? FindByIdentity(string kind, string key) => database.First(
        $"SELECT accounts.* FROM accounts JOIN identities ON account_id = id WHERE kind = {kind} AND key_hash = {Secrets.Digest(key)}",
        Read);

    public Account Create(string? email = null, string? phone = null, string? passwordHash = null) => database.Transaction(() =>
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return database.First(
            $"INSERT INTO accounts (created_at, email, phone, password_hash) VALUES ({now}, {email}, {phone}, {passwordHash}) RETURNING *",
            Read)!;
    });

    /// <summary>False when the identity already belongs to an account.</summary>
    public bool AddIdentity(long accountId, string kind, string key) =>
        database.Execute($"INSERT OR IGNORE INTO identities VALUES ({kind}, {Secrets.Digest(key)}, {accountId})") == 1;

    public void Update(Account account) => database.Execute($"""
        UPDATE accounts SET email = {account.Email}, phone = {account.Phone}, password_hash = {account.PasswordHash}
        WHERE id = {account.Id}
        """);

    /// <summary>Its identities, tokens and saves go with it. The id is never given out again.</summary>
    public void Delete(long id) => database.Execute($"DELETE FROM accounts WHERE id = {id}");

    private static Account Read(SqliteDataReader row) =>
        new((long)row["id"], (long)row["created_at"], row["email"] as string, row["phone"] as string, row["password_hash"] as string);
}

namespace Daywage.Server;

/// <summary>What strangers may make together in an hour, and what the database still takes; see <see cref="ServiceLimits"/>.</summary>
internal static class Allowances
{
    public const int NewPlayerNotAllowed = 10017;

    // Room for a new player's first saves, which are a few kilobytes.
    private const long NewAccountBytes = 128 * 1024;

    /// <summary>Counts a code or a link for an address that no account has, or refuses it with 429 once the hour has had its share.</summary>
    /// <remarks>Those for an account's address are bounded by the address alone, so that strangers cannot keep its owner's codes from him.</remarks>
    public static void AdmitMessageTo(this Backend backend, string address)
    {
        var isNew = backend.Accounts.FindByPhone(address) == null && backend.Accounts.FindByEmail(address) == null;
        if (isNew && backend.NewAddressMessages.Take("") is { } wait)
        {
            throw Refusal.TooMany(wait);
        }
    }

    /// <summary>Refuses a new account while the database is full, and one by a device or a channel once the hour has had its share.</summary>
    public static void AdmitNewAccount(this Backend backend, bool byIdentity)
    {
        if (!backend.Database.HasRoomFor(NewAccountBytes, backend.Limits.DatabaseBytes))
        {
            throw Refusal.Worded(NewPlayerNotAllowed, "The services keep as much as they can, so no new account can be made.");
        }

        if (byIdentity && backend.NewAccounts.Take("") is { } wait)
        {
            throw new Refusal(Refusal.Throttled, "Too many new accounts were made in the last hour; try again later.") { RetryAfter = wait };
        }
    }
}

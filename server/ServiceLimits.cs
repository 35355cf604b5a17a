namespace Daywage.Server;

/// <summary>
/// Bounds that hold across every caller of the services, whoever reaches the port. A stranger may use any of them up, and is
/// then refused; a player never comes near one. Settings, so that a test can reach a bound in a few requests.
/// </summary>
public sealed class ServiceLimits
{
    /// <summary>Accounts that logins by a device or a channel may make in an hour.</summary>
    /// <remarks>
    /// One by phone or e-mail needs a code or a link that only the address's owner reads, so those are bounded by
    /// <see cref="MessagesToNewAddressesPerHour"/>.
    /// </remarks>
    public int NewAccountsPerHour { get; set; } = 30;

    /// <summary>Codes and links that may go in an hour to addresses that no account has.</summary>
    public int MessagesToNewAddressesPerHour { get; set; } = 30;

    /// <summary>Password hashes worked on at once; each keeps a core busy for about a tenth of a second.</summary>
    public int HashesAtOnce { get; set; } = 2;

    /// <summary>Requests that may wait for a hash of their own; any more are refused as too many.</summary>
    public int HashesWaiting { get; set; } = 8;

    /// <summary>The size in bytes past which saves and new accounts are refused.</summary>
    /// <remarks>The file itself may grow a quarter beyond it, for sessions and records; it can grow no further.</remarks>
    public long DatabaseBytes { get; set; } = 128L * 1024 * 1024;

    /// <summary>Sessions an account holds at once; a new one ends the oldest.</summary>
    public int SessionsPerAccount { get; set; } = 16;

    /// <summary>Tickets for the account site's pages that an account holds at once; a new one ends the oldest.</summary>
    public int TicketsPerAccount { get; set; } = 4;

    /// <summary>The bytes of a request body, after unpacking, for any endpoint but the save's.</summary>
    public int BodyBytes { get; set; } = 64 * 1024;

    /// <summary>The bytes of saves larger than <see cref="BodyBytes"/> that are sent or fetched at once, by all callers together.</summary>
    /// <remarks>Each takes about six times its size in memory while it is worked on, as bytes, text and JSON.</remarks>
    public long LargeBytesAtOnce { get; set; } = 16L * 1024 * 1024;
}

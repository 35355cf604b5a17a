using System.Collections.Concurrent;

namespace Daywage.Server;

/// <summary>Everything that the endpoints work on.</summary>
public sealed class Backend
{
    /// <param name="highestKept">The highest account id that the device keeps a run or a login of, 0 for none.</param>
    /// <param name="dataFolder">What names the data folder that the database belongs to; "" for any.</param>
    /// <param name="guest">
    /// The account that the device last logged in to as a guest, 0 for none, and the device's id that guest logins send: a database
    /// that names no folder and gives that account to another device's guest is another folder's.
    /// </param>
    internal Backend(string folder, TimeProvider clock, Action<Exception> onError, long highestKept = 0, string dataFolder = "",
        (long Account, string Device) guest = default)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            // Made for the user alone, and closed to others if it was made before, as by hand or an older version.
            const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            var made = Directory.CreateDirectory(folder, UserOnly);
            if (made.UnixFileMode != UserOnly)
            {
                try
                {
                    made.UnixFileMode = UserOnly;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // A folder of someone else's serves as it did.
                }
            }
        }

        Clock = clock;
        Database = Database.Open(Path.Combine(folder, "services.db"), clock, onError, highestKept, dataFolder, database =>
            new AccountStore(database, clock) is var accounts
            && (guest.Account <= 0 || accounts.Find(guest.Account) == null || accounts.FindByIdentity("Guest", guest.Device ?? "")?.Id == guest.Account));
        Database.HasRoomFor(0, Limits.DatabaseBytes);
        Hashing = new Hashing(Limits);
        NewAccounts = new Throttle(clock, () => Limits.NewAccountsPerHour, TimeSpan.FromHours(1));
        NewAddressMessages = new Throttle(clock, () => Limits.MessagesToNewAddressesPerHour, TimeSpan.FromHours(1));
        Accounts = new AccountStore(Database, clock);
        Tokens = new TokenStore(Database, clock, Limits);
        Outbox = new Outbox(Path.Combine(folder, "outbox.txt"), clock);
        RealNames = new RealNameStore(Database);
    }

    public TimeProvider Clock { get; }
    public ServiceLimits Limits { get; } = new();
    public Database Database { get; }
    public AccountStore Accounts { get; }
    public TokenStore Tokens { get; }
    public Outbox Outbox { get; }
    public RealNameStore RealNames { get; }
    public LiveSettings Live { get; } = new();
    public FramedService Framed { get; } = new();

    /// <summary>The games that the services serve, each with the channels that it is distributed through; no other name is a game.</summary>
    public IReadOnlyDictionary<string, IReadOnlySet<string>> Games { get; } = new Dictionary<string, IReadOnlySet<string>>
    {
        ["Daywage"] = new HashSet<string> { "Desktop", "TapTap" },
    };

    public MirrorFolders Mirror { get; } = new();

    internal Hashing Hashing { get; }

    /// <summary>The accounts that logins by a device or a channel made, under the one key "".</summary>
    internal Throttle NewAccounts { get; }

    /// <summary>The codes and links sent to addresses that no account has, under the one key "".</summary>
    internal Throttle NewAddressMessages { get; }

    /// <summary>Where a browser finds the pages, without a final slash.</summary>
    public string SiteAddress { get; internal set; } = "";
}

/// <summary>What an operator of the real services would change while they run.</summary>
public sealed class LiveSettings
{
    private int _saveOutages;

    /// <summary>While set, new players are refused with this message.</summary>
    public string? NewPlayerDenyMessage { get; set; }

    public bool GuestLogin { get; set; } = true;

    /// <summary>While set, every connection is dropped unanswered, as by a server that has died.</summary>
    public bool Down { get; set; }

    /// <summary>While set, the identity check is slow: a valid submission stays undecided, and is decided once this is cleared.</summary>
    public bool RealNameChecksPending { get; set; }

    /// <summary>Accounts that may not log in, by id, with the reason and how long the ban still lasts.</summary>
    public ConcurrentDictionary<long, Ban> Bans { get; } = new();
    public bool ForcedUpdate { get; set; }
    public string UpdateUrl { get; set; } = "";
    public IReadOnlyList<Announcement> Announcements { get; set; } = [];

    /// <summary>Requests that are dropped, stalled or failed on purpose.</summary>
    public ServerFaults Faults { get; } = new();

    /// <summary>How many of the next requests to the save service fail, as they would while it is down.</summary>
    public int SaveOutages
    {
        get => Volatile.Read(ref _saveOutages);
        set => Volatile.Write(ref _saveOutages, value);
    }

    internal bool TakeSaveOutage()
    {
        int left;
        do
        {
            left = SaveOutages;
            if (left <= 0)
            {
                return false;
            }
        }
        while (Interlocked.CompareExchange(ref _saveOutages, left - 1, left) != left);
        return true;
    }
}

/// <summary>Why an account is shut out, and for how long; no length means for good.</summary>
public sealed record Ban(string Reason, TimeSpan? Left = null);

/// <summary>A notice for the title screen. One of kind 1 displaces all others.</summary>
public sealed record Announcement(string Title, string Payload)
{
    public Guid Id { get; init; } = Guid.NewGuid();
    public int AnnouncementKind { get; init; }
    public DateTimeOffset AvailableSince { get; init; }
    public DateTimeOffset? AvailableUntil { get; init; }
}

using System.Globalization;
using Daywage.Game;
using Daywage.Server;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>What the operator of the local services can change.</summary>
    public LiveSettings Live => Backend.Live;

    /// <summary>The bounds that hold across every caller of the local services.</summary>
    public ServiceLimits Limits => Backend.Limits;

    private static long AccountId => long.Parse(WendrakeSDK.instance.OnGetUserId(), CultureInfo.InvariantCulture);

    private Backend Backend => driver.Session.Services?.Local?.Server.Backend ?? throw new PlayFailure("no local services are running");

    /// <summary>Shuts an account out by its id, as the game shows it, until <see cref="Unban"/>.</summary>
    public void Ban(string userId, string reason) => Live.Bans[long.Parse(userId, CultureInfo.InvariantCulture)] = new Ban(reason);

    public void Unban(string userId) => Live.Bans.TryRemove(long.Parse(userId, CultureInfo.InvariantCulture), out _);

    /// <summary>An account that already exists on the server, for scripts about something else than registering.</summary>
    public string Registered(string phoneOrEmail, string password) => Backend.Accounts.Create(
        email: phoneOrEmail.Contains('@') ? phoneOrEmail : null,
        phone: phoneOrEmail.Contains('@') ? null : phoneOrEmail,
        passwordHash: Secrets.HashPassword(password)).Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the server keeps under a save key for the logged-in account, or null.</summary>
    public string? Saved(string key) => Backend.Database.First(
        $"SELECT value FROM saves WHERE account_id = {AccountId} AND key = {key}",
        row => System.Text.Encoding.UTF8.GetString(row.GetFieldValue<byte[]>(0)));

    /// <summary>Fills the logged-in account's saves, under a key of their own, as far as the server lets an account keep.</summary>
    public void FillSaves() => Backend.Database.Execute(
        $"INSERT OR REPLACE INTO saves VALUES ({AccountId}, {"filler"}, zeroblob({16L * 1024 * 1024}), 0)");

    /// <summary>Leaves the services no room for anything to grow: their bound on the database becomes what it holds now.</summary>
    public void FillServices() => Limits.DatabaseBytes = Backend.Database.First(
        $"SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size",
        row => row.GetInt64(0));

    /// <summary>Has the server publish one more announcement.</summary>
    public void Announce(string title, string text, int kind) =>
        Live.Announcements = [.. Live.Announcements, new Announcement(title, text) { AnnouncementKind = kind }];
}

using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Daywage.Server;

/// <summary>Changes that wait for the owner of an e-mail address to follow a link. A link works once, and for an hour.</summary>
/// <remarks>
/// Anyone may ask for a change to any address, so following the link is not enough: the page asks for the password that was
/// chosen in the game with the request, which whoever asked knows and the owner of a stranger's request does not. Links sent to
/// an address are bounded like codes, and those past their hour are let go of as new ones are sent.
/// </remarks>
internal sealed class MailedLinks
{
    public const int SendsPerHour = 5;

    /// <summary>Wrong passwords that a link takes before it stops working.</summary>
    public const int Tries = 5;

    private const string Path = "/confirm";
    private const string Field = "password";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);
    private static readonly Reply Dead = Reply.Page("This link no longer works", "Ask for a new one in the game.");

    private readonly ConcurrentDictionary<string, Change> _waiting = [];

    // In the order sent, which is also the order they expire in, as every link lives equally long.
    private readonly Queue<(string Key, DateTimeOffset ExpiresAt)> _sent = [];
    private readonly Lock _sweep = new();
    private readonly Backend _backend;

    // Apart, so that strangers who fill the count of addresses without an account, as with resets for made-up ones, hold up
    // no owner's own. A reset for an address without an account mails nothing, so it is counted apart again: it is refused
    // alike, but spends nothing of what a registration of that address needs.
    private readonly Throttle _sendsToAccounts;
    private readonly Throttle _sendsToOthers;
    private readonly Throttle _unsentToOthers;

    public MailedLinks(Router router, Backend backend)
    {
        _backend = backend;
        _sendsToAccounts = new Throttle(backend.Clock, SendsPerHour, TimeSpan.FromHours(1));
        _sendsToOthers = new Throttle(backend.Clock, SendsPerHour, TimeSpan.FromHours(1));
        _unsentToOthers = new Throttle(backend.Clock, SendsPerHour, TimeSpan.FromHours(1));

        // Opening the link only asks, so a program that previews links confirms nothing.
        router.Page(
            Path,
            show: call => _waiting.TryGetValue(call.Query("key"), out var change) && IsFresh(change) ? Ask(change) : Dead,
            submit: call => Confirm(call.Query("key"), PasswordOf(call)));
    }

    /// <summary>Counts a request that may mail the address, or refuses it with 429 once the address has had its share.</summary>
    /// <remarks>One without an account is answered the same, so that the answer does not tell whether it has one.</remarks>
    /// <param name="mailsOthers">False for a request that mails an address only when it has an account.</param>
    public void Admit(string email, bool mailsOthers = true)
    {
        if (SendsTo(email, mailsOthers).Take(email) is { } wait)
        {
            throw Refusal.TooMany(wait);
        }
    }

    /// <summary>Gives back the place of a request that was <see cref="Admit">admitted</see> but then refused before any mail.</summary>
    public void Return(string email) => SendsTo(email, mailsOthers: true).Return(email);

    private Throttle SendsTo(string email, bool mailsOthers) =>
        _backend.Accounts.FindByEmail(email) != null ? _sendsToAccounts : mailsOthers ? _sendsToOthers : _unsentToOthers;

    /// <summary>Forgets the links sent to the address, once its owner has shown that it is his.</summary>
    public void Lift(string? email)
    {
        if (email != null)
        {
            _sendsToAccounts.Forget(email);
        }
    }

    /// <summary>Mails a link to an address that was <see cref="Admit">admitted</see>.</summary>
    /// <param name="why">Who asked for what, and that nothing changes unless the owner confirms; the page says it.</param>
    /// <param name="passwordHash">The hash of the password chosen with the request, which the page asks for.</param>
    /// <param name="apply">False when the change can no longer be made.</param>
    /// <param name="group">Links of one group void each other: the one sent last is the only one that works.</param>
    public void Send(string email, string purpose, string why, string passwordHash, Func<bool> apply, string? group = null)
    {
        var now = _backend.Clock.GetUtcNow();
        var key = Secrets.NewToken();
        if (group != null)
        {
            Void(group);
        }

        lock (_sweep)
        {
            while (_sent.TryPeek(out var oldest) && oldest.ExpiresAt <= now)
            {
                _waiting.TryRemove(_sent.Dequeue().Key, out _);
            }

            _waiting[key] = new Change(purpose, why, now + Lifetime, passwordHash, apply, group);
            _sent.Enqueue((key, now + Lifetime));
        }

        _backend.Outbox.Send(email, $"{purpose} within an hour: {_backend.SiteAddress}{Path}?key={key}");
    }

    /// <summary>Ends every link of the group that is still waiting, as when what they would change has changed otherwise.</summary>
    public void Void(string group)
    {
        foreach (var (key, change) in _waiting.Where(waiting => waiting.Value.Group == group))
        {
            change.IsVoid = true;
            _waiting.TryRemove(key, out _);
        }
    }

    /// <summary>The links held, followed or not, that have not yet been let go of.</summary>
    internal int Held => _waiting.Count;

    private static string? PasswordOf(Call call) =>
        QueryHelpers.ParseNullableQuery(Encoding.UTF8.GetString(call.Bytes))?.GetValueOrDefault(Field).ToString();

    private static Reply Ask(Change change, string? wrong = null) => Reply.Page(
        change.Purpose,
        wrong == null ? $"{change.Why} To confirm, type the password that was chosen in the game." : $"{wrong} {change.Why}",
        "Confirm",
        passwordField: (Field, "Password chosen in the game"));

    private Reply Confirm(string key, string? password)
    {
        if (!_waiting.TryGetValue(key, out var change) || !IsFresh(change))
        {
            return Dead;
        }

        // The try is taken before the slow hash, so that tries sent side by side cannot all pass the bound.
        if (Interlocked.Decrement(ref change.TriesLeft) < 0)
        {
            _waiting.TryRemove(key, out _);
            return Dead;
        }

        if (!Formats.IsPassword(password) || !Secrets.VerifyPassword(change.PasswordHash, password))
        {
            if (Volatile.Read(ref change.TriesLeft) <= 0)
            {
                _waiting.TryRemove(key, out _);
                return Dead;
            }

            return Ask(change, "That is not the password that was chosen in the game. Type it again, or close this page.");
        }

        if (!_waiting.TryRemove(KeyValuePair.Create(key, change)))
        {
            return Dead;
        }

        try
        {
            return Make(change) ? Reply.Page("All done", "You can go back to the game and log in.") : Dead;
        }
        catch (Refusal refusal) when (refusal.Code == Allowances.NewPlayerNotAllowed)
        {
            // Nothing was made, so the link stays good for when there is room again.
            _waiting.TryAdd(key, change);
            return Reply.Page("Not done yet", $"{refusal.Message} Nothing has changed; follow the link again later.");
        }
    }

    // A link voided while its password was checked changes nothing.
    private bool Make(Change change) => _backend.Database.Transaction(() => !change.IsVoid && change.Apply());

    private bool IsFresh(Change change) => _backend.Clock.GetUtcNow() < change.ExpiresAt;

    private sealed class Change(string purpose, string why, DateTimeOffset expiresAt, string passwordHash, Func<bool> apply, string? group)
    {
        public int TriesLeft = Tries;

        private volatile bool _isVoid;

        public string Purpose => purpose;
        public string Why => why;
        public DateTimeOffset ExpiresAt => expiresAt;
        public string PasswordHash => passwordHash;
        public Func<bool> Apply => apply;
        public string? Group => group;

        public bool IsVoid
        {
            get => _isVoid;
            set => _isVoid = value;
        }
    }
}

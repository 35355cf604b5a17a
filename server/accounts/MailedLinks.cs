using System.Collections.Concurrent;

namespace Daywage.Server;

/// <summary>Changes that wait for the owner of an e-mail address to follow a link. A link works once, and for an hour.</summary>
/// <remarks>Links sent to an address are bounded like codes, and those past their hour are let go of as new ones are sent.</remarks>
internal sealed class MailedLinks
{
    public const int SendsPerHour = 5;

    private const string Path = "/confirm";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);
    private static readonly Reply Dead = Reply.Page("This link no longer works", "Ask for a new one in the game.");

    private readonly ConcurrentDictionary<string, Change> _waiting = [];

    // In the order sent, which is also the order they expire in, as every link lives equally long.
    private readonly Queue<(string Key, DateTimeOffset ExpiresAt)> _sent = [];
    private readonly Lock _sweep = new();
    private readonly Backend _backend;
    private readonly Throttle _sends;

    public MailedLinks(Router router, Backend backend)
    {
        _backend = backend;
        _sends = new Throttle(backend.Clock, SendsPerHour, TimeSpan.FromHours(1));

        // Opening the link only asks, so a program that previews links confirms nothing.
        router.Page(
            Path,
            show: call => _waiting.TryGetValue(call.Query("key"), out var change) && IsFresh(change)
                ? Reply.Page(change.Purpose, change.Why, "Confirm")
                : Dead,
            submit: call => _waiting.TryRemove(call.Query("key"), out var change) && IsFresh(change) && Make(change)
                ? Reply.Page("All done", "You can go back to the game and log in.")
                : Dead);
    }

    /// <summary>Counts a request that may mail the address, or refuses it with 429 once the address has had its share.</summary>
    /// <remarks>Called before the address is looked up, so that one without an account is answered the same.</remarks>
    public void Admit(string email)
    {
        if (_sends.Take(email) is { } wait)
        {
            throw Refusal.TooMany(wait);
        }
    }

    /// <summary>Mails a link to an address that was <see cref="Admit">admitted</see>.</summary>
    /// <param name="why">Who asked for what, and that nothing changes unless the owner confirms; the page says it.</param>
    /// <param name="apply">False when the change can no longer be made.</param>
    public void Send(string email, string purpose, string why, Func<bool> apply)
    {
        var now = _backend.Clock.GetUtcNow();
        var key = Secrets.NewToken();
        lock (_sweep)
        {
            while (_sent.TryPeek(out var oldest) && oldest.ExpiresAt <= now)
            {
                _waiting.TryRemove(_sent.Dequeue().Key, out _);
            }

            _waiting[key] = new Change(purpose, why, now + Lifetime, apply);
            _sent.Enqueue((key, now + Lifetime));
        }

        _backend.Outbox.Send(email, $"{purpose} within an hour: {_backend.SiteAddress}{Path}?key={key}");
    }

    /// <summary>The links held, followed or not, that have not yet been let go of.</summary>
    internal int Held => _waiting.Count;

    private bool Make(Change change) => _backend.Database.Transaction(change.Apply);

    private bool IsFresh(Change change) => _backend.Clock.GetUtcNow() < change.ExpiresAt;

    private sealed record Change(string Purpose, string Why, DateTimeOffset ExpiresAt, Func<bool> Apply);
}

using System.Collections.Concurrent;

namespace Daywage.Server;

/// <summary>Changes that wait for the owner of an e-mail address to follow a link. A link works once, and for an hour.</summary>
internal sealed class MailedLinks
{
    private const string Path = "/confirm";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);
    private static readonly Reply Dead = Reply.Page("This link no longer works", "Ask for a new one in the game.");

    private readonly ConcurrentDictionary<string, Change> _waiting = [];
    private readonly Backend _backend;

    public MailedLinks(Router router, Backend backend)
    {
        _backend = backend;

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

    /// <param name="why">Who asked for what, and that nothing changes unless the owner confirms; the page says it.</param>
    /// <param name="apply">False when the change can no longer be made.</param>
    public void Send(string email, string purpose, string why, Func<bool> apply)
    {
        var key = Secrets.NewToken();
        _waiting[key] = new Change(purpose, why, _backend.Clock.GetUtcNow() + Lifetime, apply);
        _backend.Outbox.Send(email, $"{purpose} within an hour: {_backend.SiteAddress}{Path}?key={key}");
    }

    private bool Make(Change change) => _backend.Database.Transaction(change.Apply);

    private bool IsFresh(Change change) => _backend.Clock.GetUtcNow() < change.ExpiresAt;

    private sealed record Change(string Purpose, string Why, DateTimeOffset ExpiresAt, Func<bool> Apply);
}

namespace Daywage.Server;

/// <summary>Stands in for mail and text messages: each is one line of a file that the player can read.</summary>
public sealed class Outbox(string path, TimeProvider clock)
{
    private readonly Lock _lock = new();

    public string Path { get; } = path;

    /// <summary>Raised on the sending thread, after the line is written.</summary>
    public event Action<string, string>? Sent;

    public void Send(string recipient, string message)
    {
        lock (_lock)
        {
            File.AppendAllLines(Path, [$"{clock.GetUtcNow():u}  to {recipient}: {message}".ReplaceLineEndings(" ")]);
        }

        Sent?.Invoke(recipient, message);
    }
}

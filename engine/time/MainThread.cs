namespace Daywage.Engine;

/// <summary>The thread that runs frames. What awaits inside a frame resumes in a later one, whatever the time scale.</summary>
public static class MainThread
{
    private static readonly ActionQueue Queue = new();
    private static int _threadId;

    public static SynchronizationContext Context { get; } = new QueueContext();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public static bool HasWork => Queue.Count > 0;

    public static void Post(Action action) => Queue.Post(action);

    /// <summary>Makes awaits resume on the main thread for code that a host runs between frames.</summary>
    public static Scope Enter()
    {
        Scope scope = new(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(Context);
        Attach();
        return scope;
    }

    /// <summary>Runs the queue. Frames do this; so does a host that holds time still while it waits for a request.</summary>
    public static void Pump()
    {
        using var context = Enter();
        Queue.RunAll();
    }

    internal static void Attach() => _threadId = Environment.CurrentManagedThreadId;

    internal static void Detach() => Queue.Clear();

    /// <summary>Puts the previous context back.</summary>
    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }

    private sealed class QueueContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => Queue.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

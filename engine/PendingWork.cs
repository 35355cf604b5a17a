namespace Daywage.Engine;

/// <summary>Counts work under way on other threads, so that a virtual clock can wait for it instead of timing it out.</summary>
public static class PendingWork
{
    private static int _count;
    private static int _finished;

    public static bool Any => Volatile.Read(ref _count) > 0;

    /// <summary>How many pieces of work have ended; a change means that their continuations may still be running.</summary>
    public static int Finished => Volatile.Read(ref _finished);

    public static IDisposable Begin()
    {
        Interlocked.Increment(ref _count);
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
            {
                Interlocked.Increment(ref _finished);
                Interlocked.Decrement(ref _count);
            }
        }
    }
}

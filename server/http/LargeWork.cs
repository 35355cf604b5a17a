namespace Daywage.Server;

/// <summary>
/// The bytes of large bodies and replies that requests hold at once, for all callers together; a request that would hold more is
/// refused as busy. Each byte held stands for several in memory, as a body is kept packed, unpacked and as text.
/// </summary>
public sealed class LargeWork(ServiceLimits limits)
{
    private long _held;

    /// <summary>The bytes of a body or a reply that hold nothing, as every endpoint takes them.</summary>
    public long Free => limits.BodyBytes;

    /// <summary>Holds the bytes until the returned hold is disposed; refuses as busy when they do not fit.</summary>
    public IDisposable Hold(long bytes)
    {
        var held = Interlocked.Add(ref _held, bytes);
        if (held > limits.LargeBytesAtOnce)
        {
            Interlocked.Add(ref _held, -bytes);
            throw Refusal.Busy();
        }

        return new Holding(this, bytes);
    }

    private sealed class Holding(LargeWork work, long bytes) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                Interlocked.Add(ref work._held, -bytes);
            }
        }
    }
}

namespace Daywage.Game.Framework;

/// <summary>Runs on the main thread, once a frame, the calls that other threads queue.</summary>
public sealed class Core : MonoSingleton<Core>
{
    private static volatile Queue<InvokeObject>? m_InvokeQueue;

    /// <summary>Safe on any thread. False, and nothing is queued, while there is no Core.</summary>
    public static bool Invoke(Action<object?> callback, object? arg = null)
    {
        var queue = m_InvokeQueue;
        if (queue == null)
        {
            return false;
        }

        lock (queue)
        {
            queue.Enqueue(new InvokeObject(callback, arg));
        }

        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_InvokeQueue = new Queue<InvokeObject>();
    }

    /// <summary>
    /// Each call runs under the queue's lock, so that no two ever overlap; one that throws ends this frame's calls, and the
    /// rest wait for the next frame.
    /// </summary>
    protected override void Step()
    {
        var queue = m_InvokeQueue;
        while (queue != null)
        {
            lock (queue)
            {
                if (!queue.TryDequeue(out var entry))
                {
                    return;
                }

                entry.callback(entry.arg);
            }
        }
    }

    protected override void OnDestroyed() => m_InvokeQueue = null;

    /// <summary>One queued call and its argument.</summary>
    public sealed record InvokeObject(Action<object?> callback, object? arg);
}

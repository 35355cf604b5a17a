namespace Daywage.Game.Framework;

/// <summary>The parent of the managers' nodes. Each frame it runs the calls that other threads have queued.</summary>
public sealed class Core : MonoSingleton<Core>
{
    private static volatile ActionQueue? m_InvokeQueue;

    /// <summary>Safe on any thread. False, and nothing is queued, while there is no Core.</summary>
    public static bool Invoke(Action<object?> callback, object? arg = null)
    {
        var queue = m_InvokeQueue;
        queue?.Post(() => callback(arg));
        return queue != null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_InvokeQueue = new ActionQueue();
    }

    protected override void Step() => m_InvokeQueue?.RunAll();

    protected override void OnDestroyed() => m_InvokeQueue = null;
}

namespace Daywage.Engine;

/// <summary>Actions posted from any thread and run in batches by one. A failing action is logged and the rest still run.</summary>
public sealed class ActionQueue
{
    private readonly Lock _lock = new();
    private readonly Queue<Action> _waiting = new();

    public int Count
    {
        get
        {
            lock (_lock)
            {
                return _waiting.Count;
            }
        }
    }

    public void Post(Action action)
    {
        lock (_lock)
        {
            _waiting.Enqueue(action);
        }
    }

    /// <summary>Runs what was posted before this call; what those actions post waits for the next.</summary>
    public void RunAll()
    {
        for (var left = Count; left > 0; left--)
        {
            Action? action;
            lock (_lock)
            {
                _waiting.TryDequeue(out action);
            }

            Log.Guard(action);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _waiting.Clear();
        }
    }
}

namespace Daywage.Desktop.Rendering;

/// <summary>
/// Work started on the thread pool whose results are taken on the main thread, as many in a frame as a time budget allows.
/// </summary>
/// <param name="scheduler">Where the work runs; the thread pool unless given.</param>
internal sealed class LateWork<TItem, TResult>(TimeProvider clock, TaskScheduler? scheduler = null)
    where TItem : class
{
    private readonly List<(TItem Item, Task<TResult> Task)> _running = [];

    /// <summary>How many results have not been taken yet.</summary>
    public int Count => _running.Count;

    /// <param name="work">Runs on another thread; it must not throw.</param>
    public void Start(TItem item, Func<TItem, TResult> work) => _running.Add((item, Task.Factory.StartNew(
        () => work(item), CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler ?? TaskScheduler.Default)));

    public bool Contains(TItem item) => _running.FindIndex(entry => entry.Item == item) >= 0;

    /// <summary>Hands over finished results in the order they were started, until the budget is spent; at least one.</summary>
    public void Take(TimeSpan budget, Action<TItem, TResult> take)
    {
        var started = clock.GetTimestamp();
        for (var i = 0; i < _running.Count;)
        {
            if (!_running[i].Task.IsCompleted)
            {
                i++;
                continue;
            }

            var (item, task) = _running[i];
            _running.RemoveAt(i);
            take(item, task.Result);
            if (clock.GetElapsedTime(started) >= budget)
            {
                return;
            }
        }
    }

    /// <summary>Waits for one item's result and hands it over, whatever the budget.</summary>
    public void TakeNow(TItem item, Action<TItem, TResult> take)
    {
        var index = _running.FindIndex(entry => entry.Item == item);
        if (index >= 0)
        {
            var task = _running[index].Task;
            _running.RemoveAt(index);
            take(item, task.Result);
        }
    }
}

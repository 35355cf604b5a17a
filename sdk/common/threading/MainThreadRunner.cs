using Daywage.Engine;

namespace Daywage.Sdk.Common;

/// <summary>A bridge between threads: actions for the main thread, a bounded share of the worker pool, and routines by id.</summary>
public sealed class MainThreadRunner : Component, IMainThreadRunner
{
    public const int maxThreads = 8;

    private static readonly SemaphoreSlim Workers = new(maxThreads);
    private static readonly Dictionary<int, IEnumerable<Wait>> TaskIEDic = [];
    private static readonly Dictionary<int, Routine> TaskCorDic = [];
    private static MainThreadRunner? _current;
    private static bool initialized;

    private readonly ActionQueue _actions = new();
    private readonly List<DelayedQueueItem> _delayed = [];

    static MainThreadRunner() => Runtime.Stopped += () => initialized = false;

    public static int numThreads => maxThreads - Workers.CurrentCount;

    /// <summary>First ask for it on the main thread. Once it has been disabled there is none, and requests are dropped.</summary>
    public static MainThreadRunner? Current
    {
        get
        {
            Initialize();
            return _current;
        }
    }

    public static void Initialize()
    {
        if (!initialized && Runtime.IsRunning)
        {
            new Node(nameof(MainThreadRunner)).Add<MainThreadRunner>();
        }
    }

    /// <summary>Runs the action in the next frame, or after a delay in scaled time.</summary>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        if (time == 0)
        {
            Current?._actions.Post(action);
        }
        else if (Current is { } runner)
        {
            lock (runner._delayed)
            {
                runner._delayed.Add(new DelayedQueueItem((float)Time.Now + time, action));
            }
        }
    }

    /// <summary>Blocks while all of its workers are busy. The action's errors are dropped.</summary>
    public static void RunAsync(Action action)
    {
        Initialize();
        Workers.Wait();
        Task.Run(action).ContinueWith(_ => Workers.Release(), TaskScheduler.Default);
    }

    /// <summary>When the id is taken, the routine already stored under it is started again instead.</summary>
    public static void AddTaskAndStart(IEnumerable<Wait> routine, int id)
    {
        AddTask(routine, id);
        StartTask(id);
    }

    public static void AddTask(IEnumerable<Wait> routine, int id) => TaskIEDic.TryAdd(id, routine);

    public static void StartTask(int id)
    {
        if (TaskIEDic.TryGetValue(id, out var routine) && Current is { } runner)
        {
            TaskCorDic[id] = runner.StartRoutine(routine);
        }
    }

    /// <summary>Stops and forgets a routine that was started.</summary>
    public static void CancelTask(int id)
    {
        if (TaskCorDic.Remove(id, out var running))
        {
            running.Stop();
            TaskIEDic.Remove(id);
        }
    }

    public static void ClearAllTask() => TaskCorDic.Keys.ToList().ForEach(CancelTask);

    public void RunOnMainThread(Action action, float delayTime = 0) => QueueOnMainThread(action, delayTime);

    public void RunAsyncThread(Action action) => RunAsync(action);

    protected override void OnCreated() => (_current, initialized) = (this, true);

    protected override void OnDisabled() => _current = _current == this ? null : _current;

    protected override void Step()
    {
        lock (_delayed)
        {
            _delayed.FindAll(IsDue).ForEach(item => _actions.Post(item.action));
            _delayed.RemoveAll(IsDue);
        }

        _actions.RunAll();
    }

    private static bool IsDue(DelayedQueueItem item) => item.time <= (float)Time.Now;

    /// <summary>An action and the game time, in seconds, from which it is due.</summary>
    public readonly record struct DelayedQueueItem(float time, Action action);
}

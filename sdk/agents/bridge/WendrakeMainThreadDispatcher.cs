namespace Daywage.Sdk.Agents;

/// <summary>Runs actions posted from any thread on the main thread, at the next frame, in the order they were posted.</summary>
/// <remarks>Two lists take turns: one receives, the other runs, so an action posted while a batch runs waits for the next frame.
/// Each action is guarded, so one that throws does not lose the rest of its batch.</remarks>
public sealed class WendrakeMainThreadDispatcher : Component
{
    private static readonly Lock Gate = new();
    private static bool NoUpdate = true;
    private static List<Action?> UpdateQueue1 = [];
    private static List<Action?> UpdateQueue2 = [];
    private static List<Action?> CurrentQueue = UpdateQueue1;
    private static List<Action?> ExecutionQueue = UpdateQueue2;

    static WendrakeMainThreadDispatcher() => Runtime.Stopped += Reset;

    public static void ExecuteUpdate(Action? action)
    {
        lock (Gate)
        {
            CurrentQueue.Add(action);
            NoUpdate = false;
        }
    }

    protected override void Step()
    {
        if (NoUpdate)
        {
            return;
        }

        lock (Gate)
        {
            (CurrentQueue, ExecutionQueue) = (ExecutionQueue, CurrentQueue);
            NoUpdate = true;
        }

        foreach (var action in ExecutionQueue)
        {
            if (action != null)
            {
                Log.Guard(action);
            }
        }

        ExecutionQueue.Clear();
    }

    private static void Reset()
    {
        lock (Gate)
        {
            UpdateQueue1 = [];
            UpdateQueue2 = [];
            (CurrentQueue, ExecutionQueue, NoUpdate) = (UpdateQueue1, UpdateQueue2, true);
        }
    }
}

namespace Daywage.Sdk.Agents;

/// <summary>Runs actions posted from any thread on the main thread, at the next frame.</summary>
public sealed class WendrakeMainThreadDispatcher : Component
{
    private static readonly ActionQueue Queue = new();

    public static void ExecuteUpdate(Action? action)
    {
        if (action != null)
        {
            Queue.Post(action);
        }
    }

    protected override void Step() => Queue.RunAll();

    protected override void OnDestroyed() => Queue.Clear();
}

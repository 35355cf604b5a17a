namespace Daywage.Game.Framework;

/// <summary>A component that exists once: found in the tree or made on first use, on a node under <see cref="Core"/>.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? _instance;

    public static T instance => OneInstance.FindOrMake(ref _instance);

    /// <summary>Whether there is one already. Asking for <see cref="instance"/> would make it, with all that its creation starts.</summary>
    public static bool Exists => _instance is { IsDestroyed: false } || Stage.Find<T>() != null;

    protected override void OnCreated()
    {
        Node.Name = GetType().Name;
        if (this is not Core)
        {
            Node.SetParent(Core.instance.Node);
        }
    }
}

/// <summary>A component that exists once, on the node that bears its class's name.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    private static T? instance;

    public static T Instance => instance is { IsDestroyed: false }
        ? instance
        : instance = (Stage.Find(typeof(T).Name) ?? new Node(typeof(T).Name)).GetOrAdd<T>();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void BeforeOnDestroy() { }

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnStarted() => OnStart();

    protected sealed override void Step() => OnUpdate();

    protected sealed override void OnDestroyed()
    {
        instance = null;
        BeforeOnDestroy();
    }
}

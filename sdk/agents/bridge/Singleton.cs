namespace Daywage.Sdk.Agents;

/// <summary>Base of an SDK component that exists once: found on the stage, or made on first use on a root node of its own.</summary>
/// <remarks>Roots live until they are destroyed, so the one made here outlasts every scene. It goes when the application quits.</remarks>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    public static T Inst
    {
        get
        {
            lock (_lock)
            {
                if (_instance != null)
                {
                    return _instance;
                }

                var found = Stage.FindAll<T>().ToList();
                if (found.Count > 1)
                {
                    Log.Error(
                        "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                }

                return _instance = found.FirstOrDefault() ?? new Node("(singleton) " + typeof(T).FullName).Add<T>();
            }
        }
    }

    protected override void OnCreated() => App.Quitting += OnApplicationQuit;

    /// <summary>Destroys the one component's node.</summary>
    protected virtual void OnApplicationQuit()
    {
        if (_instance != null)
        {
            _instance.Node.Destroy();
            _instance = null;
        }
    }

    protected override void OnDestroyed()
    {
        App.Quitting -= OnApplicationQuit;
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

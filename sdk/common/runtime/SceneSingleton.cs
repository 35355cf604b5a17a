/*
 * Gives each component type T one shared instance, cached in a static field that exists separately
 * per T. Inst refuses with null once quitting has begun; otherwise FindOrCreate takes the cached
 * instance, else one found on the stage, else a new one on its own node. Destroying the cached
 * instance empties the field, so the next request searches again.
 */
namespace Daywage.Sdk.Common;

/// <summary>Base of a component that exists once: found on the stage or made on first use, but not after quitting has begun.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static readonly Lock InstanceLock = new();
    private static T? _instance;

    public static T? Inst
    {
        get
        {
            if (!App.IsQuitting)
            {
                return FindOrCreate();
            }

            Log.Warning(
                $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }
    }

    protected static T FindOrCreate()
    {
        // Without the lock, two first requests at once could both find nothing and create two
        // instances.
        lock (InstanceLock)
        {
            return _instance ??= Find() ?? Create();
        }
    }

    protected override void OnDestroyed()
    {
        // Only the cached instance clears the field, so destroying a duplicate leaves the real one
        // in use. An override must call this base method, or the field keeps a destroyed
        // component.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static T? Find()
    {
        var found = Stage.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
        }

        // With several on the stage, the error is logged and the first one found is still used.
        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var node = new Node("(singleton) " + typeof(T).FullName);
        Log.Info($"[Singleton] An instance of {typeof(T).FullName} is needed, so '{node.Name}' was created.");
        return node.Add<T>();
    }
}

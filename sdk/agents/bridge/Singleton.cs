namespace Daywage.Sdk.Agents;

/// <summary>Base of an SDK component that exists once and is made on first use.</summary>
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
                return _instance ??= FindOrCreate();
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static T FindOrCreate()
    {
        var found = Stage.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.Count > 0 ? found[0] : new Node("(singleton) " + typeof(T).FullName).Add<T>();
    }
}

namespace Daywage.Game.Framework;

/// <summary>A plain object that exists once, from its first use until the engine stops.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => Runtime.Stopped += () => _instance = null;

    public static T Instance => _instance ??= new T();
}

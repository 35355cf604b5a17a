namespace Daywage.Sdk.Common;

/// <summary>Gives a class one lazily made instance for the process; its constructor need not be public.</summary>
public abstract class Singleton<T> where T : class
{
    private static readonly Lazy<T> Holder = new(() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!);

    public static T Instance => Holder.Value;
}

namespace Daywage.Game.Framework;

/// <summary>
/// A component that exists once and, unlike a <see cref="MonoSingleton{T}"/>, stays where it was placed: the one found in the
/// tree, else one on a node of its own. Its node takes the class's name and the first place among its siblings.
/// </summary>
public abstract class SerializedSingleton<T> : Component where T : SerializedSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => OneInstance.FindOrMake(ref _instance);

    protected override void OnCreated()
    {
        Node.Name = typeof(T).Name;
        Node.MoveToFirst();
    }
}

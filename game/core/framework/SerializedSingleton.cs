namespace Daywage.Game.Framework;

/// <summary>A component that exists once and, unlike a <see cref="MonoSingleton{T}"/>, stays where it was authored, first among its siblings.</summary>
public abstract class SerializedSingleton<T> : MonoSingleton<T> where T : SerializedSingleton<T>, new()
{
    protected override void OnCreated()
    {
        Node.Name = typeof(T).Name;
        Node.MoveToFirst();
    }
}

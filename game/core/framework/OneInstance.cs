namespace Daywage.Game.Framework;

/// <summary>How the one-instance components find or make theirs.</summary>
internal static class OneInstance
{
    /// <summary>The live component in <paramref name="slot"/>, else the one in the tree, else a new one on a node of the
    /// class's name. It is stored before it is added, because its creation hook may ask for it.</summary>
    public static T FindOrMake<T>(ref T? slot) where T : Component, new()
    {
        if (slot is not { IsDestroyed: false })
        {
            slot = Stage.Find<T>() ?? new T();
            if (slot.Node == null)
            {
                new Node(typeof(T).Name).Add(slot);
            }
        }

        return slot;
    }
}

namespace Daywage.Engine.Content;

/// <summary>
/// Templates built ahead of their use, a few at a time while something else shows, such as a loading screen. They wait under a
/// node that is not active, so their creation hooks run only when they are taken into the tree, in the order they are taken.
/// </summary>
public static class Prebuilt
{
    private static readonly Dictionary<string, Queue<Node>> Waiting = [];
    private static Node? _holder;

    /// <summary>Builds one more of a template, for the next <see cref="Instantiate"/> of the same name.</summary>
    public static Node Build(string name)
    {
        if (_holder is not { IsDestroyed: false })
        {
            Waiting.Clear();
            _holder = new Node(nameof(Prebuilt), null, active: false);
        }

        var node = Templates.Instantiate(name, _holder);
        if (!Waiting.TryGetValue(name, out var queue))
        {
            Waiting[name] = queue = new Queue<Node>();
        }

        queue.Enqueue(node);
        return node;
    }

    /// <summary>The node built ahead under this name, moved under <paramref name="parent"/>, or else a new one.</summary>
    public static Node Instantiate(string name, Node? parent = null)
    {
        if (_holder is { IsDestroyed: false } && Waiting.TryGetValue(name, out var queue) && queue.TryDequeue(out var node))
        {
            node.SetParent(parent);
            if (queue.Count == 0 && Waiting.Remove(name) && Waiting.Count == 0)
            {
                // Nothing waits any more, so a later build starts afresh.
                _holder.Destroy();
            }

            return node;
        }

        return Templates.Instantiate(name, parent);
    }
}

using Daywage.Engine.Content;

namespace Daywage.Engine;

/// <summary>One object of the scene tree: a name, a pose, children and components.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active;

    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        _active = active;
        ActiveInTree = active && (parent?.ActiveInTree ?? true);
        Siblings.Add(this);
        parent?.NotifyChildrenChanged();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0..31, see <see cref="Layers"/>. A new node starts on its parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>Where the node was authored, for error messages.</summary>
    public Source? Source { get; internal set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The live list, in drawing order: copy it before destroying or moving children in a loop.</summary>
    public IReadOnlyList<Node> Children => _children;

    public bool IsDestroyed { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own switch. It runs only while every ancestor's is on too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value && !IsDestroyed)
            {
                _active = value;
                RefreshActivity();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    public bool ActiveInTree { get; private set; }

    /// <summary>
    /// While set, the components under it that have not started wait with their start hook and their steps, as if they were
    /// made in the frame that clears it. Their creation hooks run as usual.
    /// </summary>
    public bool HoldsStarts { get; set; }

    internal bool StartIsHeld => HoldsStarts || Parent?.StartIsHeld == true;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    private List<Node> Siblings => Parent?._children ?? Stage.RootList;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public void MoveToFirst() => SiblingIndex = 0;

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its local pose unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot be moved inside itself");
        }

        var (position, rotation, scale, previous) = (Position, Rotation, WorldScale, Parent);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidatePose();
        if (keepWorld)
        {
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        }

        RefreshActivity();
        previous?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>True for the node itself and for its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows "a/b/c", inactive nodes included; "." stays and ".." goes up.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            node = name switch
            {
                "" or "." => node,
                ".." => node.Parent,
                _ => Named(node._children, name),
            };
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>Like <see cref="Find"/>, for a child that the content must have.</summary>
    public Node Child(string path) => Find(path) ?? throw Fault($"has no child '{path}'");

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = true)
    {
        Stack<Node> open = new([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i]._active)
                {
                    open.Push(node._children[i]);
                }
            }
        }
    }

    /// <summary>Takes the node and everything below it out of the tree at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.Destroy();
        }

        DestroyChildren();
        Siblings.Remove(this);
        Parent?.NotifyChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>An error about this node that names the file it came from.</summary>
    public ContentException Fault(string problem) => Source?.Error($"{Path} {problem}") ?? new ContentException($"{Path} {problem}");

    public override string ToString() => Path;

    internal static Node? Named(List<Node> nodes, ReadOnlySpan<char> name)
    {
        foreach (var node in nodes)
        {
            if (name.SequenceEqual(node.Name))
            {
                return node;
            }
        }

        return null;
    }

    // Every flag is right before the first hook runs, so hooks can search the whole subtree.
    private void RefreshActivity()
    {
        if (ActiveInTree != (_active && (Parent?.ActiveInTree ?? true)))
        {
            RefreshFlags();
            RefreshComponents();
        }
    }

    private void RefreshFlags()
    {
        ActiveInTree = _active && (Parent?.ActiveInTree ?? true);
        foreach (var child in _children)
        {
            if (child._active)
            {
                child.RefreshFlags();
            }
        }
    }

    private void RefreshComponents()
    {
        using (var components = new Snapshot<Component>(_components))
        {
            foreach (var component in components.Items)
            {
                component.RefreshRunning();
            }
        }

        using var children = new Snapshot<Node>(_children);
        foreach (var child in children.Items)
        {
            if (child._active)
            {
                child.RefreshComponents();
            }
        }
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnChildrenChanged();
        }
    }
}

namespace Daywage.Engine;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component; on an active node its creation hook runs before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that the caller has already filled in.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the content must have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw Fault($"has no {typeof(T).Name}");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The component of a child, both of which the content must have.</summary>
    public T Child<T>(string path) where T : class => Child(path).Require<T>();

    /// <summary>The first match on this node or below it.</summary>
    public T? InChildren<T>(bool includeInactive = false) where T : class => AllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> AllInChildren<T>(bool includeInactive = false) where T : class =>
        Descendants(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>The nearest match on this node or above it.</summary>
    public T? InParents<T>() where T : class => Get<T>() ?? Parent?.InParents<T>();

    internal void Detach(Component component) => _components.Remove(component);
}

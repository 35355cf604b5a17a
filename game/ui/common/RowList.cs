namespace Daywage.Game;

/// <summary>The pooled rows of one list. Each row is a copy of a template that carries a <typeparamref name="TRow"/>.</summary>
public sealed class RowList<TRow> where TRow : Component
{
    private readonly ObjectPool<TRow> _pool;

    public RowList(string template, Node parent) => _pool = NodePool.Of<TRow>(template, parent);

    /// <summary>The rows in use, in the order they were added.</summary>
    public IReadOnlyList<TRow> Rows => _pool.InUse;

    /// <summary>Shows one more row at the end. A reused row still holds its last contents.</summary>
    public TRow Add() => _pool.Get();

    public void Remove(TRow row) => _pool.Remove(row);

    public void Clear() => _pool.Clear(destroy: false);

    /// <summary>Replaces the list by one row for each entry.</summary>
    public void Fill<TEntry>(IEnumerable<TEntry> entries, Action<TRow, TEntry> show)
    {
        Clear();
        foreach (var entry in entries)
        {
            show(Add(), entry);
        }
    }
}

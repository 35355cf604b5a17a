namespace Daywage.Engine.Content;

/// <summary>The `repeat` of a node: so many copies, one for each item, or one at each place. They know `$i`, `$n` and `$item`.</summary>
internal sealed class Repeat
{
    [Primary]
    public int? Count { get; set; }

    public Vector3 Step { get; set; }

    /// <summary>An item that is a map also gives its entries as parameters.</summary>
    public List<Data> Each { get; set; } = [];

    public List<Vector3> At { get; set; } = [];

    public int Total => Count ?? (At.Count > 0 ? At.Count : Each.Count);

    public Vector3 OffsetOf(int index) => Step * index + At.ElementAtOrDefault(index);

    public Scope ScopeOf(int index, Scope outer, Source source)
    {
        Scope scope = new(outer);
        scope.Define("i", index, source);
        scope.Define("n", index + 1, source);
        if (Each.Count > 0)
        {
            var item = Each[index % Each.Count];
            scope.Define("item", item);
            foreach (var (name, value) in (item as DataMap)?.Entries ?? [])
            {
                scope.Define(name, value);
            }
        }

        return scope;
    }
}

using System.Collections.Concurrent;
using Daywage.Engine.Content;

namespace Daywage.Engine.Rendering;

/// <summary>
/// What a group of visuals is painted with, shared by name: how far it glows and the rim of its lettering. Content names
/// one by a bare word; visuals that name none share <see cref="Building"/>.
/// </summary>
public sealed class Material
{
    private static readonly ConcurrentDictionary<string, Material> ByName = [];

    private Material(string name) => Name = name;

    public static Material Building { get; } = Named("building");

    public string Name { get; }

    /// <summary>How far its visuals' glow is lit; 0 by day, and an amount of its own by night.</summary>
    public float EmissionValue { get; set; }

    /// <summary>The rim of world texts that do not name their own.</summary>
    public Color OutlineColor { get; set; } = Color.FromBytes(59, 42, 42);

    public static IEnumerable<Material> All => ByName.Values;

    public static Material Named(string name) => ByName.GetOrAdd(name, static name => new Material(name));

    public static Material FromData(Data data) => Named(data.Text);

    public override string ToString() => Name;
}

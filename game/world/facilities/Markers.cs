namespace Daywage.Game;

/// <summary>The named points by which a facility tells people where to stand.</summary>
public static class Markers
{
    public const int Layer = 19;

    public static Node Add(Node parent, string name) => new(name, parent) { Layer = Layer };
}

namespace Daywage.Engine.Rendering;

/// <summary>Variety for decoration that is the same in every frame and every run, and draws nothing from the game's dice.</summary>
internal static class Scatter
{
    /// <summary>Made from the offsets down from the root, so that it stays put while the node is at rest within its parents.</summary>
    public static int SeedOf(Node node) =>
        node.Parent is null ? 0 : SeedOf(node.Parent) * 31 + (int)Vector3.Dot(node.LocalPosition, new Vector3(73, 191, 37));

    /// <summary>At least 0 and below 1.</summary>
    public static float Value(int seed, int index, int channel)
    {
        var hash = (uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77 + (uint)channel * 0xC2B2AE3D;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24);
    }
}

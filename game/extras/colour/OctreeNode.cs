namespace Daywage.Game;

/// <summary>A cube of colours in an <see cref="OctreeQuantizer"/>. Once it holds colours itself it is a leaf, and hides its children.</summary>
public sealed class OctreeNode
{
    private const int Depth = 8;

    private readonly OctreeNode?[] _nodes = new OctreeNode?[8];
    private Vector3 _sum;

    public OctreeNode(int level, OctreeQuantizer quantizer)
    {
        if (level < Depth - 1)
        {
            quantizer.AddLevelNode(level, this);
        }
    }

    public int pixelCount { get; private set; }

    public int paletteIndex { get; set; }

    public bool IsLeaf => pixelCount > 0;

    public Color Color => new(_sum.X / pixelCount, _sum.Y / pixelCount, _sum.Z / pixelCount);

    public IEnumerable<OctreeNode> ActiveNodes => Children.SelectMany(child => child.IsLeaf ? [child] : child.ActiveNodes);

    public int ActiveNodesPixelCount => pixelCount + Children.Sum(child => child.pixelCount);

    private IEnumerable<OctreeNode> Children => _nodes.OfType<OctreeNode>();

    public static int GetColorIndexAtLevel(Color color, int level)
    {
        int Bit(float channel) => (int)MathF.Round(channel * 255) >> (Depth - 1 - level) & 1;
        return Bit(color.R) * 4 + Bit(color.G) * 2 + Bit(color.B);
    }

    public void AddColor(Color color, int level, OctreeQuantizer quantizer)
    {
        if (level < Depth)
        {
            (_nodes[GetColorIndexAtLevel(color, level)] ??= new OctreeNode(level, quantizer)).AddColor(color, level + 1, quantizer);
            return;
        }

        _sum += new Vector3(color.R, color.G, color.B);
        pixelCount++;
    }

    /// <summary>Takes its children's colours over, and says by how many that lowered the number of leaves.</summary>
    public int RemoveLeaves()
    {
        foreach (var child in Children)
        {
            (_sum, pixelCount) = (_sum + child._sum, pixelCount + child.pixelCount);
        }

        return Children.Count() - 1;
    }

    public int GetPaletteIndex(Color color, int level) => IsLeaf
        ? paletteIndex
        : (_nodes[GetColorIndexAtLevel(color, level)] ?? Children.FirstOrDefault() ?? throw new InvalidOperationException("No colour was added."))
            .GetPaletteIndex(color, level + 1);
}

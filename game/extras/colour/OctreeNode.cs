namespace Daywage.Game;

/// <summary>A cube of colours in an <see cref="OctreeQuantizer"/>. Once it holds colours itself it is a leaf, and hides its children.</summary>
public sealed class OctreeNode
{
    private const int Depth = 8;

    /// <summary>The bit of a colour component that picks the child at each level.</summary>
    private static readonly byte[] Mask = [128, 64, 32, 16, 8, 4, 2, 1];

    private readonly OctreeNode?[] nodes = new OctreeNode?[8];
    private float red;
    private float green;
    private float blue;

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

    public Color Color => new(red / pixelCount, green / pixelCount, blue / pixelCount);

    public IEnumerable<OctreeNode> ActiveNodes => Children.SelectMany(child => child.IsLeaf ? [child] : child.ActiveNodes);

    public int ActiveNodesPixelCount => pixelCount + Children.Sum(child => child.pixelCount);

    private IEnumerable<OctreeNode> Children => nodes.OfType<OctreeNode>();

    public static int GetColorIndexAtLevel(Color color, int level)
    {
        int Bit(float channel) => ((int)MathF.Round(channel * 255) & Mask[level]) == 0 ? 0 : 1;
        return Bit(color.R) * 4 + Bit(color.G) * 2 + Bit(color.B);
    }

    public void AddColor(Color color, int level, OctreeQuantizer quantizer)
    {
        if (level < Depth)
        {
            (nodes[GetColorIndexAtLevel(color, level)] ??= new OctreeNode(level, quantizer)).AddColor(color, level + 1, quantizer);
            return;
        }

        (red, green, blue) = (red + color.R, green + color.G, blue + color.B);
        pixelCount++;
    }

    /// <summary>Takes its children's colours over, and says by how many that lowered the number of leaves.</summary>
    public int RemoveLeaves()
    {
        foreach (var child in Children)
        {
            (red, green, blue) = (red + child.red, green + child.green, blue + child.blue);
            pixelCount += child.pixelCount;
        }

        return Children.Count() - 1;
    }

    public int GetPaletteIndex(Color color, int level) => IsLeaf
        ? paletteIndex
        : (nodes[GetColorIndexAtLevel(color, level)] ?? Children.FirstOrDefault() ?? throw new InvalidOperationException("No colour was added."))
            .GetPaletteIndex(color, level + 1);
}

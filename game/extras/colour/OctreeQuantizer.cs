using System.Diagnostics.CodeAnalysis;

namespace Daywage.Game;

/// <summary>Reduces many colours to a palette, the commonest first, and maps any colour to its entry.</summary>
public sealed class OctreeQuantizer
{
    private readonly List<OctreeNode>[] levels = [[], [], [], [], [], [], []];
    private OctreeNode root;

    public OctreeQuantizer() => Init();

    public IEnumerable<OctreeNode> Leaves => root.ActiveNodes;

    [MemberNotNull(nameof(root))]
    public void Init()
    {
        Array.ForEach(levels, level => level.Clear());
        root = new OctreeNode(0, this);
    }

    public void Clear() => Init();

    public void AddColor(Color color) => root.AddColor(color, 0, this);

    public void AddLevelNode(int level, OctreeNode node) => levels[level].Add(node);

    public int GetPaletteIndex(Color color) => root.GetPaletteIndex(color, 0);

    /// <summary>Appends at most <paramref name="colorCount"/> colours.</summary>
    public List<Color> GetPalette(List<Color> result, int colorCount)
    {
        Reduce(colorCount);
        foreach (var (index, leaf) in Leaves.OrderByDescending(leaf => leaf.ActiveNodesPixelCount).Take(colorCount).Index())
        {
            result.Add(leaf.Color);
            leaf.paletteIndex = index;
        }

        return result;
    }

    private void Reduce(int colorCount)
    {
        var leafCount = Leaves.Count();
        foreach (var level in Enumerable.Reverse(levels))
        {
            // Merging the root would hide every leaf and send each lookup to the first entry.
            foreach (var node in level.Where(node => node != root).OrderBy(node => node.ActiveNodesPixelCount))
            {
                if ((leafCount -= node.RemoveLeaves()) <= colorCount)
                {
                    return;
                }
            }

            // A level that an earlier palette emptied merges nothing, and then no more is needed than it had.
            if (leafCount <= colorCount)
            {
                return;
            }

            level.Clear();
        }
    }
}

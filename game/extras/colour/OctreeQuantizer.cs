using System.Diagnostics.CodeAnalysis;

namespace Daywage.Game;

/// <summary>Reduces many colours to a palette, the commonest first, and maps any colour to its entry.</summary>
public sealed class OctreeQuantizer
{
    private readonly List<OctreeNode>[] _levels = [[], [], [], [], [], [], []];
    private OctreeNode _root;

    public OctreeQuantizer() => Init();

    public IEnumerable<OctreeNode> Leaves => _root.ActiveNodes;

    [MemberNotNull(nameof(_root))]
    public void Init()
    {
        Array.ForEach(_levels, level => level.Clear());
        _root = new OctreeNode(0, this);
    }

    public void Clear() => Init();

    public void AddColor(Color color) => _root.AddColor(color, 0, this);

    public void AddLevelNode(int level, OctreeNode node) => _levels[level].Add(node);

    public int GetPaletteIndex(Color color) => _root.GetPaletteIndex(color, 0);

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
        foreach (var level in Enumerable.Reverse(_levels))
        {
            // Merging the root would hide every leaf and send each lookup to the first entry.
            foreach (var node in level.Where(node => node != _root).OrderBy(node => node.ActiveNodesPixelCount))
            {
                if ((leafCount -= node.RemoveLeaves()) <= colorCount)
                {
                    return;
                }
            }

            level.Clear();
        }
    }
}

namespace Daywage.Game;

/// <summary>A picture cut to a shape: points in its own units, and three indices for each triangle.</summary>
public sealed class SpriteMesh
{
    public Picture picture = Pictures.White;
    public Vector2[] vertices = [];
    public int[] triangles = [];
}

/// <summary>Finds the outlines of a <see cref="SpriteMesh"/>.</summary>
public static class SpriteEdgeTools
{
    /// <summary>The edges that only one triangle has.</summary>
    public static List<(int From, int To)> GetVertexIndexOfSpriteEdge(SpriteMesh sprite)
    {
        List<(int From, int To)> edges = [];
        foreach (var corners in sprite.triangles.Chunk(3))
        {
            foreach (var (from, to) in corners.Zip([corners[1], corners[2], corners[0]]))
            {
                if (!edges.Remove((from, to)) && !edges.Remove((to, from)))
                {
                    edges.Add((from, to));
                }
            }
        }

        return edges;
    }

    /// <summary>Chains edges into closed outlines, emptying the list.</summary>
    public static List<List<int>> CombineSpriteEdge(List<(int From, int To)> edge, bool revert)
    {
        List<List<int>> outlines = [];
        while (edge.Count > 0)
        {
            List<int> outline = [];
            for (var next = 0; next >= 0;)
            {
                var (from, to) = edge[next];
                edge.RemoveAt(next);
                outline.Add(from);
                next = edge.FindIndex(candidate => candidate.From == to);
            }

            outlines.Add(revert ? [.. Enumerable.Reverse(outline)] : outline);
        }

        return outlines;
    }
}

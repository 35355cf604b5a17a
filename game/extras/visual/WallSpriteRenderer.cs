namespace Daywage.Game;

/// <summary>Gives a cut-out picture thickness, like a piece of scenery sawn from a board.</summary>
public sealed class WallSpriteRenderer : Visual
{
    private static readonly Color SideShade = new(0.72f, 0.6f, 0.5f);

    public SpriteMesh? sprite;
    public float thickness = 1;
    public bool sideRevert;
    public bool surfaceRevert;

    public List<List<int>> edgeLine { get; private set; } = [];

    /// <summary>Three corners for each triangle: the sides first, then the front, then the back.</summary>
    public List<Vector3> mesh { get; } = [];

    public override Bounds LocalBounds => mesh.Aggregate(default(Bounds), (all, corner) => all.Including(Bounds.Around(corner, Vector3.One)));

    public void Refresh()
    {
        if (sprite == null)
        {
            return;
        }

        Vector3 Corner(int index, float side) => new(sprite.vertices[index] / Picture.UnitsPerWorldUnit, side * thickness / 2);
        edgeLine = SpriteEdgeTools.CombineSpriteEdge(SpriteEdgeTools.GetVertexIndexOfSpriteEdge(sprite), sideRevert);
        mesh.Clear();
        foreach (var (one, next) in edgeLine.SelectMany(outline => outline.Zip(outline.Skip(1).Append(outline[0]))))
        {
            mesh.AddRange(Corner(one, 1), Corner(next, 1), Corner(one, -1), Corner(next, 1), Corner(next, -1), Corner(one, -1));
        }

        var front = surfaceRevert ? 1 : -1;
        mesh.AddRange(sprite.triangles.Select(index => Corner(index, front)));
        mesh.AddRange(sprite.triangles.Chunk(3).SelectMany(Enumerable.Reverse).Select(index => Corner(index, -front)));
        BoundsChanged();
    }

    // The draw list has only quads, so the sides are solid and each face is the whole picture, whose margins are clear.
    public override void Draw(DrawList list)
    {
        if (sprite == null || mesh.Count == 0)
        {
            return;
        }

        list.Begin(Node.Position, WorldPass.Solid, CurrentEmission);
        for (var i = 0; i < mesh.Count - 2 * sprite.triangles.Length; i += 6)
        {
            var corner = Node.ToWorld(mesh[i]);
            list.Quad(Pictures.White, corner, Node.ToWorld(mesh[i + 1]) - corner, Node.ToWorld(mesh[i + 2]) - corner, new Rect(0, 0, 1, 1), SideShade);
        }

        foreach (var side in (ReadOnlySpan<float>)[0.5f, -0.5f])
        {
            var face = Matrix4x4.CreateTranslation(0, 0, side * thickness) * Node.WorldMatrix;
            list.Begin(face.Translation, WorldPass.Flat, CurrentEmission, Outline, Bias);
            list.Flat(sprite.picture, face, Color.White);
        }
    }

    protected override void OnStarted() => Refresh();
}

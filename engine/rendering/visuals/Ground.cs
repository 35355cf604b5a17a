namespace Daywage.Engine.Rendering;

/// <summary>A level plane: pavement, lawn, floorboards, water.</summary>
public sealed class Ground : Solid
{
    public Ground() => Ink = 0;

    /// <summary>Along x and z.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the node lies in the plane, as fractions; [0.5, 1] is the middle of its far edge.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public override Bounds LocalBounds => new(Corner(0, 0), Corner(1, 1));

    public override void Draw(DrawList list)
    {
        var (a, b, c, d) = (Node.ToWorld(Corner(0, 0)), Node.ToWorld(Corner(1, 0)), Node.ToWorld(Corner(1, 1)), Node.ToWorld(Corner(0, 1)));
        list.Begin(Node.Position, Color.A < 1 ? WorldPass.Ground : WorldPass.Solid, CurrentEmission, bias: Bias);
        Face(list, a, b, c, d, Picture, Color);
        if (BeginEdges(list))
        {
            Edge(list, a, b);
            Edge(list, b, c);
            Edge(list, c, d);
            Edge(list, d, a);
        }
    }

    private Vector3 Corner(float x, float z) => ((new Vector2(x, z) - Pivot) * Size).AtHeight(0);
}

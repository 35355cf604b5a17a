namespace Daywage.Game;

/// <summary>The values of one knot of a rope, for a solver to read.</summary>
public sealed class RopeJoint : Component
{
    public float mass;
    public float spring;
    public float damper;
}

/// <summary>Keeps a line running through some nodes. The point of a node that is switched off stays where it was.</summary>
public sealed class RopeSystem : Component
{
    public List<Node> nodes = [];
    public Polyline? lineRenderer;

    protected override void Step()
    {
        if (lineRenderer == null)
        {
            return;
        }

        Log.Info("!");
        var points = lineRenderer.Points;
        Array.Resize(ref points, nodes.Count);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = nodes[i] is { IsDestroyed: false, ActiveInTree: true } ? nodes[i].Position : points[i];
        }

        (lineRenderer.InWorldSpace, lineRenderer.Points) = (true, points);
    }
}

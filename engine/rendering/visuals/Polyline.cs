namespace Daywage.Engine.Rendering;

/// <summary>A smooth line through points: a washing line, a cue's aim, a route.</summary>
public sealed class Polyline : Visual
{
    private const int PiecesPerSag = 10;

    /// <summary>In the node's space, or the world's with <see cref="InWorldSpace"/>.</summary>
    public Vector3[] Points
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = [];

    public bool InWorldSpace { get; set; }

    public float Width { get; set; } = 0.08f;

    public Color Color { get; set; } = Color.White;

    /// <summary>How far each stretch hangs down in its middle.</summary>
    public float Sag { get; set; }

    /// <summary>Shows through walls.</summary>
    public bool OnTop { get; set; }

    public override Bounds LocalBounds
    {
        get
        {
            var bounds = default(Bounds);
            foreach (var point in Points)
            {
                bounds = bounds.Including(Bounds.Around(InWorldSpace ? Node.ToLocal(point) : point, new Vector3(Width + Sag * 2)));
            }

            return bounds;
        }
    }

    /// <summary>Moves one point without making a new array.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        Points[index] = point;
        BoundsChanged();
    }

    public override void Draw(DrawList list)
    {
        var pieces = Sag == 0 ? 1f : PiecesPerSag;
        for (var i = 1; i < Points.Length; i++)
        {
            list.Begin(PointAt(i, 0.5f), OnTop ? WorldPass.Overlay : WorldPass.Flat, CurrentEmission, Outline, Bias);
            for (var piece = 0; piece < pieces; piece++)
            {
                list.Line(PointAt(i, piece / pieces), PointAt(i, (piece + 1) / pieces), Width, Color, lift: Width);
            }
        }
    }

    private Vector3 PointAt(int end, float t)
    {
        var point = Vector3.Lerp(Points[end - 1], Points[end], t);
        return (InWorldSpace ? point : Node.ToWorld(point)) - Vector3.UnitY * (Sag * 4 * t * (1 - t));
    }
}

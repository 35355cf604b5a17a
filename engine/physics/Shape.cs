namespace Daywage.Engine.Physics;

/// <summary>An upright box in the world, turned only about y and grown by a radius. A sphere is such a box without size.</summary>
public readonly record struct Shape(Vector3 Center, Vector3 Half, Vector2 AxisX, float Radius)
{
    private Vector2 AxisZ => new(-AxisX.Y, AxisX.X);

    /// <summary>Half the size of the axis-aligned box around it.</summary>
    public Vector3 Extent => new Vector3(Reach(Vector2.UnitX), Half.Y, Reach(Vector2.UnitY)) + new Vector3(Radius);

    public bool Overlaps(in Shape other)
    {
        if (Radius > 0 || other.Radius > 0)
        {
            // A round shape with a height is a capsule: its nearest point to the other lies on its column, at the height
            // nearest to the other's middle.
            var (round, box) = Radius > 0 ? (this, other) : (other, this);
            var near = round.Center with
            {
                Y = Math.Clamp(box.Center.Y, round.Center.Y - round.Half.Y, round.Center.Y + round.Half.Y),
            };
            return Vector3.Distance(near, box.Nearest(near)) <= Radius + other.Radius;
        }

        return Math.Abs(Center.Y - other.Center.Y) <= Half.Y + other.Half.Y
            && MeetsAlong(AxisX, other) && MeetsAlong(AxisZ, other) && MeetsAlong(other.AxisX, other) && MeetsAlong(other.AxisZ, other);
    }

    /// <summary>Whether the shape reaches into the heights from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public bool Spans(float bottom, float top) => Center.Y + Half.Y + Radius > bottom && Center.Y - Half.Y - Radius < top;

    /// <summary>The nearest point of the box, leaving the radius aside.</summary>
    public Vector3 Nearest(Vector3 point) =>
        FromLocal(Vector2.Clamp(ToLocal(point.XZ), -Half.XZ, Half.XZ)).AtHeight(Math.Clamp(point.Y, Center.Y - Half.Y, Center.Y + Half.Y));

    /// <summary>Seen from above: the nearest place where a circle stands clear of the shape, or null when it already does.</summary>
    public Vector2? PushOut(Vector2 point, float radius)
    {
        var (local, half, clearance) = (ToLocal(point), Half.XZ, radius + Radius);
        var nearest = Vector2.Clamp(local, -half, half);
        if (Vector2.Distance(local, nearest) >= clearance)
        {
            return null;
        }

        if (local != nearest)
        {
            return FromLocal(nearest + (local - nearest).Normalized * clearance);
        }

        var depth = half - Vector2.Abs(local);
        return FromLocal(depth.X < depth.Y
            ? local with { X = float.CopySign(half.X + clearance, local.X) }
            : local with { Y = float.CopySign(half.Y + clearance, local.Y) });
    }

    private Vector2 ToLocal(Vector2 point) => new(Vector2.Dot(point - Center.XZ, AxisX), Vector2.Dot(point - Center.XZ, AxisZ));

    private Vector2 FromLocal(Vector2 local) => Center.XZ + AxisX * local.X + AxisZ * local.Y;

    private float Reach(Vector2 axis) => Math.Abs(Vector2.Dot(AxisX, axis)) * Half.X + Math.Abs(Vector2.Dot(AxisZ, axis)) * Half.Z;

    private bool MeetsAlong(Vector2 axis, in Shape other) =>
        Math.Abs(Vector2.Dot((other.Center - Center).XZ, axis)) <= Reach(axis) + other.Reach(axis);
}

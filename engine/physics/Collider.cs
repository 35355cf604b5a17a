using Daywage.Engine.Content;

namespace Daywage.Engine.Physics;

/// <summary>A component that hears of the overlaps of the colliders on its own node.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Also when the other was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>A volume: a trigger, or else a solid that walkers go round. Two overlap when one is a trigger and one is a body.</summary>
public abstract class Collider : Component
{
    private Shape _shape;

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public bool IsTrigger { get; set; }

    /// <summary>Something that travels and sets triggers off: a person, a vehicle, a package. Set it before the node is active.</summary>
    public bool IsBody { get; set; }

    /// <summary>False for a solid that comes and goes, such as a door: it stops the player but paths lead through it.</summary>
    public bool BlocksPaths { get; set; } = true;

    public string Tag => Node.Tag;

    public ref readonly Shape Shape
    {
        get
        {
            if (IsStale)
            {
                (_shape, IsStale) = (Measure(), false);
            }

            return ref _shape;
        }
    }

    internal bool IsStale { get; private set; } = true;

    internal bool IsObstacle => !IsTrigger && !IsBody && BlocksPaths;

    /// <summary>Where <see cref="Colliders"/> has it filed.</summary>
    internal Shape? Filed { get; set; }

    internal bool AwaitsFiling { get; set; }

    /// <summary>The distance along a unit direction at which a ray enters, if it does.</summary>
    public abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected abstract Shape Measure();

    protected void Invalidate()
    {
        IsStale = true;
        if (IsRunning || Filed != null)
        {
            Colliders.Refile(this);
        }
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => Invalidate();

    protected internal override void OnMoved() => Invalidate();
}

/// <summary>A box around <see cref="Collider.Center"/>. A tilted one overlaps as the upright box around it.</summary>
public class BoxCollider : Collider
{
    [Primary]
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var start = Node.ToLocal(origin) - Center;
        var along = Matrix4x4.Invert(Node.WorldMatrix, out var inverse) ? Vector3.TransformNormal(direction, inverse) : Vector3.Zero;
        var (one, other) = ((-Size / 2 - start) / along, (Size / 2 - start) / along);
        var (near, far) = (Vector3.MinNumber(one, other), Vector3.MaxNumber(one, other));
        var (enter, leave) = (Math.Max(near.X, Math.Max(near.Y, near.Z)), Math.Min(far.X, Math.Min(far.Y, far.Z)));
        return enter <= leave && enter >= 0 && float.IsFinite(enter) ? enter : null;
    }

    protected override Shape Measure()
    {
        ref readonly var world = ref Node.WorldMatrix;
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var axis = x.XZ.Normalized == Vector2.Zero ? Vector2.UnitX : x.XZ.Normalized;
        var half = Size / 2;
        float Reach(Vector3 along) =>
            Math.Abs(Vector3.Dot(x, along)) * half.X + Math.Abs(Vector3.Dot(y, along)) * half.Y + Math.Abs(Vector3.Dot(z, along)) * half.Z;
        return new Shape(Node.ToWorld(Center), new(Reach(axis.AtHeight(0)), Reach(Vector3.UnitY), Reach(new(-axis.Y, 0, axis.X))), axis, 0);
    }
}

/// <summary>A ball around <see cref="Collider.Center"/>.</summary>
public class SphereCollider : Collider
{
    [Primary]
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    public override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var toCenter = Shape.Center - origin;
        var closest = Vector3.Dot(toCenter, direction);
        var enter = closest - MathF.Sqrt(Shape.Radius * Shape.Radius - (toCenter.LengthSquared() - closest * closest));
        return enter >= 0 ? enter : null;
    }

    protected override Shape Measure()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        return new Shape(Node.ToWorld(Center), Vector3.Zero, Vector2.UnitX, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
    }
}

/// <summary>An upright capsule around <see cref="Collider.Center"/>: a column of a height, rounded at both ends by its radius.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    /// <summary>From the bottom of the lower cap to the top of the upper one.</summary>
    [Primary]
    public float Height
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 2;

    public override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var shape = Shape;
        var (bottom, top) = (shape.Center.Y - shape.Half.Y, shape.Center.Y + shape.Half.Y);
        float? nearest = null;

        // The side of the column, where a ray crosses the circle seen from above between the two caps.
        var (from, along) = (origin.XZ - shape.Center.XZ, direction.XZ);
        var (a, b, c) = (Vector2.Dot(along, along), Vector2.Dot(from, along), Vector2.Dot(from, from) - shape.Radius * shape.Radius);
        if (a > 0 && b * b - a * c >= 0)
        {
            var enter = (-b - MathF.Sqrt(b * b - a * c)) / a;
            var height = origin.Y + direction.Y * enter;
            if (enter >= 0 && height >= bottom && height <= top)
            {
                nearest = enter;
            }
        }

        foreach (var end in (ReadOnlySpan<float>)[bottom, top])
        {
            var toCenter = shape.Center.XZ.AtHeight(end) - origin;
            var closest = Vector3.Dot(toCenter, direction);
            var square = shape.Radius * shape.Radius - (toCenter.LengthSquared() - closest * closest);
            if (square >= 0 && closest - MathF.Sqrt(square) is var enter and >= 0 && enter < (nearest ?? float.MaxValue))
            {
                nearest = enter;
            }
        }

        return nearest;
    }

    protected override Shape Measure()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var radius = Radius * Math.Max(scale.X, scale.Z);
        var half = Math.Max(0, Height * scale.Y / 2 - radius);
        return new Shape(Node.ToWorld(Center), new Vector3(0, half, 0), Vector2.UnitX, radius);
    }
}

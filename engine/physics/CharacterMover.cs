using Daywage.Engine.Navigation;

namespace Daywage.Engine.Physics;

/// <summary>A body steered by velocity. It slides along solids and, when it stands on a floor, keeps to that floor.</summary>
public sealed class CharacterMover : BoxCollider
{
    private const float StepHeight = 0.3f;
    private const float ClimbPerUnit = 2;
    private const float Leeway = 0.005f;
    private static readonly List<Collider> Near = [];

    public CharacterMover() => (IsBody, Size, Center) = (true, new Vector3(2 * Floor.Clearance, 4, 2 * Floor.Clearance), new Vector3(0, 2, 0));

    /// <summary>How the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves for one frame.</summary>
    public void Move(Vector3 velocity) => Move(velocity, Time.Delta);

    public void Move(Vector3 velocity, float seconds)
    {
        var start = Node.Position;
        var (position, radius, travel) = (start, Size.X / 2, velocity with { Y = 0 } * seconds);
        var floor = Floors.At(start);
        var strides = (int)MathF.Ceiling(travel.Length() / (radius / 2));
        Colliders.Between(start.X - travel.Length() - 2 * radius, start.X + travel.Length() + 2 * radius, Near);
        for (var i = 0; i < strides; i++)
        {
            var next = ClearOfSolids(ClearOfBodies(floor, position, position + travel / strides), radius);
            var ground = floor?.NearestGround(next) ?? next;
            next = ground with { Y = position.MovedTowards(position with { Y = ground.Y }, radius / 2 * ClimbPerUnit).Y };

            // Wedged between a solid and the floor's edge, or between a solid and somebody: stay, unless that is where it
            // already stood.
            if ((IsClear(next, radius / 2) || !IsClear(position, radius / 2)) && IntoBody(floor, position, next) == null)
            {
                position = next;
            }
        }

        Velocity = seconds > 0 ? (position - start) / seconds : Vector3.Zero;
        if (strides > 0)
        {
            Node.Position = position;
        }
    }

    /// <summary>
    /// A step that would come into the body of somebody on the floor slides round the edge of that body instead, as the
    /// walkers step round one another: nobody's body is ever inside another's. Only a step that comes closer is held, so one
    /// who already stands too near can always step away.
    /// </summary>
    private Vector3 ClearOfBodies(Floor? floor, Vector3 from, Vector3 to)
    {
        if (IntoBody(floor, from, to) is not { } body)
        {
            return to;
        }

        // What is left of the step along the body's edge; one who walks straight at him goes round him on his right, as walkers
        // pass, rather than stick there.
        var (step, outward) = ((to - from).XZ, (from - body).XZ.Normalized);
        var along = step - outward * Vector2.Dot(step, outward);
        if (along.Length() < step.Length() / 2)
        {
            along = new Vector2(-outward.Y, outward.X) * (step.Length() / 2);
        }

        // A little beyond the edge: positions far out in the town are held to about a thousandth of a unit.
        var off = (from.XZ + along - body.XZ).Normalized;
        return (body.XZ + off * (CrowdMember.Body + Leeway)).AtHeight(to.Y);
    }

    /// <summary>Where stands the one whose body a step comes into, closer than it was; null when it keeps clear of everybody.</summary>
    private Vector3? IntoBody(Floor? floor, Vector3 from, Vector3 to)
    {
        for (var i = 0; i < floor?.Crowd.Count; i++)
        {
            var member = floor.Crowd[i];
            var at = member.Node.Position;
            if (member.Node != Node && member.Enabled && !member.Seated && Math.Abs(at.Y - to.Y) < CrowdMember.Body * 2
                && Vector2.Distance(at.XZ, to.XZ) < CrowdMember.Body - Leeway
                && Vector2.Distance(at.XZ, to.XZ) < Vector2.Distance(at.XZ, from.XZ) - Leeway)
            {
                return at;
            }
        }

        return null;
    }

    private bool IsClear(Vector3 position, float radius) => ClearOfSolids(position, radius) == position;

    private Vector3 ClearOfSolids(Vector3 position, float radius)
    {
        foreach (var solid in Near)
        {
            if (!solid.IsTrigger && !solid.IsBody && solid.Shape.Spans(position.Y + StepHeight, position.Y + Size.Y))
            {
                position = solid.Shape.PushOut(position.XZ, radius)?.AtHeight(position.Y) ?? position;
            }
        }

        return position;
    }
}

using Daywage.Engine.Navigation;

namespace Daywage.Engine.Physics;

/// <summary>A body steered by velocity. It slides along solids and, when it stands on a floor, keeps to that floor.</summary>
public sealed class CharacterMover : BoxCollider
{
    private const float StepHeight = 0.3f;
    private const float ClimbPerUnit = 2;
    private const float Leeway = 0.005f;

    // How long one kept far across stands pressed at one who stands before he steps round him.
    private const float PressedSeconds = 0.4f;
    private static readonly List<Collider> Near = [];
    private float _pressed;

    public CharacterMover() => (IsBody, Size, Center) = (true, new Vector3(2 * Floor.Clearance, 4, 2 * Floor.Clearance), new Vector3(0, 2, 0));

    /// <summary>
    /// How far across the picture, middle to middle, it keeps from one who stands still on his feet near its depth while it
    /// moves mostly across the picture. The camera squeezes depth, so two a body's width apart side by side are drawn one
    /// inside the other; along the depth it keeps a body's width, as from anyone. Moving mostly in depth, as up to a door, it
    /// keeps to the body alone, so that one standing beside his way does not turn him from it. A body's width, as by default,
    /// keeps to the body alone.
    /// </summary>
    public float KeepAcross { get; set; } = CrowdMember.Body;

    /// <summary>
    /// Whether one who stands still near the point keeps it off there, moving to it from <paramref name="from"/>, farther than
    /// his body alone would: such a point it reaches no nearer than the edge of his keep-off.
    /// </summary>
    public bool KeptOff(Vector3 point, Vector3 from) => AcrossFor(point - from) > CrowdMember.Body && Floors.At(point) is { } floor
        && floor.Crowd.Exists(member => member.Node != Node && member.Enabled && !member.Seated && Standing(member)
            && Math.Abs(member.Node.Position.Y - point.Y) < CrowdMember.Body * 2
            && Squeezed(point - member.Node.Position, KeepAcross).Length() < CrowdMember.Body - Leeway);

    // How far across it keeps from one who stands, moving so: as asked when mostly across the picture, else the body alone.
    private float AcrossFor(Vector3 travel) => MathF.Abs(travel.X) > MathF.Abs(travel.Z) ? KeepAcross : CrowdMember.Body;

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
        var (pressed, across) = (false, AcrossFor(travel));
        for (var i = 0; i < strides; i++)
        {
            var to = position + travel / strides;
            var clear = ClearOfBodies(floor, position, to, across, ref pressed);

            // Where a solid or the floor's edge leaves no room to keep that far across, as in a narrow aisle, it keeps to the
            // body alone, so that nobody standing in a way shuts it.
            if (across > CrowdMember.Body && clear != to && !Fits(floor, clear, radius))
            {
                clear = ClearOfBodies(floor, position, to, CrowdMember.Body, ref pressed);
            }

            var next = ClearOfSolids(clear, radius);
            var ground = floor?.NearestGround(next) ?? next;
            next = ground with { Y = position.MovedTowards(position with { Y = ground.Y }, radius / 2 * ClimbPerUnit).Y };

            // Wedged between a solid and the floor's edge, or between a solid and somebody: stay, unless that is where it
            // already stood.
            if ((IsClear(next, radius / 2) || !IsClear(position, radius / 2)) && IntoBody(floor, position, next, CrowdMember.Body) == null)
            {
                position = next;
            }
        }

        _pressed = pressed ? _pressed + seconds : 0;
        Velocity = seconds > 0 ? (position - start) / seconds : Vector3.Zero;
        if (strides > 0)
        {
            Node.Position = position;
        }
    }

    /// <summary>
    /// A step that would come into the body of somebody on the floor slides round the edge of that body instead, as the
    /// walkers step round one another: nobody's body is ever inside another's. Of one who stands still it keeps as far across
    /// as asked, round an oval as deep as a body. Only a step that comes closer is held, so one who already stands too near
    /// can always step away.
    /// </summary>
    private Vector3 ClearOfBodies(Floor? floor, Vector3 from, Vector3 to, float across, ref bool pressed)
    {
        if (IntoBody(floor, from, to, across) is not { } body)
        {
            return to;
        }

        // What is left of the step along the edge; one who walks straight at him goes round him on his right, as walkers
        // pass, rather than stick there. Kept far across, he first stands pressed beside him a moment, side by side, so
        // that one who only walks up to him stops there rather than swing round before him.
        var (step, outward) = ((to - from).XZ, Squeezed(Squeezed(from - body.At, body.Across), body.Across).Normalized);
        var along = step - outward * Vector2.Dot(step, outward);
        if (along.Length() < step.Length() / 2)
        {
            if (body.Across > CrowdMember.Body)
            {
                pressed = true;
                if (_pressed < PressedSeconds)
                {
                    return from;
                }
            }

            along = new Vector2(-outward.Y, outward.X) * (step.Length() / 2);
        }

        // A little beyond the edge: positions far out in the town are held to about a thousandth of a unit.
        var off = from.XZ + along - body.At.XZ;
        return (body.At.XZ + off * ((CrowdMember.Body + Leeway) / Squeezed(off, body.Across).Length())).AtHeight(to.Y);
    }

    /// <summary>
    /// Where stands the one whose keep-off a step comes into, closer than it was, and how far across it reaches; null when the
    /// step keeps clear of everybody.
    /// </summary>
    private (Vector3 At, float Across)? IntoBody(Floor? floor, Vector3 from, Vector3 to, float across)
    {
        for (var i = 0; i < floor?.Crowd.Count; i++)
        {
            var member = floor.Crowd[i];
            var at = member.Node.Position;
            if (member.Node == Node || !member.Enabled || member.Seated || Math.Abs(at.Y - to.Y) >= CrowdMember.Body * 2)
            {
                continue;
            }

            // One who came to stand nearer than that, as a walker stopping beside him, he keeps from by the body alone, so that
            // no step of his jumps out to the oval's edge; and a step that keeps to the oval's edge may still come into the
            // body where the oval is no wider than it.
            var reach = Standing(member) && Squeezed(from - at, across).Length() >= CrowdMember.Body - 2 * Leeway ? across : CrowdMember.Body;
            if (Into(from, to, at, reach))
            {
                return (at, reach);
            }

            if (reach > CrowdMember.Body && Into(from, to, at, CrowdMember.Body))
            {
                return (at, CrowdMember.Body);
            }
        }

        return null;
    }

    private static bool Into(Vector3 from, Vector3 to, Vector3 at, float across) =>
        Squeezed(to - at, across).Length() < CrowdMember.Body - Leeway
        && Squeezed(to - at, across).Length() < Squeezed(from - at, across).Length() - Leeway;

    // An offset along the floor measured so that the oval's edge lies a body's width off.
    private static Vector2 Squeezed(Vector3 offset, float across) => Squeezed(offset.XZ, across);

    private static Vector2 Squeezed(Vector2 offset, float across) => offset with { X = offset.X * CrowdMember.Body / across };

    private static bool Standing(CrowdMember member) =>
        member is NavAgent { HasPath: false } or NavAgent { IsStopped: true } or NavObstacle { Moving: false };

    private bool IsClear(Vector3 position, float radius) => ClearOfSolids(position, radius) == position;

    private bool Fits(Floor? floor, Vector3 position, float radius) =>
        IsClear(position, radius) && (floor?.NearestGround(position).XZ ?? position.XZ) == position.XZ;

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

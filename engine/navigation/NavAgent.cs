using Daywage.Engine.Content;
using Daywage.Engine.Physics;

namespace Daywage.Engine.Navigation;

/// <summary>
/// Walks its node to a destination in scaled time; where there is no floor, in a straight line. The destination is moved to the
/// nearest reachable place, so every walk ends. It never turns the node.
/// </summary>
public sealed class NavAgent : CrowdMember
{
    private const float CornerTolerance = 0.3f;
    private static readonly List<NavAgent> Agents = [];

    // By Avoidance: frames between two looks at the crowd, and the room it means to keep from those it passes (units).
    private static readonly (int Frames, float Room)[] Care = [(0, 0), (16, 1.2f), (8, 1.4f), (4, 1.7f)];

    // How far ahead in time and in space it looks; the width of a body, which no step comes within; how long it waits at most
    // for somebody in the way before it walks on regardless.
    private const float Foresight = 1.2f, Sight = 14, LongestWait = 2;

    // How often one walk takes a way round somebody in its way before it ends where it is held up.
    private const int MostDetours = 2;

    // How far apart, middle to middle, two have to stand for the picture to show them side by side rather than one in the
    // other: the width of a figure as drawn, well over the room a step keeps.
    private const float SideBySide = 2.2f;

    // Before one kept whole: the cameras look along z, and one who stands nearer them than he does, by any depth a street's
    // floor has, is drawn over him. His keep-off runs on that far toward the camera, a figure's width either side, and a walker
    // about to step into it goes round behind him, where the picture draws him over the walker and he stays whole.
    private const float Lobe = 8;
    private static readonly Vector2 Away = new(0, 1);

    // Two walking one way in step: how far apart across their way they still show as one figure from the side, and how far
    // behind the other the one behind walks so that both show (units); the share of its pace at which the other goes our way
    // to count as in step, and the share of its stride the one behind takes while it falls back.
    private const float Abreast = 1.5f, InFile = 1.6f, InStep = 0.9f, FallingBack = 0.6f;

    // The ways a blocked step tries, by the angle turned from the way ahead: right first, then left, then further round.
    private static readonly float[] Turns = [-0.6f, 0.6f, -1.1f, 1.1f, -1.57f, 1.57f];

    private static readonly List<Collider> Near = [];

    private readonly List<Vector3> _corners = [];

    // Where the way to the next corner begins, as planned: the last corner passed or where the walk set off.
    private Vector3 _legStart;
    private Vector3 _lastPosition;
    private float _sidestep;
    private bool _fallingBack;
    private float _waited;
    private int _detours;
    private bool _endsClear;
    private bool _goingBehind;

    static NavAgent() => Runtime.On(Phase.Movement, () =>
    {
        for (var i = 0; i < Agents.Count; i++)
        {
            Agents[i].Walk(Time.FrameCount + i);
        }
    });

    [Primary]
    public float Speed { get; set; } = 3.5f;

    /// <summary>How carefully it steps around other agents and obstacles.</summary>
    public Avoidance Avoidance { get; set; } = Avoidance.Medium;

    /// <summary>
    /// 0 to 100, lower goes first: it steps round agents of the same or a lower number and obstacles, and walks on past those
    /// of a higher one that are walking, which step round it; one standing about it steps round whatever its number. Nobody
    /// with some care comes within a body's width of another.
    /// </summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Holds still and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Exactly zero at rest.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the walk will end; the agent's own position when it has no path.</summary>
    public Vector3 Destination
    {
        get => HasPath ? _corners[^1] : Node.Position;
        set => SetDestination(value);
    }

    public bool HasPath => _corners.Count > 0;

    /// <summary>The straight distance to the destination, right from the call that set it.</summary>
    public float DistanceLeft => Vector3.Distance(Node.Position, Destination);

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    public void SetDestination(Vector3 point) => SetDestination(point, endsClear: false);

    /// <summary>
    /// Sets off; with <paramref name="endsClear"/> for a walk that ends standing on open floor, whose end may lie where
    /// somebody stands or sits: then it ends where it first comes within a figure's width of him, so that the two are seen
    /// side by side. A walk to a seat, a post or a way through reaches its end as other walks do.
    /// </summary>
    public void SetDestination(Vector3 point, bool endsClear)
    {
        Plan(point);
        _endsClear = endsClear;
    }

    private void Plan(Vector3 point)
    {
        (_lastPosition, _legStart) = (Node.Position, Node.Position);
        Join(Floors.At(_lastPosition));
        ClearPath();
        if (CurrentFloor == null)
        {
            _corners.Add(point with { Y = _lastPosition.Y });
        }
        else
        {
            CurrentFloor.FindPath(_lastPosition, point, _corners);
        }
    }

    public void ClearPath()
    {
        _corners.Clear();
        (_sidestep, _detours, _fallingBack, _endsClear, _goingBehind) = (0, 0, false, false, false);
    }

    /// <summary>Stops, and stands at the nearest walkable place to a point.</summary>
    public void Warp(Vector3 point)
    {
        ClearPath();
        Join(Floors.At(point));
        (Node.Position, Velocity) = (CurrentFloor?.Snap(point) ?? point, Vector3.Zero);
    }

    protected override void OnEnabled()
    {
        Agents.Add(this);
        Warp(Node.Position);
    }

    protected override void OnDisabled()
    {
        Agents.Remove(this);
        ClearPath();
        base.OnDisabled();
        Velocity = Vector3.Zero;
    }

    private void Walk(long frame)
    {
        if (HasPath && Node.Position != _lastPosition)
        {
            Replan();
        }

        if (!HasPath || IsStopped || Time.Delta <= 0)
        {
            Velocity = HasPath && !IsStopped ? Velocity : Vector3.Zero;
            return;
        }

        var (start, stride) = (Node.Position, Speed * Time.Delta);
        while (_corners.Count > 1 && Vector2.Distance(start.XZ, _corners[0].XZ) < CornerTolerance)
        {
            _legStart = _corners[0];
            _corners.RemoveAt(0);
        }

        var target = WayOn(start);
        var heading = (target - start).XZ.Normalized;
        var position = start.XZ.AtHeight(0).MovedTowards(target.XZ.AtHeight(0), stride) with { Y = start.Y };
        var arrived = position.XZ == _corners[0].XZ;
        var (every, room) = Care[(int)Avoidance];
        _sidestep = every == 0 ? 0 : frame % every == 0 ? Sidestep(start, heading * Speed, room) : _sidestep;
        var nearTheEnd = DistanceLeft <= room;
        if (_sidestep != 0 && !nearTheEnd)
        {
            var aside = start + (heading + new Vector2(-heading.Y, heading.X) * _sidestep).Normalized.AtHeight(0) * stride;
            position = CurrentFloor?.IsWalkable(aside) == true ? aside : position;
        }

        // Two going one way at one pace never close on each other, so nothing above parts them, and level with one another
        // they would walk on as one figure for as long as their ways run together: the one behind eases off until it walks far
        // enough behind the other for both to show.
        _fallingBack = every == 0 ? false : frame % every == 0 ? FallsBehind(start, heading) : _fallingBack;
        if (_fallingBack && !nearTheEnd)
        {
            (position, arrived) = (start + (position - start) * FallingBack, false);
        }

        // The one kept whole, standing still, is passed behind where the floor leaves room, not before (see Lobe), by one who
        // comes from beyond his keep-off; one who has begun to go round keeps on round. One who sets off from within it, as out
        // of a door at his back, is seen to by the rule below.
        var behind = every != 0 && !nearTheEnd && Before(start, position) is { } watched
            && (_goingBehind || OffLine(watched.Node.Position.XZ, start.XZ) >= SideBySide - 0.01f)
                ? RoundBehind(start, position, watched)
                : null;
        _goingBehind = behind != null;
        if (behind is { } behindHim)
        {
            (position, arrived) = (behindHim, false);
        }
        // Else one on his feet who is not walking is passed a figure's width off where the floor leaves room, unless the walk
        // ends by him: a step that would bring the walker nearer within that width goes round him instead, at that width or
        // at the room left between them where it is less, so that the two show side by side or one plainly before the other
        // as he goes by, never one in the other. Where that way is shut the step is taken as it was, and nobody still comes
        // into anybody's body below.
        var wentRound = behind != null;
        if (behind == null && every != 0 && !nearTheEnd && Passed(start, position) is { } stander
            && SlideRound(start, position, stander, Math.Min(SideBySide, Vector2.Distance(stander.Node.Position.XZ, start.XZ))) is { } clear)
        {
            (position, arrived, wentRound) = (clear, false, true);
        }

        // One who is only to stand about when there, and finds somebody standing or sitting about the end, stops where he
        // still stands clear of him: nearer, the two would be drawn one inside the other for as long as both stand.
        if (_endsClear && every != 0 && EndIsTaken(start, position))
        {
            EndHere();
            return;
        }

        // Nobody walks into another's body: the step turns aside, or the walker waits. Near the end a walk ends where it is
        // instead: beside one who stands on its end, as the player by the seat he is about to take or a keeper at a post, and
        // after a while, so that a crowd about a place never keeps anyone from it. Held up for long on the way, the walker
        // takes a way round the one in its way where there is one, and where there is none its walk is over where it stands,
        // so that nobody walks through anybody and no walk is held for good.
        if (every != 0 && Bumped(start, position) is { } body)
        {
            // Held up is held up, whether it stands, goes round the edge of the one in its way or keeps stepping aside, as it
            // would between two who block an aisle.
            _waited += Time.Delta;
            if (nearTheEnd && (StandsOnTheEnd(body) || _waited >= LongestWait))
            {
                EndHere();
                return;
            }

            if (_waited >= LongestWait)
            {
                if (_detours >= MostDetours || CurrentFloor?.FindPathAround(start, Destination, body.Node.Position, Body + Floor.Clearance, _corners) != true)
                {
                    EndHere();
                    return;
                }

                (_detours, _waited, _legStart) = (_detours + 1, 0, start);
            }

            arrived = false;
            position = SlideRound(start, position, body) ?? StepAside(start, heading, stride) ?? start;
        }
        else
        {
            // A step round one standing is no step free of him: where the next corner lies within his body's width the walker
            // would go round him and back into him by turns, and only a free step ends the time he is held up.
            _waited = wentRound ? _waited : 0;

            // One who sits is passed a body's width off where the floor leaves room for it, but never waited for; a walk that
            // ends on the front of his seat ends beside him.
            if (every != 0 && Bumped(start, position, seated: true) is { } sitter)
            {
                if (nearTheEnd && Vector2.Distance(sitter.Node.Position.XZ, Destination.XZ) < Body)
                {
                    EndHere();
                    return;
                }

                if ((SlideRound(start, position, sitter) ?? StepAside(start, heading, stride, seated: true)) is { } round)
                {
                    (position, arrived) = (round, false);
                }
            }
        }

        if (arrived)
        {
            _legStart = _corners[0];
            _corners.RemoveAt(0);
        }

        Velocity = (position - start) / Time.Delta;
        Node.Position = position with { Y = CurrentFloor?.NearestGround(position).Y ?? position.Y };
        _lastPosition = Node.Position;
    }

    /// <summary>
    /// Where the next step heads: the next corner, unless the walker has been taken off the way there, round somebody or aside,
    /// to where the straight way on runs into a solid's clearance, as along a bench and into whoever sits at its end. Then it
    /// heads back to the way as planned, for the furthest of a few points ahead on it that it sees; where it sees none, its
    /// way is found again from where it stands.
    /// </summary>
    private Vector3 WayOn(Vector3 start)
    {
        const float OnTheWay = 0.1f;
        var corner = _corners[0];
        var leg = (corner - _legStart).XZ;
        if (CurrentFloor is not { } floor || leg.Length() < OnTheWay)
        {
            return corner;
        }

        var along = Math.Clamp(Vector2.Dot((start - _legStart).XZ, leg) / leg.LengthSquared(), 0, 1);
        if (Vector2.Distance(_legStart.XZ + leg * along, start.XZ) < OnTheWay || floor.IsOpenWay(start, corner))
        {
            return corner;
        }

        for (var ahead = 4; ahead >= 0; ahead--)
        {
            var point = (_legStart.XZ + leg * Math.Min(1, along + ahead / leg.Length())).AtHeight(corner.Y);
            if (floor.IsOpenWay(start, point))
            {
                return point;
            }
        }

        floor.FindPath(start, Destination, _corners);
        _legStart = start;
        return _corners[0];
    }

    // Something else moved the node. On another floor the old destination means nothing, and the walk counts as over.
    private void Replan()
    {
        if (Floors.At(Node.Position) == CurrentFloor)
        {
            SetDestination(Destination, _endsClear);
        }
        else
        {
            ClearPath();
            Join(Floors.At(Node.Position));
        }
    }

    /// <summary>
    /// How hard to veer left (positive) or right for those it would pass too close to within the next moments, given the
    /// velocity it wants. Those met head on are passed on the right, so two walking one path both ways pass side by side.
    /// </summary>
    private float Sidestep(Vector3 position, Vector2 velocity, float room)
    {
        var (veer, heading) = (0f, velocity.Normalized);
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            var member = CurrentFloor.Crowd[i];
            // One who sits is not veered from, only slid round as he is reached: the ways of those about stay as they were.
            if (member == this || member.Seated || GivesWay(member))
            {
                continue;
            }

            var offset = (member.Node.Position - position).XZ;
            var closing = member is NavAgent agent ? velocity - agent.Velocity.XZ : velocity;
            var approach = Vector2.Dot(offset, closing);
            if (approach <= 0 || Vector2.Dot(offset, heading) <= 0 || offset.LengthSquared() > Sight * Sight)
            {
                continue;
            }

            var soon = Math.Min(approach / closing.LengthSquared(), Foresight);
            var nearest = offset - closing * soon;
            var miss = nearest.Length();
            if (miss < room)
            {
                var toTheLeft = heading.X * nearest.Y - heading.Y * nearest.X;
                var urgency = (1 - soon / Foresight * 0.5f) * (1.2f - miss / room);
                veer -= Math.Abs(toTheLeft) < 0.05f ? urgency : float.CopySign(urgency, toTheLeft);
            }
        }

        return Math.Clamp(veer, -1, 1);
    }

    /// <summary>
    /// Whether somebody walks our way at about our pace so little ahead of us along it, and near enough across it, that from the
    /// side the two would show as one figure; of two exactly level, the one first in the order of way counts as ahead.
    /// </summary>
    private bool FallsBehind(Vector3 position, Vector2 heading)
    {
        const float Level = 0.01f;
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            if (CurrentFloor.Crowd[i] is not NavAgent other || other == this || !IsWalking(other) || other.Seated
                || Vector2.Dot(other.Velocity.XZ, heading) < Speed * InStep)
            {
                continue;
            }

            var offset = (other.Node.Position - position).XZ;
            var (ahead, across) = (Vector2.Dot(offset, heading), Math.Abs(heading.X * offset.Y - heading.Y * offset.X));
            var first = other.AvoidancePriority < AvoidancePriority
                || (other.AvoidancePriority == AvoidancePriority && Agents.IndexOf(other) < Agents.IndexOf(this));
            if (across < Abreast && ahead < InFile && (ahead > Level || (ahead > -Level && first)))
            {
                return true;
            }
        }

        return false;
    }

    // One walking on in front with a higher number steps round this agent; one standing about cannot.
    private bool GivesWay(CrowdMember member) => IsWalking(member) && ((NavAgent)member).AvoidancePriority > AvoidancePriority;

    private static bool IsWalking(CrowdMember member) => member is NavAgent { HasPath: true, IsStopped: false, Enabled: true };

    /// <summary>
    /// Somebody whom a step from one place to another comes closer to than a body's width, and closer than it was, among those
    /// on their feet or, with <paramref name="seated"/>, those who sit; null when the step keeps clear of all of them.
    /// </summary>
    private CrowdMember? Bumped(Vector3 from, Vector3 to, bool seated = false)
    {
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            var member = CurrentFloor.Crowd[i];
            var at = member.Node.Position.XZ;
            if (member != this && member.Seated == seated && Vector2.DistanceSquared(at, to.XZ) < Body * Body
                && Vector2.DistanceSquared(at, to.XZ) < Vector2.DistanceSquared(at, from.XZ) - 1e-6f)
            {
                return member;
            }
        }

        return null;
    }

    // Somebody standing or sitting about the end whom the step comes within a figure's width of, nearer than it was.
    private bool EndIsTaken(Vector3 from, Vector3 to)
    {
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            var member = CurrentFloor.Crowd[i];
            var at = member.Node.Position.XZ;
            if (member != this && !IsWalking(member) && Vector2.Distance(at, Destination.XZ) < SideBySide
                && Vector2.Distance(at, to.XZ) < SideBySide && Vector2.Distance(at, to.XZ) < Vector2.Distance(at, from.XZ) - 1e-3f)
            {
                return true;
            }
        }

        return false;
    }

    // The nearest of those standing still, not sitting, whom the step comes within a figure's width of, nearer than it was,
    // and who do not stand within that width of the walk's end; none within a body's width, whom the steps below go round.
    // The player walking is no one to go round: a walker in his way steps on as before rather than linger in it.
    private CrowdMember? Passed(Vector3 from, Vector3 to)
    {
        var (passed, least) = ((CrowdMember?)null, SideBySide);
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            var member = CurrentFloor.Crowd[i];
            var (at, near) = (member.Node.Position.XZ, Vector2.Distance(member.Node.Position.XZ, to.XZ));
            if (member != this && !member.Seated && !IsWalking(member) && member is not NavObstacle { Moving: true } && near < least
                && Vector2.Distance(at, from.XZ) > Body
                && near < Vector2.Distance(at, from.XZ) - 1e-3f
                && Vector2.Distance(at, Destination.XZ) >= SideBySide)
            {
                (passed, least) = (member, near);
            }
        }

        return passed;
    }

    // The one kept whole, standing still, whose keep-off the step comes into, nearer than it was; not when the walk's end or
    // its next corner lies in it (a walk to a place before him ends there as before), nor when the walker stands already
    // within a body's width of its middle line, where the steps below see to him; nor when there is no floor behind him.
    private NavObstacle? Before(Vector3 from, Vector3 to)
    {
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            if (CurrentFloor.Crowd[i] is NavObstacle { KeptWhole: true, Moving: false, Seated: false } watched)
            {
                var at = watched.Node.Position.XZ;
                var near = OffLine(at, to.XZ);
                return near < SideBySide && near < OffLine(at, from.XZ) - 1e-3f && OffLine(at, from.XZ) > Body
                    && OffLine(at, Destination.XZ) >= SideBySide && OffLine(at, _corners[0].XZ) >= SideBySide
                    && OpenBehind(watched.Node.Position) && !DoorBehind(watched.Node.Position)
                        ? watched
                        : null;
            }
        }

        return null;
    }

    // Open floor round the back of one kept whole, from one side to the other, for a body beyond a figure's width off him:
    // not so behind one who stands just before a wall or a door, where a walker going round would squeeze past his back.
    private bool OpenBehind(Vector3 at)
    {
        var across = new Vector2(Away.Y, -Away.X);
        for (var i = 0; i <= 6; i++)
        {
            var (cos, sin) = (MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6));
            if (CurrentFloor?.IsWalkable(at + (across * cos + Away * sin).AtHeight(0) * (SideBySide + Body)) == false)
            {
                return false;
            }
        }

        return true;
    }

    // A door's way in straight behind one kept whole, a body's width either side of him and within the half-circle a walker
    // going round would take: one who stands before a door walks in by it, and nobody is sent round between him and it. A
    // door a few steps along, that he would not walk straight into, leaves the way round behind him as it is.
    private static bool DoorBehind(Vector3 at)
    {
        const float Deep = SideBySide + Body;
        var behind = new Shape((at.XZ + Away * (Deep / 2)).AtHeight(at.Y + 1), new Vector3(Body, 2, Deep / 2), new Vector2(Away.Y, -Away.X), 0);
        Colliders.Overlapping(behind, Near);
        foreach (var collider in Near)
        {
            if (collider.IsTrigger && collider.Node.Components.Any(component => component is IWayIn))
            {
                return true;
            }
        }

        return false;
    }

    // The nearest point of the middle line of one kept whole's keep-off: from where he stands on toward the camera.
    private static Vector2 OnLine(Vector2 at, Vector2 point)
    {
        var depth = Math.Clamp(Vector2.Dot(point - at, Away), -Lobe, 0);
        return at + Away * depth;
    }

    private static float OffLine(Vector2 at, Vector2 point) => Vector2.Distance(point, OnLine(at, point));

    /// <summary>
    /// What is left of a step along the edge of the keep-off of one kept whole, a little beyond it: round behind him to the
    /// side where the way goes on, or, where it goes on toward the camera beyond the keep-off, on the side of the way ahead;
    /// null when that comes into somebody or off the floor.
    /// </summary>
    private Vector3? RoundBehind(Vector3 start, Vector3 position, NavObstacle watched)
    {
        const float Leeway = 0.005f;
        var at = watched.Node.Position.XZ;
        var line = OnLine(at, start.XZ);
        var radius = Math.Min(SideBySide, Vector2.Distance(line, start.XZ));
        var (step, outward) = ((position - start).XZ, (start.XZ - line).Normalized);
        var along = step - outward * Vector2.Dot(step, outward);
        var (corner, tangent) = (_corners[0].XZ, new Vector2(-outward.Y, outward.X));
        var beyond = Vector2.Dot(corner - at, Away) < -Lobe;

        // Turning one way round the back goes from his right-hand side to his left: that way when the way on lies to the left.
        var side = beyond ? Vector2.Dot(tangent, corner - start.XZ) : -Vector2.Dot(corner - start.XZ, new Vector2(Away.Y, -Away.X));
        var round = tangent * (side < 0 ? -1 : 1) * (step.Length() / 2);
        if (along.Length() < step.Length() / 2 || (!beyond && Vector2.Dot(along, round) < 0))
        {
            along = round;
        }

        var point = start.XZ + along;
        var edge = OnLine(at, point);
        var to = (edge + (point - edge).Normalized * (radius + Leeway)).AtHeight(start.Y);
        return Bumped(start, to) == null && CurrentFloor?.CanStep(start, to) != false ? to : null;
    }

    private bool StandsOnTheEnd(CrowdMember member) =>
        !IsWalking(member) && Vector2.Distance(member.Node.Position.XZ, Destination.XZ) < Body;

    // The walk is over where the agent stands.
    private void EndHere()
    {
        ClearPath();
        Velocity = Vector3.Zero;
        _waited = 0;
    }

    /// <summary>
    /// What is left of a step along the edge of a body that it would come into, or of the room kept about him, a little beyond
    /// it; null when that brings the walker no nearer the next corner, or comes into somebody, or off the floor.
    /// </summary>
    private Vector3? SlideRound(Vector3 start, Vector3 position, CrowdMember body, float radius = Body)
    {
        const float Leeway = 0.005f;
        var (step, outward) = ((position - start).XZ, (start - body.Node.Position).XZ.Normalized);
        var along = step - outward * Vector2.Dot(step, outward);
        var corner = _corners[0].XZ;

        // Round the room kept about one who stands, a step turned straight at him goes on along its edge, on the side of the
        // way ahead. So does one turned straight at one who sits, whom nobody waits for, where the corner lies beyond his body:
        // there the step may win next to nothing on the way while it starts round him, and where that side is shut it goes
        // round the other. A corner within his body's width is walked to as before, or the walker would go to and fro about it.
        var headOn = along.Length() < step.Length() / 2;
        var beyond = Vector2.Distance(corner, body.Node.Position.XZ) > radius + Leeway;
        if (headOn && (radius > Body + Leeway || (body.Seated && beyond)))
        {
            var tangent = new Vector2(-outward.Y, outward.X);
            along = tangent * (Vector2.Dot(tangent, corner - start.XZ) < 0 ? -1 : 1) * (step.Length() / 2);
            if (body.Seated)
            {
                return Round(along, -Leeway) ?? Round(-along, -Leeway);
            }
        }

        return along.LengthSquared() < 1e-6f ? null : Round(along, Leeway);

        Vector3? Round(Vector2 along, float gain)
        {
            var to = (body.Node.Position.XZ + (start.XZ + along - body.Node.Position.XZ).Normalized * (radius + Leeway)).AtHeight(start.Y);
            return Vector2.Distance(to.XZ, corner) < Vector2.Distance(start.XZ, corner) - gain && Bumped(start, to) == null
                && CurrentFloor?.CanStep(start, to) != false
                ? to
                : null;
        }
    }

    /// <summary>
    /// A step turned ever further from the way, to the right first, that keeps clear of everybody on his feet, and with
    /// <paramref name="seated"/> of everybody sitting too, turned then by less than a right angle; null when none does.
    /// </summary>
    private Vector3? StepAside(Vector3 start, Vector2 heading, float stride, bool seated = false)
    {
        // Round one who sits, only steps that still go on: one never waited for is not stepped about in front of, either.
        foreach (var turn in seated ? Turns.AsSpan(0, 4) : Turns)
        {
            var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
            var way = new Vector2(heading.X * cos - heading.Y * sin, heading.X * sin + heading.Y * cos);
            var step = start + way.AtHeight(0) * stride;
            if (Bumped(start, step) == null && (!seated || Bumped(start, step, seated: true) == null) && CurrentFloor?.CanStep(start, step) != false)
            {
                return step;
            }
        }

        return null;
    }
}

using Daywage.Engine.Content;

namespace Daywage.Engine.Navigation;

/// <summary>
/// Walks its node to a destination in scaled time; where there is no floor, in a straight line. The destination is moved to the
/// nearest reachable place, so every walk ends. It never turns the node.
/// </summary>
public sealed class NavAgent : CrowdMember
{
    private const float CornerTolerance = 0.3f;
    private static readonly List<NavAgent> Agents = [];

    // By Avoidance: frames between two looks at the crowd, and the room kept from those ahead (units).
    private static readonly (int Frames, float Room)[] Care = [(0, 0), (16, 1.6f), (8, 2.2f), (4, 2.8f)];

    private readonly List<Vector3> _corners = [];
    private Vector3 _lastPosition;
    private float _sidestep;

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
    /// of a higher one, which step round it.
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

    public void SetDestination(Vector3 point)
    {
        _lastPosition = Node.Position;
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
        _sidestep = 0;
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
            _corners.RemoveAt(0);
        }

        var heading = (_corners[0] - start).XZ.Normalized;
        var position = start.XZ.AtHeight(0).MovedTowards(_corners[0].XZ.AtHeight(0), stride) with { Y = start.Y };
        var arrived = position.XZ == _corners[0].XZ;
        var (every, room) = Care[(int)Avoidance];
        _sidestep = every == 0 ? 0 : frame % every == 0 ? Sidestep(start, heading, room) : _sidestep;
        if (_sidestep != 0 && Vector3.Distance(start, _corners[0]) > room)
        {
            var aside = start + (heading + new Vector2(-heading.Y, heading.X) * _sidestep).Normalized.AtHeight(0) * stride;
            position = CurrentFloor?.IsWalkable(aside) == true ? aside : position;
        }

        if (arrived)
        {
            _corners.RemoveAt(0);
        }

        Velocity = (position - start) / Time.Delta;
        Node.Position = position with { Y = CurrentFloor?.NearestGround(position).Y ?? position.Y };
        _lastPosition = Node.Position;
    }

    // Something else moved the node. On another floor the old destination means nothing, and the walk counts as over.
    private void Replan()
    {
        if (Floors.At(Node.Position) == CurrentFloor)
        {
            SetDestination(Destination);
        }
        else
        {
            ClearPath();
            Join(Floors.At(Node.Position));
        }
    }

    /// <summary>How hard to veer left (positive) or right for those who are close ahead.</summary>
    private float Sidestep(Vector3 position, Vector2 heading, float room)
    {
        var veer = 0f;
        for (var i = 0; i < CurrentFloor?.Crowd.Count; i++)
        {
            var member = CurrentFloor.Crowd[i];
            var offset = (member.Node.Position - position).XZ;
            var givesWay = member is NavAgent other && other.AvoidancePriority > AvoidancePriority;
            if (!givesWay && offset.LengthSquared() < room * room && Vector2.Dot(offset, heading) > 0)
            {
                var toTheLeft = heading.X * offset.Y - heading.Y * offset.X;
                veer -= float.CopySign(1.2f - offset.Length() / room, toTheLeft);
            }
        }

        return Math.Clamp(veer, -0.7f, 0.7f);
    }
}

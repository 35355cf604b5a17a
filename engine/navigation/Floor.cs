using Daywage.Engine.Physics;

namespace Daywage.Engine.Navigation;

/// <summary>Connected walk areas, less the solids that stand on them.</summary>
public sealed class Floor
{
    /// <summary>How far a walker keeps from solids.</summary>
    public const float Clearance = 0.5f;

    private const float LowestObstacle = 0.3f, HighestObstacle = 3.5f;

    /// <summary>Across and in depth: one nearer the camera than this to another's line hides most of his body.</summary>
    private static readonly Vector2 HiddenWithin = new(2, 10);

    /// <summary>In depth: one standing this little nearer the camera, in line, is drawn over most of the body behind him.</summary>
    private const float HiddenBehind = 3;

    private readonly Shape[] _areas;
    private readonly Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);
    private Shape[] _obstacles = [];
    private PathGrid? _grid;

    internal Floor(Shape[] areas)
    {
        _areas = areas;
        foreach (var area in areas)
        {
            (_min, _max) = (Vector2.Min(_min, (area.Center - area.Extent).XZ), Vector2.Max(_max, (area.Center + area.Extent).XZ));
        }
    }

    /// <summary>The agents and standing obstacles that are on this floor.</summary>
    internal List<CrowdMember> Crowd { get; } = [];

    private PathGrid Grid
    {
        get
        {
            Colliders.FileChanges();
            return _grid ??= BuildGrid();
        }
    }

    /// <summary>The nearest point of the walk areas, whatever stands there.</summary>
    public Vector3 NearestGround(Vector3 point)
    {
        var (nearest, least) = (point, float.MaxValue);
        foreach (var area in _areas)
        {
            var candidate = area.Nearest(point);
            var distance = Vector2.Distance(candidate.XZ, point.XZ);
            if (distance < least - 0.01f || (distance < least + 0.01f && candidate.Y > nearest.Y))
            {
                (nearest, least) = (candidate, distance);
            }
        }

        return least < 0.002f ? point with { Y = nearest.Y } : nearest;
    }

    /// <summary>Whether nobody on this floor but <paramref name="self"/> stands within a body's width of a point.</summary>
    public bool HasRoomFor(Vector3 point, Node? self) =>
        Crowd.TrueForAll(member => member.Node == self || member.Seated || Vector2.Distance(member.Node.Position.XZ, point.XZ) >= CrowdMember.Body);

    /// <summary>
    /// Whether one standing at the point would stand in line with somebody else of the floor, seated or not, as a camera looking
    /// along +z sees them: in front of one a little way beyond, or just behind one standing a little nearer the camera, whose
    /// body would then be drawn over half of his.
    /// </summary>
    public bool HidesSomebody(Vector3 point, Node? self) => Crowd.Exists(member => member.Node != self && member.Enabled
        && MathF.Abs(member.Node.Position.X - point.X) < HiddenWithin.X
        && (member.Node.Position.Z > point.Z ? member.Node.Position.Z - point.Z < HiddenWithin.Y : point.Z - member.Node.Position.Z < HiddenBehind));

    /// <summary>
    /// Whether a body as wide as twice the radius, standing at the point, would stand in one of the solids on this floor, as a
    /// counter or a stall; its edge may touch them.
    /// </summary>
    public bool StandsInSolid(Vector3 point, float radius)
    {
        _ = Grid;
        foreach (ref readonly var obstacle in _obstacles.AsSpan())
        {
            if (obstacle.PushOut(point.XZ, radius) != null)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsWalkable(Vector3 point) => Grid.IsOpen(point.XZ) && IsFree(point.XZ);

    /// <summary>
    /// Whether one standing at <paramref name="from"/> can step to the point: it is walkable, or, where he stands off the
    /// walkable cells already (a way pulled straight cuts the corners of cells and can run a little inside a solid's
    /// clearance), it lies on the walk areas and no nearer the solids than he does, so that he can still step out round
    /// somebody rather than only on into him.
    /// </summary>
    public bool CanStep(Vector3 from, Vector3 to) =>
        IsWalkable(to) || (!IsWalkable(from) && NearestGround(to.XZ.AtHeight(0)).XZ == to.XZ && RoomFromSolids(to.XZ) >= RoomFromSolids(from.XZ));

    /// <summary>Whether a walk can go straight from one point to another without running into a solid's clearance.</summary>
    public bool IsOpenWay(Vector3 from, Vector3 to) => Grid.Sees(from.XZ, to.XZ);

    /// <summary>The nearest place where a walker can stand.</summary>
    public Vector3 Snap(Vector3 point) => NearestGround(IsWalkable(point) ? point : Grid.NearestOpen(point.XZ, null).AtHeight(point.Y));

    /// <summary>Replaces the list's content with the corners of a walk, which ends as near to the goal as can be reached.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var start = Snap(from).XZ;
        var goal = IsWalkable(to) && Grid.AreConnected(start, to.XZ) ? to.XZ : Grid.NearestOpen(to.XZ, start);
        corners.Clear();
        foreach (var corner in Grid.FindPath(start, goal))
        {
            corners.Add(NearestGround(corner.AtHeight(from.Y)));
        }
    }

    /// <summary>
    /// Replaces the list's content with the corners of a walk to the goal that keeps a radius off one point, where somebody
    /// stands in the way; false, leaving the list as it was, when there is no such way.
    /// </summary>
    public bool FindPathAround(Vector3 from, Vector3 to, Vector3 avoided, float radius, List<Vector3> corners)
    {
        var start = Snap(from).XZ;
        if (!IsWalkable(to) || !Grid.AreConnected(start, to.XZ) || Grid.FindPathAround(start, to.XZ, avoided.XZ, radius) is not { } way)
        {
            return false;
        }

        corners.Clear();
        foreach (var corner in way)
        {
            corners.Add(NearestGround(corner.AtHeight(from.Y)));
        }

        return true;
    }

    internal void Prepare() => _ = Grid;

    internal bool IsMadeOf(List<Shape> areas) => areas.Count == _areas.Length && areas.TrueForAll(area => _areas.Contains(area));

    internal bool IsAround(Vector3 point, float margin) => Vector2.Distance(Vector2.Clamp(point.XZ, _min, _max), point.XZ) <= margin;

    internal void ForgetGridNear(in Shape obstacle)
    {
        if (_grid != null && IsAround(obstacle.Center, obstacle.Extent.Length() + Clearance))
        {
            _grid = null;
        }
    }

    private PathGrid BuildGrid()
    {
        List<Collider> near = [];
        Colliders.Between(_min.X - Clearance, _max.X + Clearance, near);
        _obstacles = [.. near.Where(collider => collider.IsObstacle).Select(collider => collider.Shape).Where(StandsHere)];
        return new PathGrid(_min, _max, IsFree);
    }

    private bool StandsHere(Shape obstacle) =>
        NearestGround(obstacle.Center).Y is var ground && obstacle.Spans(ground + LowestObstacle, ground + HighestObstacle);

    // How far inside the clearance of the nearest solid a point lies, as what is left of the clearance; the clearance itself
    // when it lies clear of them all.
    private float RoomFromSolids(Vector2 point)
    {
        var room = Clearance;
        foreach (ref readonly var obstacle in _obstacles.AsSpan())
        {
            if (obstacle.PushOut(point, Clearance) is { } outside)
            {
                room = Math.Min(room, Clearance - Vector2.Distance(outside, point));
            }
        }

        return room;
    }

    private bool IsFree(Vector2 point)
    {
        foreach (ref readonly var obstacle in _obstacles.AsSpan())
        {
            if (Math.Abs(obstacle.Center.X - point.X) < obstacle.Half.X + obstacle.Half.Z + obstacle.Radius + Clearance
                && obstacle.PushOut(point, Clearance - 0.02f) != null)
            {
                return false;
            }
        }

        return NearestGround(point.AtHeight(0)).XZ == point;
    }
}

using Daywage.Engine.Physics;

namespace Daywage.Engine.Navigation;

/// <summary>Groups the running walk areas into floors.</summary>
public static class Floors
{
    /// <summary>How far off its ground something may be and still belong to a floor.</summary>
    private const float Reach = 6;

    /// <summary>Areas join across a gap this wide and a step this high.</summary>
    private static readonly Vector3 Joint = new(0.01f, 1.25f, 0.01f);

    /// <summary>How near a door one stands who is about to walk in by it.</summary>
    private const float AboutToWalkIn = 4;

    private static readonly List<WalkArea> Areas = [];
    private static List<Floor> _floors = [];
    private static bool _grouped;

    static Floors() => Colliders.ObstaclesChanged += obstacle =>
    {
        foreach (var floor in _floors)
        {
            floor.ForgetGridNear(obstacle);
        }
    };

    /// <summary>The floor that a point is on or close to.</summary>
    public static Floor? At(Vector3 point)
    {
        if (!_grouped)
        {
            Group();
        }

        var (nearest, least) = ((Floor?)null, Reach);
        foreach (var floor in _floors)
        {
            if (floor.IsAround(point, Reach) && Vector3.Distance(floor.NearestGround(point), point) is var distance && distance <= least)
            {
                (nearest, least) = (floor, distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// A place moved straight across the picture out of the stretch of x from <paramref name="left"/> to
    /// <paramref name="right"/> it lies in: to the nearer end where that can be walked on and <paramref name="fits"/> takes it,
    /// else to the other; null where neither will do.
    /// </summary>
    public static Vector3? OutAcross(Vector3 place, float left, float right, Func<Vector3, bool>? fits = null)
    {
        var (near, far) = place.X - left < right - place.X ? (left, right) : (right, left);
        foreach (var x in (ReadOnlySpan<float>)[near, far])
        {
            var aside = place with { X = x };
            if (At(aside)?.IsWalkable(aside) == true && fits?.Invoke(aside) != false)
            {
                return aside;
            }
        }

        return null;
    }

    /// <summary>
    /// A place to put <paramref name="self"/> down: the point itself, or, when somebody else stands on it (one just come
    /// through the same door), the first place a step or two to a side that nobody stands on and that can be walked on.
    /// With <paramref name="inSight"/>, also a place from which he hides nobody standing a little way beyond him from the
    /// camera, which looks along +z, where there is one: a player let in by a door stands beside the clerk behind her desk.
    /// With <paramref name="outOfTheWayOf"/>, also a place off the straight way from that one to the point while he stands
    /// within a few steps of it, where there is one: one who comes out of a door as the player walks up to it is set down
    /// beside the way in, not in his face.
    /// </summary>
    public static Vector3 RoomBeside(Vector3 point, Node? self, bool inSight = false, Node? outOfTheWayOf = null)
    {
        // Room is looked for where one set down will stand once on the floor, which is the nearest open place to a point off
        // it, as a door's; a step that leaves the floor is taken there too.
        if (At(point) is not { } floor)
        {
            return point;
        }

        ReadOnlySpan<Vector3> steps = [Vector3.Zero, new(1.1f, 0, 0), new(-1.1f, 0, 0), new(0, 0, 1.1f), new(0, 0, -1.1f), new(2.2f, 0, 0), new(-2.2f, 0, 0)];
        if (inSight || outOfTheWayOf != null)
        {
            foreach (var step in steps)
            {
                var place = OnFloor(floor, point + step, step == Vector3.Zero);
                if (floor.HasRoomFor(floor.Snap(place), self) && (!inSight || !floor.HidesSomebody(place, self))
                    && (outOfTheWayOf == null || !OnTheWay(place, outOfTheWayOf.Position, point)))
                {
                    return place;
                }
            }
        }

        foreach (var step in steps)
        {
            var place = OnFloor(floor, point + step, step == Vector3.Zero);
            if (floor.HasRoomFor(floor.Snap(place), self))
            {
                return place;
            }
        }

        return point;
    }

    // A place as it is, where it can be walked on or is the point asked for; else the nearest open place to it.
    private static Vector3 OnFloor(Floor floor, Vector3 place, bool asked) => asked || floor.IsWalkable(place) ? place : floor.Snap(place);

    /// <summary>Whether a place lies within a body's width of the straight way from one standing a few steps from a point to it.</summary>
    private static bool OnTheWay(Vector3 place, Vector3 from, Vector3 to)
    {
        var (way, offset) = ((to - from).XZ, (place - from).XZ);
        if (way.Length() >= AboutToWalkIn)
        {
            return false;
        }

        var along = way.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(offset, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(offset, way * along) < CrowdMember.Body;
    }

    /// <summary>Works out the open cells of every floor now, so that the first walk onto one does not have to mid-play.</summary>
    public static void Prepare()
    {
        if (!_grouped)
        {
            Group();
        }

        foreach (var floor in _floors)
        {
            floor.Prepare();
        }
    }

    internal static void Add(WalkArea area)
    {
        Areas.Add(area);
        Regroup();
    }

    internal static void Remove(WalkArea area)
    {
        Areas.Remove(area);
        Regroup();
    }

    internal static void Regroup() => _grouped = false;

    private static void Group()
    {
        List<Floor> floors = [];
        var left = Areas.ConvertAll(area => area.Shape);
        while (left.Count > 0)
        {
            List<Shape> group = [left[0]];
            left.RemoveAt(0);
            for (var i = 0; i < group.Count; i++)
            {
                var grown = group[i] with { Half = group[i].Half + Joint };
                group.AddRange(left.Where(area => area.Overlaps(grown)));
                left.RemoveAll(group.Contains);
            }

            floors.Add(_floors.Find(floor => floor.IsMadeOf(group)) ?? new Floor([.. group]));
        }

        (_floors, _grouped) = (floors, true);
    }
}

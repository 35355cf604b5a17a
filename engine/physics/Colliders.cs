/*
 * Finds colliders by place without searching the whole world: each running one is listed in the
 * 8-unit strips along x that its extent touches, and ray and overlap queries look through the
 * strips they cross. Refile only queues a changed collider; FileChanges measures it and moves it
 * between strips, and Between runs that first, so queries see what was queued before them. Filing
 * also keeps Bodies, which the trigger step walks, and announces changed obstacles.
 */
namespace Daywage.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Every running collider, filed in strips along x because the world is a long row of scenes.</summary>
public static class Colliders
{
    private const float StripWidth = 8;

    private static readonly Dictionary<int, List<Collider>> Strips = [];
    private static readonly List<Collider> Changed = [];

    static Colliders()
    {
        Runtime.On(Phase.Fixed, Triggers.Step);
        Runtime.Stopped += FileChanges;
    }

    /// <summary>An obstacle appeared in, or left, this space.</summary>
    internal static event Action<Shape>? ObstaclesChanged;

    internal static List<Collider> Bodies { get; } = [];

    /// <summary>The nearest collider that a ray enters, triggers included.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance = 1000, int layerMask = Layers.All)
    {
        direction = direction.Normalized;
        // The cap keeps an endless maxDistance from giving an infinite or NaN end, and holds the
        // strips walked to about 1,250.
        var end = origin.X + direction.X * Math.Min(maxDistance, 10_000);
        List<Collider> near = [];
        Between(Math.Min(origin.X, end), Math.Max(origin.X, end), near);
        RayHit? hit = null;
        foreach (var collider in near.Where(collider => (Layers.Mask(collider.Node.Layer) & layerMask) != 0))
        {
            if (collider.Intersect(origin, direction) is { } distance && distance <= (hit?.Distance ?? maxDistance))
            {
                hit = new RayHit(collider, origin + direction * distance, distance);
            }
        }

        return hit;
    }

    /// <summary>Replaces the list's content with the colliders that overlap a shape.</summary>
    public static void Overlapping(in Shape shape, List<Collider> found)
    {
        Between(shape.Center.X - shape.Extent.X, shape.Center.X + shape.Extent.X, found);
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].Shape.Overlaps(shape))
            {
                // Packs the matches to the front in place: kept never passes i, so no unread entry
                // is overwritten.
                found[kept++] = found[i];
            }
        }

        found.RemoveRange(kept, found.Count - kept);
    }

    /// <summary>Replaces the list's content with the colliders that may reach between two x values.</summary>
    internal static void Between(float left, float right, List<Collider> found)
    {
        FileChanges();
        found.Clear();
        for (int first = StripAt(left), last = StripAt(right), index = first; index <= last; index++)
        {
            if (Strips.TryGetValue(index, out var strip))
            {
                foreach (var collider in strip)
                {
                    // A wide collider is in several strips; only the first one searched reports it.
                    if (index == first || index == StripsOf(collider.Filed).First)
                    {
                        found.Add(collider);
                    }
                }
            }
        }
    }

    internal static void Refile(Collider collider)
    {
        // The shape is measured at filing, so a collider moved ten times before a query is filed
        // once, where it ended.
        if (!collider.AwaitsFiling)
        {
            collider.AwaitsFiling = true;
            Changed.Add(collider);
        }
    }

    internal static void FileChanges()
    {
        foreach (var collider in Changed)
        {
            collider.AwaitsFiling = false;
            File(collider, collider.Filed, collider.IsRunning ? collider.Shape : null);
        }

        Changed.Clear();
    }

    private static void File(Collider collider, Shape? before, Shape? after)
    {
        collider.Filed = after;
        var (from, to) = (StripsOf(before), StripsOf(after));
        // Equal ranges leave the strips alone: a box going from x 1 to 3 to x 2 to 4 stays in
        // strip 0. An emptied strip keeps its list, so the lookup finds each strip filed before.
        for (var index = from.First; index <= from.Last && from != to; index++)
        {
            Strips[index].Remove(collider);
        }

        for (var index = to.First; index <= to.Last && from != to; index++)
        {
            if (!Strips.TryGetValue(index, out var strip))
            {
                Strips[index] = strip = [];
            }

            strip.Add(collider);
        }

        if (after == null)
        {
            Bodies.Remove(collider);
        }
        else if (before == null && collider.IsBody)
        {
            // Only a collider that was not filed before is added, so IsBody must be set by then.
            Bodies.Add(collider);
        }

        if (collider.IsObstacle && before != after)
        {
            // A moved obstacle is told as its old shape, then its new one; one that appears or
            // leaves gives the same shape twice. Handlers run while Changed is being walked, so
            // they must not refile or query colliders.
            ObstaclesChanged?.Invoke(before ?? after!.Value);
            ObstaclesChanged?.Invoke(after ?? before!.Value);
        }
    }

    /// <summary>
    /// Floor rather than a bare cast: x -1 falls in strip -1, while a cast would put it in strip 0
    /// beside x 1.
    /// </summary>
    private static int StripAt(float x) => (int)MathF.Floor(x / StripWidth);

    /// <summary>
    /// Null gives an empty range, so loops over it do nothing.
    /// </summary>
    private static (int First, int Last) StripsOf(Shape? filed) =>
        filed is { } shape ? (StripAt(shape.Center.X - shape.Extent.X), StripAt(shape.Center.X + shape.Extent.X)) : (0, -1);
}

namespace Daywage.Engine.Rendering;

/// <summary>Files visuals by x, along which the scenes lie side by side, so that a frame looks only at those near the camera.</summary>
internal static class VisualIndex
{
    private const float ColumnWidth = 64;

    // Columns beyond these take in everything further out, so that a camera at any x, however far, looks at a few of them.
    private const int LastColumn = 1 << 24, FirstColumn = -LastColumn;
    private const float Reach = CameraView.Far * 1.5f;

    private static readonly Dictionary<int, List<Visual>> Columns = [];
    private static readonly List<Visual> Wide = [];
    private static readonly List<Visual> Touched = [];

    static VisualIndex()
    {
        Runtime.On(Phase.Cameras, Refile);
        Runtime.Stopped += Refile;
    }

    public static void Touch(Visual visual)
    {
        if (visual.IsRunning && !visual.Place.Touched)
        {
            visual.Place.Touched = true;
            Touched.Add(visual);
        }
    }

    public static void Remove(Visual visual)
    {
        if (visual.Place.Column is { } column)
        {
            var last = column[visual.Place.Index] = column[^1];
            last.Place.Index = visual.Place.Index;
            column.RemoveAt(column.Count - 1);
            visual.Place.Column = null;
        }
    }

    /// <summary>Fills a list with what is in view, oldest first.</summary>
    public static void Collect(in Frustum frustum, float x, List<Visual> seen)
    {
        Refile();
        seen.Clear();
        Collect(frustum, Wide, seen);
        for (var key = ColumnAt(x - Reach); key <= ColumnAt(x + Reach); key++)
        {
            if (Columns.TryGetValue(key, out var column))
            {
                Collect(frustum, column, seen);
            }
        }

        seen.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
    }

    private static int ColumnAt(float x) =>
        float.IsNaN(x) ? 0 : (int)Math.Clamp(MathF.Floor(x / ColumnWidth), FirstColumn, LastColumn);

    private static void Collect(in Frustum frustum, List<Visual> column, List<Visual> seen)
    {
        foreach (var visual in column)
        {
            if (frustum.Sees(visual.Place.Bounds))
            {
                seen.Add(visual);
            }
        }
    }

    private static void Refile()
    {
        foreach (var visual in Touched)
        {
            visual.Place.Touched = false;
            if (!visual.IsRunning)
            {
                continue;
            }

            var bounds = visual.Place.Bounds = visual.WorldBounds;
            var key = ColumnAt(bounds.Center.X);
            var column = bounds.Size.X > ColumnWidth ? Wide : Columns.GetValueOrDefault(key) ?? (Columns[key] = []);
            if (column != visual.Place.Column)
            {
                Remove(visual);
                (visual.Place.Column, visual.Place.Index) = (column, column.Count);
                column.Add(visual);
            }
        }

        Touched.Clear();
    }

    /// <summary>Where one visual is filed.</summary>
    internal struct Place
    {
        public List<Visual>? Column;
        public int Index;
        public Bounds Bounds;
        public bool Touched;
    }
}

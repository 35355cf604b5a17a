namespace Daywage.Game;

/// <summary>
/// Where the tutorial's note and arrow stand beside a target: the place, among a few around it, that hides the least
/// of the texts on screen, so that the rows a step speaks of stay readable. In canvas units, y up.
/// </summary>
public static class NotePlacement
{
    public const float ArrowGap = 62;
    public const float NoteGap = 130;
    public const float ScreenMargin = 24;

    /// <summary>
    /// The cost of a spot that hides the target, where a note pushed in by the screen's edge lies on its arrow, or whose
    /// arrow is off the screen.
    /// </summary>
    private const float Hidden = 1e9f;

    /// <summary>
    /// The cost, by area, of an arrow that stands on another button or has one between it and the target, and so seems to
    /// point at it: far above hiding text, well below hiding the target.
    /// </summary>
    private const float Misleads = 1000;

    /// <summary>
    /// The cost, by area, of standing out past the nearest place: an arrow with a gap before its target seems to point at
    /// what lies in the gap, so it steps out only to keep a good deal of text readable.
    /// </summary>
    private const float SteppingOut = 3000;

    /// <summary>How far in from the note's end an arrow at that end stands, clear of its rounded corner.</summary>
    private const float EndRoom = 24;

    /// <summary>The share of the arrow's box that its drawing fills; a note may touch the rest.</summary>
    private const float ArrowCore = 0.5f;

    /// <summary>0 centres the note past the arrow, ±1 moves the arrow to one of its ends, ±2 puts it beside the arrow.</summary>
    private static readonly int[] Slides = [0, -1, 1, -2, 2];

    /// <summary>The room between an arrow and a note that stands beside it.</summary>
    private const float BesideGap = 12;

    /// <summary>A step out past a row of text that lies close along the target, such as a hint under a button.</summary>
    private static readonly float[] Steps = [0, 110];

    /// <summary>A side of the target, as the way from the target to the arrow.</summary>
    public enum Side { Above, Below, Left, Right }

    /// <summary>A text on screen, and how much it matters that it stays readable.</summary>
    public readonly record struct Text(Rect Box, float Weight = 1);

    /// <summary>One way to stand: the side, how much farther out than the nearest the arrow stands, and the note's centre.</summary>
    public readonly record struct Spot(Side Side, float Farther, Vector2 Note)
    {
        public Vector2 Arrow(Rect target) => Edge(target, Side) + Away(Side) * (ArrowGap + Farther);
    }

    /// <summary>
    /// Picks a spot for a note of <paramref name="note"/> size beside the target moved by <paramref name="offset"/>. The
    /// side with more room comes first, as it reads most naturally; another wins only when it hides less text. No spot
    /// covers the target, nor puts the arrow on it; none that can help it lets the arrow rest on or point across one of the
    /// <paramref name="others"/>, the things besides the target that a player could press.
    /// </summary>
    public static Spot Choose(Rect bounds, Vector2 offset, Vector2 note, float arrow, Vector2 screen, IReadOnlyList<Text> texts, IReadOnlyList<Rect>? others = null)
    {
        var target = bounds with { X = bounds.X + offset.X, Y = bounds.Y + offset.Y };
        Span<Side> order = target.Center.Y > 0 ? [Side.Below, Side.Left, Side.Right, Side.Above] : [Side.Above, Side.Left, Side.Right, Side.Below];
        if (target.Center.X < 0)
        {
            (order[1], order[2]) = (order[2], order[1]);
        }

        Spot best = default;
        var bestCost = float.PositiveInfinity;
        var rank = 0;
        foreach (var side in order)
        {
            foreach (var farther in Steps)
            {
                foreach (var slide in Slides)
                {
                    var spot = new Spot(side, farther, NoteAt(target, side, farther, slide, note, arrow, screen));
                    var pointer = Rect.Around(spot.Arrow(target), new(arrow));
                    var cover = Rect.Around(spot.Note, note);
                    var core = Rect.Around(pointer.Center, pointer.Size * ArrowCore);
                    var cost = Cost(cover, target, texts) + Cost(pointer, target, texts) + (Overlap(cover, core) > 0 || !OnScreen(core, screen) ? Hidden : 0)
                        + (others == null ? 0 : Crossed(Reach(target, side, core), others) * Misleads) + (farther > 0 ? SteppingOut : 0) + rank++;
                    if (cost < bestCost)
                    {
                        (best, bestCost) = (spot, cost);
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The point on the target's edge that the arrow points at.</summary>
    public static Vector2 Edge(Rect target, Side side) => side switch
    {
        Side.Above => new(target.Center.X, target.Max.Y),
        Side.Below => new(target.Center.X, target.Min.Y),
        Side.Left => new(target.Min.X, target.Center.Y),
        _ => new(target.Max.X, target.Center.Y),
    };

    /// <summary>The unit step from the target towards the arrow.</summary>
    public static Vector2 Away(Side side) => side switch
    {
        Side.Above => Vector2.UnitY,
        Side.Below => -Vector2.UnitY,
        Side.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    // A slide of 0 centres the note on the arrow; -1 and +1 move the arrow to one end of it, to step past text; -2 and +2
    // set it beside the arrow, in the gap before the target, where the room past the arrow is full.
    private static Vector2 NoteAt(Rect target, Side side, float farther, int slide, Vector2 note, float arrow, Vector2 screen)
    {
        var half = note / 2;
        var away = Away(side);
        var across = new Vector2(MathF.Abs(away.Y), MathF.Abs(away.X));
        Vector2 center;
        if (Math.Abs(slide) == 2)
        {
            var beside = arrow / 2 + BesideGap + Vector2.Dot(half, across);
            center = Edge(target, side) + away * (ArrowGap + farther) + across * beside * Math.Sign(slide);
        }
        else
        {
            center = Edge(target, side) + away * (NoteGap + farther + Vector2.Dot(half, Vector2.Abs(away)));
            var spread = Math.Max(0, Vector2.Dot(half, across) - arrow / 2 - EndRoom);
            center += across * spread * slide;
        }

        var reach = Vector2.Max(Vector2.Zero, screen / 2 - half - new Vector2(ScreenMargin));
        return Vector2.Clamp(center, -reach, reach);
    }

    // The arrow's drawing and the gap between it and the target's edge: what the eye follows to find the target.
    private static Rect Reach(Rect target, Side side, Rect core)
    {
        var edge = Edge(target, side);
        var across = new Vector2(MathF.Abs(Away(side).Y), MathF.Abs(Away(side).X)) * core.Size / 2;
        return Rect.FromCorners(Vector2.Min(edge - across, core.Min), Vector2.Max(edge + across, core.Max));
    }

    private static bool OnScreen(Rect box, Vector2 screen) => Rect.Around(Vector2.Zero, screen) is var all
        && box.Min.X >= all.Min.X && box.Min.Y >= all.Min.Y && box.Max.X <= all.Max.X && box.Max.Y <= all.Max.Y;

    private static float Crossed(Rect reach, IReadOnlyList<Rect> others)
    {
        var area = 0f;
        foreach (var other in others)
        {
            area += Overlap(reach, other);
        }

        return area;
    }

    private static float Cost(Rect cover, Rect target, IReadOnlyList<Text> texts)
    {
        // Hiding the target is never worth it; text is weighed by the area hidden.
        var cost = Overlap(cover, target) > 0 ? Hidden : 0;
        foreach (var text in texts)
        {
            cost += Overlap(cover, text.Box) * text.Weight;
        }

        return cost;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}

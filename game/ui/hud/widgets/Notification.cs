namespace Daywage.Game;

/// <summary>
/// A short notice that rises, stays a moment and fades. While a talk's or a question's window, or the rows of a venue's list,
/// are open where it would pass, it rises above them instead, over the set rather than over the lines being read. A long
/// one that would cross the HUD's to-do list or the action button at its height moves sideways into the room between them.
/// </summary>
public sealed class Notification : Component
{
    private Label? _text;

    /// <summary>Canvas units that it rises by, and the seconds that it takes.</summary>
    private const float Rise = 100, RiseSeconds = 0.5f;

    /// <summary>Canvas units kept between it and a talk's window.</summary>
    private const float Margin = 12;

    private double _shownAt;

    /// <summary>The rows of the venues' lists, such as a menu's dishes, each with its window: a passing line keeps clear of
    /// them while that window shows.</summary>
    public static readonly List<(Node Rows, IPanel Window)> KeepClearOf = [];

    /// <summary>The parts of the HUD at the screen's sides, low down where the lines pass, such as the to-do list: a line
    /// moves sideways off them, and, where it cannot clear both, off the one on the left, whose rows are read.</summary>
    public static readonly List<Node> KeepBeside = [];

    public void OnShow(string value, float delay)
    {
        _text ??= Node.Child<Label>("text");
        _text.Text = value;
        _shownAt = Time.Now;
        Node.Rect.Offset = Vector2.Zero;
        Place();
        Node.Group.Alpha = 1;
        Node.Group.FadeTo(0, 0.5f).WithDelay(delay).OnComplete(() => UiManager.instance.notificationPool.Remove(this));
    }

    /// <summary>
    /// How far to raise a box, in canvas units, that will rise by <paramref name="rise"/> from where it stands, so that no
    /// part of its way lies over an open talk's or question's window, or a venue's rows: above the highest that it meets.
    /// </summary>
    public static float ClearOfTalk(Rect box, float rise)
    {
        var lift = 0f;
        var rows = KeepClearOf.Where(part => part.Window.isShow && part.Rows.ActiveInTree).Select(part => part.Rows.Rect.Bounds).Where(bounds => bounds is { Width: > 0, Height: > 0 });
        foreach (var window in UiManager.OpenTalkBoxes().Concat(rows).OrderBy(window => window.Y))
        {
            var way = new Rect(box.X, box.Y + lift, box.Width, box.Height + rise);
            if (way.Overlaps(window))
            {
                lift = window.Max.Y + Margin - box.Y;
            }
        }

        return lift;
    }

    /// <summary>
    /// How far to move a box sideways, in canvas units, so that on its way up by <paramref name="rise"/> it crosses none of
    /// the parts to keep beside: as little as clears them.
    /// </summary>
    public static float ClearOfSides(Rect box, float rise)
    {
        var (left, right) = (float.NegativeInfinity, float.PositiveInfinity);
        var middle = box.X + box.Width / 2;
        foreach (var part in KeepBeside.Where(part => part.ActiveInTree).Select(part => part.Rect.Bounds))
        {
            if (part is not { Width: > 0, Height: > 0 } || part.Y > box.Max.Y + rise || part.Max.Y < box.Y)
            {
                continue;
            }

            if (part.X + part.Width / 2 < middle)
            {
                left = Math.Max(left, part.Max.X + Margin);
            }
            else
            {
                right = Math.Min(right, part.X - Margin);
            }
        }

        if (box.X < left)
        {
            return left - box.X;
        }

        return box.Max.X > right ? Math.Max(right - box.Max.X, left - box.X) : 0;
    }

    // After everything else in the frame, so that a window that opens or grows in it is met at once.
    protected override void LateStep() => Place();

    private void Place()
    {
        var rect = Node.Rect;
        var progress = Math.Clamp((float)(Time.Now - _shownAt) / RiseSeconds, 0, 1);
        var risen = Rise * (1 - (1 - progress) * (1 - progress));
        var atStart = rect.Bounds with { X = rect.Bounds.X - rect.Offset.X, Y = rect.Bounds.Y - rect.Offset.Y };
        var lift = ClearOfTalk(atStart, Rise);
        rect.Offset = new Vector2(ClearOfSides(atStart with { Y = atStart.Y + lift }, Rise), lift + risen);
    }
}

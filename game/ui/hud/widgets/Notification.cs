namespace Daywage.Game;

/// <summary>
/// A short notice that rises, stays a moment and fades. While a talk's or a question's window, or a venue's window with its
/// title and rows, are open where it would pass, it rises above them instead, over the set rather than over the lines being
/// read; above a venue's window it keeps off the status panel too, moving along the top and wrapping to fit the room there.
/// </summary>
public sealed class Notification : Component
{
    private Label? _text;

    /// <summary>Canvas units that it rises by, and the seconds that it takes.</summary>
    private const float Rise = 100, RiseSeconds = 0.5f;

    /// <summary>Canvas units kept between it and a talk's window.</summary>
    private const float Margin = 12;

    private double _shownAt;
    private Tween? _fade;

    /// <summary>Seconds that a line taken back takes to fade.</summary>
    private const float WithdrawSeconds = 0.15f;

    /// <summary>The venues' windows, such as a menu, each by its sheet (its title and its rows): a passing line keeps clear
    /// of them while that window shows.</summary>
    public static readonly List<(Node Sheet, IPanel Window)> KeepClearOf = [];

    /// <summary>The widest that a line may be, as authored; above a venue's window it may wrap narrower.</summary>
    private float? _authoredWidth;

    public void OnShow(string value, float delay)
    {
        _text ??= Node.Child<Label>("text");
        _text.Text = value;
        _shownAt = Time.Now;
        Node.Rect.Offset = Vector2.Zero;
        Place();
        Node.Group.Alpha = 1;
        Fade(0.5f, delay);
    }

    /// <summary>When the line was last shown: a box is used again for later lines.</summary>
    public double ShownAt => _shownAt;

    /// <summary>
    /// Takes back the line shown at <paramref name="shownAt"/> before its time, once what it says no longer holds; nothing once
    /// it has gone, or the box shows another line.
    /// </summary>
    public void Withdraw(double shownAt)
    {
        if (shownAt == _shownAt && UiManager.instance.notificationPool.InUse.Contains(this))
        {
            Fade(WithdrawSeconds, 0);
        }
    }

    private void Fade(float seconds, float delay)
    {
        _fade?.Kill();
        _fade = Node.Group.FadeTo(0, seconds).WithDelay(delay).OnComplete(() => UiManager.instance.notificationPool.Remove(this));
    }

    /// <summary>
    /// How far to raise a box, in canvas units, that will rise by <paramref name="rise"/> from where it stands, so that no
    /// part of its way lies over an open talk's or question's window, or a venue's rows: above the highest that it meets.
    /// </summary>
    public static float ClearOfTalk(Rect box, float rise)
    {
        var lift = 0f;
        var rows = KeepClearOf.Where(part => part.Window.isShow && part.Sheet.ActiveInTree).Select(part => part.Sheet.Rect.Bounds).Where(bounds => bounds is { Width: > 0, Height: > 0 });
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
    /// Where a box lifted clear of a venue's window, rising by <paramref name="rise"/>, keeps off the status panel's
    /// <paramref name="hud"/> parts within <paramref name="screen"/>: how far to move it sideways, and the widest it may be
    /// there (null for as wide as it is). It stays where it is when its way meets none; else it moves right of the parts it
    /// meets, wrapping narrower to fit the room up to the screen's edge; where that room is too narrow for a few words, it stays.
    /// </summary>
    public static (float Shift, float? Width) ClearOfHud(Rect box, float rise, IEnumerable<Rect> hud, Rect screen)
    {
        var way = box with { Height = box.Height + rise };
        var met = hud.Where(part => part is { Width: > 0, Height: > 0 } && part.Overlaps(way)).ToList();
        if (met.Count == 0)
        {
            return (0, null);
        }

        var left = met.Max(part => part.Max.X) + Margin;
        var room = screen.Max.X - Margin - left;
        if (room < box.Height * 4)
        {
            return (0, null);
        }

        // The box stands on its middle, so a narrower one starts farther right.
        var width = Math.Min(box.Width, room);
        return (left - (box.Center.X - width / 2), box.Width > room ? room : null);
    }

    /// <summary>The status panel's parts that show, in canvas units.</summary>
    private static IEnumerable<Rect> StatusParts() =>
        PropertyPanel.Instance is { isShow: true } status && status._myTransform.Find("LeftAxis") is { } axis
            ? axis.Children.Where(part => part.ActiveInTree).Select(part => part.Rect.Bounds)
            : [];

    // After everything else in the frame, so that a window that opens or grows in it is met at once.
    protected override void LateStep() => Place();

    private void Place()
    {
        var rect = Node.Rect;
        _authoredWidth ??= rect.MaxSize.X;
        var progress = Math.Clamp((float)(Time.Now - _shownAt) / RiseSeconds, 0, 1);
        var risen = Rise * (1 - (1 - progress) * (1 - progress));
        var atStart = rect.Bounds with { X = rect.Bounds.X - rect.Offset.X, Y = rect.Bounds.Y - rect.Offset.Y };
        var lift = ClearOfTalk(atStart, Rise);
        var (shift, width) = (0f, (float?)null);
        if (lift > 0 && KeepClearOf.Any(part => part.Window.isShow && part.Sheet.ActiveInTree))
        {
            // Worked out from the line at its authored width, which it takes again wherever there is room for it.
            var wrappedAt = rect.MaxSize.X;
            rect.MaxSize = rect.MaxSize with { X = _authoredWidth.Value };
            var unwrapped = rect.PreferredWidth;
            rect.MaxSize = rect.MaxSize with { X = wrappedAt };
            var whole = atStart with { X = atStart.Center.X - unwrapped / 2, Width = unwrapped };
            (shift, width) = ClearOfHud(whole with { Y = whole.Y + lift }, Rise, StatusParts(), Rect.Around(Vector2.Zero, Canvas.Size));
        }

        var maxWidth = width ?? _authoredWidth.Value;
        if (rect.MaxSize.X != maxWidth)
        {
            rect.MaxSize = rect.MaxSize with { X = maxWidth };
        }

        rect.Offset = new Vector2(shift, lift + risen);
    }
}

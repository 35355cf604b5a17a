namespace Daywage.Game;

/// <summary>
/// A short notice that rises, stays a moment and fades. While a talk's or a question's window, or the rows of a venue's list,
/// are open where it would pass, it rises above them instead, over the set rather than over the lines being read; and above the
/// tip that names what the action button would use, which shows at the foot of the screen as most refusals are told. Where a
/// venue's window stands open, it comes to rest above the window's top edge, clear of its title too, where the screen has
/// room for it there.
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

    /// <summary>The rows of the venues' lists, such as a menu's dishes, each with the frame of its window, title and all, and
    /// the window: a passing line keeps its way clear of the rows, and rests clear of the frame, while that window shows.</summary>
    public static readonly List<(Node Rows, Node Frame, IPanel Window)> KeepClearOf = [];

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
    /// part of its way lies over an open talk's or question's window, a venue's rows or the action button's tip: above the
    /// highest that it meets.
    /// </summary>
    public static float ClearOfTalk(Rect box, float rise)
    {
        var lift = 0f;
        var open = KeepClearOf.Where(part => part.Window.isShow && part.Rows.ActiveInTree).ToList();
        var rows = open.Select(part => part.Rows.Rect.Bounds).Where(bounds => bounds is { Width: > 0, Height: > 0 });
        var tip = UiManager.instance.CommonTipBounds is { } bounds ? [bounds] : Array.Empty<Rect>();
        foreach (var window in UiManager.OpenTalkBoxes().Concat(rows).Concat(tip).OrderBy(window => window.Y))
        {
            var way = new Rect(box.X, box.Y + lift, box.Width, box.Height + rise);
            if (way.Overlaps(window))
            {
                lift = window.Max.Y + Margin - box.Y;
            }
        }

        // Where it comes to rest, it lies over no open venue window's title or edge either, so long as it then still shows
        // whole below the top of the screen; it may pass over the window's top on its way up. Not while another window, such
        // as the offer of an ad, stands in front of the venue's: the line then keeps its low place, below that window's title.
        foreach (var frame in open.Where(part => InFront(part.Frame)).Select(part => part.Frame.Rect.Bounds)
            .Where(bounds => bounds is { Width: > 0, Height: > 0 }).OrderBy(frame => frame.Y))
        {
            var rest = new Rect(box.X, box.Y + lift + rise, box.Width, box.Height);
            if (rest.Overlaps(frame) && frame.Max.Y + Margin + box.Height <= Canvas.Size.Y / 2)
            {
                lift = MathF.Max(lift, frame.Max.Y + Margin - box.Y - rise);
            }
        }

        return lift;
    }

    /// <summary>Whether the window that the node is part of is the front one of those shown: one opened later stands before
    /// it.</summary>
    private static bool InFront(Node part)
    {
        var window = part;
        while (window.Parent is { } parent && parent.Name != PanelList.Windows)
        {
            window = parent;
        }

        return window.Parent is not { } windows
            || windows.Children.SkipWhile(other => other != window).Skip(1).All(other => !other.ActiveInTree || other.Get<CanvasGroup>() is not { Shown: true });
    }

    // After everything else in the frame, so that a window that opens or grows in it is met at once.
    protected override void LateStep() => Place();

    private void Place()
    {
        var rect = Node.Rect;
        var progress = Math.Clamp((float)(Time.Now - _shownAt) / RiseSeconds, 0, 1);
        var risen = Rise * (1 - (1 - progress) * (1 - progress));
        var atStart = rect.Bounds with { Y = rect.Bounds.Y - rect.Offset.Y };
        rect.Offset = new Vector2(0, ClearOfTalk(atStart, Rise) + risen);
    }
}

using Daywage.Engine.Figures;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Game;

/// <summary>
/// A townsperson's name over his head, or the name of a thing. Where two names would meet on the screen, the one farther from
/// the camera rises over the nearer, so that neither is read through the other; a name that the screen's edge would cut moves
/// in beside it while its owner is in view. It always faces the street, so that it never reads backwards.
/// </summary>
public sealed class NamePlate : Component
{
    /// <summary>Pixels between two names, one over the other: a clear strip, so that their rounded ends never read as one.</summary>
    private static float Gap => 12 * Canvas.Scale;

    /// <summary>Pixels kept between a name and the screen's side.</summary>
    private const float Margin = 6;

    /// <summary>Canvas units from the top that the HUD's buttons, bars and the lines under them take.</summary>
    public const float TopRows = 215;

    /// <summary>Canvas units from the bottom that the stick, the action button and the to-do list take.</summary>
    private const float BottomRows = 180;

    /// <summary>How quickly a name falls back to its place, per second.</summary>
    private const float Speed = 10;

    private static readonly List<NamePlate> Shown = [];

    /// <summary>Parts of the HUD that stand over the world below its top rows, such as the hints under the buttons: while one is
    /// shown, a name that would fall under it stands just below it instead.</summary>
    public static readonly List<Node> KeepClearOf = [];

    /// <summary>The HUD's controls at the foot of the screen, the stick and the action button: a name that would fall on one
    /// rises clear of it, as of a nearer name, and stays over its owner's side of the screen.</summary>
    public static readonly List<Node> RiseClearOf = [];

    /// <summary>Things of the world drawn over every name, such as the works bus's countdown dial, each with half its size in
    /// world units: while one is shown, a name that meets it rises clear of it, as of a nearer name. The name of what it stands
    /// on stays, since that stands clear below it.</summary>
    public static readonly List<(Node Node, float Half)> RiseOver = [];

    /// <summary>The holders of the marks over heads, such as a task on offer: a name that meets one rises clear of it, as of a
    /// nearer name, and one that rises keeps clear of its own owner's too, rather than rising into it.</summary>
    public static readonly List<Node> Marks = [];

    /// <summary>Half the size of a mark over a head, in world units, and how far above its foot, where it stands, its middle is.</summary>
    public static readonly Vector2 MarkHalf = new(0.75f, 0.85f);

    public const float MarkMiddle = 0.8f;

    /// <summary>The marks over heads that show, wherever they stand: not one faded out with its owner from a close-up.</summary>
    public static IEnumerable<Node> MarksShown => Marks.Where(holder => holder.ActiveInTree).SelectMany(holder => holder.Children)
        .Where(mark => mark.ActiveInTree && mark.Get<Sprite>() is not ({ Tint.A: < 0.05f } or { Enabled: false }));

    /// <summary>World units below where a name stands: the head and the chest of whom it names.</summary>
    private static readonly float[] BodyPoints = [1.0f, 2.6f];

    /// <summary>Seconds the set must go on covering someone before his name goes, so that it does not blink off while he walks
    /// past behind something; a name that comes up over someone already covered never shows.</summary>
    private const float HideAfter = 0.3f;

    /// <summary>The names over heads that are up, wherever they stand, but for those of people hidden behind the set.</summary>
    public static IReadOnlyList<NamePlate> Showing => [.. Shown.Where(plate => !plate._hidden)];

    /// <summary>
    /// Half the width of what it names along the street, in world units: the name moves in while any of that is in view, so a
    /// bus half in the picture keeps its name whole over its visible part.
    /// </summary>
    public float Body { get; set; }

    private WorldText _text = null!;
    private Node _black = null!;
    private Vector3 _home;

    /// <summary>Whom the name is over, once he has a body; a thing's name has none.</summary>
    private Node? _person;

    /// <summary>Whether the person is hidden behind the set, as behind a cart, so that his name is not shown.</summary>
    private bool _hidden;

    /// <summary>Whether he was hidden, as last looked at: not a name crowded out.</summary>
    private bool _behind;

    /// <summary>Whether a nearer name takes the only room there is for this one, so that it does not show.</summary>
    private bool _crowdedOut;

    /// <summary>How long the set has covered him, in seconds, or null before the name has been placed since it came up.</summary>
    private float? _coveredFor;

    /// <summary>World units: along the street, and up.</summary>
    private Vector2 _moved;

    /// <summary>World units the name stands higher than its place, to clear its owner's hat.</summary>
    private float _overHat;

    private const float HatGap = 0.04f;

    /// <summary>World units along the street the name stands beside its owner's head, as last placed, rather than come down
    /// onto his hat: the mark over his head keeps beside where the name would have stood.</summary>
    private float _besideHead;

    /// <summary>World units the name may stand over its place before it meets the HUD's top rows, as last placed.</summary>
    private float _ceiling = float.MaxValue;

    /// <summary>Whether the mark over its owner's head stands beside the name, clear of the HUD's top rows.</summary>
    private bool _markBeside;

    /// <summary>Whether the mark over its owner's head may show, as it may but while he is hidden.</summary>
    private bool _markShown = true;

    /// <summary>The mark over its owner's head, such as a task on offer, and where it stands before it rises with the name.</summary>
    private (Node Node, Vector3 Home)? _mark;

    /// <summary>What a figure wears or shows on his head: arms raised over it do not lift his name.</summary>
    public static readonly string[] HeadSlots = ["head", "hair", "hairBack", "hat"];

    protected override void OnCreated()
    {
        _black = Node.Child("black");
        _text = _black.Child("text").Require<WorldText>();
        _home = Node.LocalPosition;
    }

    protected override void OnEnabled()
    {
        Shown.Add(this);
        _coveredFor = null;
        _overHat = 0;
    }

    protected override void OnDisabled()
    {
        Shown.Remove(this);
        ShowMark(true);
    }

    // Placed once the camera has moved for the frame, or a name would be placed for the picture before and cut by the edge of
    // this one while the camera slides, as on an escalator.
    static NamePlate() => Runtime.On(Phase.Layout, PlaceAll);

    private static void PlaceAll()
    {
        var plates = Shown.Where(plate => plate.IsRunning).ToArray();
        // Who is hidden is settled for every name before any is placed: a mark that comes back with its owner as he steps out
        // from behind something is there for the names placed before his, which rise clear of it in the same frame rather than
        // lie over it for one.
        foreach (var plate in plates)
        {
            plate.Reveal();
        }

        // The names that others give way to are placed first, whom the button reaches and then the nearer, since a name that
        // gives way goes by where they stand: placed before them, it would go by where they stood a frame ago, and lie over one
        // that has just come up or stepped aside for that frame.
        foreach (var plate in plates)
        {
            plate._ofSelected = plate.OfSelected;
        }

        foreach (var plate in plates.OrderBy(plate => plate._ofSelected ? 0 : 1).ThenBy(plate => Seen(plate.Base)?.Depth ?? float.MaxValue))
        {
            plate.Place();
        }
    }

    private void Reveal()
    {
        var was = _behind;
        _hidden = _behind = IsPersonHidden();
        _black.Active = !_hidden;
        // The mark over his head goes with him too, or it would float over the set where nobody is.
        if (_hidden || was)
        {
            ShowMark(!_hidden);
        }
    }

    private void Place()
    {
        if (_hidden)
        {
            return;
        }

        ClearHat();
        // A name keeps up with the side of the screen at once, or it would trail a moving bus past the edge; it rises clear of
        // another at once too, and falls back smoothly.
        var goal = Goal();
        if (_crowdedOut)
        {
            (_hidden, _black.Active) = (true, false);
            ShowMark(MarkBeside());
            return;
        }

        var y = goal.Y > _moved.Y ? goal.Y : _moved.Y + (goal.Y - _moved.Y) * Math.Min(1, Time.Delta * Speed);
        // Nor does it stay under the HUD's top rows while it falls, as when the camera closes in on a talk and a rise held
        // from the wider picture would take it up there.
        if (y > goal.Y)
        {
            y = Math.Min(y, Math.Max(goal.Y, _ceiling));
        }

        // Falling back, it never passes through a mark over a head, nor through a nearer name or the player, as when the one it
        // rose over walks off from under it while it stands over another beside him too: it drops straight to its place instead.
        if (y > goal.Y && (OverMark(Home + new Vector3(goal.X, y, 0)) || OverNearer(Home + new Vector3(goal.X, y, 0))))
        {
            y = goal.Y;
        }

        // Nor does it linger under the HUD's top rows on its way down, as while the camera swings into a close-up, nor under a
        // panel that stands below them, such as the "Where to go" hints: held at the rows, it would lie under one.
        if (y > goal.Y && (UnderTopRows(Home + new Vector3(goal.X, y, 0)) || UnderPanel(Home + new Vector3(goal.X, y, 0))))
        {
            y = goal.Y;
        }

        _moved = new Vector2(goal.X, y);
        Node.Position = Home + new Vector3(_moved, 0);
        Node.Rotation = Quaternion.Identity;
        ShowMark(MarkBeside());
    }

    /// <summary>
    /// Where the mark over his head would reach under the HUD's top rows, as over someone the camera has closed in on for a
    /// talk, it stands beside his name instead, on the side towards the middle of the screen and no higher than the rows;
    /// where it would stand there over somebody's head, or off the screen, it gives way until there is room.
    /// </summary>
    /// <returns>Whether the mark may show.</returns>
    private bool MarkBeside()
    {
        _markBeside = false;
        if (_mark is not var (mark, _) || !mark.ActiveInTree || Seen(Node.Position) is not var (at, perUnit, _))
        {
            return true;
        }

        var highest = Screen.Size.Y - TopRows * Canvas.Scale;
        var middle = mark.Position + Vector3.UnitY * MarkMiddle;
        if (Seen(middle + Vector3.UnitY * MarkHalf.Y) is not var (top, _, _) || top.Y <= highest)
        {
            return true;
        }

        var aside = _text.Extent.X / 2 + MarkHalf.X + Gap / perUnit;
        var toRight = at.X < Screen.Size.X / 2;
        var y = Math.Min(Node.Position.Y, Node.Position.Y + (highest - at.Y) / perUnit - MarkHalf.Y);
        _markBeside = true;
        // Where a window of the talk or the hints would cover it there, it goes to the other side; whom the button reaches,
        // as whom a close-up is of, keeps his mark on the first side rather than lose it for the whole talk.
        foreach (var right in new[] { toRight, !toRight })
        {
            var box = PutMark(mark, (right ? aside : -aside) - _besideHead, y);
            if (KeepClearOf.Any(part => Meets(part, box.Center, box.Size / 2)))
            {
                continue;
            }

            return box.Min.X >= 0 && box.Max.X <= Screen.Size.X && !HeadsNear(box);
        }

        return OfSelected && PutMark(mark, (toRight ? aside : -aside) - _besideHead, y) is var first
            && first.Min.X >= 0 && first.Max.X <= Screen.Size.X && !HeadsNear(first);
    }

    /// <summary>Sets the mark beside the name, <paramref name="aside"/> along the street, and gives where it shows, in pixels.</summary>
    private Rect PutMark(Node mark, float aside, float y)
    {
        var middle = new Vector3(Node.Position.X + aside, y, Node.Position.Z);
        mark.Position = middle - Vector3.UnitY * MarkMiddle;
        var (low, high) = (Camera.WorldToScreen(middle - new Vector3(MarkHalf, 0)), Camera.WorldToScreen(middle + new Vector3(MarkHalf, 0)));
        return Rect.FromCorners(low.XY, high.XY);
    }

    /// <summary>Whether this names whom the action button reaches, as whom a close-up is of: his name never gives way.</summary>
    private bool OfSelected => Node.Parent?.Get<Npc>() is { } npc && MainPanel.Instance.OnCheckNpc(npc);

    /// <summary>Whether a box on the screen, in pixels, lies over the head and shoulders of the player or of anyone named.</summary>
    private bool HeadsNear(Rect box)
    {
        var feet = Shown.Where(plate => plate != this && plate._person is { ActiveInTree: true }).Select(plate => plate._person!.Position);
        if (PlayerManager.Instance.myPlayer is { IsDestroyed: false } player && player.Node.ActiveInTree)
        {
            feet = feet.Append(player.Node.Position);
        }

        return feet.Any(foot => Camera.WorldToScreen(foot + new Vector3(-1.1f, 2.5f, 0)) is { Z: > CameraView.Near } low
            && Camera.WorldToScreen(foot + new Vector3(1.1f, 5.6f, 0)) is var high && Rect.FromCorners(low.XY, high.XY).Overlaps(box));
    }

    private void ShowMark(bool value)
    {
        if (_markShown != value && (_mark?.Node ?? Node.Parent?.Find("mission")) is { } mark)
        {
            foreach (var sprite in mark.AllInChildren<Sprite>(includeInactive: true))
            {
                sprite.Enabled = value;
            }

            _markShown = value;
        }
    }

    private bool OverMark(Vector3 at)
    {
        if (Seen(at) is not var (mine, perUnit, _))
        {
            return false;
        }

        var half = _text.Extent / 2 * perUnit;
        return MarksShown.Any(mark => Seen(mark.Position + Vector3.UnitY * MarkMiddle) is var (there, markPerUnit, _)
            && MathF.Abs(mine.X - there.X) < half.X + MarkHalf.X * markPerUnit && MathF.Abs(mine.Y - there.Y) < half.Y + MarkHalf.Y * markPerUnit);
    }

    /// <summary>Whether the name, standing at <paramref name="at"/>, would meet a nearer name or the player's head and body.</summary>
    private bool OverNearer(Vector3 at) =>
        Seen(Home) is var (_, _, depth) && Seen(at) is var (mine, perUnit, _) && NearerMet(mine, 0, _text.Extent / 2 * perUnit, depth, PlayerOnScreen()) is not null;

    private bool UnderPanel(Vector3 at)
    {
        if (Seen(at) is not var (mine, perUnit, _))
        {
            return false;
        }

        var half = _text.Extent / 2 * perUnit;
        return KeepClearOf.Any(part => Meets(part, mine, half));
    }

    /// <summary>Whether a box on the screen, by its middle and half its size in pixels, lies under a part of the HUD that shows.</summary>
    private static bool Meets(Node part, Vector2 middle, Vector2 half) =>
        part.IsShown && part.Rect is { } area && Canvas.ToScreen(area.Bounds.Min) is var low && Canvas.ToScreen(area.Bounds.Max) is var high
        && middle.X + half.X > low.X && middle.X - half.X < high.X && middle.Y + half.Y > low.Y && middle.Y - half.Y < high.Y;

    private bool UnderTopRows(Vector3 at) =>
        Seen(at) is var (mine, perUnit, _) && mine.Y + _text.Extent.Y / 2 * perUnit > Screen.Size.Y - TopRows * Canvas.Scale;

    /// <summary>Where the name stands over its owner's head, by which his head and chest are found.</summary>
    private Vector3 Base => Node.Parent?.ToWorld(_home) ?? _home;

    /// <summary>Where the name stands before it moves: over his head, or over his hat where that reaches higher.</summary>
    private Vector3 Home => Base + Vector3.UnitY * _overHat;

    // The name's underside keeps this clear of the top of its owner's hat or hair, in world units; it rises for a tall hat
    // and stays risen, rather than bobbing with the hat as he walks.
    private void ClearHat()
    {
        if (_person?.InChildren<Figure>() is { IsRunning: true } figure && _text.Extent != Vector2.Zero)
        {
            _overHat = MathF.Max(_overHat, figure.DrawnTop(HeadSlots) + HatGap + _text.Extent.Y / 2 - Base.Y);
            // The mark over his head, which stands just over his name, rises with it.
            _mark ??= Node.Parent?.Find("mission") is { } mark ? (mark, mark.LocalPosition) : null;
            if (_mark is var (node, home))
            {
                node.LocalPosition = home + Vector3.UnitY * _overHat;
            }
        }
    }

    private Vector2 Goal()
    {
        (_ceiling, _crowdedOut, _besideHead) = (float.MaxValue, false, 0);
        if (_text.Extent == Vector2.Zero || Seen(Home) is not var (at, perUnit, depth))
        {
            return Vector2.Zero;
        }

        var half = _text.Extent / 2 * perUnit;
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        // Measured along the street itself, since towards the screen's sides a unit across takes more pixels than one up.
        var (left, right) = Across(Home, _text.Extent.X / 2);
        var (ownerLeft, ownerRight) = Across(Home, Body);
        var pixels = 0f;
        if (right > left)
        {
            // Whole in the picture while any of its owner is; else wholly out of it, never cut by the edge.
            var ownerInView = ownerRight > 0 && ownerLeft < width;
            pixels = ownerInView
                ? left < Margin ? Margin - left : right > width - Margin ? width - Margin - right : 0
                : left < 0 && right > 0 ? -right : right > width && left < width ? width - left : 0;
        }

        var side = right > left ? pixels * _text.Extent.X / (right - left) : 0;
        var besideHead = 0f;
        var mine = at with { X = at.X + pixels };

        // Of every name that it meets, it rises over those nearer, and over the player's head; a rise may meet another, so it
        // looks again until it is clear.
        var player = PlayerOnScreen();
        var rise = 0f;
        for (var pass = 0; pass < Shown.Count; pass++)
        {
            var before = rise;
            foreach (var other in Shown)
            {
                if (other == this || other._hidden || other._text.Extent == Vector2.Zero || Seen(other.Node.Position) is not var (them, theirPerUnit, theirDepth)
                    || !Yields(depth, theirDepth, other))
                {
                    continue;
                }

                var apart = half + other._text.Extent / 2 * theirPerUnit + new Vector2(Gap);
                if (MathF.Abs(mine.X - them.X) < apart.X && MathF.Abs(mine.Y + rise - them.Y) < apart.Y)
                {
                    rise = Math.Max(rise, them.Y + apart.Y - mine.Y);
                }
            }

            foreach (var (thing, thingHalf) in RiseOver)
            {
                if (!thing.ActiveInTree || (thing.Parent is { } owner && Node.IsWithin(owner)) || Seen(thing.Position) is not var (there, thingPerUnit, _))
                {
                    continue;
                }

                var apart = half + new Vector2(thingHalf * thingPerUnit + Gap);
                if (MathF.Abs(mine.X - there.X) < apart.X && MathF.Abs(mine.Y + rise - there.Y) < apart.Y)
                {
                    rise = Math.Max(rise, there.Y + apart.Y - mine.Y);
                }
            }

            foreach (var mark in MarksShown)
            {
                // Its own owner's mark stands clear above it until it rises, or beside it.
                if (((rise == 0 || _markBeside) && mark.Parent?.Parent == Node.Parent) || Seen(mark.Position + Vector3.UnitY * MarkMiddle) is not var (there, markPerUnit, _))
                {
                    continue;
                }

                var apart = half + MarkHalf * markPerUnit + new Vector2(Gap);
                if (MathF.Abs(mine.X - there.X) < apart.X && MathF.Abs(mine.Y + rise - there.Y) < apart.Y)
                {
                    rise = Math.Max(rise, there.Y + apart.Y - mine.Y);
                }
            }

            if (player is { } body && Meets(body, mine, rise, half))
            {
                rise = Math.Max(rise, body.Max.Y + Gap + half.Y - mine.Y);
            }

            foreach (var part in RiseClearOf)
            {
                if (part.IsShown && part.Rect is { } area && Canvas.ToScreen(area.Bounds.Min) is var low && Canvas.ToScreen(area.Bounds.Max) is var high
                    && mine.X + half.X > low.X && mine.X - half.X < high.X && mine.Y + rise + half.Y > low.Y && mine.Y + rise - half.Y < high.Y)
                {
                    rise = Math.Max(rise, high.Y + Gap + half.Y - mine.Y);
                }
            }

            if (rise == before)
            {
                break;
            }
        }

        // Nor does it go under the HUD's top rows, where a tall room's name or a long rise would take it, nor under a part of the
        // HUD below them.
        var top = mine.Y + rise + half.Y;
        var highest = height - TopRows * Canvas.Scale;
        _ceiling = (highest - half.Y - mine.Y) / perUnit;
        if (top > highest)
        {
            rise -= top - highest;
            // Held down under the HUD, it may come back onto a nearer name; then the farther gives way altogether until there is
            // room, rather than lie over it.
            _crowdedOut = Shown.Any(other => other != this && !other._hidden && other._text.Extent != Vector2.Zero
                && Seen(other.Node.Position) is var (them, theirPerUnit, theirDepth) && Yields(depth, theirDepth, other)
                && MathF.Abs(mine.X - them.X) < half.X + other._text.Extent.X / 2 * theirPerUnit + Gap
                && MathF.Abs(mine.Y + rise - them.Y) < half.Y + other._text.Extent.Y / 2 * theirPerUnit + Gap)
                || (player is { } body && Meets(body, mine, rise, half) && !OfSelected);
        }

        // It steps aside, along its own height, to the nearer side that keeps it in the picture, since below it might lie on a
        // sign of the set; only where neither side has room does it go below.
        foreach (var part in KeepClearOf)
        {
            if (part.IsShown && part.Rect is { } area && Canvas.ToScreen(area.Bounds.Min) is var low && Canvas.ToScreen(area.Bounds.Max) is var high
                && mine.X + half.X > low.X && mine.X - half.X < high.X && mine.Y + rise + half.Y > low.Y && mine.Y + rise - half.Y < high.Y)
            {
                var (toLeft, toRight) = (low.X - Gap - (mine.X + half.X), high.X + Gap - (mine.X - half.X));
                // A side where another panel stands, as the talk's window beside the hints, has no room either.
                var fits = (float shift) => mine.X + shift - half.X >= Margin && mine.X + shift + half.X <= width - Margin
                    && KeepClearOf.All(other => !Meets(other, new Vector2(mine.X + shift, mine.Y + rise), half));
                var aside = (fits(toLeft), fits(toRight)) switch
                {
                    (true, true) => -toLeft < toRight ? toLeft : toRight,
                    (true, false) => toLeft,
                    (false, true) => toRight,
                    _ => (float?)null,
                };
                if (aside is { } shift)
                {
                    (pixels, mine) = (pixels + shift, mine with { X = mine.X + shift });
                }
                else if (_person is null || OfSelected || low.Y - half.Y - Gap - mine.Y >= 0)
                {
                    rise = low.Y - half.Y - Gap - mine.Y;
                    // Below it, it would come down onto its owner's hat, as whom a close-up is of under the hints with the
                    // talk's window beside them: it stands at that height beside his head instead, where there is room.
                    if (BesideOwnHead(mine.Y + rise, half) is var (headLeft, headRight)
                        && new[] { headRight + Gap + half.X - mine.X, headLeft - Gap - half.X - mine.X }.Where(fits).Cast<float?>().FirstOrDefault() is { } beside)
                    {
                        (pixels, mine, besideHead) = (pixels + beside, mine with { X = mine.X + beside }, beside);
                    }
                }
                else
                {
                    // Below it would lie on its owner's head: it gives way until there is room.
                    _crowdedOut = true;
                }
            }
        }

        // Stepped aside, it may come onto a nearer name standing there: it rises over it where the rows and the panels leave
        // room, and else gives way altogether, as when held down under the rows.
        if (!_crowdedOut && NearerMet(mine, rise, half, depth, player) is { } over)
        {
            var clear = KeepClearOf.All(part => !Meets(part, mine with { Y = mine.Y + over }, half));
            (rise, _crowdedOut) = mine.Y + over + half.Y <= highest && clear && NearerMet(mine, over, half, depth, player) is null ? (over, false)
                : (rise, !OfSelected);
        }

        // A hair onto its owner's head as drawn this frame, it rises a pixel clear of it, but not under the HUD's top rows or a
        // panel: held down there, it stays.
        if (!_crowdedOut && besideHead == 0 && RiseClearOfOwnHead(mine, rise, half) is { } clearOfHead && mine.Y + clearOfHead + half.Y <= highest
            && KeepClearOf.Concat(RiseClearOf).All(part => !Meets(part, mine with { Y = mine.Y + clearOfHead }, half)))
        {
            rise = clearOfHead;
        }

        side = right > left ? pixels * _text.Extent.X / (right - left) : 0;
        _besideHead = right > left ? besideHead * _text.Extent.X / (right - left) : 0;
        return new Vector2(side, rise / perUnit);
    }

    /// <summary>
    /// How far a name raised by <paramref name="rise"/> pixels must rise in all to keep a pixel clear of its owner's head as drawn
    /// this frame, or null when it does already: his hat's highest reach, by which the name's place is found, is measured where
    /// the name stands, and his sway may bring the drawn head a hair over it.
    /// </summary>
    private float? RiseClearOfOwnHead(Vector2 mine, float rise, Vector2 half)
    {
        if (_person?.InChildren<Figure>() is not { IsRunning: true } figure
            || Camera.WorldToScreen(figure.Node.Position with { Y = figure.DrawnTop(HeadSlots) }) is not { Z: > CameraView.Near } top)
        {
            return null;
        }

        var (left, right) = Across(figure.Node.Position with { Y = figure.DrawnTop(HeadSlots) }, PlayerHalf);
        var clear = top.Y + HeadClear * Canvas.Scale;
        return mine.Y + rise - half.Y < clear && mine.Y + rise + half.Y > top.Y && mine.X - half.X < right && mine.X + half.X > left
            ? clear + half.Y - mine.Y : null;
    }

    /// <summary>Canvas units a name keeps clear of its owner's head as drawn.</summary>
    private const float HeadClear = 1;

    /// <summary>
    /// Where its owner's head reaches across the screen, in pixels, when a name whose middle stands at <paramref name="y"/>
    /// would lie across the top of his hat or hair; null where it stands clear above or below it.
    /// </summary>
    private (float Left, float Right)? BesideOwnHead(float y, Vector2 half)
    {
        if (_person?.InChildren<Figure>() is not { IsRunning: true } figure
            || Camera.WorldToScreen(_person.Position with { Y = figure.DrawnTop(HeadSlots) }) is not { Z: > CameraView.Near } top
            || y - half.Y >= top.Y + Gap || y + half.Y <= top.Y)
        {
            return null;
        }

        var (left, right) = Across(_person.Position with { Y = figure.DrawnTop(HeadSlots) }, PlayerHalf);
        return (left, right);
    }

    /// <summary>
    /// How far a name raised by <paramref name="rise"/> pixels must rise in all to clear the nearer names and the player's head
    /// that it meets there, or null when it meets none.
    /// </summary>
    private float? NearerMet(Vector2 mine, float rise, Vector2 half, float depth, Rect? player)
    {
        float? over = player is { } body && Meets(body, mine, rise, half) ? body.Max.Y + Gap + half.Y - mine.Y : null;
        foreach (var other in Shown)
        {
            if (other == this || other._hidden || other._text.Extent == Vector2.Zero || Seen(other.Node.Position) is not var (them, theirPerUnit, theirDepth)
                || !Yields(depth, theirDepth, other))
            {
                continue;
            }

            // Less a hair, for one that has just risen to stand clear at the gap itself.
            var apart = half + other._text.Extent / 2 * theirPerUnit + new Vector2(Gap - 0.5f);
            if (MathF.Abs(mine.X - them.X) < apart.X && MathF.Abs(mine.Y + rise - them.Y) < apart.Y)
            {
                over = Math.Max(over ?? rise, them.Y + apart.Y + 0.5f - mine.Y);
            }
        }

        return over;
    }

    /// <summary>
    /// Where the player's head and body show, in pixels from the bottom left, from his feet to the top of his hair or hat: no
    /// name lies over him, where the rows leave it room, so that he is never read through somebody's name. None while he is
    /// out of the picture, or when this is a name he carries himself.
    /// </summary>
    private Rect? PlayerOnScreen()
    {
        if (PlayerManager.Instance.myPlayer is not { IsDestroyed: false } player || !player.Node.ActiveInTree || Node.IsWithin(player.Node)
            || player.Node.InChildren<Figure>() is not { IsRunning: true, IsVisible: true } figure)
        {
            return null;
        }

        var feet = player.Node.Position;
        var (low, high) = (Camera.WorldToScreen(feet - Vector3.UnitX * PlayerHalf),
            Camera.WorldToScreen(feet with { X = feet.X + PlayerHalf, Y = figure.DrawnTop(HeadSlots) + HatGap }));
        return low.Z <= CameraView.Near || high.Z <= CameraView.Near ? null : Rect.FromCorners(low.XY, high.XY);
    }

    /// <summary>Half the width of the player's head and shoulders, in world units.</summary>
    private const float PlayerHalf = 0.8f;

    /// <summary>Whether a name, by its middle raised by <paramref name="rise"/> and half its size, comes within the gap of a box.</summary>
    private static bool Meets(Rect box, Vector2 mine, float rise, Vector2 half) =>
        mine.X + half.X > box.Min.X && mine.X - half.X < box.Max.X && mine.Y + rise + half.Y > box.Min.Y && mine.Y + rise - half.Y < box.Max.Y + Gap;

    // A name is for someone the player can see: one whose head and chest the set covers, as a cart covers whoever stands close
    // behind it, or the HUD's top rows, shows none until he steps out.
    private bool IsPersonHidden()
    {
        if (CloseUpCrowd.OnFadedVehicle(Node))
        {
            return true;
        }

        if (_person is null && Node.Parent?.Parent is { } owner && owner.InChildren<Figure>() is not null)
        {
            _person = owner;
        }

        if (_person is not { } person)
        {
            return false;
        }

        // One drawn see-through before the player shows no name across him, as a see-through vehicle shows none, unless he
        // is whom the button reaches.
        if (CloseUpCrowd.IsFaded(person)
            || (CloseUpCrowd.IsSeeThrough(person) && !person.AllInChildren<Npc>().Any(MainPanel.Instance.OnCheckNpc)))
        {
            return true;
        }

        // Nearer people hide him as the set does, but for whom the button reaches, whose name stays over him all along.
        // They hide him only where the top of his hair or hat is hidden too: a hat that shows over them is still his.
        var hiders = OfSelected ? [] : NearerBodies(person);
        var crown = person.InChildren<Figure>() is { IsRunning: true } figure ? person.Position with { Y = figure.DrawnTop(HeadSlots) - CrownDepth } : (Vector3?)null;
        var behind = crown is { } head && hiders.Count > 0
            && BodyPoints.Select(below => Base - Vector3.UnitY * below).Prepend(head).All(point => Camera.WorldToScreen(point) is var at
                && hiders.Any(body => body.Depth < at.Z - AheadBy && body.Box.Contains(at.XY)));
        var covered = behind || BodyPoints.All(below => Frame.IsCovered(Base - Vector3.UnitY * below, person));
        var wasPlaced = _coveredFor is not null;
        _coveredFor = covered ? (_coveredFor ?? 0) + Time.Delta : 0;
        return (covered && (_hidden || !wasPlaced || _coveredFor >= HideAfter))
            || BodyPoints.All(below => IsUnderHudRows(Base - Vector3.UnitY * below));
    }

    /// <summary>World units under the top of his hair or hat that must be hidden for others to hide him.</summary>
    private const float CrownDepth = 0.3f;

    /// <summary>How much nearer the camera than his head another must stand to hide it, in world units: one beside him does not.</summary>
    private const float AheadBy = 0.5f;

    /// <summary>
    /// Where the heads and bodies of the others in view, the player among them, show on the screen, from their feet to the top
    /// of their hair or hat, and how far from the camera they stand: one drawn see-through or faded hides nothing.
    /// </summary>
    private static List<(Rect Box, float Depth)> NearerBodies(Node person)
    {
        var others = PeopleManager.Instance.All.Where(one => one.Node.ActiveInTree).Select(one => one.Node);
        if (PlayerManager.Instance.myPlayer is { IsDestroyed: false } player && player.Node.ActiveInTree)
        {
            others = others.Append(player.Node);
        }

        List<(Rect, float)> bodies = [];
        foreach (var other in others)
        {
            if (other == person || other.InChildren<Figure>() is not { IsRunning: true, IsVisible: true } figure
                || CloseUpCrowd.IsFaded(other) || CloseUpCrowd.IsSeeThrough(other))
            {
                continue;
            }

            var feet = other.Position;
            var (low, high) = (Camera.WorldToScreen(feet - Vector3.UnitX * PlayerHalf), Camera.WorldToScreen(feet with { X = feet.X + PlayerHalf, Y = figure.DrawnTop(HeadSlots) }));
            if (low.Z > CameraView.Near && high.Z > CameraView.Near)
            {
                bodies.Add((Rect.FromCorners(low.XY, high.XY), low.Z));
            }
        }

        return bodies;
    }

    // Behind the HUD's top rows, as on the floor above the player's, he shows only his feet, if that: his name would come down
    // over what stands below him; and below its bottom rows, as on the floor under the player's, only his hair.
    private static bool IsUnderHudRows(Vector3 point) => Seen(point) is not var (at, _, _)
        || at.Y > Screen.Size.Y - TopRows * Canvas.Scale || at.Y < BottomRows * Canvas.Scale;

    // The farther name gives way; of two as far, the one shown later does. Whose the button reaches, as whom a close-up is of,
    // never gives way, so another that meets it does, however near.
    private bool Yields(float mine, float theirs, NamePlate other) =>
        _ofSelected != other._ofSelected ? other._ofSelected : mine > theirs || (mine == theirs && Shown.IndexOf(this) > Shown.IndexOf(other));

    /// <summary>Whether it names whom the button reaches, as looked at for this frame's placing.</summary>
    private bool _ofSelected;

    /// <summary>Where the points half a width to either side of a point along the street show across the screen, in pixels.</summary>
    private static (float Left, float Right) Across(Vector3 point, float half) =>
        (Camera.WorldToScreen(point - Vector3.UnitX * half).X, Camera.WorldToScreen(point + Vector3.UnitX * half).X);

    /// <summary>Where a point shows, in pixels from the bottom left, how many pixels a world unit takes there, and its depth.</summary>
    private static (Vector2 At, float PerUnit, float Depth)? Seen(Vector3 point)
    {
        var (at, above) = (Camera.WorldToScreen(point), Camera.WorldToScreen(point + Vector3.UnitY));
        var perUnit = above.Y - at.Y;
        return at.Z <= CameraView.Near || at.Z > CameraView.Far || perUnit <= 0 ? null : (at.XY, perUnit, at.Z);
    }
}

using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// Moves a close-up's camera along until the picture shows the player whole, beside whom he talks to rather than inside
/// him, and clear of the question that stands in the middle of the screen. The nearer of the two stands further off the
/// middle than the farther, so sliding the camera sideways also draws apart two who stand one behind the other.
/// </summary>
internal static class CloseUpFraming
{
    /// <summary>World units of a person's body about his feet: narrower than his figure's bounds, which hold his swing.</summary>
    public const float BodyHalfWidth = 1.1f;

    public const float BodyHeight = 5.3f;

    /// <summary>The share of the screen's width, about its middle, that the question's window takes, with a margin.</summary>
    public const float QuestionShare = 0.43f;

    /// <summary>The share of the screen's width kept free at each side, so that nobody is drawn against its edge.</summary>
    public const float EdgeShare = 0.02f;

    /// <summary>The share of the narrower body that two may have in common on screen and still stand beside each other.</summary>
    public const float SharedShare = 0.2f;

    /// <summary>
    /// The share of the width of whom he talks to that the best close-ups keep between the two bodies: a hand held out with a
    /// ticket or a bowl reaches past the body's box, and the player drawn against it would stand over it.
    /// </summary>
    public const float GapShare = 0.35f;

    private const float Step = 0.25f;

    /// <summary>How far off a set piece's ground the middle of his feet keeps on a spot he steps to.</summary>
    private const float FootRoom = 0.25f;

    /// <summary>How high a block of the set may rise and still be walked over, as a floor or a rug.</summary>
    private const float StepHeight = 0.3f;
    private const float Reach = 40;

    /// <summary>
    /// World units by which the camera may sink and then draw back, the least change first, so that the two stand higher
    /// and smaller in the picture: sliding it sideways cannot bring feet up off the to-do list that stands low beside the
    /// stick and grows with the tasks taken.
    /// </summary>
    private static readonly (float Sink, float Back)[] Shifts =
    [
        (0, 0), (0.25f, 0), (0.5f, 0), (0.75f, 0), (1, 0), (1.25f, 0), (1.5f, 0),
        (0.5f, 1), (1, 1), (1.5f, 1), (2, 1), (1, 2), (1.5f, 2), (2, 2), (2.5f, 2), (1.5f, 3), (2, 3), (2.5f, 3), (3, 3),
    ];

    /// <summary>
    /// World units by which the camera may rise, for a close-up of a thing whose sign stands high, as the job board's: only
    /// a higher camera brings it down off the HUD's buttons and hints.
    /// </summary>
    private static readonly (float Sink, float Back)[] Rises = [(-0.5f, 0), (-1, 0), (-1.5f, 0), (-2, 0), (-2.5f, 0), (-3, 0)];

    /// <summary>How far to one side of whom he talks to the player may step when no place of the camera frames them well.</summary>
    private static readonly float[] Apart = [2, 2.5f, 3, 3.5f, 4, 4.5f, 5, 5.5f, 6];

    /// <summary>Shares of the way from where the player stands to whom he talks to's depth that his spot beside him may take.</summary>
    private static readonly float[] Depths = [0, 0.25f, 0.5f, 0.75f, 1];

    /// <summary>
    /// Keeps the camera where it is when that picture is good; else takes the nearest place within the scene's camera span
    /// that gives a good one. When there is none where the player stands, as when he stands right before or behind a person
    /// or the span would frame him under the stick, he is set at that person's side, the side he stands on first, and the
    /// camera is placed for him there; else it is left where it was.
    /// </summary>
    public static void Improve(VirtualCamera camera, float left, float right, Player player, Node? subject, bool talkOnly = false)
    {
        // Better a body under the HUD's status, buttons or to-do list than the player under the stick; better that than whom
        // he talks to hidden under the question; and better that than the player cut, hidden or inside him.
        // A talk that opens at once has its box along the foot of the screen, which the two keep clear of as of the HUD; where
        // they cannot be framed clear of it, the HUD is still kept clear.
        var corners = HudCorners();
        List<Box> hud = [.. corners, .. HudPanels()];
        List<Box> everything = talkOnly ? [.. hud, .. TalkBox()] : hud;
        // A close-up of a thing, as the job board, keeps the thing's own signs off the HUD too, where it can.
        var signs = subject is null ? camera.Node.Parent?.Parent : null;
        // One who stands in front of whom he talks to in the picture of the moment is set aside as the close-up comes, where a
        // spot beside him frames the two clear of all, or the blend into it would open on the two drawn one inside the other.
        // Best with a gap left between the two, for the hand that a clerk holds out over her counter.
        if (subject is not null && Inside(Camera.View, player.Node.Position, subject.Position)
            && (StepAside(camera, left, right, player, subject, new Needs(true, everything, Gap: GapShare, TalkOnly: talkOnly))
                || StepAside(camera, left, right, player, subject, new Needs(true, everything, TalkOnly: talkOnly))))
        {
            return;
        }

        IReadOnlyList<Box>[] levels = everything == hud ? [hud, corners, []] : [everything, hud, corners, []];
        foreach (var (strict, clear) in new[] { true, false }.SelectMany(strict => levels.Select(clear => (strict, clear))))
        {
            if (Improve(camera, left, right, player, subject, new Needs(strict, clear, clear == everything || clear == hud ? signs : null, TalkOnly: talkOnly)))
            {
                return;
            }
        }
    }

    /// <summary>
    /// For a talk chosen from a question in a close-up that stands still: when the talk's box, along the foot of the screen,
    /// would lie over either of the two, moves the camera to the nearest place that frames them clear of it and of the HUD,
    /// from where they stand, and says so; else leaves it where it is.
    /// </summary>
    public static bool ForTalk(VirtualCamera camera, float left, float right, Player player, Node? subject)
    {
        var box = TalkBox();
        var view = camera.View;
        if (!box.Any(part => Overlap(Body(view, player.Node.Position), part) || (subject is not null && Overlap(Body(view, subject.Position), part))))
        {
            return false;
        }

        List<Box> clear = [.. HudParts(), .. box];
        return Place(camera, left, right, player.Node.Position, subject, new Needs(true, clear, TalkOnly: true))
            || Place(camera, left, right, player.Node.Position, subject, new Needs(false, clear, TalkOnly: true));
    }

    private static bool Improve(VirtualCamera camera, float left, float right, Player player, Node? subject, Needs needs) =>
        Place(camera, left, right, player.Node.Position, subject, needs)
        || (subject is not null && StepAside(camera, left, right, player, subject, needs));

    /// <summary>Whether two bodies are drawn one inside the other: more than the share allowed of the narrower in common.</summary>
    private static bool Inside(in CameraView view, Vector3 player, Vector3 subject)
    {
        var (me, they) = (Body(view, player), Body(view, subject));
        var shared = Math.Min(me.Right, they.Right) - Math.Max(me.Left, they.Left);
        return shared > SharedShare * Math.Min(me.Right - me.Left, they.Right - they.Left) && me.Bottom > they.Top && me.Top < they.Bottom;
    }

    /// <summary>Puts the player on the nearest spot beside whom he talks to where the camera frames the two well.</summary>
    private static bool StepAside(VirtualCamera camera, float left, float right, Player player, Node subject, Needs needs)
    {
        var at = player.Node.Position;

        // The nearest spots first, so that he is moved no further than he must be. Beside him where he stands first; then, for one
        // who asked from well before or behind him and so is drawn far larger or smaller than him wherever he stands on that
        // line, spots nearer his depth.
        var spots = Depths.SelectMany(share =>
        {
            var z = at.Z + (subject.Position.Z - at.Z) * share;
            return Apart.SelectMany(apart => new[] { apart, -apart })
                .Select(offset => at with { X = subject.Position.X + offset, Z = z })
                .Where(spot => share > 0 || Math.Abs(spot.X - at.X) >= Step)
                .OrderBy(spot => Vector2.Distance(spot.XZ, at.XZ));
        });
        List<Bounds>? pieces = null;
        foreach (var spot in spots)
        {
            // Not on the ground of a counter, a stall or a cart either, where the camera could hide him in it, nor under what
            // of such a piece reaches out beyond the ground it stands on, as a counter's top, whose edges would be drawn
            // through him.
            if (Floors.At(spot) is { } floor && floor.HasRoomFor(spot, player.Node) && !floor.StandsInSolid(spot, FootRoom)
                && !UnderSetPiece(pieces ??= SetPieces(), spot)
                && InReach(camera, player, spot)
                && Place(camera, left, right, spot, subject, needs))
            {
                // He is set there at once, so that no picture of the close-up, its first among them, shows him walking out of
                // the one he talks to, and the camera sets off at once as for any other close-up.
                player.Node.Position = spot;
                player.Face(subject.Position.X > spot.X);
                player.PlayIdle();
                return true;
            }
        }

        return false;
    }

    /// <summary>The boxes of the opaque, upright blocks of the scene he is in, as counters, their tops and walls are built
    /// from.</summary>
    private static List<Bounds> SetPieces() =>
        SceneManager.instance.atSceneBase?.myTransform is not { } scene ? []
        : scene.AllInChildren<Block>().Where(block => block.IsRunning && block.Color.A >= 1 && block.Node.Up.Y > 0.999f)
            .Select(block => block.WorldBounds).ToList();

    /// <summary>Whether a body as wide as twice <see cref="FootRoom"/>, standing on the spot, would stand in the drawn box of
    /// one of the pieces at the height of his body: a floor or a rug he stands on, which rises no higher than a step, does not
    /// count.</summary>
    private static bool UnderSetPiece(List<Bounds> pieces, Vector3 spot) =>
        pieces.Exists(box => box.Min.Y < spot.Y + BodyHeight && box.Max.Y > spot.Y + StepHeight
            && spot.X > box.Min.X - FootRoom && spot.X < box.Max.X + FootRoom && spot.Z > box.Min.Z - FootRoom && spot.Z < box.Max.Z + FootRoom);

    /// <summary>
    /// Whether the player standing on a spot still touches the reach that the close-up's owner answers from, so that
    /// stepping there keeps the owner selected and the question's buttons still act on him.
    /// </summary>
    private static bool InReach(VirtualCamera camera, Player player, Vector3 spot) =>
        camera.Node.Parent?.Get<BoxCollider>() is not { IsTrigger: true } reach
        || Vector2.Distance(reach.Shape.Nearest(spot).XZ, spot.XZ) <= 0.01f + (player.Node.Get<CharacterMover>()?.Size.X ?? 0) / 2;

    /// <summary>Moves the camera to the nearest good place, sideways and down, or leaves it where it was and says so.</summary>
    private static bool Place(VirtualCamera camera, float left, float right, Vector3 player, Node? subject, Needs needs)
    {
        var start = camera.Node.Position;
        var half = HalfWidthAtSubject(camera, subject?.Position ?? player);
        for (var step = 0; step <= Reach / Step; step++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var x = start.X + side * step * Step;
                if (step == 0 && side < 0)
                {
                    continue;
                }

                // The span holds the picture at the subject's depth, as the framing within it does.
                if (right - left > 2 * half && (x - half < left || x + half > right))
                {
                    continue;
                }

                var back = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
                foreach (var (sink, away) in needs.SignsOf is null ? Shifts : [.. Shifts, .. Rises])
                {
                    camera.Node.Position = (start with { X = x, Y = start.Y - sink }) - back * away;
                    if (IsGood(camera.View, player, subject?.Position, needs))
                    {
                        return true;
                    }
                }
            }
        }

        camera.Node.Position = start;
        return false;
    }

    /// <summary>
    /// Whether the player shows whole, off the question and off the HUD's parts that <paramref name="needs"/> names, and beside
    /// a subject who is a person; and, when strict, whether the subject shows as well, no more than a third of him under the
    /// question and half beyond the screen's side, no part of the two bodies in common and none under those parts.
    /// </summary>
    public static bool IsGood(in CameraView view, Vector3 player, Vector3? subject, Needs needs)
    {
        var width = Screen.Size.X;
        var me = Body(view, player);
        if (me.Left < width * EdgeShare || me.Right > width * (1 - EdgeShare) || me.Top < 0 || me.Bottom > Screen.Size.Y)
        {
            return false;
        }

        // A talk with no choice before it leaves the middle free: its box stands along the foot of the screen instead.
        var (questionLeft, questionRight) = (width * (1 - QuestionShare) / 2, width * (1 + QuestionShare) / 2);
        if (!needs.TalkOnly && me.Right > questionLeft && me.Left < questionRight)
        {
            return false;
        }

        if (needs.Clear.Any(part => Overlap(me, part)) || (needs.SignsOf is { } signs && SignUnder(view, signs, needs.Clear)))
        {
            return false;
        }

        if (subject is not { } them)
        {
            return !BehindSetPiece(view, player, Depth(view, player));
        }

        var they = Body(view, them);
        var theirWidth = they.Right - they.Left;
        var underQuestion = needs.TalkOnly ? 0 : Math.Min(they.Right, questionRight) - Math.Max(they.Left, questionLeft);
        var beyond = Math.Max(0, -they.Left) + Math.Max(0, they.Right - width);
        if (needs.Strict && (underQuestion > theirWidth / 3 || beyond > theirWidth / 2 || needs.Clear.Any(part => Overlap(they, part))))
        {
            return false;
        }

        var shared = Math.Min(me.Right, they.Right) - Math.Max(me.Left, they.Left);
        // Last, as it weighs the set's pictures: neither stands behind a cart or a stall that hides his chest.
        return shared <= (needs.Strict ? -needs.Gap * theirWidth : SharedShare * Math.Min(me.Right - me.Left, theirWidth))
            && !(needs.Strict && BeforePieceBeside(player, them))
            && !BehindSetPiece(view, player, Depth(view, player)) && !(needs.Strict && BehindSetPiece(view, them, Depth(view, player)));
    }

    /// <summary>
    /// Whether a set piece that stands, as a stall or a cart, is drawn over a body's chest, nearer the camera than
    /// <paramref name="nearer"/>: a counter or a stall that whom he talks to stands behind and the player before does not
    /// count, while a cart that both stand behind does. So does a sign on a post, by its box: close up, its sign and its
    /// timetable are drawn over the face and the chest of whoever waits behind it.
    /// </summary>
    private static bool BehindSetPiece(in CameraView view, Vector3 feet, float nearer)
    {
        var eye = view.Position;
        var level = Vector3.Normalize(view.Forward with { Y = 0 });
        return Frame.IsCovered(view, feet + new Vector3(0, ChestShare * BodyHeight, 0), sprite =>
            sprite.Node.InParents<Figure>() is null && Vector3.Dot(sprite.Node.Position - eye, level) < nearer - BodyHalfWidth, byBox: true);
    }

    /// <summary>
    /// Whether one standing at <paramref name="feet"/> stands right before a piece of the set, as a cart or a stall, that whom he
    /// talks to stands beside or before rather than behind: his body would be drawn over its front, as if he stood in it. A
    /// counter that a clerk stands behind does not count, nor a wall or a shop's front, wider than any piece one stands beside.
    /// </summary>
    private static bool BeforePieceBeside(Vector3 feet, Vector3 subject)
    {
        // The camera looks along +z: what lies a little beyond his feet, across the middle of his body, from his waist up.
        var behind = new Shape(feet + new Vector3(0, BodyHeight / 2 + 0.5f, FootRoom + PieceDepth / 2),
            new Vector3(BodyHalfWidth * 0.7f, BodyHeight / 4, PieceDepth / 2), Vector2.UnitX, 0);
        Colliders.Overlapping(behind, Found);
        return Found.Exists(piece => !piece.IsTrigger && !piece.IsBody && piece.Node.InParents<Figure>() is null
            && piece.Shape.Extent.X * 2 <= WidestPiece && piece.Shape.Center.Z - piece.Shape.Extent.Z >= subject.Z - FootRoom * 2);
    }

    /// <summary>How far beyond his feet a piece may begin and still be drawn over by him.</summary>
    private const float PieceDepth = 2.5f;

    /// <summary>World units across of the widest piece that one stands beside, as a cart or a stall, rather than before.</summary>
    private const float WidestPiece = 6;

    private static readonly List<Collider> Found = [];

    /// <summary>The share of a body's height, from his feet, that a set piece must rise above to hide him.</summary>
    private const float ChestShare = 0.7f;

    /// <summary>How far before the camera, along the ground, a point lies.</summary>
    private static float Depth(in CameraView view, Vector3 at) =>
        Vector3.Dot(at - view.Position, Vector3.Normalize(view.Forward with { Y = 0 }));

    /// <summary>What a good close-up asks for beyond the player's showing whole and off the question.</summary>
    /// <param name="Strict">Whom he talks to shows too, and the two bodies have nothing in common.</param>
    /// <param name="Clear">Parts of the screen, in pixels from the top left, that the player's body keeps off, and, when strict,
    /// whom he talks to as well.</param>
    /// <param name="SignsOf">What the close-up is of, whose signs, such as the job board's "Hiring Today", keep off those parts
    /// of the screen too.</param>
    /// <param name="Gap">When strict, the share of the width of whom he talks to kept between the two bodies on screen.</param>
    /// <param name="TalkOnly">What opens is a talk with no choice before it, so the question's band in the middle need not be
    /// kept clear.</param>
    public readonly record struct Needs(bool Strict, IReadOnlyList<Box> Clear, Node? SignsOf = null, float Gap = 0, bool TalkOnly = false);

    /// <summary>Whether the letters of a sign under the node, not a name over a head, lie under one of the parts.</summary>
    private static bool SignUnder(in CameraView view, Node root, IReadOnlyList<Box> parts)
    {
        var screen = Screen.Size;
        foreach (var text in root.AllInChildren<WorldText>())
        {
            if (text.Text == "" || !text.Node.ActiveInTree || text.Node.InParents<NamePlate>() is not null)
            {
                continue;
            }

            var half = new Vector3(text.Extent / 2, 0);
            var (a, b) = (view.WorldToScreen(text.Node.Position - half, screen), view.WorldToScreen(text.Node.Position + half, screen));
            if (a.Z <= CameraView.Near || a.Z >= CameraView.Far)
            {
                continue;
            }

            var letters = new Box(Math.Min(a.X, b.X), Math.Max(a.X, b.X), screen.Y - Math.Max(a.Y, b.Y), screen.Y - Math.Min(a.Y, b.Y));
            if (parts.Any(part => letters.Right > part.Left && letters.Left < part.Right && letters.Bottom >= part.Top && letters.Top <= part.Bottom))
            {
                return true;
            }
        }

        return false;
    }


    /// <summary>A box on the screen, in pixels from the top left.</summary>
    public readonly record struct Box(float Left, float Right, float Top, float Bottom);

    /// <summary>The HUD's parts that stay up through a talk, corners and panels alike.</summary>
    public static List<Box> HudParts() => [.. HudCorners(), .. HudPanels()];

    public static bool Overlap(Box body, Box part) =>
        body.Right > part.Left && body.Left < part.Right && body.Bottom > part.Top && body.Top < part.Bottom;

    /// <summary>
    /// The stick and the action button, which stay up in the screen's lower corners while he talks, so that a player framed
    /// there would be drawn under them.
    /// </summary>
    private static List<Box> HudCorners() => MainPanel.Instance is { isShow: true } panel
        ? OnScreen([panel.myJoystick.Node, panel._myTransform.Child("RightAxis/enter")])
        : [];

    /// <summary>
    /// The HUD's other panels that stay up through a talk: the status along the top, the buttons, and the to-do list beside
    /// the stick, which grows upwards with the tasks taken, with the hints of where to go under the buttons.
    /// </summary>
    private static List<Box> HudPanels()
    {
        List<Node> parts = [];
        foreach (var (shown, root) in (ReadOnlySpan<(bool, Node?)>)
            [(MainPanel.Instance.isShow, MainPanel.Instance._myTransform), (PropertyPanel.Instance.isShow, PropertyPanel.Instance._myTransform)])
        {
            if (shown && root is not null)
            {
                parts.AddRange(new[] { "LeftAxis", "RightAxis" }.Select(root.Find).OfType<Node>().SelectMany(axis => axis.Children)
                    .Where(part => part.Name is not ("Joystick" or "enter")));
            }
        }

        if (TaskPanel.Instance is { isShow: true, _myTransform: { } tasks })
        {
            parts.AddRange(new[] { "RightAxis/detail/Main", "RightAxis/detail/Guide" }.Select(tasks.Find).OfType<Node>());
        }

        return OnScreen(parts);
    }

    /// <summary>The talk's box, with the speaker's name over it, where it stands once shown, though it is not up yet.</summary>
    public static List<Box> TalkBox() => DialoguesWindow.Instance.BoxArea is { Width: > 0, Height: > 0 } area ? [OnScreen(area)] : [];

    private static List<Box> OnScreen(IEnumerable<Node> parts) =>
        [.. parts.Where(part => part.ActiveInTree).Select(part => part.Rect.Bounds).Where(bounds => bounds is { Width: > 0, Height: > 0 })
            .Select(OnScreen)];

    private static Box OnScreen(Rect bounds)
    {
        // With a margin, for a player who comes to rest a little off where he stood.
        var margin = Screen.Size.X * EdgeShare / 2;
        var (low, high) = (Canvas.ToScreen(bounds.Min), Canvas.ToScreen(bounds.Max));
        return new Box(low.X - margin, high.X + margin, Screen.Size.Y - high.Y - margin, Screen.Size.Y - low.Y + margin);
    }

    /// <summary>A person's body on screen, in pixels from the top left.</summary>
    public static Box Body(in CameraView view, Vector3 feet)
    {
        var screen = Screen.Size;
        var corners = (ReadOnlySpan<Vector3>)
        [
            new(-BodyHalfWidth, 0, 0), new(BodyHalfWidth, 0, 0), new(-BodyHalfWidth, BodyHeight, 0), new(BodyHalfWidth, BodyHeight, 0),
        ];
        var (left, right, low, high) = (float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var at = view.WorldToScreen(feet + corner, screen);
            (left, right, low, high) = (Math.Min(left, at.X), Math.Max(right, at.X), Math.Min(low, at.Y), Math.Max(high, at.Y));
        }

        return new Box(left, right, screen.Y - high, screen.Y - low);
    }

    private static float HalfWidthAtSubject(VirtualCamera camera, Vector3 subject)
    {
        var view = camera.View;
        var level = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
        return view.HalfExtent(Screen.Size).X * Math.Max(0, Vector3.Dot(subject - view.Position, level));
    }
}

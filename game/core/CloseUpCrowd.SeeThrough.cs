namespace Daywage.Game;

/// <summary>
/// Out of a close-up, on the street and in the venues: a vehicle or a person nearer the camera than the player and drawn over
/// him turns see-through while he covers him, so that the player is not lost behind traffic or somebody standing about before
/// him; nobody is moved for it.
/// </summary>
public static partial class CloseUpCrowd
{
    /// <summary>
    /// Each person turned see-through out of a close-up, as he stood nearer the camera than the player and covered him, how
    /// strongly he is drawn, when he last covered him, and how strongly he is to be drawn while he does.
    /// </summary>
    private static readonly Dictionary<Figure, (float Alpha, double Troubled, float Target)> SeeThrough = [];

    /// <summary>Where the player and each about him stood when those covering him were looked for last frame.</summary>
    private static Vector3? _playerWas;

    private static Dictionary<Figure, Vector3> _peopleWere = [];

    /// <summary>
    /// How long a person, or a vehicle that stands, stays see-through once it has stopped covering the player: each is judged
    /// a fade ahead, so he needs little to keep from blinking at the edge, and more would leave a ghost beside the player. A
    /// vehicle that drives on past him needs none.
    /// </summary>
    private const float SeeThroughLingerSeconds = 0.15f;

    /// <summary>
    /// How far ahead, in seconds, the player and those about him are judged at their pace: as long as one drawn solid takes
    /// to turn see-through, so that he is see-through by the time he covers the player, and not a ghost beside him before.
    /// </summary>
    private const float SeeThroughLead = (1 - SeeThroughAlpha) * FadeSeconds;

    /// <summary>
    /// The window that a vehicle drawn over the player opens where he stands, drawing itself at <paramref name="strength"/>
    /// within it: about his body, as the share it covers is judged by, from his feet to a little over his head and a little
    /// wider, with rounded corners and a soft edge beyond, so that all of his figure shows through and the rest of the vehicle
    /// stays solid. It reaches below his feet only by its soft edge, so that a car passing below them keeps its roof.
    /// </summary>
    private static SeeThroughWindow WindowOver(Node player, float strength) =>
        new(player, new Vector3(0, (CloseUpFraming.BodyHeight + WindowMargin) / 2, 0),
            new Vector2(CloseUpFraming.BodyHalfWidth + WindowMargin, (CloseUpFraming.BodyHeight + WindowMargin) / 2), WindowRadius,
            WindowFeather, strength);

    /// <summary>World units that a vehicle's window over the player reaches past his body before its edge softens.</summary>
    private const float WindowMargin = 0.3f;

    /// <summary>World units of the rounding of that window's corners.</summary>
    private const float WindowRadius = 0.9f;

    /// <summary>World units over which that window's edge eases from see-through to whole.</summary>
    private const float WindowFeather = 0.7f;

    /// <summary>Whether one is drawn see-through, or still coming back solid, as he stood before the player out of a close-up.</summary>
    public static bool IsSeeThrough(Node person) => person.InChildren<Figure>() is { } figure && SeeThrough.ContainsKey(figure);

    /// <summary>The share of the player's body a vehicle may cover on the street before it turns see-through.</summary>
    private const float StreetCoverShare = 0.1f;

    /// <summary>The share of the player's body that somebody before him may cover out of a close-up before he turns see-through.</summary>
    private const float PeopleCoverShare = 0.25f;

    /// <summary>
    /// Out of a close-up, marks the vehicles that are drawn over a real part of the player's body, nearer the camera than he
    /// is, to turn see-through: the road lies between the camera and the pavement, so traffic passes in front of him, and the
    /// bus draws up before him at its stop. One is judged by the pictures it draws, where it is and where it will have driven
    /// by the time it has faded, with the player where he will have walked by then.
    /// </summary>
    private static void CoveringVehicles(CameraView view, Node walker, double now)
    {
        var player = walker.Position;
        var (lead, playerAhead) = (SeeThroughLead + Time.Delta, player + Bounded(Ahead(player, _playerWas), walker));
        // The bus he has chosen, to board it, stays whole while its offer is open.
        foreach (var vehicle in OnTheRoad().Where(vehicle => vehicle.Node.InChildren<Npc>() is not { isActionCall: true }))
        {
            var drawn = DrawnCorners(vehicle);
            if (drawn.Count == 0)
            {
                continue;
            }

            var ahead = vehicle.Node.Forward * vehicle.speed * lead;
            if (Math.Max(CoveredShare(view, drawn, player), CoveredShare(view, [.. drawn.Select(corner => corner + ahead)], playerAhead))
                > StreetCoverShare)
            {
                var (alpha, window) = FadedVehicles.TryGetValue(vehicle, out var was) ? (was.Alpha, was.Window) : (1, 1);
                FadedVehicles[vehicle] = (alpha, window, now, true);
            }
        }
    }

    /// <summary>
    /// Out of a close-up, marks whoever stands or walks nearer the camera than the player and is drawn over a good share of
    /// his body to turn see-through, as traffic does, so that the player is not lost behind somebody standing about before
    /// him. Nobody is moved for it.
    /// </summary>
    private static void CoveringPeople(CameraView view, Node scene, Node player, double now)
    {
        // Only while the player is drawn in the picture, not hidden or parked off a minigame's set behind the lens.
        var depth = view.WorldToScreen(player.Position, Screen.Size).Z;
        if (view.Orthographic || PlayerManager.Instance.myPlayer.OnGetMeshRenderer() is not { Enabled: true, IsVisible: true } mine
            || !mine.Node.ActiveInTree || depth <= CameraView.Near)
        {
            (_playerWas, _peopleWere) = (null, []);
            return;
        }

        // Both are also judged where they will be by the time one could have faded, as the player rides up behind somebody
        // or a walker comes across before him, so that he is see-through by the time he covers him and no sooner.
        var at = player.Position;
        var ahead = at + Bounded(Ahead(at, _playerWas), player);
        var (covering, were) = (new List<Figure>(), new Dictionary<Figure, Vector3>());
        foreach (var figure in Everyone(scene))
        {
            // Judged by his body, as the player's is, rather than by the wider box his figure is culled by.
            var feet = figure.Node.Position;
            were[figure] = feet;
            var body = new Bounds(feet - new Vector3(CloseUpFraming.BodyHalfWidth, 0, 0),
                feet + new Vector3(CloseUpFraming.BodyHalfWidth, CloseUpFraming.BodyHeight, 0));
            var shift = Bounded(Ahead(feet, _peopleWere.TryGetValue(figure, out var seen) ? seen : null), Walker(figure));
            if (figure.Node.IsWithin(player) || !figure.Node.ActiveInTree || !figure.Enabled || !figure.IsVisible
                || view.WorldToScreen(feet, Screen.Size).Z >= depth
                || Math.Max(CoveredShare(view, body, at), CoveredShare(view, new Bounds(body.Min + shift, body.Max + shift), ahead))
                    <= PeopleCoverShare)
            {
                continue;
            }

            covering.Add(figure);
        }

        // Several over him at once, as one standing at an escalator's foot and one sitting on a bench before it, are each drawn
        // fainter, so that together they veil him no more than one would.
        var target = 1 - MathF.Pow(1 - SeeThroughAlpha, 1f / Math.Max(covering.Count, 1));
        foreach (var figure in covering)
        {
            SeeThrough[figure] = (SeeThrough.TryGetValue(figure, out var marked) ? marked.Alpha : figure.Tint.A, now, target);
        }

        (_playerWas, _peopleWere) = (at, were);
    }

    /// <summary>
    /// How far one now at <paramref name="at"/> goes on by the time one drawn solid has turned see-through, at the pace he came
    /// from where he was last frame. He moves on after the camera in a frame, so the place drawn is a step further.
    /// </summary>
    private static Vector3 Ahead(Vector3 at, Vector3? was) =>
        was is { } last && Vector3.Distance(at, last) < JumpDistance && Time.Delta > 0 ? (at - last) * (SeeThroughLead / Time.Delta + 1) : Vector3.Zero;

    /// <summary>
    /// Where, from where he stands, one judged <paramref name="shift"/> ahead will be: one on a walk goes that far along his
    /// way and no further than where it ends, so that one who walks up beside the player, or the player up beside somebody,
    /// is not taken for one who goes on over him; one who steps with no way set ahead, as the player by the keys, may stop
    /// at any step and is judged where he stands; one carried, as on an escalator's flight, goes on as he came.
    /// </summary>
    private static Vector3 Bounded(Vector3 shift, Node? walker)
    {
        if (shift == Vector3.Zero || walker is null || Tween.IsTweening(walker) || walker.Get<NavAgent>() is not { } agent)
        {
            return shift;
        }

        if (!agent.Enabled || !agent.HasPath)
        {
            return Vector3.Zero;
        }

        // As far along his way as he would go at his pace, round its corners: a walk just set off the other way, as one that
        // has reached his place and strolls on, leads him away.
        var (left, from) = (shift.Length(), walker.Position);
        foreach (var corner in agent.Corners)
        {
            var leg = Vector3.Distance(from, corner);
            if (leg >= left)
            {
                return from + (corner - from) * (left / leg) - walker.Position;
            }

            (left, from) = (left - leg, corner);
        }

        return from - walker.Position;
    }

    /// <summary>The one out in the town whose figure this is, who walks; a figure of a scene's set walks on its own node.</summary>
    private static Node Walker(Figure figure) =>
        PeopleManager.Instance.All.FirstOrDefault(one => figure.Node.IsWithin(one.Node))?.Node ?? figure.Node;

    /// <summary>
    /// Draws those who cover the player see-through, and the rest back solid, with the vehicles' easing. In a close-up, whoever
    /// spoils its picture is faded by the close-up's own rule from how strongly he is drawn, and the rest come back solid.
    /// </summary>
    private static void FadeSeeThrough(VirtualCamera? closeUp, double now)
    {
        foreach (var (figure, (alpha, troubled, faint)) in SeeThrough.ToList())
        {
            var gone = figure.IsDestroyed || !figure.Node.ActiveInTree;
            if (Faded.ContainsKey(figure) && !gone)
            {
                SeeThrough.Remove(figure);
                continue;
            }

            var next = gone ? 1 : Toward(alpha, closeUp is not null || now - troubled > SeeThroughLingerSeconds ? 1 : faint);
            next = KeepFaded(SeeThrough, figure, next, next >= 1, (next, troubled, faint));

            if (!figure.IsDestroyed)
            {
                figure.Tint = figure.Tint.WithAlpha(next);
            }
        }
    }
}

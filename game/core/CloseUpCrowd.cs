using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// While a close-up lasts, everyone else who would spoil its picture fades out of it: whoever stands or walks between the
/// camera and the two who talk and covers either of them, whoever sits or stands right behind either so that the two bodies
/// are drawn one inside the other, whoever comes so near the lens that he fills the frame, and
/// whoever the question or the HUD would cut, as shoppers on the floor above under the status bar. He fades back once he
/// has been out of the way a moment, and all fade back when the close-up ends, but for those sitting: they were on their
/// seats all along, so they show whole again at once, rather than fading in on them as if they had just come. The townsfolk go on with what they do. So
/// does the traffic: a car or a bus that passes, or draws up, between the camera and the two fades out with its name.
/// Out of a close-up, a person nearer the camera than the player and drawn over him only turns see-through while he covers
/// him, and a vehicle stays whole but for a soft window where he stands; nobody is moved for it.
/// </summary>
public static partial class CloseUpCrowd
{
    private const float FadeSeconds = 0.25f;

    /// <summary>How long one who has stopped spoiling the picture stays faded, so that a walker does not blink at its edge.</summary>
    private const float LingerSeconds = 0.5f;

    /// <summary>How many times the player's height on screen one may be drawn before he counts as filling the frame.</summary>
    private const float Large = 1.5f;

    /// <summary>The share of a body's width that another may cover before he counts as in front of him.</summary>
    private const float CoverShare = 0.1f;

    /// <summary>The share of the player's distance from the camera within which one in view counts as at the lens.</summary>
    private const float NearShare = 0.5f;

    /// <summary>The share of the screen's width added on either side of the question's band.</summary>
    private const float MarginShare = 0.08f;

    /// <summary>Seconds ahead that a walker's way is looked along: longer than a fade takes.</summary>
    private const float LookAheadSeconds = 0.4f;

    /// <summary>How many places along a walker's way, beyond the next two frames', he is judged at.</summary>
    private const int LookAheadSteps = 8;

    /// <summary>
    /// Each who is faded or fading, how strongly he is drawn, when he last spoiled the picture, and in how many frames at most
    /// from then he would be drawn in the way: his fade quickens so that he is gone by then.
    /// </summary>
    private static readonly Dictionary<Figure, (float Alpha, double Troubled, int Frames)> Faded = [];

    /// <summary>
    /// Each faded vehicle, or one with a see-through window over the player, how strongly it is drawn, how strongly within
    /// that window, when it last troubled the picture, and whether it was marked on the street, over the player, rather than
    /// in a close-up.
    /// </summary>
    private static readonly Dictionary<Vehicle, (float Alpha, float Window, double Troubled, bool Street)> FadedVehicles = [];

    /// <summary>Seconds ahead that a vehicle's way is looked along: it drives across the picture in about that.</summary>
    private const float VehicleLookAheadSeconds = 1;

    /// <summary>Where each vehicle was last frame, and whether the close-up's picture held it.</summary>
    private static Dictionary<Vehicle, (Vector3 At, bool InView)> _lastSeenVehicles = [];

    /// <summary>World units moved in a frame beyond which one has been set down elsewhere rather than walked.</summary>
    private const float JumpDistance = 2;

    /// <summary>Where each was last frame, and whether the close-up's picture held him.</summary>
    private static Dictionary<Figure, (Vector3 At, bool InView)> _lastSeen = [];

    /// <summary>The close-up that <see cref="_lastSeen"/> was taken for.</summary>
    private static VirtualCamera? _of;

    /// <summary>Whether a person is faded, or fading, out of a close-up, so that his name goes too.</summary>
    public static bool IsFaded(Node person) => person.InChildren<Figure>() is { } figure && Faded.ContainsKey(figure);

    /// <summary>
    /// Whether a node belongs to a vehicle faded, or fading, out of a close-up, or with a see-through window open over the
    /// player, as its name does: over him, its name would have to stand clear of his head, up under the works bus's dial.
    /// </summary>
    public static bool OnFadedVehicle(Node node) => FadedVehicles.Keys.Any(vehicle => node.IsWithin(vehicle.Node));

    /// <summary>
    /// At the press that asks for a close-up on the player and whom he talks to: whoever is drawn over either of them in the
    /// picture of the moment and would spoil the close-up's is gone at once, rather than fading, so that the talk does not
    /// open on bodies drawn one inside another. The rest fade as the close-up goes on.
    /// </summary>
    public static void Begin(VirtualCamera closeUp, Node? scene)
    {
        if (scene is null || PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return;
        }

        var subject = closeUp.Node.Parent?.Get<Figure>()?.Node ?? closeUp.Node.Parent?.Parent?.Get<Figure>()?.Node
            ?? SitterAt(closeUp.Node, scene, player);
        var (view, live) = (closeUp.View, Camera.View);
        var frustum = new Frustum(view, Screen.Size);
        var now = Time.UnscaledNow;
        foreach (var figure in Everyone(scene))
        {
            var at = figure.Node.Position;
            if (figure.Node.IsWithin(player) || (subject is not null && figure.Node.IsWithin(subject)) || !figure.Node.ActiveInTree
                || !Covers(live, at, player.Position, subject?.Position) || !frustum.Sees(figure.WorldBounds)
                || !Spoils(view, at, player.Position, subject?.Position))
            {
                continue;
            }

            Faded[figure] = (0, now, 1);
            figure.Tint = figure.Tint.WithAlpha(0);
            FadeMarks(figure, 0);
        }
    }

    /// <summary>
    /// Fades those who spoil the picture of a close-up on the player and whom he talks to out, and the rest back in; with no
    /// such close-up, everyone back in.
    /// </summary>
    public static void Update(VirtualCamera? closeUp, Node? scene)
    {
        var now = Time.UnscaledNow;
        if (closeUp is not null && scene is not null && PlayerManager.Instance.myPlayer?.Node is { } player)
        {
            // The camera of a person stands under him, or under his selectable part; that of a seat in use is framed on its sitter.
            var subject = closeUp.Node.Parent?.Get<Figure>()?.Node ?? closeUp.Node.Parent?.Parent?.Get<Figure>()?.Node
                ?? SitterAt(closeUp.Node, scene, player);
            var view = closeUp.View;
            var frustum = new Frustum(view, Screen.Size);
            Dictionary<Figure, (Vector3 At, bool InView)> seen = [];
            foreach (var figure in Everyone(scene))
            {
                if (figure.Node.IsWithin(player) || (subject is not null && figure.Node.IsWithin(subject)) || !figure.Node.ActiveInTree)
                {
                    continue;
                }

                // Where a walker will be by the time he could have faded, so that he is gone before he comes into the way.
                var at = figure.Node.Position;
                var known = _lastSeen.TryGetValue(figure, out var last) && Vector3.Distance(at, last.At) < JumpDistance;
                var step = known && Time.Delta > 0 ? at - last.At : Vector3.Zero;
                var bounds = figure.WorldBounds;
                var inView = frustum.Sees(bounds);
                seen[figure] = (at, inView);
                if (FramesToTheWay(view, frustum, bounds, at, step, player.Position, subject?.Position) is { } frames)
                {
                    // One who comes into the picture all at once, through a door or from behind its edge, is not seen at all.
                    var sudden = _of == closeUp && !(known && last.InView);
                    Faded[figure] = (Faded.TryGetValue(figure, out var was) ? was.Alpha : sudden ? 0 : figure.Tint.A, now, frames);
                }
            }

            _lastSeenVehicles = SpoilingVehicles(view, frustum, player.Position, subject?.Position, closeUp, now);
            (_lastSeen, _of) = (seen, closeUp);
            (_playerWas, _peopleWere) = (null, []);
        }
        else
        {
            (_lastSeen, _lastSeenVehicles, _of) = ([], [], null);
            if (scene is not null && PlayerManager.Instance.myPlayer?.Node is { ActiveInTree: true } walker)
            {
                CoveringVehicles(Camera.View, walker, now);
                CoveringPeople(Camera.View, scene, walker, now);
            }
            else
            {
                (_playerWas, _peopleWere) = (null, []);
            }
        }

        FadeVehicles(closeUp, now);
        FadeSeeThrough(closeUp, now);

        foreach (var (figure, (alpha, troubled, frames)) in Faded.ToList())
        {
            var fadeIn = closeUp is null || now - troubled > LingerSeconds;
            // One sitting where he was faded from, as a worker on a bench that the question lay over, was there all along:
            // he shows whole again as soon as the close-up is over, rather than fading in on his seat.
            var next = closeUp is null && !figure.IsDestroyed && Sits(figure) ? 1
                : fadeIn ? Math.Min(alpha + Time.UnscaledDelta / FadeSeconds, 1)
                : Math.Max(alpha - Math.Max(Time.UnscaledDelta / FadeSeconds, alpha / frames), 0);
            next = KeepFaded(Faded, figure, next, figure.IsDestroyed || (fadeIn && next >= 1), (next, troubled, frames));

            if (!figure.IsDestroyed)
            {
                figure.Tint = figure.Tint.WithAlpha(next);
                FadeMarks(figure, next);
            }
        }
    }

    /// <summary>Whether a figure is one of the townsfolk sitting down.</summary>
    private static bool Sits(Figure figure) =>
        PeopleManager.Instance.All.FirstOrDefault(one => figure.Node.IsWithin(one.Node)) is { } person && person.IsSit();

    /// <summary>
    /// In how many frames, the one now drawn first, one standing at <paramref name="at"/> and moving <paramref name="step"/>
    /// a frame would be drawn where he spoils the close-up's picture, judged at places all along his way for as far as
    /// <see cref="LookAheadSeconds"/> takes him, so that a walker who would cross in front of the two and out again between
    /// two of them is not missed; none when he stays out of the way. People move after the camera in a frame, so the place
    /// drawn this frame is already a step on. Between two places judged he may come into the way as soon as the frame after
    /// the nearer one.
    /// </summary>
    private static int? FramesToTheWay(in CameraView view, Frustum frustum, Bounds bounds, Vector3 at, Vector3 step, Vector3 player,
        Vector3? subject)
    {
        var last = step == Vector3.Zero || Time.Delta <= 0 ? 0 : Math.Max(1, (int)MathF.Ceiling(LookAheadSeconds / Time.Delta));
        var stride = Math.Max(1, last / LookAheadSteps);
        var before = 0;
        for (var frame = 0; frame <= last; frame = frame < 2 ? frame + 1 : Math.Min(frame + stride, last == frame ? last + 1 : last))
        {
            var shift = step * frame;
            if (frustum.Sees(new Bounds(bounds.Min + shift, bounds.Max + shift)) && Spoils(view, at + shift, player, subject))
            {
                return Math.Max(1, frame < 2 ? frame : before + 1);
            }

            before = frame;
        }

        return null;
    }

    /// <summary>Draws the marks over a faded person's head, as a task on offer, at his alpha, so that none floats where he was.</summary>
    private static void FadeMarks(Figure figure, float alpha)
    {
        // One out in the town holds his marks beside his body; one of a scene's set, his own node, and nothing of its neighbours'.
        var owner = PeopleManager.Instance.All.FirstOrDefault(one => figure.Node.IsWithin(one.Node))?.Node ?? figure.Node;
        foreach (var mark in owner?.AllInChildren<Npc>().Select(npc => npc.missionObject).OfType<Node>() ?? [])
        {
            foreach (var sprite in mark.AllInChildren<Sprite>())
            {
                sprite.Tint = sprite.Tint.WithAlpha(alpha);
            }
        }
    }

    /// <summary>
    /// Marks the vehicles that spoil the close-up's picture, now or by where they will have driven in a moment, to fade out,
    /// and gives where each was seen for the next frame.
    /// </summary>
    private static Dictionary<Vehicle, (Vector3 At, bool InView)> SpoilingVehicles(CameraView view, Frustum frustum, Vector3 player,
        Vector3? subject, VirtualCamera closeUp, double now)
    {
        Dictionary<Vehicle, (Vector3 At, bool InView)> seen = [];
        foreach (var vehicle in OnTheRoad().Where(vehicle => !closeUp.Node.IsWithin(vehicle.Node)))
        {
            var at = vehicle.Node.Position;
            var known = _lastSeenVehicles.TryGetValue(vehicle, out var last) && Vector3.Distance(at, last.At) < VehicleJumpDistance;
            // Traffic moves after the camera in a frame, so its way is looked along from a frame's drive at top speed on, and
            // one that stands may set off at any moment.
            var ahead = vehicle.Node.Forward * Math.Max(vehicle.speed * VehicleLookAheadSeconds, 2 * vehicle.maxSpeed * Time.Delta);
            if (DrawnBounds(vehicle) is not { } bounds)
            {
                continue;
            }

            var inView = frustum.Sees(bounds);
            seen[vehicle] = (at, inView);
            // A body that rocks as it brakes, or a car that slides on, reaches a little past where it was drawn.
            var shifts = new[] { Vector3.Zero, vehicle.Node.Forward * 2 * vehicle.maxSpeed * Time.Delta, ahead / 2, ahead };
            if (shifts.Any(shift => frustum.Sees(new Bounds(bounds.Min + shift - Reach, bounds.Max + shift + Reach))
                && VehicleSpoils(view, new Bounds(bounds.Min + shift, bounds.Max + shift), player, subject)))
            {
                // One that comes into the picture already on its way in front of the two is not seen at all.
                var sudden = _of == closeUp && !(known && last.InView);
                var (alpha, window) = FadedVehicles.TryGetValue(vehicle, out var was) ? (was.Alpha, was.Window) : (sudden ? 0 : 1, 1);
                FadedVehicles[vehicle] = (alpha, window, now, false);
            }
        }

        return seen;
    }

    /// <summary>The share of the player's body on screen that a vehicle covers, when it stands nearer the camera than his feet.</summary>
    public static float CoveredShare(CameraView view, Bounds bounds, Vector3 player) => ShareOnScreen(view, Corners(view, bounds), player);

    /// <summary>
    /// The share of the player's body on screen that what is drawn between these corners in the world covers, when it stands
    /// nearer the camera than his feet.
    /// </summary>
    private static float CoveredShare(CameraView view, IReadOnlyList<Vector3> drawn, Vector3 player) =>
        ShareOnScreen(view, [.. drawn.Select(corner => view.WorldToScreen(corner, Screen.Size))], player);

    /// <summary>The share of the player's body that what is drawn between these corners on screen covers, as above.</summary>
    private static float ShareOnScreen(CameraView view, List<Vector3> corners, Vector3 player)
    {
        if (corners.Min(corner => corner.Z) >= view.WorldToScreen(player, Screen.Size).Z)
        {
            return 0;
        }

        var body = CloseUpFraming.Body(view, player);
        var width = Math.Min(corners.Max(c => c.X), body.Right) - Math.Max(corners.Min(c => c.X), body.Left);
        var height = Math.Min(Screen.Size.Y - corners.Min(c => c.Y), body.Bottom) - Math.Max(Screen.Size.Y - corners.Max(c => c.Y), body.Top);
        var area = (body.Right - body.Left) * (body.Bottom - body.Top);
        return width <= 0 || height <= 0 || area <= 0 ? 0 : width * height / area;
    }

    private static List<Vector3> Corners(CameraView view, Bounds bounds) => [.. Enumerable.Range(0, 8).Select(i => view.WorldToScreen(new Vector3(
        (i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z),
        Screen.Size))];

    /// <summary>
    /// How strongly one who covers the player out of a close-up is still drawn, and a vehicle within the window it opens over
    /// him: enough to see it go by.
    /// </summary>
    public const float SeeThroughAlpha = 0.3f;

    /// <summary>World units about a vehicle's drawing that it may reach into by the next frame.</summary>
    private static readonly Vector3 Reach = new(0.5f);

    /// <summary>World units moved in a frame beyond which a vehicle has been put elsewhere rather than driven.</summary>
    private const float VehicleJumpDistance = 4;

    private static IEnumerable<Vehicle> OnTheRoad() =>
        VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse).Where(vehicle => vehicle.Node.ActiveInTree);

    /// <summary>Where in the world the corners of the pictures that a vehicle draws of itself, its body and wheels, lie.</summary>
    private static List<Vector3> DrawnCorners(Vehicle vehicle) =>
        [.. vehicle.Node.Children.Where(part => part.Name == "Body" || part.Name.StartsWith("Wheel", StringComparison.Ordinal))
            .SelectMany(part => part.AllInChildren<Sprite>()).Where(sprite => sprite.Picture is not null).SelectMany(sprite => sprite.DrawnCorners())];

    /// <summary>What a vehicle draws of itself, its body and wheels, in the world.</summary>
    private static Bounds? DrawnBounds(Vehicle vehicle) =>
        vehicle.Node.Children.Where(part => part.Name == "Body" || part.Name.StartsWith("Wheel", StringComparison.Ordinal))
            .SelectMany(part => part.AllInChildren<Sprite>()).Select(sprite => sprite.WorldBounds)
            .Aggregate((Bounds?)null, (all, one) => all?.Including(one) ?? one);

    /// <summary>
    /// Whether a vehicle drawn within <paramref name="bounds"/> spoils the close-up's picture: it reaches nearer the camera than
    /// the player or whom he talks to and covers either, or it stands at the lens.
    /// </summary>
    public static bool VehicleSpoils(CameraView view, Bounds bounds, Vector3 player, Vector3? subject)
    {
        var corners = Corners(view, bounds);
        var nearest = corners.Min(corner => corner.Z);
        if (nearest < NearShare * view.WorldToScreen(player, Screen.Size).Z)
        {
            return true;
        }

        var drawn = new CloseUpFraming.Box(corners.Min(c => c.X), corners.Max(c => c.X), Screen.Size.Y - corners.Max(c => c.Y),
            Screen.Size.Y - corners.Min(c => c.Y));
        return DrawnOverEither(view, drawn, nearest, player, subject);
    }

    /// <summary>
    /// Fades the vehicles that spoil the picture out and the rest back in, as for people; out of a close-up, one that covers
    /// the player stays whole and opens a see-through window where he stands, with the same easing, so that it reads as the
    /// vehicle it is and not as a pale box over the pavement. The vehicle a close-up is of, as the works bus he boards, is
    /// always drawn whole.
    /// </summary>
    private static void FadeVehicles(VirtualCamera? closeUp, double now)
    {
        var player = PlayerManager.Instance.myPlayer?.Node;
        foreach (var (vehicle, (alpha, window, troubled, street)) in FadedVehicles.ToList())
        {
            // One taken off the road goes back to its pool whole, to come out again as it should; one faded out of a close-up
            // comes back as soon as it ends.
            var gone = vehicle.Node.IsDestroyed || !vehicle.Node.ActiveInTree;
            // One that drives on past the player never comes back over him, so it is whole again as soon as it is clear of
            // him; one that stands, or brakes, lingers a moment, so as not to blink at his edge.
            var linger = !street ? LingerSeconds : vehicle is { isBrake: false, speed: > 0 } ? 0 : SeeThroughLingerSeconds;
            var fadeIn = gone || now - troubled > linger || (closeUp is null && !street)
                || (closeUp is not null && closeUp.Node.IsWithin(vehicle.Node));
            var next = gone ? 1 : Toward(alpha, fadeIn || closeUp is null ? 1 : 0);
            var open = gone || player is null ? 1 : Toward(window, fadeIn || closeUp is not null ? 1 : SeeThroughAlpha);
            var whole = fadeIn && next >= 1 && open >= 1;
            next = KeepFaded(FadedVehicles, vehicle, next, whole, (next, open, troubled, street));

            if (!vehicle.Node.IsDestroyed)
            {
                SetAlpha(vehicle, next, whole || player is null ? null : WindowOver(player, open));
            }
        }
    }

    /// <summary>
    /// Keeps what a faded figure or vehicle is drawn at for the next frame, or forgets it once it is whole again; returns the
    /// strength to draw it at now.
    /// </summary>
    private static float KeepFaded<TKey, TState>(Dictionary<TKey, TState> faded, TKey key, float alpha, bool whole, TState state)
        where TKey : notnull
    {
        if (whole)
        {
            faded.Remove(key);
            return 1;
        }

        faded[key] = state;
        return alpha;
    }

    /// <summary>How strongly one drawn at <paramref name="alpha"/> is drawn a frame on, easing towards <paramref name="target"/>.</summary>
    private static float Toward(float alpha, float target)
    {
        var step = Time.UnscaledDelta / FadeSeconds;
        return alpha < target ? Math.Min(alpha + step, target) : Math.Max(alpha - step, target);
    }

    /// <summary>
    /// Draws all of a vehicle, its countdown dial among it, at that alpha, and cuts the window into its pictures, or none; its
    /// name is hidden or shown as a whole.
    /// </summary>
    private static void SetAlpha(Vehicle vehicle, float alpha, SeeThroughWindow? window)
    {
        foreach (var sprite in vehicle.Node.AllInChildren<Sprite>())
        {
            sprite.Tint = sprite.Tint.WithAlpha(alpha);
            sprite.SeeThrough = window;
        }

        foreach (var text in vehicle.Node.AllInChildren<WorldText>().Where(text => text.Node.Parent?.Get<NamePlate>() is null
            && text.Node.Parent?.Parent?.Get<NamePlate>() is null))
        {
            text.Color = text.Color.WithAlpha(alpha);
        }
    }

    /// <summary>
    /// Whoever sits in the seat that a close-up is of, as a computer somebody is online at, whom the player is then framed
    /// beside rather than in front of: the nearest figure but the player's within a step of a seat in use by the close-up's owner.
    /// </summary>
    public static Node? SitterAt(Node closeUp, Node? scene, Node player)
    {
        // The seat is of the same piece of furniture as what the close-up is of: near it, and under the same parent or two up.
        var (levels, at) = (0, closeUp.Parent?.Position ?? closeUp.Position);
        for (var owner = closeUp.Parent; owner is not null && owner != scene && levels++ < 3; owner = owner.Parent)
        {
            if (owner.AllInChildren<Chair>().Where(seat => Vector2.Distance(seat.Node.Position.XZ, at.XZ) < SeatReach)
                .FirstOrDefault() is not { } seat)
            {
                continue;
            }

            return !seat.busy || scene is null ? null : Everyone(scene)
                .Where(one => one.Node.ActiveInTree && !one.Node.IsWithin(player)
                    && Vector2.Distance(one.Node.Position.XZ, seat.Node.Position.XZ) < SitterReach)
                .OrderBy(one => Vector2.Distance(one.Node.Position.XZ, seat.Node.Position.XZ)).FirstOrDefault() is { } sitter
                    ? PeopleManager.Instance.All.FirstOrDefault(one => sitter.Node.IsWithin(one.Node))?.Node ?? sitter.Node
                    : null;
        }

        return null;
    }

    /// <summary>How far from a seat's middle, along the floor, the one who sits in it may be.</summary>
    private const float SitterReach = 1.5f;

    /// <summary>How far from what a close-up is of its own seat may stand.</summary>
    private const float SeatReach = 4;

    /// <summary>The figures of a scene's set and everyone out in the town, the waiters carrying dishes among them.</summary>
    private static IEnumerable<Figure> Everyone(Node scene) =>
        scene.AllInChildren<Figure>().Concat(PeopleManager.Instance.All.Concat<People>(WaiterServerManager.Instance.Serving)
            .Where(one => one.Node.ActiveInTree).Select(one => one.Node.InChildren<Figure>()).OfType<Figure>()).Distinct();

    /// <summary>Whether one standing at <paramref name="feet"/> is drawn over the player or whom he talks to, nearer the camera.</summary>
    private static bool Covers(in CameraView view, Vector3 feet, Vector3 player, Vector3? subject) =>
        DrawnOverEither(view, CloseUpFraming.Body(view, feet), view.WorldToScreen(feet, Screen.Size).Z, player, subject);

    /// <summary>
    /// Whether what is drawn in <paramref name="drawn"/> at <paramref name="depth"/> lies nearer the camera than the player or
    /// whom he talks to and over enough of either's body to spoil it.
    /// </summary>
    private static bool DrawnOverEither(in CameraView view, CloseUpFraming.Box drawn, float depth, Vector3 player, Vector3? subject)
    {
        foreach (var pair in subject is { } them ? [player, them] : (Vector3[])[player])
        {
            var other = CloseUpFraming.Body(view, pair);
            var covered = Math.Min(drawn.Right, other.Right) - Math.Max(drawn.Left, other.Left);
            if (depth < view.WorldToScreen(pair, Screen.Size).Z && covered > CoverShare * (other.Right - other.Left)
                && drawn.Bottom > other.Top && drawn.Top < other.Bottom)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether one at <paramref name="feet"/>, farther from the camera than the player or whom he talks to, is drawn behind
    /// either so squarely that the two bodies look one inside the other, as a diner sitting right behind him at a table
    /// further back, her hat over his head: the middle of her body lies within his. One drawn beside him, her middle clear of
    /// him, as the cook behind her counter, shows as well as the rest of the room.
    /// </summary>
    private static bool DrawnInside(in CameraView view, Vector3 feet, Vector3 player, Vector3? subject)
    {
        var depth = view.WorldToScreen(feet, Screen.Size).Z;
        var body = CloseUpFraming.Body(view, feet);
        var middle = (body.Left + body.Right) / 2;
        foreach (var pair in subject is { } them ? [player, them] : (Vector3[])[player])
        {
            var front = CloseUpFraming.Body(view, pair);
            if (depth > view.WorldToScreen(pair, Screen.Size).Z && middle > front.Left && middle < front.Right
                && body.Bottom > front.Top && body.Top < front.Bottom)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether someone in view standing at <paramref name="feet"/> spoils the close-up's picture: nearer the camera than the player or
    /// whom he talks to and over either of them, or behind either and drawn inside him, drawn much larger than the player, or in part under the question, a talk's box or the HUD.
    /// </summary>
    public static bool Spoils(in CameraView view, Vector3 feet, Vector3 player, Vector3? subject)
    {
        var width = Screen.Size.X;
        var depth = view.WorldToScreen(feet, Screen.Size).Z;
        // One in view whose feet are behind the lens, or half as near as the player's, looms over the whole picture.
        if (depth < NearShare * view.WorldToScreen(player, Screen.Size).Z)
        {
            return true;
        }

        var body = CloseUpFraming.Body(view, feet);
        if (body.Right < 0 || body.Left > width || body.Bottom < 0 || body.Top > Screen.Size.Y)
        {
            return false;
        }

        var me = CloseUpFraming.Body(view, player);
        if (body.Bottom - body.Top > Large * (me.Bottom - me.Top))
        {
            return true;
        }

        if (Covers(view, feet, player, subject) || DrawnInside(view, feet, player, subject))
        {
            return true;
        }

        // The question's band with a margin, since a body is judged here by its feet and the figure drawn can reach a little wider.
        var margin = MarginShare * width;
        var question = new CloseUpFraming.Box(width * (1 - CloseUpFraming.QuestionShare) / 2 - margin,
            width * (1 + CloseUpFraming.QuestionShare) / 2 + margin, 0, Screen.Size.Y);
        // A talk's box along the foot of the screen, once it is up, as well.
        var talk = DialoguesWindow.Instance is { isShow: true } ? CloseUpFraming.TalkBox() : [];
        return CloseUpFraming.HudParts().Append(question).Concat(talk).Any(part => CloseUpFraming.Overlap(body, part));
    }
}

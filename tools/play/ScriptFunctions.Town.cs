using System.Globalization;
using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>Where along x a bed of the scene stands that nobody sleeps in, for a script that wants one of its own.</summary>
    public static float FreeBedX(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].OnGetNoBusyBed()?.Node.Position.X
        ?? throw new PlayFailure($"every bed in {scene} is taken");

    /// <summary>
    /// Where along x the free bed of the scene nearest the player stands, for a script that walks to one whichever bed the
    /// town's draws have left free.
    /// </summary>
    public static float NearestFreeBedX(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allBed.Where(bed => !bed.busy)
            .MinBy(bed => Vector2.Distance(bed.Node.Position.XZ, PlayerManager.Instance.myPlayer.myPos.XZ))?.Node.Position.X
        ?? throw new PlayFailure($"every bed in {scene} is taken");

    /// <summary>A bed of the scene that somebody sleeps in, or null while every one is free.</summary>
    public static Bed? TakenBed(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allBed.FirstOrDefault(bed => bed.busy);

    /// <summary>The same for a hotel room.</summary>
    public static float FreeRoomX(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].OnGetNoBusyHotelRoom()?.Node.Position.X
        ?? throw new PlayFailure($"every room in {scene} is taken");

    /// <summary>
    /// The first time of day from <paramref name="time"/> on ("08:00") at which the venue that the scene is part of is open, by
    /// its hours in content: `set-time {openFrom("餐厅前台", "08:00")}` is the restaurant's opening time. A scene that keeps no
    /// hours is open at the time itself.
    /// </summary>
    public static string OpenFrom(string scene, string time) =>
        OpenFrom(GameController.Instance.timeControllData.objectStateDatas, scene, time);

    internal static string OpenFrom(List<TimeControllData.ObjectStateData> all, string scene, string time)
    {
        var name = Enum.TryParse<SceneName>(scene, out var known) ? known : throw new PlayFailure($"there is no scene {scene}");
        var venues = all.FindAll(venue => venue.influenceScenes.Contains(name));
        var from = (long)TimeSpan.Parse(time, CultureInfo.InvariantCulture).TotalMinutes;
        for (var minute = from; minute < from + GameClock.MinutesPerDay; minute++)
        {
            if (venues.TrueForAll(venue => venue.IsOpenAt(minute)))
            {
                return $"{minute % GameClock.MinutesPerDay / 60:00}:{minute % 60:00}";
            }
        }

        throw new PlayFailure($"{scene} is never open");
    }

    /// <summary>A table's seat of the scene that somebody else sits on, or null while every one is free.</summary>
    public static DiningChair? TakenDiningSeat(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allDiningChair.FirstOrDefault(IsTakenByAnother);

    /// <summary>
    /// The free table's seat of the scene nearest the player that no passer-by is on his way to, for a script that walks to
    /// one: the shorter his walk, the less likely another customer picks it and sits down first.
    /// </summary>
    public static DiningChair NearestFreeDiningSeat(string scene) =>
        SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allDiningChair
            .Where(chair => !chair.busy && !SoughtByAnybody(chair))
            .MinBy(chair => Vector2.Distance(chair.Node.Position.XZ, PlayerManager.Instance.myPlayer.myPos.XZ))
        ?? throw new PlayFailure($"every seat in {scene} is taken or sought");

    private static bool SoughtByAnybody(DiningChair chair) =>
        PeopleManager.Instance.All.Any(one => one.Node.ActiveInTree && (one.myFsm?.state as PassersbyGoSitDining)?.Sought == chair);

    /// <summary>A table's seat of the scene that a passer-by still at least so far from it walks to, to eat there; or null.</summary>
    public static DiningChair? SoughtDiningSeat(string scene, float farther)
    {
        var name = Enum.Parse<SceneName>(scene);
        return PeopleManager.Instance.All
            .Where(one => one.belongScene == name && one.Node.ActiveInTree)
            .Select(one => (one, seat: (one.myFsm?.state as PassersbyGoSitDining)?.Sought))
            .FirstOrDefault(pair => pair.seat != null && Vector2.Distance(pair.one.myPos.XZ, pair.seat.Node.Position.XZ) > farther).seat;
    }

    /// <summary>A seat of the kind (RestChair, InternetChair, SaunaChair) of the scene that somebody else sits on, or null.</summary>
    public static Chair? TakenSeat(string scene, string kind)
    {
        var place = SceneManager.instance.sandboxScenes[Enum.Parse<SceneName>(scene)];
        Chair[] seats = kind switch
        {
            nameof(RestChair) => place.allRestChair,
            nameof(InternetChair) => place.allInternetChair,
            nameof(SaunaChair) => place.allSaunaChair,
            _ => throw new PlayFailure($"no seats of the kind {kind}"),
        };
        return seats.FirstOrDefault(IsTakenByAnother);
    }

    // The player sits within a step of his own seat's middle.
    private static bool IsTakenByAnother(Chair seat) =>
        seat.busy && Vector2.Distance(seat.Node.Position.XZ, PlayerManager.Instance.myPlayer.myPos.XZ) > 1;

    /// <summary>
    /// How near, along the floor, the walker nearest the node comes to it now: a passer-by, and a townsperson on his way, who
    /// are on their feet and walking; with <paramref name="among"/>, the nearest two walkers of the node's scene to each other.
    /// </summary>
    public static float Crowding(Node node, bool among)
    {
        var walkers = PeopleManager.Instance.All
            .Where(one => one.Node.ActiveInTree && one.myNavMeshAgent is { Enabled: true, Velocity: var v } && v.LengthSquared() > 0.1f)
            .Where(one => Vector2.Distance(one.myPos.XZ, node.Position.XZ) < 40)
            .Select(one => one.myPos.XZ)
            .ToList();
        if (!among)
        {
            return walkers.Count == 0 ? float.MaxValue : walkers.Min(at => Vector2.Distance(at, node.Position.XZ));
        }

        var nearest = float.MaxValue;
        for (var i = 0; i < walkers.Count; i++)
        {
            for (var j = i + 1; j < walkers.Count; j++)
            {
                nearest = Math.Min(nearest, Vector2.Distance(walkers[i], walkers[j]));
            }
        }

        return nearest;
    }

    /// <summary>
    /// How near the nearest two passers-by of the scene who are on their feet come to each other now, one of them walking, to
    /// the millimetre: a townsperson standing at his post counts, one sitting does not. 99 with no such pair.
    /// </summary>
    public static float ClosestWalkers(string scene)
    {
        var name = Enum.Parse<SceneName>(scene);
        var afoot = PeopleManager.Instance.All
            .Where(one => one.belongScene == name && one.Node.ActiveInTree && !one.IsSit())
            .Select(one => (At: one.myPos.XZ, Walking: one.myNavMeshAgent is { Enabled: true, Velocity: var v } && v.LengthSquared() > 0.1f))
            .ToList();
        var nearest = 99f;
        for (var i = 0; i < afoot.Count; i++)
        {
            for (var j = i + 1; j < afoot.Count; j++)
            {
                if (afoot[i].Walking || afoot[j].Walking)
                {
                    nearest = Math.Min(nearest, Vector2.Distance(afoot[i].At, afoot[j].At));
                }
            }
        }

        return MathF.Round(nearest, 3);
    }

    /// <summary>
    /// The townsfolk standing at a post of theirs to stand at farther from it than a couple of steps, by name and how far, as
    /// when a walk there held up on the way took its end for the post; "" when none does.
    /// </summary>
    public static string OffPost() => string.Join("; ", PeopleManager.Instance.All.OfType<SpecialPassersby>()
        .Where(one => one.Node.ActiveInTree && one.isStand && one.sceneWeight is { isInNpc: true })
        .Select(one => (one, apart: Vector2.Distance(one.myPos.XZ, one.sceneWeight.inNpcVector3.XZ)))
        .Where(pair => pair.apart > 2)
        .Select(pair => $"{pair.one.Node.Name} {pair.apart:0.0} from his post, at {pair.one.myPos.X:0.0} {pair.one.myPos.Z:0.0}"));

    /// <summary>
    /// Whoever stands still on his feet within so far of the player along the floor, on his level, by his figure's name, state
    /// and how far; "" when nobody does. One walking past does not count.
    /// </summary>
    public static string StandingNear(float distance)
    {
        var player = PlayerManager.Instance.myPlayer.myPos;
        return string.Join("; ", PeopleManager.Instance.All
            .Where(one => one.Node.ActiveInTree && !one.IsSit() && Math.Abs(one.myPos.Y - player.Y) < 2)
            .Where(one => one.myNavMeshAgent is not { Enabled: true } agent || agent.Velocity.XZ.Length() < 0.1f)
            .Select(one => (one, apart: Vector2.Distance(one.myPos.XZ, player.XZ)))
            .Where(pair => pair.apart < distance)
            .Select(pair => $"{pair.one.Node.Name} ({pair.one.myFsm?.state?.GetType().Name}) {pair.apart:0.00} off"));
    }

    /// <summary>
    /// How near the nearest passer-by on his feet comes to the player now, on the player's level, riding or walking or
    /// standing; 99 with nobody about.
    /// </summary>
    public static float NearestBody()
    {
        var player = PlayerManager.Instance.myPlayer.myPos;
        return MathF.Round(PeopleManager.Instance.All
            .Where(one => one.Node.ActiveInTree && !one.IsSit() && Math.Abs(one.myPos.Y - player.Y) < 2)
            .Select(one => Vector2.Distance(one.myPos.XZ, player.XZ))
            .DefaultIfEmpty(99)
            .Min(), 3);
    }

    /// <summary>
    /// How near the nearest two bodies of the scene come to each other now, to the millimetre, the player among them while he
    /// is there: whoever is on his feet, walking or standing, on one level; with <paramref name="sitters"/>, the nearest of
    /// one on his feet to one who sits instead. 99 with no such pair.
    /// </summary>
    public static float ClosestBodies(string scene, bool sitters = false) => NearestPair(scene, sitters).Distance;

    /// <summary>
    /// How near the nearest passer-by or townsperson of the scene, on his feet or riding an escalator, comes now to the way
    /// between two places at that height, to the millimetre; with <paramref name="standing"/> only a passer-by with no posts
    /// who stands still on the floor counts. 99 with nobody. For a script that sets off on a way where none of the crowd is
    /// about.
    /// </summary>
    public static float NearWay(string scene, float y, float x1, float z1, float x2, float z2, bool standing = false)
    {
        var (name, from, to) = (Enum.Parse<SceneName>(scene), new Vector2(x1, z1), new Vector2(x2, z2));
        var (way, nearest) = (to - from, 99f);
        foreach (var one in PeopleManager.Instance.All)
        {
            var moving = one.myNavMeshAgent is { Enabled: true, Velocity: var v } && v.LengthSquared() > 0.01f;
            if (one.belongScene != name || !one.Node.ActiveInTree || one.IsSit() || Math.Abs(one.myPos.Y - y) > 2
                || (standing && (one is SpecialPassersby || moving || one.myFsm?.state is PassersbyGoEscalator)))
            {
                continue;
            }

            var offset = one.myPos.XZ - from;
            var along = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(offset, way) / way.LengthSquared(), 0, 1) : 0;
            nearest = Math.Min(nearest, Vector2.Distance(offset, way * along));
        }

        return MathF.Round(nearest, 3);
    }

    /// <summary>The nearest such pair, by their figures' names.</summary>
    internal static (float Distance, string One, string Other) NearestPair(string scene, bool sitters)
    {
        var name = Enum.Parse<SceneName>(scene);
        var bodies = PeopleManager.Instance.All
            .Where(one => one.belongScene == name && one.Node.ActiveInTree)
            .Select(one => (Name: $"{one.Node.Name} ({one.myFsm?.state?.GetType().Name} at {one.myPos.X:0.0} {one.myPos.Z:0.0})", At: one.myPos, Sits: one.IsSit(),
                Going: one.myNavMeshAgent is { Enabled: true } agent ? agent.Velocity.XZ : Vector2.Zero))
            .ToList();
        if (PlayerManager.Instance.myPlayer is { } player && SceneManager.instance.atSceneBase?.sceneName == name && player.Node.ActiveInTree)
        {
            bodies.Add(($"the player (at {player.myPos.X:0.0} {player.myPos.Z:0.0})", player.myPos, player.IsSit(), Vector2.Zero));
        }

        var nearest = (Distance: 99f, One: "", Other: "");
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var (one, other) = (bodies[i], bodies[j]);
                // One who sits down beside a walker on his way off has not been brushed past: a walker counts with a sitter as
                // he comes nearer or stands, and the way in of one who passes holds its nearest point.
                var (sitter, walker) = one.Sits ? (one, other) : (other, one);
                var leaving = Vector2.Dot(walker.Going, (walker.At - sitter.At).XZ) > 0;
                var counted = sitters ? one.Sits != other.Sits && !leaving : !one.Sits && !other.Sits;
                var distance = Vector2.Distance(one.At.XZ, other.At.XZ);
                if (counted && Math.Abs(one.At.Y - other.At.Y) < 2 && distance < nearest.Distance)
                {
                    nearest = (MathF.Round(distance, 3), one.Name, other.Name);
                }
            }
        }

        return nearest;
    }

    // When each passer-by was last seen walking or riding, for how long he has stood since.
    private static readonly Dictionary<Passersby, (double When, Vector3 At)> LastMoved = [];

    /// <summary>
    /// How near to an end of an escalator of the scene, where it takes riders on or sets them down, the nearest passer-by
    /// comes who has stood there on his feet for <paramref name="seconds"/> of the looks in a row, neither walking nor riding,
    /// on that end's level, to the millimetre; 99 with nobody standing about. Looked at every frame, as `expect-for` does.
    /// </summary>
    public static float StoodByLanding(string scene, float seconds, bool walking = false)
    {
        var name = Enum.Parse<SceneName>(scene);
        var venue = SceneManager.instance.sandboxScenes[name];
        var landings = new[] { venue.upEscalator, venue.downEscalator }.OfType<Escalator>().SelectMany(escalator => new[] { escalator.Pos(), escalator.targetPos }).ToList();
        var nearest = 99f;
        foreach (var one in PeopleManager.Instance.All)
        {
            var still = one.myNavMeshAgent is not { Enabled: true, Velocity: var v } || v.LengthSquared() < 0.01f || walking;
            // Moved since the last look counts as moving, however long ago that look was.
            if (!still || one.IsSit() || one.myFsm?.state is PassersbyGoEscalator || !LastMoved.TryGetValue(one, out var last)
                || Vector3.Distance(last.At, one.myPos) > 0.05f)
            {
                LastMoved[one] = (Time.Now, one.myPos);
                continue;
            }

            var moved = last.When;

            if (one.belongScene != name || !one.Node.ActiveInTree || Time.Now - moved < seconds)
            {
                continue;
            }

            foreach (var landing in landings.Where(at => Math.Abs(at.Y - one.myPos.Y) < 2))
            {
                var apart = Vector2.Distance(landing.XZ, one.myPos.XZ);
                if (apart < nearest)
                {
                    (nearest, StoodByLandingWho) = (apart, $"{one.Node.Name} ({one.myFsm?.state?.GetType().Name} at {one.myPos.X:0.0} {one.myPos.Y:0.0} {one.myPos.Z:0.0})");
                }
            }
        }

        return MathF.Round(nearest, 3);
    }

    /// <summary>
    /// Sends the scene's passer-by nearest a place, on its feet and not riding, on a stroll there, after which it stands
    /// about: as if its own draw had picked that place. One on that floor is taken first; one on another rides there. Its
    /// name, or "" with nobody there to send.
    /// </summary>
    public static string StrollThere(string scene, float x, float y, float z)
    {
        var (name, place) = (Enum.Parse<SceneName>(scene), new Vector3(x, y, z));
        var one = PeopleManager.Instance.All.OfType<Passersby>()
            .Where(one => one is not SpecialPassersby && one.belongScene == name && one.Node.ActiveInTree && !one.IsSit())
            .Where(one => one.myFsm?.state is not PassersbyGoEscalator)
            .MinBy(one => (Math.Abs(one.myPos.Y - y) < 2 ? 0 : 100) + Vector2.Distance(one.myPos.XZ, place.XZ));
        if (one is null)
        {
            return "";
        }

        one.passersbyStates.Clear();
        one.OnAddStateQueue(Passersby.PassersbyState.StrollTo(place));
        one.OnAddStateQueue(new Passersby.PassersbyState(PasserbyStateName.原地待机));
        one.OnNextState(false);
        return one.Node.Parent?.Name ?? one.Node.Name;
    }

    /// <summary>Who stood nearest a landing at the last look.</summary>
    public static string StoodByLandingWho { get; private set; } = "";

    /// <summary>How far the player stands from a node along the floor, such as one he talks to, to the millimetre.</summary>
    public static float Apart(string path) =>
        MathF.Round(Vector2.Distance(Node(path).Position.XZ, PlayerManager.Instance.myPlayer.myPos.XZ), 3);

    /// <summary>The town's first passer-by who has no posts, for a script that sends somebody through a door.</summary>
    public static Passersby Passerby() => Passerby(0);

    /// <summary>The town's passer-by with no posts that comes so many after the first, for a script that needs two.</summary>
    public static Passersby Passerby(int nth) =>
        PeopleManager.Instance.All.Where(one => one is not SpecialPassersby).ElementAtOrDefault(nth)
        ?? throw new PlayFailure("too few walk the town");

    /// <summary>The townsperson with posts whose figure has that name, such as "SleepySan".</summary>
    public static SpecialPassersby Townsperson(string name) =>
        PeopleManager.Instance.All.OfType<SpecialPassersby>().FirstOrDefault(person => person.Node.Name == name)
        ?? throw new PlayFailure($"nobody in town is called {name}");

    /// <summary>
    /// How strongly the faintest of the scene's passers-by who sit is drawn, 0 to 1, to the thousandth; -1 when nobody sits.
    /// </summary>
    public static float SitterAlpha(string scene)
    {
        var name = Enum.Parse<SceneName>(scene);
        return PeopleManager.Instance.All.Where(one => one.belongScene == name && one.Node.ActiveInTree && one.IsSit())
            .Select(one => one.Node.InChildren<Daywage.Engine.Figures.Figure>()).OfType<Daywage.Engine.Figures.Figure>()
            .Select(figure => MathF.Round(figure.Tint.A, 3)).DefaultIfEmpty(-1).Min();
    }

    /// <summary>
    /// The townsperson on his way, away from his posts, who stands against the player, within 1.6 of him both across and in
    /// depth, by the name of his figure such as "SleepySan"; "" when nobody does.
    /// </summary>
    public static string PassingTownsperson()
    {
        var at = PlayerManager.Instance.myPlayer.myPos.XZ;
        return PeopleManager.Instance.All.OfType<SpecialPassersby>()
            .Where(person => !person.isStand && person.Node.ActiveInTree)
            .Where(person => Math.Abs(person.myPos.X - at.X) < 1.6f && Math.Abs(person.myPos.Z - at.Y) < 1.6f)
            .OrderBy(person => Vector2.Distance(person.myPos.XZ, at))
            .Select(person => person.Node.Name)
            .FirstOrDefault() ?? "";
    }

    /// <summary>
    /// Whether the name over the townsperson's head, by the name of his figure such as "SleepySan", is lit in the selection's
    /// colour, as over whom the action button reaches.
    /// </summary>
    public static bool NameLit(string name) =>
        Townsperson(name).targetNpc?.Node.Find("name/black/text")?.Get<WorldText>() is { } plate
        && plate.Plate.WithAlpha(1) == GameController.Instance.selectColor.WithAlpha(1);

    /// <summary>How strongly the task mark over the townsperson's head is drawn, 0 to 1; -1 while he shows none. One of a
    /// scene's set, such as a keeper, is named by his NPC id.</summary>
    public static float MarkAlpha(string name) =>
        (NpcDataManager.Instance.OnGetNpcs(name)?.FirstOrDefault() ?? Townsperson(name).targetNpc)?.missionObject is { ActiveInTree: true } marks
        && marks.AllInChildren<Sprite>().Where(mark => mark.Node.ActiveInTree).Select(mark => mark.Enabled ? mark.Tint.A : 0).DefaultIfEmpty(-1).Max() is var alpha
            ? MathF.Round(alpha, 3) : -1;

    /// <summary>
    /// Whether the player stands on a floor of the town's scene that he is in, and not beside it, in the void or in a scene that
    /// nobody walks in. As far from its middle as a scene's passers-by may go.
    /// </summary>
    public bool OnAFloorOfHisScene() =>
        SceneManager.instance.atSceneBase is { sceneType: SceneType.Sandbox } scene && Floors.At(Position) != null
        && Vector2.Distance(Position.XZ, scene.myTransform.Position.XZ) <= 240;

    /// <summary>
    /// World units between the bodies of the nearest two vehicles that drive one behind the other on a lane, or infinity with
    /// fewer than two on every lane. One rising off the lane's end no longer counts.
    /// </summary>
    public static float VehicleGap()
    {
        var gap = float.PositiveInfinity;
        var onRoad = VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse)
            .Where(vehicle => vehicle.Node.Active && vehicle.Node.LocalPosition.Y < 0.01f);
        foreach (var lane in onRoad.GroupBy(vehicle => vehicle.belongLaneData))
        {
            var cars = lane.OrderBy(vehicle => vehicle.Node.LocalPosition.Z).ToList();
            for (var i = 1; i < cars.Count; i++)
            {
                gap = Math.Min(gap, Rear(cars[i]) - Front(cars[i - 1]));
            }
        }

        return gap;

        static float HalfLength(Vehicle vehicle) => vehicle.Node.Require<BoxCollider>().Size.Z / 2;
        static float Front(Vehicle vehicle) => vehicle.Node.LocalPosition.Z + vehicle.Node.Children[0].LocalPosition.Z + HalfLength(vehicle);
        static float Rear(Vehicle vehicle) => vehicle.Node.LocalPosition.Z + vehicle.Node.Children[0].LocalPosition.Z - HalfLength(vehicle);
    }

    /// <summary>
    /// World units by which the lowest drawn wheel of a vehicle on the road reaches below the road it stands on, where the
    /// road would cut it off; 0 or less when every wheel rests whole on it.
    /// </summary>
    public static float WheelsSunk() =>
        VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse)
            .Where(vehicle => vehicle.Node.Active && vehicle.Node.LocalPosition.Y < 0.01f)
            .SelectMany(vehicle => vehicle.Node.Children.Where(child => child.Name.StartsWith("Wheel", StringComparison.Ordinal))
                .SelectMany(wheel => wheel.Children)
                .Select(art => vehicle.Node.Position.Y - (art.Position.Y - art.Require<Sprite>().Size.Y / 2)))
            .DefaultIfEmpty(float.NegativeInfinity).Max();
}

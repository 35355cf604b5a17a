using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>Every scene has its camera, every teleport point its partner, and what can be used can be walked to.</summary>
internal sealed class TownCheck : IContentCheck
{
    private static readonly Vector3 HalfBody = new(Floor.Clearance, 2, Floor.Clearance);

    private static SceneManager Scenes => SceneManager.instance;

    public IEnumerable<string> Problems()
    {
        var points = Scenes.allFlashObjects.Values.ToList();
        var partners = GameManager.instance.flashToFlashs;
        var triggers = Stage.FindAll<Collider>().Where(TakesTheWalkerAway).ToList();
        return Scenes.OnGetAllScene().SelectMany(SceneProblems)
            .Concat(PartnerProblems(points, partners))
            .Concat(ArrivalProblems(points, Stage.FindAll<Escalator>(), triggers))
            .Concat(LiftProblems(Stage.FindAll<ElevatorControll>(), [.. Stage.FindAll<Elevator>()]))
            .Concat(PostProblems(PasserbyConfigData.Instance.passerbyConfigs));
    }

    /// <summary>A townsperson's post is a seat of their own, or a spot that the player can walk up to and talk to them.</summary>
    internal static IEnumerable<string> PostProblems(IEnumerable<PasserbyConfigData.PasserbyConfig> kinds)
    {
        // At a post the trigger is five wide: the player only needs to come this close.
        const float TalkingDistance = 2;

        var posts = kinds.SelectMany(kind => kind.pathDatas, (kind, slot) => (kind, slot))
            .SelectMany(entry => entry.slot.sceneWeights, (entry, choice) => (entry.kind, choice))
            .Where(entry => entry.choice.isInNpc || entry.choice.isSitNpc);
        foreach (var (kind, choice) in posts)
        {
            if (choice.isSitNpc)
            {
                if (Scenes.OnGetSceneTransformByPath(choice.dedicatedNpcChair)?.Get<DedicatedNpcChair>() == null)
                {
                    yield return $"{kind.Source}: no seat of its own stands at {choice.dedicatedNpcChair}";
                }

                continue;
            }

            if (!CanWalkUpTo(Scenes.sandboxScenes[choice.sceneName].myTransform, choice.inNpcVector3, TalkingDistance))
            {
                yield return $"{kind.Source}: the player cannot walk up to its post {choice.inNpcVector3} in {choice.sceneName}";
            }
        }
    }

    /// <summary>The player, coming in by a way of his own, walks to within that distance of the spot.</summary>
    internal static bool CanWalkUpTo(Node root, Vector3 spot, float within) =>
        WaysIn(root).Any(start => CanWalkUpTo(start, spot, within));

    /// <summary>Every door of a lift has a floor the cabin reaches and a button, and the cabin climbs no higher than its top door.</summary>
    internal static IEnumerable<string> LiftProblems(IEnumerable<ElevatorControll> lifts, IReadOnlyCollection<Elevator> doors)
    {
        foreach (var lift in lifts)
        {
            var own = doors.Where(door => door.shaft == lift.belongScene).ToList();
            foreach (var door in own.Where(door => door.dockedFloor < 1 || door.dockedFloor > Math.Min(lift.maxFloor, ElevatorPanel.FloorCount)))
            {
                yield return door.Node.Fault($"stands on floor {door.dockedFloor}, which {lift.belongScene} cannot stop at").Message;
            }

            int top = own.Count == 0 ? 0 : own.Max(door => door.dockedFloor);
            if (top < lift.maxFloor)
            {
                yield return lift.Node.Fault($"rises to floor {lift.maxFloor}, but its top door is on floor {top}").Message;
            }
        }
    }

    /// <summary>A point needs a partner in the table, and that partner must stand somewhere.</summary>
    internal static IEnumerable<string> PartnerProblems(IReadOnlyCollection<FlashObject> points, IReadOnlyDictionary<FlashName, FlashName> partners)
    {
        var placed = points.Select(point => point.myFlashName).ToHashSet();
        foreach (var point in points)
        {
            if (!partners.TryGetValue(point.myFlashName, out var partner))
            {
                yield return point.Node.Fault("has no partner in config/game/teleports.yaml").Message;
            }
            else if (!placed.Contains(partner))
            {
                yield return point.Node.Fault($"leads to {partner}, which stands in no scene").Message;
            }
        }
    }

    /// <summary>Whoever comes out of a point or off an escalator must be on a floor, and not at once taken somewhere else.</summary>
    internal static IEnumerable<string> ArrivalProblems(
        IEnumerable<FlashObject> points, IEnumerable<Escalator> escalators, IReadOnlyCollection<Collider> triggers)
    {
        var arrivals = points.Select(point => (point.Node, Feet: point.apperaPos, What: "puts people down"))
            .Concat(escalators.Select(escalator => (escalator.Node, Feet: escalator.targetPos, What: "sets people down")));
        foreach (var (node, feet, what) in arrivals)
        {
            if (Floors.At(feet) is not { } floor || Vector3.Distance(floor.NearestGround(feet), feet) > 0.1f)
            {
                yield return node.Fault($"{what} off the floor").Message;
            }

            if (triggers.FirstOrDefault(trigger => Touches(feet, trigger)) is { } inside)
            {
                yield return node.Fault($"{what} inside the trigger of {inside.Node.Path}").Message;
            }
        }
    }

    /// <summary>What the player uses, and the spots where a seat or machine puts him, can be walked to from a way in.</summary>
    internal static IEnumerable<string> ReachProblems(Node root)
    {
        var starts = WaysIn(root).ToList();
        foreach (var trigger in root.AllInChildren<Collider>().Where(IsUsable))
        {
            if (!starts.Exists(start => WalkEnd(start, trigger.Shape.Center with { Y = start.Y }) is { } end && Touches(end, trigger)))
            {
                yield return trigger.Node.Fault("cannot be walked to").Message;
            }
        }

        foreach (var trigger in root.AllInChildren<Collider>().Where(collider => collider.IsTrigger && collider.Node.Get<Npc>() is not null))
        {
            if (!HasRoomInside(trigger))
            {
                yield return trigger.Node.Fault("is reached only by standing against something").Message;
            }
        }

        var spots = root.AllInChildren<Chair>().SelectMany(chair => chair.Node.Find("aroundPos")?.Children ?? [])
            .Concat(root.AllInChildren<NpcFacility>().Select(facility => facility.Node.Find("exitPos")).OfType<Node>());
        foreach (var spot in spots)
        {
            // Half a unit: a walk ends about that short of its goal.
            if (!starts.Exists(start => Math.Abs(spot.Position.Y - start.Y) < 1 && CanWalkUpTo(start, spot.Position, 0.5f)))
            {
                yield return spot.Fault("leaves people where they cannot walk away").Message;
            }
        }
    }

    /// <summary>
    /// Somewhere in the trigger the player stands with a step of floor free on every side, so that he need not be flush
    /// against a thing to use it.
    /// </summary>
    internal static bool HasRoomInside(Collider trigger)
    {
        const float Step = 1;
        var (centre, half) = (trigger.Shape.Center, trigger.Shape.Extent);
        for (var x = centre.X - half.X; x <= centre.X + half.X; x += 0.25f)
        {
            for (var z = centre.Z - half.Z; z <= centre.Z + half.Z; z += 0.25f)
            {
                var at = new Vector3(x, centre.Y - half.Y, z);
                if (Floors.At(at) is { } floor && floor.IsWalkable(at)
                    && floor.IsWalkable(at + Vector3.UnitX * Step) && floor.IsWalkable(at - Vector3.UnitX * Step)
                    && floor.IsWalkable(at + Vector3.UnitZ * Step) && floor.IsWalkable(at - Vector3.UnitZ * Step))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Teleport points, escalators, lift doorways and guides act on whoever walks in.</summary>
    internal static bool TakesTheWalkerAway(Collider collider) =>
        collider.IsTrigger && (collider.Node.Components.Any(component => component is FlashObject or Escalator or GuideObject)
            || (collider.Node.Name == "playerCollide" && collider.Node.Parent?.Get<Elevator>() is not null));

    private static IEnumerable<string> SceneProblems(SceneBase scene)
    {
        var root = scene.myTransform;
        if (root.Find($"{scene.sceneName}")?.Get<VirtualCamera>() == null)
        {
            yield return root.Fault($"has no camera named {scene.sceneName}").Message;
        }

        if (scene is not SandboxScene)
        {
            yield break;
        }

        foreach (var neighbour in SceneNodeConfigData.Instance.sceneNodes.Where(node => node.thisSceneName == scene.sceneName))
        {
            foreach (var name in neighbour.flashDatas.SelectMany(hop => hop.flashNames))
            {
                if (Scenes.allFlashObjects.GetValueOrDefault(name)?.atSceneName != scene.sceneName)
                {
                    yield return root.Fault($"lacks the teleport point {name} that the scene graph gives it").Message;
                }
            }
        }

        foreach (var problem in ReachProblems(root))
        {
            yield return problem;
        }
    }

    private static bool IsUsable(Collider collider) =>
        collider.IsTrigger && collider.Node.Components.Any(component => component is Npc or FlashObject or GuideObject or Escalator or DoorCollider);

    /// <summary>
    /// Where the player comes into a scene: the doors he walks through, the points the game sends him to (such as
    /// the bath's, past its desk), and the escalators' ends. The townsfolk's own ways home to the lodgers' room,
    /// named for that room, let nobody else in.
    /// </summary>
    private static IEnumerable<Vector3> WaysIn(Node root) =>
        root.AllInChildren<FlashObject>()
            .Where(point => point.Node.Get<Collider>() is { IsTrigger: true }
                || !point.myFlashName.ToString().StartsWith(nameof(SceneName.小黑屋), StringComparison.Ordinal))
            .Select(point => point.apperaPos)
            .Concat(root.AllInChildren<Escalator>().Select(escalator => escalator.targetPos));

    private static bool CanWalkUpTo(Vector3 start, Vector3 goal, float within) =>
        WalkEnd(start, goal) is { } end && Vector2.Distance(end.XZ, goal.XZ) < within;

    // Paths pass solids that do not block them, such as the ends of a street, which stop the player all the same:
    // his walk ends at the first solid on the way.
    private static Vector3? WalkEnd(Vector3 start, Vector3 goal)
    {
        List<Vector3> corners = [];
        Floors.At(start)?.FindPath(start, goal, corners);
        if (corners.Count == 0)
        {
            return null;
        }

        List<Collider> found = [];
        var (from, probe) = (start, new Vector3(0.1f, 1, 0.1f));
        foreach (var corner in corners)
        {
            var steps = (int)MathF.Ceiling(Vector3.Distance(from, corner) / 0.5f);
            for (var i = 1; i <= steps; i++)
            {
                var at = Vector3.Lerp(from, corner, i / (float)steps);
                Colliders.Overlapping(new Shape(at + Vector3.UnitY * HalfBody.Y, probe, Vector2.UnitX, 0), found);
                if (found.Exists(collider => !collider.IsTrigger && !collider.IsBody))
                {
                    return Vector3.Lerp(from, corner, (i - 1) / (float)steps);
                }
            }

            from = corner;
        }

        return corners[^1];
    }

    private static bool Touches(Vector3 feet, Collider trigger) =>
        trigger.Shape.Overlaps(new Shape(feet + Vector3.UnitY * HalfBody.Y, HalfBody, Vector2.UnitX, 0));
}

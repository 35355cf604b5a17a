using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>Every scene has its camera, every teleport point its partner, and what can be used can be walked to.</summary>
internal sealed class TownCheck : IContentCheck
{
    private static readonly Vector3 HalfBody = new(Floor.Clearance, 2, Floor.Clearance);

    private static SceneManager Scenes => SceneManager.Instance;

    public IEnumerable<string> Problems()
    {
        var points = Scenes.allFlashObjects.Values.ToList();
        var partners = GameManager.Instance.flashToFlashs;
        var triggers = Stage.FindAll<Collider>().Where(TakesTheWalkerAway).ToList();
        return Scenes.OnGetAllScene().SelectMany(SceneProblems)
            .Concat(PartnerProblems(points, partners))
            .Concat(ArrivalProblems(points, Stage.FindAll<Escalator>(), triggers))
            .Concat(LiftProblems(Stage.FindAll<ElevatorControll>(), [.. Stage.FindAll<Elevator>()]));
    }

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
        List<Vector3> starts =
        [
            .. root.AllInChildren<FlashObject>().Select(point => point.apperaPos),
            .. root.AllInChildren<Escalator>().Select(escalator => escalator.targetPos),
        ];
        foreach (var trigger in root.AllInChildren<Collider>().Where(IsUsable))
        {
            if (!starts.Exists(start => CanReach(start, trigger)))
            {
                yield return trigger.Node.Fault("cannot be walked to").Message;
            }
        }

        var spots = root.AllInChildren<Chair>().SelectMany(chair => chair.Node.Find("aroundPos")?.Children ?? [])
            .Concat(root.AllInChildren<NpcFacility>().Select(facility => facility.Node.Find("exitPos")).OfType<Node>());
        foreach (var spot in spots)
        {
            if (!starts.Exists(start => CanReach(start, spot.Position)))
            {
                yield return spot.Fault("leaves people where they cannot walk away").Message;
            }
        }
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

    private static bool CanReach(Vector3 start, Collider trigger) =>
        PathEnd(start, trigger.Shape.Center with { Y = start.Y }) is { } end && Touches(end, trigger);

    private static bool CanReach(Vector3 start, Vector3 spot) =>
        Math.Abs(spot.Y - start.Y) < 1 && PathEnd(start, spot) is { } end && Vector2.Distance(end.XZ, spot.XZ) < 0.5f;

    private static Vector3? PathEnd(Vector3 start, Vector3 goal)
    {
        List<Vector3> corners = [];
        Floors.At(start)?.FindPath(start, goal, corners);
        return corners is [.., var end] ? end : null;
    }

    private static bool Touches(Vector3 feet, Collider trigger) =>
        trigger.Shape.Overlaps(new Shape(feet + Vector3.UnitY * HalfBody.Y, HalfBody, Vector2.UnitX, 0));
}

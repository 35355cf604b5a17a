using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every scene has its camera, every teleport point its partner, and what can be used can be walked to.</summary>
internal sealed class TownCheck : IContentCheck
{
    private static readonly Vector3 HalfBody = new(Floor.Clearance, 2, Floor.Clearance);

    private static SceneManager Scenes => SceneManager.Instance;

    public IEnumerable<string> Problems() =>
        Scenes.OnGetAllScene().SelectMany(SceneProblems).Concat(Scenes.allFlashObjects.Values.SelectMany(PointProblems));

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

        // An escalator sets people down on a floor of its own.
        List<Vector3> starts =
        [
            .. root.AllInChildren<FlashObject>().Select(point => point.apperaPos).Take(1),
            .. root.AllInChildren<Escalator>().Select(escalator => escalator.targetPos),
        ];
        foreach (var trigger in root.AllInChildren<Collider>().Where(IsUsable))
        {
            if (!starts.Exists(start => CanReach(start, trigger)))
            {
                yield return trigger.Node.Fault("cannot be walked to").Message;
            }
        }
    }

    private static IEnumerable<string> PointProblems(FlashObject point)
    {
        if (!GameManager.Instance.flashToFlashs.ContainsKey(point.myFlashName))
        {
            yield return point.Node.Fault("has no partner in config/game/teleports.yaml").Message;
        }

        if (Floors.At(point.apperaPos) is not { } floor || Vector3.Distance(floor.NearestGround(point.apperaPos), point.apperaPos) > 0.1f)
        {
            yield return point.Node.Fault("puts people down off the floor").Message;
        }

        if (Scenes.allFlashObjects.Values.Any(other => other.Node.Get<Collider>() is { } trigger && Touches(point.apperaPos, trigger)))
        {
            yield return point.Node.Fault("puts people down inside a teleport trigger").Message;
        }
    }

    private static bool IsUsable(Collider collider) =>
        collider.IsTrigger && collider.Node.Components.Any(component => component is Npc or FlashObject or GuideObject or Escalator);

    private static bool CanReach(Vector3 start, Collider trigger)
    {
        List<Vector3> corners = [];
        Floors.At(start)?.FindPath(start, trigger.Shape.Center with { Y = start.Y }, corners);
        return corners is [.., var end] && Touches(end, trigger);
    }

    private static bool Touches(Vector3 feet, Collider trigger) =>
        trigger.Shape.Overlaps(new Shape(feet + Vector3.UnitY * HalfBody.Y, HalfBody, Vector2.UnitX, 0));
}

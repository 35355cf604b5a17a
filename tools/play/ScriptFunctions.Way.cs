using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    // A body's width as a figure is drawn.
    private const float BodyWidth = 2.2f;

    /// <summary>
    /// Whoever stands still on his feet in the player's scene, on his level, within a body's width of him along the floor or
    /// nearer the camera with his body over a quarter of the player's width on screen: by name, place and why; "" when nobody.
    /// Sitters and those walking by are left out.
    /// </summary>
    public static string StanderOnWay()
    {
        if (PlayerManager.Instance.myPlayer is not { Node.ActiveInTree: true } player || SceneManager.instance.atSceneBase is not { } scene)
        {
            return "";
        }

        var (at, box, depth) = (player.myPos, BodyOnCanvas(player.Node), Camera.WorldToScreen(player.Node.Position).Z);
        List<string> found = [];
        foreach (var one in PeopleManager.Instance.All.Where(one => one.belongScene == scene.sceneName && one.Node.ActiveInTree && !one.IsSit()))
        {
            var walking = one.myNavMeshAgent is { Enabled: true } agent && agent.Velocity.XZ.Length() > 0.1f;
            if (walking || Math.Abs(one.myPos.Y - at.Y) >= 2)
            {
                continue;
            }

            var apart = Vector2.Distance(one.myPos.XZ, at.XZ);
            var body = BodyOnCanvas(one.Node);
            var over = Camera.WorldToScreen(one.Node.Position).Z < depth
                && Math.Min(body.Max.X, box.Max.X) - Math.Max(body.X, box.X) > 0.25f * box.Width && body.Y < box.Max.Y && body.Max.Y > box.Y;
            if (apart < BodyWidth || over)
            {
                found.Add($"{one.Node.Name} ({one.myFsm?.state?.GetType().Name}) at {one.myPos.X:0.0} {one.myPos.Z:0.0}, {apart:0.00} from the player at {at.X:0.0} {at.Z:0.0}{(over ? ", drawn over him" : "")}");
            }
        }

        return string.Join("; ", found);
    }
}

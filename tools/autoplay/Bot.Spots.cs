using System.Globalization;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    // A player stands this far in front of a seat or a bunk to reach it: well inside its trigger, clear of its solid.
    private const float SeatReach = 1.5f;
    private const float BunkReach = 2.45f;
    private const float DeskReach = 2.2f;
    private const float RoomReach = 2.6f;

    /// <summary>Where to stand for a free seat at a table of the scene, as a player picks one that nobody sits on.</summary>
    private static string? FreeSeat(SceneName scene) =>
        Spot(Array.Find(Scene(scene).allDiningChair, chair => !chair.busy)?.Node, -SeatReach);

    private static string? FreeBunk() => Spot(Array.Find(Scene(SceneName.床铺).allBed, bed => !bed.busy)?.Node, -BunkReach);

    private static string? FreeDesk() =>
        Spot(Array.Find(Scene(SceneName.天地网吧).allInternetChair, chair => !chair.busy)?.Node, -DeskReach);

    private static string? FreeRoom() =>
        Spot(Array.Find(Scene(SceneName.酒店楼上走廊).allHotelRoom, room => !room.isBusy)?.Node, -RoomReach);

    private static SandboxScene Scene(SceneName scene) => SceneManager.instance.sandboxScenes[scene];

    private static string? Spot(Node? node, float inFront) => node is null ? null
        : string.Create(CultureInfo.InvariantCulture, $"{node.Position.X:0.##} {node.Position.Z + inFront:0.##}");
}

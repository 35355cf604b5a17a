using Daywage.Engine.Navigation;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>Where along x a bed of the scene stands that nobody sleeps in, for a script that wants one of its own.</summary>
    public static float FreeBedX(string scene) =>
        SceneManager.Instance.sandboxScenes[Enum.Parse<SceneName>(scene)].OnGetNoBusyBed()?.Node.Position.X
        ?? throw new PlayFailure($"every bed in {scene} is taken");

    /// <summary>The same for a hotel room.</summary>
    public static float FreeRoomX(string scene) =>
        SceneManager.Instance.sandboxScenes[Enum.Parse<SceneName>(scene)].OnGetNoBusyHotelRoom()?.Node.Position.X
        ?? throw new PlayFailure($"every room in {scene} is taken");

    /// <summary>A table's seat of the scene that somebody else sits on, or null while every one is free.</summary>
    public static DiningChair? TakenDiningSeat(string scene) =>
        SceneManager.Instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allDiningChair.FirstOrDefault(IsTakenByAnother);

    /// <summary>A seat of the kind (RestChair, InternetChair, SaunaChair) of the scene that somebody else sits on, or null.</summary>
    public static Chair? TakenSeat(string scene, string kind)
    {
        var place = SceneManager.Instance.sandboxScenes[Enum.Parse<SceneName>(scene)];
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

    /// <summary>The townsperson with posts whose figure has that name, such as "SleepySan".</summary>
    public static SpecialPassersby Townsperson(string name) =>
        PeopleManager.Instance.All.OfType<SpecialPassersby>().FirstOrDefault(person => person.Node.Name == name)
        ?? throw new PlayFailure($"nobody in town is called {name}");

    /// <summary>
    /// Whether the player stands on a floor of the town's scene that he is in, and not beside it, in the void or in a scene that
    /// nobody walks in. As far from its middle as a scene's passers-by may go.
    /// </summary>
    public bool OnAFloorOfHisScene() =>
        SceneManager.Instance.atSceneBase is { sceneType: SceneType.Sandbox } scene && Floors.At(Position) != null
        && Vector2.Distance(Position.XZ, scene.myTransform.Position.XZ) <= 240;
}

using System.Globalization;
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
        SceneManager.Instance.sandboxScenes[Enum.Parse<SceneName>(scene)].allDiningChair
            .FirstOrDefault(seat => seat.busy && PlayerManager.Instance.atDiningChair != seat);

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

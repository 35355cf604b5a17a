/*
 * Collects the strolling rectangles and facilities found under a scene's root node, then answers
 * requests for a free facility or a place to stand. Init fills the arrays and lists through All
 * and FindAreas; the getters filter those arrays by the state of each facility at that moment and
 * let AnyOf pick one at random. The two lists of areas run in parallel, so that SceneManager can
 * draw one index and use it on either. SceneManager also resets the facilities of its sandbox
 * scenes together, through OnResetFacilities.
 */
using System.Globalization;

namespace Daywage.Game;

/// <summary>A walkable scene, with its strolling areas and the facilities that it hands out to passers-by.</summary>
public class SandboxScene : SceneBase
{
    public readonly List<AreaGizmo> outSideAreaGizmos = [];
    public readonly List<AreaGizmo> inSideAreaGizmos = [];

    // Floor kept clear of those who stand about, such as the way a player walks up on coming in by the door.
    private readonly List<AreaGizmo> _keptClear = [];

    public Escalator? upEscalator;
    public Escalator? downEscalator;
    public Elevator[] allElevator = [];
    public RestChair[] allRestChair = [];
    public DiningChair[] allDiningChair = [];
    public InternetChair[] allInternetChair = [];
    public SaunaChair[] allSaunaChair = [];
    public BathingPool[] allBathingPool = [];
    public Shower[] allShower = [];
    public Bed[] allBed = [];
    public HotelRoom[] allHotelRoom = [];
    public NpcFacility[] allNpcFacility = [];

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        // Comes first because it stores myTransform and sceneName, which FindAreas and All read.
        base.Init(myTransform, sceneName, sceneType);
        FindAreas();
        // Of several escalators with the same direction the last one found wins; with none the
        // field is null.
        upEscalator = All<Escalator>().LastOrDefault(escalator => escalator.upDown == "上楼");
        downEscalator = All<Escalator>().LastOrDefault(escalator => escalator.upDown == "下楼");
        allRestChair = All<RestChair>();
        allDiningChair = All<DiningChair>();
        allInternetChair = All<InternetChair>();
        allSaunaChair = All<SaunaChair>();
        allElevator = All<Elevator>();
        allShower = All<Shower>();
        allBathingPool = All<BathingPool>();
        allBed = All<Bed>();
        allHotelRoom = All<HotelRoom>();
        allNpcFacility = All<NpcFacility>();
        Array.ForEach(allElevator, elevator => elevator.mySandboxScene = this);
    }

    public override void OnShow()
    {
        base.OnShow();
        // SceneManager assigns atSceneBase only after OnShow returns, so at this point it still
        // holds the scene being left, or null on the first entry.
        EventSystem.Broadcast(EventDefine.UI_SHOW_MAINPANEL);
    }

    // None of these reserves what it returns: whoever arrives first takes it.
    public virtual RestChair? OnGetNoBusyRestChair() => AnyOf(allRestChair, chair => !chair.busy && !chair.IsPlayersChoice);

    public virtual DiningChair? OnGetNoBusyDiningChair() => AnyOf(allDiningChair, chair => !chair.busy && !chair.IsPlayersChoice);

    public virtual InternetChair? OnGetNoBusyInternetChair() => AnyOf(allInternetChair, chair => !chair.busy && !chair.IsPlayersChoice);

    public virtual SaunaChair? OnGetNoBusySaunaChair() => AnyOf(allSaunaChair, chair => !chair.busy);

    public virtual Shower? OnGetNoBusyShower() => AnyOf(allShower, shower => !shower.OnGetState());

    /// <summary>
    /// Being in use does not count for a lift, so the result is null only where the scene has none.
    /// </summary>
    public virtual Elevator? OnGetRandomElevator() => AnyOf(allElevator, _ => true);

    public virtual BathingPool? OnGetNoBusyBathingPool() => AnyOf(allBathingPool, pool => pool.IsCanUse());

    public virtual Bed? OnGetNoBusyBed() => AnyOf(allBed, bed => !bed.busy);

    public virtual HotelRoom? OnGetNoBusyHotelRoom() => AnyOf(allHotelRoom, room => !room.isBusy);

    public virtual NpcFacility? OnGetNoBusyNpcFacility() => AnyOf(allNpcFacility, facility => !facility.isBusy);

    public virtual void OnRemovePassersby(Passersby passersby) => PeopleManager.Instance.OnRemovePasserby(passersby);

    public List<AreaGizmo> OnGetInsideAreaGizmos() => inSideAreaGizmos;

    /// <summary>
    /// A place to stand about, moved out of the floor kept clear to its nearer side where that can be walked on, else to the
    /// other; any other place as it is.
    /// </summary>
    public Vector3 OffKeptClear(Vector3 place)
    {
        // The first rectangle that yields a way out decides, and its answer is not tested against
        // the others. One that yields none is passed over, so a later one may still move the
        // place.
        foreach (var clear in _keptClear)
        {
            if (!clear.Holds(place, out var left, out var right))
            {
                continue;
            }

            if (Floors.OutAcross(place, left, right) is { } aside)
            {
                return aside;
            }
        }

        return place;
    }

    public List<AreaGizmo> OnGetOutsideAreaGizmos() => outSideAreaGizmos;

    public void OnResetFacilities()
    {
        Array.ForEach(allElevator, elevator => elevator.OnReset());
        Array.ForEach(allRestChair, chair => chair.OnResetState());
        Array.ForEach(allDiningChair, chair => chair.OnResetState());
        Array.ForEach(allInternetChair, chair => chair.OnResetState());
        Array.ForEach(allSaunaChair, chair => chair.OnResetState());
        Array.ForEach(allShower, shower => shower.OnSetState(false));
        Array.ForEach(allBathingPool, pool => pool.OnReset());
        Array.ForEach(allBed, bed => bed.OnResetState());
        Array.ForEach(allHotelRoom, room => room.OnReset());
        Array.ForEach(allNpcFacility, facility => facility.OnResetState());
    }

    /// <summary>
    /// Filters first and draws afterwards, so null means that nothing is free: of five chairs with
    /// two free, the draw is between those two.
    /// </summary>
    private static T? AnyOf<T>(T[] facilities, Predicate<T> isFree) where T : class =>
        Array.FindAll(facilities, isFree) is { Length: > 0 } free ? Rand.Pick(free) : null;

    /// <summary>
    /// Copies what the tree holds at the moment of the call; a facility added afterwards is not in
    /// the array.
    /// </summary>
    private T[] All<T>() where T : class => [.. myTransform.AllInChildren<T>()];

    private void FindAreas()
    {
        var art = myTransform.Children[0];
        foreach (var area in GameManager.instance.sceneWeight[sceneName].thisTargetWeights)
        {
            // An area joins only as a pair, which keeps both lists the same length.
            // GetAreaWeightIndex counts the rows of this same table, so its index fits the lists
            // only while every row has found its pair; a row without one is logged and adds
            // nothing.
            if (art.Find($"{area.areaName}/AiArea/Outside") is { } outside && art.Find($"{area.areaName}/AiArea/Inside") is { } inside)
            {
                outSideAreaGizmos.Add(outside.Require<AreaGizmo>());
                inSideAreaGizmos.Add(inside.Require<AreaGizmo>());
                if (art.Find($"{area.areaName}/AiArea/KeepClear") is { } clear)
                {
                    _keptClear.Add(clear.Require<AreaGizmo>());
                }
            }
            else
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}场景区域{1}找不到Inside或Outside,请检查！", sceneName, area.areaName));
            }
        }
    }
}

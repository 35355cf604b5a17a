using static Daywage.Game.PasserbyConfigData;
using static Daywage.Game.PasserbyConfigData.PasserbyConfig;
using Hop = Daywage.Game.SceneNodeConfig.FlashData;

namespace Daywage.Game;

public partial class Passersby
{
    /// <summary>The hops still to make, each with the teleport point that this walker chose for it.</summary>
    private readonly Queue<Hop> _jumpSceneFlashDatas = [];

    /// <summary>This walker's own routine, latest entry first.</summary>
    private List<PathData> _pathDatas = [];

    public PasserbyConfig passerbyConfig = null!;

    /// <summary>The entry of the routine that is in force, and the scene drawn for it.</summary>
    public int atPathDataIndex;
    public PathData.SceneWeight sceneWeight = null!;

    public SandboxScene Scene { get; private set; } = null!;
    public SceneName belongScene => Scene.sceneName;
    public List<AreaGizmo> outSideAreaGizmos => Scene.outSideAreaGizmos;
    public List<AreaGizmo> inSideAreaGizmos => Scene.inSideAreaGizmos;

    private static SceneManager Scenes => SceneManager.instance;

    /// <summary>The latest entry that began before this minute; before the day's first, the last of the evening before.</summary>
    public static int EntryInForce(List<PathData> latestFirst, long minuteOfDay)
    {
        for (int i = 0; i < latestFirst.Count; i++)
        {
            if (latestFirst[i].randomTimePoint < minuteOfDay)
            {
                return i;
            }
        }

        return 0;
    }

    public void OnSetConfigData(PasserbyConfig passerbyConfig, string configDataName)
    {
        this.passerbyConfig = passerbyConfig;
        _pathDatas = passerbyConfig.pathDatas.ConvertAll(WithinTown);
        _pathDatas.ForEach(entry => entry.OnSetRandomTimePoint());
        _pathDatas = [.. _pathDatas.OrderByDescending(entry => entry.randomTimePoint)];
        OnRandomBaseCallBack();
        OnTryToChangeAnimation(GameDataManager.Instance.OnGetPasserbyConfig(configDataName).stand, true);
        Idle();
        OnBeginTimer();
    }

    /// <summary>Drops whatever it was doing and appears where its routine has it at this minute of the day.</summary>
    public virtual void OnEnforceEnterSceneByTimePoint(long atDuration)
    {
        DropPlans();
        TakeEntry(EntryInForce(_pathDatas, atDuration));
        OnSetBelongScene(sceneWeight.sceneName);
        myNavMeshAgent.Enabled = false;
        OnSetPos(atNavigationPos = RoomBeside(RandomPlace()));
        Idle();
        OnUpdateState(false);
    }

    public void OnSetBelongScene(SceneName belongScene) => (Scene, isAllowDining, isAllowSleep) = (Scenes.sandboxScenes[belongScene], true, true);

    /// <summary>When a new entry comes into force, queues the journey to its scene. What it is doing is not interrupted.</summary>
    public void OnCheckTimePointPath(long atDuration)
    {
        int entry = EntryInForce(_pathDatas, atDuration);
        if (entry == atPathDataIndex)
        {
            return;
        }

        TakeEntry(entry);
        var start = _jumpSceneFlashDatas.Count > 0 ? FarEnd(_jumpSceneFlashDatas.Last().atFlashName)!.atSceneName : belongScene;
        if (SceneNodeManager.Instance.OnGetShortestPath(start, sceneWeight.sceneName) is not { } path)
        {
            OnAddStateQueue(PassersbyState.Stroll);
        }
        else if (path.All(hop => hop.flashNames.Exists(LeadsSomewhere)))
        {
            string? mood = SceneNodeManager.Instance.OnGetMoodSprite(sceneWeight.sceneName);
            foreach (var hop in path)
            {
                QueueHop(hop with { atFlashName = Rand.Pick(hop.flashNames.FindAll(LeadsSomewhere)) }, mood);
            }
        }
    }

    public void OnJumpScene()
    {
        var arrival = FarEnd(_jumpSceneFlashDatas.Dequeue().atFlashName)!;
        ComeOutOf(arrival);
    }

    /// <summary>Drops its plans and goes out through a point of its scene at once, as the last hop of a journey.</summary>
    public void OnGoThrough(FlashName point)
    {
        passersbyStates.Clear();
        _jumpSceneFlashDatas.Clear();
        QueueHop(new Hop { flashNames = [point], atFlashName = point }, null);
        OnNextState(false);
    }

    /// <summary>
    /// Comes into the point's scene through it, set down on it or, where somebody stands on it or the player is about to walk
    /// in by it, beside it.
    /// </summary>
    public void ComeOutOf(FlashObject arrival)
    {
        myNavMeshAgent.Enabled = false;
        OnSetPos(Floors.RoomBeside(arrival.Pos(), Node, outOfTheWayOf: PlayerManager.Instance.myPlayer?.Node));
        ArriveIn(arrival.atSceneName);
    }

    /// <summary>A place to be put down: the point itself, or a step or two beside whoever stands or sits on it.</summary>
    private Vector3 RoomBeside(Vector3 point) => Floors.RoomBeside(point, Node);

    public int OnGetElevatorStopFloor() => _jumpSceneFlashDatas.Peek().arrivalFloor;

    /// <summary>Gets out if this is its floor.</summary>
    public bool OnCheckOutElevator(int floorCount)
    {
        if (floorCount != OnGetElevatorStopFloor())
        {
            return false;
        }

        OnNextState(false);
        return true;
    }

    public void OnOutElevator() => ArriveIn(FarEnd(_jumpSceneFlashDatas.Dequeue().atFlashName)!.atSceneName);

    /// <summary>
    /// A random place of its scene's walk areas, off the floor the scene keeps clear and the spots where the tutorial stops the
    /// player while it runs.
    /// </summary>
    public Vector3 RandomPlace() => ForceGuidePanel.ClearOfStops(Scene.OffKeptClear(Scenes.OnRandomAreaPos(belongScene, inSideAreaGizmos, outSideAreaGizmos)));

    /// <summary>
    /// Where a walk to a place ends: the place itself, or, when it lies on an end of an escalator, just off that end's mat,
    /// on the side nearest the place where the floor goes on, and never on the flight's own side. Whoever stops on the mat
    /// stands in the way of those stepping on or being set down, and of the player walking onto the flight. The escalator's
    /// own boarding point, which one walks to in order to ride, is kept.
    /// </summary>
    public Vector3 WalkEnd(Vector3 place)
    {
        // Half a mat and a body's width.
        const float Clear = 1.2f + 0.8f;
        foreach (var escalator in (ReadOnlySpan<Escalator?>)[Scene.upEscalator, Scene.downEscalator])
        {
            if (escalator is null || place == escalator.Pos())
            {
                continue;
            }

            var along = escalator.targetPosView.XZ.Normalized;
            foreach (var (end, flight) in (ReadOnlySpan<(Vector3, Vector2)>)[(escalator.Pos(), along), (escalator.targetPos, -along)])
            {
                var off = (place - end).XZ;
                if (Math.Abs(end.Y - place.Y) >= 2 || Math.Abs(off.X) >= Clear || Math.Abs(off.Y) >= Clear)
                {
                    continue;
                }

                // The four ways off the mat, the shortest first.
                Span<(float Move, Vector3 At)> ways =
                [
                    (Clear - off.X, place with { X = end.X + Clear }), (Clear + off.X, place with { X = end.X - Clear }),
                    (Clear - off.Y, place with { Z = end.Z + Clear }), (Clear + off.Y, place with { Z = end.Z - Clear }),
                ];
                ways.Sort((a, b) => a.Move.CompareTo(b.Move));
                foreach (var (_, at) in ways)
                {
                    if (Vector2.Dot((at - end).XZ.Normalized, flight) < 0.5f && Floors.At(at)?.IsWalkable(at) == true)
                    {
                        return at;
                    }
                }
            }
        }

        return place;
    }

    /// <summary>A copy without the scenes that the town lacks. With none left, the time is spent on the main street.</summary>
    private static PathData WithinTown(PathData entry)
    {
        var known = entry.sceneWeights.FindAll(choice => Scenes.sandboxScenes.ContainsKey(choice.sceneName));
        return entry with { sceneWeights = known.Count > 0 ? known : [new() { sceneName = SceneName.主街道 }] };
    }

    private static FlashObject? FarEnd(FlashName point) =>
        Scenes.allFlashObjects.GetValueOrDefault(GameManager.instance.flashToFlashs.GetValueOrDefault(point));

    private static bool LeadsSomewhere(FlashName point) => Scenes.allFlashObjects.ContainsKey(point) && FarEnd(point) != null;

    private void TakeEntry(int index) => (atPathDataIndex, sceneWeight) = (index, _pathDatas[index].OnRangeSceneWeight());

    private void ArriveIn(SceneName scene)
    {
        OnSetBelongScene(scene);
        OnUpdateState(true);
    }

    private void QueueHop(Hop hop, string? mood)
    {
        _jumpSceneFlashDatas.Enqueue(hop);
        if (hop.isElevatorDown || hop.isElevatorUp)
        {
            OnAddStateQueue(new(hop.isElevatorDown ? PasserbyStateName.等待下行电梯 : PasserbyStateName.等待上行电梯) { moodIcon = mood });
            OnAddStateQueue(new(PasserbyStateName.进入电梯));
            OnAddStateQueue(new(PasserbyStateName.准备离开电梯));
            OnAddStateQueue(PassersbyState.Stroll);
        }
        else
        {
            var walk = PassersbyState.WalkTo(Scenes.allFlashObjects[hop.atFlashName].Pos());
            walk.moodIcon = mood;
            OnAddStateQueue(walk);
            OnAddStateQueue(new(PasserbyStateName.跳转场景));
        }
    }
}

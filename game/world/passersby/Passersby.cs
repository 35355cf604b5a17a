namespace Daywage.Game;

/// <summary>A townsperson who walks the town alone, driven by a queue of requests for the states of a state machine.</summary>
public partial class Passersby : PeopleMove
{
    /// <summary>The difference in height beyond which a place is on another floor.</summary>
    private const float StoreyHeight = 8;

    /// <summary>Looked up at the first <see cref="Init"/>.</summary>
    public NavAgent myNavMeshAgent = null!;

    public Escalator? targetEscalator;
    public Elevator? targetElevator;

    /// <summary>Made by the first <see cref="OnUpdateState"/>.</summary>
    public Fsm? myFsm;

    public readonly List<PassersbyState> passersbyStates = [];
    public Vector3 atNavigationPos;

    /// <summary>Whether the walk to <see cref="atNavigationPos"/> ends standing about on open floor, as a stroll's does.</summary>
    public bool atOpenFloor;

    private readonly List<PasserbyStateName> _canRandomStateName = [];
    private Sprite _moodIcon = null!;
    public Node moodBubble = null!;

    // One meal and one sleep for each visit to a scene.
    public bool isAllowDining;
    public bool isAllowSleep;

    // While it stands with its agent off, at a post or a machine, this is its body among the crowd, so that walkers step round
    // it rather than through it; one sitting is a seated member, whom walkers only veer from, since nobody may be held up by
    // a seat's front or kept from the seat beside it.
    private NavObstacle? Body => field ??= Node.Get<NavObstacle>();

    public override void Init(Vector3 initPos)
    {
        base.Init(initPos);
        myNavMeshAgent ??= Node.Require<NavAgent>();
        moodBubble = Node.Child("mood");
        _moodIcon = moodBubble.Child<Sprite>("chat01/Icon");
        myNavMeshAgent.Speed = moveSpeed;
        myNavMeshAgent.AvoidancePriority = Rand.Range(0, 100);
        myCollide.EnterCallback = other =>
        {
            if (IsBathHall(other))
            {
                OnSkinSwimsuit();
            }
        };
        myCollide.ExitCallback = other =>
        {
            if (IsBathHall(other))
            {
                OnSkinUpdate();
            }
        };
        OnBeginTimer();
    }

    public override void OnUpdate()
    {
        myFsm?.OnUpdate();
        if (Body is { } body)
        {
            (body.Enabled, body.Seated) = (!myNavMeshAgent.Enabled, IsSit());
        }
    }

    public bool HasArrived(float within) => myNavMeshAgent.DistanceLeft <= within;

    /// <summary>Rebuilds the states for the scene that it is in, and takes the next one.</summary>
    public void OnUpdateState(bool excludeStandy)
    {
        myFsm ??= new();
        myFsm.Clear();
        _canRandomStateName.Clear();
        foreach (var kind in PassersbyStateTable.Kinds)
        {
            if (!kind.IsOffered(Scene))
            {
                continue;
            }

            myFsm.Add(kind.Name.ToString(), kind.Create(this));
            if (kind.IsPastime)
            {
                _canRandomStateName.Add(kind.Name);
            }
        }

        myNavMeshAgent.Enabled = true;
        OnNextState(excludeStandy);
    }

    /// <summary>Enters the state of the first request, or else a random one of the scene's pastimes.</summary>
    public virtual void OnNextState(bool excludeStandy)
    {
        if (passersbyStates.Count == 0)
        {
            moodBubble.Active = false;
            passersbyStates.Add(DrawPastime(excludeStandy));
        }

        var request = passersbyStates[0];
        passersbyStates.RemoveAt(0);
        if (request.moodIcon != null)
        {
            _moodIcon.Picture = Pictures.Get(request.moodIcon);
            moodBubble.Active = true;
        }

        if (request.isNavigation)
        {
            atNavigationPos = request.isRandomPos ? RandomPlace() : request.targetNavigationPos;
            atOpenFloor = request.isRandomPos || request.isOpenFloor;
        }

        request.enterCallBack?.Invoke();
        myFsm?.Enter(request.passerbyStateName.ToString());
    }

    /// <param name="index">The place in the queue; -1 is its end.</param>
    public void OnAddStateQueue(PassersbyState targetPassersbyState, int index = -1) =>
        passersbyStates.Insert(index == -1 ? passersbyStates.Count : index, targetPassersbyState);

    /// <summary>Puts the walk to an escalator and the ride at the front of the queue, if the target is on another floor.</summary>
    public bool OnCheckUpDown(bool isNewY, float targetY)
    {
        float climb = (isNewY ? targetY : atNavigationPos.Y) - myPos.Y;
        if (Math.Abs(climb) <= StoreyHeight || (climb > 0 ? Scene.upEscalator : Scene.downEscalator) is not { } escalator)
        {
            return false;
        }

        targetEscalator = escalator;
        OnAddStateQueue(PassersbyState.WalkTo(escalator.Pos()), 0);
        OnAddStateQueue(new PassersbyState(PasserbyStateName.上下扶梯), 1);
        return true;
    }

    /// <summary>Sets off for a place on this floor, or takes the escalator first and then enters <paramref name="state"/> anew.</summary>
    /// <returns>False when the escalator has taken over.</returns>
    /// <param name="openFloor">The walk ends standing about on open floor, short of anybody there (<see cref="NavAgent.SetDestination(Vector3, bool)"/>).</param>
    public bool HeadFor(Vector3 place, PasserbyStateName state, Avoidance care, bool openFloor = false)
    {
        if (OnCheckUpDown(true, place.Y))
        {
            OnAddStateQueue(new PassersbyState(state, isNavigation: true, targetNavigationPos: place) { isOpenFloor = openFloor }, 2);
            OnNextState(false);
            return false;
        }

        SetOff(place, care, openFloor);
        return true;
    }

    /// <summary>Sets off for a place as it lies, with no escalator on the way.</summary>
    public void SetOff(Vector3 place, Avoidance care, bool openFloor = false)
    {
        myNavMeshAgent.Enabled = true;
        myNavMeshAgent.Avoidance = care;
        myNavMeshAgent.SetDestination(place, openFloor);
    }

    /// <summary>Stops everything, as the pool takes it back.</summary>
    public void OnRemoveCallBack()
    {
        Node.KillTweens();
        CancelCalls();
        myNavMeshAgent.Enabled = false;
        myFsm?.OnDestroy();
    }

    public void OnClearStateAndDestroy()
    {
        DropPlans();
        Node.Destroy();
    }

    private static bool IsBathHall(Collider other) => other.Tag == Tags.BathCenter;

    private void DropPlans()
    {
        Node.KillTweens();
        myFsm?.Clear();
        passersbyStates.Clear();
        _jumpSceneFlashDatas.Clear();
        myNavMeshAgent.ClearPath();
    }

    private PassersbyState DrawPastime(bool excludeStandy)
    {
        // Standing is left out of the draw when asked, and put back at the pool's end.
        if (excludeStandy)
        {
            _canRandomStateName.Remove(PasserbyStateName.原地待机);
        }

        var drawn = _canRandomStateName[Rand.Range(0, _canRandomStateName.Count)];
        if (excludeStandy)
        {
            _canRandomStateName.Add(PasserbyStateName.原地待机);
        }

        return drawn switch
        {
            PasserbyStateName.走到目的地 => PassersbyState.Stroll,
            PasserbyStateName.找位置坐下吃饭 when !isAllowDining => new(PasserbyStateName.原地待机),
            PasserbyStateName.上床睡觉 or PasserbyStateName.酒店房间睡觉 when !isAllowSleep => new(PasserbyStateName.原地待机),
            var pastime => new(pastime),
        };
    }

    /// <summary>A request for a state.</summary>
    public sealed class PassersbyState
    {
        public PasserbyStateName passerbyStateName;

        /// <summary>Taking it sets <see cref="atNavigationPos"/>, to the target or to a random place in the scene.</summary>
        public bool isNavigation;
        public bool isRandomPos;
        public Vector3 targetNavigationPos;

        /// <summary>The walk to the target ends standing about on open floor, as a random one's does, not at a post or a way through.</summary>
        public bool isOpenFloor;

        /// <summary>Shown in the bubble from this request on.</summary>
        public string? moodIcon;

        /// <summary>Runs just before the state is entered.</summary>
        public Action? enterCallBack;

        public PassersbyState(PasserbyStateName passerbyStateName, bool isNavigation = false, bool isRandomPos = false, Vector3 targetNavigationPos = default) =>
            (this.passerbyStateName, this.isNavigation, this.isRandomPos, this.targetNavigationPos) = (passerbyStateName, isNavigation, isRandomPos, targetNavigationPos);

        public static PassersbyState Stroll => new(PasserbyStateName.走到目的地, isNavigation: true, isRandomPos: true);

        public static PassersbyState WalkTo(Vector3 place) => new(PasserbyStateName.走到目的地, isNavigation: true, targetNavigationPos: place);

        /// <summary>A stroll to a chosen place on open floor, as if the draw had picked it.</summary>
        public static PassersbyState StrollTo(Vector3 place) => new(PasserbyStateName.走到目的地, isNavigation: true, targetNavigationPos: place) { isOpenFloor = true };

        /// <summary>Sets the callback; the request itself is given back, to be queued.</summary>
        public PassersbyState OnSetEnterCallBack(Action enterCallBack)
        {
            this.enterCallBack = enterCallBack;
            return this;
        }
    }
}

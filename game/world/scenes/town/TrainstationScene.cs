namespace Daywage.Game;

/// <summary>The railway station, and the train that calls at it without end.</summary>
public sealed class TrainstationScene() : IndoorScene(SoundId.TrainStation)
{
    // The train's local x at the platform, out of sight before it, and out of sight beyond it.
    private const float ArriveX = -116.5f;
    private const float WaitX = 50;
    private const float LeaveX = -200;

    private const float RunSeconds = 5;
    private const float RestartSeconds = 1;
    private const float EmptyStopSeconds = 4;
    private const float SecondsBetweenTrains = 20;
    private const float DoorSeconds = 1;
    private const float DoorTravel = 3;
    private const string CrowdKind = "首陀罗们";
    private const string CrowdSuit = "Npc_首陀罗们";

    private readonly List<PassersbyByTrain> _waitPasserbys = [];
    private readonly List<PassersbyByTrain> _inPasserbys = [];

    private Node _locomotive = null!;
    private AreaGizmo _waitArea = null!;
    private AreaGizmo _inArea = null!;
    private AreaGizmo _fakeArea = null!;
    private People[] _travelers = [];
    private DoorLeaf[] _doors = [];
    private int _needDealPasserby;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _locomotive = myTransform.Child("Art/Locomotive");
        _waitArea = myTransform.Child<AreaGizmo>("Art/waitArea");
        _inArea = myTransform.Child<AreaGizmo>("Art/inArea");
        _fakeArea = _locomotive.Child<AreaGizmo>("fakeArea");
        _doors = [.. LeavesOf("Carriage02/Door02"), .. LeavesOf("Carriage03/Door01")];
        _travelers = [.. _locomotive.Child("travelers").AllInChildren<People>()];
        Array.ForEach(_travelers, traveler => traveler.Init(false));
        ParkTrain();

        EventSystem.Register(EventDefine.ADD_WAIT_TRAIN, OnAddWaitPasserby);
        EventSystem.Register(EventDefine.ADD_IN_TRAIN, OnAddInPasserby);
        EventSystem.Register(EventDefine.ADD_OUT_TRAIN, OnAddOutPasserby);
        EventSystem.Register(EventDefine.RESET_TRAIN, OnResetTrain);
    }

    public void OnResetTrain(object? obj)
    {
        _needDealPasserby = 0;
        _locomotive.KillTweens();
        foreach (var leaf in _doors)
        {
            leaf.Node.KillTweens();
            leaf.Node.LocalPosition = leaf.Closed;
        }

        PassersbyByTrain[] stranded = [.. _waitPasserbys, .. _inPasserbys];
        _waitPasserbys.Clear();
        _inPasserbys.Clear();
        Array.ForEach(stranded, passerby => passerby.OnAbandonTrain());
        ParkTrain();
        After(RestartSeconds, OnTrainMoveIn);
    }

    public void OnTrainMoveIn()
    {
        ParkTrain();
        _locomotive.MoveLocalTo(Axis.X, ArriveX, RunSeconds).WithEase(Ease.OutQuart).OnComplete(() => OnDealDoor(true, OnArrival));
        var poses = GameDataManager.Instance.OnGetPasserbyConfig(CrowdKind).noHoldAnimations;
        foreach (var traveler in _travelers)
        {
            traveler.OnSetPos(_fakeArea.OnRandomPos());
            traveler.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(CrowdSuit));
            traveler.OnTryToChangeAnimation(poses, true);
        }

        foreach (var rider in _inPasserbys)
        {
            // The area lies where the train stops, and the train is still up the line.
            rider.OnRideIn(_inArea.OnRandomPos() + Vector3.UnitX * (WaitX - ArriveX));
        }
    }

    public void OnDealDoor(bool isOpenOrClose, Action callBack)
    {
        if (isShow)
        {
            SoundManager.Instance.Play(isOpenOrClose ? SoundId.TrainDoorsOpen : SoundId.TrainDoorsClose);
        }

        foreach (var leaf in _doors)
        {
            leaf.Node.MoveLocalTo(isOpenOrClose ? leaf.Open : leaf.Closed, DoorSeconds).WithEase(Ease.Linear);
        }

        After(DoorSeconds, callBack);
    }

    public void OnArrival()
    {
        PassersbyByTrain[] boarding = [.. _waitPasserbys];
        PassersbyByTrain[] alighting = [.. _inPasserbys];
        _waitPasserbys.Clear();
        _inPasserbys.Clear();
        _needDealPasserby = boarding.Length + alighting.Length;
        Array.ForEach(boarding, passerby => passerby.OnGoInTrain(_inArea.OnRandomPos(), _locomotive));
        Array.ForEach(alighting, passerby => passerby.OnGoOutTrain(_waitArea.OnRandomPos()));
        if (boarding.Length + alighting.Length == 0)
        {
            _needDealPasserby = 1;
            After(EmptyStopSeconds, OnCheckLeave);
        }
    }

    public void OnAddWaitPasserby(object? obj)
    {
        var passerby = (PassersbyByTrain)obj!;
        passerby.OnGoWaitTrain(_waitArea.OnRandomPos());
        _waitPasserbys.Add(passerby);
    }

    public void OnAddInPasserby(object? obj)
    {
        _inPasserbys.Add((PassersbyByTrain)obj!);
        OnCheckLeave();
    }

    public void OnAddOutPasserby(object? obj) => OnCheckLeave();

    public void OnCheckLeave()
    {
        if (--_needDealPasserby == 0)
        {
            OnDealDoor(false, Depart);
        }
    }

    private void Depart()
    {
        _locomotive.MoveLocalTo(Axis.X, LeaveX, RunSeconds).WithEase(Ease.InQuart).OnComplete(ParkTrain);
        After(SecondsBetweenTrains, OnTrainMoveIn);
    }

    private void ParkTrain() => _locomotive.LocalPosition = _locomotive.LocalPosition with { X = WaitX };

    // Every delay belongs to the train, so that a reset cancels it.
    private void After(float seconds, Action step) => Tween.Delay(seconds, step).For(_locomotive);

    private DoorLeaf[] LeavesOf(string door) =>
        [new(_locomotive.Child($"{door}_L"), DoorTravel), new(_locomotive.Child($"{door}_R"), -DoorTravel)];

    private sealed record DoorLeaf(Node Node, float Travel)
    {
        public Vector3 Closed { get; } = Node.LocalPosition;

        public Vector3 Open => Closed + Vector3.UnitX * Travel;
    }
}

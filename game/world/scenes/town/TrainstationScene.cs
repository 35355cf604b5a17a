/*
 * Runs a train through an endless cycle and moves passengers on and off it. Init only prepares the
 * nodes and events; RESET_TRAIN starts the cycle. OnTrainMoveIn drives the train in, OnDealDoor
 * opens the doors, and OnArrival sends the waiting passengers aboard and the riders out. Each
 * passenger reports back through ADD_IN_TRAIN or ADD_OUT_TRAIN, and when _needDealPasserby falls
 * to zero the doors close and Depart drives off and schedules the next run. Whoever boards goes
 * into _inPasserbys and gets off at the next arrival.
 */
namespace Daywage.Game;

/// <summary>The railway station, and the train that calls at it without end.</summary>
public sealed class TrainstationScene() : IndoorScene(SoundId.TrainStation)
{
    private const float RestartSeconds = 1;
    private const float EmptyStopSeconds = 4;
    /// <summary>
    /// Counted from the start of the departure, so with a 5 second run the train stays out of sight
    /// for 15. It must stay longer than _moveDuration, or the next arrival would begin while the
    /// train is still leaving.
    /// </summary>
    private const float SecondsBetweenTrains = 20;
    private const float DoorSeconds = 1;
    private const float DoorTravel = 3;
    private const string CrowdKind = "首陀罗们";
    private const string CrowdSuit = "Npc_首陀罗们";

    private readonly List<PassersbyByTrain> _waitPasserbys = [];
    private readonly List<PassersbyByTrain> _inPasserbys = [];

    // The train's local x at the platform, out of sight before it and out of sight beyond it, and the seconds of a run.
    private readonly float _arriveX = -116.5f;
    private readonly float _waitX = 50;
    private readonly float _leaveX = -200;
    private readonly float _moveDuration = 5;

    private Node _locomotive = null!;
    private Vector3 _locomotivePos;
    private AreaGizmo _waitArea = null!;
    private AreaGizmo _inArea = null!;
    private AreaGizmo _fakeArea = null!;
    /// <summary>
    /// How many passengers have yet to finish boarding or alighting at this stop; an empty stop
    /// counts as one.
    /// </summary>
    private int _needDealPasserby;
    private People[] _travelers = [];
    private Node[] _doorL = [];
    private Vector3[] _doorLInitPos = [];
    private Node[] _doorR = [];
    private Vector3[] _doorRInitPos = [];
    private Tween? _tween0;
    private Tween? _tween1;
    private Tween? _tween2;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _locomotive = myTransform.Child("Art/Locomotive");
        // Recorded before the first ParkTrain, which takes y and z from here and replaces only x.
        _locomotivePos = _locomotive.LocalPosition;
        _waitArea = myTransform.Child<AreaGizmo>("Art/waitArea");
        _inArea = myTransform.Child<AreaGizmo>("Art/inArea");
        _fakeArea = _locomotive.Child<AreaGizmo>("fakeArea");
        _doorL = [_locomotive.Child("Carriage02/Door02_L"), _locomotive.Child("Carriage03/Door01_L")];
        _doorR = [_locomotive.Child("Carriage02/Door02_R"), _locomotive.Child("Carriage03/Door01_R")];
        // The doors' pose at this moment counts as closed, and OnResetTrain puts them back to it.
        _doorLInitPos = [.. _doorL.Select(leaf => leaf.LocalPosition)];
        _doorRInitPos = [.. _doorR.Select(leaf => leaf.LocalPosition)];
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
        // Doors move by a relative distance, so one halted half open has to go back to its first
        // position, or every later opening would be off by the rest. The one index needs as many
        // right leaves as left ones.
        for (int i = 0; i < _doorL.Length; i++)
        {
            _doorL[i].KillTweens();
            _doorR[i].KillTweens();
            (_doorL[i].LocalPosition, _doorR[i].LocalPosition) = (_doorLInitPos[i], _doorRInitPos[i]);
        }

        _tween0?.Kill();
        _tween1?.Kill();
        _tween2?.Kill();

        // Copied and cleared first, so that the lists are already empty when OnAbandonTrain runs.
        PassersbyByTrain[] stranded = [.. _waitPasserbys, .. _inPasserbys];
        _waitPasserbys.Clear();
        _inPasserbys.Clear();
        Array.ForEach(stranded, passerby => passerby.OnAbandonTrain());
        ParkTrain();
        Tween.Delay(RestartSeconds, OnTrainMoveIn).For(_locomotive);
    }

    public void OnTrainMoveIn()
    {
        ParkTrain();
        _locomotive.MoveLocalTo(Axis.X, _arriveX, _moveDuration).WithEase(Ease.OutQuart).OnComplete(() => OnDealDoor(true, OnArrival));
        var poses = GameDataManager.Instance.OnGetPasserbyConfig(CrowdKind).noHoldAnimations;
        // The same few figures are placed, dressed and posed anew for each run. They are only for
        // show: they are in neither list and the train never waits for them.
        foreach (var traveler in _travelers)
        {
            traveler.OnSetPos(_fakeArea.OnRandomPos());
            traveler.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(CrowdSuit));
            traveler.OnTryToChangeAnimation(poses, true);
        }

        // The shift is 50 - (-116.5) = 166.5 along x. Riders stay in the list until OnArrival lets
        // them out.
        foreach (var rider in _inPasserbys)
        {
            // The area lies where the train stops, and the train is still up the line.
            rider.OnRideIn(_inArea.OnRandomPos() + Vector3.UnitX * (_waitX - _arriveX));
        }
    }

    public void OnDealDoor(bool isOpenOrClose, Action callBack)
    {
        // The train keeps running while the player is elsewhere, so the sound is limited to when
        // the station is the current scene.
        if (SceneManager.instance.atScene == SceneName.深圳站)
        {
            SoundManager.instance.Play(isOpenOrClose ? SoundId.TrainDoorsOpen : SoundId.TrainDoorsClose);
        }

        // The left leaves slide towards +x to open and the right ones towards -x.
        var travel = Vector3.UnitX * (isOpenOrClose ? DoorTravel : -DoorTravel);
        foreach (var leaf in _doorL)
        {
            leaf.MoveLocalBy(travel, DoorSeconds).WithEase(Ease.Linear);
        }

        foreach (var leaf in _doorR)
        {
            leaf.MoveLocalBy(-travel, DoorSeconds).WithEase(Ease.Linear);
        }

        // Waits as long as the leaves take to slide, so the callback finds the doors fully open or
        // shut.
        _tween0 = Tween.Delay(DoorSeconds, callBack).For(_locomotive);
    }

    public void OnArrival()
    {
        // Both lists are emptied before anyone is sent off, because boarding passengers are added
        // to _inPasserbys as they report and must stay there for the next stop. Anyone who comes
        // to wait after this takes the next train.
        PassersbyByTrain[] boarding = [.. _waitPasserbys];
        PassersbyByTrain[] alighting = [.. _inPasserbys];
        _waitPasserbys.Clear();
        _inPasserbys.Clear();
        // The whole count is set before anyone moves, so an early report cannot close the doors on
        // the others. With 2 waiting and 1 riding it is 3, and the third report closes them.
        _needDealPasserby += boarding.Length + alighting.Length;
        Array.ForEach(boarding, passerby => passerby.OnGoInTrain(_inArea.OnRandomPos(), _locomotive));
        Array.ForEach(alighting, passerby => passerby.OnGoOutTrain(_waitArea.OnRandomPos()));
        if (_needDealPasserby == 0)
        {
            // Stands for one passenger, so that OnCheckLeave counts down from 1 to 0 when the
            // delay ends. From 0 it would reach -1 and the doors would stay open.
            _needDealPasserby = 1;
            _tween2 = Tween.Delay(EmptyStopSeconds, OnCheckLeave).For(_locomotive);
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
        // Reported once the passenger is aboard; from here on they count as a rider.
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
        // At the end of the run the train jumps from x -200 back to 50, ready to come in from the
        // same side again.
        _locomotive.MoveLocalTo(Axis.X, _leaveX, _moveDuration).WithEase(Ease.InQuart).OnComplete(ParkTrain);
        _tween1 = Tween.Delay(SecondsBetweenTrains, OnTrainMoveIn).For(_locomotive);
    }

    // Every delay also belongs to the train, so that a reset cancels it.
    private void ParkTrain() => _locomotive.LocalPosition = _locomotivePos with { X = _waitX };
}

namespace Daywage.Game;

/// <summary>One lift: it sits on the root of the cabin's scene and serves the floors that have asked for it.</summary>
public sealed partial class ElevatorControll : Component
{
    private const float StartSeconds = 0.2f;
    private const float FloorSeconds = 0.5f;
    private const float LeaveSeconds = 1.5f;

    // The slots of the delayed steps, each the pending one of its kind.
    private const int FirstMoveStep = 0;
    private const int ArrowStep = 1;
    private const int LeaveStep = 2;
    private const int NextFloorStep = 3;
    private const int OpenStep = 4;

    /// <summary>The floor doors of this shaft: those that name <see cref="belongScene"/> as theirs.</summary>
    public List<Elevator> elevators = [];

    private readonly List<Passersby> _insidePassersbies = [];
    public int maxFloor = 6;

    /// <summary>A stop is asked for at the floor one above the index.</summary>
    private readonly List<bool> _dockState = [];

    /// <summary>What each floor's button in the cabin shows: <see cref="ElevatorPanel.NoStop"/>, idle or requested.</summary>
    private readonly List<int> _elevatorState = [];

    private int _atFloor = 1;
    private bool _isUp = true;
    private bool _isPlayerIn;

    /// <summary>The cabin's scene. The doors that name it as their shaft belong to this lift.</summary>
    public SceneName belongScene;

    private Player _player = null!;
    private readonly Tween?[] _delayTween = new Tween?[5];

    public bool OnCheckDock() => _dockState.Contains(true);

    public int OnGetInSidePasserCount() => _insidePassersbies.Count;

    /// <summary>Asks for a stop. A cabin that is already serving calls there on its way.</summary>
    public void OnSetDockFloor(int floor)
    {
        bool isServing = OnCheckDock();
        _dockState[floor - 1] = true;
        if (isServing)
        {
            return;
        }

        if (floor == _atFloor)
        {
            OnCheckOpenDoor();
            return;
        }

        _isUp = _atFloor < floor;
        Panel?.OnElevatorArrowChange(_isUp, true);
        After(FirstMoveStep, StartSeconds, OnMoveElevator);
    }

    public void OnMoveElevator()
    {
        _atFloor += _isUp ? 1 : -1;
        if (_atFloor == maxFloor || _atFloor == 1)
        {
            _isUp = _atFloor == 1;
        }

        if (OnCheckDock() && !OnCheckOpenDoor())
        {
            After(NextFloorStep, FloorSeconds, OnMoveElevator);
        }
    }

    /// <summary>Stops here if this floor has asked for it.</summary>
    public bool OnCheckOpenDoor()
    {
        Panel?.OnSetFloor(_atFloor);
        elevators.ForEach(door => door.OnSetFloor(_atFloor));
        if (!_dockState[_atFloor - 1] || elevators.FindLast(door => door.dockedFloor == _atFloor) is not { } stop)
        {
            return false;
        }

        Panel?.OnElevatorArrowChange(_isUp, false);
        Panel?.OnSetElevatorState(_atFloor, ElevatorPanel.Idle);
        After(OpenStep, _isPlayerIn ? FloorSeconds : 0, () => OpenAt(stop));
        return true;
    }

    public void OnOpenComplete() => _insidePassersbies.RemoveAll(rider => rider.OnCheckOutElevator(_atFloor));

    public void OnCloseDoorAndDeal(Elevator elevator, List<Passersby> passersbies)
    {
        _dockState[_atFloor - 1] = elevator.OnCheckOtherPasserbyNeed();
        foreach (var boarder in passersbies)
        {
            _insidePassersbies.Add(boarder);
            boarder.myNavMeshAgent.Enabled = false;
            boarder.OnSetPos(IntoCabin(boarder.myPos, elevator));
            _dockState[boarder.OnGetElevatorStopFloor() - 1] = true;
        }

        if (elevator.isPlayerIn)
        {
            TakePlayerIn(elevator);
        }

        if (OnCheckDock())
        {
            After(LeaveStep, LeaveSeconds, OnMoveElevator);
        }
    }

    public void OnReset()
    {
        _insidePassersbies.Clear();
        for (int floor = 0; floor < maxFloor; floor++)
        {
            _dockState[floor] = false;
        }

        (_isUp, _atFloor) = (true, 1);
        foreach (var step in _delayTween)
        {
            step?.Kill();
        }
    }

    // The doors stand in other scenes, which exist only once all of them have been created.
    protected override void OnStarted()
    {
        _elevatorState.AddRange(Enumerable.Repeat(ElevatorPanel.NoStop, maxFloor));
        _dockState.AddRange(Enumerable.Repeat(false, maxFloor));
        elevators = [.. Node.Root.AllInChildren<Elevator>().Where(door => door.shaft == belongScene)];
        foreach (var door in elevators)
        {
            door.Init(this);
            _elevatorState[door.dockedFloor - 1] = ElevatorPanel.Idle;
        }

        _player = PlayerManager.Instance.myPlayer;
    }

    /// <summary>Someone whom the doors have caught on the way in still arrives inside.</summary>
    private Vector3 IntoCabin(Vector3 position, Elevator door)
    {
        var reach = (door.elevatorArea.size / 2).AtHeight(0);
        return Vector3.Clamp(position + door.offestByControll, Node.Position - reach, Node.Position + reach);
    }

    private void OpenAt(Elevator stop)
    {
        foreach (var rider in _insidePassersbies.Where(rider => rider.OnGetElevatorStopFloor() == _atFloor))
        {
            rider.OnSetPos(rider.myPos - stop.offestByControll);
        }

        if (_isPlayerIn)
        {
            LetPlayerOut(stop);
        }
        else if (stop.isPlayerIn)
        {
            _player.OnBeginAutoMove(stop.elevatorArea.Node.Position);
        }

        stop.OnOpenDoor(_isUp, OnOpenComplete);
    }

    private void After(int slot, float seconds, Action step) => _delayTween[slot] = Tween.Delay(seconds, step).For(this);
}

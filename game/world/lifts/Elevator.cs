/*
 * Works a lift's door on one floor, from the waiting queues to the handover of boarders to the
 * cabin. Joining a queue asks the ElevatorControll for a stop, and when the cabin arrives it calls
 * OnOpenDoor. Once the doors are open, the callback lets riders out, people board from the queue
 * for the cabin's direction, and a timer closes the doors. When they are shut, the boarders go to
 * the controller and the door is marked closed. Init links the controller and must run before the
 * door is first opened.
 */
namespace Daywage.Game;

/// <summary>A lift's door on one floor, with the queues in front of it.</summary>
public sealed class Elevator : Component
{
    private readonly Queue<Passersby> _goElevatorUpPasserby = [];
    private readonly Queue<Passersby> _goElevatorDownPasserby = [];
    /// <summary>
    /// Those who have left a queue during this opening but are not yet among the cabin's riders.
    /// They are handed over when the doors have shut.
    /// </summary>
    private readonly List<Passersby> _canElevatorPasserby = [];

    public const int MAX_COUNT = 8;

    /// <summary>Seconds for each unit that a door slides.</summary>
    private const float DOOR_MOVE_DURATION = 0.1f;
    private const float OpenSeconds = 1.5f;

    private Node _leftDoor = null!;
    private Vector3 _initLeftDoorPos;
    private Node _rightDoor = null!;
    private Vector3 _initRightDoorPos;

    /// <summary>How far each door slides to stand open.</summary>
    private readonly float _openOffest = 2.3f;

    private WorldText _floorNumber = null!;
    public AreaGizmo waitArea = null!;
    public AreaGizmo elevatorArea = null!;
    public SandboxScene? mySandboxScene;

    /// <summary>Counted from 1.</summary>
    public int dockedFloor = 1;
    private bool _isUp;
    /// <summary>
    /// True from the start of opening until the doors have fully shut, so also while they are
    /// closing.
    /// </summary>
    private bool _inHere;
    public ElevatorFace atElevatorFace = ElevatorFace.Back;

    /// <summary>From the place behind this door to the same place in the cabin's scene.</summary>
    public Vector3 offestByControll;

    /// <summary>The spot in front of the door.</summary>
    private Collide _myCollide = null!;

    /// <summary>Null while no cabin serves this door.</summary>
    internal ElevatorControll? _myElevatorControll;

    /// <summary>The player stands in the doorway, and is taken along when the doors close.</summary>
    public bool isPlayerIn;
    private Tween? _delayCloseTween;
    /// <summary>
    /// Kept with the direction so that OnEnForceOpenDoor can repeat the same opening.
    /// </summary>
    private Action? _atAction;

    /// <summary>The scene of the cabin that stops here.</summary>
    public SceneName shaft;

    /// <summary>Shut while the doors are, so that nobody walks into the empty shaft.</summary>
    private Node? _barrier;

    public enum ElevatorFace { Left, Right, Back }

    /// <summary>
    /// The left door's way only; SlideDoors sends the right door the opposite way. For Back that is
    /// 2.3 along X for the left and -2.3 for the right.
    /// </summary>
    private Vector3 LeftDoorTravel => _openOffest * atElevatorFace switch
    {
        ElevatorFace.Left => -Vector3.UnitZ,
        ElevatorFace.Right => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };

    public void Init(ElevatorControll controll)
    {
        _myElevatorControll = controll;
        // Worked out once, so it holds only while neither the door nor the cabin moves. Adding it
        // leads into the cabin, subtracting it leads back to the floor.
        offestByControll = controll.Node.Position - elevatorArea.Node.Position;
        _myCollide = Node.Child("playerCollide").Add<Collide>();
        _myCollide.EnterCallback = OnEnterDoorway;
        _myCollide.ExitCallback = OnExitDoorway;
    }

    public void OnAddUpPasserby(Passersby passersby) => Join(_goElevatorUpPasserby, passersby);

    public void OnAddDownPasserby(Passersby passersby) => Join(_goElevatorDownPasserby, passersby);

    public void OnSetDock() => _myElevatorControll?.OnSetDockFloor(dockedFloor);

    public void OnEnForceOpenDoor() => OnOpenDoor(_isUp, _atAction);

    public void OnSetFloor(int floor) => _floorNumber.Text = $"{floor}";

    /// <summary>
    /// The controller asks this after boarding: anyone left behind, in either direction, keeps the
    /// stop requested.
    /// </summary>
    public bool OnCheckOtherPasserbyNeed() => _goElevatorUpPasserby.Count + _goElevatorDownPasserby.Count > 0;

    /// <param name="call">Runs once the doors are open, before anybody boards.</param>
    public void OnOpenDoor(bool isUp, Action? call)
    {
        (_atAction, _isUp, _inHere) = (call, isUp, true);
        // Opened as the doors begin to slide, not when they stand open.
        _barrier?.Active = false;
        SlideDoors(LeftDoorTravel, () =>
        {
            // Has to come before boarding, since it removes those who get out from the rider
            // count. With 8 riders of whom 3 leave, 3 can board; in the other order nobody could.
            call?.Invoke();
            OnOpenDoorCompleteEvent();
            _delayCloseTween = Tween.Delay(OpenSeconds, OnCloseDoor);
        });
    }

    public void OnOpenDoorCompleteEvent()
    {
        var queue = _isUp ? _goElevatorUpPasserby : _goElevatorDownPasserby;
        int riders = _myElevatorControll!.OnGetInSidePasserCount();
        // Counts those who boarded earlier in the same opening too, so reopening the doors cannot
        // exceed the limit: 5 riders and 2 boarders leave room for one.
        while (riders + _canElevatorPasserby.Count < MAX_COUNT && queue.TryDequeue(out var passerby))
        {
            passerby.OnNextState(false);
            _canElevatorPasserby.Add(passerby);
        }
    }

    public void OnCloseDoor()
    {
        // Holds the player from the moment the doors start to close, because isPlayerIn is read
        // again when they have shut and decides whether he rides.
        if (isPlayerIn)
        {
            PlayerManager.Instance.OnSetLockState(true);
            MainPanel.Instance.OnHide();
        }

        SlideDoors(Vector3.Zero, OnCloseDoorCompleteEvent);
    }

    public void OnCloseDoorCompleteEvent()
    {
        // Must come before MarkClosed, which empties the very list that is handed over here.
        _myElevatorControll!.OnCloseDoorAndDeal(this, _canElevatorPasserby);
        MarkClosed();
    }

    public void OnReset()
    {
        _goElevatorUpPasserby.Clear();
        _goElevatorDownPasserby.Clear();
        OnSetFloor(1);
        // Stops the slides before the doors are put back, or a running one would move them away
        // again.
        StopDoors();
        (_leftDoor.LocalPosition, _rightDoor.LocalPosition) = (_initLeftDoorPos, _initRightDoorPos);
        MarkClosed();
    }

    /// <summary>
    /// Takes the doors' positions in the scene as shut and measures every slide from them, so they
    /// have to be placed closed. The barrier may be missing.
    /// </summary>
    protected override void OnCreated()
    {
        (_leftDoor, _rightDoor, _barrier) = (Node.Child("DoorL"), Node.Child("DoorR"), Node.Find("Barrier"));
        (_initLeftDoorPos, _initRightDoorPos) = (_leftDoor.LocalPosition, _rightDoor.LocalPosition);
        (waitArea, elevatorArea) = (Node.Child<AreaGizmo>("waitArea"), Node.Child<AreaGizmo>("elevatorArea"));
        _floorNumber = Node.Child<WorldText>("FloorNumber");
        OnSetFloor(1);
    }

    private void Join(Queue<Passersby> queue, Passersby passerby)
    {
        queue.Enqueue(passerby);
        OnSetDock();
        // While the doors are open or closing and fewer than 8 have boarded, they open again for
        // the newcomer. Otherwise his request for a stop has to bring the cabin back.
        if (_inHere && _canElevatorPasserby.Count < MAX_COUNT)
        {
            OnEnForceOpenDoor();
        }
    }

    private void MarkClosed()
    {
        _inHere = false;
        _barrier?.Active = true;
        _canElevatorPasserby.Clear();
    }

    /// <summary>
    /// The pending close goes too, so that a timer from an earlier opening cannot cut a new one
    /// short.
    /// </summary>
    private void StopDoors()
    {
        _leftDoor.KillTweens();
        _rightDoor.KillTweens();
        _delayCloseTween?.Kill();
    }

    private void SlideDoors(Vector3 leftOffset, Action then)
    {
        StopDoors();
        // Timed by the way still to go, so the speed stays even when a slide is turned round: a
        // full 2.3 units take 0.23 s, half of that 0.115 s. The right door mirrors the left and
        // shares its time.
        float seconds = Vector3.Distance(_leftDoor.LocalPosition, _initLeftDoorPos + leftOffset) * DOOR_MOVE_DURATION;
        _leftDoor.MoveLocalTo(_initLeftDoorPos + leftOffset, seconds).WithEase(Ease.Linear);
        // Only this door carries the completion, so the next step runs once for the pair.
        _rightDoor.MoveLocalTo(_initRightDoorPos - leftOffset, seconds).WithEase(Ease.Linear).OnComplete(then);
    }

    private void OnEnterDoorway(Collider other)
    {
        if (other.IsPlayer())
        {
            PlayerManager.Instance.OnSetBusy();
            isPlayerIn = true;
        }
    }

    private void OnExitDoorway(Collider other)
    {
        // TakePlayerIn clears the flag before it moves him into the cabin, so an exit caused by
        // that move does nothing here.
        if (other.IsPlayer() && isPlayerIn)
        {
            PlayerManager.Instance.OnCheckAndDealAction(0);
            isPlayerIn = false;
        }
    }
}

namespace Daywage.Game;

/// <summary>The call button of a lift door.</summary>
public sealed class NpcElevator : Npc
{
    /// <summary>The shaft it calls; unset, that of the door it stands at.</summary>
    public ElevatorControll? elevatorControll;

    /// <summary>The floor it calls the cabin to, counted from 1; unset, that of the door it stands at.</summary>
    public int floor;

    private Elevator? _door;

    public override void OnInit()
    {
        base.OnInit();
        _door = Node.Parent?.Get<Elevator>();
        if (floor == 0 && _door != null)
        {
            floor = _door.dockedFloor;
        }
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.ACTIVATION_ELEVATOR, _ =>
    {
        // The shafts hand their doors over when they are made; a button may have started before its shaft.
        elevatorControll ??= _door?._myElevatorControll;
        elevatorControll?.OnSetDockFloor(floor);
    });
}

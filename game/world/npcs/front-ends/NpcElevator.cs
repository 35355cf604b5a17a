namespace Daywage.Game;

/// <summary>The call button of the lift door that is its parent.</summary>
public sealed class NpcElevator : Npc
{
    public ElevatorControll? elevatorControll => Door.myElevatorControll;
    public int floor => Door.dockedFloor;

    private Elevator Door => field ??= Node.Parent!.Require<Elevator>();

    public override void OnSelectedOrnoEvent(bool value) =>
        AnswerIf(value, EventDefine.ACTIVATION_ELEVATOR, _ => elevatorControll?.OnSetDockFloor(floor));
}

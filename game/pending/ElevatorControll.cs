/*
 * Takes a reset and a dock floor number for an elevator's control.
 */
namespace Daywage.Game;

public partial class ElevatorControll : Component
{
    public void OnReset() { }

    public void OnSetDockFloor(int floor) { }
}

namespace Daywage.Game;

public partial class ElevatorControll : Component
{
    public void OnReset() { }
}

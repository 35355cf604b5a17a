/*
 * Carries an optional removal callback that receives the vehicle and its lane.
 */
namespace Daywage.Game;

public partial class Vehicle : Component
{
    public Action<Vehicle, SceneManager.LaneData>? removeCall;

    public void OnUpdate() { }
}

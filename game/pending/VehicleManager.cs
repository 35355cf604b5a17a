/*
 * Creates vehicles under their lane's transform and exposes interval settings and a job bus flag.
 */
namespace Daywage.Game;

public partial class VehicleManager : Singleton<VehicleManager>
{
    public int interval = 25;

    public int safeInterval = 46;

    public bool isInJobBus;

    public void Init() { }

    public void OnSetJobBusStop(Node stop) { }

    public void OnClearAllVehicle() { }

    /// <summary>
    /// Returns a new vehicle at each call; its removeCall starts out null, so the caller sets it if
    /// removal must be noticed.
    /// </summary>
    public Vehicle OnCreateVehicle(float pos, SceneManager.LaneData laneData) => new Node("vehicle", laneData.laneTransform).Add<Vehicle>();
}

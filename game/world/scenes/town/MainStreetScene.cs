/*
 * Sets up the street's two lanes and keeps the number of vehicles in them steady. Init measures
 * each lane under the highway node and, if the scene's data allows vehicles, fills the lanes
 * through OnCreateNewVehicles. Each vehicle carries OnVehicleRemoveCall, which replaces a removed
 * vehicle with a new one at the back of the same lane. Positions are local z values, and the
 * placing counts on startPos being below endPos.
 */
namespace Daywage.Game;

/// <summary>The main street, which also keeps its two lanes of traffic filled.</summary>
public sealed class MainStreetScene() : OutdoorScene(SoundId.MainStreetDay, SoundId.MainStreetNight)
{
    private const int LaneCount = 2;

    private GameController.AreaData.VehicleData Traffic => GameManager.instance.sceneWeight[sceneName].vehicleData;

    /// <summary>The fewest and the most vehicles that a lane starts with, at a density given in tenths.</summary>
    public static (int Min, int Max) VehicleRange(int density, int capacity)
    {
        // Density 5 and capacity 25 give 12 as usual and 2 as spread, so 10 to 14. At density 0
        // the lower end is negative, which the caller's loop treats as no vehicles.
        int usual = density * capacity / 10;
        int spread = capacity / 10;
        return (usual - spread, usual + spread);
    }

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        // Without a highway no lane is recorded, so there is nothing to fill.
        if (myTransform.Find("../highway") is not { } highway)
        {
            return;
        }

        VehicleManager.Instance.OnSetJobBusStop(highway.Child("lane0/jobBusStop"));
        VehicleManager.Instance.OnReserveVehicles();
        for (int i = 0; i < LaneCount; i++)
        {
            laneDatas.Add(MeasureLane(highway.Child($"lane{i}")));
        }

        if (Traffic.isVehicle)
        {
            OnCreateNewVehicles();
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        GameManager.instance.flare.Active = GameManager.instance.isDay;
        var run = SaveManager.Instance.saveDataInGame;
        if (run.isFrist)
        {
            run.isFrist = false;
            SaveManager.Instance.OnSaveDataInGame();
        }
    }

    public void OnCreateNewVehicles()
    {
        VehicleManager.Instance.OnClearAllVehicle();
        vehicles.Clear();
        foreach (var lane in laneDatas)
        {
            var (min, max) = VehicleRange(Traffic.vehicleCount, lane.maxCapacity);
            int count = Rand.Range(min, max + 1);
            for (int i = 1; i <= count; i++)
            {
                // Spaces the vehicles evenly back from the end, the last one landing on the start:
                // from -100 to 100 with 4 vehicles, they stand at 50, 0, -50 and -100. The
                // division is reached only when count is at least 1.
                AddVehicle(lane, lane.endPos - Math.Abs(lane.startPos - lane.endPos) / count * i);
            }

            lane.lastVehicle = vehicles.LastOrDefault()?.Node;
        }
    }

    public void OnVehicleRemoveCall(Vehicle vehicle, SceneManager.LaneData laneData)
    {
        vehicles.Remove(vehicle);
        // With no last vehicle the whole subtraction is null, and the start is used.
        float behindLast = laneData.lastVehicle?.LocalPosition.Z - VehicleManager.Instance.safeInterval ?? laneData.startPos;
        // Never nearer than the start: with the start at -100 and an interval of 8, a last vehicle
        // at -95 puts the new one at -103, and one at -50 puts it at -100.
        laneData.lastVehicle = AddVehicle(laneData, Math.Min(laneData.startPos, behindLast)).Node;
    }

    private static SceneManager.LaneData MeasureLane(Node lane)
    {
        float start = lane.Child("start").LocalPosition.Z;
        float end = lane.Child("end").LocalPosition.Z;
        // The cast comes before the division, so both steps drop the fraction: a length of 199.6
        // and an interval of 20 give 9.
        int capacity = (int)Math.Abs(start - end) / VehicleManager.Instance.interval;
        return new SceneManager.LaneData { laneTransform = lane, startPos = start, endPos = end, maxCapacity = capacity };
    }

    private Vehicle AddVehicle(SceneManager.LaneData lane, float position)
    {
        var vehicle = VehicleManager.Instance.OnCreateVehicle(position, lane);
        vehicle.removeCallBack = OnVehicleRemoveCall;
        vehicles.Add(vehicle);
        return vehicle;
    }
}

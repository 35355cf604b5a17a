namespace Daywage.Game;

/// <summary>The pools of street vehicles, one per kind, and the job bus stop on the first lane.</summary>
public sealed class VehicleManager : Singleton<VehicleManager>
{
    public const string ResourceFolder = "Vehicles/";

    /// <summary>Cars of each kind made while the town loads.</summary>
    private const int ReservedPerKind = 2;

    // The whole street holds about six at once, so a kind never needs more spares than that.
    private const int MostSparePerKind = 6;
    /// <summary>The lane of the job bus stop: only a bus on it may serve as the works bus.</summary>
    public const string BusLane = "lane0";
    private const float StopRaised = 15;
    private const float StopRiseSeconds = 0.5f;

    private static readonly CarType[] Buses = [CarType.Bus01, CarType.Bus02, CarType.Bus03, CarType.Bus04];

    public static readonly CarTypeComparer carTypeComparer = new();

    public readonly Dictionary<CarType, ObjectPool<Vehicle>> allVehiclePool = new(carTypeComparer);

    /// <summary>The bus stop's trigger on the first lane, set by the main street.</summary>
    private Node? _jobBusStop;

    /// <summary>Every kind, <see cref="CarType.Null"/> first.</summary>
    private CarType[] _carTypes = [];

    /// <summary>The next vehicle made on the first lane is a bus.</summary>
    private bool _isCreateJobBus;

    /// <summary>The job bus has left the stop.</summary>
    public bool isJobBusMove;

    /// <summary>The bus that stopped last.</summary>
    public JobBus? jobBus;

    public bool isInJobBus;

    /// <summary>The spacing by which a lane is sized.</summary>
    public int interval = 25;

    /// <summary>How far behind a lane's last vehicle a new one comes on.</summary>
    public int safeInterval = 46;

    private Node? _parking;

    /// <summary>The kinds of vehicle; each name is also that of its template under <see cref="ResourceFolder"/>.</summary>
    public enum CarType
    {
        Null, Car01, Car02, Car03, Car04, Car05, Car06, Car07, Car08, Jeep01, Jeep02, Jeep03, Jeep04, Truck, Bus01, Bus02, Bus03, Bus04,
    }

    public bool isCreateJobBus => _isCreateJobBus;

    public void Init()
    {
        _carTypes = Enum.GetValues<CarType>();
        allVehiclePool.Clear();
        _parking = null;
        foreach (var type in _carTypes.Skip(1))
        {
            allVehiclePool[type] = new ObjectPool<Vehicle>(
                () => Templates.Instantiate(ResourceFolder + type, Parking()).Require<Vehicle>(),
                onDestroy: vehicle => vehicle.Node.Destroy(),
                onEnabled: vehicle => vehicle.Node.Active = true,
                onDisabled: vehicle =>
                {
                    vehicle.Stop();
                    vehicle.Node.Active = false;
                },
                mostSpare: MostSparePerKind);
        }

        isInJobBus = false;
        EventSystem.Register(EventDefine.EVENTCLICK_ONJOBBUS, OnInBus);
    }

    public void OnInBus(object? msg) { }

    /// <summary>
    /// The street holds some six vehicles, each of a kind drawn at random; with a few of every kind made while the town loads,
    /// a new one has to be built mid-play only rarely, and a kind keeps no more spares than the street can hold at once.
    /// </summary>
    public void OnReserveVehicles()
    {
        foreach (var pool in allVehiclePool.Values)
        {
            pool.Reserve(ReservedPerKind);
        }
    }

    public Vehicle OnCreateVehicle(float pos, SceneManager.LaneData laneData, CarType carType = CarType.Null)
    {
        if (_isCreateJobBus && laneData.laneTransform.Name == BusLane)
        {
            _isCreateJobBus = false;
            carType = Rand.Pick(Buses);
        }
        else if (carType == CarType.Null)
        {
            carType = _carTypes[Rand.Range(1, _carTypes.Length)];
        }

        var vehicle = allVehiclePool[carType].Get();
        vehicle.Init(pos, laneData, carType);
        return vehicle;
    }

    /// <summary>Puts a vehicle that has left the road back in its pool.</summary>
    public void OnRecycle(Vehicle vehicle)
    {
        if (allVehiclePool.TryGetValue(vehicle.myCarType, out var pool))
        {
            pool.Remove(vehicle);
        }
    }

    public void OnClearAllVehicle()
    {
        foreach (var pool in allVehiclePool.Values)
        {
            foreach (var vehicle in pool.InUse.ToList())
            {
                pool.Remove(vehicle);
            }
        }
    }

    public void OnCreateJobBus()
    {
        _isCreateJobBus = true;
        _jobBusStop?.KillTweens();
        _jobBusStop?.LocalPosition = _jobBusStop.LocalPosition with { Y = 0 };
    }

    public void OnJobBusMove()
    {
        isJobBusMove = true;
        _jobBusStop?.MoveLocalTo(Axis.Y, StopRaised, StopRiseSeconds);
    }

    public void OnSetJobBusStop(Node stop) => _jobBusStop = stop;

    // Vehicles wait out of sight until a lane takes them.
    private Node Parking() => _parking ??= new Node("vehicles", SceneManager.instance.Node) { Active = false };

    /// <summary>Compares car types by value, without boxing.</summary>
    public sealed class CarTypeComparer : IEqualityComparer<CarType>
    {
        public bool Equals(CarType x, CarType y) => x == y;

        public int GetHashCode(CarType obj) => (int)obj;
    }
}

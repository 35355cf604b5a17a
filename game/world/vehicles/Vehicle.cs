namespace Daywage.Game;

/// <summary>A car on a lane of the main street: it speeds up to its top speed, and brakes behind the one ahead.</summary>
public partial class Vehicle : Component
{
    /// <summary>How far a braking car slides before it stands.</summary>
    public const float BrakeDistance = 15;

    private const float RiseHeight = 20;
    private const float RiseSeconds = 0.5f;
    private const float WheelTurn = 20;
    private const float BrakeDip = 0.3f;
    private const float BrakeTip = 5;
    private const float BrakeRockSeconds = 0.5f;
    private const float SlideSecondsPerSpeed = 3;

    protected Node vehicleBody = null!;
    protected Collide myCollide = null!;

    public VehicleManager.CarType myCarType;
    public bool isBrake;
    public float brakeSpeed;

    protected Node[] wheels = [];

    public SceneManager.LaneData belongLaneData = null!;
    public float brakingPosZ;
    public int obstacleCount;

    /// <summary>Run when it reaches the end of its lane.</summary>
    public Action<Vehicle, SceneManager.LaneData>? removeCallBack;

    /// <summary>Units per second.</summary>
    public float maxSpeed = 16;

    /// <summary>
    /// Units per second gained in each second. It is scaled by the frame's time rather than added once a frame, so a car speeds
    /// up alike at any frame rate: at 60 frames a second each frame adds a sixtieth of it, which is the figure a designer who
    /// thinks in additions per frame would give.
    /// </summary>
    public float acceleration = 6;

    /// <summary>Along the lane, in units per second: the car's velocity, which always points down its lane.</summary>
    public float speed;

    private Tween? _slide;

    /// <summary>How long the slide of a brake takes: none for a car that already stands.</summary>
    public static float SlideSeconds(float fromSpeed) => fromSpeed > 0 ? BrakeDistance / fromSpeed * SlideSecondsPerSpeed : 0;

    /// <summary>The speed at which a car that slid from <paramref name="brakeSpeed"/> over <paramref name="slid"/> sets off again.</summary>
    public static float ReleaseSpeed(float brakeSpeed, float slid) => brakeSpeed * Math.Max(0, 1 - slid / BrakeDistance);

    public virtual void Init(float pos, SceneManager.LaneData laneData, VehicleManager.CarType carType)
    {
        if (myCollide == null)
        {
            vehicleBody = Node.Children[0];
            myCollide = Node.Add<Collide>();
            myCollide.EnterCallback = OnEnterCallback;
            myCollide.ExitCallback = OnExitCallback;
        }

        if (wheels.Length == 0)
        {
            wheels = [.. Node.Children.Skip(1).Take(4)];
        }

        belongLaneData = laneData;
        Node.SetParent(laneData.laneTransform);
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalPosition = new Vector3(0, 0, pos);
        myCarType = carType;
        speed = Rand.Range(0.5f * maxSpeed, maxSpeed);
        (isBrake, obstacleCount, _slide) = (false, 0, null);
        vehicleBody.KillTweens();
        vehicleBody.LocalPosition = Vector3.Zero;
        vehicleBody.LocalEuler = Vector3.Zero;
    }

    public virtual void OnUpdate()
    {
        if (isBrake)
        {
            return;
        }

        float delta = Time.Delta;
        if (speed < maxSpeed)
        {
            speed = Math.Min(maxSpeed, speed + acceleration * delta);
        }

        Node.LocalPosition += Vector3.UnitZ * speed * delta;
        foreach (var wheel in wheels)
        {
            wheel.LocalEuler -= Vector3.UnitX * WheelTurn * delta * speed;
        }
    }

    public virtual void OnEnterCallback(Collider other)
    {
        if (IsOwn(other))
        {
            return;
        }

        if (other.Node.Name == StreetTriggers.Remove)
        {
            removeCallBack?.Invoke(this, belongLaneData);
            Stop();
            Node.MoveLocalTo(Axis.Y, RiseHeight, RiseSeconds).OnComplete(() => VehicleManager.Instance.OnRecycle(this));
        }
        else if (other.Node.Name == StreetTriggers.Back)
        {
            obstacleCount++;
            OnBrake();
        }
    }

    public virtual void OnBrake()
    {
        if (isBrake)
        {
            return;
        }

        isBrake = true;
        brakeSpeed = speed;
        brakingPosZ = Node.LocalPosition.Z;
        speed = 0;

        // A car at rest has nowhere to slide to.
        if (brakeSpeed > 0)
        {
            _slide = Node.MoveLocalTo(Axis.Z, brakingPosZ + BrakeDistance, SlideSeconds(brakeSpeed)).WithEase(Ease.OutCubic);
        }

        OnBrakeAnimation();
    }

    public virtual void OnExitCallback(Collider other)
    {
        if (!IsOwn(other) && other.Node.Name == StreetTriggers.Back && obstacleCount > 0 && --obstacleCount == 0)
        {
            OnMove();
        }
    }

    public virtual void OnMove()
    {
        isBrake = false;
        _slide?.Kill();
        _slide = null;
        speed = ReleaseSpeed(brakeSpeed, Node.LocalPosition.Z - brakingPosZ);
    }

    public virtual void OnBrakeAnimation()
    {
        vehicleBody.KillTweens();
        vehicleBody.LocalPosition = Vector3.Zero;
        vehicleBody.LocalEuler = Vector3.Zero;
        vehicleBody.MoveLocalTo(Axis.Z, BrakeDip, BrakeRockSeconds).WithEase(Ease.OutCubic).WithLoops(2, LoopKind.Yoyo);
        vehicleBody.RotateLocalTo(new Vector3(BrakeTip, 0, 0), BrakeRockSeconds).WithEase(Ease.OutCubic).WithLoops(2, LoopKind.Yoyo);
    }

    /// <summary>Takes it off the road without a trace of its last drive.</summary>
    public virtual void Stop()
    {
        isBrake = true;
        speed = 0;
        _slide?.Kill();
        _slide = null;
        Node.KillTweens();
    }

    // Its own rear trigger touches its body all the time.
    private bool IsOwn(Collider other) => other.Node.Parent == Node || other.Node == Node;
}

/// <summary>The triggers of the road, told apart by name.</summary>
public static class StreetTriggers
{
    public const string Back = "back";
    public const string Remove = "remove";
    public const string JobBusStop = "jobBusStop";
}

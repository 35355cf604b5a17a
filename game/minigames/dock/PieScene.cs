/*
 * Sets up the quay for the dock job and brings it to the first throw. Init builds the pools and
 * finds the loader and the trucks; SetUp clears what the last job left and applies the level; Open
 * plays the camera move, shows the panel and gives it OnBeginThrow to call when the game starts.
 * From there the throwing loop drops packages for the loader, who hands them to the trucks.
 */
using Daywage.Engine.Physics;

namespace Daywage.Game;

/// <summary>The quay, where porters on a cargo ship throw packages down and the loader stacks them and walks them to the trucks.</summary>
public sealed partial class PieScene : MinigameScene<PiePanel>
{
    /// <summary>
    /// Pools are built for kinds 1 to this number, so a level with more kinds would fail at the
    /// pool lookup.
    /// </summary>
    public const int KindCount = 4;

    private const float CameraWait = 5;
    private const float CameraTurnSeconds = 2;
    private const float ShipSailSeconds = 8;
    private const int MostTruckDelay = 5;

    private static readonly Vector3 ShipStart = new(135, -3, 40);
    private static readonly Vector3 PlayAngle = new(2, 0, 0);

    private readonly Dictionary<int, ObjectPool<PiePackage>> _packageObjectPools = [];
    private readonly Dictionary<int, ObjectPool<Node>> _markPools = [];
    private readonly List<TruckPackage> _allTruckPackage = [];
    private ObjectPool<People> _otherPorterPool = null!;
    private Node _cargoShop = null!;
    private Sprite _phantom = null!;
    private DockLevel _level = new(30, 0, 5);
    /// <summary>
    /// The opening angle, read in Init before a job here has turned the camera to PlayAngle; Open
    /// goes back to it.
    /// </summary>
    private Vector3 _cameraAngle;

    /// <summary>Packages still to be thrown.</summary>
    private int _totalPackageCount = 30;

    /// <summary>Package kinds in play, numbered from 1.</summary>
    private int _packageTypeCount;

    /// <summary>The mean seconds between two throws.</summary>
    private float _throwTime = 5;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        var porters = myTransform.Child("Art/CargoShip/otherPorterClone");
        _otherPorterPool = new ObjectPool<People>(() => Templates.Instantiate("Pie/otherPorter", porters).Require<People>(), porter => porter.Node.Destroy());
        var packages = myTransform.Child("PackageClone");
        for (int kind = 1; kind <= KindCount; kind++)
        {
            _packageObjectPools[kind] = NodePool.Of<PiePackage>($"Pie/PieScene_Package0{kind}", packages);
            string mark = $"Pie/PieScene_Package0{kind}_Mark";
            _markPools[kind] = new ObjectPool<Node>(() => Templates.Instantiate(mark, packages), node => node.Destroy(), node => node.Active = true, node => node.Active = false);
        }

        _cargoShop = myTransform.Child("Art/CargoShip");
        InitLoader(myTransform.Child("loader"));
        _phantom = myTransform.Child<Sprite>("phantom");
        _cameraAngle = myTransform.Child($"{sceneName}").LocalEuler;
        for (int truck = 1; truck <= 2; truck++)
        {
            var loading = myTransform.Child<TruckPackage>($"Truck0{truck}");
            loading.Init();
            _allTruckPackage.Add(loading);
        }
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.PIE_ONEFFECT, OnEffectDeal);

    public override void OnHide()
    {
        base.OnHide();
        // Letting go of the stick does not zero the velocity, so leaving the scene has to.
        _rigidbody.Velocity = Vector3.Zero;
    }

    protected override void SetUp()
    {
        Panel.tutorial.Active = false;
        // Does not cancel the throw already scheduled: that call finds 0, announces the end and
        // finishes the job after EndDelay, so packages in the air can still be loaded.
        Panel._stopCall = () =>
        {
            _totalPackageCount = 0;
            Panel.ShowToCome(0);
        };
        (Panel.myJoystick.onMove, Panel.myJoystick.onMoveEnd) = (OnJoystickMoveEvent, OnJoystickMoveEndEvent);
        SoundManager.instance.Play(SoundId.Dock);
        _phantom.Enabled = false;
        FitCamera();

        _level = DockRules.Level(atJobGameConfig.jobLevel, _level);
        (_totalPackageCount, _packageTypeCount, _throwTime) = (_level.Packages, _level.Kinds, _level.ThrowSeconds);
        // ResetGame writes this total into the panel's texts, so the panel must have it before it
        // resets.
        Panel.totalPackageCount = _totalPackageCount;
        // Concat<object> joins two types of pool in one loop; for each pool just one of the two
        // casts below succeeds.
        foreach (var pool in _packageObjectPools.Values.Concat<object>(_markPools.Values))
        {
            (pool as ObjectPool<PiePackage>)?.Clear(destroy: false);
            (pool as ObjectPool<Node>)?.Clear(destroy: false);
        }

        // Must come before PlaceIdlePorters, whose porters are taken from this pool and stay out
        // until the next SetUp clears them.
        _otherPorterPool.Clear(destroy: true);
        _stackPackageIndex.Clear();
        OnUpdateCollider();
        PlaceIdlePorters();
        ResetLoader();

        _cargoShop.KillTweens();
        _cargoShop.LocalPosition = ShipStart;
        _cargoShop.MoveLocalTo(Axis.X, 90, ShipSailSeconds).WithEase(Ease.OutQuad).For(this);
        foreach (var truck in _allTruckPackage)
        {
            // Both bounds are whole numbers, so the delay is 0, 1, 2, 3 or 4 s.
            truck.OnResetAndMove(Rand.Range(0, MostTruckDelay), _level.TruckCapacity);
        }
    }

    /// <summary>The camera looks out at the ship sailing in, then turns down to the quay, and the job can begin.</summary>
    protected override void Open()
    {
        var camera = CameraManager.instance.atVirtualCamera.Node;
        camera.KillTweens();
        camera.LocalEuler = _cameraAngle;
        // The wait and the turn take 5 s and 2 s. Only then does the panel appear, and the first
        // throw follows 2 s after it calls OnBeginThrow.
        After(CameraWait, () => camera.RotateLocalTo(PlayAngle, CameraTurnSeconds).WithEase(Ease.OutBack).For(this).OnComplete(() =>
        {
            Panel.OnShow();
            Panel.tutorialCall = OnBeginThrow;
            Panel.ShowTutorial();
        }));
    }

    /// <summary>One porter for each kind in play stands on deck holding one, so that the player sees what will come.</summary>
    private void PlaceIdlePorters()
    {
        for (int i = 0; i < _packageTypeCount; i++)
        {
            var porter = _otherPorterPool.Get();
            porter.Init(false);
            // Index 0 stands at -10, index 1 between -5 and 0, index 2 between 0 and 10, and index
            // 3 between 5 and 20.
            porter.OnSetLocalPos(new Vector3(Rand.Range(5f, 10f) * i - 10, 0, 0));
            Dress(porter, OtherPlayerSuit);
            OnSetHavePackage(porter, [(1, i + 1)]);
            porter.OnTryToChangeAnimation($"{BaseIdle}0{Rand.Range(1, 3)}", isLoop: true);
            porter.OnTryToChangeAnimation(HoldingUp, isLoop: true);
        }
    }
}

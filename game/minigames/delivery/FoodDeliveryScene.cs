/*
 * Moves the courier about the map by taps and shows where he is going. SetUp puts him, his vehicle
 * and the map back to the start, and Open brings the camera up and then shows the panel, handing
 * it OnNewRound as the call that starts the first round. While it runs, OnUpdate reads taps,
 * redraws the path and turns him the way he moves. Taps count only while _isAllowGo is set, which
 * the rounds switch on and off.
 */
namespace Daywage.Game;

/// <summary>The town seen from above, where the courier rides from lit stores to the customers who ordered from them.</summary>
public sealed partial class FoodDeliveryScene : MinigameScene<FoodDeliveryPanel>
{
    /// <summary>The layer of the map's ground, which taps are cast against.</summary>
    public const int DeliveryMap = 8;

    private const float TapRange = 100;
    private const float TurnRate = 8;
    private const float CameraDelay = 1;
    private const float CameraMoveSeconds = 1.5f;
    private const float MapFieldOfView = 40;
    private const float MostExtraFieldOfView = 12;

    private static readonly Vector3 CameraStart = new(0, 10, 0);
    private static readonly Vector3 CameraPlay = new(0, 70, -12);

    private readonly List<Node> _transportations = [];
    private NavAgent _playerNavMeshAgent = null!;
    private BoxCollider _playerBoxCollider = null!;
    /// <summary>
    /// The speed without any bonus, kept so that ChooseVehicle adds the bonus to the same base each
    /// time and not to an already raised speed.
    /// </summary>
    private float _defaultSpeed;
    /// <summary>
    /// The sound of the vehicle in use. The stops go by this id, so it has to be the one that was
    /// played.
    /// </summary>
    private int _moveSoundId = SoundId.Bicycle;
    private Node _target = null!;
    private Node _targetMesh = null!;
    private Polyline _lineRenderer = null!;
    private Node _virtualCamera = null!;
    private bool _isAllowGo;

    private Node Courier => _playerNavMeshAgent.Node;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        var courier = myTransform.Child("Player");
        (_playerNavMeshAgent, _playerBoxCollider) = (courier.Require<NavAgent>(), courier.Require<BoxCollider>());
        _defaultSpeed = _playerNavMeshAgent.Speed;
        _lineRenderer = myTransform.Child<Polyline>("Line");
        (_target, _targetMesh) = (myTransform.Child("Target"), myTransform.Child("Target/mesh"));
        for (int look = 1; look <= 3; look++)
        {
            _transportations.Add(courier.Child($"lv{look}"));
        }

        InitStops(myTransform);
        // The id is read when the event comes, so this stops the sound of whichever vehicle is
        // then in use.
        EventSystem.Register(EventDefine.FOODDELIVERY_STOPSOUND, _ => SoundManager.instance.OnStop(_moveSoundId));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
        DrawPath();
        // A scale of exactly one means the mark is at rest. OnGo starts it at 1.01, so this does
        // not fire in the first moment after a tap, when the courier may not be moving yet. Once
        // the mark begins to shrink the test fails again, so the shrinking is started once.
        if (_target.LocalScale == Vector3.One && _playerNavMeshAgent.Velocity == Vector3.Zero)
        {
            SoundManager.instance.OnStop(_moveSoundId);
            _target.ScaleTo(0, 0.3f).WithEase(Ease.OutQuad).For(this);
        }

        // Without movement there is no heading: the angle would come out as 0 and swing a waiting
        // courier round.
        if (_playerNavMeshAgent.Velocity != Vector3.Zero)
        {
            _playerBoxCollider.Enabled = true;
            OnUpdateAngle();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        SoundManager.instance.OnStop(_moveSoundId);
        _playerNavMeshAgent.ClearPath();
    }

    protected override void SetUp()
    {
        Panel.tutorial.Active = false;
        SoundManager.instance.Play(SoundId.MainStreetDay);
        ChooseVehicle();
        _isAllowGo = false;
        PutOutAll();
        _playerNavMeshAgent.Warp(myTransform.Position);
        // A destination where he already stands keeps an earlier ride from carrying on after the
        // warp.
        _playerNavMeshAgent.SetDestination(Courier.Position);
        (_target.LocalScale, _lineRenderer.Points) = (Vector3.Zero, []);

        CameraManager.instance.atVirtualCamera.FieldOfView = MapAngle();
    }

    /// <summary>The whole map shows on any screen: a narrower one widens the angle, and so does a wider one, which would lose height.</summary>
    private static float MapAngle()
    {
        // Above 1 the screen is wider than the widest aspect, and the tangent of half the angle
        // grows by that ratio. At 1.25, half of 40 degrees becomes about 24.5, so the angle is
        // about 49. Dividing by 360 halves the angle and turns it into radians in one step.
        float wider = App.ScreenSize.X / App.ScreenSize.Y / CameraView.WidestAspect;
        return wider <= 1
            ? MapFieldOfView + CommonFunction.Instance.OnGetAdaptiveFov(MostExtraFieldOfView)
            : 2 * MathF.Atan(MathF.Tan(MapFieldOfView * MathF.PI / 360) * wider) * 180 / MathF.PI;
    }

    /// <summary>The camera rises from the street to look down on the map; then the panel and its card come up.</summary>
    protected override void Open()
    {
        _virtualCamera = CameraManager.instance.atVirtualCamera.Node;
        _virtualCamera.KillTweens();
        _virtualCamera.LocalPosition = CameraStart;
        _virtualCamera.MoveLocalTo(CameraPlay, CameraMoveSeconds).WithEase(Ease.OutBack).WithDelay(CameraDelay).For(this).OnComplete(() =>
        {
            // Handed over before the panel is shown, because the panel's StartGame invokes it and
            // would start the shift without a round if it were null.
            Panel.tutorialCall = OnNewRound;
            Panel.OnShow();
        });
    }

    /// <summary>A card with the courier's gift effect makes him faster, on a better vehicle with its own sound.</summary>
    private void ChooseVehicle()
    {
        _transportations.ForEach(look => look.Active = false);
        _playerNavMeshAgent.Speed = _defaultSpeed;
        int look = 0;
        _moveSoundId = SoundId.Bicycle;
        if (Panel.effectData != null)
        {
            _playerNavMeshAgent.Speed += Panel.EffectParameter ?? 0;
            // Look 0 is the plain bicycle. With the effect, level 1 gives look 1 and the scooter's
            // sound, level 2 gives look 2 and the motorbike's; the two tests must change together.
            look = Panel.curLevel < 2 ? 1 : 2;
            _moveSoundId = Panel.curLevel <= 1 ? SoundId.Scooter : SoundId.Motorbike;
        }

        _transportations[look].Active = true;
    }

    private void OnTouchEvent()
    {
        if (Input.PointerPressed)
        {
            OnGo(Camera.ScreenRay(Input.PointerPosition));
        }
    }

    /// <summary>Sends the courier to the tapped spot of the map, and marks it.</summary>
    private void OnGo((Vector3 Origin, Vector3 Direction) ray)
    {
        // The cheap tests come first, so no ray is cast while taps are barred. Only the map's
        // layer counts, and a tap that misses it leaves the present ride as it is.
        if (!_isAllowGo || Panel.isGameOver
            || Colliders.Raycast(ray.Origin, ray.Direction, TapRange, Layers.Mask(DeliveryMap)) is not { } hit)
        {
            return;
        }

        // Stopped before it is played, so that a second tap on the way does not lay the sound over
        // itself.
        SoundManager.instance.OnStop(_moveSoundId);
        SoundManager.instance.Play(_moveSoundId);
        _playerNavMeshAgent.SetDestination(hit.Point);
        // A mark still shrinking from the last ride would otherwise shrink the new one away.
        _target.KillTweens();
        (_target.Position, _target.LocalScale) = (new Vector3(hit.Point.X, 0.01f, hit.Point.Z), new Vector3(1.01f));
        _target.ScaleTo(1, 0.1f).For(this);
        _targetMesh.KillTweens();
        _targetMesh.LocalPosition = new Vector3(0, 3, 0);
        _targetMesh.MoveLocalTo(Axis.Y, 0, 0.2f).WithEase(Ease.OutQuad).For(this);
    }

    /// <summary>
    /// The line runs from the courier through the corners still ahead, laid flat just above the
    /// mark's height of 0.01. Without corners it is emptied, so no old path stays on the map.
    /// </summary>
    private void DrawPath() => _lineRenderer.Points = _playerNavMeshAgent.Corners.Count > 0
        ? [Courier.Position with { Y = 0.05f }, .. _playerNavMeshAgent.Corners.Select(corner => corner with { Y = 0.05f })]
        : [];

    /// <summary>Turns the courier a little of the way towards where he is heading.</summary>
    private void OnUpdateAngle()
    {
        var heading = _playerNavMeshAgent.Velocity;
        // Measured from the Z axis towards X: a heading straight along X gives 90 degrees.
        float wanted = MathF.Atan2(heading.X, heading.Z) * 180 / MathF.PI;
        float now = Courier.LocalEuler.Y;
        // Brings the difference into -180 up to 180, so he turns the short way. From 350 to 10 the
        // difference is -340; adding 540 gives 200, and taking off 180 leaves a turn of 20. The
        // 540 is needed because % keeps the minus sign.
        float turn = ((wanted - now) % 360 + 540) % 360 - 180;
        // At 60 frames a second he makes about 13% of the turn each frame. The clamp keeps a frame
        // longer than an eighth of a second from turning him past the heading.
        Courier.LocalEuler = new Vector3(0, now + turn * Math.Clamp(Time.Delta * TurnRate, 0, 1), 0);
    }
}

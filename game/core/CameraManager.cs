namespace Daywage.Game;

/// <summary>
/// Chooses the live camera. Every switch hands out a higher priority, so the last choice always wins; the title's camera starts
/// one above the rest, so that it is live from the start.
/// </summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    private const int BasePriority = 10;
    private const float BaseFieldOfView = 60;
    private const float FocusSeconds = 0.5f;
    private const float SnapSeconds = 0.1f;
    private const float ShakeAmplitude = 5;
    private const float ShakeSeconds = 0.2f;

    /// <summary>Seconds at most that a window waits for its close-up, should its blend never end.</summary>
    private const float FramingPatience = 3;

    /// <summary>The highest priority handed out so far.</summary>
    private int _atPriority = BasePriority;

    private readonly Dictionary<string, VirtualCamera> _myVirtualCameras = [];

    /// <summary>The current scene camera when it follows the player.</summary>
    public VirtualCamera? atFraming { get; private set; }

    public VirtualCamera atVirtualCamera { get; private set; } = null!;

    private float _joystickValue;

    /// <summary>The cameras' settings by camera name, as the game's configuration holds them.</summary>
    private Dictionary<string, GameController.VirtualCameraConfig> _allVirtualCameraConfig = [];

    public string atCameraName { get; private set; } = "";

    private VirtualCamera? _closeUp;
    private bool _closeUpWithPlayer;
    private double _closeUpAskedAt;
    private readonly List<Action> _whenFramed = [];

    // The close-up's camera gliding to where a talk chosen in it is framed clear of the talk's box.
    private Tween? _glide;

    /// <summary>Where the follow camera looks, counted from the player. Has no effect under a fixed camera.</summary>
    public Vector3 FollowOffset
    {
        get => atFraming?.Offset ?? Vector3.Zero;
        set => atFraming?.Offset = value;
    }

    private GameController.VirtualCameraConfig Config => _allVirtualCameraConfig[atCameraName];

    /// <summary>
    /// True from the focus on a close-up until the picture stands still in it: the blend, or the glide to frame a talk, is over.
    /// </summary>
    public bool isFraming => _closeUp is { } camera && Time.Now - _closeUpAskedAt < FramingPatience
        && (Camera.Live != camera || Camera.IsBlending || _glide is not null);

    /// <summary>Whether the close-up asked for last is of somebody or something the player talks to, and frames him in it.</summary>
    public bool isCloseUpWithPlayer => _closeUp is not null && _closeUpWithPlayer;

    /// <summary>Runs the action once the close-up being reached stands still, or at once when none is.</summary>
    public void OnWhenFramed(Action action)
    {
        if (isFraming)
        {
            _whenFramed.Add(action);
        }
        else
        {
            action();
        }
    }

    /// <summary>Registers the scene cameras: those children of the scenes' roots that are named after a scene.</summary>
    public void Init()
    {
        _allVirtualCameraConfig = GameManager.instance.virtualCameraConfigs;
        _myVirtualCameras.Clear();
        string[] sceneNames = Enum.GetNames<SceneName>();
        foreach (var node in SceneManager.instance.Node.Children.SelectMany(root => root.Children))
        {
            if (sceneNames.Contains(node.Name))
            {
                var camera = _myVirtualCameras[node.Name] = node.Require<VirtualCamera>();
                camera.Priority = node.Name == nameof(SceneName.家庭室外) ? BasePriority + 1 : BasePriority;
            }
        }

        _atPriority = BasePriority;
    }

    /// <summary>Draws the follow camera back while the joystick is pushed.</summary>
    public void OnUpdate()
    {
        if (_whenFramed.Count > 0 && !isFraming)
        {
            RunWhenFramed();
        }

        CloseUpCrowd.Update(_closeUpWithPlayer ? _closeUp : null, SceneManager.instance.atSceneBase?.myTransform);
        if (atFraming != null)
        {
            var config = Config;
            float target = float.Lerp(config.minMaxDistance.X, config.minMaxDistance.Y, _joystickValue);
            float step = Math.Clamp(Time.Delta * config.changeSpeed, 0, 1);
            atFraming.Distance = float.Lerp(atFraming.Distance, target, step);
            // In a room of two storeys the camera looks a little lower on the ground floor, and eases over as he rides.
            if (config.upperFloorHeight > 0 && PlayerManager.Instance.myPlayer is { } player)
            {
                atFraming.Offset = Vector3.Lerp(atFraming.Offset, config.OffsetAt(player.myPos.Y), step);
            }
        }
    }

    /// <summary>Cuts to a scene's camera.</summary>
    public void OnChangeCamera(string targetName)
    {
        Camera.BlendStyle = BlendStyle.Cut;
        EndCloseUp();
        var camera = Select(targetName);
        Camera.Orthographic = targetName == nameof(SceneName.桌球);
        if (camera.Node.Tag == Tags.FollowCamera)
        {
            // No damping at first, so that the cut lands on the player instead of sweeping across the world.
            atFraming = camera;
            camera.Follow = PlayerManager.Instance.myPlayer.Node;
            camera.Distance = Config.minMaxDistance.X;
            camera.Damping = Vector3.Zero;
            Tween.Delay(SnapSeconds, () => camera.Damping = Vector3.One);
        }

        OnCameraPlayerOffsetChange();
    }

    /// <summary>Blends to a scene's camera at an even pace.</summary>
    public void OnChangeCamera(string targetName, float moveTime)
    {
        (Camera.BlendStyle, Camera.BlendTime) = (BlendStyle.Linear, moveTime);
        EndCloseUp();
        Select(targetName);
        OnCameraPlayerOffsetChange();
    }

    /// <param name="withPlayer">The close-up is of somebody he talks to, and shows the two of them off the middle.</param>
    /// <param name="talkOnly">What opens in it is a talk, whose box stands along the foot of the screen, with no choice before it
    /// in the middle.</param>
    public void OnFocus(VirtualCamera camera, bool withPlayer = false, bool talkOnly = false)
    {
        (Camera.BlendStyle, Camera.BlendTime) = (BlendStyle.EaseInOut, FocusSeconds);
        _glide?.Kill();
        _glide = null;
        // A close-up beside a wall would show the dark beyond it, so it keeps to what the scene's camera may show; and the
        // question in the middle of the screen would hide a player who stands on the open side of whom he talks to.
        var (left, right) = atVirtualCamera.SpanInWorld ?? (float.NegativeInfinity, float.PositiveInfinity);
        camera.FrameWithin(left, right, withPlayer ? PlayerManager.Instance.myPlayer?.Node.Position.X : null);
        if (withPlayer && PlayerManager.Instance.myPlayer is { } player)
        {
            CloseUpFraming.Improve(camera, left, right, player, SubjectOf(camera, player), talkOnly);
        }

        CloseUpSubject.Drop();
        (_closeUp, _closeUpAskedAt, _closeUpWithPlayer) = (camera, Time.Now, withPlayer);
        if (withPlayer)
        {
            CloseUpCrowd.Begin(camera, SceneManager.instance.atSceneBase?.myTransform);
        }

        CloseUpSubject.Lift(camera);
        camera.Priority = ++_atPriority;
    }

    /// <summary>
    /// A talk opens in the close-up that stands still, chosen from its question, which the close-up was framed for: where the
    /// talk's box would lie over the player or whom he talks to, the camera glides, as into a close-up, to where it does not,
    /// and the box waits for it.
    /// </summary>
    public void OnTalkInCloseUp()
    {
        if (_closeUp is not { } camera || !_closeUpWithPlayer || isFraming || Camera.Live != camera
            || PlayerManager.Instance.myPlayer is not { } player)
        {
            return;
        }

        var (left, right) = atVirtualCamera.SpanInWorld ?? (float.NegativeInfinity, float.PositiveInfinity);
        var from = camera.Node.Position;
        if (!CloseUpFraming.ForTalk(camera, left, right, player, SubjectOf(camera, player)))
        {
            return;
        }

        var to = camera.Node.Position;
        camera.Node.Position = from;
        _closeUpAskedAt = Time.Now;
        _glide = Tween.Value(0, 1, FocusSeconds, share => camera.Node.Position = Vector3.Lerp(from, to, share))
            .WithEase(Ease.InOutQuad).OnComplete(() => _glide = null);
    }

    public void OnUnFocus(bool isCut = false)
    {
        Camera.BlendStyle = isCut ? BlendStyle.Cut : BlendStyle.EaseInOut;
        CloseUpSubject.Drop();
        EndCloseUp();
        atVirtualCamera.Priority = ++_atPriority;
    }

    public void OnCameraPlayerOffsetChange() =>
        atFraming?.Offset = Config.OffsetAt(PlayerManager.Instance.myPlayer?.myPos.Y ?? 0);

    /// <param name="value">Degrees beyond the usual 60.</param>
    public void OnSetCameraFov(float value) => atVirtualCamera.FieldOfView = BaseFieldOfView + value;

    public void OnCameraShake()
    {
        var camera = atVirtualCamera;
        camera.Shake = ShakeAmplitude;
        Tween.Delay(ShakeSeconds, () => camera.Shake = 0);
    }

    public void OnNoiseStopByFade(float duration)
    {
        var camera = atVirtualCamera;
        Tween.Value(camera.Shake, 0, duration, amplitude => camera.Shake = amplitude).WithEase(Ease.OutQuad);
    }

    public void OnJoystickMoveEvent(Vector2 value) => _joystickValue = value.Length();

    public void OnJoystickMoveEndEvent() => _joystickValue = 0;

    public void OnVirtualCameraMove(Vector3 targetPos, float duration, Ease ease, Action? callBack = null)
    {
        atVirtualCamera.Follow = null;
        atVirtualCamera.Node.MoveLocalTo(targetPos, duration).WithEase(ease).OnComplete(callBack);
    }

    // The camera of a person stands under him, or under his selectable part. A seat somebody sits in frames him beside its
    // sitter, not in front of him.
    private static Node? SubjectOf(VirtualCamera camera, Player player) =>
        camera.Node.Parent is { } near && near.Get<Figure>() is not null ? near
        : camera.Node.Parent?.Parent is { } owner && owner.Get<Figure>() is not null ? owner
        : CloseUpCrowd.SitterAt(camera.Node, SceneManager.instance.atSceneBase?.myTransform, player.Node);

    private void EndCloseUp()
    {
        _glide?.Kill();
        _glide = null;
        _closeUp = null;
        RunWhenFramed();
    }

    private void RunWhenFramed()
    {
        List<Action> due = [.. _whenFramed];
        _whenFramed.Clear();
        due.ForEach(action => action());
    }

    private VirtualCamera Select(string name)
    {
        (atVirtualCamera, atCameraName, atFraming) = (_myVirtualCameras[name], name, null);
        atVirtualCamera.Priority = ++_atPriority;
        return atVirtualCamera;
    }
}

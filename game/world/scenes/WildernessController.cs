namespace Daywage.Game;

/// <summary>The two train rides: to the city, which starts a run, and back home, which ends it.</summary>
public sealed class WildernessController : Component
{
    private const float ArrivalDelay = 1;
    private const float ReferenceFrameRate = 60;

    public VirtualCamera 摄像机 = null!;
    public Node 列车 = null!;

    /// <summary>The fraction of the way that the camera turns towards the train in a frame.</summary>
    public float 跟随硬度;

    private Vector3 _atOffest;
    private bool _isTestIn;

    // The arrival: the camera's pose, the train's x from which it follows, the run, and the look-at offset.
    public Vector3 进站跟随摄像机点;
    public Vector3 进站跟随摄像机角度;
    public float 进站跟随列车位置;
    public float in_init_X;
    public float in_target_X;
    public float in_time;
    public Vector3 进站跟随偏移;

    // The same for the departure.
    public Vector3 出站跟随摄像机点;
    public Vector3 出站跟随摄像机角度;
    public float 出站跟随列车位置;
    public float out_init_X;
    public float out_target_X;
    public float out_time;
    public Vector3 出站跟随偏移;

    public void OnPlayIn(object? obj)
    {
        GameManager.instance.isDeath = false;
        (_atOffest, _isTestIn) = (进站跟随偏移, true);
        SetStage(进站跟随摄像机点, 进站跟随摄像机角度, in_init_X);
        列车.MoveLocalTo(Axis.X, in_target_X, in_time).WithEase(Ease.Linear).WithDelay(ArrivalDelay);
        Tween.Delay(in_time, StartRun);
    }

    public void OnPlayOut(object? obj)
    {
        (_atOffest, _isTestIn) = (出站跟随偏移, false);
        SetStage(出站跟随摄像机点, 出站跟随摄像机角度, out_init_X);
        列车.MoveLocalTo(Axis.X, out_target_X, out_time).WithEase(Ease.Linear);
        Tween.Delay(out_time / 2, StandPlayerUp);
        Tween.Delay(out_time, () => DungeonCompleteWindow.Instance.OnShow());
    }

    /// <summary>Records the present camera pose and train position as the arrival's.</summary>
    public void OnNoteIn()
    {
        (进站跟随摄像机点, 进站跟随摄像机角度) = (摄像机.Node.LocalPosition, 摄像机.Node.LocalEuler);
        (进站跟随列车位置, _atOffest) = (列车.LocalPosition.X, 进站跟随偏移);
    }

    /// <summary>Records the present camera pose and train position as the departure's.</summary>
    public void OnNoteOut()
    {
        (出站跟随摄像机点, 出站跟随摄像机角度) = (摄像机.Node.LocalPosition, 摄像机.Node.LocalEuler);
        (出站跟随列车位置, _atOffest) = (列车.LocalPosition.X, 出站跟随偏移);
    }

    protected override void OnStarted()
    {
        EventSystem.Register(EventDefine.WILDERNESS_IN, OnPlayIn);
        EventSystem.Register(EventDefine.WILDERNESS_OUT, OnPlayOut);
    }

    protected override void Step()
    {
        float x = 列车.LocalPosition.X;
        if (_isTestIn ? x < 进站跟随列车位置 : x > 出站跟随列车位置)
        {
            var camera = 摄像机.Node;
            var aim = Angles.LookRotation(列车.Position + _atOffest - camera.Position);
            camera.Rotation = Quaternion.Slerp(camera.Rotation, aim, 1 - MathF.Pow(1 - 跟随硬度, Time.Delta * ReferenceFrameRate));
        }
    }

    private static void StartRun()
    {
        EventSystem.Broadcast(EventDefine.HOME_INTERACT_DOOR, false);
        SaveManager.Instance.OnNewDataInGame();
        CloudSaveManager.instance.RstNpcEventInEachGame();
        NpcDataManager.Instance.Init();
        CloudSaveManager.instance.OnUpLoadData(false, null, null);
        GameTimerManager.Instance.BeginTiming();
        GameManager.instance.OnBuildPasserbyAndNpc();
        UiManager.instance.OnLoadData();
        UiManager.instance.isLowHealth = false;
        GameManager.instance.OnEnterTrainstation();
    }

    private static void StandPlayerUp()
    {
        var player = PlayerManager.Instance.myPlayer;
        PlayerManager.Instance.OnShowHidePlayer(true);
        player.ClearOverride();
        player.PlayIdle();
        player.Face(right: false);
    }

    private void SetStage(Vector3 cameraPosition, Vector3 cameraAngles, float trainX)
    {
        列车.KillTweens();
        列车.LocalPosition = 列车.LocalPosition with { X = trainX };
        摄像机.Node.LocalPosition = cameraPosition;
        摄像机.Node.LocalEuler = cameraAngles;

        // The carriages are flat drawings, so the way home shows them mirrored.
        列车.LocalScale = new Vector3(_isTestIn ? 1 : -1, 1, 1);
    }
}

namespace Daywage.Game;

/// <summary>The figure that the user steers, or that a window sends somewhere on foot.</summary>
public sealed class Player : PeopleMove
{
    private const float StrongPush = 0.65f;
    private const float ArrivalDistance = 0.5f;
    private const float OverrideMixSeconds = 0.3f;

    // Walking by the keys up to one who stands, he stops this far across from him, side by side on screen rather than drawn
    // inside him, and still within the action button's reach.
    private const float KeepAcross = 2;

    private CharacterMover _characterController = null!;
    private PlayerConfigData _playerConfigData = null!;

    /// <summary>True in the bathing hall, where clothes cannot be changed.</summary>
    public bool isBanSkin;

    private bool _isAutoMove;
    private NavAgent _myNavMeshAgent = null!;
    private NavObstacle _myNavMeshObstacle = null!;
    private Action? _arriveCall;

    public string BaseAnimation => mySkeletonAnimation.Current(BaseTrack) ?? "";

    private PlayerConfigData Config => _playerConfigData;

    private static bool IsSceneWalkable => SceneManager.instance.atSceneBase?.sceneType == SceneType.Sandbox;

    /// <param name="effectLevel">The level of the walking card that is worn, if any.</param>
    public static string WalkAnimation(PlayerConfigData config, float push, int? effectLevel) => (push > StrongPush, effectLevel) switch
    {
        (false, null) => config.slowWalkAnimation,
        (true, null) or (false, _) => config.normalWalkAnimation,
        (true, >= 2) => config.fastWalkAnimation,
        (true, _) => config.extremelyFastWalkAnimation,
    };

    public override void Init(Vector3 initPos)
    {
        base.Init(initPos);
        _playerConfigData = PlayerManager.Instance.OnGetPlayerConfigData();
        _characterController = Node.Require<CharacterMover>();
        _characterController.KeepAcross = KeepAcross;
        _myNavMeshAgent = Node.Require<NavAgent>();
        _myNavMeshObstacle = Node.Require<NavObstacle>();
        SetAutoMove(false);
        PlayIdle();
        isBanSkin = false;
        myCollide.EnterCallback = OnEnterTrigger;
        myCollide.ExitCallback = OnExitTrigger;
        moveSpeed = Config.moveSpeed;
        mySkeletonAnimation.Signalled -= OnAnimationEvent;
        mySkeletonAnimation.Signalled += OnAnimationEvent;
        OnSkinHairChange(SkinDataManager.DefaultHair);
    }

    public override void OnUpdate()
    {
        if (!_isAutoMove)
        {
            return;
        }

        Face(right: _myNavMeshAgent.Velocity.X > 0);
        if (_myNavMeshAgent.DistanceLeft <= ArrivalDistance)
        {
            Arrive();
        }
    }

    /// <summary>Stands, or droops when health is low.</summary>
    public void PlayIdle() =>
        OnTryToChangeAnimation(UiManager.instance.isLowHealth ? Rand.Pick(Config.lowHealthAnimations) : Config.standAnimation, true);

    public void ClearOverride() => OnTryToEmptyAnimation(OverrideTrack, OverrideMixSeconds, null);

    public void OnJoystickMoveEvent(Vector2 value)
    {
        if (DialoguesWindow.Instance.isShow || SelectionWindow.Instance.isShow || !MainPanel.Instance.isShow || !IsSceneWalkable)
        {
            return;
        }

        var manager = PlayerManager.Instance;
        Face(right: value.X > 0);
        OnTryToChangeAnimation(WalkAnimation(Config, value.Length(), manager.effectData == null ? null : manager.curLevel), true);
        if (Node.ActiveInTree)
        {
            _characterController.Move(new Vector3(value.X, 0, value.Y) * moveSpeed);
        }
    }

    public void OnJoystickMoveEndEvent()
    {
        if (!MainPanel.Instance.isShow)
        {
            return;
        }

        PlayIdle();
        if (IsSceneWalkable)
        {
            SaveManager.Instance.OnSavePlayerPos();
        }
    }

    public void OnBeginAutoMove(Vector3 targetPos, Action? arriveCall = null)
    {
        OnTryToChangeAnimation(Config.normalWalkAnimation, true);
        _arriveCall = arriveCall;
        SetAutoMove(true);
        _myNavMeshAgent.Speed = moveSpeed;
        _myNavMeshAgent.Destination = targetPos;
    }

    public void OnSetLockState(bool value)
    {
        MainPanel.Instance.myJoystick.isVisible = !value;
        if (!Config.sleepAnimations.Contains(BaseAnimation))
        {
            PlayIdle();
        }
    }

    /// <summary>Called before the player is placed elsewhere: ends a ride. A walk goes on, and arrives only where it was sent.</summary>
    public void OnChangeScene() => Node.KillTweens();

    private static void OnAnimationEvent(string name)
    {
        int? sound = name switch
        {
            "Default_BaseLayer_Footstep" => SoundId.Footstep,
            "Default_BaseLayer_Snoring" => SoundId.Snore,
            "Default_OverrideLayer_Eat" => SoundId.Eat,
            "Default_OverrideLayer_Arcade" => SoundId.Arcade,
            _ => null,
        };
        if (sound is { } id)
        {
            SoundManager.instance.Play(id);
        }
    }

    private void Arrive()
    {
        SetAutoMove(false);
        PlayIdle();
        _arriveCall?.Invoke();
    }

    private void SetAutoMove(bool isOn)
    {
        _isAutoMove = isOn;
        _myNavMeshObstacle.Enabled = !isOn;
        _myNavMeshAgent.Enabled = isOn;
    }

    private void OnEnterTrigger(Collider other)
    {
        if (other.Node.Tag == Tags.Escalator)
        {
            Ride(other.Node.Require<Escalator>());
        }
        else if (other.Node.Tag == Tags.BathCenter)
        {
            isBanSkin = true;
            OnSkinSwimsuit();
        }
    }

    private void OnExitTrigger(Collider other)
    {
        if (other.Node.Tag == Tags.BathCenter)
        {
            isBanSkin = false;
            OnSkinUpdate();
        }
    }

    private void Ride(Escalator escalator)
    {
        OnSetLockState(true);
        PlayerManager.Instance.OnSetBusy();
        MainPanel.Instance.OnHide();
        PlayIdle();

        // One who stepped on just before him is let go a little way up first, and one riding the other flight past him.
        var wait = escalator.TakeTurn(this);
        if (wait > 0)
        {
            Tween.Delay(wait, () => RideOn(escalator)).For(Node);
        }
        else
        {
            RideOn(escalator);
        }
    }

    private void RideOn(Escalator escalator) => escalator.Carry(this).OnComplete(() =>
    {
        OnSetLockState(false);

        // The panel comes back before control does: a forced action that waited for the ride hides it again as it takes
        // over, where showing it afterwards would leave the HUD pressable in the second before that action runs.
        MainPanel.Instance.OnShow();
        PlayerManager.Instance.OnCheckAndDealAction(1);
    });
}

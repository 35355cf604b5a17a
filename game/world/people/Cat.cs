namespace Daywage.Game;

/// <summary>The park's cat. It idles, wanders, and holds still while the player is near.</summary>
public sealed class Cat : Component
{
    private const float ArrivalDistance = 0.5f;
    private const float TurnSpeed = 0.3f;

    private static readonly Vector3 Start = new(13500, 0, 0);
    private static readonly string[] IdleAnimations = ["Cat@Idle01", "Cat@Idle02"];

    private Node _transform = null!;
    private NavAgent _navMeshAgent = null!;
    public Figure skeletonAnimation = null!;

    /// <summary>Seconds from taking an idle pose to deciding what next.</summary>
    public float thinkTime = 2;

    /// <summary>Seconds between changes of speed.</summary>
    public float speedTime = 1;

    /// <summary>The range, in seconds, of a pause.</summary>
    public Vector2 idleTime = new(3, 8);
    public float minSpeed = 2;
    public float maxSpeed = 10;

    /// <summary>From this speed on it runs.</summary>
    public float changeSpeed = 5;

    private bool _isMove;
    private Tween? _idle;
    private Tween? _think;
    private NpcCat _npcCat = null!;

    /// <summary>The player is playing with it; set and cleared by <see cref="NpcCat"/>.</summary>
    public bool isInPlay;

    /// <summary>The player is near, and it holds still.</summary>
    public bool isTrigger;

    public void OnRandomMoveSpeedCallBack() => _navMeshAgent.Speed = Rand.Range(minSpeed, maxSpeed);

    public void OnRandomState()
    {
        if (!isTrigger)
        {
            Play(Rand.Pick(IdleAnimations));
            _think?.Kill();
            _think = Tween.Delay(thinkTime, Decide).For(Node);
        }
    }

    protected override void OnStarted()
    {
        _transform = Node;
        _navMeshAgent = Node.Require<NavAgent>();
        skeletonAnimation = Node.Require<Figure>();
        _npcCat = Node.Child<NpcCat>("NpcTrigger");
        _transform.Position = Start;
        _navMeshAgent.Enabled = true;
        OnRandomState();
        this.StartTimer(OnRandomMoveSpeedCallBack, speedTime, speedTime);
        _npcCat.OnInitCollidePlayer(OnPlayerNear, OnPlayerAway, this);
        isInPlay = false;
    }

    // A park drawn with no game about it has a cat too, which must not start one.
    private static bool IsGameRunning => Main.Exists && Main.instance.isAllowRun;

    protected override void Step()
    {
        if (!_isMove || !IsGameRunning)
        {
            return;
        }

        if (_navMeshAgent.DistanceLeft <= ArrivalDistance)
        {
            _isMove = false;
            OnRandomState();
            return;
        }

        Play(_navMeshAgent.Speed >= changeSpeed ? "Cat@Run" : "Cat@Walk");
        if (Math.Abs(_navMeshAgent.Velocity.X) > TurnSpeed)
        {
            skeletonAnimation.ScaleX = _navMeshAgent.Velocity.X > 0 ? -1 : 1;
        }
    }

    private void Decide()
    {
        _isMove = Rand.Range(0, 3) > 0 && IsGameRunning;
        if (_isMove)
        {
            _navMeshAgent.Destination = SceneManager.instance.OnRandomAreaPos(SceneName.公园);
        }
        else
        {
            _idle?.Kill();
            _idle = Tween.Delay(Rand.Range(idleTime.X, idleTime.Y), OnRandomState).For(Node);
        }
    }

    private void OnPlayerNear()
    {
        (_isMove, isTrigger) = (false, true);
        _idle?.Kill();
        _think?.Kill();
        Play("Cat@Trigger");
        skeletonAnimation.ScaleX = _transform.Position.X > PlayerManager.Instance.myPlayer.myPos.X ? 1 : -1;
        _navMeshAgent.ClearPath();
    }

    private void OnPlayerAway()
    {
        if (!isInPlay)
        {
            isTrigger = false;
            OnRandomState();
        }
    }

    private void Play(string animation)
    {
        if (skeletonAnimation.Current(0) != animation)
        {
            skeletonAnimation.Play(0, animation, true);
        }
    }
}

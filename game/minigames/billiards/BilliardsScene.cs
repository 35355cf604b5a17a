/*
 * Runs one shot after another from the power bar's broadcast to the stop of the last ball.
 * BILLIARDS_SHOOT reaches OnHit, which swings the stick and then lets Strike push the cue ball;
 * from there OnUpdate polls OnCheckStop until the table is still, and the panel decides whether
 * another shot follows. While isMove is false, OnUpdate only draws the guide. Pocket callbacks
 * arrive in between: a dropped cue ball is merely remembered in isHoleMainBall and settled at the
 * stop check.
 */
namespace Daywage.Game;

/// <summary>The billiards table: ten shots at ten balls, with a guide that shows where the first ball struck will run.</summary>
public sealed partial class BilliardsScene : MinigameScene<BilliardsPanel>
{
    private const float FineStep = 0.002f;
    private const float StrikeSeconds = 0.2f;

    private readonly List<BilliardsBall> billiardsBalls = [];
    private MainBilliardsBall mainBilliardsBall = null!;
    private BallTable _table = null!;
    private Node _cueFollow = null!;
    private Node cue = null!;
    private Vector3 _cuePrePos;
    private ObjectPool<Particles> _holeEffectPool = null!;
    private float _checkTime;
    /// <summary>
    /// Must stay longer than StrikeSeconds: the count starts at the release, and a check made
    /// before the stick lands would find the balls at rest and end the shot.
    /// </summary>
    private readonly float _checkTimeInterval = 0.5f;

    /// <summary>A shot is under way, from the release of the power bar until every ball is still.</summary>
    public bool isMove { get; private set; }

    /// <summary>The cue ball dropped during this shot.</summary>
    public bool isHoleMainBall { get; private set; }

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _table = myTransform.Require<BallTable>();
        mainBilliardsBall = myTransform.Child<MainBilliardsBall>("mainBilliardsBall");
        mainBilliardsBall.Init(OnHoleMainBall);
        _cueFollow = myTransform.Child("cueFollow");
        cue = _cueFollow.Child("cue");
        _cuePrePos = cue.LocalPosition;
        InitGuide();
        foreach (var ball in myTransform.Child("balls").Children.Select(child => child.Require<BilliardsBall>()))
        {
            ball.Init(OnHoleBall);
            ball.special.Require<Sprite>().Tint = GameController.Instance.effectColor;
            billiardsBalls.Add(ball);
        }

        _holeEffectPool = NodePool.Of<Particles>("Effects/billboardSplash", myTransform.Child("splashes"));
        // The panel reads the stick's rest position as it takes the pivot, so this has to happen
        // before anything draws the stick back.
        Panel.cue = _cueFollow;
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.BILLIARDS_SHOOT, OnHit);

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isMove)
        {
            DrawGuide();
            return;
        }

        billiardsBalls.ForEach(ball => ball.OnUpdate());
        mainBilliardsBall.OnUpdate();
        _checkTime += Time.Delta;
        if (_checkTime > _checkTimeInterval)
        {
            _checkTime = 0;
            OnCheckStop();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        // The physics step is global, so the fine one set in SetUp would otherwise go on in the
        // scenes that follow.
        Time.FixedDelta = Time.DefaultFixedDelta;
        GameManager.instance.OnExitBilliardDeal();
    }

    /// <summary>Shows or hides the cue with its stick.</summary>
    public void OnShowHideCue(bool isShow) => _cueFollow.Active = isShow;

    protected override void SetUp()
    {
        // At 0.002 s a ball with speed 30 moves 0.06 between two steps.
        Time.FixedDelta = FineStep;
        GameManager.instance.OnEnterBilliardDeal();

        // A game left while the balls rolled must not hand its stop check or its dropped cue ball to the next one.
        (isMove, isHoleMainBall, _checkTime) = (false, false, 0);
    }

    protected override void Open()
    {
        CameraManager.instance.atVirtualCamera.OrthographicSize = CommonFunction.Instance.OnGetAdaptiveFov(1.5f) + 4;
        SoundManager.instance.Play(SoundId.Mall);
        mainBilliardsBall.OnReset();
        billiardsBalls.ForEach(ball => ball.OnReset());
        if (Panel.EffectParameter is { } parameter)
        {
            // Shuffled indexes keep the marked balls distinct. A parameter of 2.5 marks three;
            // without a parameter none is marked. This follows OnReset, which takes the markers
            // off.
            var order = CommonFunction.Instance.RandomSort(Enumerable.Range(0, billiardsBalls.Count));
            foreach (int index in order.Take(BilliardsRules.SpecialBalls(parameter)))
            {
                billiardsBalls[index].OnSetSpecial();
            }
        }

        _cueFollow.LocalEuler = Vector3.Zero;
        // The balls have just been stopped, so the check passes and prepares the first shot: bar
        // emptied, stick at rest, cue shown at the cue ball.
        OnCheckStop();
    }

    private void OnHit(object? power)
    {
        if (isMove || !Panel.IsPlaying)
        {
            return;
        }

        float strength = (float)power!;
        isMove = true;
        // The stick already stands back by the pull, so it travels that far plus the
        // follow-through. Full power 30 gives 1.5 + 0.15 = 1.65, ending 0.15 past its rest
        // position.
        cue.MoveLocalBy(new Vector3(BilliardsRules.Pull(strength) + BilliardsRules.FollowThrough, 0, 0), StrikeSeconds)
            .WithEase(Ease.Linear).OnComplete(() => Strike(strength)).For(this);
    }

    private void Strike(float power)
    {
        SoundManager.instance.Play(SoundId.Cue);
        mainBilliardsBall.OnAddForce(_cueFollow.Right.Normalized * power);
        Panel.OnHit();
        ClearGuide();
        OnShowHideCue(false);
    }

    /// <summary>
    /// Ends the shot only if no ball is faster than AtRest; otherwise it changes nothing and the
    /// next poll tries again.
    /// </summary>
    private void OnCheckStop()
    {
        if (billiardsBalls.Exists(ball => ball.ballRigidbody.Speed > BilliardsRules.AtRest)
            || mainBilliardsBall.ballRigidbody.Speed > BilliardsRules.AtRest)
        {
            return;
        }

        billiardsBalls.ForEach(ball => ball.OnForceStop());
        mainBilliardsBall.OnForceStop();
        // Needs isHoleMainBall before it is cleared below. From ten shots, a strike leaves nine
        // and a dropped cue ball eight.
        Panel.OnCheckAndNexRound(isHoleMainBall, quit: false);
        if (isHoleMainBall)
        {
            // Before the pivot is placed, or the cue would be set at the pocket where the ball
            // vanished.
            mainBilliardsBall.OnReset();
        }

        cue.LocalPosition = _cuePrePos;
        _cueFollow.Position = mainBilliardsBall.OnGetPos();
        OnShowHideCue(true);
        (isMove, isHoleMainBall) = (false, false);
    }

    private void OnHoleMainBall(Node hole) => isHoleMainBall = true;

    private void OnHoleBall(Node hole)
    {
        if (_holeEffectPool.Get() is not { } splash)
        {
            return;
        }

        splash.Node.Position = hole.Position;
        splash.Stop();
        splash.Play();
        // The splash returns to the pool only after its last particle can have died, emission time
        // plus particle life.
        After(splash.Duration + splash.Life, () => _holeEffectPool.Remove(splash));
    }
}

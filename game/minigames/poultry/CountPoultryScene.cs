/*
 * Stages the yard and feeds the panel its counts. SetUp fills the cages, dresses the keeper and
 * moves the camera in before the tutorial opens. On GAMEEVENT_POULTRYBEGIN it draws a flock for
 * the panel's current round, writes it into the panel's counts and sends the birds along the way.
 * A trigger there counts them down in _createCount, and the last one hands control back through
 * OnShowQuestion. Caged and crossing birds come from the same pools.
 */
namespace Daywage.Game;

/// <summary>The poultry yard. Each round a few birds cross the walkway in front of the cages.</summary>
public sealed class CountPoultryScene : MinigameScene<CountPoultryPanel>
{
    private const string PoultryTag = "poultry";
    private const int CageCount = 6;
    private const float CagedSize = 0.72f;
    private const float WayHeight = 2.55f;
    private const float SecondsBetweenBirds = 1.5f;

    private static readonly Vector3 OpeningView = new(0, 4.4f, -16);

    private readonly Dictionary<string, ObjectPool<CagePoultry>> _poultryPools = [];
    private readonly List<CagePoultry> _poultries = [];
    private Node[] _cageTransforms = [];
    private People _poultryPlayer = null!;
    private Node _moveWay = null!;
    private Collide _checkCollide = null!;

    /// <summary>The birds of the round that have not yet passed.</summary>
    private int _createCount;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _cageTransforms = [.. Enumerable.Range(0, CageCount).Select(cage => myTransform.Child($"cage{cage}"))];
        _moveWay = myTransform.Child("way");
        _checkCollide = _moveWay.Child<Collide>("checkCollide");
        _checkCollide.EnterCallback = OnCheckPoultryPass;
        _poultryPlayer = myTransform.Child<People>("poultryPlayer");
        _poultryPlayer.Init(true);
        // The pools are keyed by the names of the Fowl values; the lookups below build the same
        // text from a value, so a new kind also needs an item of that name under Poultrys.
        foreach (string kind in Enum.GetNames<Fowl>())
        {
            _poultryPools[kind] = NodePool.Of<CagePoultry>($"Poultrys/{kind}", myTransform);
        }
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.GAMEEVENT_POULTRYBEGIN, OnBeigin);

    public override void OnHide()
    {
        base.OnHide();
        foreach (var pool in _poultryPools.Values)
        {
            // Each bird is released while its pool still lists it; only then are the pools
            // emptied, with their nodes kept.
            Array.ForEach(pool.GetAll(), bird => bird.OnRemove());
            pool.Clear(destroy: false);
        }

        _poultries.Clear();
    }

    protected override void SetUp()
    {
        // The panel's StopGame calls this, so it must be set before play can stop.
        Panel._StopCall = OnStopPoultryMove;
        FitCamera();
        SoundManager.instance.Play(SoundId.PoultryYard);
        OnCreateCagePoultry();
        Dress(_poultryPlayer, "鸡场管理员");
        _poultryPlayer.OnTryToChangeAnimation("Job_ChickenFarmWorker/NpcChickenFarmWorker_BaseLayer_Clean01", isLoop: true);

        var camera = CameraManager.instance.atVirtualCamera.Node;
        camera.LocalPosition = OpeningView;
        // The tutorial waits for the camera, which rests for 3 seconds and then takes 2 to move
        // from -16 to -2.
        camera.MoveLocalTo(Axis.Z, -2, 2).WithDelay(3).WithEase(Ease.OutBack).OnComplete(Panel.ShowTutorial).For(this);
    }

    private void OnCreateCagePoultry()
    {
        foreach (var cage in _cageTransforms)
        {
            // The upper bound is left out, so a cage holds 5 to 10 birds. One kind is drawn per
            // cage, from all three, whatever the job level.
            int count = Rand.Range(5, 11);
            var pool = _poultryPools[$"{(Fowl)Rand.Range(0, 3)}"];
            for (int i = 0; i < count; i++)
            {
                var bird = pool.Get();
                bird.Init(cage, Vector3.Zero, CagedSize);
                bird.OnInCageRandomMove(155, 6);
            }
        }
    }

    private void OnBeigin(object? _)
    {
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.RoundStarts));
        OnBeginPoultryMove();
    }

    private void OnBeginPoultryMove()
    {
        var flock = PoultryRules.DrawFlock(Panel.atRoundCount, atJobGameConfig.jobLevel);
        // Zeroed before the new flock is added, or the birds of earlier rounds would count towards
        // this round's answers.
        Panel.atPoultryCountData.OnSetPoultryCount(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        _createCount = flock.Count;
        _poultries.Clear();
        foreach (var (index, drawn) in flock.Index())
        {
            Panel.atPoultryCountData.Add(drawn);
            var bird = _poultryPools[$"{drawn.Kind}"].Get();
            // Only crossing birds are listed here, so OnStopPoultryMove leaves the caged ones
            // alone.
            _poultries.Add(bird);
            bird.Init(_moveWay, new Vector3(CagePoultry.WayStart, WayHeight, Rand.Range(4, 5.5f)));
            bird.OnSetPoultryForm(drawn.Has("LegR"), drawn.Has("LegL"), drawn.Has("WingR"), drawn.Has("WingL"), drawn.IsGhost);
            // The birds set off one after another: the first at once, the second after 1.5
            // seconds, the fourth after 4.5.
            bird.OnInWayMove(drawn.IsStop, Rand.Range(0.3f, 0.5f), index * SecondsBetweenBirds);
        }
    }

    private void OnCheckPoultryPass(Collider other)
    {
        // The order of the tests matters: the countdown is last, so other colliders, and birds
        // that pass while no game is on, do not lower it. A flock of 2 goes to 1, then to 0, and
        // the question opens.
        if (other.Tag == PoultryTag && Panel.IsPlaying && --_createCount == 0)
        {
            Panel.OnShowQuestion();
        }
    }

    private void OnStopPoultryMove() => _poultries.ForEach(bird => bird.OnStopMove());
}

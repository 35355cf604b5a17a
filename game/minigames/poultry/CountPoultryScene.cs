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

    private readonly List<ObjectPool<CagePoultry>> _poultryPools = [];
    private readonly List<CagePoultry> _poultries = [];
    private People _poultryPlayer = null!;
    private Node _moveWay = null!;

    /// <summary>The birds of the round that have not yet passed.</summary>
    private int _createCount;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _moveWay = myTransform.Child("way");
        _moveWay.Child<Collide>("checkCollide").EnterCallback = OnCheckPoultryPass;
        _poultryPlayer = myTransform.Child<People>("poultryPlayer");
        _poultryPlayer.Init(true);
        _poultryPools.AddRange(Enum.GetNames<Fowl>().Select(kind => NodePool.Of<CagePoultry>(kind, myTransform)));
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.GAMEEVENT_POULTRYBEGIN, OnBeigin);

    public override void OnHide()
    {
        base.OnHide();
        foreach (var pool in _poultryPools)
        {
            Array.ForEach(pool.GetAll(), bird => bird.OnRemove());
            pool.Clear(destroy: false);
        }

        _poultries.Clear();
    }

    protected override void SetUp()
    {
        Panel.StopCall = OnStopPoultryMove;
        FitCamera();
        SoundManager.Instance.Play(SoundId.PoultryYard);
        OnCreateCagePoultry();
        Dress(_poultryPlayer, "鸡场管理员");
        _poultryPlayer.OnTryToChangeAnimation("Job_ChickenFarmWorker/NpcChickenFarmWorker_BaseLayer_Clean01", isLoop: true);

        var camera = CameraManager.Instance.atVirtualCamera.Node;
        camera.LocalPosition = OpeningView;
        camera.MoveLocalTo(Axis.Z, -2, 2).WithDelay(3).WithEase(Ease.OutBack).OnComplete(Panel.ShowTutorial).For(this);
    }

    private void OnCreateCagePoultry()
    {
        for (int cage = 0; cage < CageCount; cage++)
        {
            int count = Rand.Range(5, 11);
            var pool = Rand.Pick(_poultryPools);
            for (int i = 0; i < count; i++)
            {
                var bird = pool.Get();
                bird.Init(myTransform.Child($"cage{cage}"), Vector3.Zero, CagedSize);
                bird.OnInCageRandomMove(155, 6);
            }
        }
    }

    private void OnBeigin(object? _)
    {
        UiManager.Instance.OnShowNotification(Texts.Ui(UiText.RoundStarts));
        OnBeginPoultryMove();
    }

    private void OnBeginPoultryMove()
    {
        var flock = PoultryRules.DrawFlock(Panel.atRoundCount, atJobGameConfig.jobLevel);
        Panel.atPoultryCountData.OnSetPoultryCount(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        _createCount = flock.Count;
        _poultries.Clear();
        foreach (var (index, drawn) in flock.Index())
        {
            Panel.atPoultryCountData.Add(drawn);
            var bird = _poultryPools[(int)drawn.Kind].Get();
            _poultries.Add(bird);
            bird.Init(_moveWay, new Vector3(CagePoultry.WayStart, WayHeight, Rand.Range(4, 5.5f)));
            bird.OnSetPoultryForm(drawn.ExtraParts, drawn.IsGhost);
            bird.OnInWayMove(drawn.IsStop, Rand.Range(0.3f, 0.5f), index * SecondsBetweenBirds);
        }
    }

    private void OnCheckPoultryPass(Collider other)
    {
        if (other.Tag == PoultryTag && Panel.IsPlaying && --_createCount == 0)
        {
            Panel.OnShowQuestion();
        }
    }

    private void OnStopPoultryMove() => _poultries.ForEach(bird => bird.OnRemove());
}

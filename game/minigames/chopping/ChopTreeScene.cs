/*
 * Lays out a short line of pooled trees and moves the woodcutter along it. SetUp resets the job
 * and places the trees, and Open, which needs them, sends him to the first. From then on
 * _isChoperMove says whether he is walking: OnChoperMove raises it, OnUpdate watches the distance
 * left, and OnArrival lowers it and brings up the stakes. The camera zooms out for the walk and in
 * for the chopping.
 */
namespace Daywage.Game;

/// <summary>The forest, where the woodcutter walks from tree to tree and swings as the panel tells him.</summary>
public sealed partial class ChopTreeScene : MinigameScene<ChopTreePanel>
{
    private readonly int treeTypeCount = 5;
    private readonly float initCreateTreeCount = 4;

    /// <summary>How far each tree stands from the one before, and how far to either side the line may wander.</summary>
    public const float treeDistance = 10, treeMaxBoundary = 49;

    private const float ArrivalDistance = 0.5f;
    private const float WalkingDistance = 20;
    private const float ChoppingDistance = 10;
    private const float ZoomSeconds = 0.9f;

    private static readonly Vector3 FirstTree = new(19, 0, 0);
    private static readonly Vector3 Stance = new(-4, 0, 0);

    /// <summary>
    /// Pool i holds tree kind i + 1, since Init counts the kinds from 1.
    /// </summary>
    private readonly List<ObjectPool<Tree>> _treePools = [];
    private readonly List<Tree> _trees = [];
    private People _chopTreePlayer = null!;
    private Particles _zing = null!;
    private Node _terrain = null!;
    private Node _treePoolClone = null!;
    private NavAgent _agent = null!;
    private VirtualCamera _camera = null!;
    private Tween? _zoom;
    private JobGameConfig.JobLevel _atlevel;
    private bool _isChoperMove;
    private bool _isShowTutorial;

    /// <summary>
    /// Must run once per scene: a second call would subscribe to the animation events again, so
    /// that each was handled twice, and would add the pools a second time.
    /// </summary>
    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _chopTreePlayer = myTransform.Child<People>("chopTreePlayer");
        _chopTreePlayer.Init(true);
        _zing = myTransform.Child<Particles>("chopTreePlayer/Zing");
        _terrain = myTransform.Child("Terrain");
        _treePoolClone = myTransform.Child("treePoolClone");
        _chopTreePlayer.mySkeletonAnimation.Completed += OnAnimationComplete;
        _chopTreePlayer.mySkeletonAnimation.Signalled += OnAnimationEvent;
        _agent = _chopTreePlayer.Node.Require<NavAgent>();
        _camera = myTransform.Child<VirtualCamera>($"{sceneName}");
        for (int kind = 1; kind <= treeTypeCount; kind++)
        {
            _treePools.Add(NodePool.Of<Tree>($"trees/tree0{kind}", _treePoolClone));
        }
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.GAMEEVENT_CHOPTREE, OnReadyChopTree);

    public override void OnUpdate()
    {
        base.OnUpdate();
        // The flag keeps this to one arrival for each walk; the distance alone would stay under
        // the limit on later frames too.
        if (_isChoperMove && _agent.DistanceLeft <= ArrivalDistance)
        {
            OnArrival();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        _agent.ClearPath();
        _chopTreePlayer.mySkeletonAnimation.Play(People.BaseTrack, Idle, loop: true);
    }

    protected override void SetUp()
    {
        _isShowTutorial = true;
        SoundManager.instance.Play(SoundId.Forest);
        Dress(_chopTreePlayer, "伐木工");
        TakeAxe();
        _terrain.LocalPosition = new Vector3(Rand.Range(50, 180), 0, 50);
        _atlevel = atJobGameConfig.jobLevel;
        _agent.Warp(myTransform.Position);
        _camera.Distance = WalkingDistance;
        _camera.Snap();
        FitCamera();

        // Emptied before the loop below, so that the first tree finds no last one and stands at
        // FirstTree.
        _trees.Clear();
        _treePools.ForEach(pool => pool.Clear(destroy: false));
        while (_trees.Count < initCreateTreeCount)
        {
            OnRandomCreateTree();
        }
    }

    protected override void Open() => OnChoperMove(_trees[0].Node.Position);

    private void OnRandomCreateTree()
    {
        // Rand.Range leaves out its upper end, so this adds 0 or 1: a first index of 2 picks pool
        // 2 or 3. With five pools, the first index can be 3 at most.
        var tree = _treePools[ChopRules.FirstTreeKind(_atlevel) + Rand.Range(0, 2)].Get();
        tree.Init(_trees is [.., var last]
            ? ChopRules.NextTree(last.Node.LocalPosition, Rand.Range(-treeDistance, treeDistance))
            : FirstTree);
        _trees.Add(tree);
    }

    /// <summary>
    /// Stance stops him 4 short of the tree on X: for a tree at x 19 he heads for x 15.
    /// </summary>
    private void OnChoperMove(Vector3 target)
    {
        _isChoperMove = true;
        Panel.OnHideStakes();
        Zoom(WalkingDistance);
        _chopTreePlayer.OnTryToChangeAnimation(Walk, isLoop: true);
        _agent.SetDestination(target + Stance);
    }

    private void OnArrival()
    {
        _isChoperMove = false;
        Panel.OnShowStakes();
        _chopTreePlayer.OnTryToChangeAnimation(Idle, isLoop: true);
        Zoom(ChoppingDistance);
        if (_isShowTutorial)
        {
            _isShowTutorial = false;
            Panel.ShowTutorial();
        }
    }

    private void Zoom(float distance)
    {
        // An unfinished zoom would go on writing the distance against the new one, which starts
        // from wherever the camera has got to.
        _zoom?.Kill();
        _zoom = Tween.To(() => _camera.Distance, value => _camera.Distance = value, distance, ZoomSeconds).WithEase(Ease.InOutSine).For(this);
    }
}

namespace Daywage.Game;

/// <summary>A bird of the poultry yard: it wanders in a cage, or crosses the walkway to be counted.</summary>
public abstract class CagePoultry(string kind) : Component
{
    public const float WayStart = 9.5f;

    private const float WayEnd = -12;

    /// <summary>Half the width and half the depth of the cage's floor that it wanders over.</summary>
    private float _minmaxRandomX;
    private float _minmaxRandomZ;

    /// <summary>Seconds for a unit of the cage's own space.</summary>
    private readonly float _moveSpeed = 0.05f;

    /// <summary>The wandering step under way: a walk or a pause.</summary>
    private Tween? _atTween;

    /// <summary>The crossing walk's first leg: to the far end, or to where it stops.</summary>
    private Tween? _curMoveTween;

    public Figure mySkeletonAnimation => field ??= Node.Require<Figure>();

    /// <param name="size">In the world, whatever the parent's scale.</param>
    public void Init(Node parent, Vector3 localPos, float size = 1)
    {
        Node.SetParent(parent);
        (Node.LocalPosition, Node.LocalScale) = (localPos, new Vector3(size) / parent.WorldScale);
        OnSetPoultryForm(false, false, false, false, isGhost: false);
    }

    /// <summary>Gives it the limbs it should not have, and turns it to walk backwards.</summary>
    public void OnSetPoultryForm(bool addlr, bool addll, bool addwr, bool addwl, bool isGhost)
    {
        List<string> newSkin = [kind];
        foreach (var (added, part) in new[] { (addlr, "LegR"), (addll, "LegL"), (addwr, "WingR"), (addwl, "WingL") })
        {
            if (added)
            {
                newSkin.Add(part);
            }
        }

        mySkeletonAnimation.Skins = [.. newSkin];
        mySkeletonAnimation.ScaleX = isGhost ? -1 : 1;
    }

    /// <param name="speed">Seconds a unit.</param>
    public void OnInWayMove(bool isStop, float speed, float delayTime)
    {
        float stopAt = Rand.Range(-8f, 6f);
        OnPlayMoveAnimation();
        _curMoveTween = WalkTo(isStop ? stopAt : WayEnd).WithDelay(delayTime).OnComplete(isStop ? Linger : null);

        Tween WalkTo(float x) => Node.MoveLocalTo(Axis.X, x, (Node.LocalPosition.X - x) * speed).WithEase(Ease.Linear);

        void Linger()
        {
            OnPlayIdleAnimation();
            WalkTo(WayEnd).WithDelay(Rand.Range(1f, 4f)).OnStart(OnPlayMoveAnimation);
        }
    }

    /// <summary>Holds the crossing walk's first leg where it is.</summary>
    public void OnStopMove()
    {
        if (_curMoveTween != null)
        {
            _curMoveTween.TimeScale = 0;
        }
    }

    public void OnInCageRandomMove(float minmaxRandomX, float minmaxRandomZ)
    {
        _atTween?.Kill();
        (_minmaxRandomX, _minmaxRandomZ) = (minmaxRandomX, minmaxRandomZ);
        Node.LocalPosition = RandomSpot();
        OnRandomBehaviour();
    }

    /// <summary>Stands still where it is.</summary>
    public void OnRemove()
    {
        Node.KillTweens();
        (_atTween, _curMoveTween) = (null, null);
        OnPlayIdleAnimation();
    }

    protected virtual void OnPlayMoveAnimation() { }

    protected virtual void OnPlayIdleAnimation() { }

    private Vector3 RandomSpot() => new(Rand.Range(-_minmaxRandomX, _minmaxRandomX), 0, Rand.Range(-_minmaxRandomZ, _minmaxRandomZ));

    private void OnRandomBehaviour()
    {
        if (Rand.Range(0, 2) == 1)
        {
            var target = RandomSpot();
            mySkeletonAnimation.ScaleX = Node.LocalPosition.X < target.X ? -1 : 1;
            _atTween = Node.MoveLocalTo(target, Vector3.Distance(Node.LocalPosition, target) * _moveSpeed).OnComplete(OnRandomBehaviour);
            OnPlayMoveAnimation();
        }
        else
        {
            _atTween = Tween.Delay(Rand.Range(3f, 10f), OnRandomBehaviour).For(Node);
            OnPlayIdleAnimation();
        }
    }
}

/// <summary>A brown hen.</summary>
public sealed class CageChicken() : CagePoultry(nameof(Fowl.Chicken))
{
    protected override void OnPlayMoveAnimation() => mySkeletonAnimation.Play(0, "Chicken@Walk", loop: true);

    protected override void OnPlayIdleAnimation() => mySkeletonAnimation.Play(0, "Chicken@Idle", loop: true);
}

/// <summary>A green-headed duck.</summary>
public sealed class CageDuck() : CagePoultry(nameof(Fowl.Duck))
{
    protected override void OnPlayMoveAnimation() => mySkeletonAnimation.Play(0, "Duck@Walk", loop: true);

    protected override void OnPlayIdleAnimation() => mySkeletonAnimation.Play(0, "Duck@Idle", loop: true);
}

/// <summary>A white goose.</summary>
public sealed class CageGoose() : CagePoultry(nameof(Fowl.Goose))
{
    protected override void OnPlayMoveAnimation() => mySkeletonAnimation.Play(0, "Goose@Walk", loop: true);

    protected override void OnPlayIdleAnimation() => mySkeletonAnimation.Play(0, "Goose@Idle", loop: true);
}

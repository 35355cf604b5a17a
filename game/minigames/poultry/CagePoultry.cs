namespace Daywage.Game;

/// <summary>A bird of the poultry yard: it wanders in a cage, or crosses the walkway to be counted.</summary>
public abstract class CagePoultry(string kind) : Component
{
    public const float WayStart = 9.5f;

    private const float WayEnd = -12;

    /// <summary>Seconds for a unit of the cage's own space.</summary>
    private const float WanderPace = 0.05f;

    private Vector2 _range;

    public Figure mySkeletonAnimation => field ??= Node.Require<Figure>();

    /// <param name="size">In the world, whatever the parent's scale.</param>
    public void Init(Node parent, Vector3 localPos, float size = 1)
    {
        Node.SetParent(parent);
        (Node.LocalPosition, Node.LocalScale) = (localPos, new Vector3(size) / parent.WorldScale);
        OnSetPoultryForm([], isGhost: false);
    }

    /// <param name="extraParts">The skins of the limbs it should not have.</param>
    /// <param name="isGhost">It faces backwards.</param>
    public void OnSetPoultryForm(string[] extraParts, bool isGhost)
    {
        mySkeletonAnimation.Skins = [kind, .. extraParts];
        mySkeletonAnimation.ScaleX = isGhost ? -1 : 1;
    }

    /// <param name="speed">Seconds a unit.</param>
    public void OnInWayMove(bool isStop, float speed, float delayTime)
    {
        float stopAt = Rand.Range(-8f, 6f);
        OnPlayMoveAnimation();
        WalkTo(isStop ? stopAt : WayEnd).WithDelay(delayTime).OnComplete(isStop ? Linger : null);

        Tween WalkTo(float x) => Node.MoveLocalTo(Axis.X, x, (Node.LocalPosition.X - x) * speed).WithEase(Ease.Linear);

        void Linger()
        {
            OnPlayIdleAnimation();
            WalkTo(WayEnd).WithDelay(Rand.Range(1f, 4f)).OnStart(OnPlayMoveAnimation);
        }
    }

    public void OnInCageRandomMove(float minmaxRandomX, float minmaxRandomZ)
    {
        _range = new Vector2(minmaxRandomX, minmaxRandomZ);
        Node.LocalPosition = RandomSpot();
        OnRandomBehaviour();
    }

    /// <summary>Stands still where it is.</summary>
    public void OnRemove()
    {
        Node.KillTweens();
        OnPlayIdleAnimation();
    }

    private void OnPlayMoveAnimation() => mySkeletonAnimation.Play(0, $"{kind}@Walk", loop: true);

    private void OnPlayIdleAnimation() => mySkeletonAnimation.Play(0, $"{kind}@Idle", loop: true);

    private Vector3 RandomSpot() => new(Rand.Range(-_range.X, _range.X), 0, Rand.Range(-_range.Y, _range.Y));

    private void OnRandomBehaviour()
    {
        if (Rand.Range(0, 2) == 1)
        {
            var target = RandomSpot();
            mySkeletonAnimation.ScaleX = Node.LocalPosition.X < target.X ? -1 : 1;
            Node.MoveLocalTo(target, Vector3.Distance(Node.LocalPosition, target) * WanderPace).OnComplete(OnRandomBehaviour);
            OnPlayMoveAnimation();
        }
        else
        {
            Tween.Delay(Rand.Range(3f, 10f), OnRandomBehaviour).For(Node);
            OnPlayIdleAnimation();
        }
    }
}

/// <summary>A brown hen.</summary>
public sealed class CageChicken() : CagePoultry(nameof(Fowl.Chicken));

/// <summary>A green-headed duck.</summary>
public sealed class CageDuck() : CagePoultry(nameof(Fowl.Duck));

/// <summary>A white goose.</summary>
public sealed class CageGoose() : CagePoultry(nameof(Fowl.Goose));

namespace Daywage.Game;

/// <summary>Shrinks a node while this one is pressed and bounces it back, also while the game is paused.</summary>
public sealed class ButtonEffect : Component
{
    private Tween? _running;

    /// <summary>This node when none is named.</summary>
    public Node? targetTweenTransform;

    public float scaleValue = 0.9f;
    public float scaleTime = 0.2f;

    protected override void OnCreated() => Node.WhileHeld(() => ScaleTo(scaleValue, Ease.OutQuint), () => ScaleTo(1, Ease.OutBounce));

    private void ScaleTo(float scale, Ease ease)
    {
        _running?.Kill();
        _running = (targetTweenTransform ?? Node).ScaleTo(scale, scaleTime).WithEase(ease).Unscaled();
    }
}

/// <summary>Grows a rectangle and pops an icon up while the rectangle is pressed.</summary>
public sealed class TapTrigger : Component
{
    public Node? targetTransform;
    public Node? iconTransform;
    public float duration = 0.15f;
    public float targetSizeDataProportion = 1.1f;

    protected override void OnCreated()
    {
        if (targetTransform is not { } target || iconTransform is not { } icon)
        {
            return;
        }

        var size = target.Rect.Size;
        icon.LocalScale = Vector3.Zero;
        target.WhileHeld(() => Animate(1, Ease.OutBack, size * targetSizeDataProportion), () => Animate(0, Ease.OutQuint, size));

        void Animate(float iconScale, Ease iconEase, Vector2 targetSize)
        {
            icon.ScaleTo(iconScale, duration).WithEase(iconEase);
            target.Rect.SizeTo(targetSize, duration).WithEase(Ease.OutBack);
        }
    }
}

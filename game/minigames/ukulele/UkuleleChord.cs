namespace Daywage.Game;

/// <summary>A note symbol that floats up from a string played right, and fades.</summary>
public sealed class UkuleleChord : Component
{
    private const float Rise = 1.6f;
    private const float Seconds = 1;

    public void OnShow(Vector3 at, ObjectPool<UkuleleChord> pool)
    {
        var pictures = Node.Children;
        foreach (var picture in pictures)
        {
            picture.Active = false;
        }

        var shown = Rand.Pick(pictures);
        shown.KillTweens();
        (shown.LocalPosition, shown.Active) = (Vector3.Zero, true);
        var sprite = shown.Require<Sprite>();
        sprite.Tint = Color.White;
        Node.Position = at;
        Node.LocalScale = new Vector3(0.6f);
        Node.ScaleTo(1, 0.3f).WithEase(Ease.OutBack).For(shown);
        shown.MoveLocalTo(Axis.Y, Rise, Seconds).WithEase(Ease.OutQuad).For(shown);
        Tween.To(() => sprite.Tint.A, alpha => sprite.Tint = sprite.Tint.WithAlpha(alpha), 0, Seconds).WithEase(Ease.InQuad).For(shown)
            .OnComplete(() => pool.Remove(this));
    }
}

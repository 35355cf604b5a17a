namespace Daywage.Game;

/// <summary>A note symbol that floats up from a string played right, and fades.</summary>
public sealed class UkuleleChord : Component
{
    private const float Rise = 1.6f;
    private const float Seconds = 1;

    private List<Sprite>? _chords;
    private ObjectPool<UkuleleChord>? _objectPool;

    /// <summary>Shows one of the symbols at a world position; it goes back to <paramref name="pool"/> once faded.</summary>
    public void OnShow(Vector3 at, ObjectPool<UkuleleChord> pool)
    {
        _objectPool = pool;
        _chords ??= [.. Node.Children.Select(child => child.Require<Sprite>())];
        _chords.ForEach(chord => chord.Node.Active = false);
        var sprite = Rand.Pick(_chords);
        var shown = sprite.Node;
        shown.KillTweens();
        (shown.LocalPosition, shown.Active) = (Vector3.Zero, true);
        sprite.Tint = Color.White;
        Node.Position = at;
        Node.LocalScale = new Vector3(0.6f);
        Node.ScaleTo(1, 0.3f).WithEase(Ease.OutBack).For(shown);
        shown.MoveLocalTo(Axis.Y, Rise, Seconds).WithEase(Ease.OutQuad).For(shown);
        Tween.To(() => sprite.Tint.A, alpha => sprite.Tint = sprite.Tint.WithAlpha(alpha), 0, Seconds).WithEase(Ease.OutQuad).For(shown)
            .OnComplete(() => _objectPool.Remove(this));
    }
}

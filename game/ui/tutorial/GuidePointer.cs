namespace Daywage.Game;

/// <summary>The tutorial's bobbing arrow and its note. They follow the target, on the side of it that has more room.</summary>
public sealed class GuidePointer : Component
{
    private const float ArrowGap = 62;
    private const float NoteGap = 130;
    private const float BobHeight = 12;
    private const float BobSpeed = 6;
    private const float ScreenMargin = 24;

    private UiRect _arrow = null!;
    private UiRect _note = null!;
    private Node? _target;
    private Vector2 _offset;
    private float _age;

    public void PointAt(Node target, Vector2 offset, string textKey)
    {
        (_arrow, _note) = (Node.Child("arrow").Rect, Node.Child("note").Rect);
        (_target, _offset) = (target, offset);
        Node.Child<Label>("note/text").Key = textKey;
        Node.Active = true;
        Follow(target);
    }

    protected override void LateStep()
    {
        _age += Time.Delta;
        if (_target is { IsDestroyed: false })
        {
            Follow(_target);
        }
    }

    private void Follow(Node target)
    {
        var bounds = target.Rect.Bounds;
        float side = bounds.Center.Y > 0 ? -1 : 1;
        var edge = new Vector2(bounds.Center.X, side > 0 ? bounds.Max.Y : bounds.Min.Y) + _offset;
        _arrow.Offset = edge + new Vector2(0, side * (ArrowGap + BobHeight * MathF.Sin(_age * BobSpeed)));
        _arrow.Node.LocalEuler = new Vector3(0, 0, side > 0 ? 0 : 180);

        var half = _note.Size / 2;
        var reach = Vector2.Max(Vector2.Zero, Canvas.Size / 2 - half - new Vector2(ScreenMargin));
        _note.Offset = Vector2.Clamp(edge + new Vector2(0, side * (NoteGap + half.Y)), -reach, reach);
    }
}

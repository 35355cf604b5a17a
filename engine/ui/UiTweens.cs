/*
 * Builds tweens that write one property of a UI component, read its start when they begin, and can
 * be killed together through the node. Starting one does not stop another on the same property:
 * both run, and the one made later writes last in a frame.
 */
namespace Daywage.Engine.Ui;

/// <summary>Tweens of UI components. Like those of the pose, their target is the node.</summary>
public static class UiTweens
{
    /// <summary>
    /// Changes alpha alone: at 0 the group still catches the pointer while Blocks is on.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).For(group.Node);

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, duration).For(graphic.Node);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, duration).For(graphic.Node);

    public static Tween FillTo(this Image image, float fill, float duration) =>
        Tween.To(() => image.Fill, value => image.Fill = value, fill, duration).For(image.Node);

    public static Tween OffsetTo(this UiRect rect, Vector2 offset, float duration) =>
        Tween.To(() => rect.Offset, value => rect.Offset = value, offset, duration).For(rect.Node);

    /// <summary>
    /// Rereads the offset at each write and replaces one element, so X and Y can move at once: from
    /// (10, 20), X halfway to 50 gives 30 and keeps the current Y.
    /// </summary>
    public static Tween OffsetTo(this UiRect rect, Axis axis, float offset, float duration) =>
        Tween.To(() => rect.Offset[(int)axis], value => rect.Offset = rect.Offset.WithElement((int)axis, value), offset, duration)
            .For(rect.Node);

    public static Tween SizeTo(this UiRect rect, Vector2 size, float duration) =>
        Tween.To(() => rect.Size, value => rect.Size = value, size, duration).For(rect.Node);

    /// <summary>Sets the text and reveals it a character at a time, each already in its final place.</summary>
    public static Tween TypeOut(this Label label, string text, float duration)
    {
        label.Text = text;
        // Hides the text at once, as the tween writes nothing before its first step.
        label.Revealed = 0;
        return Tween.Value(0, 1, duration, value => label.Revealed = value).WithEase(Ease.Linear).For(label.Node);
    }
}

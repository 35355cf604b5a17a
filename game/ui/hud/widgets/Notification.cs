namespace Daywage.Game;

/// <summary>A short notice that rises, stays a moment and fades.</summary>
public sealed class Notification : Component
{
    private Label? _text;

    public void OnShow(string value, float delay)
    {
        _text ??= Node.Child<Label>("text");
        _text.Text = value;
        Node.Rect.Offset = Vector2.Zero;
        Node.Rect.OffsetTo(Axis.Y, 100, 0.5f);
        Node.Group.Alpha = 1;
        Node.Group.FadeTo(0, 0.5f).WithDelay(delay).OnComplete(() => UiManager.instance.notificationPool.Remove(this));
    }
}

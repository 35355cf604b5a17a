namespace Daywage.Engine.Ui;

/// <summary>A widget that lights up under the pointer and sinks when pressed. Only the drawing moves, never the node.</summary>
public abstract class Pressable : Widget
{
    private const float SinkDepth = 4;
    private const float HoverGrowth = 1.06f;

    /// <summary>Off for a backdrop or another surface that should not look like a button.</summary>
    public bool Feedback { get; set; } = true;

    protected internal override void Present(ref Paint paint)
    {
        base.Present(ref paint);
        var live = Feedback && (IsHovered || IsPressed) && CanInteract;
        paint.Hovered = live && !IsPressed;
        paint.Sunk = live && IsPressed ? SinkDepth : 0;
        if (paint.Sunk > 0)
        {
            paint.ToScreen = Matrix3x2.CreateTranslation(0, -SinkDepth) * paint.ToScreen;
        }
        else if (paint.Hovered && Node.Get<Image>() is not { Box.Fill.A: > 0 })
        {
            // With no box to lighten, it grows instead.
            var center = Vector2.Transform(Node.Rect.Area.Center, Node.Rect.CanvasTransform);
            paint.ToScreen = Matrix3x2.CreateScale(HoverGrowth, center) * paint.ToScreen;
        }
    }
}

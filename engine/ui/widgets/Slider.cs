namespace Daywage.Engine.Ui;

/// <summary>A value from 0 to 1, shown by the fill of its child "fill" and the place of its child "handle".</summary>
public sealed class Slider : Widget
{
    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (value != field)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    protected internal override bool Drags => true;

    private float HandleWidth => Node.Find("handle")?.Rect.Width ?? 0;

    private float Travel => Math.Max(1, Node.Rect.Area.Width - HandleWidth);

    protected internal override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer) =>
        Value = (Node.Rect.FromScreen(pointer.Position).X - Node.Rect.Area.Center.X) / Travel + 0.5f;

    protected internal override void Present(ref Paint paint)
    {
        base.Present(ref paint);
        paint.Hovered = IsHovered && CanInteract;
        Node.Find("handle")?.Rect.Offset = new Vector2((Value - 0.5f) * Travel, 0);
        Node.Find("fill")?.Get<Image>()?.Fill = (HandleWidth / 2 + Value * Travel) / (HandleWidth + Travel);
    }
}

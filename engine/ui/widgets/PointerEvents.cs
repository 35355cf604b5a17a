namespace Daywage.Engine.Ui;

/// <summary>Reports the pointer on a node, in the order down, dragged, up, clicked. Drags and the release follow it anywhere.</summary>
public sealed class PointerEvents : Widget
{
    public event Action? Entered;

    public event Action? Exited;

    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Clicked;

    /// <summary>A click on a link of the node's label, with the link's name.</summary>
    public event Action<string>? LinkClicked;

    protected internal override bool Drags => Dragged != null;

    protected internal override void OnPointerEnter() => Entered?.Invoke();

    protected internal override void OnPointerExit() => Exited?.Invoke();

    protected internal override void OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer)
    {
        Clicked?.Invoke(pointer);
        if (Node.Get<Label>()?.LinkAt(pointer.Position) is { } link)
        {
            LinkClicked?.Invoke(link);
        }
    }
}

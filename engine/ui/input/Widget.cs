namespace Daywage.Engine.Ui;

/// <summary>The pointer during an event, in pixels from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default);

/// <summary>
/// Something that answers the pointer, on its own rectangle and on those of children that are no widgets.
/// Disabling the component makes it swallow presses with no change of look.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>When off it looks greyed and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keys that press it, but only while a click on it would.</summary>
    public Key[] Keys { get; set; } = [];

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool CanInteract => IsRunning && Interactable && Node.IsInteractable;

    /// <summary>Whether it follows a moving press itself; otherwise a list around it may take the press over.</summary>
    protected internal virtual bool Drags => false;

    protected internal virtual void OnPointerEnter() { }

    protected internal virtual void OnPointerExit() { }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer has gone and whatever has become of the widget.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    protected internal virtual void OnClick(PointerEvent pointer) { }

    /// <summary>Shows its state. Runs in every frame in which it is visible, before its children are laid out.</summary>
    protected internal virtual void Present(ref Paint paint) => paint.Disabled |= !Interactable;
}

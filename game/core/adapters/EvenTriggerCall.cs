/*
 * Turns press, drag and release into callbacks, with _dragging remembering between them whether a
 * drag has begun.
 */
namespace Daywage.Game;

/// <summary>Passes the presses and drags on its widget to plain callbacks.</summary>
public sealed class EvenTriggerCall : Widget
{
    public Action<PointerEvent>? OnBeginDragCallBack;
    public Action<PointerEvent>? OnDragCallBack;
    public Action<PointerEvent>? OnEndDragCallBack;
    public Action<PointerEvent>? OnPointerDownCallBack;
    public Action<PointerEvent>? OnPointerUpCallBack;

    private bool _dragging;

    protected override bool Drags => true;

    protected override void OnPointerDown(PointerEvent pointer) => OnPointerDownCallBack?.Invoke(pointer);

    protected override void OnDrag(PointerEvent pointer)
    {
        // The first drag event fires begin and then drag with the same pointer; later ones fire
        // drag alone.
        if (!_dragging)
        {
            _dragging = true;
            OnBeginDragCallBack?.Invoke(pointer);
        }

        OnDragCallBack?.Invoke(pointer);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        // Up comes before end, and a press released without dragging gets up alone.
        OnPointerUpCallBack?.Invoke(pointer);
        if (_dragging)
        {
            _dragging = false;
            OnEndDragCallBack?.Invoke(pointer);
        }
    }
}

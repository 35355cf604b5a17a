namespace Daywage.Engine.Ui;

/// <summary>Hands pointer and key events to the widgets, and answers what is under the pointer.</summary>
public static class UiInput
{
    /// <summary>How far a press moves, in canvas units, before a list takes it for a drag.</summary>
    private const float DragThreshold = 14;

    private static readonly Press Pointer = new();
    private static readonly Dictionary<Key, Press> KeyPresses = [];
    private static readonly List<Widget> Hovered = [];
    private static readonly List<Key> Waiting = [];
    private static bool _keysWait;
    private static bool _releaseWaiting;
    private static Node? _hoveredNode;
    private static Vector2 _lastPosition;

    /// <summary>Whether the UI is under the pointer, or was when this frame's press began even if that press hid it.</summary>
    public static bool IsPointerOverUi { get; private set; }

    /// <summary>The front-most node that catches the pointer at a pixel.</summary>
    public static Node? HitTest(Vector2 pixels)
    {
        UiScene.Refresh();
        return UiScene.Pick(pixels);
    }

    /// <summary>Whether a click on its middle would reach it: shown, interactable and not covered.</summary>
    public static bool CanPress(Widget widget) =>
        widget.CanInteract && widget.Node.IsShown && OwnerOf(HitTest(widget.Node.Rect.ScreenCenter)) == widget.Node;

    /// <summary>
    /// While set, a key that finds nothing it may press, as while a window shrinks away under a blocker, waits rather than
    /// being lost; once cleared, each waiting key presses what it would press then, at the start of the next frame's input.
    /// </summary>
    public static bool KeysWait
    {
        get => _keysWait;
        set
        {
            _releaseWaiting |= _keysWait && !value;
            _keysWait = value;
        }
    }

    /// <summary>The node whose widgets get the events of a hit node.</summary>
    public static Node? OwnerOf(Node? hit) => hit?.InParents<Widget>()?.Node;

    internal static void Process()
    {
        var hit = UiScene.Pick(Input.PointerPosition);
        IsPointerOverUi = hit != null;
        Hover(OwnerOf(hit));
        TextField.CheckFocus();
        if (_releaseWaiting && !_keysWait)
        {
            PressWaiting();
        }

        foreach (var input in Input.Events)
        {
            Handle(input);
        }
    }

    internal static void Reset()
    {
        Pointer.Forget();
        KeyPresses.Clear();
        Hovered.Clear();
        Waiting.Clear();
        (_keysWait, _releaseWaiting) = (false, false);
        (_hoveredNode, IsPointerOverUi) = (null, false);
    }

    private static void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                PressAt(input.Position);
                break;
            case InputKind.PointerMove when Pointer.Node != null:
                Drag(input.Position);
                break;
            case InputKind.PointerUp:
                var clicks = !Pointer.WasTakenOver && OwnerOf(HitTest(input.Position)) == Pointer.Node;
                Pointer.End(input.Position, clicks);
                break;
            case InputKind.Wheel:
                HitTest(Input.PointerPosition)?.InParents<ScrollView>()?.Wheel(input.Wheel);
                break;
            case InputKind.KeyUp when KeyPresses.Remove(input.Key, out var press):
                press.End(press.Start, clicks: false);
                break;
            case InputKind.KeyDown or InputKind.KeyRepeat or InputKind.Text or InputKind.Composition when TextField.Focused != null:
                TextField.Focused.Type(input);
                break;
            case InputKind.KeyDown:
                PressKey(input.Key);
                break;
        }
    }

    private static void PressAt(Vector2 position)
    {
        var hit = HitTest(position);
        var owner = OwnerOf(hit);
        IsPointerOverUi |= hit != null;
        _lastPosition = position;
        if (TextField.Focused is { } field && field.Node != owner)
        {
            field.Blur();
        }

        Pointer.End(position, clicks: false);
        if (!Dropdown.CloseUnlessWithin(hit))
        {
            Pointer.Begin(owner, position);
        }
    }

    private static void Drag(Vector2 position)
    {
        if (!Pointer.Widgets.Exists(static widget => widget.Drags))
        {
            var list = Pointer.Node?.InParents<ScrollView>();
            if (list is not { Drags: true, CanInteract: true } || Vector2.Distance(position, Pointer.Start) < DragThreshold * Canvas.Scale)
            {
                return;
            }

            Pointer.End(position, clicks: false);
            Pointer.Begin(list.Node, Pointer.Start);
            Pointer.WasTakenOver = true;
        }

        var moved = new PointerEvent(position, Pointer.Start, position - _lastPosition);
        Pointer.Send(moved, static (widget, pointer) => widget.OnDrag(pointer));
        _lastPosition = position;
    }

    private static void PressKey(Key key)
    {
        if (KeyPresses.ContainsKey(key)
            || UiScene.Widgets.LastOrDefault(widget => widget.Keys.Contains(key) && CanPress(widget)) is not { } target)
        {
            if (_keysWait && !Waiting.Contains(key) && UiScene.Widgets.Any(widget => widget.Keys.Contains(key)))
            {
                Waiting.Add(key);
            }

            return;
        }

        var press = KeyPresses[key] = new Press();
        press.Begin(target.Node, target.Node.Rect.ScreenCenter);
        press.Send(new PointerEvent(press.Start, press.Start), static (widget, pointer) => widget.OnClick(pointer));
    }

    // A waiting key that has been let go meanwhile is a whole press: it clicks and ends at once.
    private static void PressWaiting()
    {
        _releaseWaiting = false;
        var keys = Waiting.ToArray();
        Waiting.Clear();
        foreach (var key in keys)
        {
            PressKey(key);
            if (!Input.IsHeld(key) && KeyPresses.Remove(key, out var press))
            {
                press.End(press.Start, clicks: false);
            }
        }
    }

    private static void Hover(Node? node)
    {
        if (node == _hoveredNode)
        {
            return;
        }

        foreach (var widget in Hovered)
        {
            widget.IsHovered = false;
            Log.Guard(widget.OnPointerExit);
        }

        Hovered.Clear();
        Hovered.AddRange(node?.Components.OfType<Widget>() ?? []);
        _hoveredNode = node;
        foreach (var widget in Hovered)
        {
            widget.IsHovered = true;
            Log.Guard(widget.CanInteract ? widget.OnPointerEnter : null);
        }
    }
}

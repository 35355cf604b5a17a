using System.Runtime.InteropServices;

namespace Daywage.Engine;

/// <summary>This frame's input, built from a queue of events so that the briefest click still counts.</summary>
public static class Input
{
    private static readonly List<InputEvent> Waiting = [];
    private static readonly List<InputEvent> Current = [];
    private static readonly HashSet<Key> Held = [];

    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Current);

    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerPressed => Happened(InputKind.PointerDown, Key.None);

    public static bool PointerReleased => Happened(InputKind.PointerUp, Key.None);

    /// <summary>Set while a text field has the keyboard: the host turns the IME on and the axes rest.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>Where the caret is on screen, for the IME's candidate list.</summary>
    public static Vector2 CaretPosition { get; set; }

    /// <summary>WASD and the arrows, each axis -1, 0 or 1.</summary>
    public static Vector2 Axes => IsTyping
        ? Vector2.Zero
        : new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Happened(InputKind.KeyDown, key);

    public static bool WasReleased(Key key) => Happened(InputKind.KeyUp, key);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent input) => Waiting.Add(input);

    internal static void BeginFrame()
    {
        Current.Clear();
        Current.AddRange(Waiting);
        Waiting.Clear();
        foreach (var input in Current)
        {
            switch (input.Kind)
            {
                case InputKind.PointerMove:
                    PointerPosition = input.Position;
                    break;
                case InputKind.PointerDown or InputKind.PointerUp:
                    (PointerPosition, PointerHeld) = (input.Position, input.Kind == InputKind.PointerDown);
                    break;
                case InputKind.KeyDown:
                    Held.Add(input.Key);
                    break;
                case InputKind.KeyUp:
                    Held.Remove(input.Key);
                    break;
            }
        }
    }

    /// <summary>A window without the focus never hears that a key came up.</summary>
    internal static void ReleaseAll() => Waiting.AddRange(Held.Select(key => new InputEvent(InputKind.KeyUp, Key: key)));

    internal static void Reset()
    {
        Waiting.Clear();
        Current.Clear();
        Held.Clear();
        (PointerPosition, PointerHeld, IsTyping) = (default, false, false);
    }

    private static int Either(Key one, Key other) => IsHeld(one) || IsHeld(other) ? 1 : 0;

    private static bool Happened(InputKind kind, Key key)
    {
        foreach (var input in Current)
        {
            if (input.Kind == kind && input.Key == key)
            {
                return true;
            }
        }

        return false;
    }
}

namespace Daywage.Engine;

/// <summary>The keys that the game can use.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Space, Enter, Escape, Tab, Backspace, Delete, Shift, Control, Alt,
}

/// <summary>What an input event reports.</summary>
public enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyRepeat, KeyUp, Text, Composition }

/// <summary>One thing the player did. Positions are pixels from the bottom left; the wheel is in notches, up positive.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None, string Text = "", float Wheel = 0);

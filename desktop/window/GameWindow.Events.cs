/*
 * Turns the system's window events into game input and state changes. GameWindow.Run calls
 * PumpEvents before each frame; it drains the queue through Handle, then lets FollowTextFocus
 * bring the input method in line with the game. The result tells Run whether anything happened,
 * which keeps a paused game from resting. Positions change between SDL's window units, counted
 * from the top, and the game's pixels, counted from the bottom, on the way in and for the caret on
 * the way out.
 */
using SDL;
using static SDL.SDL3;

namespace Daywage.Desktop;

public sealed unsafe partial class GameWindow
{
    private bool _typing;
    private bool _minimised;

    /// <summary>Passes on everything that the system has queued, so that no click is too brief to count. False when there was nothing.</summary>
    public bool PumpEvents()
    {
        var any = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            any = true;
            // Off screen the queue is still emptied and still counts as activity, but nothing in
            // it reaches the game.
            if (!_offscreen)
            {
                Handle(next);
            }
        }

        FollowTextFocus();
        return any;
    }

    /// <summary>What the window does when the player minimises or restores it; also how a measurement off screen pretends to.</summary>
    public void SetMinimised(bool minimised)
    {
        if (_minimised != minimised)
        {
            // The field is set before SetPaused runs, and only a real change gets here, so a
            // restore followed by a maximise resumes the game once.
            App.SetPaused(_minimised = minimised);
        }
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MeasureScreen();
                break;
            // With FollowsSystemFocus off the event matches no case and is dropped.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when FollowsSystemFocus:
                App.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(new InputEvent(InputKind.PointerMove, ToPixels(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Post(new InputEvent(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, ToPixels(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(new InputEvent(InputKind.Wheel, ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(new InputEvent(InputKind.Text, Text: e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Post(new InputEvent(InputKind.Composition, Text: e.edit.GetText() ?? ""));
                break;
        }
    }

    private void HandleKey(SDL_KeyboardEvent e)
    {
        var kind = !e.down ? InputKind.KeyUp : e.repeat ? InputKind.KeyRepeat : InputKind.KeyDown;
        var key = Keyboard.KeyAt(e.scancode);
        // Only the first press toggles; the repeats of a held F11 would otherwise flip the window
        // back and forth.
        if (key == Key.F11 && kind == InputKind.KeyDown)
        {
            IsFullScreen = !IsFullScreen;
        }
        else if (key != Key.None)
        {
            Input.Post(new InputEvent(kind, Key: key));
        }
    }

    private Vector2 ToPixels(float x, float y)
    {
        // At density 2 on a screen 1440 pixels high, the window point (300, 100) becomes (600,
        // 1440 - 200) = (600, 1240).
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, App.ScreenSize.Y - y * density);
    }

    /// <summary>The input method is on only while a text field has the keyboard; otherwise it would swallow the walking keys.</summary>
    private void FollowTextFocus()
    {
        // _typing holds the state last passed to SDL, so text input is started or stopped only
        // when it changes.
        if (_typing != Input.IsTyping)
        {
            _typing = Input.IsTyping;
            _ = _typing ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }

        if (_typing)
        {
            // The reverse of ToPixels, with both coordinates divided by the density: (600, 1240)
            // goes back to (300, 100). It is sent on each pump while typing, so the input method's
            // area keeps up with a moving caret.
            var caret = Input.CaretPosition with { Y = App.ScreenSize.Y - Input.CaretPosition.Y } / SDL_GetWindowPixelDensity(_window);
            var area = new SDL_Rect { x = (int)caret.X, y = (int)caret.Y, w = 1, h = 1 };
            SDL_SetTextInputArea(_window, &area, 0);
        }
    }
}

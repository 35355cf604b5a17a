using System.Diagnostics;
using Daywage.Desktop.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Daywage.Desktop;

/// <summary>The native window and its GL context. Off screen, it draws the same pictures with no display.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "Daywage";
    private const string IconPicture = "kit/app-icon";
    private const int IconSize = 128;

    /// <summary>How long a paused game waits for the player before it lets its frames grow rare.</summary>
    private static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(1);

    /// <summary>A resting game still steps this often, for replies from the services.</summary>
    private static readonly TimeSpan RestingStepInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>Its picture stands still, but is drawn anew this often in case the system lost it, since one draw costs more than many steps.</summary>
    private static readonly TimeSpan RestingDrawInterval = TimeSpan.FromSeconds(5);

    private readonly DrawList _list = new();
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly bool _offscreen;
    private readonly AudioDevice? _audio;
    private long _drawnAt;
    private long _activeAt;

    /// <param name="size">In pixels off screen, else in the desktop's units. Without one, the window fills most of the display.</param>
    /// <param name="cacheFolder">Where rasterised drawings are kept between runs.</param>
    public GameWindow(bool offscreen = false, Vector2? size = null, string? cacheFolder = null)
    {
        _offscreen = offscreen;
        StartVideo(offscreen);
        var wanted = size ?? (offscreen ? App.ScreenSize : ComfortableSize());
        var flags = offscreen
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, (int)wanted.X, (int)wanted.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            throw new StartupException($"Daywage needs OpenGL 3.3 and could not get it: {SDL_GetError()}");
        }

        var rasteriser = new SvgRasteriser(cacheFolder);
        Screen.Renderer = Renderer = new GlRenderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)), rasteriser);
        App.ScreenSize = wanted;
        if (!offscreen)
        {
            SDL_GL_SetSwapInterval(1);
            SDL_SetWindowMinimumSize(_window, 640, 360);
            SetIcon(rasteriser);
            _audio = AudioDevice.Open();
            MeasureScreen();
            App.ReadClipboard = () => SDL_GetClipboardText() ?? "";
            App.WriteClipboard = text => SDL_SetClipboardText(text);
            App.Browser = BrowserHandOff.Through(address => SDL_OpenURL(address.AbsoluteUri));
        }
    }

    public GlRenderer Renderer { get; }

    /// <summary>Whether the system's focus changes reach the game; a scripted play sets focus itself, and another window on the
    /// same display taking the focus would otherwise open the pause menu over what the script is about to press.</summary>
    public bool FollowsSystemFocus { get; init; } = true;

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(_window, value);
    }

    private bool IsMinimised => _minimised || (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>On Windows the console closes with the process, so the reason is also shown in a box.</summary>
    public static void ShowError(string message)
    {
        if (OperatingSystem.IsWindows() && !Console.IsErrorRedirected)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
        }
    }

    /// <summary>Plays frames in real time until the game or the player asks to quit, or until <paramref name="until"/> holds.</summary>
    public void Run(Func<bool>? until = null)
    {
        var previous = Stopwatch.GetTimestamp();
        while (!App.QuitRequested && until?.Invoke() != true)
        {
            var start = Stopwatch.GetTimestamp();
            var resting = IsResting(PumpEvents(), start);
            Runtime.Frame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            if (!resting || Stopwatch.GetElapsedTime(_drawnAt, start) >= RestingDrawInterval)
            {
                Present();
                _drawnAt = start;
            }

            previous = start;
            if (resting)
            {
                // Any event ends the wait at once, so a resting game still answers the first click in time.
                SDL_WaitEventTimeout(null, (int)RestingStepInterval.TotalMilliseconds);
                continue;
            }

            // The margin leaves the last of the wait to the display's own rhythm, where there is one.
            var spare = 1.0 / Math.Max(1, App.TargetFrameRate) - Stopwatch.GetElapsedTime(start).TotalSeconds - 0.0005;
            if (App.TargetFrameRate > 0 && spare > 0)
            {
                SDL_DelayNS((ulong)(spare * 1e9));
            }
        }
    }

    /// <summary>Draws the present state of the game and shows it.</summary>
    public void Present()
    {
        if (!IsMinimised)
        {
            Frame.Build(_list);
            Renderer.Draw(_list);
            SDL_GL_SwapWindow(_window);
            NativeHeap.FrameDrawn();
        }
    }

    /// <summary>Draws the present state of the game into a PNG file.</summary>
    public void SaveShot(string file)
    {
        Frame.Build(_list);
        Png.Save(Renderer.Capture(_list), file);
    }

    public void Dispose()
    {
        _audio?.Dispose();
        Screen.Renderer = null;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(bool offscreen)
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (offscreen && OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen"u8);
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"Daywage could not open a window: {SDL_GetError()}");
        }

        // Finding no desktop, the library falls back to a driver that shows nothing.
        if (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null or "")
        {
            throw new StartupException("Daywage could not open a window: no display was found.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Minimised, or paused with no event for a while: there is nothing new to show, so frames become rare.</summary>
    private bool IsResting(bool hadEvents, long now)
    {
        if (hadEvents || !App.IsAtRest())
        {
            _activeAt = now;
        }

        return IsMinimised || Stopwatch.GetElapsedTime(_activeAt, now) >= RestAfter;
    }

    private static Vector2 ComfortableSize()
    {
        const float Share = 0.8f;
        var usual = new Vector2(1280, 720);
        SDL_Rect area;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area))
        {
            return usual;
        }

        var fit = Math.Min(area.w / usual.X, area.h / usual.Y);
        return Vector2.Round(usual * Math.Max(fit * Share, Math.Min(fit, 1)));
    }

    private void MeasureScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        App.ScreenSize = Vector2.Max(new Vector2(width, height), Vector2.One);
    }

    private void SetIcon(SvgRasteriser rasteriser)
    {
        var icon = new byte[IconSize * IconSize * 4];
        rasteriser.Rasterise(Pictures.Get(IconPicture), IconSize, IconSize, icon);
        fixed (byte* pixels = icon)
        {
            var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, IconSize * 4);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }
}

namespace Daywage.Engine;

/// <summary>What the host hands in: folders, clock, screen and the services of the operating system.</summary>
public static class App
{
    /// <summary>Raised with true when the window gains the focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the window is minimised.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once before the engine stops, while every node still exists.</summary>
    public static event Action? Quitting;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The player's writable folder.</summary>
    public static string DataFolder { get; internal set; } = "";

    /// <summary>Wall time and real-time delays; virtual in scripted runs.</summary>
    public static TimeProvider Clock { get; internal set; } = TimeProvider.System;

    /// <summary>The drawing area in pixels.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);

    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsReachable { get; set; } = true;

    public static bool HasFocus { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>True from the moment <see cref="Quitting"/> is raised.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>A language name such as "English" or "ChineseSimplified".</summary>
    public static string SystemLanguage { get; set; } = "English";

    public static Func<string> ReadClipboard { get; set; } = () => "";

    public static Action<string> WriteClipboard { get; set; } = _ => { };

    public static Action<Uri> Browser { get; set; } = _ => { };

    /// <summary>Whether the game is paused and shows a still picture, so that the host may draw it seldom.</summary>
    public static Func<bool> IsAtRest { get; set; } = () => false;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web page. Anything else is refused, because the system opener would also start programs.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning("Refused to open an address that is not a web page");
            return false;
        }

        Browser(uri);
        return true;
    }

    public static void SetFocus(bool focused)
    {
        HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
        }

        Log.Guard(() => FocusChanged?.Invoke(focused));
    }

    public static void SetPaused(bool paused) => Log.Guard(() => PauseChanged?.Invoke(paused));

    internal static void RaiseQuitting()
    {
        IsQuitting = true;
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            Log.Guard(handler);
        }
    }

    internal static void Reset() => (QuitRequested, IsQuitting, HasFocus, IsReachable) = (false, false, true, true);
}

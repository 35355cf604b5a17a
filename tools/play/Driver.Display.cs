using Daywage.Desktop;

namespace Daywage.Tools;

internal sealed partial class Driver
{
    private GameWindow? _window;

    /// <summary>Draws every frame from now on. The player's own mouse and keys work in that window too, but only the script's
    /// `focus` line takes the focus away.</summary>
    public void OpenWindow()
    {
        var window = _window = new GameWindow(size: App.ScreenSize) { FollowsSystemFocus = false };
        FramePlayed += () =>
        {
            window.PumpEvents();
            window.Present();
        };
    }

    public void Shot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        (_window ??= new GameWindow(offscreen: true)).SaveShot(file);
    }
}

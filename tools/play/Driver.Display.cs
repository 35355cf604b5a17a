using Daywage.Desktop;
using Daywage.Engine.Rendering;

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

    /// <summary>A layer that nothing is drawn on, for leaving things out of a picture for a moment.</summary>
    private const int LeftOutLayer = 30;

    /// <summary>
    /// How much of the player the picture shows, from 0 to 1, as it is drawn: of the pixels that his figure colours when it is
    /// drawn alone, the share that the whole picture draws otherwise than the same picture with him left out. Whatever is
    /// drawn over him, a cart, a table or a sign, takes its part; a picture faded over him still lets him show. What lies
    /// under <paramref name="leaveOut"/>, such as the people about him, is left out of both pictures.
    /// </summary>
    public float PlayerShown(IReadOnlyList<Node> leaveOut)
    {
        _window ??= new GameWindow(offscreen: true);
        if (Screen.Renderer is not { } renderer || Camera.View.Orthographic)
        {
            return 1;
        }

        var (view, size, player) = (Camera.View, Screen.Size, Player);
        var layers = leaveOut.Select(node => node.Layer).ToList();
        foreach (var node in leaveOut)
        {
            node.Layer = LeftOutLayer;
        }

        var list = new DrawList();
        byte[] whole, without;
        try
        {
            Frame.BuildWorld(list, view, size, Layers.Mask(LeftOutLayer));
            whole = renderer.Capture(list).Pixels!;
            Frame.BuildWorld(list, view, size, Layers.Mask(LeftOutLayer) | Layers.Mask(Layers.Player));
            without = renderer.Capture(list).Pixels!;
        }
        finally
        {
            for (var i = 0; i < leaveOut.Count; i++)
            {
                leaveOut[i].Layer = layers[i];
            }
        }

        list.Clear(size, view);
        var empty = renderer.Capture(list).Pixels!;
        list.Clear(size, view);
        foreach (var figure in player.AllInChildren<Daywage.Engine.Figures.Figure>().Where(figure => figure.IsRunning))
        {
            figure.Draw(list);
        }

        var alone = renderer.Capture(list).Pixels!;
        var (his, shown) = (0, 0);
        for (var at = 0; at < alone.Length; at += 4)
        {
            if (Differs(alone, empty, at))
            {
                his++;
                shown += Differs(whole, without, at) ? 1 : 0;
            }
        }

        return his == 0 ? 0 : MathF.Round((float)shown / his, 3);

        // Apart by more than the rounding of two draws of the same thing.
        static bool Differs(byte[] one, byte[] other, int at) =>
            Math.Abs(one[at] - other[at]) + Math.Abs(one[at + 1] - other[at + 1]) + Math.Abs(one[at + 2] - other[at + 2]) > 24;
    }
}

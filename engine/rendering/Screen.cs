namespace Daywage.Engine.Rendering;

/// <summary>Draws a list into a bitmap. The host supplies one when there is a display.</summary>
public interface IRenderer
{
    Picture Capture(DrawList list);

    byte[] EncodePng(Picture bitmap);

    /// <summary>Starts reading drawings that are about to be shown on other threads, so that the frame that shows them waits less.</summary>
    void Warm(IEnumerable<Picture> drawings);

    /// <summary>
    /// Makes the pictures of a list that is not shown, at the sizes it shows them, on other threads and over the next frames,
    /// so that the frame which first shows them finds them made. They are kept as if that list had been drawn. The interface of
    /// such a list is a window that will show over the rest; its world is what will come into view beside what shows now.
    /// </summary>
    void Prepare(DrawList list);
}

/// <summary>The surface that frames are drawn on.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static Vector2 Size => App.ScreenSize;

    /// <summary>The world's resolution as a share of the screen's. The interface is always drawn in full.</summary>
    public static float RenderScale { get; set => field = Math.Clamp(value, 0.25f, 2); } = 1;

    public static ScreenEffects Effects { get; set; } = ScreenEffects.Shadows | ScreenEffects.Bloom;

    public static IRenderer? Renderer { get; set; }

    public static bool Shows(ScreenEffects effect) => (Effects & effect) != 0;

    /// <summary>Lets the renderer start on the pictures under a node that is about to be shown, such as a loading screen.</summary>
    public static void Warm(Node root)
    {
        var pictures = root.AllInChildren<Ui.Image>(includeInactive: true).Select(image => image.Picture)
            .Concat(root.AllInChildren<Sprite>(includeInactive: true).Select(sprite => sprite.Picture));
        Renderer?.Warm([.. pictures.OfType<Picture>().Distinct()]);
    }
}

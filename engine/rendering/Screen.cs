namespace Daywage.Engine.Rendering;

/// <summary>Draws a list into a bitmap. The host supplies one when there is a display.</summary>
public interface IRenderer
{
    Picture Capture(DrawList list);

    byte[] EncodePng(Picture bitmap);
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
}

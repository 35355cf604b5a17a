using Daywage.Desktop;
using Daywage.Desktop.Rendering;
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class RendererTests : EngineTest
{
    private const int Side = 64;

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void SortsLightsAndClipsWhatItDraws(float renderScale)
    {
        Screen.RenderScale = renderScale;
        using var window = new GameWindow(offscreen: true);
        var list = new DrawList();
        var view = new CameraView(new Vector3(0, 0, -10), Quaternion.Identity, 60, Orthographic: true, OrthographicSize: 2);
        Templates.Build("{ at: [-1, -2, 1], Block: { size: [2, 2, 1], color: 0000ff } }");
        Templates.Build("{ at: [1, 1, 2], Sprite: { picture: kit/pane#00ff00, size: 2, pivot: 0.5, glow: 1 } }");
        Templates.Build("{ at: [0, 0, 3], Sprite: { picture: kit/pane#ff0000, size: 4, pivot: 0.5 } }");
        Lighting.Set(night: true);

        Frame.BuildWorld(list, view, new Vector2(Side));
        list.PushClip(new Rect(40, 0, 24, 12));
        list.Box(new Rect(0, 0, Side, Side), Color.White, radius: 2);
        var shot = window.Renderer.Capture(list);
        Lighting.Set(night: false);
        Screen.RenderScale = 1;

        Assert.Equal((Color.FromBytes(0, 0, 255) * Lighting.NightAmbient).ToHex(), ColorAt(shot, 16, 16));
        Assert.Equal((Color.FromBytes(255, 0, 0) * Lighting.NightAmbient).ToHex(), ColorAt(shot, 4, 56));
        Assert.Equal("#00ff00", ColorAt(shot, 50, 48));
        Assert.Equal("#ffffff", ColorAt(shot, 50, 6));
    }

    [Fact]
    public void ADrawingWarmedOrLetGoOfIsDrawnTheSame()
    {
        const int Size = 16;
        var rasteriser = new SvgRasteriser(cacheFolder: null);
        var pictures = Pictures.List().Take(200).Select(Pictures.Get).ToArray();
        byte[] Draw(Picture picture)
        {
            var pixels = new byte[Size * Size * 4];
            rasteriser.Rasterise(picture, Size, Size, pixels);
            rasteriser.Forget();
            return pixels;
        }

        rasteriser.Warm([pictures[0]]);
        var first = Draw(pictures[0]);
        Array.ForEach(pictures[1..], picture => Draw(picture));
        Assert.Equal(first, Draw(pictures[0]));
    }

    private static string ColorAt(Picture shot, int x, int y) =>
        "#" + Convert.ToHexStringLower(shot.Pixels!, ((Side - 1 - y) * Side + x) * 4, 3);
}

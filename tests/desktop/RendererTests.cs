/*
 * Draws small scenes through an offscreen window and checks single pixels of the captured picture.
 * Most tests build templates, let Frame.BuildWorld turn them into a draw list for a fixed
 * orthographic camera, capture the list and read colours with ColorAt. The last two work below
 * that level, on the SVG rasteriser and on the texture store's pages. Lighting and Screen are
 * static, so what a test changes there would carry over into the next.
 */
using Daywage.Desktop;
using Daywage.Desktop.Rendering;
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class RendererTests : EngineTest
{
    /// <summary>
    /// With an orthographic size of 2 the view is 4 units high, so a unit is 16 pixels and the
    /// world's origin lies at pixel 32, 32.
    /// </summary>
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
        // The camera looks along positive z, so the red pane at 3 is the farthest. It is built
        // last and fills the view, and would hide the others if build order decided.
        Templates.Build("{ at: [-1, -2, 1], Block: { size: [2, 2, 1], color: 0000ff } }");
        Templates.Build("{ at: [1, 1, 2], Sprite: { picture: kit/pane#00ff00, size: 2, pivot: 0.5, glow: 1 } }");
        Templates.Build("{ at: [0, 0, 3], Sprite: { picture: kit/pane#ff0000, size: 4, pivot: 0.5 } }");
        Lighting.Set(night: true);

        Frame.BuildWorld(list, view, new Vector2(Side));
        list.PushClip(new Rect(40, 0, 24, 12));
        // The box asks for the whole view, but the clip leaves it 24 by 12 pixels in the bottom
        // right corner; the other three probes lie outside.
        list.Box(new Rect(0, 0, Side, Side), Color.White, radius: 2);
        var shot = window.Renderer.Capture(list);
        Lighting.Set(night: false);
        Screen.RenderScale = 1;

        // Block and red pane are dimmed by the night's ambient light, while the green pane, with
        // glow 1, keeps its full colour.
        Assert.Equal((Color.FromBytes(0, 0, 255) * Lighting.NightAmbient).ToHex(), ColorAt(shot, 16, 16));
        Assert.Equal((Color.FromBytes(255, 0, 0) * Lighting.NightAmbient).ToHex(), ColorAt(shot, 4, 56));
        Assert.Equal("#00ff00", ColorAt(shot, 50, 48));
        Assert.Equal("#ffffff", ColorAt(shot, 50, 6));
    }

    [Fact]
    public void AFrameWithALookIsGradedAsAWholeAndDarkensTowardsItsEdges()
    {
        using var window = new GameWindow(offscreen: true);
        var view = new CameraView(new Vector3(0, 0, -10), Quaternion.Identity, 60, Orthographic: true, OrthographicSize: 2);
        Templates.Build("{ at: [0, 0, 2], Block: { size: [8, 8, 1], pivot: 0.5, color: 404040 } }");
        Templates.Build("{ at: [0, 0, 1], Sprite: { picture: kit/pane#ffffff, size: 1, pivot: 0.5, tint: ffffff80 } }").Require<Sprite>().Picture =
            Pictures.White;
        Lighting.Set(night: false);
        PostProfile look = new()
        {
            ColorGrading = { Contrast = 50 },
            Vignette = { Intensity = 1, Smoothness = 0.2f, Color = Color.FromBytes(255, 0, 0) },
        };
        // Each shot gets a new list of the same scene, so only the look differs; null leaves it
        // ungraded.
        Picture Shoot(PostProfile? profile)
        {
            var list = new DrawList();
            Frame.BuildWorld(list, view, new Vector2(Side));
            list.Look = profile;
            return window.Renderer.Capture(list);
        }

        var plain = Shoot(null);
        Screen.Effects |= ScreenEffects.Vignette;
        var graded = Shoot(look);
        look.ColorGrading.Temperature = 60;
        var warm = Shoot(look);
        // Cleared before the assertions, so that a failing one does not leave the effect on for
        // later tests.
        Screen.Effects &= ~ScreenEffects.Vignette;

        // A half-covering pane is graded as the blend that it makes with what lies below: 0.625 stretched about 0.5 by 1.5.
        Assert.Equal(("#a0a0a0", "#404040"), (ColorAt(plain, 32, 32), ColorAt(plain, 4, 4)));
        Assert.Equal("#b0b0b0", ColorAt(graded, 32, 32));
        // Contrast takes the block's 0x40 to 0x20: 0.251 stretched about 0.5 by 1.5 is 0.126. In
        // the corner the red vignette then leaves the red channel and removes green and blue.
        Assert.Equal("#200000", ColorAt(graded, 0, 0));
        // The same pixel as ColorAt's 32, 32: red is its first byte and blue its third, and warmth
        // must part them by more than 20.
        Assert.True(warm.Pixels![(31 * Side + 32) * 4] > warm.Pixels[(31 * Side + 32) * 4 + 2] + 20, ColorAt(warm, 32, 32));
    }

    // A see-through block that sorts behind a figure, as a floor's edge does behind the player riding past it, is drawn under
    // him with its edges: they must not cut lines through him as the depth of an opaque piece's edges would.
    [Fact]
    public void ASeeThroughBlockDrawnUnderAFigureDoesNotCutItWithItsEdges()
    {
        using var window = new GameWindow(offscreen: true);
        var view = new CameraView(new Vector3(0, 0, -10), Quaternion.Identity, 60, Orthographic: true, OrthographicSize: 2);
        // At depth 1 the block is nearer than the figure at 2; the bias makes it sort behind all
        // the same.
        Templates.Build("{ at: [0, 0, 1], Block: { size: [2, 2, 0.2], pivot: 0.5, color: 0000ff40, ink: 0.25, bias: -5 } }");
        Templates.Build("{ at: [0, 0, 2], Sprite: { picture: kit/pane#ffffff, size: 4, pivot: 0.5, glow: 1 } }").Require<Sprite>().Picture =
            Pictures.White;
        Lighting.Set(night: false);
        var list = new DrawList();
        Frame.BuildWorld(list, view, new Vector2(Side));
        var shot = window.Renderer.Capture(list);

        // The block spans pixels 16 to 48, so the outer two probes sit on its left and right edges
        // and the first in its middle.
        Assert.Equal(("#ffffff", "#ffffff", "#ffffff"), (ColorAt(shot, 32, 32), ColorAt(shot, 48, 32), ColorAt(shot, 16, 32)));
    }

    // An outline is drawn as copies of the figure's shape about it, under it: a figure drawn see-through must not show them
    // through its body, or whoever is outlined, as the one the button reaches, turns into a gold statue.
    [Theory]
    [InlineData("ffffffff", 0, 40)]
    [InlineData("ffffff4d", 0, 30)]
    public void AnOutlineShowsNoMoreThroughAFigureThanTheFigureDoes(string tint, int least, int most)
    {
        using var window = new GameWindow(offscreen: true);
        var view = new CameraView(new Vector3(0, 0, -10), Quaternion.Identity, 60, Orthographic: true, OrthographicSize: 2);
        Templates.Build("{ at: [0, 0, 2], Block: { size: [8, 8, 1], pivot: 0.5, color: 000000 } }");
        var figure = Templates.Build($"{{ at: [0, 0, 1], Sprite: {{ picture: kit/pane#ffffff, size: 1, pivot: 0.5, tint: {tint} }} }}")
            .Require<Sprite>();
        (figure.Picture, figure.Outline) = (Pictures.White, Color.FromBytes(255, 194, 60));
        Lighting.Set(night: false);
        var list = new DrawList();
        Frame.BuildWorld(list, view, new Vector2(Side));
        var shot = window.Renderer.Capture(list);

        // The gold shows as red well above blue; white and grey have them equal.
        var at = (31 * Side + 32) * 4;
        // Tint 4d is 30 percent cover. Gold showing whole behind it would leave 0.7 of its 195
        // between red and blue, about 136, far above the 30 allowed.
        Assert.InRange(shot.Pixels![at] - shot.Pixels[at + 2], least, most);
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
            // Called after each drawing, so the second drawing of the first picture cannot lean on
            // what the rasteriser held from the first.
            rasteriser.Forget();
            return pixels;
        }

        rasteriser.Warm([pictures[0]]);
        var first = Draw(pictures[0]);
        // Other pictures go through the same rasteriser in between, so state left over from them
        // would show in the comparison.
        Array.ForEach(pictures[1..], picture => Draw(picture));
        Assert.Equal(first, Draw(pictures[0]));
    }

    [Fact]
    public void PicturesNoLongerDrawnGiveTheirRoomBack()
    {
        // A page holds a square of these, rims and rows rounded up included; one more opens a second.
        const int Large = 1000;
        // Whole pictures only, as the division rounds down: a page of 4096 would take 4 across and
        // 16 in all.
        const int Across = TextureStore.PageSize / (Large + 8);
        const int PerPage = Across * Across;
        using var window = new GameWindow(offscreen: true);
        var store = window.Renderer.Textures;
        var pixels = new byte[Large * Large * 4];
        // Each is a picture of its own, though all share one pixel array, so each needs its own
        // room.
        Picture[] NewPictures(int count) => [.. Enumerable.Range(0, count).Select(_ => Pictures.FromPixels(Large, Large, pixels))];
        TextureSlot[] Draw(params Picture[] pictures)
        {
            store.BeginFrame();
            var slots = Array.ConvertAll(pictures, picture => store.Find(picture, new Rect(0, 0, 1, 1), new Vector2(Large)));
            store.LoadMissing();
            return slots;
        }

        var first = NewPictures(PerPage + 1);
        var kept = Draw(first)[0];
        Assert.Equal(2, store.Pages);

        // Runs one frame more than idle pictures are kept, drawing only the first, so that all the
        // others expire.
        for (var frame = 0; frame <= TextureStore.IdleFramesKept; frame++)
        {
            Draw(first[0]);
        }

        Assert.Equal(1, store.Pages);
        // The kept picture and the new ones fill one page exactly, which works only if the expired
        // ones gave back their room.
        var later = Draw([first[0], .. NewPictures(PerPage - 1)]);
        Assert.Equal(1, store.Pages);
        // The picture in use kept its slot throughout, and distinct corners show that no room was
        // handed out twice.
        Assert.Same(kept, later[0]);
        Assert.Equal(PerPage, later.Select(slot => slot.Corner).Distinct().Count());
    }

    /// <summary>
    /// Counts y from the bottom, while the pixels start with the top row, four bytes each: 16, 16
    /// is row 47, so byte (47 * 64 + 16) * 4 = 12096. Alpha is left out.
    /// </summary>
    private static string ColorAt(Picture shot, int x, int y) =>
        "#" + Convert.ToHexStringLower(shot.Pixels!, ((Side - 1 - y) * Side + x) * 4, 3);
}

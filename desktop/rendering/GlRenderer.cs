/*
 * Draws a draw list in two passes, the world first and then the screen quads over it at full size.
 * Both painters ask the shared texture store for their pictures before the store loads what is
 * missing, and only then does either paint. When the render scale changes the world's size, that
 * pass goes to an off-screen target and is stretched into the destination. The window and the
 * capture share this path and differ in the framebuffer they pass, 0 being the window's.
 */
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Turns draw lists into OpenGL 3.3 calls.</summary>
public sealed class GlRenderer : IRenderer
{
    private readonly GL _gl;
    private readonly TextureStore _textures;
    private readonly WorldPainter _world;
    private readonly ScreenPainter _screen;
    private readonly RenderTarget _capture;
    private readonly RenderTarget _scaled;

    public GlRenderer(GL gl, SvgRasteriser rasteriser)
    {
        _gl = gl;
        _textures = new TextureStore(gl, rasteriser);
        _world = new WorldPainter(gl, _textures);
        _screen = new ScreenPainter(gl, _textures);
        _capture = new RenderTarget(gl);
        _scaled = new RenderTarget(gl);
        // Colours arrive already multiplied by their alpha, so the source is added whole. A colour
        // packed with alpha 0 hides nothing beneath it and only adds light.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    internal TextureStore Textures => _textures;

    /// <summary>How many shared pages of pictures lie on the graphics card, each of 16 MB.</summary>
    public int TexturePages => _textures.Pages;

    /// <summary>How many the last list took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws into the window's back buffer.</summary>
    public void Draw(DrawList list) => Draw(list, 0);

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public void Finish() => _gl.Finish();

    public byte[] EncodePng(Picture bitmap) => Png.Encode(bitmap);

    public void Warm(IEnumerable<Picture> drawings) => _textures.Warm(drawings);

    public void Prepare(DrawList list)
    {
        _world.PrepareAhead(list);
        _screen.PrepareAhead(list);
    }

    public Picture Capture(DrawList list)
    {
        var (width, height) = ((int)list.Size.X, (int)list.Size.Y);
        _capture.Bind(list.Size);
        _textures.AllSharp = true;
        Draw(list, _capture.Framebuffer);
        _textures.AllSharp = false;
        var bottomUp = new byte[width * height * 4];
        // Reads the framebuffer that Draw binds last, which is the capture's whether or not the
        // world was scaled.
        _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());
        var pixels = new byte[bottomUp.Length];
        // OpenGL returns the bottom row first, so rows are mirrored: of three rows, row 0 lands in
        // row 2.
        for (var row = 0; row < height; row++)
        {
            bottomUp.AsSpan(row * width * 4, width * 4).CopyTo(pixels.AsSpan((height - 1 - row) * width * 4));
        }

        // Blending can leave alpha below 255, which would make the finished picture partly
        // see-through.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return Pictures.FromPixels(width, height, pixels);
    }

    private void Draw(DrawList list, uint framebuffer)
    {
        _textures.BeginFrame();
        _world.Prepare(list);
        _screen.Prepare(list);
        _textures.LoadMissing();

        var size = list.Size;
        // Whole pixels, and at least one each way: at a scale of 0.75, 1280 by 720 becomes 960 by
        // 540.
        var worldSize = Vector2.Max(Vector2.Round(size * Screen.RenderScale), Vector2.One);
        if (worldSize == size)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        }
        else
        {
            _scaled.Bind(worldSize);
        }

        _gl.Viewport(0, 0, (uint)worldSize.X, (uint)worldSize.Y);
        DrawCalls = _world.Paint(list);
        if (worldSize != size)
        {
            // Only the draw binding moves, so the scaled target stays bound as the source of the
            // blit.
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            _gl.BlitFramebuffer(
                0, 0, (int)worldSize.X, (int)worldSize.Y, 0, 0, (int)size.X, (int)size.Y,
                ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        }

        DrawCalls += _screen.Paint(list);
    }
}

using System.Buffers;
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Where one size of one picture lies on the graphics card.</summary>
internal sealed class TextureSlot(Picture picture, int width, int height, bool repeats)
{
    public Picture Picture { get; } = picture;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool Repeats { get; } = repeats;

    public uint Texture { get; set; }

    /// <summary>The texture coordinates of the picture's bottom left corner.</summary>
    public Vector2 Origin { get; set; }

    public Vector2 Extent { get; set; }

    /// <summary>The corner of the picture's rectangle, rim included, in pixels of a shared page.</summary>
    public (int X, int Y) Corner { get; set; }

    public long LastUsed { get; set; }

    public Vector2 Map(float u, float v) => Origin + new Vector2(u, v) * Extent;
}

/// <summary>
/// Rasterises each drawing for the size at which it shows, in powers of two, and packs the results into shared pages.
/// No texture is ever magnified or shrunk much, so plain bilinear sampling is both sharp and smooth.
/// </summary>
internal sealed unsafe class TextureStore(GL gl, SvgRasteriser rasteriser)
{
    private const int PageSize = 4096;
    private const int MostPages = 3;
    private const int LargestShared = 1200;
    private const int LargestDrawing = 4096;
    private const int LargestTile = 1024;
    private const int SmallestLevel = -4;
    private const int LargestLevel = 4;
    private const int RepeatingLevel = 7;

    /// <summary>How many frames a picture keeps its place on the card after it was last drawn.</summary>
    public const int IdleFramesKept = 1800;

    private readonly Dictionary<int, TextureSlot> _slots = [];
    private readonly List<(uint Texture, ShelfPacker Packer)> _pages = [];
    private readonly List<TextureSlot> _missing = [];
    private readonly List<TextureSlot> _alone = [];
    private long _frame;
    private long _emptiedAt;

    /// <summary>How many shared pages lie on the graphics card.</summary>
    public int Pages => _pages.Count;

    /// <summary>Forgets what has not been drawn for long. Slots found earlier are void after this.</summary>
    public void BeginFrame()
    {
        _frame++;
        ForgetIdle();

        // A view that needs more pages than the budget keeps them for a while, or it would be rasterised anew in every frame.
        if (_pages.Count > MostPages && _frame - _emptiedAt > IdleFramesKept)
        {
            _emptiedAt = _frame;
            _pages.ForEach(page => gl.DeleteTexture(page.Texture));
            _pages.Clear();
            Forget(slot => !_alone.Contains(slot));
        }
    }

    /// <summary>The slot for a quad. It has no texture until <see cref="LoadMissing"/>.</summary>
    /// <param name="pixels">The size of the quad on the screen.</param>
    public TextureSlot Find(Picture picture, in Rect uv, Vector2 pixels)
    {
        const float Slack = 0.001f;
        var (low, high) = (Vector2.Min(uv.Min, uv.Max), Vector2.Max(uv.Min, uv.Max));
        var repeats = picture.Svg is not null && (Math.Min(low.X, low.Y) < -Slack || Math.Max(high.X, high.Y) > 1 + Slack);
        var level = repeats ? RepeatingLevel : picture.Svg is null ? 0 : LevelFor(pixels / ((high - low) * picture.Size));
        var key = picture.Id * 16 + level - SmallestLevel;
        if (!_slots.TryGetValue(key, out var slot))
        {
            var longest = Math.Max(picture.Size.X, picture.Size.Y);
            var scale = picture.Svg is null ? 1
                : repeats ? Math.Min(2, LargestTile / longest)
                : Math.Min(MathF.Pow(2, level), LargestDrawing / longest);
            var size = Vector2.Max(Vector2.Round(picture.Size * scale), Vector2.One);
            _slots[key] = slot = new TextureSlot(picture, (int)size.X, (int)size.Y, repeats);
            _missing.Add(slot);
        }

        slot.LastUsed = _frame;
        return slot;
    }

    public void Warm(IEnumerable<Picture> drawings) => rasteriser.Warm(drawings);

    public void LoadMissing()
    {
        if (_missing.Count == 0)
        {
            return;
        }

        var slots = _missing.ToArray();
        _missing.Clear();
        foreach (var (slot, pixels) in RasteriseAll(slots))
        {
            if (slot.Repeats || Math.Max(slot.Width, slot.Height) > LargestShared)
            {
                UploadAlone(slot, pixels);
            }
            else
            {
                UploadShared(slot, pixels);
            }

            if (pixels != slot.Picture.Pixels)
            {
                ArrayPool<byte>.Shared.Return(pixels);
            }
        }

        rasteriser.Forget();
    }

    private static int LevelFor(Vector2 pixelsPerUnit)
    {
        const float Oversampling = 1.1f;
        var needed = Math.Max(pixelsPerUnit.X, pixelsPerUnit.Y) * Oversampling;
        return Math.Clamp(MathF.ILogB(float.IsFinite(needed) ? Math.Max(needed, 0.001f) : 1) + 1, SmallestLevel, LargestLevel);
    }

    private IEnumerable<(TextureSlot, byte[])> RasteriseAll(TextureSlot[] slots)
    {
        var pixels = Array.ConvertAll(slots, slot => slot.Picture.Pixels ?? ArrayPool<byte>.Shared.Rent(slot.Width * slot.Height * 4));
        var drawings = slots.Zip(pixels).Where(pair => pair.First.Picture.Svg is not null).ToArray();
        if (drawings.Length > 0)
        {
            Parallel.ForEach(drawings, pair => Rasterise(pair.First, pair.Second));
        }

        return slots.Zip(pixels);
    }

    private void Rasterise(TextureSlot slot, byte[] pixels)
    {
        try
        {
            rasteriser.Rasterise(slot.Picture, slot.Width, slot.Height, pixels);
        }
        catch (Exception error)
        {
            // One bad drawing must not take the frame with it.
            Array.Clear(pixels);
            Log.Error($"the picture '{slot.Picture.Name}' cannot be drawn: {error.Message}");
        }
    }

    /// <summary>
    /// Gives back the room of every picture that has not been drawn for a while, such as one drawn at a size it no longer
    /// shows at, so that the pages hold what the game shows now rather than all it has ever shown.
    /// </summary>
    private void ForgetIdle()
    {
        var released = false;
        foreach (var (key, slot) in _slots)
        {
            if (_frame - slot.LastUsed > IdleFramesKept)
            {
                Release(slot);
                _slots.Remove(key);
                released = true;
            }
        }

        for (var i = _pages.Count - 1; released && i >= 0 && _pages.Count > 1; i--)
        {
            if (_pages[i].Packer.IsEmpty)
            {
                gl.DeleteTexture(_pages[i].Texture);
                _pages.RemoveAt(i);
            }
        }
    }

    private void Release(TextureSlot slot)
    {
        if (_alone.Remove(slot))
        {
            gl.DeleteTexture(slot.Texture);
        }
        else
        {
            foreach (var (texture, packer) in _pages)
            {
                if (texture == slot.Texture)
                {
                    packer.Free(slot.Corner.X, slot.Corner.Y, slot.Width + 2);
                }
            }
        }
    }

    private void Forget(Func<TextureSlot, bool> condition)
    {
        foreach (var (key, slot) in _slots)
        {
            if (condition(slot))
            {
                _slots.Remove(key);
            }
        }
    }

    private void UploadAlone(TextureSlot slot, byte[] pixels)
    {
        slot.Texture = CreateTexture(slot.Width, slot.Height, pixels, slot.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        (slot.Origin, slot.Extent) = (Vector2.UnitY, new Vector2(1, -1));
        _alone.Add(slot);
        if (slot.Repeats)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.6f);
        }
    }

    private void UploadShared(TextureSlot slot, byte[] pixels)
    {
        var (width, height) = (slot.Width + 2, slot.Height + 2);
        var (texture, x, y) = Place(width, height);
        slot.Texture = texture;
        slot.Corner = (x, y);
        slot.Origin = new Vector2(x + 1, y + 1 + slot.Height) / PageSize;
        slot.Extent = new Vector2(slot.Width, -slot.Height) / PageSize;
        gl.BindTexture(TextureTarget.Texture2D, slot.Texture);
        var framed = ArrayPool<byte>.Shared.Rent(width * height * 4);
        CopyWithRim(pixels, slot.Width, slot.Height, framed);
        fixed (byte* data = framed)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        ArrayPool<byte>.Shared.Return(framed);
    }

    /// <summary>
    /// Room on the oldest page that has it, so that the newest one empties when the view grows lighter and can be let go.
    /// </summary>
    private (uint Texture, int X, int Y) Place(int width, int height)
    {
        foreach (var (texture, packer) in _pages)
        {
            if (packer.TryPlace(width, height, out var x, out var y))
            {
                return (texture, x, y);
            }
        }

        _pages.Add((CreateTexture(PageSize, PageSize, null, GLEnum.ClampToEdge), new ShelfPacker(PageSize)));
        return _pages[^1].Packer.TryPlace(width, height, out var left, out var bottom)
            ? (_pages[^1].Texture, left, bottom)
            : throw new InvalidOperationException($"a picture of {width}x{height} pixels is larger than a page");
    }

    /// <summary>Repeats the outermost pixels once, so that sampling at an edge never reads a neighbour.</summary>
    private static void CopyWithRim(byte[] pixels, int width, int height, byte[] framed)
    {
        var stride = (width + 2) * 4;
        for (var row = 0; row < height + 2 && pixels.Length > 0; row++)
        {
            var source = pixels.AsSpan(Math.Clamp(row - 1, 0, height - 1) * width * 4, width * 4);
            var target = framed.AsSpan(row * stride, stride);
            source[..4].CopyTo(target);
            source.CopyTo(target[4..]);
            source[^4..].CopyTo(target[^4..]);
        }
    }

    private uint CreateTexture(int width, int height, byte[]? pixels, GLEnum wrap)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (byte* data = pixels)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        return texture;
    }
}

using System.Buffers;
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>
/// Rasterises each drawing for the size at which it shows, in powers of two, and packs the results into shared pages.
/// No texture is ever magnified or shrunk much, so plain bilinear sampling is both sharp and smooth.
/// A new size of a picture that already has another on the card is drawn on the thread pool and shows that other meanwhile;
/// the rest is drawn at once, so that nothing shows a hole, unless it was asked for ahead of the frame that first shows it.
/// </summary>
internal sealed unsafe partial class TextureStore(GL gl, SvgRasteriser rasteriser)
{
    /// <summary>
    /// In pixels. Software GL clears the memory of a new texture: for a page of 4096, always fresh memory, that took some
    /// 55 ms; for one of this size 2 to 16 ms, as the memory allocator keeps blocks of it for the next.
    /// </summary>
    public const int PageSize = 2048;

    /// <summary>The 192 MB of three pages of 4096.</summary>
    private const int MostPages = 12;
    private const int LargestShared = 1200;
    private const int LargestDrawing = 4096;
    private const int LargestTile = 1024;
    private const int SmallestLevel = -4;
    private const int LargestLevel = 4;
    private const int RepeatingLevel = 7;

    /// <summary>How many frames a picture keeps its place on the card after it was last drawn.</summary>
    public const int IdleFramesKept = 1800;

    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<int, TextureSlot> _slots = [];
    private readonly List<(uint Texture, ShelfPacker Packer, bool Apart)> _pages = [];
    private readonly List<TextureSlot> _missing = [];
    private readonly List<TextureSlot> _alone = [];
    private readonly List<TextureSlot> _awaited = [];
    private readonly LateWork<TextureSlot, Raster> _late = new(TimeProvider.System);
    private long _frame;
    private long _emptiedAt;

    /// <summary>How many shared pages lie on the graphics card.</summary>
    public int Pages => _pages.Count;

    /// <summary>Whether every quad gets its own size in this frame, as a picture that is kept must.</summary>
    public bool AllSharp { get; set; }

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

    /// <summary>
    /// The slot for a quad, or another size of the same picture while this one is being drawn. It has a texture after
    /// <see cref="LoadMissing"/>.
    /// </summary>
    /// <param name="pixels">The size of the quad on the screen.</param>
    /// <param name="ahead">
    /// Whether the quad shows only in a later frame, so that a new slot is always made in the background: a frame that wants it
    /// before then waits for it, as for any other that has no stand-in.
    /// </param>
    /// <param name="apart">Whether what is made ahead will show apart from the rest, as a window does, on pages of its own.</param>
    public TextureSlot Find(Picture picture, in Rect uv, Vector2 pixels, bool ahead = false, bool apart = false)
    {
        const float Slack = 0.001f;
        var (low, high) = (Vector2.Min(uv.Min, uv.Max), Vector2.Max(uv.Min, uv.Max));
        var repeats = picture.Svg is not null && (Math.Min(low.X, low.Y) < -Slack || Math.Max(high.X, high.Y) > 1 + Slack);
        var level = repeats ? RepeatingLevel : picture.Svg is null ? 0 : LevelFor(pixels / ((high - low) * picture.Size));
        var key = KeyOf(picture, level);
        if (!_slots.TryGetValue(key, out var slot))
        {
            var longest = Math.Max(picture.Size.X, picture.Size.Y);
            var scale = picture.Svg is null ? 1
                : repeats ? Math.Min(2, LargestTile / longest)
                : Math.Min(MathF.Pow(2, level), LargestDrawing / longest);
            var size = Vector2.Max(Vector2.Round(picture.Size * scale), Vector2.One);
            _slots[key] = slot = new TextureSlot(picture, (int)size.X, (int)size.Y, repeats) { Key = key, Apart = ahead && apart };
            // A repeated drawing has its own texture, which no other size can stand in for.
            if (!ahead && (AllSharp || repeats || StandInFor(picture, level) is null))
            {
                _missing.Add(slot);
            }
            else
            {
                _late.Start(slot, Rasterise);
            }
        }

        slot.LastUsed = _frame;
        if (slot.Texture != 0 || ahead)
        {
            return slot;
        }

        if (!AllSharp && !repeats && StandInFor(picture, level) is { } standIn)
        {
            standIn.LastUsed = _frame;
            return standIn;
        }

        // It is wanted sharp, it has no stand-in, or its stand-in has gone since it was asked for.
        if (_late.Contains(slot))
        {
            _awaited.Add(slot);
        }

        return slot;
    }

    public void Warm(IEnumerable<Picture> drawings) => rasteriser.Warm(drawings);

    public void LoadMissing()
    {
        _awaited.ForEach(slot => _late.TakeNow(slot, Upload));
        _awaited.Clear();
        var drawn = _missing.Count > 0;
        if (drawn)
        {
            var slots = _missing.ToArray();
            _missing.Clear();
            var rasters = new Raster[slots.Length];
            Parallel.For(0, slots.Length, i => rasters[i] = Rasterise(slots[i]));
            for (var i = 0; i < slots.Length; i++)
            {
                Upload(slots[i], rasters[i]);
            }
        }

        var waiting = _late.Count;
        _late.Take(UploadBudget, Upload);
        drawn |= _late.Count < waiting;

        // No other thread may be drawing while the rasteriser lets go of drawings.
        if (drawn && _late.Count == 0)
        {
            rasteriser.Forget();
        }
    }

    private static int KeyOf(Picture picture, int level) => picture.Id * 16 + level - SmallestLevel;

    private static int LevelFor(Vector2 pixelsPerUnit)
    {
        const float Oversampling = 1.1f;
        var needed = Math.Max(pixelsPerUnit.X, pixelsPerUnit.Y) * Oversampling;
        return Math.Clamp(MathF.ILogB(float.IsFinite(needed) ? Math.Max(needed, 0.001f) : 1) + 1, SmallestLevel, LargestLevel);
    }

    /// <summary>The nearest other size of a drawing that is on the card, the larger of two as near.</summary>
    private TextureSlot? StandInFor(Picture picture, int level)
    {
        if (picture.Svg is null)
        {
            return null;
        }

        for (var distance = 1; distance <= LargestLevel - SmallestLevel; distance++)
        {
            foreach (var other in (ReadOnlySpan<int>)[level + distance, level - distance])
            {
                if (other is >= SmallestLevel and <= LargestLevel
                    && _slots.TryGetValue(KeyOf(picture, other), out var slot) && slot.Texture != 0)
                {
                    return slot;
                }
            }
        }

        return null;
    }

    /// <summary>Runs on any thread.</summary>
    private Raster Rasterise(TextureSlot slot)
    {
        var pixels = slot.Picture.Pixels ?? ArrayPool<byte>.Shared.Rent(slot.Width * slot.Height * 4);
        if (slot.Picture.Svg is not null)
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

        return new Raster(pixels, slot.Repeats ? MipChain.Below(pixels, slot.Width, slot.Height) : []);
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
            foreach (var (texture, packer, _) in _pages)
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

    /// <param name="Smaller">The levels below for a repeated drawing, none for the rest.</param>
    private readonly record struct Raster(byte[] Pixels, byte[][] Smaller);
}

using System.Buffers;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Daywage.Engine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Daywage.Desktop.Rendering;

/// <summary>Turns drawings into premultiplied pixels on any thread, and keeps the results on disk by content.</summary>
public sealed class SvgRasteriser(string? cacheFolder)
{
    /// <summary>How many parsed drawings are kept for their other sizes; a scene shows some fifty to a hundred.</summary>
    private const int KeptDrawings = 128;

    private readonly ConcurrentDictionary<Picture, Parsed> _parsed = new();
    private long _round;

    public void Rasterise(Picture picture, int width, int height, Span<byte> pixels)
    {
        pixels = pixels[..(width * height * 4)];
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(picture.Svg!)), 0, 12);
        var file = cacheFolder is null ? null : Path.Combine(cacheFolder, $"{hash}-{width}x{height}.br");
        if (file is not null && TryRead(file, pixels))
        {
            return;
        }

        Draw(picture, pixels, width, height);
        if (file is not null)
        {
            TryWrite(file, pixels);
        }
    }

    private unsafe void Draw(Picture picture, Span<byte> pixels, int width, int height)
    {
        var parsed = _parsed.GetOrAdd(picture, key => new Parsed(key));
        parsed.UsedIn = Interlocked.Read(ref _round);
        var drawing = parsed.Svg.Value.Picture ?? throw new ContentException("it holds no drawing");
        fixed (byte* address = pixels)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)address);
            surface.Canvas.Clear();
            surface.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            surface.Canvas.DrawPicture(drawing);
        }
    }

    /// <summary>Parses drawings on the thread pool ahead of their first rasterising, which then only draws them.</summary>
    public void Warm(IEnumerable<Picture> drawings)
    {
        foreach (var picture in drawings.Where(picture => picture.Svg is not null))
        {
            var parsed = _parsed.GetOrAdd(picture, key => new Parsed(key));
            parsed.UsedIn = Interlocked.Read(ref _round);
            ThreadPool.QueueUserWorkItem(
                static parsed =>
                {
                    try
                    {
                        _ = parsed.Svg.Value;
                    }
                    catch (Exception)
                    {
                        // The fault is kept, and reported when the drawing is rasterised.
                    }
                },
                parsed,
                preferLocal: false);
        }
    }

    /// <summary>
    /// Lets go of the drawings used least lately beyond a few scenes' worth, whose pixels are kept on disk anyway.
    /// Call it between rounds of rasterising, while no other thread draws.
    /// </summary>
    public void Forget()
    {
        var round = Interlocked.Increment(ref _round);
        if (_parsed.Count <= KeptDrawings)
        {
            return;
        }

        foreach (var (picture, parsed) in _parsed.OrderBy(entry => entry.Value.UsedIn).Take(_parsed.Count - KeptDrawings).ToList())
        {
            _parsed.TryRemove(picture, out _);
            if (parsed.Svg.IsValueCreated)
            {
                parsed.Svg.Value.Dispose();
            }
        }
    }

    private static bool TryRead(string file, Span<byte> pixels)
    {
        try
        {
            return File.Exists(file)
                && BrotliDecoder.TryDecompress(File.ReadAllBytes(file), pixels, out var length) && length == pixels.Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryWrite(string file, Span<byte> pixels)
    {
        var packed = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(pixels.Length));
        BrotliEncoder.TryCompress(pixels, packed, out var length, quality: 1, window: 18);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, packed.AsSpan(0, length));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a file that is missing or cut short is drawn again.
        }

        ArrayPool<byte>.Shared.Return(packed);
    }

    private sealed class Parsed(Picture picture)
    {
        public Lazy<SKSvg> Svg { get; } = new(() => SKSvg.CreateFromSvg(picture.Svg!));

        public long UsedIn { get; set; }
    }
}

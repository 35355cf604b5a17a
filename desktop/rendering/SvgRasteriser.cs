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
    private readonly ConcurrentDictionary<Picture, Lazy<SKSvg>> _parsed = new();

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
        var drawing = _parsed.GetOrAdd(picture, key => new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(key.Svg!))).Value.Picture
            ?? throw new ContentException("it holds no drawing");
        fixed (byte* address = pixels)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)address);
            surface.Canvas.Clear();
            surface.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            surface.Canvas.DrawPicture(drawing);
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
}

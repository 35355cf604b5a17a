/*
 * Encodes a picture's premultiplied RGBA pixels as PNG through Skia, in memory or straight to a
 * file.
 */
using SkiaSharp;

namespace Daywage.Desktop.Rendering;

/// <summary>Writes bitmaps as PNG files.</summary>
public static class Png
{
    public static void Save(Picture bitmap, string file)
    {
        // A bare file name has no folder part, so the path is made full first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Encode(bitmap));
    }

    public static byte[] Encode(Picture bitmap)
    {
        var info = new SKImageInfo((int)bitmap.Size.X, (int)bitmap.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, bitmap.Pixels!);
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
        return data.ToArray();
    }
}

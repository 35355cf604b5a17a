using System.Buffers;

namespace Daywage.Desktop.Rendering;

/// <summary>
/// The smaller levels of a texture down to one pixel, each half the one above it and averaged over two by two pixels.
/// Worked out on the CPU, where software GL's own takes tens of milliseconds for one tile.
/// </summary>
internal static class MipChain
{
    public static (int Width, int Height) SizeOf(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Levels one and below of premultiplied RGBA pixels, in arrays from the shared pool.</summary>
    public static byte[][] Below(byte[] pixels, int width, int height)
    {
        var count = Math.Max(MathF.ILogB(width), MathF.ILogB(height));
        var levels = new byte[count][];
        var (above, aboveWidth, aboveHeight) = (pixels, width, height);
        for (var level = 1; level <= count; level++)
        {
            var (levelWidth, levelHeight) = SizeOf(width, height, level);
            levels[level - 1] = ArrayPool<byte>.Shared.Rent(levelWidth * levelHeight * 4);
            Halve(above, aboveWidth, aboveHeight, levels[level - 1], levelWidth, levelHeight);
            (above, aboveWidth, aboveHeight) = (levels[level - 1], levelWidth, levelHeight);
        }

        return levels;
    }

    /// <summary>An odd last row or column of the larger level is left out, as its halved size is rounded down.</summary>
    private static void Halve(byte[] above, int aboveWidth, int aboveHeight, byte[] below, int width, int height)
    {
        var stride = aboveWidth * 4;
        var across = aboveWidth > 1 ? 4 : 0;
        var down = aboveHeight > 1 ? stride : 0;
        for (var y = 0; y < height; y++)
        {
            var top = y * 2 * stride;
            var target = y * width * 4;
            for (var x = 0; x < width * 4; x++)
            {
                // x runs over the bytes of the smaller row; its pixel's first source byte is twice as far along.
                var source = top + (x >> 2) * 8 + (x & 3);
                var sum = above[source] + above[source + across] + above[source + down] + above[source + down + across];
                below[target + x] = (byte)((sum + 2) >> 2);
            }
        }
    }
}

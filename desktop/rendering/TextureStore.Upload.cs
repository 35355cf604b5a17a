using System.Buffers;
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Putting rasterised pictures on the card: alone with their smaller levels, or packed into a shared page with a rim.</summary>
internal sealed unsafe partial class TextureStore
{
    private void Upload(TextureSlot slot, Raster raster)
    {
        // A slot forgotten while it was drawn has no quad left to show it.
        if (_slots.TryGetValue(slot.Key, out var filed) && filed == slot)
        {
            if (slot.Repeats || Math.Max(slot.Width, slot.Height) > LargestShared)
            {
                UploadAlone(slot, raster);
            }
            else
            {
                UploadShared(slot, raster.Pixels);
            }
        }

        if (raster.Pixels != slot.Picture.Pixels)
        {
            ArrayPool<byte>.Shared.Return(raster.Pixels);
        }

        Array.ForEach(raster.Smaller, level => ArrayPool<byte>.Shared.Return(level));
    }

    private void UploadAlone(TextureSlot slot, Raster raster)
    {
        slot.Texture = CreateTexture(slot.Width, slot.Height, raster.Pixels, slot.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        (slot.Origin, slot.Extent) = (Vector2.UnitY, new Vector2(1, -1));
        _alone.Add(slot);
        for (var level = 1; level <= raster.Smaller.Length; level++)
        {
            var (width, height) = MipChain.SizeOf(slot.Width, slot.Height, level);
            fixed (byte* data = raster.Smaller[level - 1])
            {
                gl.TexImage2D(
                    TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, data);
            }
        }

        if (raster.Smaller.Length > 0)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.6f);
        }
    }

    private void UploadShared(TextureSlot slot, byte[] pixels)
    {
        var (width, height) = (slot.Width + 2, slot.Height + 2);
        var (texture, x, y) = Place(width, height, slot.Apart);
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
    /// What is made ahead for a window has pages of its own, or it would scatter what shows together over more pages and draw calls.
    /// </summary>
    private (uint Texture, int X, int Y) Place(int width, int height, bool apart)
    {
        foreach (var (texture, packer, forApart) in _pages)
        {
            if (forApart == apart && packer.TryPlace(width, height, out var x, out var y))
            {
                return (texture, x, y);
            }
        }

        _pages.Add((CreateTexture(PageSize, PageSize, null, GLEnum.ClampToEdge), new ShelfPacker(PageSize), apart));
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

using Daywage.Engine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Daywage.Tools;

/// <summary>
/// A drawing is rasterised within its viewBox and no further, so whatever it draws past that frame is cut off where the frame
/// ends: a car's spare wheel left hanging over its back is drawn as half a disc beside a body sliced straight down.
/// </summary>
internal sealed class FrameCheck : IContentCheck
{
    /// <summary>Drawings that are laid end to end or cut to a shape on purpose are left out by their group.</summary>
    internal static readonly string[] Groups = ["vehicles/"];

    // Pixels of the frame's longer side at which a drawing is tried, and the share of a side beyond it that is looked at.
    private const int Pixels = 256;
    private const float Margin = 0.25f;

    // Antialiasing of an edge that lies on the frame reaches a pixel past it, faintly.
    private const byte Faint = 48;

    public IEnumerable<string> Problems() =>
        Groups.SelectMany(folder => Pictures.List(folder)).Distinct()
            .Select(name => (name, beyond: PixelsBeyondFrame(Pictures.Get(name).Svg!)))
            .Where(found => found.beyond > 0)
            .Select(found => $"content/art/{found.name}.svg: {found.beyond} pixels of it lie outside its viewBox, and are cut off where the frame ends");

    /// <summary>How many pixels of a drawing, rasterised at a fixed size with room around its frame, fall outside the frame.</summary>
    internal static int PixelsBeyondFrame(string svg)
    {
        using var parsed = SKSvg.CreateFromSvg(svg);
        var drawing = parsed.Picture ?? throw new ContentException("it holds no drawing");
        var frame = drawing.CullRect;
        var scale = Pixels / Math.Max(frame.Width, frame.Height);
        var (width, height) = ((int)MathF.Ceiling(frame.Width * scale), (int)MathF.Ceiling(frame.Height * scale));
        var (marginX, marginY) = ((int)(width * Margin) + 2, (int)(height * Margin) + 2);
        var info = new SKImageInfo(width + 2 * marginX, height + 2 * marginY, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(marginX, marginY);
            canvas.Scale(scale);
            canvas.Translate(-frame.Left, -frame.Top);
            canvas.DrawPicture(drawing);
        }

        var count = 0;
        for (var y = 0; y < info.Height; y++)
        {
            for (var x = 0; x < info.Width; x++)
            {
                // A vehicle stands on its frame's bottom edge, where the wheels drawn over it hide the shade of its arches.
                var inside = x >= marginX - 1 && x <= marginX + width && y >= marginY - 1;
                if (!inside && bitmap.GetPixel(x, y).Alpha > Faint)
                {
                    count++;
                }
            }
        }

        return count;
    }
}

/*
 * Draws a label glyph by glyph, with y pointing up. Draw lays the text out for the area, cuts it
 * to the revealed share and makes two passes, outlines first, then fills with inline pictures and
 * underlines. Both passes go through DrawCharacter, which fetches a picture of the glyph
 * rasterised near its size on screen. That method reads ids from _layout, so LayOut has to run
 * before it.
 */
using Daywage.Engine.Rendering;
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

public sealed partial class Label
{
    private const int LargestRaster = 256;

    protected internal override void Draw(DrawList list, Rect area, in Paint paint)
    {
        var layout = LayOut(area.Size);
        var corner = new Vector2(area.X, area.Max.Y);
        var outline = Outline ?? Font.Outline;
        // Rounding up shows a first character as soon as Revealed leaves zero: 10 glyphs at 0.25
        // give 3.
        var shown = layout.Glyphs[..(int)MathF.Ceiling(layout.Glyphs.Length * Math.Clamp(Revealed, 0, 1))];
        var opacity = paint.Alpha * Color.A * (paint.Disabled ? 0.5f : 1);
        // Outlines go down before the fills, or a glyph's outline would cover part of its
        // neighbour.
        foreach (ref readonly var glyph in outline > 0 ? shown : [])
        {
            DrawCharacter(list, glyph, corner, outline, OutlineColor.WithAlpha(OutlineColor.A * opacity));
        }

        foreach (ref readonly var glyph in shown)
        {
            // The label's alpha is already in opacity, so its own colour enters opaque; an alpha
            // of 0.5 would otherwise count twice and give 0.25.
            var color = glyph.Color ?? (glyph.Link != null ? Theme.Link : Color.WithAlpha(1));
            color = color.WithAlpha(color.A * opacity);
            var pen = corner + new Vector2(glyph.X, -glyph.Baseline);
            DrawCharacter(list, glyph, corner, 0, color);
            if (glyph.Picture != null && Pictures.Exists(glyph.Picture))
            {
                var center = pen + new Vector2(glyph.Advance / 2, glyph.Size * TextLayout.Middle);
                list.Image(Pictures.Get(glyph.Picture), Rect.Around(center, new Vector2(glyph.Advance)), Color.White.WithAlpha(opacity));
            }

            if (glyph.Underlined || glyph.Link != null)
            {
                // Each glyph draws a piece as wide as its advance, so the pieces of a run join up.
                // At size 28 the line is 2 units thick.
                list.Image(Pictures.White, new Rect(pen.X, pen.Y - glyph.Size * 0.2f, glyph.Advance, glyph.Size / 14), color);
            }
        }
    }

    private void DrawCharacter(DrawList list, in Glyph glyph, Vector2 corner, float outline, Color color)
    {
        var transform = list.Transform;
        var pen = corner + new Vector2(glyph.X, -glyph.Baseline);
        var onScreen = Vector2.Transform(pen, transform);
        var zoom = new Vector2(transform.M21, transform.M22).Length();
        if (glyph.Picture != null || glyph.CodePoint <= ' ' || !list.Clip.Expanded(glyph.Size * zoom * 1.5f).Contains(onScreen))
        {
            return;
        }

        // Only whole magnifications get glyphs of their own, or every frame of a scale tween would rasterise new ones.
        var pixelsPerUnit = Canvas.Scale * Math.Max(1, MathF.Round(zoom / Canvas.Scale));
        // A glyph of 200 units at 2 pixels per unit wants 400 pixels but gets 256; unitsPerPixel
        // then becomes 0.78 and stretches it back to size.
        var size = Math.Clamp((int)MathF.Round(glyph.Size * pixelsPerUnit), 1, LargestRaster);
        var unitsPerPixel = glyph.Size / size;
        var (picture, area) = GlyphPictures.Get(_layout.IdOf(glyph), size, (int)MathF.Ceiling(outline / unitsPerPixel));
        if (picture == null)
        {
            return;
        }

        // Text at rest is drawn pixel for pixel from a whole baseline, which keeps it sharp.
        var atRest = transform.M12 == 0 && Math.Abs(transform.M11 - pixelsPerUnit) + Math.Abs(transform.M22 - pixelsPerUnit) < 0.001f;
        // At the cap the picture may be smaller than its place on screen, so it takes the scaling
        // path even at rest.
        list.Transform = atRest && size < LargestRaster
            ? Matrix3x2.CreateTranslation(onScreen.X, MathF.Round(onScreen.Y))
            : Matrix3x2.CreateScale(unitsPerPixel) * Matrix3x2.CreateTranslation(pen) * transform;
        list.Image(picture, area, color);
        list.Transform = transform;
    }
}

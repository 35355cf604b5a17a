using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>The side that an image fills from, or the way round from twelve o'clock.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Clockwise, Anticlockwise }

/// <summary>A themed box, a picture, or a picture on a box.</summary>
public sealed class Image : Graphic
{
    private const float OutlineWidth = 4;
    private const int OutlineCopies = 8;

    [NodeKey("image")]
    public Picture? Picture { get; set; }

    [NodeKey("box")]
    public BoxStyle? Box { get; set; }

    /// <summary>Replaces the corner radius of the box's style.</summary>
    [NodeKey("radius")]
    public float? Radius { get; set; }

    /// <summary>Multiplies the colours.</summary>
    [NodeKey("tint")]
    public override Color Color { get; set; } = Color.White;

    /// <summary>Fills the rectangle with the picture instead of keeping its proportions.</summary>
    [NodeKey("stretch")]
    public bool Stretch { get; set; }

    /// <summary>How much of it shows, 0..1.</summary>
    [NodeKey("fill")]
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    [NodeKey("fillFrom")]
    public FillFrom FillFrom { get; set; }

    /// <summary>A rim around the picture's shape; transparent for none.</summary>
    public Color Outline { get; set; }

    private float Sweep => FillFrom switch
    {
        FillFrom.Clockwise => Fill,
        FillFrom.Anticlockwise => -Fill,
        _ => 1,
    };

    internal Rect FilledPart(Rect area) => FillFrom switch
    {
        FillFrom.Left => area with { Width = area.Width * Fill },
        FillFrom.Right => area with { X = area.X + area.Width * (1 - Fill), Width = area.Width * Fill },
        FillFrom.Bottom => area with { Height = area.Height * Fill },
        FillFrom.Top => area with { Y = area.Y + area.Height * (1 - Fill), Height = area.Height * Fill },
        _ => area,
    };

    /// <summary>
    /// The box of a bar filled from a side, drawn whole over the filled part so that its leading end is rounded like its start;
    /// no shorter than it is thick, so that a little fill is a clipped start and not a squeezed sliver.
    /// </summary>
    internal Rect BarPart(Rect area)
    {
        var (whole, thick) = FillFrom is FillFrom.Left or FillFrom.Right ? (area.Width, area.Height) : (area.Height, area.Width);
        var length = Math.Min(whole, Math.Max(whole * Fill, thick));
        return FillFrom switch
        {
            FillFrom.Left => area with { Width = length },
            FillFrom.Right => area with { X = area.Max.X - length, Width = length },
            FillFrom.Bottom => area with { Height = length },
            FillFrom.Top => area with { Y = area.Max.Y - length, Height = length },
            _ => area,
        };
    }

    protected internal override void Draw(DrawList list, Rect area, in Paint paint)
    {
        list.PushClip(Fill < 1 ? FilledPart(area).Transformed(list.Transform) : list.Clip);
        Box?.Draw(list, Fill < 1 ? BarPart(area) : area, Radius ?? Box.Radius, Color, Sweep, paint);
        if (Picture != null)
        {
            DrawPicture(list, Picture, area, paint);
        }

        list.PopClip();
    }

    private void DrawPicture(DrawList list, Picture picture, Rect area, in Paint paint)
    {
        const float ShareOfBox = 0.72f;
        if (!Stretch)
        {
            var scale = Math.Min(area.Width / picture.Size.X, area.Height / picture.Size.Y) * (Box == null ? 1 : ShareOfBox);
            area = Rect.Around(area.Center, picture.Size * scale);
        }

        for (var i = 0; i < OutlineCopies && Outline.A > 0; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            var copy = Rect.Around(area.Center + new Vector2(cos, sin) * OutlineWidth, area.Size);
            list.Image(picture, copy, DrawList.Whole, paint.Fade(Outline), silhouette: true);
        }

        list.Radial(picture, area, Sweep, paint.Fade(paint.Disabled ? Color.WithAlpha(Color.A / 2) : Color));
    }
}

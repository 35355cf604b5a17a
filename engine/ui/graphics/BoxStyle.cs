using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>The look of a rounded box. The theme names them.</summary>
public sealed record BoxStyle
{
    private const float HoverLightening = 0.2f;
    private const float DisabledPaling = 0.8f;
    private const float RingWidth = 6;
    private const float ShineHeight = 5;

    public Color Fill { get; set; }

    public float Radius { get; set; }

    public float Border { get; set; }

    public Color BorderColor { get; set; } = Palette.Get("ink");

    /// <summary>The thickness of a button's edge, which it sinks into when pressed.</summary>
    public float Lip { get; set; }

    /// <summary>A highlight along the top.</summary>
    public bool Shine { get; set; }

    /// <summary>How far a soft shadow falls.</summary>
    public float Shadow { get; set; }

    /// <summary>A rim outside the border, for the chosen one of several.</summary>
    public Color Ring { get; set; }

    /// <summary>Rounds only the top corners, for the band at the top of a card.</summary>
    public bool FlatBottom { get; set; }

    public static BoxStyle FromData(Data data) => Theme.FindBox(data.Text) ?? throw data.Source.Error($"unknown box '{data.Text}'");

    internal void Draw(DrawList list, Rect area, float radius, Color tint, float sweep, in Paint paint)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        var fill = Fill * tint;
        var edge = paint.Fade(BorderColor.WithAlpha(BorderColor.A * tint.A));
        if (paint.Disabled || paint.Hovered)
        {
            var (towards, share) = paint.Disabled ? (Theme.Disabled, DisabledPaling) : (Color.White, HoverLightening);
            fill = Color.Lerp(fill, towards.WithAlpha(fill.A), share);
        }

        if (Shadow > 0)
        {
            list.Box(area with { Y = area.Y - Shadow }, edge.WithAlpha(edge.A * 0.3f), radius, softness: Shadow * 2);
        }

        list.Box(area.Expanded(RingWidth), paint.Fade(Ring), radius + RingWidth);
        if (Lip > 0)
        {
            // Only the lower rim is drawn: a solid box would show through a face that is fading.
            var lip = Math.Max(0, Lip - paint.Sunk);
            var lower = new Rect(area.X, area.Y - lip, area.Width, area.Height + lip);
            list.PushClip((lower with { Height = lip + radius }).Transformed(list.Transform));
            list.Box(lower, edge.WithAlpha(0), radius, lip + Border / 2, edge);
            list.PopClip();
        }

        if (FlatBottom)
        {
            list.PushClip(area.Transformed(list.Transform));
            list.Box(new Rect(area.X, area.Y - radius, area.Width, area.Height + radius), paint.Fade(fill), radius, Border, edge);
            list.PopClip();
            list.Box(area with { Height = Border }, edge);
            return;
        }

        list.Box(area, paint.Fade(fill), radius, Border, edge, sweep: sweep);
        if (Shine && !paint.Disabled)
        {
            var margin = Border + radius * 0.75f;
            var shine = new Rect(area.X + margin, area.Max.Y - Border - 2 * ShineHeight, area.Width - 2 * margin, ShineHeight);
            list.Box(shine, paint.Fade(Color.White.WithAlpha(0.4f * fill.A)), ShineHeight / 2);
        }
    }
}

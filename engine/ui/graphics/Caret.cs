using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>A text field's caret and selection, measured from the left of its label.</summary>
internal sealed class Caret : Graphic
{
    public const float Width = 3;

    private const float Height = 36;

    public float X { get; set; }

    /// <summary>The other end of the selection.</summary>
    public float From { get; set; }

    public bool IsLit { get; set; }

    public override Color Color { get; set; } = Theme.Ink;

    protected internal override void Draw(DrawList list, Rect area, in Paint paint)
    {
        var bottom = area.Center.Y - Height / 2;
        list.Box(new Rect(area.X + Math.Min(X, From), bottom, Math.Abs(X - From), Height), paint.Fade(Theme.Selection));
        list.Box(new Rect(area.X + X, bottom, IsLit ? Width : 0, Height), paint.Fade(Color));
    }
}

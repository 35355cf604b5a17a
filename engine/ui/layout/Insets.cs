using Daywage.Engine.Content;

namespace Daywage.Engine.Ui;

/// <summary>Margins. In content: one number for all sides, [sides, top and bottom], or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The width and the height that the margins take up.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets FromData(Data data) => Binder.Convert<float[]>(data) switch
    {
        [var all] => new(all, all, all, all),
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw data.Source.Error("expected one, two or four margins"),
    };

    public Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Bottom, Math.Max(0, area.Width - Total.X), Math.Max(0, area.Height - Total.Y));
}

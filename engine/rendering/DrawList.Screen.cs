namespace Daywage.Engine.Rendering;

// Screen space: pixels from the bottom left, drawn over the world in the order given.
public sealed partial class DrawList
{
    /// <summary>Takes the coordinates of the following screen calls to pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>The area in pixels that screen calls may touch.</summary>
    public Rect Clip => _clips[^1];

    /// <summary>Narrows the clip to an area in pixels until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect pixels)
    {
        var min = Vector2.Max(Clip.Min, pixels.Min);
        var size = Vector2.Max(Vector2.Min(Clip.Max, pixels.Max) - min, Vector2.Zero);
        _clips.Add(new Rect(min.X, min.Y, size.X, size.Y));
    }

    public void PopClip() => _clips.RemoveAt(_clips.Count - 1);

    /// <summary>A picture stretched over an area. Drawings are rasterised for the size at which they show.</summary>
    public void Image(Picture picture, Rect area, Color tint) => Image(picture, area, Whole, tint);

    /// <param name="silhouette">Paints the picture's shape in the tint alone, for outlines and shadows.</param>
    public void Image(Picture picture, Rect area, Rect uv, Color tint, bool silhouette = false) =>
        Add(new ScreenQuad { Picture = picture, Area = area, Uv = uv, Color = tint, Silhouette = silhouette, Sweep = 1 });

    /// <summary>
    /// The part of a picture that a clock hand has passed after <paramref name="sweep"/> turns; negative is anticlockwise.
    /// </summary>
    public void Radial(Picture picture, Rect area, float sweep, Color tint) =>
        Add(new ScreenQuad { Picture = picture, Area = area, Uv = Whole, Color = tint, Sweep = sweep });

    /// <summary>A rounded box with its border inside the area, sharp at any size.</summary>
    /// <param name="softness">Blurs the edge over this distance, for drop shadows.</param>
    /// <param name="sweep">As for <see cref="Radial"/>.</param>
    public void Box(
        Rect area, Color fill, float radius = 0, float border = 0, Color borderColor = default, float softness = 0, float sweep = 1) =>
        Add(new ScreenQuad
        {
            Area = area,
            Color = fill,
            Radius = radius,
            Border = border,
            BorderColor = borderColor,
            Softness = softness,
            Sweep = sweep,
        });

    private void Add(in ScreenQuad quad)
    {
        var shows = quad.Color.A > 0 || (quad.Border > 0 && quad.BorderColor.A > 0);
        if (shows && quad.Sweep != 0 && quad.Area.Width > 0 && quad.Area.Height > 0 && Clip.Width > 0 && Clip.Height > 0)
        {
            _screenQuads.Add(quad with { Transform = Transform, Clip = Clip });
        }
    }
}

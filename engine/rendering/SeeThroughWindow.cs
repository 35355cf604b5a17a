namespace Daywage.Engine.Rendering;

/// <summary>
/// A soft window cut into a drawing, through which what stands behind it shows: a box upright about a point of the world,
/// seen square from the camera, its corners rounded and its edge feathered out beyond it. Within the box the drawing is
/// drawn at <see cref="Strength"/> of its own strength, past the feather whole. It follows <see cref="Around"/>, as the
/// window that a vehicle drawn over the player opens where he stands goes with him. Sizes are in world units at the depth of
/// that point, so that the window keeps its place on him in any view.
/// </summary>
public readonly record struct SeeThroughWindow(Node Around, Vector3 Offset, Vector2 HalfSize, float Radius, float Feather, float Strength)
{
    /// <summary>Where its middle stands in the world.</summary>
    public Vector3 Centre => Around.Position + Offset;

    /// <summary>
    /// Where it lies in a view: its middle in pixels from the bottom left, its half size, the radius of its corners and the
    /// width of its feather, in pixels; none while its middle is behind the lens.
    /// </summary>
    public (Vector2 Centre, Vector2 Half, float Radius, float Feather)? OnScreen(in CameraView view, Vector2 size)
    {
        var centre = view.WorldToScreen(Centre, size);
        if (!view.Orthographic && centre.Z <= CameraView.Near)
        {
            return null;
        }

        var focal = size.Y / 2 / view.HalfExtent(size).Y;
        var pixels = view.Orthographic ? focal : focal / centre.Z;
        return (centre.XY, HalfSize * pixels, Radius * pixels, Math.Max(Feather * pixels, 1));
    }

    /// <summary>
    /// How strongly a drawing with this window is drawn at a pixel of a view, from the bottom left, as a share of its own
    /// strength: <see cref="Strength"/> within the box, 1 past its feather, eased between. The renderer's shader works it out
    /// the same way.
    /// </summary>
    public float StrengthAt(in CameraView view, Vector2 size, Vector2 pixel) =>
        OnScreen(view, size) is var (centre, half, radius, feather) ? StrengthAt(pixel - centre, half, radius, feather, Strength) : 1;

    /// <summary>The strength at <paramref name="offset"/> pixels from the middle of a window of that shape on screen.</summary>
    public static float StrengthAt(Vector2 offset, Vector2 half, float radius, float feather, float strength)
    {
        radius = Math.Min(radius, Math.Min(half.X, half.Y));
        var corner = Vector2.Abs(offset) - half + new Vector2(radius);
        var edge = Vector2.Max(corner, Vector2.Zero).Length() + Math.Min(Math.Max(corner.X, corner.Y), 0) - radius;
        var t = Math.Clamp(edge / feather, 0, 1);
        return 1 + (strength - 1) * (1 - t * t * (3 - 2 * t));
    }
}

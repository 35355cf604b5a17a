using System.Runtime.InteropServices;

namespace Daywage.Engine.Rendering;

// World space. Quads belong to the group begun last; groups are sorted, the quads of one group keep their order.
public sealed partial class DrawList
{
    private const float ShadowLift = 0.03f;
    private static readonly Color ShadowColor = new(0.23f, 0.16f, 0.16f, 0.2f);

    /// <summary>Starts one object. It is sorted by the depth of its anchor and lit by the lamps near it.</summary>
    /// <param name="emission">0 takes the ambient light fully, 1 ignores it.</param>
    /// <param name="outline">A rim around the whole group; transparent for none.</param>
    /// <param name="bias">Sorts the group as if it stood this much nearer.</param>
    /// <param name="window">A see-through window cut into what the group draws.</param>
    public void Begin(Vector3 anchor, WorldPass pass = WorldPass.Flat, float emission = 0, Color outline = default, float bias = 0,
        SeeThroughWindow? window = null) =>
        _groups.Add(new WorldGroup(anchor, pass, emission, outline, bias, _worldQuads.Count, 0, window));

    /// <summary>A drawing in the transform's xy plane, pivot at its origin, 50 SVG units to the unit.</summary>
    public void Flat(Picture picture, in Matrix4x4 transform, Color tint)
    {
        var (min, size) = (picture.Bounds.Min / Picture.UnitsPerWorldUnit, picture.Size / Picture.UnitsPerWorldUnit);
        Flat(picture, transform, new Rect(min.X, min.Y, size.X, size.Y), Whole, tint);
    }

    /// <summary>Part of a picture stretched over an area of the transform's xy plane.</summary>
    public void Flat(Picture picture, in Matrix4x4 transform, Rect area, Rect uv, Color tint)
    {
        var right = new Vector3(transform.M11, transform.M12, transform.M13);
        var up = new Vector3(transform.M21, transform.M22, transform.M23);
        Quad(picture, transform.Translation + right * area.X + up * area.Y, right * area.Width, up * area.Height, uv, tint);
    }

    /// <summary>A parallelogram from its bottom left corner. Texture coordinates beyond 0..1 repeat the picture.</summary>
    public void Quad(Picture picture, Vector3 corner, Vector3 right, Vector3 up, Rect uv, Color tint) =>
        Add(new WorldQuad(picture, corner, corner + right, corner + right + up, corner + up, uv, tint));

    public void Add(in WorldQuad quad)
    {
        _worldQuads.Add(quad);
        CollectionsMarshal.AsSpan(_groups)[^1].Count++;
    }

    public void Add(in Lamp lamp) => _lamps.Add(lamp);

    /// <summary>A smooth line that faces the eye.</summary>
    /// <param name="lift">Brings it this much nearer, clear of the faces that it runs along.</param>
    /// <param name="capped">Runs a little past its ends, to close a corner.</param>
    public void Line(Vector3 from, Vector3 to, float width, Color color, float lift = 0, bool capped = true)
    {
        var toEye = ToEye((from + to) / 2);
        var across = Vector3.Cross(to - from, toEye);
        if (across.LengthSquared() < 1e-10f)
        {
            return;
        }

        // The smoothing takes half a pixel from each side.
        across = Vector3.Normalize(across) / 2;
        var cap = Vector3.Normalize(to - from) * (capped ? width * 0.35f : 0);
        var (start, end) = (from - cap + ToEye(from) * lift, to + cap + ToEye(to) * lift);
        var (atStart, atEnd) = (across * (width + 1 / PixelsPerUnit(from)), across * (width + 1 / PixelsPerUnit(to)));
        Add(new WorldQuad(Pictures.Stroke, start - atStart, end - atEnd, end + atEnd, start + atStart, Whole, color));
    }

    /// <summary>A soft contact shadow on the floor. It is a group of its own, so call it before <see cref="Begin"/>.</summary>
    public void Shadow(Vector3 foot, float width, float opacity = 1, float? depth = null)
    {
        var right = new Vector3(width, 0, 0);
        var away = new Vector3(0, 0, depth ?? Math.Min(width * 0.5f, 1.2f + width * 0.12f));
        var centre = foot + new Vector3(0, ShadowLift, 0);
        AddShadow(Pictures.Disc, centre - (right + away) / 2, right, away, opacity);
    }

    /// <summary>The contact shadow of something square, a little larger than its footprint.</summary>
    public void Shadow(Vector3 corner, Vector3 right, Vector3 away)
    {
        const float Margin = 0.3f;
        var (sideways, forwards) = (right.Normalized * Margin, away.Normalized * Margin);
        corner += new Vector3(0, ShadowLift, 0) - sideways - forwards;
        AddShadow(Pictures.White, corner, right + sideways * 2, away + forwards * 2, 1);
    }

    private void AddShadow(Picture shape, Vector3 corner, Vector3 right, Vector3 away, float opacity)
    {
        if (!Screen.Shows(ScreenEffects.Shadows))
        {
            return;
        }

        Begin(corner, WorldPass.Ground);
        Quad(shape, corner, right, away, Whole, ShadowColor.WithAlpha(ShadowColor.A * opacity));
        var occlusion = Lighting.Profile.AmbientOcclusion;
        if (Screen.Shows(ScreenEffects.AmbientOcclusion) && occlusion.Intensity > 0)
        {
            // Drawn after the lamps' pools, it darkens their light as well.
            if (!occlusion.AmbientOnly)
            {
                Begin(corner, WorldPass.Shade);
            }

            var shade = occlusion.Color.WithAlpha(ShadowColor.A * opacity * occlusion.Intensity);
            Quad(Pictures.Glow, corner - (right + away) * 0.75f, right * 2.5f, away * 2.5f, Whole, shade);
        }
    }
}

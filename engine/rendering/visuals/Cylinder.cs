/*
 * Draws a round solid, straight or tapered, as 28 flat sides and at most one end cap. Draw places
 * two rings of points in world space, then adds the faces and records which sides turn to the eye.
 * Once BeginEdges has switched from faces to ink, that record decides which edges are drawn.
 */
namespace Daywage.Engine.Rendering;

/// <summary>A round solid that stands on its node: a pillar, a barrel, a table top, a fountain.</summary>
public sealed class Cylinder : Solid
{
    private const int Sides = 28;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Differs from <see cref="Radius"/> for a bucket or a cone.</summary>
    public float? TopRadius { get; set; }

    public float Height { get; set; } = 1;

    public Color? TopColor { get; set; }

    /// <summary>Lays a contact shadow around its foot.</summary>
    public bool Shadow { get; set; }

    /// <summary>
    /// At 2.6 radii the box is wider than the body's 2, which leaves room for the contact shadow,
    /// drawn to that same width.
    /// </summary>
    public override Bounds LocalBounds => Bounds.Around(
        new Vector3(0, Height / 2, 0), new Vector2(Math.Max(Radius, TopRadius ?? 0) * 2.6f).AtHeight(Height + 0.2f));

    public override void Draw(DrawList list)
    {
        Span<Vector3> low = stackalloc Vector3[Sides + 1];
        Span<Vector3> high = stackalloc Vector3[Sides + 1];
        Span<bool> shown = stackalloc bool[Sides];
        for (var i = 0; i <= Sides; i++)
        {
            // The modulo makes the last point equal the first exactly, so the ring closes and i +
            // 1 needs no wrapping below.
            var (sin, cos) = MathF.SinCos(i % Sides * MathF.Tau / Sides);
            low[i] = Node.ToWorld(new Vector3(cos, 0, sin) * Radius);
            high[i] = Node.ToWorld((new Vector2(cos, sin) * (TopRadius ?? Radius)).AtHeight(Height));
        }

        var (foot, top) = (Node.Position, Node.ToWorld(new Vector3(0, Height, 0)));
        if (Shadow)
        {
            list.Shadow(foot, Radius * 2.6f, depth: Radius * 2.6f);
        }

        var topShows = Vector3.Dot(top - foot, list.ToEye(top)) > 0;
        var footShows = Vector3.Dot(foot - top, list.ToEye(foot)) > 0;
        var repeats = Picture is null
            ? Vector2.One
            : new Vector2(Radius * MathF.Tau, Height) * Picture.UnitsPerWorldUnit / (Picture.Size * TileScale);
        BeginFaces(list);
        for (var i = 0; i < Sides; i++)
        {
            // Crossing the diagonals still gives a normal for a cone, where both high points
            // coincide; the sign is then set to point outwards.
            var normal = Vector3.Cross(high[i] - low[i + 1], high[i + 1] - low[i]).Normalized;
            normal *= Vector3.Dot(normal, low[i] - Vector3.Lerp(foot, top, 0.5f)) < 0 ? -1 : 1;
            shown[i] = Vector3.Dot(normal, list.ToEye(low[i])) > 0;
            if (shown[i])
            {
                // With 4 repeats around, side 7 starts at 4 * 7 / 28 = 1.
                var uv = new Rect(repeats.X * i / Sides, 0, repeats.X / Sides, repeats.Y);
                var color = Shaded(Color, normal.X > 0.45f ? Vector3.UnitX * 0.7f : Vector3.Zero);
                list.Add(new WorldQuad(Picture ?? Pictures.White, low[i], low[i + 1], high[i + 1], high[i], uv, color));
            }

            if (topShows)
            {
                // A triangle, passed as a quad whose first and last corners meet at the centre.
                Face(list, top, high[i], high[i + 1], top, null, TopColor ?? Color);
            }
            else if (footShows)
            {
                Face(list, foot, low[i], low[i + 1], foot, null, Shaded(Color, -Vector3.UnitY));
            }
        }

        if (!BeginEdges(list))
        {
            return;
        }

        for (var i = 0; i < Sides; i++)
        {
            if (shown[i] || topShows)
            {
                Edge(list, high[i], high[i + 1]);
            }

            if (shown[i] || footShows)
            {
                Edge(list, low[i], low[i + 1]);
            }

            // Upright edges are inked only along the silhouette, where a visible side meets a
            // hidden one.
            if (shown[i] != shown[(i + 1) % Sides])
            {
                Edge(list, low[i + 1], high[i + 1]);
            }
        }
    }
}

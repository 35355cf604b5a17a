using Daywage.Engine.Content;

namespace Daywage.Engine.Rendering;

/// <summary>Base of the pieces that sets are built from: flat-shaded faces under tiled drawings, with inked edges.</summary>
public abstract class Solid : Visual
{
    protected const float UsualInk = 0.08f;

    private const float InkLift = 0.07f;
    private const float OutlineWidth = 0.2f;

    private static readonly Color InkColor = Palette.Get("ink");
    private static readonly Color Shade = new(0.83f, 0.77f, 0.8f);

    /// <summary>Multiplies the picture. With an opacity below 1 the piece is glass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A drawing repeated over the faces at its own size.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Enlarges the repeated drawing.</summary>
    public float TileScale { get; set; } = 1;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Pictures a second that the texture slides by.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The width of the drawn edges; 0 for none.</summary>
    public float Ink { get; set; } = UsualInk;

    /// <summary>Faces that turn to the side or hang over take the one darker shade.</summary>
    protected static Color Shaded(Color color, Vector3 normal) =>
        color * Color.Lerp(Color.White, Shade, Math.Clamp(Math.Abs(normal.X) + Math.Max(0, -normal.Y), 0, 1));

    protected void BeginFaces(DrawList list) =>
        list.Begin(Node.Position, Color.A < 1 ? WorldPass.Flat : WorldPass.Solid, CurrentEmission, bias: Bias);

    /// <summary>A face from its bottom left corner, anticlockwise.</summary>
    protected void Face(DrawList list, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Picture? picture, Color color)
    {
        var uv = DrawList.Whole;
        if (picture is not null)
        {
            var repeats =
                new Vector2(Vector3.Distance(a, b), Vector3.Distance(a, d)) * Picture.UnitsPerWorldUnit / (picture.Size * TileScale);
            var offset = TextureOffset + new Vector2((float)(Scroll.X * Time.Now % 1), (float)(Scroll.Y * Time.Now % 1));
            uv = new Rect(offset.X, offset.Y, repeats.X, repeats.Y);
        }

        list.Add(new WorldQuad(picture ?? Pictures.White, a, b, c, d, uv, color));
    }

    /// <returns>False when there are no edges to draw.</returns>
    /// <remarks>A see-through piece's edges are drawn with its faces, in their place among the standing drawings, and do not
    /// hide what is drawn over them later.</remarks>
    protected bool BeginEdges(DrawList list)
    {
        list.Begin(Node.Position, Color.A < 1 ? WorldPass.Flat : WorldPass.Ink, Outline.A > 0 ? 1 : CurrentEmission, bias: Bias);
        return Ink > 0 || Outline.A > 0;
    }

    protected void Edge(DrawList list, Vector3 from, Vector3 to)
    {
        // The part of a long edge that passes the camera has no sound width or lift, so an edge is drawn in short pieces.
        const float Longest = 12;
        var pieces = (int)MathF.Ceiling(Vector3.Distance(from, to) / Longest);
        var (width, color) = Outline.A > 0 ? (OutlineWidth, Outline) : (Ink, InkColor.WithAlpha(Math.Min(1, Color.A * 2)));
        for (var i = 0f; i < pieces; i++)
        {
            list.Line(
                Vector3.Lerp(from, to, i / pieces), Vector3.Lerp(from, to, (i + 1) / pieces), width, color, InkLift, capped: pieces == 1);
        }
    }
}

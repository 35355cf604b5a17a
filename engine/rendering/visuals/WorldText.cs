using Daywage.Engine.Content;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;

namespace Daywage.Engine.Rendering;

/// <summary>Lettering in the world, centred on its node: a sign, a name, a floor number.</summary>
public sealed class WorldText : Visual
{
    /// <summary>The type size that texts are laid out at, before they are scaled into the world.</summary>
    private const float LayoutSize = 64;

    private const int SmallestRaster = 8, LargestRaster = 181;

    private readonly TextLayout _layout = new();
    private TextLayout? _probe;
    private string? _measured;
    private Vector2 _extent;
    private string _text = "";
    private string? _key;
    private int _textsVersion = -1;

    /// <summary>Setting it ends the binding to a <see cref="Key"/>.</summary>
    [Primary]
    public string Text
    {
        get
        {
            if (_key is not null && _textsVersion != LabelTexts.Version)
            {
                (_text, _textsVersion) = (LabelTexts.Resolve(_key), LabelTexts.Version);
            }

            return _text;
        }
        set => (_text, _key) = (value ?? "", null);
    }

    /// <summary>Binds the text to an entry of the game's text tables, in whatever language is current.</summary>
    public string? Key { get => _key; set => (_key, _textsVersion) = (string.IsNullOrEmpty(value) ? null : value, -1); }

    /// <summary>The type size in world units.</summary>
    public float Size { get; set; } = 0.8f;

    /// <summary>The room that the text shrinks to fit; a side of 0 sets no limit.</summary>
    public Vector2 Fit { get; set; }

    public bool Wrap { get; set; }

    public bool Bold { get; set; } = true;

    public Color Color { get; set; } = Theme.Ink;

    /// <summary>The width of a rim around the letters, as a share of the type size.</summary>
    public float Stroke { get; set; }

    public Color? StrokeColor { get; set; }

    /// <summary>Draws a rounded plate of this colour behind the text, as wide as the text is.</summary>
    public Color Plate { get; set; }

    /// <summary>Shows through walls.</summary>
    public bool OnTop { get; set; }

    /// <summary>The width and height of the text, with its plate if it has one, in world units; zero for no text.</summary>
    public Vector2 Extent
    {
        get
        {
            if (!ReferenceEquals(_measured, Text))
            {
                _measured = Text;
                var size = _measured == "" ? Vector2.Zero : LayOut(_probe ??= new TextLayout()).Extent;
                var plate = PlateSize(size);
                _extent = (Plate.A > 0 && size != Vector2.Zero ? plate + new Vector2(plate.Y, 0) : size) * (Size / LayoutSize);
            }

            return _extent;
        }
    }

    public override Bounds LocalBounds =>
        Bounds.Around(Vector3.Zero, new Vector3(Fit.X > 0 ? Fit.X : Size * 24, Math.Max(Fit.Y, Size * 4), 0));

    public override void Draw(DrawList list)
    {
        if (Text == "")
        {
            return;
        }

        var unit = Size / LayoutSize;
        var room = Room;
        LayOut(_layout);
        var centre = new Vector2(Fit.X > 0 ? room.X : _layout.Extent.X, Fit.Y > 0 ? room.Y : _layout.Extent.Y) / 2;

        // Lettering stays readable on a parent that is mirrored to face the other way.
        var mirror = Node.WorldScale.X < 0 ? -1 : 1;
        var pose = Matrix4x4.CreateScale(unit * mirror, unit, 1) * Node.WorldMatrix;
        var pixelsPerUnit = list.PixelsPerUnit(Node.Position) * pose.Y.Length();
        list.Begin(Node.Position, OnTop ? WorldPass.Overlay : WorldPass.Flat, CurrentEmission, bias: Bias);
        if (Plate.A > 0)
        {
            DrawPlate(list, pose, PlateSize(_layout.Extent));
        }

        if (Stroke > 0)
        {
            DrawGlyphs(list, pose, centre, pixelsPerUnit, (StrokeColor ?? Material.OutlineColor).WithAlpha(Color.A));
        }

        DrawGlyphs(list, pose, centre, pixelsPerUnit, null);
    }

    private Vector2 Room
    {
        get
        {
            var unit = Size / LayoutSize;
            return new(Fit.X > 0 ? Fit.X / unit : float.PositiveInfinity, Fit.Y > 0 ? Fit.Y / unit : float.PositiveInfinity);
        }
    }

    private static Vector2 PlateSize(Vector2 text) => text + new Vector2(0, LayoutSize * 0.15f);

    private TextLayout LayOut(TextLayout layout) =>
        layout.Set(Text, new TextStyle(LayoutSize) { Bold = Bold, Wrap = Wrap, MinSize = LayoutSize / 5 }, Room);

    /// <summary>The next size up in half octaves, so that a moving camera reuses its glyphs.</summary>
    private static int RasterSize(float pixels) =>
        (int)Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(1, pixels * 1.15f)) * 2) / 2), SmallestRaster, LargestRaster);

    private void DrawPlate(DrawList list, in Matrix4x4 pose, Vector2 size)
    {
        var (half, cap) = (size / 2, size.Y / 2);
        list.Flat(Pictures.Disc, pose, new Rect(-half.X - cap, -half.Y, cap, size.Y), new Rect(0, 0, 0.5f, 1), Plate);
        list.Flat(Pictures.Disc, pose, Rect.Around(Vector2.Zero, size), new Rect(0.5f, 0, 0, 1), Plate);
        list.Flat(Pictures.Disc, pose, new Rect(half.X, -half.Y, cap, size.Y), new Rect(0.5f, 0, 0.5f, 1), Plate);
    }

    private void DrawGlyphs(DrawList list, in Matrix4x4 pose, Vector2 centre, float pixelsPerUnit, Color? rim)
    {
        foreach (ref readonly var glyph in _layout.Glyphs)
        {
            // Line breaks and spaces have nothing to draw, and a font may answer them with a box.
            if (glyph.CodePoint <= ' ')
            {
                continue;
            }

            var raster = RasterSize(glyph.Size * pixelsPerUnit);
            var (picture, area) =
                GlyphPictures.Get(_layout.IdOf(glyph), raster, rim is null ? 0 : Math.Max(1, (int)MathF.Round(raster * Stroke)));
            if (picture is not null)
            {
                var pen = new Vector2(glyph.X - centre.X, centre.Y - glyph.Baseline);
                var scale = glyph.Size / raster;
                var placed = Rect.FromCorners(pen + area.Min * scale, pen + area.Max * scale);
                list.Flat(picture, pose, placed, DrawList.Whole, rim ?? glyph.Color ?? Color);
            }
        }
    }
}

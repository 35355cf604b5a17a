using Daywage.Engine.Content;
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

/// <summary>A rich text in a rectangle. It wraps, and shrinks when that is not enough.</summary>
public sealed partial class Label : Graphic
{
    /// <summary>No text shrinks below this.</summary>
    public const float SmallestSize = 18;

    private const float Unlimited = float.PositiveInfinity;

    private readonly TextLayout _layout = new();
    private TextLayout? _widthProbe;
    private TextLayout? _heightProbe;
    private string _text = "";
    private string? _key;
    private int _textsVersion = -1;
    private Color? _color;
    private float? _size;
    private bool? _bold;

    /// <summary>Exactly what was set. Setting it ends the binding to a <see cref="Key"/>.</summary>
    [NodeKey("text")]
    public string Text
    {
        get
        {
            if (_key != null && _textsVersion != LabelTexts.Version)
            {
                _textsVersion = LabelTexts.Version;
                _text = LabelTexts.Resolve(_key);
            }

            return _text;
        }
        set => (_text, _key, Revealed) = (value ?? "", null, 1);
    }

    /// <summary>Binds the text to an entry of the game's text tables, in whatever language is current.</summary>
    [NodeKey("label")]
    public string? Key
    {
        get => _key;
        set => (_key, _textsVersion) = (string.IsNullOrEmpty(value) ? null : value, -1);
    }

    /// <summary>Supplies the size, weight and colour unless they are set here.</summary>
    [NodeKey("font")]
    public FontStyle Font { get; set; } = Theme.Font("body");

    [NodeKey("fontSize")]
    public float FontSize { get => _size ?? Font.Size; set => _size = value; }

    [NodeKey("bold")]
    public bool Bold { get => _bold ?? Font.Bold; set => _bold = value; }

    [NodeKey("color")]
    public override Color Color { get => _color ?? Font.Color; set => _color = value; }

    [NodeKey("align")]
    public Align Align { get; set; } = Align.Center;

    [NodeKey("wrap")]
    public bool Wrap { get; set; } = true;

    public bool Shrinks { get; set; } = true;

    /// <summary>Off for what a player typed, whose angle brackets are not tags.</summary>
    public bool Rich { get; set; } = true;

    public float LineSpacing { get; set; } = 1;

    /// <summary>Replaces the width of the font's outline.</summary>
    [NodeKey("stroke")]
    public float? Outline { get; set; }

    public Color OutlineColor { get; set; } = Theme.Ink;

    /// <summary>Fixes the character forms, for a text that is always in one language.</summary>
    public FontRegion? Region { get; set; }

    /// <summary>The share of the characters that shows, for a typewriter.</summary>
    public float Revealed { get; set; } = 1;

    /// <summary>Whether the text sticks out of its rectangle even at its smallest.</summary>
    public bool Overflows => Text != "" && LayOut(Node.Rect.Size).Overflows;

    private TextStyle Style => new(FontSize)
    {
        Bold = Bold,
        Align = Align,
        Wrap = Wrap,
        Rich = Rich,
        LineSpacing = LineSpacing,
        Region = Region ?? Fonts.Region,
    };

    /// <summary>The name of the link under a pixel, if any.</summary>
    public string? LinkAt(Vector2 pixels)
    {
        var (area, point) = (Node.Rect.Area, Node.Rect.FromScreen(pixels));
        return LayOut(area.Size).LinkAt(new Vector2(point.X - area.X, area.Max.Y - point.Y));
    }

    /// <summary>The glyphs as they stand in a rectangle of that size.</summary>
    public TextLayout LayOut(Vector2 size) => _layout.Set(Text, Shrinks ? Style with { MinSize = SmallestSize } : Style, size);

    internal float MeasureWidth(float limit) => MathF.Ceiling((_widthProbe ??= new()).Set(Text, Style, new(limit, Unlimited)).Extent.X);

    internal float MeasureHeight(float width) => MathF.Ceiling((_heightProbe ??= new()).Set(Text, Style, new(width, Unlimited)).Extent.Y);
}

namespace Daywage.Engine.Rendering;

/// <summary>Fills an upright area with rows of drawings picked by their place: windows on a wall, stock on shelves.</summary>
public sealed class SpriteGrid : Visual
{
    public Picture[] Pictures { get; set; } = [];

    /// <summary>The lit twin of each picture, in the same order.</summary>
    public Picture[] Nights { get; set; } = [];

    /// <summary>The area, centred on the node and rising from it. It holds as many whole cells as fit.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Cell { get; set; } = Vector2.One;

    /// <summary>Scales each drawing to this height and stands it on its bottom edge; 0 keeps its size and pivot.</summary>
    public float Height { get; set; }

    /// <summary>The share of the cells that are filled.</summary>
    public float Filled { get; set; } = 1;

    /// <summary>The share of the drawings that light up at night.</summary>
    public float Lit { get; set; } = 0.65f;

    public Color Tint { get; set; } = Color.White;

    public override Bounds LocalBounds =>
        new(new Vector3(-Size.X / 2 - Cell.X, -Cell.Y, 0), new Vector3(Size.X / 2 + Cell.X, Size.Y + Cell.Y * 2, 0));

    public override void Draw(DrawList list)
    {
        list.Begin(Node.Position, WorldPass.Flat, CurrentEmission, Outline, Bias);
        DrawCells(list, Pictures, 1, Tint);
        if (LitShare > 0)
        {
            list.Begin(Node.Position, WorldPass.Flat, emission: 1, bias: Bias);
            DrawCells(list, Nights, Lit, Tint.WithAlpha(Tint.A * LitShare));
        }
    }

    private void DrawCells(DrawList list, Picture[] pictures, float share, Color tint)
    {
        var (columns, rows) = (Math.Max(1, (int)(Size.X / Cell.X + 0.01f)), (int)(Size.Y / Cell.Y + 0.01f));
        var seed = Scatter.SeedOf(Node);
        for (var cell = 0; cell < columns * rows && pictures.Length > 0; cell++)
        {
            if (Scatter.Value(seed, cell, 0) >= Filled || Scatter.Value(seed, cell, 1) >= share)
            {
                continue;
            }

            var picture = pictures[(int)(Scatter.Value(seed, cell, 2) * Pictures.Length) % pictures.Length];
            var foot = new Vector2((cell % columns + 0.5f) * Size.X / columns - Size.X / 2, cell / columns * Cell.Y);
            var size = picture.Size * (Height > 0 ? Height / picture.Size.Y : 1 / Picture.UnitsPerWorldUnit);
            var min = foot - size * (Height > 0 ? new Vector2(0.5f, 0) : picture.Pivot);
            list.Flat(picture, Node.WorldMatrix, Rect.FromCorners(min, min + size), DrawList.Whole, tint);
        }
    }
}

using Daywage.Engine.Content;
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

/// <summary>How a layout lines its children up.</summary>
public enum LayoutKind { None, Row, Column, Grid }

/// <summary>
/// Lines up a node's active children. Along a row or column a child has its own length, its share of the rest if it grows, or else
/// that of its content; across, it fills unless it has a length. A grid's cells are as large as its first child, unless set.
/// </summary>
public sealed class Layout : Component
{
    private readonly List<UiRect> _items = [];
    private readonly List<float> _lengths = [];

    [NodeKey("layout")]
    public LayoutKind Kind { get; set; }

    [NodeKey("gap")]
    public float Gap { get; set; }

    [NodeKey("padding")]
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they leave room. By default a row's in the centre, the others' at the top.</summary>
    [NodeKey("pack")]
    public Align? Pack { get; set; }

    /// <summary>A grid's number of columns; 0 takes as many as fit.</summary>
    [NodeKey("columns")]
    public int Columns { get; set; }

    /// <summary>A grid's cell, which its children are centred in.</summary>
    [NodeKey("cell")]
    public Vector2? CellSize { get; set; }

    private Align Packing => Pack ?? (Kind == LayoutKind.Row ? Align.Center : Align.Top);

    private float Gaps => Gap * Math.Max(0, _items.Count - 1);

    private Vector2 Cell => CellSize ?? FirstItemSize();

    internal float PreferredWidth()
    {
        Collect();
        float sum = Gaps, widest = 0;
        foreach (var item in _items)
        {
            var width = item.OuterWidth();
            (sum, widest) = (sum + width, Math.Max(widest, width));
        }

        return Padding.Total.X + Kind switch
        {
            LayoutKind.Column => widest,
            LayoutKind.Grid when Columns > 0 => Columns * (Cell.X + Gap) - Gap,
            _ => sum,
        };
    }

    internal float PreferredHeight(float width)
    {
        Collect();
        width -= Padding.Total.X;
        if (Kind == LayoutKind.Grid)
        {
            return Padding.Total.Y + GridSize(width).Y;
        }

        var isRow = Kind == LayoutKind.Row;
        if (isRow)
        {
            ShareOut(new Vector2(width, 0));
        }

        var height = isRow ? 0 : Gaps;
        for (var i = 0; i < _items.Count; i++)
        {
            height = isRow ? Math.Max(height, _items[i].OuterHeight(_lengths[i])) : height + _items[i].OuterHeight(width);
        }

        return Padding.Total.Y + height;
    }

    internal void Arrange(Rect area)
    {
        Collect();
        area = Padding.Shrink(area);
        if (Kind == LayoutKind.Grid)
        {
            ArrangeGrid(area);
            return;
        }

        var spare = ShareOut(area.Size);
        var along = spare * (Kind == LayoutKind.Row ? Packing.Share().X : Packing.Share().Y);
        for (var i = 0; i < _items.Count; i++)
        {
            var slot = Kind == LayoutKind.Row
                ? area with { X = area.X + along, Width = _lengths[i] }
                : area with { Y = area.Max.Y - along - _lengths[i], Height = _lengths[i] };
            _items[i].PlaceIn(slot, _items[i].Anchor == Align.Center ? Packing : _items[i].Anchor);
            along += _lengths[i] + Gap;
        }
    }

    /// <summary>Gives every child its length along the line and returns the room left over.</summary>
    private float ShareOut(Vector2 room)
    {
        var isRow = Kind == LayoutKind.Row;
        float spare = (isRow ? room.X : room.Y) - Gaps, growth = 0, yielding = 0;
        _lengths.Clear();
        foreach (var item in _items)
        {
            var length = item.Grow > 0 ? 0 : isRow ? item.OuterWidth() : item.OuterHeight(room.X);
            _lengths.Add(length);
            spare -= length;
            growth += item.Grow;
            yielding += isRow && item.Width == null ? length : 0;
        }

        // A row that is too long squeezes the children without a width of their own, so that their texts shrink.
        var squeeze = spare < 0 && yielding > 0 ? Math.Min(-spare, yielding) : 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Grow > 0)
            {
                _lengths[i] = Math.Max(0, spare) * _items[i].Grow / growth;
            }
            else if (squeeze > 0 && _items[i].Width == null)
            {
                _lengths[i] *= 1 - squeeze / yielding;
            }
        }

        return growth > 0 ? 0 : spare + squeeze;
    }

    private void ArrangeGrid(Rect area)
    {
        var (cell, columns) = (Cell, ColumnsIn(area.Width));
        var size = GridSize(area.Width);

        // A grid that is told where to pack gathers a single short row there too, where one that is not keeps its cells in columns.
        if (Pack is not null && _items.Count < columns)
        {
            size.X = _items.Count * (cell.X + Gap) - Gap;
        }

        var spare = (area.Size - size) * Packing.Share();
        for (var i = 0; i < _items.Count; i++)
        {
            var left = area.X + spare.X + i % columns * (cell.X + Gap);
            var top = area.Max.Y - spare.Y - i / columns * (cell.Y + Gap);
            _items[i].PlaceIn(new Rect(left, top - cell.Y, cell.X, cell.Y), Align.Center);
        }
    }

    private Vector2 FirstItemSize() =>
        _items.Count == 0 ? Vector2.Zero : new(_items[0].OuterWidth(), _items[0].OuterHeight(_items[0].OuterWidth()));

    private int ColumnsIn(float width) => Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap + 0.01f) / Math.Max(1, Cell.X + Gap)));

    private Vector2 GridSize(float width)
    {
        var columns = ColumnsIn(width);
        var rows = (_items.Count + columns - 1) / columns;
        return Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (Cell + new Vector2(Gap)) - new Vector2(Gap));
    }

    private void Collect()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Rect is { IsInFlow: true } item)
            {
                _items.Add(item);
            }
        }
    }
}

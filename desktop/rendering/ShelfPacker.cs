namespace Daywage.Desktop.Rendering;

/// <summary>Hands out rectangles of a square page in rows of similar height.</summary>
internal sealed class ShelfPacker(int size)
{
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height <= shelf.Height && shelf.Height <= height * 3 / 2 + 8 && shelf.Used + width <= size)
            {
                (x, y) = (shelf.Used, shelf.Y);
                _shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }

        var rounded = (height + 7) / 8 * 8;
        (x, y) = (0, _top);
        if (_top + rounded > size || width > size)
        {
            return false;
        }

        _shelves.Add((_top, rounded, width));
        _top += rounded;
        return true;
    }
}

namespace Daywage.Desktop.Rendering;

/// <summary>
/// Hands out rectangles of a square page in rows of similar height, and takes them back, so that a page whose
/// pictures come and go does not fill up with ones nobody draws any more.
/// </summary>
internal sealed class ShelfPacker(int size)
{
    private const int Step = 8;

    /// <summary>Rows from the bottom up, touching; each keeps its free runs in order from the left.</summary>
    private readonly List<Shelf> _shelves = [];

    public bool IsEmpty => _shelves.Count == 0;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width > size || height > size)
        {
            return false;
        }

        foreach (var shelf in _shelves)
        {
            if (!shelf.IsEmpty && height <= shelf.Height && shelf.Height <= height * 3 / 2 + Step && shelf.TryTake(width, out x))
            {
                y = shelf.Y;
                return true;
            }
        }

        var rounded = (height + Step - 1) / Step * Step;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.IsEmpty && shelf.Height >= rounded)
            {
                // An emptied row that is taller than needed gives up what is left above, for rows of other heights.
                if (shelf.Height - rounded >= Step)
                {
                    _shelves.Insert(i + 1, new Shelf(shelf.Y + rounded, shelf.Height - rounded, size));
                    shelf.Height = rounded;
                }

                shelf.TryTake(width, out x);
                y = shelf.Y;
                return true;
            }
        }

        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
        if (top + rounded > size)
        {
            return false;
        }

        Shelf added = new(top, rounded, size);
        _shelves.Add(added);
        added.TryTake(width, out x);
        y = top;
        return true;
    }

    /// <summary>Takes back a rectangle that <see cref="TryPlace"/> gave out.</summary>
    public void Free(int x, int y, int width)
    {
        var index = _shelves.FindIndex(shelf => shelf.Y == y);
        if (index < 0)
        {
            throw new ArgumentException($"no row starts at {y}", nameof(y));
        }

        var shelf = _shelves[index];
        shelf.Give(x, width);
        if (!shelf.IsEmpty)
        {
            return;
        }

        // Neighbouring empty rows become one, so that a taller picture fits there again.
        if (index + 1 < _shelves.Count && _shelves[index + 1].IsEmpty)
        {
            shelf.Height += _shelves[index + 1].Height;
            _shelves.RemoveAt(index + 1);
        }

        if (index > 0 && _shelves[index - 1].IsEmpty)
        {
            _shelves[index - 1].Height += shelf.Height;
            _shelves.RemoveAt(index);
        }

        if (_shelves[^1].IsEmpty)
        {
            _shelves.RemoveAt(_shelves.Count - 1);
        }
    }

    private sealed class Shelf(int y, int height, int length)
    {
        private readonly List<(int X, int Width)> _free = [(0, length)];

        public int Y { get; } = y;

        public int Height { get; set; } = height;

        public bool IsEmpty => _free is [(0, var whole)] && whole == length;

        public bool TryTake(int width, out int x)
        {
            for (var i = 0; i < _free.Count; i++)
            {
                var run = _free[i];
                if (run.Width >= width)
                {
                    x = run.X;
                    if (run.Width == width)
                    {
                        _free.RemoveAt(i);
                    }
                    else
                    {
                        _free[i] = (run.X + width, run.Width - width);
                    }

                    return true;
                }
            }

            x = 0;
            return false;
        }

        public void Give(int x, int width)
        {
            var i = 0;
            while (i < _free.Count && _free[i].X < x)
            {
                i++;
            }

            if (i > 0 && _free[i - 1].X + _free[i - 1].Width > x || i < _free.Count && x + width > _free[i].X)
            {
                throw new ArgumentException($"the run at {x} is already free", nameof(x));
            }

            var (start, end) = (x, x + width);
            if (i < _free.Count && _free[i].X == end)
            {
                end += _free[i].Width;
                _free.RemoveAt(i);
            }

            if (i > 0 && _free[i - 1].X + _free[i - 1].Width == start)
            {
                start = _free[i - 1].X;
                _free[--i] = (start, end - start);
            }
            else
            {
                _free.Insert(i, (start, end - start));
            }
        }
    }
}

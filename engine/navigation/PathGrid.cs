namespace Daywage.Engine.Navigation;

/// <summary>A floor seen from above as open and blocked cells: A* over eight neighbours, then pulled straight.</summary>
internal sealed class PathGrid
{
    private const float CellSize = 0.5f;

    // Searches run one at a time on the main thread, so they share their working memory.
    private static readonly PriorityQueue<int, float> Open = new();
    private static readonly List<Vector2> Trail = [], Corners = [];

    private readonly Vector2 _origin;
    private readonly int _width, _height;

    /// <summary>0 for a blocked cell, else the number of its connected region. A blocked border spares the bounds checks.</summary>
    private readonly int[] _region;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;

    // While a way round somebody is sought: the disc kept off, and the start, near which it does not count.
    private Vector2 _disc, _discStart;
    private float _discRadius;

    public PathGrid(Vector2 min, Vector2 max, Func<Vector2, bool> isFree)
    {
        _origin = min - new Vector2(CellSize);
        (_width, _height) = ((int)MathF.Ceiling((max.X - min.X) / CellSize) + 2, (int)MathF.Ceiling((max.Y - min.Y) / CellSize) + 2);
        (_region, _cost, _cameFrom) = (new int[_width * _height], new float[_width * _height], new int[_width * _height]);
        for (var cell = 0; cell < _region.Length; cell++)
        {
            _region[cell] = CellAt(CenterOf(cell)) == cell && isFree(CenterOf(cell)) ? -1 : 0;
        }

        for (int cell = 0, regions = 0; cell < _region.Length; cell++)
        {
            if (_region[cell] < 0)
            {
                Flood(cell, ++regions);
            }
        }
    }

    public bool IsOpen(Vector2 point) => _region[CellAt(point)] != 0;

    public bool AreConnected(Vector2 one, Vector2 other) => _region[CellAt(one)] == _region[CellAt(other)];

    /// <summary>The nearest open cell, of those connected to <paramref name="reachableFrom"/> when that is given.</summary>
    public Vector2 NearestOpen(Vector2 point, Vector2? reachableFrom)
    {
        var wanted = reachableFrom is { } from ? _region[CellAt(from)] : 0;
        var (nearest, least) = (reachableFrom ?? point, float.MaxValue);
        var (column, row) = (CellAt(point) % _width, CellAt(point) / _width);
        for (var reach = 4; least > reach / 4 * CellSize && reach / 4 < _width + _height; reach *= 4)
        {
            for (var y = Math.Max(0, row - reach); y < Math.Min(_height, row + reach + 1); y++)
            {
                for (var cell = y * _width + Math.Max(0, column - reach); cell < y * _width + Math.Min(_width, column + reach + 1); cell++)
                {
                    if (_region[cell] != 0 && (wanted == 0 || _region[cell] == wanted) && Vector2.Distance(CenterOf(cell), point) < least)
                    {
                        (nearest, least) = (CenterOf(cell), Vector2.Distance(CenterOf(cell), point));
                    }
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// The corners after the start of a way that keeps off a disc, the goal last; null when there is none. The disc is the body
    /// of one who stands in the way: the cells about the start itself stay open, since the walker stands at its edge.
    /// </summary>
    public List<Vector2>? FindPathAround(Vector2 start, Vector2 goal, Vector2 disc, float radius)
    {
        (_disc, _discRadius, _discStart) = (disc, radius, start);
        try
        {
            return Sees(start, goal) || Search(CellAt(goal), CellAt(start)) ? FindPath(start, goal) : null;
        }
        finally
        {
            _discRadius = 0;
        }
    }

    /// <summary>The corners after the start, the goal last. The list is reused by the next search.</summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 goal)
    {
        Corners.Clear();
        if (!Sees(start, goal) && Search(CellAt(goal), CellAt(start)))
        {
            Trail.Clear();
            for (var cell = CellAt(start); cell != CellAt(goal); cell = _cameFrom[cell])
            {
                Trail.Add(CenterOf(cell));
            }

            Trail.Add(goal);
            for (var i = 1; i < Trail.Count; i++)
            {
                if (!Sees(Corners.Count > 0 ? Corners[^1] : start, Trail[i]))
                {
                    Corners.Add(Trail[i - 1]);
                }
            }
        }

        Corners.Add(goal);
        return Corners;
    }

    private bool IsPassable(Vector2 point) =>
        IsOpen(point) && (_discRadius <= 0 || Vector2.Distance(point, _disc) >= _discRadius || Vector2.Distance(point, _discStart) < CellSize);

    private int CellAt(Vector2 point)
    {
        var cells = (point - _origin) / CellSize;
        return Math.Clamp((int)cells.Y, 1, _height - 2) * _width + Math.Clamp((int)cells.X, 1, _width - 2);
    }

    private Vector2 CenterOf(int cell) => _origin + new Vector2(cell % _width + 0.5f, cell / _width + 0.5f) * CellSize;

    /// <summary>Whether a straight way between two points runs over open cells only.</summary>
    public bool Sees(Vector2 from, Vector2 to)
    {
        var samples = (int)(Vector2.Distance(from, to) / (CellSize / 2)) + 1;
        for (var i = 1; i < samples; i++)
        {
            if (!IsPassable(from + (to - from) * i / samples))
            {
                return false;
            }
        }

        return true;
    }

    private void Flood(int first, int region)
    {
        Stack<int> open = new([first]);
        while (open.TryPop(out var cell))
        {
            if (_region[cell] < 0)
            {
                _region[cell] = region;
                open.Push(cell - 1);
                open.Push(cell + 1);
                open.Push(cell - _width);
                open.Push(cell + _width);
            }
        }
    }

    private bool Search(int from, int to)
    {
        // Overestimating the rest a little keeps long open streets from being searched cell by cell.
        const float Greed = 1.3f;
        Array.Fill(_cost, float.MaxValue);
        Open.Clear();
        Open.Enqueue(from, _cost[from] = 0);
        while (Open.TryDequeue(out var cell, out _) && cell != to)
        {
            for (var direction = 0; direction < 9; direction++)
            {
                var (across, along) = (direction % 3 - 1, (direction / 3 - 1) * _width);
                var next = cell + across + along;
                var cost = _cost[cell] + (across != 0 && along != 0 ? MathF.Sqrt(2) : 1) * CellSize;
                if (_region[next] != 0 && _region[cell + across] != 0 && _region[cell + along] != 0 && _cost[next] == float.MaxValue
                    && IsPassable(CenterOf(next)))
                {
                    (_cost[next], _cameFrom[next]) = (cost, cell);
                    Open.Enqueue(next, cost + Greed * Vector2.Distance(CenterOf(next), CenterOf(to)));
                }
            }
        }

        return _cost[to] < float.MaxValue;
    }
}

namespace Daywage.Game;

/// <summary>A shared bath, entered from its left side or its front.</summary>
public sealed class BathingPool : Component
{
    private const float HalfWidth = 1.8f;
    private const float HalfDepth = 3.5f;
    private const float BatherHeight = 0.4f;
    private const float SideStep = 6;
    private const float FrontStep = 5;
    private const int SpotDraws = 12;

    /// <summary>How many bathers it holds.</summary>
    public int maxCount = 3;

    /// <summary>The bathers in it now.</summary>
    private int _atCount;

    /// <summary>The pool's own point on its floor.</summary>
    private Vector3 _groundPos;

    /// <summary>Someone bathes in it.</summary>
    public bool Held => _atCount > 0;

    public bool IsCanUse() => _atCount < maxCount;

    public void OnAdd() => _atCount++;

    // A reset may have emptied the pool under a bather.
    public void OnReduce() => _atCount = Math.Max(0, _atCount - 1);

    public void OnReset() => _atCount = 0;

    /// <summary>A random place in the water clear of those bathing, and the place on the floor from which to get in.</summary>
    public Vector3 OnGetSomePos(out Vector3 enterPos)
    {
        var spot = ClearSpot(DrawSpot, Bathers());
        enterPos = _groundPos + (IsNearerTheSide(spot)
            ? new Vector3(-SideStep, 0, Rand.Range(-HalfDepth, HalfDepth))
            : new Vector3(Rand.Range(-HalfWidth, HalfWidth), 0, -FrontStep));
        return spot;
    }

    /// <summary>
    /// The first spot drawn that keeps clear of every bather, so that no two lie in one place; should the water be that full,
    /// the last of a dozen draws.
    /// </summary>
    public static Vector3 ClearSpot(Func<Vector3> draw, IReadOnlyList<Vector3> bathers)
    {
        var spot = draw();
        for (var tries = 1; tries < SpotDraws && !bathers.All(bather => IsApart(spot, bather)); tries++)
        {
            spot = draw();
        }

        return spot;
    }

    // Lying figures are wider than they are deep: 2 across the pool, 1.2 along it.
    private static bool IsApart(Vector3 spot, Vector3 bather) =>
        Math.Pow((spot.X - bather.X) / 2, 2) + Math.Pow((spot.Z - bather.Z) / 1.2, 2) >= 1;

    private Vector3 DrawSpot() =>
        _groundPos + new Vector3(Rand.Range(-HalfWidth, HalfWidth), BatherHeight, Rand.Range(-HalfDepth, HalfDepth));

    private List<Vector3> Bathers()
    {
        List<Vector3> inWater = [];
        foreach (var one in PeopleManager.Instance.All.Append<People>(PlayerManager.Instance.myPlayer))
        {
            var offset = one.myPos - _groundPos;
            if (one.Node.ActiveInTree && offset.Y > BatherHeight / 2 && Math.Abs(offset.X) <= HalfWidth + 0.1f && Math.Abs(offset.Z) <= HalfDepth + 0.1f)
            {
                inWater.Add(one.myPos);
            }
        }

        return inWater;
    }

    public Vector3 OnGetExitPos(Vector3 atPos) => ExitPos(_groundPos, atPos);

    /// <summary>
    /// Out on the side it would be entered from, on the line of that side's entry points: a step measured from the bather
    /// left one who sat near the far rim standing on the near one, or still in the water.
    /// </summary>
    public static Vector3 ExitPos(Vector3 ground, Vector3 atPos) => IsNearerTheSide(ground, atPos)
        ? new Vector3(ground.X - SideStep, ground.Y, atPos.Z)
        : new Vector3(atPos.X, ground.Y, ground.Z - FrontStep);

    protected override void OnCreated() => _groundPos = Node.Child("groundPos").Position;

    private bool IsNearerTheSide(Vector3 spot) => IsNearerTheSide(_groundPos, spot);

    private static bool IsNearerTheSide(Vector3 ground, Vector3 spot) => 2 * (spot.X - ground.X) < spot.Z - ground.Z;
}

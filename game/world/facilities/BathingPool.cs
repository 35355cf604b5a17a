namespace Daywage.Game;

/// <summary>A shared bath, entered from its left side or its front.</summary>
public sealed class BathingPool : Component
{
    private const float HalfWidth = 1.8f;
    private const float HalfDepth = 3.5f;
    private const float BatherHeight = 0.4f;
    private const float SideStep = 6;
    private const float FrontStep = 5;

    public int maxCount = 3;

    private Vector3 _groundPos;

    /// <summary>The bathers in it now.</summary>
    public int atCount { get; private set; }

    public bool IsCanUse() => atCount < maxCount;

    public void OnAdd() => atCount++;

    // A reset may have emptied the pool under a bather.
    public void OnReduce() => atCount = Math.Max(0, atCount - 1);

    public void OnReset() => atCount = 0;

    /// <summary>A random place in the water, and the place on the floor from which to get in.</summary>
    public Vector3 OnGetSomePos(out Vector3 enterPos)
    {
        var spot = _groundPos + new Vector3(Rand.Range(-HalfWidth, HalfWidth), BatherHeight, Rand.Range(-HalfDepth, HalfDepth));
        enterPos = _groundPos + (IsNearerTheSide(spot)
            ? new Vector3(-SideStep, 0, Rand.Range(-HalfDepth, HalfDepth))
            : new Vector3(Rand.Range(-HalfWidth, HalfWidth), 0, -FrontStep));
        return spot;
    }

    public Vector3 OnGetExitPos(Vector3 atPos) =>
        atPos with { Y = _groundPos.Y } - (IsNearerTheSide(atPos) ? Vector3.UnitX * SideStep : Vector3.UnitZ * FrontStep);

    protected override void OnCreated() => _groundPos = Node.Child("groundPos").Position;

    private bool IsNearerTheSide(Vector3 spot) => 2 * (spot.X - _groundPos.X) < spot.Z - _groundPos.Z;
}

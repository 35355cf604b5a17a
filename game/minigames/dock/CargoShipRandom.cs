namespace Daywage.Game;

/// <summary>Rocks the cargo ship gently on the swell, for as long as it exists.</summary>
public sealed class CargoShipRandom : Component
{
    private const float MostDegrees = 0.5f;
    private const float Seconds = 5;

    protected override void OnStarted() => Rock();

    private void Rock()
    {
        var angles = new Vector3(Swing(), Swing(), Swing());
        Node.RotateLocalTo(angles, Seconds).WithEase(Ease.Linear).WithLoops(2, LoopKind.Yoyo).OnComplete(Rock);

        static float Swing() => Rand.Cosmetic.NextSingle() * 2 * MostDegrees - MostDegrees;
    }
}

namespace Daywage.Game;

/// <summary>A swing door on its own node, open while anyone stands in a separate trigger.</summary>
public sealed class DoorColliderByTween : Component
{
    private const float SwingSeconds = 0.5f;

    public Node doorCollide = null!;
    public Vector3 openAngle;
    public Vector3 closeAngle;

    private int _insideCount;

    protected override void OnStarted()
    {
        var relay = doorCollide.Add<Collide>();
        relay.EnterCallback = other => SwingIf(other.IsWalker() && ++_insideCount == 1, openAngle);
        relay.ExitCallback = other => SwingIf(other.IsWalker() && --_insideCount == 0, closeAngle);
    }

    private void SwingIf(bool condition, Vector3 angles)
    {
        if (condition)
        {
            Node.RotateLocalTo(angles, SwingSeconds).WithEase(Ease.OutBack);
        }
    }
}

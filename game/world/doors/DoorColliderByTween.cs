namespace Daywage.Game;

/// <summary>A swing door on its own node, open while anyone stands in a separate trigger.</summary>
public sealed class DoorColliderByTween : Component
{
    private const float SwingSeconds = 0.5f;

    /// <summary>The node that holds the trigger.</summary>
    public Node doorCollide = null!;

    private Collide _myCollide = null!;

    public Vector3 openAngle;
    public Vector3 closeAngle;

    /// <summary>Walkers in the trigger.</summary>
    private int _insideCount;

    private bool _isOpen;

    protected override void OnStarted()
    {
        _myCollide = doorCollide.Add<Collide>();
        _myCollide.EnterCallback = OnEnter;
        _myCollide.ExitCallback = OnExit;
    }

    private void OnEnter(Collider other)
    {
        if (!other.IsWalker())
        {
            return;
        }

        _insideCount++;
        if (!_isOpen)
        {
            _isOpen = true;
            Swing(openAngle);
        }
    }

    private void OnExit(Collider other)
    {
        if (other.IsWalker() && _insideCount-- == 1)
        {
            _isOpen = false;
            Swing(closeAngle);
        }
    }

    private void Swing(Vector3 angles) => Node.RotateLocalTo(angles, SwingSeconds).WithEase(Ease.OutBack);
}

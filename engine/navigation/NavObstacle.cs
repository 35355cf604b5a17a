namespace Daywage.Engine.Navigation;

/// <summary>Someone whom walking agents step around.</summary>
public abstract class CrowdMember : Component
{
    /// <summary>The width of a body: no two members of a crowd stand nearer than this, middle to middle.</summary>
    public const float Body = 1;

    /// <summary>
    /// One who sits: walkers passing by keep a body's width from him where the way leaves them room, but nothing is held up by
    /// him, so that the seats beside his and the way past the seat's front stay open.
    /// </summary>
    public bool Seated { get; set; }

    private protected Floor? CurrentFloor { get; private set; }

    protected override void OnDisabled() => Join(null);

    private protected void Join(Floor? floor)
    {
        if (floor != CurrentFloor)
        {
            CurrentFloor?.Crowd.Remove(this);
            CurrentFloor = floor;
            floor?.Crowd.Add(this);
        }
    }
}

/// <summary>A member of the crowd that is not moved by an agent, such as the player.</summary>
public sealed class NavObstacle : CrowdMember
{
    private Vector3 _lastPosition;

    /// <summary>Whether it moved since the step before, as the player does while he walks by the keys.</summary>
    public bool Moving { get; private set; }

    /// <summary>
    /// One the camera follows, as the player. The picture squeezes depth: anybody passing before him on a street's floor is
    /// drawn over him, so that walkers go round behind him while he stands, where the floor leaves room.
    /// </summary>
    public bool KeptWhole { get; set; }

    protected override void FixedStep()
    {
        (Moving, _lastPosition) = (Node.Position != _lastPosition, Node.Position);
        Join(Floors.At(Node.Position));
    }
}

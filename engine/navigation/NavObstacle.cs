namespace Daywage.Engine.Navigation;

/// <summary>Someone whom walking agents step around.</summary>
public abstract class CrowdMember : Component
{
    /// <summary>The width of a body: no two members of a crowd stand nearer than this, middle to middle.</summary>
    public const float Body = 1;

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
    protected override void FixedStep() => Join(Floors.At(Node.Position));
}

namespace Daywage.Game;

/// <summary>A bed for one.</summary>
public class Bed : Component
{
    /// <summary>The sleeper is mirrored.</summary>
    public bool isRight;
    public bool busy;

    /// <summary>Passers-by leave it free while the tutorial runs.</summary>
    public bool OnlyUseByGuide;

    private Node _targetPos = null!;
    private Node _sleepPos = null!;

    /// <summary>Where a sleeper stands before and after.</summary>
    public Vector3 OnGetTargetPos() => _targetPos.Position;

    public Vector3 OnGetSleepPos(out bool isRight)
    {
        isRight = this.isRight;
        return _sleepPos.Position;
    }

    public virtual void OnResetState() => busy = false;

    protected override void OnCreated() => (_targetPos, _sleepPos) = (Node.Child("targetPos"), Node.Child("sleepPos"));
}

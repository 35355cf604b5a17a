namespace Daywage.Game;

/// <summary>A bed for one.</summary>
public class Bed : Component
{
    /// <summary>Where a sleeper walks to, and is put back when he wakes.</summary>
    private Vector3 _targetPos;

    /// <summary>Where the sleeper lies.</summary>
    private Vector3 _sleepPos;

    /// <summary>The sleeper is mirrored.</summary>
    public bool isRight;
    public bool busy;

    /// <summary>Passers-by leave it free while the tutorial runs.</summary>
    public bool OnlyUseByGuide;

    public Vector3 OnGetTargetPos() => _targetPos;

    public Vector3 OnGetSleepPos(out bool isRight)
    {
        isRight = this.isRight;
        return _sleepPos;
    }

    public virtual void OnResetState() => busy = false;

    protected override void OnCreated() => (_targetPos, _sleepPos) = (Node.Child("targetPos").Position, Node.Child("sleepPos").Position);
}

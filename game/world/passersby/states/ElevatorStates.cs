namespace Daywage.Game;

/// <summary>Queues at one of the scene's lifts, which moves it on when there is room.</summary>
public abstract class PasserbyWaitElevator(Passersby owner) : PassersbyErrand(owner)
{
    protected override bool ByEscalator => false;

    public override void OnEnter()
    {
        stateOwner.targetElevator = stateOwner.Scene.OnGetRandomElevator()!;
        GoTo(stateOwner.targetElevator.waitArea.OnRandomPos());
    }
}

/// <summary>Waits for a lift going up.</summary>
public sealed class PasserbyWaitUpElevator(Passersby owner) : PasserbyWaitElevator(owner)
{
    protected override void OnArrived() => stateOwner.targetElevator!.OnAddUpPasserby(stateOwner);
}

/// <summary>Waits for a lift going down.</summary>
public sealed class PasserbyWaitDownElevator(Passersby owner) : PasserbyWaitElevator(owner)
{
    protected override void OnArrived() => stateOwner.targetElevator!.OnAddDownPasserby(stateOwner);
}

/// <summary>Steps into the lift and rides it, until the lift lets it out.</summary>
public sealed class PasserbyGoElevator(Passersby owner) : PassersbyErrand(owner)
{
    protected override float Within => 0.8f;
    protected override Avoidance Care => Avoidance.High;
    protected override bool ByEscalator => false;

    public override void OnEnter() => GoTo(stateOwner.targetElevator!.elevatorArea.OnRandomPos());

    protected override void OnArrived() { }
}

/// <summary>Ends a ride in the lift.</summary>
public sealed class PassersbyOutElevator(Passersby owner) : PassersbyActivity(owner)
{
    public override void OnEnter() => stateOwner.OnOutElevator();
}

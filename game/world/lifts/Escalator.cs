namespace Daywage.Game;

/// <summary>The boarding end of an escalator between two levels of one scene.</summary>
public sealed class Escalator : Component
{
    private const float SecondsPerUnit = 0.3f;

    /// <summary>"上楼" for up, "下楼" for down.</summary>
    public string upDown = "";

    /// <summary>Where it sets people down, relative to itself.</summary>
    public Vector3 targetPosView;

    /// <summary>
    /// How far, in units along the floor, the place it sets people down lies past the top of its flight: an escalator that
    /// comes up through a stairwell puts them down clear of the stairwell's rail.
    /// </summary>
    public float stepOff;

    public Vector3 targetPos => Pos() + targetPosView;

    public Vector3 Pos() => Node.Position;

    /// <summary>Up or down the flight at its own slope, then along the floor to where it sets the rider down.</summary>
    public Tween Carry(People rider)
    {
        var along = new Vector3(targetPosView.X, 0, targetPosView.Z);
        var offFlight = along.Length() > stepOff && stepOff > 0 ? Vector3.Normalize(along) * stepOff : Vector3.Zero;
        var flightEnd = targetPos - offFlight;
        var ride = Tween.Sequence()
            .Append(rider.Node.MoveTo(flightEnd, (targetPosView - offFlight).Length() * SecondsPerUnit).WithEase(Ease.Linear));
        if (offFlight != Vector3.Zero)
        {
            ride.Append(rider.Node.MoveTo(targetPos, offFlight.Length() * SecondsPerUnit).WithEase(Ease.Linear));
        }

        return ride.For(rider.Node);
    }
}

/// <summary>Keeps an escalator's steps running.</summary>
public sealed class EscalatorOffset : Component
{
    private const float LoopSeconds = 8;

    public bool isDown;

    protected override void OnStarted()
    {
        var steps = Node.Require<Solid>();
        Tween.Value(0, isDown ? -1 : 1, LoopSeconds, value => steps.TextureOffset = new Vector2(0, value))
            .WithEase(Ease.Linear)
            .WithLoops(-1)
            .For(Node);
    }
}

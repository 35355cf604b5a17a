namespace Daywage.Game;

/// <summary>The boarding end of an escalator between two levels of one scene.</summary>
public sealed class Escalator : Component
{
    private const float SecondsPerUnit = 0.3f;

    /// <summary>"上楼" for up, "下楼" for down.</summary>
    public string upDown = "";

    /// <summary>Where it sets people down, relative to itself: the top or foot of its flight, which runs straight there.</summary>
    public Vector3 targetPosView;

    public Vector3 targetPos => Pos() + targetPosView;

    public Vector3 Pos() => Node.Position;

    /// <summary>
    /// Straight to where it sets the rider down, at 0.3 s per unit of its own length from wherever the rider stepped on.
    /// </summary>
    public Tween Carry(People rider) =>
        rider.Node.MoveTo(targetPos, targetPosView.Length() * SecondsPerUnit).WithEase(Ease.Linear);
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

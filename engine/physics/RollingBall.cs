namespace Daywage.Engine.Physics;

/// <summary>A ball that a <see cref="BallTable"/> above it rolls. Its size is that of the sphere collider on its node.</summary>
public sealed class RollingBall : Component
{
    public float Mass { get; set; } = 1;

    /// <summary>Across the table; the ball keeps its height.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Only for the look of the roll; the table neither reads nor changes it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Zero while the ball is off the table.</summary>
    public float Speed => IsRunning ? Velocity.Length() : 0;

    public float Radius => Node.Get<SphereCollider>()?.Shape.Radius ?? 0.5f;

    /// <summary>This ball has just met another; both have already bounced.</summary>
    public event Action<RollingBall>? Struck;

    /// <summary>Gives the ball a push: its speed changes by the impulse over its mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse with { Y = 0 } / Mass;

    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    internal void OnStruck(RollingBall other) => Struck?.Invoke(other);

    protected override void OnDisabled() => Stop();
}

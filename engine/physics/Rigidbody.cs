using Daywage.Engine.Content;

namespace Daywage.Engine.Physics;

/// <summary>
/// A node moved by a velocity at every fixed step of scaled time, falling when it has gravity and slowing by its damping. With a
/// <see cref="CharacterMover"/> on the same node it goes by that, so it slides along solids and keeps to its floor.
/// </summary>
public sealed class Rigidbody : Component
{
    public const float EarthGravity = 9.81f;

    private const float AtRest = 0.05f;

    private CharacterMover? _mover;

    /// <summary>World units a second.</summary>
    [Primary]
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; }

    public float Gravity { get; set; } = EarthGravity;

    /// <summary>The share of its speed that it loses in a second, as a rate: 0 keeps it, 5 stops it within about a second.</summary>
    public float Damping { get; set; }

    /// <summary>Holds it still; its velocity is kept.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Where it will be after a step of that length, and the velocity it will have then, on open ground.</summary>
    public static (Vector3 Position, Vector3 Velocity) Advance(Vector3 position, Vector3 velocity, float gravity, float damping, float seconds)
    {
        velocity = (velocity - new Vector3(0, gravity * seconds, 0)) * MathF.Exp(-damping * seconds);
        return (position + velocity * seconds, velocity);
    }

    private static float Blocked(float wanted, float moved) => Math.Abs(moved) < Math.Abs(wanted) / 2 ? moved : wanted;

    protected override void OnCreated() => _mover = Node.Get<CharacterMover>();

    protected override void FixedStep()
    {
        if (IsKinematic)
        {
            return;
        }

        float seconds = Time.FixedDelta;
        var (position, velocity) = Advance(Node.Position, Velocity, UseGravity ? Gravity : 0, Damping, seconds);
        if (_mover is { IsRunning: true })
        {
            // What a solid or the floor's edge took away is lost; the rest is kept, as positions far out are too coarse to measure it by.
            _mover.Move(velocity, seconds);
            var moved = _mover.Velocity;
            velocity = new Vector3(Blocked(velocity.X, moved.X), velocity.Y, Blocked(velocity.Z, moved.Z));
            Velocity = velocity.Length() < AtRest ? Vector3.Zero : velocity;
        }
        else
        {
            (Node.Position, Velocity) = (position, velocity);
        }

        if (AngularVelocity != Vector3.Zero)
        {
            Node.LocalEuler += AngularVelocity * seconds;
        }
    }
}

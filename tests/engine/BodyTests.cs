/*
 * Checks falling, damping, trigger contacts and collider shapes by running engine time over a
 * small scene. xUnit makes a new instance for each test, so the constructor builds a new quay each
 * time. Relay lets a test listen to a trigger without a component of its own.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;

namespace Daywage.Tests;

public sealed class BodyTests : EngineTest
{
    private readonly Node _quay;

    public BodyTests() => _quay = Templates.Build("""
        at: [14000, 0, 0]
        WalkArea: [20, 6]
        children:
          - { name: Catcher, at: [0, 3, 0], BoxCollider: { size: [2, 1, 2], isTrigger: true } }
          - { name: Parcel, at: [0, 40, 0], Rigidbody: { useGravity: true }, BoxCollider: { size: 1, isBody: true } }
          - { name: Loader, at: [-6, 0, 0], CharacterMover: {}, Rigidbody: { damping: 4 } }
        """);

    [Fact]
    public void AFallingBodyDropsAsGravitySaysAndSetsATriggerOffOnceOnTheWay()
    {
        var catches = 0;
        _quay.Child("Catcher").Add<Relay>().Entered = _ => catches++;
        Seconds(2);
        // The fall is g · t² / 2 with t = 2. The tolerance leaves room for a fall that is added up
        // in steps.
        Assert.Equal(40 - Rigidbody.EarthGravity * 2 * 2 / 2, _quay.Child("Parcel").LocalPosition.Y, 0.6f);
        Seconds(1);
        Assert.True(_quay.Child("Parcel").LocalPosition.Y < 0);
        // The parcel has passed right through the catcher, and its stay inside counted as one
        // entry.
        Assert.Equal(1, catches);
    }

    /// <summary>
    /// The column runs from 0 to 4, with round ends centred at 0.5 and 3.5. At height 0.3 and 0.4
    /// across, the distance to the lower centre is about 0.45, within the joint radius of 0.6; at
    /// 4.3 and 0.2 it is about 0.82, which misses.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f, true)]
    [InlineData(3.7f, 0.4f, true)]
    [InlineData(2f, 0.6f, true)]
    [InlineData(4.3f, 0.2f, false)]
    [InlineData(2f, 1.2f, false)]
    public void ACapsuleReachesAlongItsWholeColumn(float height, float across, bool meets)
    {
        var capsule = Templates.Build("{ at: [15000, 0, 0], CapsuleCollider: { height: 4, radius: 0.5, center: [0, 2, 0], isTrigger: true } }");
        var ball = Templates.Build($"{{ at: [{15000 + across}, {height}, 0], SphereCollider: {{ radius: 0.1, isBody: true }} }}");
        Assert.Equal(meets, capsule.Require<CapsuleCollider>().Shape.Overlaps(ball.Require<SphereCollider>().Shape));
        // A ray has no thickness, so it meets the capsule only within 0.5, not at 0.6. Where both
        // lie in its way, the capsule's surface comes before the small ball's.
        Assert.Equal(meets && across < 0.5f, Colliders.Raycast(new(15000 + across, height, -5), Vector3.UnitZ)?.Collider is CapsuleCollider);
    }

    [Fact]
    public void ADampedMoverCoastsToAStopAndTheFloorsEdgeHoldsIt()
    {
        var (loader, body) = (_quay.Child("Loader"), _quay.Child<Rigidbody>("Loader"));
        body.Velocity = new Vector3(10, 0, 0);
        Seconds(0.5f);
        // The loader starts at -6. Speed 10 with damping 4 coasts 10 / 4 = 2.5 in all, about 2.2
        // of it in the first half second.
        float coasted = loader.LocalPosition.X + 6;
        Assert.InRange(coasted, 1.5f, 3.5f);
        Seconds(3);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");

        body.Velocity = new Vector3(0, 0, -40);
        Seconds(2);
        // Unhindered it would coast about 10 units, but the area is 6 deep and ends at -3.
        Assert.True(loader.LocalPosition.Z > -3.01f, $"left the quay at {loader.LocalPosition}");
    }

    [Fact]
    public void AtTimeScaleZeroNothingMoves()
    {
        Time.Scale = 0;
        Seconds(1);
        Assert.Equal(40, _quay.Child("Parcel").LocalPosition.Y);
        // The scale is static and outlasts the scene, so it is set back.
        Time.Scale = 1;
    }

    private sealed class Relay : Component, ITriggerListener
    {
        public Action<Collider>? Entered { get; set; }

        public void OnTriggerEnter(Collider other) => Entered?.Invoke(other);
    }
}

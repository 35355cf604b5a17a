using Daywage.Engine.Content;
using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;

namespace Daywage.Tests;

public sealed class WalkingTests : EngineTest
{
    private readonly Node _room;

    public WalkingTests() => _room = Templates.Build("""
        at: [13000, 0, 0]
        WalkArea: [20, 10]
        children:
          - { name: Wall, at: [0, 2, -2], BoxCollider: [1, 4, 8] }
          - { name: Mat, at: [6, 1, 0], BoxCollider: { size: 2, isTrigger: true }, BoxCollider.2: { size: 1, isTrigger: true } }
          - { name: Walker, at: [-6, 0, 0], CharacterMover: {}, NavAgent: 6 }
        """);

    private Node Walker => _room.Child("Walker");

    [Theory]
    [InlineData(6, 0, 6, 0)]
    [InlineData(0.3f, -3, 1.25f, -3)]
    [InlineData(40, 1, 9.75f, 1)]
    public void AnAgentGoesRoundSolidsToTheNearestReachablePlace(float x, float z, float endX, float endZ)
    {
        var (agent, wall) = (Walker.Require<NavAgent>(), _room.Child<BoxCollider>("Wall"));
        agent.SetDestination(_room.ToWorld(new(x, 0, z)));
        for (var frame = 0; frame < 400; frame++)
        {
            Frames();
            Assert.Null(wall.Shape.PushOut(Walker.Position.XZ, 0.1f));
        }

        Assert.True(Vector2.Distance(new(endX, endZ), Walker.LocalPosition.XZ) < 0.4f, $"ended at {Walker.LocalPosition}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AMoverSlidesAlongAWallAndStaysOnItsFloor()
    {
        Walker.Require<CharacterMover>().Move(new(10, 0, -4), seconds: 3);
        Assert.True(Vector2.Distance(new(-1, -5), Walker.LocalPosition.XZ) < 0.05f, $"ended at {Walker.LocalPosition}");
    }

    [Fact]
    public void PlacingAndDestroyingRaiseOneEnterAndOneExitAtTheFixedStep()
    {
        var counter = _room.Child("Mat").Add<Counter>();
        Walker.LocalPosition = new(6, 0, 0);
        Assert.Equal((0, 0), counter.Seen);
        Seconds(0.1f);
        Assert.Equal((1, 0), counter.Seen);
        Walker.Destroy();
        Seconds(0.1f);
        Assert.Equal((1, 1), counter.Seen);
    }

    [Fact]
    public void ARayMeetsTheNearestColliderOfItsLayers()
    {
        var origin = _room.ToWorld(new(20, 1, 0));
        Assert.Equal(13, Colliders.Raycast(origin, -Vector3.UnitX)?.Distance);
        _room.Child("Wall").Layer = Layers.Markers;
        Assert.Equal("Wall", Colliders.Raycast(origin, -Vector3.UnitX, 50, Layers.Mask(Layers.Markers))?.Collider.Node.Name);
    }

    private sealed class Counter : Component, ITriggerListener
    {
        public (int Enters, int Exits) Seen { get; private set; }

        public void OnTriggerEnter(Collider other) => Seen = (Seen.Enters + 1, Seen.Exits);

        public void OnTriggerExit(Collider other) => Seen = (Seen.Enters, Seen.Exits + 1);
    }
}

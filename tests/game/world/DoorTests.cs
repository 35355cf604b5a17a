/*
 * Drives doors with walkers built from templates, then reads where the leaves stand after a
 * simulated second. The constructor builds a sliding door in `_door` for the first two tests; the
 * third builds its own swing door 40 units off, out of reach of the first. `Walker` places nobody
 * explicitly, so a new walker already stands in the sliding door's trigger and counts as having
 * entered.
 */
using System.Numerics;
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tests;

public class DoorTests : EngineTest
{
    /// <summary>
    /// The trigger reaches 2 from its middle and a walker 0.5, so 20 along z is well outside.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -20);

    private readonly Node _door;

    public DoorTests()
    {
        _door = Templates.Build("""
            BoxCollider: { size: [4, 4, 4], isTrigger: true }
            DoorCollider: { doorL: L, doorR: R, doorOffest: 2, isFlip: true, barrier: Barrier }
            children: [{ name: L }, { name: R }, { name: Barrier, active: false }]
            """);
        Frames();
    }

    [Fact]
    public void StaysOpenUntilTheLastWalkerHasLeft()
    {
        Node first = Walker(), second = Walker();
        AssertOpening(2);
        first.Position = Away;
        AssertOpening(2);
        second.Position = Away;
        AssertOpening(0);
    }

    [Fact]
    public void ShutsOnPeopleAtClosingTimeAndWaitsForANewcomerAfterReopening()
    {
        Walker();
        AssertOpening(2);
        _door.Require<DoorCollider>().OnSetState(false);
        // This walker arrives while the door is closed, and must not open it.
        Walker();
        AssertOpening(0);
        Assert.True(_door.Child("Barrier").Active);

        _door.Require<DoorCollider>().OnSetState(true);
        // Both walkers still stand inside, yet reopening alone moves nothing; only the entry of a
        // third one does.
        AssertOpening(0);
        Assert.False(_door.Child("Barrier").Active);
        Walker();
        AssertOpening(2);
    }

    [Fact]
    public void ASwingDoorStaysOpenUntilTheLastWalkerHasLeft()
    {
        var door = Templates.Build("""
            at: [0, 0, 40]
            DoorColliderByTween: { doorCollide: Trigger, openAngle: [0, 90, 0], closeAngle: [0, 0, 0] }
            children: [{ name: Trigger, BoxCollider: { size: [4, 4, 4], isTrigger: true } }]
            """);
        Frames();
        // Lets a second pass before reading, so that the angle is that of a finished swing.
        float Swung()
        {
            Seconds(1);
            return door.LocalEuler.Y;
        }

        Node first = Walker(), second = Walker();
        (first.Position, second.Position) = (door.Position, door.Position);
        Assert.Equal(90, Swung(), 0.01);
        first.Position = Away;
        Assert.Equal(90, Swung(), 0.01);
        second.Position = Away;
        Assert.Equal(0, Swung(), 0.01);
        first.Position = door.Position;
        Assert.Equal(90, Swung(), 0.01);
    }

    private static Node Walker() => Templates.Build("{ tag: movePeople, BoxCollider: { size: [1, 1, 1], isBody: true } }");

    private void AssertOpening(float distance)
    {
        Seconds(1);
        Assert.Equal(-distance, _door.Child("L").LocalPosition.X, 0.001);
        Assert.Equal(distance, _door.Child("R").LocalPosition.X, 0.001);
    }
}

/*
 * Checks how SerializedSingleton finds its instance. One already placed in a scene is used, and
 * its node takes the type's name and moves to the front of its siblings under the same parent.
 * Once that one is destroyed and a frame has passed, the next read makes a new one on a node
 * without a parent.
 */
using Daywage.Game.Framework;

namespace Daywage.Tests;

public sealed class SerializedSingletonTests : EngineTest
{
    [Fact]
    public void ThePlacedOneIsFoundFirstAmongItsSiblingsAndAMissingOneIsMadeOnANodeOfItsOwn()
    {
        var scene = new Node("scene");
        new Node("before", scene);
        var placed = new Node("placed", scene).Add(new Rig());

        Assert.Same(placed, Rig.Instance);
        Assert.Equal(("Rig", 0, scene), (placed.Node.Name, placed.Node.SiblingIndex, placed.Node.Parent));

        placed.Node.Destroy();
        Frames();
        var made = Rig.Instance;
        Assert.NotSame(placed, made);
        Assert.Equal(("Rig", null), (made.Node.Name, made.Node.Parent));
    }

    private sealed class Rig : SerializedSingleton<Rig>;
}

/*
 * Checks how YAML becomes records and node trees, and how prepared and prebuilt templates are
 * handed out. Binder turns parsed data into objects, Templates builds nodes from text or by name,
 * and Prebuilt keeps finished trees hidden until they are wanted. Stage.Roots shows in the end
 * whether anything was left over.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;

namespace Daywage.Tests;

public sealed class TemplateTests : EngineTest
{
    [Fact]
    public void RecordsMayReferToEachOtherInACircle()
    {
        // Record a names b before b is read, and also itself, so references can only be joined
        // once both records exist. A single key also serves as a list of one.
        var pair = Binder.Convert<List<Pal>>(Data.Parse("[{ id: a, pals: [b, a] }, { id: b, pals: a }]", "pals.yaml"));
        Assert.Equal([pair[1], pair[0]], pair[0].Pals);
        Assert.Same(pair[0], pair[1].Pals.Single());
    }

    [Fact]
    public void RepeatsConditionsAndOverridesShapeTheTree()
    {
        // Here $i counts from 0 and $n from 1. The condition leaves out i = 1, which is Post2, and
        // the last post keeps its number 3.
        var fence = Templates.Build("""
            params: { gap: 3 }
            children:
              - { name: Post$n, repeat: { count: 3, step: [$gap, 0, 0] }, unless: $(i = 1), at: [0, $(gap * 2 - i)], BoxCollider: 2 }
            set:
              Post3: { BoxCollider: { isTrigger: true } }
            """);
        Assert.Equal(["Post1", "Post3"], fence.Children.Select(post => post.Name));
        var last = fence.Child<BoxCollider>("Post3");
        // For i = 2 the step gives x = 3 · 2 = 6 and y = 3 · 2 - 2 = 4. The override adds the
        // trigger flag without resetting the size of 2.
        Assert.Equal((new Vector3(6, 4, 0), new Vector3(2), true), (last.Node.Position, last.Size, last.IsTrigger));
    }

    /// <summary>
    /// Each text has one fault, and where a line number is expected it counts from 1 in the text
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("name: a\nchildren:\n  - { colur: red }", ":3: unknown field or parameter 'colur'")]
    [InlineData("name: a\nBoxCollider: { side: 2 }", ":2: unknown field 'side' in BoxCollider")]
    [InlineData("name: a\nat: [1, x, 3]", ":2: expected a number, found 'x'")]
    [InlineData("use: no-such-thing", ":1: unknown template 'no-such-thing'")]
    [InlineData("name: a\nchildren: [}", "broken YAML")]
    public void FaultsNameTheirLineAndLeaveNothingBehind(string yaml, string message)
    {
        Assert.Contains(message, Assert.Throws<ContentException>(() => Templates.Build(yaml)).Message);
        // A build that fails halfway must not leave nodes on the stage.
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void PreparedTemplatesBuildWhatTheirNamesAskFor()
    {
        // Asks Prepare again on each turn until its task has completed, for at most a minute.
        Assert.True(SpinWait.SpinUntil(() => Templates.Prepare().IsCompleted, TimeSpan.FromMinutes(1)));

        // Two templates of one library file, and one file under two endings of its path.
        var (car, hatch) = (Templates.Instantiate("Vehicles/Car01", active: false), Templates.Instantiate("Vehicles/Car03", active: false));
        Assert.Equal(("Car01", "Car03"), (car.Name, hatch.Name));
        Assert.Equal(("vehicles/sedan#teal", "vehicles/hatch#gold"), (PictureOf(car), PictureOf(hatch)));
        // Compares path and component types of each node, since two instances are different
        // objects even when built from the same template.
        Assert.Equal(ShapeOf(Templates.Instantiate("ui/windows/bag", active: false)), ShapeOf(Templates.Instantiate("windows/bag", active: false)));

        static string? PictureOf(Node vehicle) => vehicle.Child<Daywage.Engine.Rendering.Sprite>("Body/Art").Picture?.Name;
        static string[] ShapeOf(Node root) =>
            [.. root.Descendants().Select(node => $"{node.Path} {string.Join(',', node.Components.Select(component => component.GetType().Name))}")];
    }

    [Fact]
    public void PrebuiltTemplatesWaitOutOfSightUntilTakenInTurn()
    {
        // Both are built for the same name and wait in a queue.
        var (first, second) = (Prebuilt.Build("Vehicles/Car01"), Prebuilt.Build("Vehicles/Car01"));
        Assert.False(first.ActiveInTree || second.ActiveInTree);
        Assert.Null(Stage.Find("Car01"));

        Node parent = new("Parent");
        // The one built first is taken first, and it becomes active under its new parent.
        Assert.Same(first, Prebuilt.Instantiate("Vehicles/Car01", parent));
        Assert.Same(second, Prebuilt.Instantiate("Vehicles/Car01", parent));
        Assert.True(second.ActiveInTree && !second.IsDestroyed);
        Assert.Equal([first, second], parent.Children);

        // Nothing waits any more, so the next one is new, and the holder is gone from the stage.
        var third = Prebuilt.Instantiate("Vehicles/Car01", parent);
        Assert.NotSame(second, third);
        Assert.Equal([parent], Stage.Roots);
    }

    private sealed class Pal : IRecord
    {
        public string Id { get; set; } = "";

        public List<Pal> Pals { get; set; } = [];

        /// <summary>
        /// The key by which other records refer to this one.
        /// </summary>
        public string Key => Id;
    }
}

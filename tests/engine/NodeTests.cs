/*
 * Checks the order of component hooks, the holding back of starts, reparenting and named repeating
 * calls. Recorder writes a word for each hook into a list, and a test compares the whole list
 * after running frames, so a missing, doubled or misplaced hook shows.
 */
namespace Daywage.Tests;

public sealed class NodeTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void HooksWaitForTheNodeToBeActiveAndCreationRunsOnce()
    {
        Node root = new("root", active: false);
        new Node("child", root).Add(new Recorder(_calls));
        Frames();
        Assert.Empty(_calls);

        root.Active = true;
        Frames();
        root.Active = false;
        Frames();
        root.Active = true;
        Frames();
        root.Destroy();
        Frames();
        // The second activation brings only "on" and "step", and destroying an active node
        // switches it off first.
        Assert.Equal("created on started step off on step off destroyed", string.Join(' ', _calls));
        Assert.Null(Stage.Find("child"));
    }

    [Fact]
    public void AHeldNodeLetsItsComponentsBeCreatedButNotStartOrStepUntilItLetsGo()
    {
        // The hold is set on the grandparent of the recorder's node and must reach down to it.
        Node scenes = new("scenes") { HoldsStarts = true };
        new Node("cat", new Node("park", scenes)).Add(new Recorder(_calls));
        new Node("loading").Add(new Recorder(_calls));
        Frames(2);
        // Both recorders share one list: each is created and enabled, but the one started and the
        // two steps belong to "loading".
        Assert.Equal("created on created on started step step", string.Join(' ', _calls));

        _calls.Clear();
        scenes.HoldsStarts = false;
        Frames();
        // In this one frame the cat starts and steps, and "loading" takes its usual step.
        Assert.Equal("started step step", string.Join(' ', _calls));
    }

    [Fact]
    public void ReparentingKeepsEitherPose()
    {
        Node train = new("train") { Position = new(100, 0, 0), Euler = new(0, 90, 0), LocalScale = new(2) };
        Node rider = new("rider") { Position = new(104, 0, 0) };
        rider.SetParent(train, keepWorld: true);
        // The rider is 4 along world X. The train's quarter turn makes that its own Z, and its
        // scale of 2 halves it to 2.
        Assert.True(Vector3.Distance(new(0, 0, 2), rider.LocalPosition) < 1e-4f);
        train.Position = new(200, 0, 0);
        Assert.Equal(204, rider.Position.X, 3);
        // Measured as a difference of angles, so that 360 counts as 0.
        Assert.Equal(0, Angles.Delta(rider.Euler.Y, 0), 2);
    }

    [Fact]
    public void NamedCallsNeverFireInsideTheCallAndReplaceEachOther()
    {
        // This recorder gets a list of its own, so _calls holds only the ticks.
        var owner = new Node("owner").Add(new Recorder([]));
        owner.Repeat("tick", 0, 1, () => _calls.Add("old"));
        owner.Repeat("tick", 0, 1, () => _calls.Add("new"));
        Assert.Empty(_calls);
        // With no delay and a period of 1, calls fall at about 0, 1 and 2 seconds. Destroying the
        // owner ends them.
        Seconds(2.5f);
        owner.Node.Destroy();
        Seconds(2);
        Assert.Equal(["new", "new", "new"], _calls);
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("on");

        protected override void OnStarted() => calls.Add("started");

        protected override void Step() => calls.Add("step");

        protected override void OnDisabled() => calls.Add("off");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}

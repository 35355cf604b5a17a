/*
 * Checks that a picture just outside the view is prepared before it appears, and at the width it
 * then covers. The class installs a recording renderer as Screen.Renderer while a test runs;
 * building frames leads to its Prepare, which notes a width under each picture's name. Dispose
 * takes that renderer out again before the base class cleans up. A second test pins how far the
 * look ahead is shifted for a lowered and a level camera.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class WorldAheadTests : EngineTest
{
    private readonly Recorder _renderer = new();

    public WorldAheadTests() => Screen.Renderer = _renderer;

    public override void Dispose()
    {
        Screen.Renderer = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void WhatIsAboutToComeIntoViewIsAskedForAtTheSizeItThenShowsAt(int side)
    {
        // Half the view's width at a depth of 20, so 8 units beyond it is out of view and 8 units
        // within it is in view.
        var edge = CameraView.Default.HalfExtent(Screen.Size).X * 20;
        var coming = Templates.Build($"{{ at: [{side * (edge + 8)}, 0, 0], children: [{{ Sprite: kit/bench }}] }}");
        Templates.Build("{ at: [5000, 0, 0], children: [{ Sprite: kit/tree }] }");
        var list = new DrawList();
        Frame.Build(list);
        Assert.DoesNotContain(list.WorldQuads.ToArray(), quad => quad.Picture.Name == "kit/bench");

        // The bench may be asked for in whichever of these twelve builds; the tree at 5000 must
        // not be asked for in them.
        for (var frame = 0; frame < 12; frame++)
        {
            Frame.Build(list);
        }

        Assert.DoesNotContain("kit/tree", _renderer.Asked.Keys);
        var asked = Assert.Contains("kit/bench", _renderer.Asked);

        coming.Position = new Vector3(side * (edge - 8), 0, 0);
        Frame.Build(list);
        var shown = Assert.Single(list.WorldQuads.ToArray(), quad => quad.Picture.Name == "kit/bench");
        Assert.Equal(Width(list, shown), asked, 3);
    }

    [Fact]
    public void ALoweredLensLooksAsFarAsTheFloorItAimsAt()
    {
        var down = CameraView.Default with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(45)) };
        var level = CameraView.Default;

        // Five units up and looking 45 degrees down, the middle of the view meets the floor about 7.07 units ahead.
        Assert.Equal(level.HalfExtent(Screen.Size).X * 5 * MathF.Sqrt(2), WorldAhead.Shift(down, Screen.Size), 3);
        // A level lens does not meet the floor ahead, and the expected shift is then that of a
        // depth of 30.
        Assert.Equal(level.HalfExtent(Screen.Size).X * 30, WorldAhead.Shift(level, Screen.Size), 3);
    }

    /// <summary>
    /// Scales the length of the edge A to B by the pixels per unit at the quad's centre, halfway
    /// along its diagonal.
    /// </summary>
    private static float Width(DrawList list, in WorldQuad quad) =>
        Vector3.Distance(quad.A, quad.B) * list.PixelsPerUnit((quad.A + quad.C) / 2);

    /// <summary>Takes down the width in pixels of each picture that a list drawn ahead asks for.</summary>
    private sealed class Recorder : IRenderer
    {
        public Dictionary<string, float> Asked { get; } = [];

        public Picture Capture(DrawList list) => Pictures.White;

        public byte[] EncodePng(Picture bitmap) => [];

        public void Warm(IEnumerable<Picture> drawings)
        {
        }

        public void Prepare(DrawList list)
        {
            foreach (ref readonly var quad in list.WorldQuads)
            {
                Asked[quad.Picture.Name] = Width(list, quad);
            }
        }
    }
}

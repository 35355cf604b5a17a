/*
 * Checks what a frame draws and what hides a point from the camera. Scenes are built from short
 * templates; the drawing tests then fill a DrawList through Frame.BuildWorld, mostly from the
 * default view, and read its quads and groups. The covering tests place a VirtualCamera and call
 * Frames before asking Frame.IsCovered, so that the live view is the one from that camera. Most
 * expected values follow from sizes and places written in the template.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class FrameTests : EngineTest
{
    /// <summary>
    /// Used again for each build within a test: BuildWorld starts it afresh, so quads of an earlier
    /// build do not linger.
    /// </summary>
    private readonly DrawList _list = new();

    [Fact]
    public void DrawsOnlyWhatIsInViewAsNodesMoveHideAndGo()
    {
        var near = Templates.Build("children: [{ Sprite: kit/bench }]");
        var far = Templates.Build("{ at: [5000, 0, 0], layer: Player, children: [{ Sprite: kit/tree }] }");
        Assert.Equal(["kit/bench"], Drawn());

        // No frame is run between these changes and the next build, so moving, hiding and
        // destroying a node must show in the drawing at once.
        far.Position = Vector3.UnitX;
        Assert.Equal(["kit/bench", "kit/tree"], Drawn());
        Assert.Equal(["kit/bench"], Drawn(Layers.Mask(Layers.Player)));

        near.Active = false;
        Assert.Equal(["kit/tree"], Drawn());

        near.Active = true;
        far.Destroy();
        Assert.Equal(["kit/bench"], Drawn());

        // This is behind the default camera, and the tree is already gone, so nothing is left to
        // draw.
        near.Position = new Vector3(0, 0, -100);
        Assert.Empty(Drawn());
    }

    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public async Task AViewAsFarOffAsCanBeSeesNothingHereAndEnds(float x)
    {
        Templates.Build("children: [{ Sprite: kit/bench }]");
        var view = CameraView.Default with { Position = CameraView.Default.Position with { X = x } };
        // The build runs on another thread with a time limit, so a search that never ends at such
        // a distance fails the test instead of hanging the run.
        Assert.Empty(await Task.Run(() => Drawn(view: view)).WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Theory]
    [InlineData(0, 2, 5, "", true)]
    [InlineData(0, 2, 5, "onTop: true", false)]
    [InlineData(0, 2, 5, "lying: true", false)]
    [InlineData(0, 2, 5, "hides: false", false)]
    [InlineData(9, 2, 5, "", false)]
    [InlineData(0, 9, 5, "", false)]
    [InlineData(0, 2, -5, "", false)]
    public void APictureStandingBeforeAPointCoversIt(float x, float y, float z, string more, bool covered)
    {
        // The line from this camera to (0, 2, 5) crosses the picture's plane at z 0 at a height of
        // about 2.3, within its 4. Towards x 9 it crosses at about 7.7, past the half width of 2,
        // and towards y 9 at about 8.3, above the top.
        Templates.Build("{ at: [0, 4, -30], VirtualCamera: {} }");
        var cart = Templates.Build($"{{ Sprite: {{ picture: kit/bench, size: [4, 4], {more} }} }}");
        Frames();

        Assert.Equal(covered, Frame.IsCovered(new Vector3(x, y, z)));
        // The cart is the only thing that could cover the point, so leaving it out must uncover it
        // in every case.
        Assert.False(Frame.IsCovered(new Vector3(x, y, z), except: cart));
    }

    // A car's drawing 8 long and 3 high standing over its shadow on the road, its pivot a quarter along and drawn mirrored:
    // it draws its own rectangle, flipped about the pivot, while its bounds reach over the road before and behind it.
    [Fact]
    public void APictureStandingInTheSetDrawsOnlyItsOwnRectangle()
    {
        // A quarter of 8 is 2, so unflipped it would reach from x 8 to 16; mirrored about its
        // pivot at 10 it reaches from 4 to 12.
        var sprite = Templates.Build("{ at: [10, 0, 5], Sprite: { picture: kit/bench, size: [8, 3], pivot: [0.25, 0], shadow: 7.2, flip: true } }")
            .Require<Sprite>();
        var corners = sprite.DrawnCorners();

        Assert.Equal(4, corners.Length);
        Assert.All(corners, corner => Assert.Equal(5, corner.Z, 3));
        Assert.Equal((4f, 12f), (corners.Min(corner => corner.X), corners.Max(corner => corner.X)));
        Assert.Equal((0f, 3f), (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y)));
        Assert.True(sprite.WorldBounds.Size.Z > 3);
    }

    // A wall 4 wide and 4 high, 1 deep, between the camera and z 5; its front face stands at z -0.5, and one leaning on it
    // a hair into its box is drawn before it.
    [Theory]
    [InlineData(0, 2, 5, "", true)]
    [InlineData(0, 2, 5, "color: ffffff80", false)]
    [InlineData(0, 2, 5, "taper: [0, 1]", false)]
    [InlineData(0, 2, -0.45f, "", false)]
    [InlineData(0, 6, 5, "", false)]
    [InlineData(0, 2, -5, "", false)]
    public void AnOpaqueBlockBeforeAPointCoversIt(float x, float y, float z, string more, bool covered)
    {
        // Towards y 6 the line of sight passes the wall at about 5.7, over its top at 4. The point
        // at z -0.45 lies 0.05 inside the box and must still count as before it.
        Templates.Build("{ at: [0, 4, -30], VirtualCamera: {} }");
        var wall = Templates.Build($"{{ Block: {{ size: [4, 4, 1], {more} }} }}");
        Frames();

        Assert.Equal(covered, Frame.IsCovered(new Vector3(x, y, z)));
        Assert.False(Frame.IsCovered(new Vector3(x, y, z), except: wall));
    }

    [Theory]
    [InlineData("", false, true)]
    [InlineData("hides: false", false, false)]
    [InlineData("hides: false", true, true)]
    [InlineData("onTop: true", true, false)]
    public void ASignOnAPostCoversWhatIsBehindItsBoxOnlyWhenAskedBy(string more, bool byBox, bool covered)
    {
        Templates.Build("{ at: [0, 4, -30], VirtualCamera: {} }");
        Templates.Build($"{{ Sprite: {{ picture: kit/bus-stop, size: [4, 4], {more} }} }}");
        Frames();

        // Asking by box makes a picture cover even with hides: false, but not one drawn on top.
        // The predicate accepts everything, so only these settings decide.
        Assert.Equal(covered, Frame.IsCovered(Camera.View, new Vector3(0, 2, 5), _ => true, byBox));
    }

    [Fact]
    public void StoppedParticlesLiveOutTheirTime()
    {
        var particles = Templates.Build("Particles: { picture: kit/puff, rate: 10, life: 1 }").Require<Particles>();
        Seconds(3);
        // At 10 a second, each living 1 second, about 10 are alive at any time once the first have
        // died.
        Assert.InRange(Drawn().Length, 10, 11);

        particles.Stop();
        Seconds(0.5f);
        Assert.InRange(Drawn().Length, 4, 6);

        // That makes 1.1 seconds since the stop, longer than the last particle's life of 1.
        Seconds(0.6f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void PicturesAreMeasuredWithoutADisplay()
    {
        Assert.Equal(new Rect(-24, -4, 130, 376), Pictures.Get("kit/street-lamp#red").Bounds);
        // The missing file is named without the part after the #, which does not belong to its
        // path.
        Assert.Contains("content/art/kit/nothing.svg", Assert.Throws<ContentException>(() => Pictures.Get("kit/nothing#red")).Message);
    }

    [Theory]
    [InlineData(1, 0, 0.5f)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0.5f, 0.25f)]
    [InlineData(1, 2, 0)]
    public void ALampsHaloIsAsStrongAsTheBloomAboveItsThreshold(float intensity, float threshold, float alpha)
    {
        // In these cases the halo's alpha is intensity × (1 - threshold) / 2 and not below 0:
        // intensity 1 with threshold 0.5 gives 0.25.
        Templates.Build("LightPool: { size: 0, halo: 4, color: ffffff, shows: always }");
        Lighting.Profile = new PostProfile { Bloom = { Intensity = intensity, Threshold = threshold, SoftKnee = 0 } };
        Frame.BuildWorld(_list, CameraView.Default, Screen.Size);
        // The profile is shared by whatever is drawn, so it is put back before the assertion,
        // which could otherwise leave it changed on failing.
        Lighting.Profile = new PostProfile();
        var halos = _list.WorldQuads.ToArray().Where(quad => quad.Picture == Pictures.Glow).Select(quad => quad.Color.A);
        // At zero strength no quad may be drawn at all, not even a transparent one.
        Assert.Equal(alpha > 0 ? [alpha] : [], halos.Select(value => MathF.Round(value, 3)));
    }

    [Fact]
    public void ALitDrawingShowsAsFarAsItsMaterialGlows()
    {
        // The sprite finds this same material by its name, so setting its emission here changes
        // how the sprite is drawn.
        var material = Material.Named("test-lamplight");
        Templates.Build("Sprite: { picture: kit/pane#cfe8e6, night: kit/pane#ffe2a0, material: test-lamplight, glow: 0.5 }");
        float[] Lit()
        {
            Frame.BuildWorld(_list, CameraView.Default, Screen.Size);
            return [.. _list.WorldQuads.ToArray().Where(quad => quad.Picture.Name == "kit/pane#ffe2a0").Select(quad => quad.Color.A)];
        }

        material.EmissionValue = 0;
        Assert.Empty(Lit());
        material.EmissionValue = 0.6f;
        Assert.Equal([0.6f], Lit());
        // The group's emission is the material's 0.6 times the sprite's glow of 0.5.
        Assert.Equal(0.3f, _list.Groups[0].Emission, 3);
    }

    [Fact]
    public void APictureCoversNothingWithinItsOpenSeeThroughWindowAndHandsTheWindowToTheRenderer()
    {
        Templates.Build("{ at: [0, 4, -30], VirtualCamera: {} }");
        var sprite = Templates.Build("{ Sprite: { picture: kit/bench, size: [8, 8] } }").Require<Sprite>();
        var behind = Templates.Build("{ at: [0, 0, 5] }");
        var window = new SeeThroughWindow(behind, new Vector3(0, 2, 0), new Vector2(1, 2), 0.5f, 0.5f, 0.3f);
        sprite.SeeThrough = window;
        Frames();

        Assert.False(Frame.IsCovered(new Vector3(0, 2, 5)));
        // Seen from the camera this point lies behind the picture at about x 2.6, inside its half
        // width of 4 but outside the window around x 0.
        Assert.True(Frame.IsCovered(new Vector3(3, 2, 5)));
        Frame.BuildWorld(_list, Camera.View, Screen.Size);
        Assert.Equal(window, Assert.Single(_list.Groups.ToArray()).Window);

        // Barely opened, it still hides what is behind it; and it goes with the one it is cut about.
        sprite.SeeThrough = window with { Strength = 0.8f };
        Assert.True(Frame.IsCovered(new Vector3(0, 2, 5)));
        sprite.SeeThrough = window;
        // The window is placed from the node's position when asked, without a frame in between, so
        // the two points change places.
        behind.Position = new Vector3(3, 0, 5);
        Assert.True(Frame.IsCovered(new Vector3(0, 2, 5)));
        Assert.False(Frame.IsCovered(new Vector3(3, 2, 5)));
    }

    /// <summary>
    /// Gives the picture names in drawing order, one for each quad, so a test can check order and
    /// count as well as presence.
    /// </summary>
    private string[] Drawn(int hiddenLayers = 0, CameraView? view = null)
    {
        Frame.BuildWorld(_list, view ?? CameraView.Default, Screen.Size, hiddenLayers);
        return [.. _list.WorldQuads.ToArray().Select(quad => quad.Picture.Name)];
    }
}

/*
 * Checks a set of visual helpers: extruded sprites, animations, camera and light rigs, curves,
 * link text, colour palettes, the batch tool for scene colliders and the billiards aim. The tests
 * share no state of their own; each builds its nodes, usually from a template, posts input or
 * calls the tool, and runs frames before it reads the result. Timed values depend on how many
 * frames or seconds have been run before each check.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Game;
using Daywage.Game.RichText;

namespace Daywage.Tests;

public sealed class VisualToolTests : EngineTest
{
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 3, 2, 1, 0 })]
    public void TwoTrianglesExtrudeAlongOneOutline(bool revert, int[] outline)
    {
        SpriteMesh square = new() { vertices = [new(0, 0), new(50, 0), new(50, 50), new(0, 50)], triangles = [0, 1, 2, 0, 2, 3] };
        var wall = new Node("wall").Add(new WallSpriteRenderer { sprite = square, sideRevert = revert });
        Frames();
        // The two triangles share the edge from 0 to 2, which must not count as outline, so a
        // single loop of four corners is left. sideRevert only turns its direction round.
        Assert.Equal(outline, Assert.Single(wall.edgeLine));
        // Four sides of two triangles make 8, the front and the back add 2 each, and each triangle
        // has 3 vertices: 36 in all.
        Assert.Equal((8 + 2 + 2) * 3, wall.mesh.Count);
    }

    [Fact]
    public void AnUndelayedAnimationShowsItsStartAtOnceAndEndsOnOne()
    {
        List<float> seen = [];
        AnimationTools.singleton.AddUA(0, 0.02f, seen.Add, () => seen.Add(9), () => seen.Add(-1));
        Frames(4);
        // The first value comes at once, followed by the callback that adds -1. One frame of 1/60
        // second is 0.83 of the 0.02 seconds; the next would overshoot to 1.67 and is held at 1,
        // and only then comes the closing 9.
        Assert.Equal([0, -1, 0.83f, 1, 9], seen.Select(value => MathF.Round(value, 2)));
    }

    [Fact]
    public void RigsAnswerTheirKeys()
    {
        var rig = Templates.Build("""
            VirtualCamera: {}
            MainLight: {}
            DaySwiper:
              { virtualCamera: ., skyTransform: sky, lights: lights, mainLight: ., nightProfile: { colorGrading: { temperature: -20 }, autoExposure: { keyValue: 0.7 } } }
            Gund: { RextRect: card }
            RopeSystem: { nodes: [card, sky], lineRenderer: . }
            Polyline: {}
            children: [{ name: sky }, { name: lights }, { name: card }, { name: bead }, { name: path, children: [{ at: 0 }, { at: 9 }, { at: [4, 0] }] }]
            """);
        rig.Add(new bse { Player = rig.Child("bead"), PointsTransform = rig.Child("path") });
        // The three keys are posted together before any frame runs, so the rigs they start all
        // move over the same 7.1 seconds.
        Array.ForEach([Key.Space, Key.S, Key.A], key => Input.Post(new InputEvent(InputKind.KeyDown, Key: key)));
        Seconds(3);
        Assert.Equal((36f, false), (rig.Require<VirtualCamera>().Offset.Y, rig.Child("lights").Active));
        Seconds(4.1f);
        Assert.Equal((1f, true), (Lighting.Night, rig.Child("lights").Active));
        // The temperature and key value must have arrived at the numbers that nightProfile gives
        // in the template.
        var look = rig.Require<DaySwiper>().currentProfile;
        Assert.Equal((-20f, 0.7f, 0.2f), (look.ColorGrading.Temperature, look.AutoExposure.KeyValue, Lighting.Sun));
        // The bead must rest on the last point of the path, not on the one before it.
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), rig.Child("bead").Position) < 1e-4f);
        Assert.Equal(-480, rig.Require<Polyline>().Points[0].Y);
    }

    [Fact]
    public void APathOfTwoPointsIsEvenlySpacedOnTheirSegment()
    {
        var path = bse.GetBeizerList_n([Vector3.Zero, new Vector3(10, 0, 0)], 200);
        // 200 steps give 201 points, as both ends are included, and 10 / 200 is the 0.05 between
        // neighbours.
        Assert.Equal(201, path.Length);
        Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(0.05f, step.Second.X - step.First.X, 1e-4f));
        // Despite its name, CalculateCubicBezierPoint is given three control points here, which is
        // a quadratic curve, and it must agree with the general form.
        Assert.Equal(bse.Bezier_n([Vector3.Zero, Vector3.UnitY, new Vector3(4, 0, 0)], 0.3f), bse.CalculateCubicBezierPoint(0.3f, Vector3.Zero, Vector3.UnitY, new Vector3(4, 0, 0)));
    }

    [Fact]
    public void OnlyAClickOnALinkNamesIt()
    {
        var canvas = Templates.Build("""
            Canvas: {}
            RippleGenerator: {}
            children: [{ name: text, size: [900, 80], RichLinkText: "go on, <a link=shop>buy it here</a>, go on <quad name=icons/coin size=2.5 width=1 />" }]
            """);
        List<string> clicked = [];
        canvas.Child<RichLinkText>("text").onLinkClick += clicked.Add;
        // The centre of the text lies on the link, while 250 to the right of it is plain text.
        // Both clicks must reach the ripple material, but only the first may name the link.
        foreach (var offset in new[] { 0, 250 })
        {
            var point = canvas.Child("text").Rect.ScreenCenter + new Vector2(offset, 0);
            Input.Post(new InputEvent(InputKind.PointerDown, point));
            Input.Post(new InputEvent(InputKind.PointerUp, point));
            Frames(2);
            Assert.Equal(new Vector4(point, 1, 0), canvas.Require<RippleGenerator>().mat["_Pointer"]);
        }

        Assert.Equal(["shop"], clicked);
    }

    [Fact]
    public void APaletteListsTheCommonestColourFirstAndStillTellsColoursApartWhenTiny()
    {
        Color red = new(1, 0, 0), blue = new(0, 0, 1), green = new(0, 1, 0);
        OctreeQuantizer quantizer = new();
        Assert.Throws<InvalidOperationException>(() => quantizer.GetPaletteIndex(red));
        Array.ForEach([blue, red, red, green, red, blue], quantizer.AddColor);
        // Red was added three times, blue twice and green once, so a palette of two drops green
        // and puts red first. Indexes refer to this palette, which is why asking for one earlier
        // throws.
        Assert.Equal([red, blue], quantizer.GetPalette([], 2));
        Assert.Equal((0, 1), (quantizer.GetPaletteIndex(red), quantizer.GetPaletteIndex(blue)));
    }

    [Fact]
    public void APaletteAskedForAgainIsTheSame()
    {
        OctreeQuantizer quantizer = new();
        for (var i = 0; i < 64; i++)
        {
            quantizer.AddColor(new Color(i * 4 / 255f, (i % 8) * 32 / 255f, (i / 8) * 32 / 255f));
        }

        var first = quantizer.GetPalette([], 6);
        // Reducing 64 colours to 6 must not use up what the quantizer has gathered, or the second
        // palette would differ.
        Assert.Equal(first, quantizer.GetPalette([], 6));
    }

    [Fact]
    public void ABatchResetTouchesOnlyTheChosenScene()
    {
        var scenes = Templates.Build("""
            name: SceneManager
            children: [{ name: $(item)Scene, repeat: { each: [Park, Cafe] }, children: [{ name: wall, tag: airWallCollider, Block: { size: [4, 2, 1] } }] }]
            """);
        // OnUpdate comes first, so that the name list holds the scenes just built before an entry
        // is picked from it.
        BatchController.Instance.OnUpdate();
        BatchController.Instance.atSceneName = BatchController.Instance._allSceneName[2];
        BatchController.Instance.OnResetColliderEvent();
        Assert.Equal(4, scenes.Child<BoxCollider>("CafeScene/wall").Size.X);
        // In the chosen scene the wall's block becomes a collider of the same size and is no
        // longer drawn, while the wall in ParkScene gets no collider.
        Assert.Null(scenes.Child("CafeScene/wall").Get<Visual>());
        Assert.Null(scenes.Child("ParkScene/wall").Get<BoxCollider>());
    }

    /// <summary>A walk area keeps the box that its block was given, and only a block without one is measured.</summary>
    [Fact]
    public void AWalkAreaTakesTheBoxItHasOrElseItsBlock()
    {
        var scene = Templates.Build("""
            name: ParkScene
            children:
              - { name: boxed, tag: aiArea, Block: { size: [4, 2, 1] }, BoxCollider: { size: [6, 1, 2] } }
              - { name: bare, tag: aiArea, Block: { size: [4, 2, 1] } }
              - { name: unseen, tag: aiArea }
            """);
        BatchController.Instance.atSceneName = "ParkScene";
        BatchController.Instance.OnResetAiAreaEvent();
        // The largest distance among 200 random positions comes close to half the area's width: 3
        // for the box of 6, and 2 for the block of 4. If positions are spread evenly, the chance
        // that all 200 stay under 2.5 of 3 is (5/6)^200, practically nil.
        float Widest(string name) => Enumerable.Range(0, 200).Max(_ => MathF.Abs(scene.Child<AreaGizmo>(name).OnRandomPos().X));
        Assert.InRange(Widest("boxed"), 2.5f, 3);
        Assert.InRange(Widest("bare"), 1.5f, 2);
        // The box has been turned into the walk area, so the collider itself must be gone.
        Assert.Null(scene.Child("boxed").Get<BoxCollider>());

        // In one chosen scene only what is drawn is measured.
        Assert.Null(scene.Child("unseen").Get<AreaGizmo>());
    }

    [Fact]
    public void TheAimRigMarksWhereTheCueBallMeetsABallAndSpaceStrikesIt()
    {
        var table = Templates.Build("""
            BallTable: {}
            children:
              - { name: cue }
              - { name: sweep }
              - { name: aim, Polyline: {} }
              - { name: run, Polyline: {} }
              - { name: main, MainBilliardsBall: ~, children: [{ name: body, SphereCollider: { radius: 0.2, isBody: true }, RollingBall: {} }, { name: shadow, children: [{ name: special }] }] }
              - { name: target, at: [2, 0, 0], BilliardsBall: ~, children: [{ name: body, SphereCollider: { radius: 0.2, isBody: true }, RollingBall: {} }, { name: shadow, children: [{ name: special }] }] }
              - { name: cushion, at: [-3, 0, 0], BoxCollider: { size: [0.2, 1, 4] } }
            """);
        var main = table.Child<MainBilliardsBall>("main");
        main.Init(_ => { });
        table.Child<BilliardsBall>("target").Init(_ => { });
        // The rig is not in the template; it sits on a node of its own at Core/Test, so its
        // references must be set by hand before the first frame.
        var rig = Test.instance;
        (rig.mainBilliardsBall, rig.cue, rig.power, rig.sweep) = (main, table.Child("cue"), 3, table.Child("sweep"));
        (rig.lineRenderer, rig.sweepLine) = (table.Child<Polyline>("aim"), table.Child<Polyline>("run"));
        Assert.Equal("Core/Test", rig.Node.Path);

        Frames();
        // Both radii are 0.2, so the cue ball touches the target when its centre is at 2 − 0.4 =
        // 1.6. The aim line stops at that marker's near edge, 1.6 − 0.2 = 1.4, and the second line
        // runs one unit on from the target's centre.
        Assert.Equal(new Vector3(1.6f, 0, 0), Rounded(rig.sweep.Position));
        Assert.Equal([Vector3.Zero, new(1.4f, 0, 0)], rig.lineRenderer.Points.Select(Rounded));
        Assert.Equal([new(2, 0, 0), new(3, 0, 0)], rig.sweepLine.Points.Select(Rounded));

        // A cushion is no ball: the marker is parked and no guide is drawn.
        rig.OnUpdateAim(180);
        Frames();
        Assert.Equal((new Vector3(100, 0, 0), 0, 0), (rig.sweep.Position, rig.lineRenderer.Points.Length, rig.sweepLine.Points.Length));

        // The aim is turned back to the target first, so that a strike along the cue gives a
        // positive x.
        rig.OnUpdateAim(0);
        Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.Space));
        Frames(3);
        Assert.True(main.OnGetPos().X > 0, "Space did not strike the cue ball along the cue");

        // Rounding to three decimals keeps float noise from failing the exact comparisons.
        static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));
    }
}

/*
 * Turns the screen by setting App.ScreenSize, lets frames pass and reads back what the adapters
 * wrote into nodes, grids, cameras, canvases and clips. AdaptManager notices the change of shape
 * and calls its adapters, and each applies its LandscapeConfig or PortraitConfig in OnChange; some
 * tests call OnChange directly to leave the manager out. ScreenAdaptComponent goes by its own
 * static CurrentOrientation hook instead, so its test swaps that and puts a rule back afterwards.
 */
using Daywage.Engine.Figures;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Sdk.Agents;

namespace Daywage.Tests;

/// <summary>The adapters that give the SDK's screens one layout when wide and one when tall, and the waiting overlay.</summary>
public sealed class ScreenAdaptTests : UiTest
{
    private static readonly Vector2 Wide = new(1920, 1080);
    private static readonly Vector2 Tall = new(1080, 1920);

    [Theory]
    [InlineData(1080, 1080, false)]
    [InlineData(1081, 1080, true)]
    [InlineData(1080, 1081, false)]
    public void OnlyAScreenWiderThanHighIsLandscape(float width, float height, bool landscape)
    {
        // The comparison is strict: a square of 1080 by 1080 counts as portrait, and one more unit
        // of width makes it landscape.
        App.ScreenSize = new(width, height);
        Assert.Equal(landscape, AdaptManager.IsLandscape());
    }

    [Fact]
    public void ATurnAppliesEveryAdapterOnceInOrderWithinTheFrame()
    {
        App.ScreenSize = Tall;
        var applied = new List<string>();
        var first = Adapter("first", applied);
        Adapter("second", applied);
        // The first adapter is registered a second time, yet the turn below must call it only
        // once. The second was never registered by hand, so adding the component is enough. The
        // two tall entries come from the OnChange call inside Adapter.
        AdaptManager.Instance.Register(first);
        Assert.Equal(["first:tall", "second:tall"], applied);

        applied.Clear();
        App.ScreenSize = Wide;
        Frames();
        Assert.Equal(["first:wide", "second:wide"], applied);

        applied.Clear();
        // 1921 by 1081 is a new size but still landscape, so nothing may be applied again.
        App.ScreenSize = Wide + Vector2.One;
        Frames();
        Assert.Empty(applied);
    }

    [Fact]
    public void AdaptersKeepTheirManagerWhenTheFirstOneIsGone()
    {
        App.ScreenSize = Wide;
        AdaptManager.SetUp();
        // Destroys the node that carries the manager. The adapter added later must get a working
        // one again: late:wide comes from its own OnChange call, but late:tall can only come from
        // a manager that noticed the turn.
        Stage.At(AdaptManager.NodeName)!.Destroy();
        Frames();
        var applied = new List<string>();
        Adapter("late", applied);

        App.ScreenSize = Tall;
        Frames();

        Assert.Equal(["late:wide", "late:tall"], applied);
    }

    [Fact]
    public void OnlyTheTransformAdapterAlwaysSetsWhetherItsNodeShows()
    {
        App.ScreenSize = Wide;
        // With useIsActive false the isActive value is ignored and the node stays visible, though
        // sizeDelta is still applied. TransformAdapt below has its isActive obeyed without such a
        // switch.
        var hiddenWhenWide = new RectTransformAdaptConfig { useIsActive = false, isActive = false, sizeDelta = new(300, 80) };
        var rect = Build("{ size: 100 }");
        rect.Add<RectTransformAdapt>().LandscapeConfig = hiddenWhenWide;
        rect.Get<RectTransformAdapt>()!.OnChange();
        Assert.True(rect.Active);
        Assert.Equal(new Vector2(300, 80), rect.Rect.Size);

        var node = Build("{ size: 100 }");
        var adapt = node.Add<TransformAdapt>();
        adapt.LandscapeConfig = new() { isActive = false, localScale = new(2) };
        adapt.OnChange();
        Assert.False(node.Active);
        Assert.Equal(new Vector3(2), node.LocalScale);

        // Without values for the screen's shape a turn leaves the node as it is, rather than failing.
        App.ScreenSize = Tall;
        // PortraitConfig was never set, so the hidden state and the scale of 2 from the landscape
        // call have to survive.
        adapt.OnChange();
        Assert.Equal((false, new Vector3(2)), (node.Active, node.LocalScale));
    }

    [Fact]
    public void TheRectAdapterTurnsItsNodeAndRecordsWhereItStandsWithoutMovingItThere()
    {
        App.ScreenSize = Tall;
        var node = Build("{ size: 100 }");
        var adapt = node.Add<RectTransformAdapt>();
        node.LocalRotation = Angles.FromEuler(new Vector3(0, 0, 15));
        node.Rect.Offset = new Vector2(7, 9);
        // Reset copies the node's present rotation and offset into PortraitConfig, which is why
        // both are set just before it.
        adapt.Reset();
        Assert.Equal(15, adapt.PortraitConfig!.localEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector2(7, 9), adapt.PortraitConfig.anchoredPosition);
        var recorded = adapt.PortraitConfig.localPosition;

        adapt.PortraitConfig.localEulerAngles = new Vector3(0, 0, 30);
        // localPosition is only a record: shifting it by 500 must leave the offset at (7, 9),
        // while the new angle of 30 does take effect.
        adapt.PortraitConfig.localPosition = recorded + new Vector3(500, 0, 0);
        adapt.OnChange();

        Assert.Equal(30, Angles.ToEuler(node.LocalRotation).Z, 0.01f);
        Assert.Equal(new Vector2(7, 9), node.Rect.Offset);
    }

    [Fact]
    public void TheGridCameraCanvasAndClipAdaptersWriteEachOrientationIntoTheEngine()
    {
        App.ScreenSize = Wide;
        var grid = Build("""
            size: [600, 600]
            layout: grid
            children: [{ size: 100 }, { size: 100 }, { size: 100 }, { size: 100 }]
            GridLayoutGroupAdapt:
              LandscapeConfig: { constraintCount: 4, spacing: 10 }
              PortraitConfig: { constraintCount: 2, cellSize: [200, 150], spacing: 20, padding: 5, childAlignment: bottom }
            """);

        var camera = new Node("View").Add<VirtualCamera>();
        var cameraAdapt = camera.Node.Add<CameraAdapt>();
        // Reset records the camera's present values, so only the portrait size needs changing and
        // landscape keeps its 10.
        cameraAdapt.Reset();
        cameraAdapt.PortraitConfig!.orthographicSize = 18;

        var canvas = new Node("Second canvas").Add<Canvas>();
        var canvasAdapt = canvas.Node.Add<CanvasAdapt>();
        canvasAdapt.Reset();
        // Only portrait gets new values. Landscape keeps what Reset recorded, so turning back must
        // restore Canvas.Standard and a null match.
        canvasAdapt.PortraitConfig = new() { referenceResolution = new(1080, 1920), matchWidthOrHeight = 0 };

        var clips = Build("{ ClipPlayer: { clips: { Wide: { time: 1, .x: 0 }, Tall: { time: 1, .x: 0 } } } }").Require<ClipPlayer>();
        var clipAdapt = clips.Node.Add<AnimatorAdapt>();
        (clipAdapt.LandscapeConfig, clipAdapt.PortraitConfig) = (new() { animName = "Wide" }, new() { animName = "Tall" });
        Frames();
        // In landscape the centres lie one cell of 100 plus the spacing of 10 apart.
        Assert.Equal(110, Gap(0, 1).X, 1f);
        Assert.Equal(10, camera.OrthographicSize);

        App.ScreenSize = Tall;
        Frames(2);

        // In portrait a column step is 200 + 20 = 220. With two columns the third child opens the
        // second row, 150 + 20 = 170 lower, and the minus sign shows that y grows upwards.
        Assert.Equal((220, 0, -170), (Gap(0, 1).X, Gap(0, 1).Y, Gap(0, 2).Y));
        Assert.Equal(18, camera.OrthographicSize);
        Assert.Equal(1920 / 1080f, canvas.Node.LocalScale.X, 3f);
        Assert.True(clips.IsPlaying("Tall"));

        App.ScreenSize = Wide;
        Frames(2);
        Assert.Equal(110, Gap(0, 1).X, 1f);
        Assert.Equal((Canvas.Standard, null), (canvas.Reference, canvas.Match));
        Assert.True(clips.IsPlaying("Wide"));

        // Measures between centres, so the distance is cell plus spacing and the grid's padding
        // and alignment drop out.
        Vector2 Gap(int from, int to) => grid.Children[to].Rect.Bounds.Center - grid.Children[from].Rect.Bounds.Center;
    }

    [Fact]
    public void TheScaleComponentTakesItsStartAndTurnRules()
    {
        var orientation = ScreenOrientation.LandscapeRight;
        ScreenAdaptComponent.CurrentOrientation = () => orientation;
        try
        {
            var scaled = Build("{ size: 100 }").Add<ScreenAdaptComponent>();
            (scaled.scaleOfLandScape, scaled.scaleOfPortrait) = (new(2), new(0.5f));
            var turns = new List<ScreenOrientation>();
            scaled.onOrientationChange += turns.Add;
            Frames(3);
            // Starting in LandscapeRight the component takes scaleOfPortrait, 0.5, and the turn to
            // PortraitUpsideDown gives scaleOfLandScape, 2. Three frames without a turn raise no
            // event.
            Assert.Equal(new Vector3(0.5f), scaled.Node.LocalScale);
            Assert.Empty(turns);

            orientation = ScreenOrientation.PortraitUpsideDown;
            Frames();
            Assert.Equal(new Vector3(2), scaled.currentLocalScale);
            Assert.Equal([ScreenOrientation.PortraitUpsideDown], turns);
        }
        finally
        {
            // The hook is static, so later tests would otherwise keep reading this test's local
            // variable.
            ScreenAdaptComponent.CurrentOrientation = () =>
                AdaptManager.IsLandscape() ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }
    }

    [Fact]
    public void TheOverlayIsMadeOnceAndMovedUnderItsParent()
    {
        var overlay = LoadingManager.Instance.Show().Node;
        // Hiding keeps the node and the next Show brings the same one back, so references to the
        // overlay stay valid.
        Assert.Same(overlay, LoadingManager.Instance.Hide().Show().Node);
        Assert.True(overlay.Active);

        LoadingManager.Instance.Show(Root);
        Assert.Same(Root, overlay.Parent);
        // The overlay has to outlast two seconds on its own; only the caller's Hide is meant to
        // end it here.
        Seconds(2);
        Assert.True(overlay.Active);
    }

    private CallbackAdapt Adapter(string name, List<string> applied)
    {
        var adapt = Build("{ size: 10 }").Add<CallbackAdapt>();
        adapt.changeCallback += side => applied.Add($"{name}:{side}");
        (adapt.LandscapeConfig, adapt.PortraitConfig) = (new() { param = "wide" }, new() { param = "tall" });
        // The manager calls adapters only on a turn, so the present shape is applied by hand,
        // after both configs are set. This adds the first entry to the list.
        adapt.OnChange();
        return adapt;
    }
}

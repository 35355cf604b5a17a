using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class FrameTests : EngineTest
{
    private readonly DrawList _list = new();

    [Fact]
    public void DrawsOnlyWhatIsInViewAsNodesMoveHideAndGo()
    {
        var near = Templates.Build("children: [{ Sprite: kit/bench }]");
        var far = Templates.Build("{ at: [5000, 0, 0], layer: Player, children: [{ Sprite: kit/tree }] }");
        Assert.Equal(["kit/bench"], Drawn());

        far.Position = Vector3.UnitX;
        Assert.Equal(["kit/bench", "kit/tree"], Drawn());
        Assert.Equal(["kit/bench"], Drawn(Layers.Mask(Layers.Player)));

        near.Active = false;
        Assert.Equal(["kit/tree"], Drawn());

        near.Active = true;
        far.Destroy();
        Assert.Equal(["kit/bench"], Drawn());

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
        Assert.Empty(await Task.Run(() => Drawn(view: view)).WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void StoppedParticlesLiveOutTheirTime()
    {
        var particles = Templates.Build("Particles: { picture: kit/puff, rate: 10, life: 1 }").Require<Particles>();
        Seconds(3);
        Assert.InRange(Drawn().Length, 10, 11);

        particles.Stop();
        Seconds(0.5f);
        Assert.InRange(Drawn().Length, 4, 6);

        Seconds(0.6f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void PicturesAreMeasuredWithoutADisplay()
    {
        Assert.Equal(new Rect(-24, -4, 130, 376), Pictures.Get("kit/street-lamp#red").Bounds);
        Assert.Contains("content/art/kit/nothing.svg", Assert.Throws<ContentException>(() => Pictures.Get("kit/nothing#red")).Message);
    }

    private string[] Drawn(int hiddenLayers = 0, CameraView? view = null)
    {
        Frame.BuildWorld(_list, view ?? CameraView.Default, Screen.Size, hiddenLayers);
        return [.. _list.WorldQuads.ToArray().Select(quad => quad.Picture.Name)];
    }
}

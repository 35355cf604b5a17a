using Daywage.Desktop;
using Daywage.Game;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Tools;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class LoadingTests
{
    private const float BarUnit = 510 / 100f;

    // A window that opens or closes while the managers start asks for Main, as the back-key windows do; asking must neither
    // start the rest at once nor enter the title under the loading screen.
    [Fact]
    public void TheTitleIsEnteredOnlyOnceTheLoadingScreenHasGoneAndItsBarNeverRunsAhead()
    {
        using ScratchFolder data = new();
        using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        driver.Session.Boot();
        var loading = Stage.Find<Loading>()!;
        loading.delayTime = 0;
        _ = Main.instance;

        var (frames, bar) = (0, 0f);
        while (!loading.IsDestroyed)
        {
            Assert.False(Main.instance.HasEntered);
            Assert.False(StartPanel.Instance.isShow);
            Assert.Null(SceneManager.Exists ? SceneManager.instance.atScene : null);
            Assert.True(Frame.ShowsWorld is false, "the world is drawn under the loading screen");

            var shown = loading.process.Rect.Size.X;
            Assert.InRange(shown - bar, 0, BarUnit + 0.01f);
            bar = shown;
            Assert.True(++frames < 60 * 30, "the loading screen stayed");
            driver.Frames();
        }

        Assert.Equal(510, bar, 0.01f);
        Assert.True(Main.instance.HasEntered);
        Assert.True(Frame.ShowsWorld);
        Assert.Equal(SceneName.家庭室外, SceneManager.instance.atScene);
        driver.Until(() => StartPanel.Instance.isShow, 5, "the title screen");
    }
}

/*
 * Calls the hooks of CommonUiUtil and checks what KilnCommonUiAgent does with them: toasts, web
 * pages, scenes, quitting and actions that wait for the focus. Reading KilnCommonUiAgent.Inst puts
 * the agent in place, and its Enabled flag then decides whether a hook is answered. Opened
 * addresses land in a list that replaces the browser, and toasts are counted on the real-name
 * canvas.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Common.Views;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>The common library's UI hooks are answered exactly while the agent is enabled.</summary>
public sealed class KilnCommonUiAgentTests : EngineTest
{
    private readonly Action<Uri> _browserBefore = App.Browser;
    private readonly List<Uri> _opened = [];

    public KilnCommonUiAgentTests()
    {
        // App.Browser is static, so the earlier handler is kept and put back in Dispose for the
        // tests that follow.
        App.Browser = _opened.Add;
        CommonAgent.Init("");
    }

    public override void Dispose()
    {
        App.Browser = _browserBefore;
        base.Dispose();
    }

    private static int Toasts => KilnRealNameUiUtil.GetRealNameCanvas().AllInChildren<UITempMsg>().Count();

    [Fact]
    public void TheHooksAreAnsweredOnlyWhileTheAgentIsEnabled()
    {
        var hooks = CommonUiUtil.Instance;
        // Inst has not been read in this test yet, so nobody answers these calls and both counts
        // stay at zero.
        hooks.ShowMsg(null, "before", 4);
        hooks.OpenUlr("https://daywage.test/before");
        Frames();
        Assert.Equal((0, 0), (Toasts, _opened.Count));

        var agent = KilnCommonUiAgent.Inst!;
        Assert.Same(agent, KilnCommonUiAgent.Inst);
        hooks.ShowMsg(null, "while enabled", 4);
        hooks.OpenUlr("https://daywage.test/help");
        var scenes = new List<string>();
        KilnCommonUiAgent.SceneOpener = scenes.Add;
        hooks.OnOpenScene("后巷");
        hooks.OnApplicationQuit();
        Frames();
        Assert.Equal((1, 1, "后巷"), (Toasts, _opened.Count, Assert.Single(scenes)));
        Assert.True(App.QuitRequested);

        // The counts below are totals: they stay at 1 because the earlier toast is still there and
        // the three calls made while disabled add nothing.
        agent.Enabled = false;
        hooks.ShowMsg(null, "while disabled", 4);
        hooks.OpenUlr("https://daywage.test/help");
        hooks.OnOpenScene("后巷");
        Frames();
        Assert.Equal((1, 1, 1), (Toasts, _opened.Count, scenes.Count));

        // Enabled again, it answers once, not twice.
        agent.Enabled = true;
        hooks.OpenUlr("https://daywage.test/again");
        // One call takes the count from 1 to 2; a hook attached twice by the second enabling would
        // give 3.
        Assert.Equal(2, _opened.Count);
    }

    [Fact]
    public void ToastsWithNoOwnerGoOnTheRealNameCanvasAboveTheAccountWindows()
    {
        _ = KilnCommonUiAgent.Inst;
        CommonUiUtil.Instance.ShowMsg(null, "no owner", 4);
        Frames();

        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        var accounts = Daywage.Sdk.Accounts.AccountSdkUIFacade.GetCloudSaveCanvas();
        Assert.Equal(("RealNameCanvas", 1), (canvas.Name, Toasts));
        Assert.Same(canvas, Stage.At("RealNameCanvas"));
        Assert.Same(canvas, KilnRealNameUiUtil.GetRealNameCanvas());
        Assert.NotSame(accounts, canvas);
        // Both canvases may be on stage together, and the higher order keeps a toast from being
        // hidden behind an account window.
        Assert.True(canvas.Rect.Order > accounts.Rect.Order);
    }

    [Fact]
    public void OnlyWebPagesAreOpened()
    {
        _ = KilnCommonUiAgent.Inst;
        foreach (var url in new[] { "https://daywage.test/help", "file:///etc/passwd", "javascript:alert(1)", "not an address", "http://a.test" })
        {
            CommonUiUtil.Instance.OpenUlr(url);
        }

        Assert.Equal(["https://daywage.test/help", "http://a.test/"], _opened.Select(uri => uri.ToString()));
    }

    [Fact]
    public void FocusActionsRunOnceInOrderWhenTheFocusComesBackAndWaitWhileDisabled()
    {
        var agent = KilnCommonUiAgent.Inst!;
        var ran = new List<int>();
        CommonUiUtil.Instance.AddFocusCheckAction(() => ran.Add(1));
        CommonUiUtil.Instance.AddFocusCheckAction(() => ran.Add(2));
        App.SetFocus(false);
        Assert.Empty(ran);

        // The first return of the focus runs both actions and empties the queue, so the second
        // return must add nothing.
        App.SetFocus(true);
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal([1, 2], ran);

        CommonUiUtil.Instance.AddFocusCheckAction(() => ran.Add(3));
        // While disabled the agent leaves action 3 in the queue and does not drop it, so it runs
        // at the first return of the focus after enabling.
        agent.Enabled = false;
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal([1, 2], ran);

        agent.Enabled = true;
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal([1, 2, 3], ran);
    }
}

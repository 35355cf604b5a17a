using Daywage.Game;
using Daywage.Sdk.Common;

namespace Daywage.Tests.Game.Services;

public sealed class HostUiHooksTests : EngineTest
{
    private readonly Action<Uri> _browserBefore = App.Browser;
    private readonly List<Uri> _opened = [];

    public HostUiHooksTests()
    {
        App.Browser = _opened.Add;
        HostUiHooks.Bind();
    }

    public override void Dispose()
    {
        App.Browser = _browserBefore;
        base.Dispose();
    }

    [Fact]
    public void OnlyWebPagesAreOpenedAndBindingTwiceOpensOnce()
    {
        HostUiHooks.Bind();
        foreach (var url in new[] { "https://daywage.test/help", "file:///etc/passwd", "javascript:alert(1)", "not an address", "http://a.test" })
        {
            CommonUiUtil.Instance.OpenUlr(url);
        }

        Assert.Equal(["https://daywage.test/help", "http://a.test/"], _opened.Select(uri => uri.ToString()));
    }

    [Fact]
    public void FocusActionsRunOnceInOrderWhenTheFocusComesBack()
    {
        var ran = new List<int>();
        CommonUiUtil.Instance.AddFocusCheckAction(() => ran.Add(1));
        CommonUiUtil.Instance.AddFocusCheckAction(() => ran.Add(2));
        App.SetFocus(false);
        Assert.Empty(ran);

        App.SetFocus(true);
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void AnUnknownSceneIsOnlyLogged()
    {
        CommonUiUtil.Instance.OnOpenScene("月球");
        Assert.False(GameManager.Exists);
    }
}

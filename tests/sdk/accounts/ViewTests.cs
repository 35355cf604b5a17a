using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class ViewTests : UiTest
{
    [Fact]
    public void BackHidesOneViewAtATimeAndSkipsOneThatFails()
    {
        AccountView lower = new Node("Lower").Add<AccountView>(), upper = new Node("Upper").Add<AccountView>();
        lower.ShowView();
        upper.ShowView();
        upper.ShowView();
        Assert.True(ViewManager.Shared.IsViewStackEmpty());

        Assert.True(Back());
        Assert.Equal((true, false), (lower.Node.Active, upper.Node.Active));

        new Node("Broken").Add<BrokenView>().ShowView();
        Assert.True(Back());
        Assert.False(lower.Node.Active);
        Assert.False(Back());
        Assert.Equal(2, TakeErrors().Length);

        static bool Back() => ViewManager.Accounts.RunNavigationEvent(NavigationEvent.Back);
    }

    [Fact]
    public void ASecondLoadingRequestRestartsTheOneOverlayAndAToastLeavesByItself()
    {
        UITempMsg.ShowTmpMsg(Root, "Hello", 0.5f);
        UiUtil.ShowLoadingWindow(Root, 2);
        Seconds(1.5f);
        UiUtil.ShowLoadingWindow(Root, 2);
        Seconds(1.5f);
        Assert.Equal("ui_loading", Assert.Single(Root.Children).Name);
        Seconds(0.6f);
        Assert.Empty(Root.Children);

        UiUtil.ShowLoadingWindow(Root, -1);
        Seconds(3);
        Assert.Single(Root.Children);
    }

    [Fact]
    public void TheSendCodeButtonIsLockedWhileItCountsDown()
    {
        var button = Build("{ use: button, text: Send }").Require<Button>();
        CloudSaveUiUtil.ShowIntervalBtnText(3, button);
        Assert.Contains("3", button.Caption.Text);
        Seconds(1.1f);
        Assert.Contains("2", button.Caption.Text);
        Assert.False(button.Interactable);
        Seconds(2);
        Assert.True(button.Interactable);
    }

    private sealed class BrokenView : AccountView
    {
        public override bool OnEvent(NavigationEvent navigationEvent) => throw new InvalidOperationException();
    }
}

using Daywage.Engine.Text;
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

    [Theory]
    [InlineData(28, Align.Center, Align.Center)]
    [InlineData(29, Align.Left, Align.Center)]
    public void OnlyThePlainDialogLeftAlignsALongQuestion(int length, Align plain, Align labelled)
    {
        var content = new string('字', length);
        var first = UiUtil.ShowDialogWindow(Root, "Title", content, null, null);
        var second = UiUtil.ShowDialogWindow(Root, "Two\\nlines", content, ("Yes", null), ("No", null));
        Assert.Equal((plain, labelled), (first.contentText.Align, second.contentText.Align));
        Assert.Equal("Two\nlines", second.titleText.Text);
    }

    [Fact]
    public void AToastSlidesInEvenlyOverAQuarterSecond()
    {
        UITempMsg.ShowTmpMsg(Root, "Hello", 1);
        var toast = Root.InChildren<UITempMsg>()!.Node.Rect;
        var start = toast.Offset.Y;
        Frames(8);
        Assert.Equal(start * (1 - 8 * FrameTime / 0.25f), toast.Offset.Y, 1f);
        Frames(8);
        Assert.Equal(0, toast.Offset.Y);

        // One that comes while it is in settles below it.
        UITempMsg.ShowTmpMsg(Root, "Again", 1);
        Frames(16);
        Assert.Equal([0, -96], Root.AllInChildren<UITempMsg>().Select(each => each.Node.Rect.Offset.Y));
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

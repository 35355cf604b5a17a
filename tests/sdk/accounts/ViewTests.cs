/*
 * Checks the account views, dialogs, toasts and the send-code button by building nodes on a test
 * stage and moving time on with Seconds and Frames. Calls act on Root or on a built node, and the
 * assertions then read the node tree. Errors the code logs are collected and fetched with
 * TakeErrors.
 */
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
        // The account views go on the Accounts stack, so the Shared one stays empty. Showing upper
        // twice still takes only one Back to hide it.
        Assert.True(ViewManager.Shared.IsViewStackEmpty());

        Assert.True(Back());
        Assert.Equal((true, false), (lower.Node.Active, upper.Node.Active));

        new Node("Broken").Add<BrokenView>().ShowView();
        Assert.True(Back());
        Assert.False(lower.Node.Active);
        Assert.False(Back());
        // One error for each of the two Back calls made while BrokenView was showing; neither
        // exception reached the caller.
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
        // At 3.0 s the overlay is still there only because the call at 1.5 s moved its end from
        // 2.0 s to 3.5 s; the check at 3.6 s finds it gone.
        Assert.Equal("ui_loading", Assert.Single(Root.Children).Name);
        Seconds(0.6f);
        Assert.Empty(Root.Children);

        // A negative duration sets no time limit.
        UiUtil.ShowLoadingWindow(Root, -1);
        Seconds(3);
        Assert.Single(Root.Children);
    }

    [Theory]
    [InlineData(28, Align.Center)]
    [InlineData(29, Align.Left)]
    public void TheAccountDialogsLeftAlignALongQuestion(int length, Align accounts)
    {
        var content = new string('字', length);
        var plain = UiUtil.ShowDialogWindow(Root, "Title", content, null, null);
        // The title holds a backslash and an n, which the dialog turns into a real line break.
        var labelled = UiUtil.ShowDialogWindow(Root, "Two\\nlines", content, ("Yes", null), ("No", null));
        Assert.Equal((accounts, accounts), (plain.contentText.Align, labelled.contentText.Align));
        Assert.Equal("Two\nlines", labelled.titleText.Text);
    }

    [Fact]
    public void TheAccountLabelledDialogLeavesOutAButtonWithoutALabel()
    {
        var accounts = UiUtil.ShowDialogWindow(Root, "T", "C", ("Yes", null), ("", null));
        Assert.Equal((true, false), (accounts.AgreeBtn.Node.Active, accounts.DisAgreeBtn.Node.Active));
    }

    [Fact]
    public void TheAccountToastEasesUpOntoItsPlaceOverTheOthers()
    {
        UITempMsg.ShowTmpMsg(Root, "Hello", 1);
        var first = Root.AllInChildren<UITempMsg>().Last().Node.Rect;
        Frames(8);
        Assert.Equal(-300 * MathF.Pow(0.93f, 9), first.Offset.Y, 0.1f); // the first of the steps comes with the call
        // That makes 19 steps. The curve alone would still be near -76 there, so the toast must be
        // set exactly on its place before that.
        Frames(10);
        Assert.Equal(0, first.Offset.Y);

        UITempMsg.ShowTmpMsg(Root, "Again", 1);
        Frames(18);
        Assert.Equal([0, 0], Root.AllInChildren<UITempMsg>().Select(each => each.Node.Rect.Offset.Y));
        Seconds(1.4f);
        Assert.Empty(Root.AllInChildren<UITempMsg>());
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

        // The text changes only as the whole seconds drop.
        CloudSaveUiUtil.ShowIntervalBtnText(42.7f, button);
        Assert.Contains("43", button.Caption.Text);
        Seconds(0.65f);
        Assert.Contains("43", button.Caption.Text);
        Seconds(0.1f);
        Assert.Contains("42", button.Caption.Text);
    }

    private sealed class BrokenView : AccountView
    {
        public override bool OnEvent(NavigationEvent navigationEvent) => throw new InvalidOperationException();
    }
}

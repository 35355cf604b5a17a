/*
 * Checks widgets of the common library by building them under the test's Root node and reading the
 * node tree, texts and callbacks they leave. Each test that involves time or input sets up the
 * widget, lets Frames or Seconds move the engine on, acts by a click or pointer event where
 * needed, and then asserts. The constructor runs CommonAgent.Init first, since xUnit makes a new
 * instance for each test case. Several theories run one body over a common type and its account
 * toolkit counterpart. The waits fall just before or after a limit, so changing one can carry a
 * later check across it.
 */
using Daywage.Engine.Rendering;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Common.Views;
using static Daywage.Sdk.Common.CommonUiUtil;

namespace Daywage.Tests;

/// <summary>The common library's own dialog, toast and loading overlay, made from the "Common" group's templates.</summary>
public sealed class CommonViewTests : UiTest
{
    public CommonViewTests() => CommonAgent.Init("");

    /// <summary>
    /// The two lengths straddle the limit: 28 characters stay centred and 29 turn left, but only
    /// where the buttons were given no labels.
    /// </summary>
    [Theory]
    [InlineData(28, Align.Center)]
    [InlineData(29, Align.Left)]
    public void APlainDialogLeftAlignsALongQuestionAndALabelledOneNever(int length, Align plainAlign)
    {
        var content = new string('字', length);
        // The title holds a backslash and an n, not a line break. The later check on titleText
        // shows that the dialog turns the pair into a real break.
        var plain = UiUtil.ShowDialogWindow(Root, "Two\\nlines", content, null, null, DialogOption.Both)!;
        var labelled = UiUtil.ShowDialogWindow(Root, "Title", content, ("Yes", null), ("No", null), DialogOption.Both)!;
        Assert.Equal((plainAlign, Align.Center), (plain.contentText.Align, labelled.contentText.Align));
        Assert.Equal(("Two\nlines", nameof(UIWindowDialog)), (plain.titleText.Text, labelled.Node.Name));
    }

    [Fact]
    public void ALabelReplacesAButtonsPictureAndAnEmptyOneLeavesIt()
    {
        // An empty label counts as no label, so the picture stays and the text node is hidden. The
        // option decides which buttons show: "No" is passed here, yet its button is inactive.
        var agreeOnly = UiUtil.ShowDialogWindow(Root, "T", "C", ("", null), ("No", null), DialogOption.OnlyAgreeBtn)!;
        Assert.Equal((true, false), (agreeOnly.AgreeBtn.Node.Active, agreeOnly.DisAgreeBtn.Node.Active));
        Assert.Equal((true, false), (agreeOnly.AgreeBtn.Node.Child("Image").Active, agreeOnly.AgreeBtn.Node.Child("Text").Active));

        var both = UiUtil.ShowDialogWindow(Root, "T", "C", ("Yes", null), ("No", null), DialogOption.Both)!;
        Assert.Equal((false, "No"), (both.DisAgreeBtn.Node.Child("Image").Active, both.DisAgreeBtn.Node.Child<Label>("Text").Text));

        var plain = UiUtil.ShowDialogWindow(Root, "T", "C", null, null, DialogOption.OnlyDisAgreeBtn)!;
        Assert.Equal((false, true), (plain.AgreeBtn.Node.Active, plain.DisAgreeBtn.Node.Active));
    }

    [Fact]
    public void AnAnswerRunsOnlyItsOwnActionAndDestroysTheDialog()
    {
        var answers = new List<string>();
        var dialog = UiUtil.ShowDialogWindow(Root, "T", "C", () => answers.Add("yes"), () => answers.Add("no"), DialogOption.Both)!;
        Frames();
        Click(dialog.AgreeBtn.Node);
        Frames();
        // Both actions write to one list, so this shows that "yes" ran exactly once and that "no"
        // did not run.
        Assert.Equal(["yes"], answers);
        Assert.Empty(Root.AllInChildren<UIWindowDialog>());
    }

    /// <summary>An answer whose action fails must not leave the question standing, with nothing left to press.</summary>
    [Fact]
    public void AnAnswerWhoseActionFailsIsLoggedAndStillClosesTheDialog()
    {
        var dialog = UiUtil.ShowDialogWindow(Root, "T", "C", () => throw new InvalidOperationException("agree failed"), null,
            DialogOption.Both)!;
        Frames();
        Click(dialog.AgreeBtn.Node);
        Frames();
        Assert.Contains(TakeErrors(), error => error.Contains("agree failed"));
        Assert.Empty(Root.AllInChildren<UIWindowDialog>());
    }

    [Fact]
    public void TheLoadingOverlayIsOnePerParentAndItsTimeStartsAgainWithEachRequest()
    {
        // The first request alone would end at 2 seconds. The second, made at 1.5, moves the end
        // to 3.5, so one overlay still stands at 3.0 and none at 3.6.
        UiUtil.ShowLoadingWindow(Root, 2);
        Seconds(1.5f);
        UiUtil.ShowLoadingWindow(Root, 2);
        Seconds(1.5f);
        Assert.Equal(nameof(UILoading), Assert.Single(Root.Children).Name);
        Seconds(0.6f);
        Assert.Empty(Root.Children);

        // Hiding must be harmless when no overlay exists, and must also end one early that still
        // has 10 seconds to run.
        UiUtil.HideLoadingWindow(Root);
        UiUtil.ShowLoadingWindow(Root, 10);
        UiUtil.HideLoadingWindow(Root);
        Frames();
        Assert.Empty(Root.Children);
    }

    /// <summary>The account toolkit's button and timer are these same components under their own names.</summary>
    [Theory]
    [InlineData(typeof(UITrick))]
    [InlineData(typeof(Daywage.Sdk.Accounts.UITrick))]
    public void TheShowPasswordButtonUnmasksOnAClickAndMasksAgainWhenHidden(Type kind)
    {
        var password = new Node("password", Root);
        new Node("text", new Node("view", password)).Add(new Label());
        var field = password.Add(new TextField());
        var node = new Node("see", Root);
        var button = node.Add(new Button());
        var trick = (UITrick)Activator.CreateInstance(kind)!;
        trick.ClearOrCipherInputField = [field];
        node.Add(trick);
        Frames();
        // Nothing in the test masks the field, so the mask comes from the trick, which received
        // the field before it joined its node.
        Assert.True(field.Masked);
        button.OnClick(default);
        Assert.Equal((false, UITrick.State.Clicked), (field.Masked, trick.MyState));
        node.Active = false;
        Frames();
        Assert.True(field.Masked);
    }

    /// <summary>The account toolkit's long press is this same detector, with its time under its own name.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongPressReportsTrueOnceItsTimeHasPassedAndFalseWhenItEnds(bool account)
    {
        var node = new Node("info", Root);
        LongPress press = account ? new Daywage.Sdk.Accounts.LongTouch { longTouchTime = 0.5f } : new LongTouch { touchSeconds = 0.5f };
        List<bool> heard = [];
        press.onLongTouch = heard.Add;
        // The test adds no PointerEvents itself; adding the press is what puts one on the node.
        var pointer = node.Add(press).Node.Get<PointerEvents>()!;
        pointer.OnPointerDown(default);
        // A press of 0.4 seconds falls short of 0.5. The further 0.4 after release would bring the
        // total to 0.8, so silence shows that letting go stops the timing and reports no false
        // either.
        Seconds(0.4f);
        pointer.OnPointerUp(default);
        Seconds(0.4f);
        Assert.Empty(heard);

        pointer.OnPointerDown(default);
        // At 0.6 seconds the press has reported true once while still held. The false waits for
        // the release.
        Seconds(0.6f);
        Assert.Equal([true], heard);
        Assert.True(press.longTouched);
        pointer.OnPointerUp(default);
        Assert.Equal([true, false], heard);
    }

    /// <summary>
    /// The account toolkit's flip-book is this same one, but it keeps the interval it started with and stops at once when it is
    /// switched off; the common one reads the interval for every picture and ends its round.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlipBookShowsItsPicturesInTurnAtItsInterval(bool account)
    {
        Picture[] pictures = [Pictures.White, Pictures.Disc, Pictures.Glow];
        var image = new Node("loading", Root).Add(new Image());
        SimpleAnimator book = account ? new Daywage.Sdk.Accounts.SimpleAnimator() : new SimpleAnimator();
        (book.sprites, book.image, book.interval) = (pictures, image, 0.5f);
        image.Node.Add(book);
        Frames();
        Assert.Same(pictures[0], image.Picture);
        Seconds(0.6f);
        Assert.Same(pictures[1], image.Picture);

        // The wait begun at 0.5 seconds still ends at 1.0, so both kinds show the third picture at
        // 1.1. After that the account one keeps 0.5 and wraps to the first picture by 1.7, while
        // the common one now waits 2 seconds and keeps the third.
        book.interval = 2;
        Seconds(0.5f);
        Assert.Same(pictures[2], image.Picture);
        Seconds(0.6f);
        Assert.Same(account ? pictures[0] : pictures[2], image.Picture);

        book.Enabled = false;
        // Three seconds outlast the 2 second wait still pending in the common one, so its round
        // has time to end.
        Seconds(3);
        Assert.Equal((false, account ? pictures[0] : pictures[2]), (book.isActive, image.Picture));
    }

    [Theory]
    [InlineData(typeof(AutoDestroy))]
    [InlineData(typeof(Daywage.Sdk.Accounts.AccountServiceAutoDestroy))]
    public void ASelfDestroyingNodeGoesAfterItsTimeAndNotWhenCancelled(Type kind)
    {
        AutoDestroy Arm(string name)
        {
            var timer = (AutoDestroy)Activator.CreateInstance(kind)!;
            timer.d_time = 0.5f;
            return new Node(name, Root).Add(timer);
        }

        var going = Arm("going");
        var kept = Arm("kept");
        // Both timers get to run before one is cancelled. The checks then fall at about 0.4 and
        // 0.6 seconds, either side of the 0.5 limit.
        Frames();
        kept.CancelDestroy();
        Seconds(0.4f);
        Assert.False(going.Node.IsDestroyed);
        Seconds(0.2f);
        Assert.Equal((true, false), (going.Node.IsDestroyed, kept.Node.IsDestroyed));
    }

    [Fact]
    public void TheToastSlidesEvenlyFromAboveAndLeavesByItself()
    {
        UITempMsg.ShowTmpMsg(Root, "Common", 1);
        var toast = Root.AllInChildren<UITempMsg>().Single();
        Assert.Equal(("Common", 60f), (toast.text.Text, toast.Node.Rect.Offset.Y));
        Frames(8);
        // The offset falls in a straight line from 60 to 0 over 0.25 seconds. With a FrameTime of
        // 1/60, eight frames would leave 60 * (1 - 0.533) = 28; the last argument allows an error
        // of 1.
        Assert.Equal(60 * (1 - 8 * FrameTime / 0.25f), toast.Node.Rect.Offset.Y, 1f);
        Frames(8);
        // The slide must stop at exactly 0 and not run past it once its time is over.
        Assert.Equal(0, toast.Node.Rect.Offset.Y);
        Seconds(1.4f);
        Assert.Empty(Root.AllInChildren<UITempMsg>());
    }

    [Fact]
    public void AGroupWithoutATableOrAViewOutsideItHasNoTemplate() =>
        Assert.Equal((null, null), (UiUtil.GetViewPrefab("Nowhere", "UITempMsg"), UiUtil.GetViewPrefab("Common", "UIAbsent")));
}

/*
 * Opens the real-name views on the engine runtime, presses their buttons, advances frames and
 * reads back labels, dialogs and pause flags. The constructor gives a test the default
 * configuration and a pinned clock. From there the tests change shared static state in place, such
 * as RealNameConfig.Config, the player's record and EasyRealNameAgent.IsPauseLogic, so the order
 * of steps inside a test matters. Tests that need a started agent call StartAgentOnTheDevice; the
 * others drive the views or the static text and clock helpers directly.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>The rules behind the real-name views: the notice's ages, the status text, the number filter and the debug clock.</summary>
public sealed class RealNameViewRulesTests : EngineTest
{
    /// <summary>
    /// Held for the whole test because the expected texts are Chinese literals; Dispose releases it
    /// before the base class cleans up.
    /// </summary>
    private readonly ChineseTexts _chinese = new();

    public RealNameViewRulesTests()
    {
        CommonAgent.Init("");
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.IsOpenPlayTimeAddition, config.UseMaxCacheAge) = (true, true, false);
        RealNameConfig.SetConfig(config, force: true);
        // A Friday at 20:30, so a minor is inside the 20 to 21 o'clock window that the status text
        // names.
        RealNameSundry.Now = new DateTime(2026, 3, 6, 20, 30, 0);
    }

    public override void Dispose()
    {
        _chinese.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// With three bands the upper ages 6, 12 and 18 come from the configuration. With the single
    /// band up to 8, that 8 is kept and the two later steps fall back to 16 and 18.
    /// </summary>
    [Fact]
    public void TheNoticeNamesTheBandsAgesAndFallsBackWithFewerThanThree()
    {
        var config = RealNameConfig.Config;
        config.ChildrenPurchaseLimit = [(0, 6, 0, 0, true), (6, 12, 50, 200, true), (12, 18, 100, 400, true)];
        var shown = RealNameGuideView.NoticeText(config);
        Assert.Contains("未满6周岁", shown);
        Assert.Contains("6周岁以上未满12周岁", shown);
        Assert.Contains("12周岁以上未满18周岁", shown);

        // A configuration made with no bands must not break the boot.
        config.ChildrenPurchaseLimit = [(0, 8, 0, 0, true)];
        shown = RealNameGuideView.NoticeText(config);
        Assert.Contains("未满8周岁", shown);
        Assert.Contains("8周岁以上未满16周岁", shown);
        Assert.Contains("16周岁以上未满18周岁", shown);

        // The same configuration object is changed and passed again, so the notice has to read the
        // payment flag at the call.
        config.CanChildrenPay = false;
        Assert.Contains("1、不可提供游戏充值服务。", RealNameGuideView.NoticeText(config));
    }

    [Fact]
    public void TheStatusTextSaysWhereThePlayerStands()
    {
        // No one is verified yet, which gives the one-line list of restrictions; the channel
        // source then adds a second, coloured line.
        Assert.StartsWith("限制内容：", AdditionInfoView.StatusText());
        Assert.DoesNotContain("\n", AdditionInfoView.StatusText());
        RealNameConfig.Config.RealNameInfoFrom = RealNameInfoFrom.Channel;
        Assert.EndsWith("\n<color=#ec4646>请前往渠道用户中心进行实名认证</color>", AdditionInfoView.StatusText());
        // Set back before the exact comparisons, which expect no hint about the channel.
        RealNameConfig.Config.RealNameInfoFrom = RealNameInfoFrom.Wendrake;

        RealNameDebug.SetAge(14);
        // The 1800 seconds appear as 30 minutes of today's play, and the 12.5 paid appears as the
        // month's total.
        PlayTimePurchaseData.SetPlayTime(1800);
        PlayTimePurchaseData.AddPay(12.5f);
        Assert.Equal("实名信息：未成年\n今日累计时间：30分钟\n本月累计消费：12.5元\n未成年用户，只能在周五、周六、周日和法定节假日的20时至21时进行游戏",
            AdditionInfoView.StatusText());

        // The played time and the payment are still recorded, but an adult's text leaves them out.
        RealNameDebug.SetAge(30);
        Assert.Equal("实名信息：成年\n正常", AdditionInfoView.StatusText());
        // Age 0 takes the verification away again instead of recording a newborn.
        RealNameDebug.SetAge(0);
        Assert.False(PlayerBirthNameData.IsVerified);
    }

    /// <summary>
    /// SetAge changes the record at once, while the open view keeps its old label until its own
    /// timer comes round. That gap is what lets the test tell a refresh from a direct update.
    /// </summary>
    [Fact]
    public void TheStatusViewRefreshesEveryThirtySecondsOfGameTime()
    {
        var view = AdditionInfoView.ShowInfo("UI")!;
        var text = view.Node.Child<Daywage.Engine.Ui.Label>("panel/info/desc/text");
        Assert.StartsWith("限制内容：", text.Text);
        RealNameDebug.SetAge(30);
        try
        {
            // A paused game does not count.
            Time.Scale = 0;
            // One second over the interval, so a timer running on unscaled time would have
            // refreshed the label by now.
            Seconds(31);
            Assert.StartsWith("限制内容：", text.Text);
        }
        finally
        {
            // The scale is static: it is restored even when the assertion fails, and the second
            // wait needs a moving clock.
            Time.Scale = 1;
        }

        Seconds(31);
        Assert.Equal("实名信息：成年\n正常", text.Text);
    }

    [Fact]
    public void OnlyAPressOfMoreThanTenSecondsOnTheStatusTextAsksToClearTheRecords()
    {
        RealNameConfig.Config.CanClearCacheByInfoView = true;
        // Read for its effect alone, as the value is discarded; the dialog looked for below is
        // built on the engine side.
        _ = KilnCommonUiAgent.Inst;
        var view = AdditionInfoView.ShowInfo("UI")!;
        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        var point = view.Node.Child("panel/info/desc").Rect.ScreenCenter;
        Frames();
        Input.Post(new InputEvent(InputKind.PointerDown, point));
        // Nine seconds held is still too short. The next 1.5 bring the press to 10.5, just past
        // the limit of ten.
        Seconds(9);
        Assert.Empty(canvas.AllInChildren<Daywage.Sdk.Common.Views.UIWindowDialog>());

        Seconds(1.5f);
        Input.Post(new InputEvent(InputKind.PointerUp, point));
        // The dialog is looked for after the release, so the test does not fix whether it opens
        // during the hold or when the pointer goes up.
        Frames(2);
        var dialog = Assert.Single(canvas.AllInChildren<Daywage.Sdk.Common.Views.UIWindowDialog>());
        Assert.Equal("是否要清空本地实名数据？重启游戏后会再次尝试获取实名数据。", dialog.contentText.Text);
    }

    /// <summary>
    /// Finding a single toast after the notice is hidden, with the second text, shows that the
    /// first one was dropped and not kept for later.
    /// </summary>
    [Fact]
    public void NoToastIsShownOverTheFirstRunNotice()
    {
        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        var notice = RealNameGuideView.ShowGuideView()!;
        KilnCommonUiAgent.ShowToast(null, "over the notice", 4);
        Frames();
        Assert.Empty(canvas.AllInChildren<Daywage.Sdk.Common.Views.UITempMsg>());

        notice.HideView();
        KilnCommonUiAgent.ShowToast(null, "after the notice", 4);
        Frames();
        Assert.Equal("after the notice", Assert.Single(canvas.AllInChildren<Daywage.Sdk.Common.Views.UITempMsg>()).text.Text);
    }

    [Fact]
    public void TheFormKeepsItsCallersTagAlsoWhenTheNoticeHoldsItBack()
    {
        var notice = RealNameGuideView.ShowGuideView()!;
        var form = VerifyRealNameView.ShowRealNameView("Tips修改")!;
        // The form is held back and inactive, yet it already carries the caller's tag, so the tag
        // is stored before or regardless of the showing.
        Assert.Equal(("Tips修改", false), (form.CalledFrom, form.Active));

        notice.HideView();
        Assert.Equal("logic", VerifyRealNameView.ShowRealNameView("logic")!.CalledFrom);
        form.HideView();
    }

    [Fact]
    public void APlayerSentToTheWaitingSceneStaysPausedThere()
    {
        var opened = new List<string>();
        CommonUiUtil.Instance.OpenScene += opened.Add;
        try
        {
            RealNameConfig.Config.AdditionGotoSceneName = "后巷";
            var scene = "主街道";
            // The delegate reads the local variable at every call, so assigning to scene below
            // moves the player without loading anything.
            RealNameProgram.ActiveSceneName = () => scene;
            CommonAdditionTips.LeaveGame();
            Assert.Equal(["后巷"], opened);
            Assert.True(EasyRealNameAgent.IsPauseLogic);

            // In the waiting scene, hiding a view and leaving again end with the game still
            // paused, and no second scene is opened.
            scene = "后巷";
            RealNameProgram.EventAfterViewHide();
            CommonAdditionTips.LeaveGame();
            Assert.True(EasyRealNameAgent.IsPauseLogic);
            Assert.Single(opened);

            // Back in a scene other than the waiting one, the same call after a hidden view lifts
            // the pause.
            scene = "主街道";
            RealNameProgram.EventAfterViewHide();
            Assert.False(EasyRealNameAgent.IsPauseLogic);
        }
        finally
        {
            // This removes the handler added above although opened.Add makes a new delegate here:
            // delegates with the same target and method compare equal.
            CommonUiUtil.Instance.OpenScene -= opened.Add;
        }
    }

    /// <summary>
    /// Static state outlives Runtime.Stop within a process. If a restart or a repeated read of Inst
    /// added another handler, one request would open two or more windows, which Assert.Single would
    /// catch.
    /// </summary>
    [Fact]
    public void ASecondRunInTheProcessShowsEachDialogAndToastOnce()
    {
        _ = KilnCommonUiAgent.Inst;
        Runtime.Stop();
        Runtime.Start(DataFolder, Clock, seed: 1);
        CommonAgent.Init("");
        RealNameConfig.SetConfig(RealNameConfig.GetDefaultConfig(), force: true);
        _ = KilnCommonUiAgent.Inst;
        _ = KilnCommonUiAgent.Inst;

        var agreed = 0;
        CommonUiUtil.Instance.ShowDialogWindow(null, "title", "content", () => agreed++, null, CommonUiUtil.DialogOption.OnlyAgreeBtn);
        CommonUiUtil.Instance.ShowMsg(null, "toast", 4);
        Frames();
        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        Assert.Single(canvas.AllInChildren<Daywage.Sdk.Common.Views.UIWindowDialog>());
        Assert.Single(canvas.AllInChildren<Daywage.Sdk.Common.Views.UITempMsg>());
    }

    [Fact]
    public void OnlyAFormThatWasShowingResumesTheRulesWhenHidden()
    {
        RealNameProgram.Bind();
        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        // Get hands over the form without a call to ShowView, so the hide request below meets a
        // form that is not showing.
        var form = VerifyRealNameView.Get(canvas)!;

        // Paused by the limit tip, say: neither the agent's request to close the form nor a form held back by the guest view ends that.
        EasyRealNameAgent.PauseLogic();
        RealNameUiUtil.HideRealNameWindow();
        Assert.True(EasyRealNameAgent.IsPauseLogic);
        var guest = VisitorConfirmView.ShowWindow()!;
        form.ShowView("logic");
        Assert.True(!form.Active && EasyRealNameAgent.IsPauseLogic);
        // With the guest view gone nothing holds the form back, so the next ShowView really opens
        // it.
        guest.HideView();

        // The agent is not running here, so the form closes itself as soon as it has opened, and that close counts.
        form.ShowView("logic");
        Assert.False(form.Active);
        Assert.False(EasyRealNameAgent.IsPauseLogic);
    }

    /// <summary>
    /// Two routes are told apart by two counters: asked collects the tags of requests for the form,
    /// and the recorder counts requests to the channel. The configuration allows both, so the view
    /// that was pressed decides the route.
    /// </summary>
    [Fact]
    public void AChannelPlayerWhoMayVerifyIsAskedForTheFormByTheGuestAndStatusViewsButSentToTheChannelByTheLimitTip()
    {
        var config = RealNameConfig.Config;
        (config.RealNameInfoFrom, config.CanChannelPullRealNameWindow) = (RealNameInfoFrom.Channel, true);
        var channel = new ChannelRecorder();
        RealNameWrapper.SetWrapper(channel, force: true);
        Assert.True(PlayerBirthNameData.CanChangeRealName);
        List<string> asked = [];
        RealNameUiUtil.ShowRealNameWindowEvent += asked.Add;

        // OnClick runs the button's handler directly, without a pointer event or a frame.
        VisitorConfirmView.ShowWindow()!.Node.Child<Daywage.Engine.Ui.Button>("panel/info/btn_group/btn_confirm").OnClick(default);
        AdditionInfoView.ShowInfo("UI")!.Node.Child<Daywage.Engine.Ui.Button>("panel/info/btn_group/btn").OnClick(default);
        Assert.Equal(["游客修改", "UI"], asked);
        Assert.Equal(0, channel.Requests);

        // The third press leaves asked at two entries and raises the channel count from 0 to 1.
        CommonAdditionTips.ShowTips("tip", true)!.Node.Child<Daywage.Engine.Ui.Button>("panel/tip/btn_group/btn_changeRealName")
            .OnClick(default);
        Assert.Equal(2, asked.Count);
        Assert.Equal(1, channel.Requests);
    }

    /// <summary>
    /// Counts the requests instead of passing them to a channel, so a test can see that a press
    /// took this route.
    /// </summary>
    private sealed class ChannelRecorder : RealNameWrapper
    {
        public int Requests { get; private set; }

        public override void RequesetChannelRealName() => Requests++;
    }

    [Fact]
    public void TheFormKeepsOffTheViewStackAndSendsPlayersAbroadToTheSupportPage()
    {
        using var noServer = new NoRealNameServer();
        var config = RealNameConfig.Config;
        // The flags are the kinds the form offers; Passport is left out, which the later step
        // relies on.
        config.SupportIdentifyType = IdentifyType.IdCard | IdentifyType.Outseas;

        // Without a started agent the form would close itself as soon as it opened, and none of
        // the checks below would find it active.
        StartAgentOnTheDevice();
        List<string> opened = [];
        CommonUiUtil.Instance.OpenUrlAction += opened.Add;
        try
        {
            var form = VerifyRealNameView.Get(KilnRealNameUiUtil.GetRealNameCanvas())!;
            form.ShowView("logic");
            Assert.True(form.Active);
            // Checked while the form is showing, since an empty stack would prove nothing once it
            // is hidden.
            Assert.True(ViewManager.Shared.IsViewStackEmpty());

            var description = form.Node.Child<Daywage.Engine.Ui.Label>("panel/content/desc/Text");
            // Kept before the kind changes, because the last step expects this very text to
            // return.
            var shown = description.Text;
            form.IdentifyType = IdentifyType.Outseas;
            Assert.Equal("由于海外玩家实名系统尚未完善，还请您联系客服进行人工处理", description.Text);
            form.Node.Child<Daywage.Engine.Ui.Button>("panel/content/btn_group/btn_customerService").OnClick(default);
            // The address is built from the current settings, so the expectation follows a change
            // of site.
            Assert.Equal([SdkSettings.Current.AccountSite + "/support"], opened);

            // A kind the form does not offer leaves the layout of the last one.
            form.IdentifyType = IdentifyType.Passport;
            Assert.Equal("由于海外玩家实名系统尚未完善，还请您联系客服进行人工处理", description.Text);
            // The name row stays hidden, as the overseas layout left it.
            Assert.False(form.Node.Child("panel/content/name").Active);

            // Back to the identity card, the description of the showing returns.
            form.IdentifyType = IdentifyType.IdCard;
            Assert.Equal(shown, description.Text);
        }
        finally
        {
            CommonUiUtil.Instance.OpenUrlAction -= opened.Add;
        }
    }

    [Fact]
    public void TheGuestButtonCountsDownOncePerProcess()
    {
        var guest = VisitorConfirmView.ShowWindow()!;
        var label = guest.Node.Child("panel/info/btn_group/btn_close").InChildren<Daywage.Engine.Ui.Label>(includeInactive: true)!;
        List<string> seen = [label.Text];
        for (int second = 0; second < 6; second++)
        {
            // Slightly over a second, so that rounding in the summed frame times cannot leave a
            // step short. Six steps add up to 6.06 seconds and, with the label read at the start,
            // give the seven texts.
            Seconds(1.01f);
            seen.Add(label.Text);
        }

        Assert.Equal(["游客模式（6）", "游客模式（5）", "游客模式（4）", "游客模式（3）", "游客模式（2）", "游客模式（1）", "游客模式"], seen);
        guest.HideView();
        // A second showing has the plain label at once; the countdown does not begin again.
        Assert.Equal("游客模式", VisitorConfirmView.ShowWindow()!.Node.Child("panel/info/btn_group/btn_close")
            .InChildren<Daywage.Engine.Ui.Label>(includeInactive: true)!.Text);
    }

    /// <summary>
    /// Digits and the letter x in either case are kept as typed, and other characters are dropped:
    /// "1a2b Y3" becomes "123". The result is cut to 18 characters, so the last two of twenty
    /// digits are lost.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X-", "11010519491231002X")]
    [InlineData("11010519491231002x", "11010519491231002x")]
    [InlineData("12345678901234567890", "123456789012345678")]
    [InlineData("1a2b Y3", "123")]
    public void TheNumberFieldKeepsDigitsAndTheCheckLetter(string typed, string kept) =>
        Assert.Equal(kept, VerifyRealNameView.FilterIdCard(typed));

    /// <summary>
    /// Values past the top wrap round: month 13 becomes 1, hour 25 becomes 1 and minute 61 becomes
    /// 1. The day is clamped instead, so 31 gives 30 in April and 28 in February 2026, and 0 gives
    /// 1. Of the negative values, month -5 and day -3 end at 1, while hour -2 loses its sign and
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(2026, 13, 5, 25, 61, 59, "2026-01-05 01:01:59")]
    [InlineData(2026, 4, 31, 10, 0, 0, "2026-04-30 10:00:00")]
    [InlineData(2026, 2, 31, 0, 0, 0, "2026-02-28 00:00:00")]
    [InlineData(2024, 2, 0, 0, 0, 0, "2024-02-01 00:00:00")]
    [InlineData(2026, -5, -3, -2, 0, 0, "2026-01-01 02:00:00")]
    public void TheDebugClockIsBroughtIntoRangeWithTheDayClampedToTheMonth(
        int year, int month, int day, int hour, int minute, int second, string expected) =>
        Assert.Equal(expected, RealNameDebug.ClockFrom(year, month, day, hour, minute, second).ToString("yyyy-MM-dd HH:mm:ss", TimeUtil.EnCultureInfo));

    [Fact]
    public void TheDebugPanelAsksForTheTimeLeftEveryHundredthFrame()
    {
        using var noServer = new NoRealNameServer();
        RealNameDebug.SetAge(14);
        StartAgentOnTheDevice();
        RealNameConfig.Config.IsShowCountDown = true;
        var panel = RealNameDebug.Create()!;
        var remain = panel.Node.Child<Daywage.Engine.Ui.Label>("remain/Text");
        Frames();
        // Stops one frame after a multiple of 100, that is just after a refresh, so the distance
        // to the next one is known.
        while (Time.FrameCount % 100 != 1)
        {
            Frames();
        }

        var before = remain.Text;
        Assert.StartsWith("剩余时间：", before);
        // Switching the limit changes the time left at once, so the label must differ as soon as
        // the panel asks again.
        RealNameConfig.Config.LimitChildrenPlay = !RealNameConfig.Config.LimitChildrenPlay;
        // From remainder 1 these frames lead to 99, still short of the refresh; the two after them
        // cross the next multiple of 100.
        Frames(98);
        Assert.Equal(before, remain.Text);
        Frames(2);
        Assert.NotEqual(before, remain.Text);
    }

    [Fact]
    public void WhatTheDebugPanelForcesHoldsAgainstTheRulesAtEveryPass()
    {
        var panel = RealNameDebug.Create()!;
        panel.Node.Child<Daywage.Engine.Ui.Button>("debug").OnClick(default);
        const string Rows = "area/rows/";
        // The values are typed before the toggles are switched on, so the first forced pass
        // already finds them in the fields.
        panel.Node.Child<Daywage.Engine.Ui.TextField>(Rows + "row1/age").Text = "14";
        panel.Node.Child<Daywage.Engine.Ui.TextField>(Rows + "row2/played").Text = "1800";
        panel.Node.Child<Daywage.Engine.Ui.Toggle>(Rows + "row1/setAge").IsOn = true;
        panel.Node.Child<Daywage.Engine.Ui.Toggle>(Rows + "row2/setPlay").IsOn = true;
        panel.Node.Child<Daywage.Engine.Ui.Toggle>(Rows + "row1/pending").IsOn = true;

        // What the rules write meanwhile lasts until the next pass.
        RealNameDebug.SetAge(30);
        PlayTimePurchaseData.SetPlayTime(60);
        var record = PlayerBirthNameData.Data;
        // The record gets a copy of the pending entry that differs in isPending alone; its other
        // values stay.
        record.PendingData = record.PendingData with { isPending = false };
        // Long enough for the panel to make a pass, which puts back age 14, 1800 seconds and the
        // pending state over the 30, 60 and false written above.
        Seconds(0.5f);

        Assert.Equal(14, PlayerBirthNameData.RealAge);
        Assert.Equal(1800, PlayTimePurchaseData.GetDailyPlayTime());
        Assert.True(PlayerBirthNameData.IsPending);
    }

    [Fact]
    public void TheDebugButtonsAreRedUntilTheAgentIsReadyAndTheRealClockWinsOverTyping()
    {
        using var noServer = new NoRealNameServer();
        var panel = RealNameDebug.Create()!;
        var button = panel.Node.Child<Daywage.Engine.Ui.Image>("debug");
        Assert.Equal(new Color(1, 0, 0), button.Box!.Fill);
        StartAgentOnTheDevice();
        // The colour follows the agent's state at the panel's next pass, not at the moment the
        // start completes.
        Seconds(0.5f);
        Assert.Equal(new Color(78 / 255f, 141 / 255f, 124 / 255f), button.Box!.Fill);

        // While the clock follows the real one, a typed year gives way to it.
        panel.Node.Child<Daywage.Engine.Ui.Button>("debug").OnClick(default);
        var year = panel.Node.Child<Daywage.Engine.Ui.TextField>("area/rows/row3/year");
        var now = RealNameSundry.Now;
        // Focus, text and blur together imitate a player typing into the field and leaving it.
        year.Focus();
        year.Text = "1999";
        year.Blur();
        Seconds(0.5f);
        // Years are compared and not whole times, because the real clock moves on during the wait.
        Assert.Equal(now.Year, RealNameSundry.Now.Year);
        Assert.Equal($"{now.Year}", year.Text);
    }

    /// <summary>
    /// The step is the elapsed seconds times the speed, with a floor of one: 0.3 seconds at speed 0
    /// still gives 1, and 2 seconds at speed 3 give 6.
    /// </summary>
    [Fact]
    public void TheSetClockMovesAtLeastASecondATick()
    {
        Assert.Equal(1, RealNameDebug.ClockStep(TimeSpan.FromMilliseconds(300), 0));
        Assert.Equal(6, RealNameDebug.ClockStep(TimeSpan.FromSeconds(2), 3));
    }

    /// <summary>
    /// 3940 seconds are 1 hour, 5 minutes and 40 seconds, and the rest is rounded up to 6 minutes.
    /// 86700 is a day and 5 minutes, with the zero hours left out, and 7200 is 2 hours without a
    /// minutes part.
    /// </summary>
    [Theory]
    [InlineData("English", "Notice", "1 h 6 min", "1 d 5 min", "45 s", "2 h")]
    [InlineData("Japanese", "お知らせ", "1時間6分", "1日5分", "45秒", "2時間")]
    [InlineData("ChineseTraditional", "提示", "1小時6分鐘", "1天5分鐘", "45秒", "2小時")]
    [InlineData("Korean", "안내", "1시간 6분", "1일 5분", "45초", "2시간")]
    [InlineData("Chinese", "提示", "1小时6分钟", "1天5分钟", "45秒", "2小时")]
    public void TheTextsAndDurationsComeInThePlayersLanguage(string language, string tips, params string[] durations)
    {
        Daywage.Sdk.Accounts.Terms.CurrentLanguage = language;
        Assert.Equal(tips, RealNameTexts.Get("realname/tips", "提示"));
        // A key that no table holds returns the caller's default, whatever the language.
        Assert.Equal("默认", RealNameTexts.Get("realname/no_such_text", "默认"));
        Assert.Equal(durations, new long[] { 3940, 86700, 45, 7200 }.Select(RealNameTexts.Readable));
    }

    // With the rules off the agent starts on the device's records alone.
    private static void StartAgentOnTheDevice()
    {
        var config = RealNameConfig.Config;
        // Off just for the start; the line at the end switches it on again so that the views under
        // test follow the rules.
        config.IsOpenRealNameTotalFunction = false;
        Task start;
        // Init is called in the main thread's context so that its continuations come back between
        // frames. The context is left before the waiting loop, which has to run those frames.
        using (MainThread.Enter())
        {
            start = EasyRealNameAgent.Init();
        }

        // The cap keeps a start that does not complete from hanging the whole test run.
        for (var i = 0; i < 10_000 && !start.IsCompleted; i++)
        {
            Frames();
        }

        config.IsOpenRealNameTotalFunction = true;
    }

    /// <summary>The layer's term table is fresh at the boot, and a build's own table of terms is merged into it.</summary>
    [Theory]
    [InlineData("Key,Chinese\nrealname/title,实名登记\n", "实名登记")]
    [InlineData(null, "默认")]
    public void TheBootMergesTheBuildsTermTable(string? table, string shown)
    {
        // The first row of the table names the columns, so the text belongs to the key under
        // Chinese. The null case is a build without a table, where the lookup has to give the
        // default.
        ResourcesHelper.Instance.Inject(new OneText("RealName/RealNameLocalization", table));
        try
        {
            RealNameProgram.InjectLocalization();
            Assert.Equal(shown, Localization.Instance.GetNetLocalization("realname/title", "Chinese", "默认"));
        }
        finally
        {
            // The helper is shared by the process, so the usual resources are put back even after
            // a failure.
            ResourcesHelper.Instance.Inject(new ConcreteResources());
        }
    }

    [Fact]
    public void TheFetchedRecordReachesTheEngineLogWithAGuestsDeviceByItsHashAlone()
    {
        const string device = "desktop-3f9a1c77e2";
        List<string> lines = [];
        void Keep(LogLevel level, string line) => lines.Add(line);
        var shown = LogHelper.Instance.IsShowLog;
        // Switched off to show that the record is written to the engine log regardless of this
        // flag; the old value is restored below.
        LogHelper.Instance.IsShowLog = false;
        Log.Written += Keep;
        try
        {
            RealNameProgram.GetRealNameEvent(AccountFrom.DeviceId, device, true, 946684800, 2);
            RealNameProgram.GetRealNameEvent(AccountFrom.WendrakeUid, "1024", true, 946684800, 2);
        }
        finally
        {
            Log.Written -= Keep;
            LogHelper.Instance.IsShowLog = shown;
        }

        // Other code may write to the log as well, so the lines are filtered first. The order of
        // the two calls is kept, with the device first and the account second.
        string[] records = [.. lines.Where(line => line.Contains("GetRealNameEventResult", StringComparison.Ordinal))];
        Assert.Equal(2, records.Length);
        Assert.DoesNotContain(device, records[0], StringComparison.Ordinal);
        // The guest's device is replaced by asterisks and its hash, while the account number in
        // the second record stays readable.
        Assert.Contains($"*** {RealNameApi.GetAccountIdOrDeviceIdHash(device)} True", records[0], StringComparison.Ordinal);
        Assert.Contains("WendrakeUid 1024 ", records[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Answers for one exact path; another path, or a type the string cannot be cast to, gives
    /// null, as a missing resource would.
    /// </summary>
    private sealed class OneText(string path, string? text) : IResources
    {
        public T? Load<T>(string resPath) where T : class => resPath == path ? text as T : null;
    }
}

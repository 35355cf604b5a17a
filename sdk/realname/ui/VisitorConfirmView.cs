/*
 * Shows guests a choice between verifying their identity and playing on, and holds back the second
 * until a countdown has run out. ShowWindow shows the view, Step counts down while the guest
 * waits, and the two button handlers hide it again. The count is static, so it belongs to the run
 * rather than to one showing and carries over when the view closes and reopens. Showing and hiding
 * raise the static events on which RealNameUiProgram pauses and resumes the play rules.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Asks a guest to verify now, or to go on as a guest once a short countdown has run out.</summary>
public sealed class VisitorConfirmView : BaseUIView
{
    public const int WaitSeconds = 6;
    private const string HidingName = nameof(VisitorConfirmView) + "_Hiding";

    private static int countDown = WaitSeconds;
    private float _tick;

    /// <summary>
    /// The count and the switch are static and would otherwise carry over into a second run in the
    /// same process.
    /// </summary>
    static VisitorConfirmView() => Runtime.Stopped += () => (countDown, RefleshWaitTime) = (WaitSeconds, false);

    /// <summary>When set, every press starts the countdown again.</summary>
    public static bool RefleshWaitTime { get; set; }

    public static event Action? AfterShowView;
    public static event Action? AfterHideView;

    /// <summary>Verify now.</summary>
    private Button VerifyRealNameBtn => Node.Child<Button>("panel/info/btn_group/btn_confirm");

    /// <summary>Go on as a guest, once the countdown has run out.</summary>
    private Button CloseBtn => Node.Child<Button>("panel/info/btn_group/btn_close");

    private Label txGuest => CloseBtn.Node.InChildren<Label>(includeInactive: true)!;

    public static VisitorConfirmView? ShowWindow()
    {
        var view = KilnRealNameUiUtil.GetView<VisitorConfirmView>();
        view?.ShowView();
        return view;
    }

    public override void InitView()
    {
        Node.Child<Label>("panel/title").Text = RealNameTexts.Get("realname/tips", "提示");
        Node.Child<Label>("panel/info/desc/Text").Text = RealNameTexts.Get("realname/visitor_confirm_content",
            "您当前处于游客模式，游戏时长和充值都会受到限制。完成实名认证后即可正常游戏。");
        VerifyRealNameBtn.Node.InChildren<Label>(includeInactive: true)!.Text = RealNameTexts.Get("realname/verify_now", "立即认证");
        VerifyRealNameBtn.Clicked += OnClick_Register;
        CloseBtn.Clicked += OnClick_Close;
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        // Only the fraction of a second starts afresh; a view closed at 3 reopens at 3.
        _tick = 0;
        ShowCountDown();
        Node.Name = nameof(VisitorConfirmView);
        RealNameUiUtil.Guard(nameof(AfterShowView), () => AfterShowView?.Invoke());
        ViewManager.Shared.PushView(this);
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Name = nameof(VisitorConfirmView);
        RealNameUiUtil.Guard(nameof(AfterHideView), () => AfterHideView?.Invoke());
        ViewManager.Shared.RemoveView(this);
    }

    protected override void Step()
    {
        if (countDown <= 0)
        {
            return;
        }

        _tick += Time.UnscaledDelta;
        if (_tick >= 1)
        {
            // The remainder is carried over, so uneven frames lose no time: 0.9 plus 0.3 takes one
            // off the count and leaves 0.2. A single step takes off one second at most.
            _tick -= 1;
            countDown--;
            ShowCountDown();
        }
    }

    private void ShowCountDown()
    {
        txGuest.Text = countDown > 0
            ? RealNameTexts.Format("realname/visitor_mode_wait", "游客模式（{0}）", countDown)
            : RealNameTexts.Get("realname/visitor_mode", "游客模式");
    }

    private void OnClick_Close()
    {
        // An early press is ignored outright; it does not restart the countdown either.
        if (countDown > 0)
        {
            return;
        }

        Node.Name = HidingName;
        HideView();
        Restart();
    }

    private void OnClick_Register()
    {
        // Hiding comes first because VerifyRealNameView closes itself while this view is showing.
        // It also sets the node's name, so the renaming has to follow it.
        HideView();

        // The hidden copy keeps this name, so the next request makes a fresh view.
        Node.Name = HidingName;
        RealNameProgram.AskToVerify("游客修改");
        Restart();
    }

    private static void Restart()
    {
        // Without the switch the count stays where it is: once at 0, later showings let the guest
        // go on at once.
        if (RefleshWaitTime)
        {
            countDown = WaitSeconds;
        }
    }
}

/*
 * Shows a refusal text over the game and routes the player's answer. ShowTips fetches the view,
 * records which kind of refusal it is and calls ShowView, which reads that flag to choose between
 * the confirm and quit buttons. Both of these run Leave, which hides the tip and, after a forced
 * play-time refusal, goes on to LeaveGame; the third button leads to verification instead.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The limit tip: the agent's play-time or spending refusal, a way to verify, and the way out of the game.</summary>
public sealed class CommonAdditionTips : BaseUIView
{
    private const string Tip = "panel/tip/";

    public static event Action? AfterShowView;
    public static event Action? AfterHideView;

    /// <summary>A play-time refusal (true) or a spending refusal.</summary>
    public bool fromPlayTimeAddition { get; private set; }

    private Label TipText => Node.Child<Label>(Tip + "desc/Text");
    private Button ConfirmBtn => Node.Child<Button>(Tip + "btn_group/btn_confirm");
    private Button ChangeRealNameBtn => Node.Child<Button>(Tip + "btn_group/btn_changeRealName");
    private Button QuitBtn => Node.Child<Button>(Tip + "btn_group/btn_quit");

    private static RealNameConfig Config => RealNameConfig.Config;

    public static CommonAdditionTips? ShowTips(string tip, bool fromTimeAddition)
    {
        var view = KilnRealNameUiUtil.GetView<CommonAdditionTips>();
        if (view != null)
        {
            // Set before ShowView, which reads it to pick the buttons. The view is reused between
            // calls, so without this an earlier refusal's value would decide.
            view.fromPlayTimeAddition = fromTimeAddition;
            view.ShowView(tip);
        }

        return view;
    }

    public override void InitView()
    {
        Node.Child<Label>("panel/title").Text = RealNameTexts.Get("realname/tips", "提示");
        KilnRealNameUiUtil.Labelled(Node, Tip + "btn_group/btn_confirm", RealNameTexts.Get("realname/confirm", "确定")).Clicked += Leave;
        KilnRealNameUiUtil.Labelled(Node, Tip + "btn_group/btn_quit", RealNameTexts.Get("realname/exit_game", "退出游戏")).Clicked += Leave;
        ChangeRealNameBtn.Clicked += Change;
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        var tip = objects.FirstOrDefault() as string ?? "";

        // A tip never covers the form, the guest choice or the notice: it becomes a toast instead.
        if (KilnRealNameUiUtil.IsShowing(nameof(VerifyRealNameView)) || KilnRealNameUiUtil.IsShowing(nameof(VisitorConfirmView))
            || KilnRealNameUiUtil.IsShowing(nameof(RealNameGuideView)))
        {
            CommonUiUtil.Instance.ShowMsg(EasyRealNameAgent.ShowLoadingTransformParent, tip, 6);
            // The base method is called rather than the override below, so AfterHideView is not
            // raised; a tip still up from an earlier call comes down too.
            base.HideView();
            ViewManager.Shared.RemoveView(this);
            return;
        }

        // Quit is offered only when leaving ends the game. A forced play-time refusal with the
        // scene name "Lobby" gives false: the player sees confirm, and Leave then opens that
        // scene. A spending refusal gives false as well.
        var quits = fromPlayTimeAddition && Config.IsAdditionForceQuit && string.IsNullOrEmpty(Config.AdditionGotoSceneName);
        QuitBtn.Node.Active = quits;
        ConfirmBtn.Node.Active = !quits;
        base.ShowView(objects);
        TipText.Text = tip;
        ChangeRealNameBtn.Node.Active = PlayerBirthNameData.CanChangeRealName;
        // The line above may just have switched the button off, so its label is looked up among
        // inactive nodes too.
        ChangeRealNameBtn.Node.InChildren<Label>(includeInactive: true)!.Text = VerifyLabel;
        // Raised after the text and buttons are set, so that a handler finds the tip complete.
        RealNameUiUtil.Guard(nameof(AfterShowView), () => AfterShowView?.Invoke());
        ViewManager.Shared.PushView(this);
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        RealNameUiUtil.Guard(nameof(AfterHideView), () => AfterHideView?.Invoke());
        ViewManager.Shared.RemoveView(this);
    }

    /// <summary>Back leaves the tip where it is.</summary>
    public override bool OnEvent(NavigationEvent navigationEvent) => true;

    internal static string VerifyLabel => PlayerBirthNameData.IsVerified
        ? RealNameTexts.Get("realname/reverify", "重新实名认证")
        : RealNameTexts.Get("realname/verify", "实名认证");

    /// <summary>After a forced refusal of play: the configured scene, or the end of the game.</summary>
    internal static void LeaveGame()
    {
        // No scene name ends the game; a name pauses the logic first and then opens the scene,
        // unless the player is already in the addition scene, where nothing happens.
        if (string.IsNullOrEmpty(Config.AdditionGotoSceneName))
        {
            CommonUiUtil.Instance.OnApplicationQuit();
        }
        else if (!RealNameProgram.InAdditionScene)
        {
            EasyRealNameAgent.PauseLogic();
            CommonUiUtil.Instance.OnOpenScene(Config.AdditionGotoSceneName);
        }
    }

    private void Leave()
    {
        // Hiding comes first, so AfterHideView is raised before the game ends or changes scene.
        HideView();
        if (fromPlayTimeAddition && Config.IsAdditionForceQuit)
        {
            LeaveGame();
        }
    }

    private void Change()
    {
        HideView();
        RealNameProgram.AskToVerifyByMode("Tips修改");
    }
}

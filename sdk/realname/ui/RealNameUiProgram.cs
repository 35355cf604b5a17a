using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using AccountUi = Daywage.Sdk.Accounts.UiUtil;

namespace Daywage.Sdk.RealName;

/// <summary>Answers the real-name rules' requests for the form, the limit tips, toasts and dialogs, and pauses the rules while a view shows.</summary>
public static class RealNameUiProgram
{
    private static bool _bound;

    static RealNameUiProgram() => Runtime.Stopped += () => (_bound, ActiveSceneName) = (false, () => null);

    private static RealNameConfig Config => RealNameConfig.Config;

    /// <summary>The host's current scene by name, or null before it has one.</summary>
    public static Func<string?> ActiveSceneName { get; set; } = () => null;

    /// <summary>Whether the player is in the scene that a blocked player is sent to, where the rules stay paused.</summary>
    public static bool InAdditionScene =>
        !string.IsNullOrEmpty(Config.AdditionGotoSceneName) && ActiveSceneName() == Config.AdditionGotoSceneName;

    /// <summary>Binds the hooks once per run, however often it is called. The common library's hooks and the views' events
    /// outlive a run, so each handler is taken off before it is put on; else a second run in the process would show every toast
    /// and dialog twice and run their buttons' actions twice.</summary>
    public static void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        var hooks = CommonUiUtil.Instance;
        hooks.ShowMsgAction -= ShowToast;
        hooks.ShowMsgAction += ShowToast;
        hooks.ShowDialogAction -= ShowDialog;
        hooks.ShowDialogAction += ShowDialog;
        hooks.ShowNewDialogAction -= ShowNewDialog;
        hooks.ShowNewDialogAction += ShowNewDialog;
        hooks.ShowLoadingAction -= ShowLoading;
        hooks.ShowLoadingAction += ShowLoading;
        hooks.HideLoadingAction -= HideLoading;
        hooks.HideLoadingAction += HideLoading;
        hooks.ApplicationQuit -= App.Quit;
        hooks.ApplicationQuit += App.Quit;

        // These events are emptied when a run stops.
        RealNameUiUtil.ShowRealNameWindowEvent += EventShowRealNameWindow;
        RealNameUiUtil.HideRealNameWindowEvent += () => KilnRealNameUiUtil.GetRealNameCanvas()
            .Find(nameof(VerifyRealNameView))?.Get<VerifyRealNameView>()?.HideView();
        RealNameUiUtil.ShowPlayAdditionWindowEvent += tips => CommonAdditionTips.ShowTips(tips, true);
        RealNameUiUtil.ShowPurchaseAdditionWindowEvent += tips => CommonAdditionTips.ShowTips(tips, false);
        EasyRealNameAgent.AdditionEvent += () => LogHelper.Instance.Log("EventAddition");
        EasyRealNameAgent.RemindMinuteEvent += minute => LogHelper.Instance.Log("EventRemindMinute " + minute);
        EasyRealNameAgent.VerifyRealNameResultEvent += (ok, message, _, _, type) =>
        {
            LogHelper.Instance.Log($"EventVerifyRealNameResult {ok} {message} {type}");
            RepickStrategy(ok);
        };
        EasyRealNameAgent.EnterPendingEvent += () => RepickStrategy(true);
        EasyRealNameAgent.GetRealNameEvent += (from, id, ok, birth, remain) =>
            LogHelper.Instance.Log($"GetRealNameEventResult {from} {id} {ok} {birth} {remain}");

        // Time spent in these views is not play.
        VerifyRealNameView.AfterShowView -= EasyRealNameAgent.PauseLogic;
        VerifyRealNameView.AfterShowView += EasyRealNameAgent.PauseLogic;
        VerifyRealNameView.AfterHideView -= AfterViewHidden;
        VerifyRealNameView.AfterHideView += AfterViewHidden;
        VisitorConfirmView.AfterShowView -= EasyRealNameAgent.PauseLogic;
        VisitorConfirmView.AfterShowView += EasyRealNameAgent.PauseLogic;
        VisitorConfirmView.AfterHideView -= AfterViewHidden;
        VisitorConfirmView.AfterHideView += AfterViewHidden;
        AdditionInfoView.AfterShowView -= EasyRealNameAgent.PauseLogic;
        AdditionInfoView.AfterShowView += EasyRealNameAgent.PauseLogic;
        AdditionInfoView.AfterHideView -= AfterViewHidden;
        AdditionInfoView.AfterHideView += AfterViewHidden;
        CommonAdditionTips.AfterShowView -= EasyRealNameAgent.PauseLogic;
        CommonAdditionTips.AfterShowView += EasyRealNameAgent.PauseLogic;
        CommonAdditionTips.AfterHideView -= AfterViewHidden;
        CommonAdditionTips.AfterHideView += AfterViewHidden;
    }

    /// <summary>Play counts again, except for a player who was sent out of the game to its waiting scene.</summary>
    internal static void AfterViewHidden()
    {
        if (!InAdditionScene)
        {
            EasyRealNameAgent.ResumeLogic();
        }
    }

    /// <summary>After the configuration is in: the first-run notice, the parent of everything the agent shows, the debug panel.</summary>
    public static void AfterBoot()
    {
        if (Config.IsOpenRealNameTotalFunction && Config.IsOpenPlayTimeAddition)
        {
            RealNameGuideView.ShowGuideView();
        }

        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        EasyRealNameAgent.ShowLoadingTransformParent = canvas;
        EasyRealNameAgent.ShowLoadingRealNameParent = canvas;
        if (Config.OpenDebugWindow)
        {
            RealNameDebug.Create();
        }
    }

    /// <summary>The form when the player may still change the data; else the channel's own, or why not.</summary>
    public static void AskToVerify(string calledFrom)
    {
        var parent = EasyRealNameAgent.ShowLoadingTransformParent;
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Channel)
        {
            if (Config.CanChannelPullRealNameWindow)
            {
                RealNameWrapper.Wrapper.RequesetChannelRealName();
            }
            else
            {
                CommonUiUtil.Instance.ShowMsg(parent, RealNameTexts.Get("realname/go_channel_verify", "请前往渠道用户中心进行实名认证"), 4);
            }
        }
        else if (PlayerBirthNameData.CanChangeRealName)
        {
            RealNameUiUtil.ShowRealNameWindow(calledFrom);
        }
        else
        {
            CommonUiUtil.Instance.ShowMsg(parent, RealNameTexts.Get("realname/change_times_max", "当前实名修改次数已达到上限"), 4);
        }
    }

    private static void EventShowRealNameWindow(string calledFrom)
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake)
        {
            VerifyRealNameView.Get(KilnRealNameUiUtil.GetRealNameCanvas())?.ShowView(calledFrom);
        }
        else if (!Config.CanChannelPullRealNameWindow)
        {
            CommonUiUtil.Instance.ShowMsg(EasyRealNameAgent.ShowLoadingTransformParent,
                RealNameTexts.Get("realname/go_channel_register", "请前往对应渠道账号进行实名登记后再进入游戏"), 4);
        }
    }

    /// <summary>A player who may still change the data may have changed type; asking lets the agent pick the strategy again.</summary>
    private static void RepickStrategy(bool ok)
    {
        if (ok && PlayerBirthNameData.CanChangeRealName)
        {
            _ = EasyRealNameAgent.CanPlay();
        }
    }

    /// <summary>Answers the toast hook: a toast, except over the first-run notice, which must be read undisturbed.</summary>
    public static void ShowToast(object? parent, string message, float seconds)
    {
        if (!KilnRealNameUiUtil.IsShowing(nameof(RealNameGuideView)))
        {
            UITempMsg.ShowCommonMsg(Parent(parent), message, seconds);
        }
    }

    private static void ShowDialog(
        object? parent, string title, string content, Action? agree, Action? disagree, CommonUiUtil.DialogOption option) =>
        AccountUi.ShowDialogWindow(Parent(parent), title, content, agree, disagree, option);

    private static void ShowNewDialog(
        object? parent, string title, string content, (string Label, Action? Pressed) agree, (string Label, Action? Pressed) disagree,
        CommonUiUtil.DialogOption option) =>
        UIWindowDialog.ShowCommonDialog(Parent(parent), title, content, agree, disagree, option);

    private static void ShowLoading(object? parent, float seconds, string extra) => AccountUi.ShowLoadingWindow(Parent(parent), seconds);

    private static void HideLoading(object? parent) => AccountUi.HideLoadingWindow(Parent(parent));

    private static Node? Parent(object? parent) => parent as Node ?? KilnRealNameUiUtil.GetRealNameCanvas();
}

using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Answers the real-name rules' requests for the form and the limit tips, and pauses the rules while a view shows.</summary>
public static partial class RealNameProgram
{
    private static bool _bound;


    private static RealNameConfig Config => RealNameConfig.Config;

    /// <summary>The host's current scene by name, or null before it has one.</summary>
    public static Func<string?> ActiveSceneName { get; set; } = () => null;

    /// <summary>Whether the player is in the scene that a blocked player is sent to, where the rules stay paused.</summary>
    public static bool InAdditionScene =>
        !string.IsNullOrEmpty(Config.AdditionGotoSceneName) && ActiveSceneName() == Config.AdditionGotoSceneName;

    /// <summary>Binds the real-name rules' requests and the views' events once per run, however often it is called. The views'
    /// events outlive a run, so each handler is taken off before it is put on.</summary>
    public static void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        // These events are emptied when a run stops.
        RealNameUiUtil.ShowRealNameWindowEvent += EventShowRealNameWindow;
        RealNameUiUtil.HideRealNameWindowEvent += EventHideRealNameWindow;
        RealNameUiUtil.ShowPlayAdditionWindowEvent += EventShowPlayAdditionWindow;
        RealNameUiUtil.ShowPurchaseAdditionWindowEvent += EventShowPurchaseAdditionWindow;
        EasyRealNameAgent.AdditionEvent += EventAdditon;
        EasyRealNameAgent.VerifyRealNameResultEvent += EventVerifyRealNameResult;
        EasyRealNameAgent.RemindMinuteEvent += EventRemindMinute;
        EasyRealNameAgent.EnterPendingEvent += EnterPending;
        EasyRealNameAgent.VerifyRealNameResultEvent += AfterVerifyRealNameResultEvent;
        EasyRealNameAgent.GetRealNameEvent += GetRealNameEvent;

        // Time spent in these views is not play.
        VerifyRealNameView.AfterShowView -= EventAfterViewShow;
        VerifyRealNameView.AfterShowView += EventAfterViewShow;
        VerifyRealNameView.AfterHideView -= EventAfterViewHide;
        VerifyRealNameView.AfterHideView += EventAfterViewHide;
        VisitorConfirmView.AfterShowView -= EventAfterViewShow;
        VisitorConfirmView.AfterShowView += EventAfterViewShow;
        VisitorConfirmView.AfterHideView -= EventAfterViewHide;
        VisitorConfirmView.AfterHideView += EventAfterViewHide;
        AdditionInfoView.AfterShowView -= EventAfterViewShow;
        AdditionInfoView.AfterShowView += EventAfterViewShow;
        AdditionInfoView.AfterHideView -= EventAfterViewHide;
        AdditionInfoView.AfterHideView += EventAfterViewHide;
        CommonAdditionTips.AfterShowView -= EventAfterViewShow;
        CommonAdditionTips.AfterShowView += EventAfterViewShow;
        CommonAdditionTips.AfterHideView -= EventAfterViewHide;
        CommonAdditionTips.AfterHideView += EventAfterViewHide;
    }

    private static void EventHideRealNameWindow() => VerifyRealNameView.HideRealNameView();

    private static void EventShowPlayAdditionWindow(string tips) => CommonAdditionTips.ShowTips(tips, true);

    private static void EventShowPurchaseAdditionWindow(string tips) => CommonAdditionTips.ShowTips(tips, false);

    // What the rules report goes to the engine's log in every build, not only where the SDK's own log echoes.
    private static void EventAdditon() => Log.Info("EventAddition");

    private static void EventRemindMinute(int minute) => Log.Info("EventRemindMinute " + minute);

    /// <summary>The name and the identity number are never logged.</summary>
    private static void EventVerifyRealNameResult(bool ok, string message, string name, string personId, IdentifyType identifyType) =>
        Log.Info($"EventVerifyRealNameResult {ok} {message} {identifyType}");

    private static void EnterPending() => RepickStrategy(true);

    private static void AfterVerifyRealNameResultEvent(bool ok, string message, string name, string personId, IdentifyType identifyType) =>
        RepickStrategy(ok);

    /// <summary>A device's id, which is also its guest's credential, shows only by its hash.</summary>
    internal static void GetRealNameEvent(AccountFrom from, string id, bool ok, long birth, uint remain) =>
        Log.Info($"GetRealNameEventResult {from} {RealNameApi.Shown(id)} {ok} {birth} {remain}");

    /// <summary>Time spent in a real-name view is not play.</summary>
    private static void EventAfterViewShow() => EasyRealNameAgent.PauseLogic();

    /// <summary>Play counts again, except for a player who was sent out of the game to its waiting scene.</summary>
    internal static void EventAfterViewHide()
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

    /// <summary>The form when the player may still change the data; else the channel's own, or why not. Asked by the guest view and
    /// the status view.</summary>
    public static void AskToVerify(string calledFrom)
    {
        if (PlayerBirthNameData.CanChangeRealName)
        {
            RealNameUiUtil.ShowRealNameWindow(calledFrom);
        }
        else if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake)
        {
            Toast(RealNameTexts.Get("realname/change_times_max", "当前实名修改次数已达到上限"));
        }
        else
        {
            AskChannel();
        }
    }

    /// <summary>As <see cref="AskToVerify"/>, but a channel's player is always sent to the channel, whatever the record allows.
    /// Asked by the limit tip.</summary>
    public static void AskToVerifyByMode(string calledFrom)
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Channel)
        {
            AskChannel();
        }
        else
        {
            AskToVerify(calledFrom);
        }
    }

    private static void AskChannel()
    {
        if (Config.CanChannelPullRealNameWindow)
        {
            RealNameWrapper.Wrapper.RequesetChannelRealName();
        }
        else
        {
            Toast(RealNameTexts.Get("realname/go_channel_verify", "请前往渠道用户中心进行实名认证"));
        }
    }

    private static void Toast(string message) => CommonUiUtil.Instance.ShowMsg(EasyRealNameAgent.ShowLoadingTransformParent, message, 4);

    /// <summary>A channel's player who may verify is handed to the channel, as the views' buttons do, so that a button that asks
    /// for the form is never left without an answer; the channel's wrapper asks only a player not logged in there.</summary>
    private static void EventShowRealNameWindow(string calledFrom)
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake)
        {
            VerifyRealNameView.ShowRealNameView(calledFrom);
        }
        else if (Config.CanChannelPullRealNameWindow)
        {
            RealNameWrapper.Wrapper.RequesetChannelRealName();
        }
        else
        {
            Toast(RealNameTexts.Get("realname/go_channel_register", "请前往对应渠道账号进行实名登记后再进入游戏"));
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
}

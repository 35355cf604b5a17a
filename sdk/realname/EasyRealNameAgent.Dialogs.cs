/*
 * Tells a player whether the age rating and the play rules let them play, in a dialog that blocks
 * until answered. The start check and the follow-up of a successful verification both go through
 * ShowPlayVerdict, which asks CanPlayWithCADPA and picks a time-left notice or a refusal. Block
 * runs before either dialog opens and each button runs Unblock, so a new button must do so too or
 * the rules stay paused.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The blocking dialogs of the age rating and of the time left: the rules stay paused until a button is pressed.
public static partial class EasyRealNameAgent
{
    /// <summary>Tells a minor at start how long they may play, or that the game's age rating keeps them out.</summary>
    public static void CheckCADPALimit((bool Flag, string? Message) result, bool isCalledInternel)
    {
        // An internal call skips the flag test but still needs a verified player.
        if (!(isCalledInternel || result.Flag) || !PlayerBirthNameData.IsVerified)
        {
            return;
        }

        var leaveText = Config.IsAdditionForceQuit ? RealNameTexts.Get("realname/exit_game", "退出游戏") : RealNameTexts.Get("realname/know", "我知道了");
        ShowPlayVerdict(RealNameTexts.Get("realname/cadpa_no_play_title", "无法游玩该游戏"), leaveText, Config.IsAdditionForceQuit);
    }

    /// <summary>After a successful verification: the time left for a minor, or the way out for one the age rating keeps out.</summary>
    public static void AfterVerifyRealNameResultEvent((bool Ok, string Message, string Name, string PersonId, IdentifyType Type) result)
    {
        if (result.Ok)
        {
            ShowPlayVerdict(RealNameTexts.Get("cadpa_no_play_title", "【无法游玩该游戏】"), RealNameTexts.Get("realname/exit_game", "退出游戏"), true);
        }
    }

    private static void ShowPlayVerdict(string refusedTitle, string leaveText, bool leaveQuits)
    {
        var (allowed, message, remain) = CanPlayWithCADPA();
        var hooks = CommonUiUtil.Instance;
        if (allowed)
        {
            // With the feature or the play-time limit off, or for an adult, there is no notice and
            // no pause.
            if (!FeatureOn || !Config.IsOpenPlayTimeAddition || PlayerBirthNameData.IsAdult)
            {
                return;
            }

            Block();
            // The verdict's message is itself the format string and takes the readable time as its
            // argument, so an unmatched brace in that text would throw.
            hooks.ShowNewDialogWindow(ShowLoadingTransformParent, RealNameTexts.Get("realname/tips", "提示"),
                string.Format(TimeUtil.EnCultureInfo, message, RealNameTexts.Readable(remain)),
                (RealNameTexts.Get("realname/confirm", "确定"), Unblock), ("", null), CommonUiUtil.DialogOption.OnlyAgreeBtn);
            return;
        }

        Block();
        // With no change left, the dialog keeps just its second button, so leaving is the one
        // answer.
        hooks.ShowNewDialogWindow(ShowLoadingTransformParent, refusedTitle, message,
            (RealNameTexts.Get("realname/rename", "重新实名"), Rename),
            (leaveText, Leave),
            PlayerBirthNameData.CanChangeRealName ? CommonUiUtil.DialogOption.Both : CommonUiUtil.DialogOption.OnlyDisAgreeBtn);

        void Rename()
        {
            // Unblocks first, because ChangeRealName may end in a mere message, with no later
            // button to resume the rules.
            Unblock();
            ChangeRealName();
        }

        void Leave()
        {
            if (leaveQuits)
            {
                hooks.OnApplicationQuit();
            }

            // Runs after a quit request too, so the rules do not stay paused if the application
            // lives on.
            Unblock();
        }
    }

    private static void Block()
    {
        // Update tests the clock apart from the pause, so this switch is what keeps its fake-time
        // windows from opening over the dialog.
        NeedCheckFakeTime = false;
        isNeedDelayResume = true;
        PauseLogic();
    }

    private static void Unblock()
    {
        isNeedDelayResume = false;
        ResumeLogic();
        NeedCheckFakeTime = true;
    }

    private static void ChangeRealName()
    {
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Channel)
        {
            if (Config.CanChannelPullRealNameWindow)
            {
                RealNameWrapper.Wrapper.RequesetChannelRealName();
            }
            else
            {
                CommonUiUtil.Instance.ShowMsg(ShowLoadingTransformParent, RealNameTexts.Get("realname/go_channel_verify", "请前往渠道用户中心进行实名认证"), 4);
            }
        }
        else if (PlayerBirthNameData.CanChangeRealName)
        {
            RealNameUiUtil.ShowRealNameWindow("Tips修改");
        }
        else
        {
            CommonUiUtil.Instance.ShowMsg(ShowLoadingTransformParent, RealNameTexts.Get("realname/change_times_max", "当前实名修改次数已达到上限"), 4);
        }
    }
}

/*
 * Enforces the play limits from a periodic tick and answers whether a player may play or pay.
 * Update sends the heartbeat, checks the clock, starts the pending and change-count upkeep, and
 * only then applies the verdict of CanPlay: it reminds and counts time, or opens the refusal
 * windows. The questions can also be asked outside the tick, and they let everything through while
 * FeatureOn is false. LastLocalTime and lastRemainSecond carry state from one tick to the next.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The periodic tick and the play and spending questions.
public static partial class EasyRealNameAgent
{
    private const string LastLocalTimeKey = "_LastLocalTime";

    /// <summary>The latest clock reading known to be sane, stored as 32-bit Unix seconds.</summary>
    public static DateTime LastLocalTime
    {
        get => TimeUtil.ToDateTime(DataHelper.Instance.GetInt(LastLocalTimeKey));
        set => DataHelper.Instance.SetInt(LastLocalTimeKey, (int)TimeUtil.Unix(value));
    }

    /// <summary>The tick, every few seconds of real time.</summary>
    public static void Update(int passSeconds)
    {
        CheckHeartBeat();
        // IsFakeTime stands first on purpose: it also moves LastLocalTime forward, which must go
        // on while a dialog has NeedCheckFakeTime switched off.
        if (IsFakeTime() && NeedCheckFakeTime)
        {
            Raise(nameof(FakeTimeEvent), () => FakeTimeEvent?.Invoke());
            var mark = LastLocalTime.ToString("yyyy-MM-dd HH:mm:ss", TimeUtil.EnCultureInfo);
            if (PlayerBirthNameData.CanChangeRealName)
            {
                CommonUiUtil.Instance.ShowMsg(ShowLoadingTransformParent,
                    RealNameTexts.Format("realname/time_invalid_can_rn", "检测到时间异常，请输入实名信息或者将系统时间恢复到上个记录时间：{0}", mark), 4);
                if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake)
                {
                    RealNameUiUtil.ShowRealNameWindow("logic");
                }
            }
            else
            {
                RealNameUiUtil.ShowPlayAdditionWindow(
                    RealNameTexts.Format("realname/time_invalid", "检测到时间异常，请将系统时间恢复到上个记录时间：{0}", mark));
            }

            // A clock that went back ends the tick here, so no play time is counted and no
            // reminder is shown until it is put right.
            return;
        }

        if (NeedUpdateLog)
        {
            // The records print without their names.
            var channel = Config.RealNameInfoFrom == RealNameInfoFrom.Channel ? $" channelData:{RealNameWrapper.Wrapper.IsHasChannelRealNameData}" : "";
            LogHelper.Instance.Log($"RealName tick {RealNameSundry.AccountId} {PlayerBirthNameData.Data} {PlayerBirthNameData.DeviceRealNameData}"
                + $" started:{_startLogic} paused:{_isPauseLogic}{channel} useChannelTime:{Config.UseChannelTime}");
        }

        // Not awaited, so the checks below may still see the old record; a verdict that arrives
        // later counts from a following tick.
        _ = SolvePending();
        RefreshChangeCount();
        // Channel mode has no verdict to enforce until the channel has delivered its real-name
        // data.
        if (_isPauseLogic || !_startLogic
            || (Config.RealNameInfoFrom == RealNameInfoFrom.Channel && !RealNameWrapper.Wrapper.IsHasChannelRealNameData))
        {
            return;
        }

        var (allowed, message, remain) = CanPlay();
        if (NeedUpdateLog)
        {
            LogHelper.Instance.Log($"CanPlay {PlayerType} Result {(allowed, message, remain)}");
        }

        if (allowed)
        {
            foreach (var (minutes, enable) in Config.RemindMinutes)
            {
                // The 30 extra seconds keep the whole minutes in the message right although ticks
                // are seconds apart. For 10 minutes the threshold is 630: a step from 633 to 628
                // crosses it and shows 628 / 60 = 10, while the next tick starts from 628 and
                // stays quiet.
                var threshold = minutes * 60L + 30;
                if (enable && remain <= threshold && lastRemainSecond >= threshold)
                {
                    CommonUiUtil.Instance.ShowMsg(ShowLoadingTransformParent,
                        RealNameTexts.Format("realname/remain_time_warn", "还剩余{0}分钟游戏时间，请合理安排游戏时间。", remain / 60), 6);
                    Raise(nameof(RemindMinuteEvent), () => RemindMinuteEvent?.Invoke(minutes));
                }
            }

            // Stored after the loop, since the reminders compare this tick's remainder with the
            // previous one.
            lastRemainSecond = remain;
            // Time is added only on an allowed, unpaused tick, and not when the channel's own time
            // is used.
            if (CountsPlayTime && !Config.UseChannelTime)
            {
                PlayTimePurchaseData.AddPlayTime();
            }

            return;
        }

        LogHelper.Instance.Log($"Check {PlayerBirthNameData.PlayerType} PlayTimeAdditon {message}");
        Raise(nameof(AdditionEvent), () => AdditionEvent?.Invoke());
        // Nothing here stops the tick, so the event and the windows come again on each tick while
        // the refusal stands.
        if (FeatureOn && !PlayerBirthNameData.IsVerified)
        {
            RealNameUiUtil.ShowRealNameWindow("logic");
        }

        RealNameUiUtil.ShowPlayAdditionWindow(message);
    }

    /// <summary>Whether the clock went back behind the last sane reading; only guests and minors are watched.</summary>
    public static bool IsFakeTime()
    {
        if (!FeatureOn || PlayerBirthNameData.IsAdult || Config.RealNameInfoFrom != RealNameInfoFrom.Wendrake)
        {
            return false;
        }

        var now = RealNameSundry.Now;
        // An equal reading passes; only a clock behind the mark counts as fake, and the mark then
        // stays put so that the next tick finds the same fault.
        if ((now - LastLocalTime).TotalSeconds < 0)
        {
            return true;
        }

        LastLocalTime = now;
        return false;
    }

    /// <summary>
    /// With the feature off the remainder is a full day, 24 * 3600 = 86400 seconds.
    /// </summary>
    public static (bool Allowed, string Message, long Remain) CanPlay(DateTime now = default) => FeatureOn
        ? PlayTimePurchaseStrategy.CanPlay(now)
        : (true, RealNameTexts.Get("realname/time_not_use_up", "可继续游玩"), 86400);

    /// <summary>
    /// The age rating goes before the time rules and refuses with 0 seconds left. With a rating of
    /// 12, age 11 is refused with "12+" in the text, and age 12 goes on to CanPlay.
    /// </summary>
    public static (bool Allowed, string Message, long Remain) CanPlayWithCADPA(DateTime now = default)
    {
        if (FeatureOn && Config.IsOpenCADPALimit && PlayerBirthNameData.Age < Config.AgeOfCADPA)
        {
            return (false, RealNameTexts.Format("realname/CADPA_verify_limit_content",
                "因为本游戏适龄年龄为{0},实名信息不满足适龄年龄,无法游玩该游戏", Config.AgeOfCADPA + "+"), 0);
        }

        return CanPlay(now);
    }

    /// <summary>Asked before a payment; a refusal may open the real-name window and shows its message.</summary>
    public static (bool Allowed, string? Message, float Remain) CanPurchase(float purchaseValue, bool showRealNameWindow = true)
    {
        if (!FeatureOn)
        {
            return (true, RealNameTexts.Get("realname/allow_purchase", "可支付"), float.MaxValue);
        }

        var answer = PlayTimePurchaseStrategy.CanPurchase(purchaseValue);
        if (!answer.Allowed && showRealNameWindow)
        {
            // A player whose submission is still pending is not asked to enter the data again and
            // sees just the refusal.
            if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake && !PlayerBirthNameData.IsVerified && !PlayerBirthNameData.IsPending)
            {
                RealNameUiUtil.ShowRealNameWindow("logic");
            }

            RealNameUiUtil.ShowPurchaseAdditionWindow(answer.Message ?? "");
        }

        return answer;
    }

    /// <summary>Records a payment that went through.</summary>
    public static void AddPurchase(float purchaseValue, DateTime now = default)
    {
        now = now == default ? RealNameSundry.Now : now;
        // The payment is booked before the report below reads the month's total.
        PlayTimePurchaseData.AddPay(purchaseValue, now);
        if (Config.ChildrenAdditionUploadData.need && PlayerType == PlayerType.Children)
        {
            _ = SetPlayedTime(TimeUtil.Subtract2000_01_01Day(now), PlayTimePurchaseData.GetDailyPlayTime(now), PlayTimePurchaseData.GetMonthPay(), null);
        }
    }

    /// <summary>
    /// Asks about a payment of 0 with the windows turned off, so that reading the figures never
    /// opens one.
    /// </summary>
    public static (PlayerType PlayerType, long RemainSeconds, float RemainAmount) GetCurrectData() =>
        (PlayerBirthNameData.PlayerType, CanPlay().Remain, CanPurchase(0, false).Remain);
}

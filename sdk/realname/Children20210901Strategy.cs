/*
 * Decides whether a minor may play or pay at this moment, from the player's age and the tables in
 * RealNameConfig. CanPlay asks CanPlayInLimitDayAndHour for the current window, applies the
 * configuration switches to it, and on the way uploads the played time at intervals. CanPurchase
 * finds the payment band for the age and checks the amount against its single cap and against what
 * PlayTimePurchaseData holds for the month. The only state of its own is the time of the last
 * upload, stored through DataHelper.
 */
using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Verified minors: play only inside the configured windows, payments capped by age band.</summary>
public sealed class Children20210901Strategy : IPlayTimePurchaseStrategy
{
    private const string LastReportKey = "ChildrenLastReportPlayTimeUnix";
    /// <summary>
    /// The single and the monthly refusal both fall back to this text, so its placeholders must
    /// stay in the order fromAge, toAge, single, cumulative.
    /// </summary>
    private const string OnceLimitDefault =
        "根据国家相关规定，{0}周岁以上未满{1}周岁的用户，单次充值金额不得超过{2}元人民币，每月充值金额累计不得超过{3}元人民币。请合理安排，适度消费。";
    private const string AgeLimitDefault = "根据国家相关规定，未满{0}周岁的用户不能充值。请合理安排，适度消费。";
    private const string PlayDefault =
        "由于您为未成年人,您的账号已被纳入防沉迷系\r\n统,您的游戏时间为每周五、周六、周日和法定节\r\n假日每日20点至21点,剩余时间{0}。且充值\r\n金额将会受到限制,对您造成的不便敬请谅解。";
    private const string NewLimitDefault =
        "根据国家新闻出版署《关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，未成年人只能在周五、周六、周日和法定节假日的20时至21时进行游戏，其他时间不可进行游戏。";

    public PlayerType PlayerType => PlayerType.Children;

    /// <summary>The refusal outside the play windows.</summary>
    public static string NewLimitText => RealNameTexts.Get("realname/new_limit", NewLimitDefault);

    public static long ChildrenLastReportPlayTimeUnix
    {
        // Text that does not parse reads as 0, a time so long past that the next report is due at
        // once.
        get => long.TryParse(DataHelper.Instance.GetString(LastReportKey, "0"), out var unix) ? unix : 0;
        set => DataHelper.Instance.SetString(LastReportKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the time lies in a play window for the player's age, and the seconds left in it.</summary>
    public static (bool Inside, long Remain) CanPlayInLimitDayAndHour(DateTime now)
    {
        var config = RealNameConfig.Config;
        if (!config.LimitChildrenPlay)
        {
            return (true, long.MaxValue);
        }

        (bool, long) result = (false, 0);
        var age = PlayerBirthNameData.Age;
        foreach (var (fromAge, toAge, dayofWeek, fromHour, toHour, enable) in config.ChildrenPlayDayLimit)
        {
            // On a vacation a row counts whatever its weekday and even if it is not enabled; its
            // ages and hours still apply.
            var dayQualifies = (enable && now.DayOfWeek == dayofWeek && !RealNameSundry.IsWorkdaySpecial(now)) || RealNameSundry.IsVacation;
            // Both ranges exclude their upper end: a row from 20 to 21 admits 20:59:59 and refuses
            // 21:00:00.
            if (!dayQualifies || age < fromAge || age >= toAge || now.Hour < fromHour || now.Hour >= toHour)
            {
                continue;
            }

            // At 20:15:30 a row ending at 21 leaves 2670 seconds. The loop goes on, so the last
            // matching row decides.
            result = (true, (long)(now.Date.AddHours(toHour) - now).TotalSeconds);
        }

        return result;
    }

    public (bool Allowed, string Message, long Remain) CanPlay(DateTime now)
    {
        // A default time stands for the current one.
        now = now == default ? RealNameSundry.Now : now;
        var config = RealNameConfig.Config;
        var window = CanPlayInLimitDayAndHour(now);
        if (!config.IsOpenPlayTimeAddition)
        {
            return (true, RealNameTexts.Get("realname/time_not_use_up", "可继续游玩"), long.MaxValue);
        }

        if (PlayerBirthNameData.IsPending && !config.CanPendingPlay)
        {
            return (false, RealNameTexts.Get("realname/pending_cannot_play", "当前实名中，请耐心等待实名结果后再进入游戏。"), window.Remain);
        }

        // Runs before the verdict, so a call that is refused for being outside the window still
        // reports.
        ReportPlayedTime(now);
        return window.Inside
            ? (true, RealNameTexts.Get("realname/time_not_use_up_child", PlayDefault), window.Remain)
            : (false, NewLimitText, 0);
    }

    public (bool Allowed, string? Message, float Remain) CanPurchase(float purchaseValue)
    {
        var config = RealNameConfig.Config;
        if (!config.CanChildrenPay)
        {
            // This refusal carries float.MaxValue, so a caller has to test Allowed before it reads
            // Remain.
            return (false, RealNameTexts.Get("realname/children_cannot_purchase", "未成年人不可进行充值"), float.MaxValue);
        }

        if (PlayerBirthNameData.IsPending && !config.CanPendingPay)
        {
            return (false, RealNameTexts.Get("realname/children_cannot_purchase_of_pending", "当前实名中，请耐心等待实名结果后再进行充值。"),
                float.MaxValue);
        }

        (bool, string?, float) result = (false, null, 0);
        var age = PlayerBirthNameData.Age;
        // An age that no band covers keeps the initial refusal with its null message; where bands
        // overlap, the last one decides.
        foreach (var (fromAge, toAge, single, cumulative, enable) in config.ChildrenPurchaseLimit)
        {
            if (age < fromAge || age >= toAge)
            {
                continue;
            }

            // A band that is not enabled lifts the caps for its ages; it is not skipped.
            if (!enable)
            {
                result = (true, RealNameTexts.Get("realname/allow_purchase", "可支付"), float.MaxValue);
            }
            else if (purchaseValue > single && single != 0)
            {
                result = (false, RealNameTexts.Format("realname/once_purchase_no_more_than", OnceLimitDefault, fromAge, toAge, single, cumulative), 0);
            }
            else if (purchaseValue > single)
            {
                // Reached only when single is 0, which bars the band from paying any positive
                // amount, so the message speaks of age and not of a cap.
                result = (false, RealNameTexts.Format("realname/age_not_enough_not_allow_purchase", AgeLimitDefault, toAge), 0);
            }
            else
            {
                // With a monthly cap of 200 and 160 already paid, a payment of 30 leaves 10 and
                // passes; one of 50 gives -10 and is refused.
                var left = cumulative - PlayTimePurchaseData.GetMonthPay() - purchaseValue;
                result = left >= 0
                    ? (true, RealNameTexts.Get("realname/allow_purchase", "可支付"), MathF.Truncate(left))
                    : cumulative <= 0
                        ? (false, RealNameTexts.Format("realname/age_not_enough_not_allow_purchase", AgeLimitDefault, toAge), 0)
                        : (false, RealNameTexts.Format("realname/month_purchase_no_more_than", OnceLimitDefault, fromAge, toAge, single, cumulative), 0);
            }
        }

        return result;
    }

    private static void ReportPlayedTime(DateTime now)
    {
        var upload = RealNameConfig.Config.ChildrenAdditionUploadData;
        var played = PlayTimePurchaseData.GetDailyPlayTime(now);
        if (played <= 0 || !upload.need || (now - TimeUtil.ToDateTime(ChildrenLastReportPlayTimeUnix)).TotalMinutes < upload.intervalMinute)
        {
            return;
        }

        // The time is stored before the upload starts and the upload is not awaited, so a failed
        // one is not repeated until the interval has passed again.
        ChildrenLastReportPlayTimeUnix = TimeUtil.Unix(now);
        _ = EasyRealNameAgent.SetPlayedTime(TimeUtil.Subtract2000_01_01Day(now), played, PlayTimePurchaseData.GetMonthPay(), null);
    }
}

/*
 * Records play time and payments on the current identity's record and answers the totals drawn
 * from them. AddPlayTime opens a segment or stretches the open one, and End closes it, so counting
 * depends on AddPlayTime being called repeatedly. Segments carry the launch time of their run,
 * which lets GetLastGameTime tell runs apart. Methods that change the record save the store before
 * they return.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// Counting play time and payments on the current record.
public sealed partial class PlayTimePurchaseData
{
    public static void AddPlayTime(DateTime now = default)
    {
        var unix = TimeUtil.Unix(OrNow(now));
        if (ThisTimeLaunchUnix == 0)
        {
            ThisTimeLaunchUnix = unix;
        }

        var record = Data;
        // Calls at 1000, 1005 and 1010 give one segment of 10 seconds; a new segment counts 0
        // until the next call. CurrectPlayTime and the list hold the same object, so moving its
        // end updates the list too.
        if (record.CurrectPlayTime is { Alive: true } open)
        {
            open.EndUnix = unix;
        }
        else
        {
            record.CurrectPlayTime = new PlayedTimeData { StartUnix = unix, EndUnix = unix, LaunchUnix = ThisTimeLaunchUnix };
            record.PlayedTime.Add(record.CurrectPlayTime);
        }

        Save();
    }

    public static void End(bool updateTime)
    {
        var record = Data;
        if (record.CurrectPlayTime is { } open)
        {
            open.Alive = false;
            // Without the update the segment ends at the last AddPlayTime.
            if (updateTime)
            {
                open.EndUnix = TimeUtil.Unix(RealNameSundry.Now);
            }

            record.CurrectPlayTime = null;
        }

        LogHelper.Instance.Log("PlayTimePurchaseData End");
        Save();
    }

    public static void CutOffTime()
    {
        LogHelper.Instance.Log("CutOffTime");
        End(false);
    }

    /// <summary>Replaces the day's play by one open segment of the given length, ending at the given time.</summary>
    public static void SetPlayTime(int playSeconds, DateTime startDate = default)
    {
        var unix = TimeUtil.Unix(OrNow(startDate));
        if (ThisTimeLaunchUnix == 0)
        {
            ThisTimeLaunchUnix = unix;
        }

        var record = Data;
        // Empties the segments of all stored days, not just today's.
        record.PlayedTime.Clear();
        // The segment stays open, so the next AddPlayTime extends it. With 3600 seconds set at
        // 00:30 it starts at 23:30, and GetDailyPlayTime returns 1800.
        record.CurrectPlayTime = new PlayedTimeData { StartUnix = unix - playSeconds, EndUnix = unix, LaunchUnix = ThisTimeLaunchUnix };
        record.PlayedTime.Add(record.CurrectPlayTime);
        Save();
    }

    public static int GetDailyPlayTime(DateTime date = default)
    {
        // A segment belongs to the day it ends on: 23:50 to 00:10 adds 600 seconds to the new day
        // and none to the old one.
        var day = TimeUtil.Subtract2000_01_01Day(OrNow(date));
        return (int)Data.PlayedTime.Where(segment => TimeUtil.Subtract2000_01_01Day(segment.EndUnix) == day)
            .Sum(segment => segment.LastdayPlaySeconds);
    }

    public static long GetLastGameTime()
    {
        // Groups come in order of first appearance, so reversing puts the newest run first; the
        // current run is skipped once it has opened a segment. With no earlier run the result is
        // 0.
        var runs = Data.PlayedTime.GroupBy(segment => segment.LaunchUnix).Reverse().Skip(ThisTimeLaunchUnix != 0 ? 1 : 0);
        return runs.FirstOrDefault()?.Sum(segment => segment.TotalPlaySeconds) ?? 0;
    }

    public static void AddPay(float amount, DateTime now = default) => AddPayWithExtra(amount, "", now);

    public static void AddPayWithExtra(float amount, string extraData, DateTime now = default)
    {
        var unix = TimeUtil.Unix(OrNow(now));
        LogHelper.Instance.Log($"PlayTimePurchaseData AddPay {unix},{amount}");
        Data.PurchaseDatas.Add(new PurchaseData { PayTotalMount = amount, PayUnix = unix, ExtraData = extraData });
        Save();
    }

    public static float GetMonthPay(int month = 0)
    {
        // Zero means the current month. Only the month number is compared, which relies on old
        // payments being pruned after 31 days.
        var wanted = month == 0 ? RealNameSundry.Now.Month : month;
        return Data.PurchaseDatas.Where(payment => TimeUtil.ToDateTime(payment.PayUnix).Month == wanted).Sum(payment => payment.PayTotalMount);
    }

    /// <summary>Takes over a month's total reported by the server: one payment on the month's first day.</summary>
    public static void SetMonthPay(float pay, int month = 0)
    {
        var now = RealNameSundry.Now;
        // Cleared first so that local payments are not added to the server's total: 30 and 20
        // stored, 60 reported, leaves 60.
        Data.PurchaseDatas.Clear();
        AddPay(pay, new DateTime(now.Year, month == 0 ? now.Month : month, 1));
    }
}

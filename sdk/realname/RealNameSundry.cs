using System.Globalization;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

/// <summary>The clock of the real-name rules, whose data it is, the local change counter, ages and the holiday calendar.</summary>
public static partial class RealNameSundry
{
    private static DateTime now = DateTime.MaxValue;
    private static (AccountFrom From, string? Id) _lastAccountId = (AccountFrom.UnKnown, null);

    static RealNameSundry() => Runtime.Stopped += () =>
    {
        now = DateTime.MaxValue;
        _lastAccountId = (AccountFrom.UnKnown, null);
        NeedConfirmIdCardLocal = false;
    };

    /// <summary>Whether identity-card numbers are checked on the device before they are sent.</summary>
    public static bool NeedConfirmIdCardLocal { get; set; }

    /// <summary>The clock of every rule; setting the largest date-time removes the override.</summary>
    public static DateTime Now
    {
        get => now == DateTime.MaxValue ? TimeFixer.Instance.Time : now;
        set => now = value;
    }

    public static (AccountFrom From, string Id) AccountId
    {
        get
        {
            var wrapper = RealNameWrapper.Wrapper;
            (AccountFrom From, string Id) current = RealNameConfig.Config.RealNameInfoFrom == RealNameInfoFrom.Channel
                ? (AccountFrom.ChannelUid, wrapper.ChannelName_ChannelUid)
                : wrapper.WendrakeAccountHasLogin
                    ? (AccountFrom.WendrakeUid, wrapper.Uid!)
                    : (AccountFrom.DeviceId, CommonWrapper.Wrapper.ChannelName_DeviceId);
            var known = _lastAccountId.From != AccountFrom.UnKnown || _lastAccountId.Id != null;
            if (known && (current.From != _lastAccountId.From || current.Id != _lastAccountId.Id))
            {
                try
                {
                    RealNameWrapper.OnSwitchAccount?.Invoke(_lastAccountId, current);
                }
                catch (Exception error)
                {
                    LogHelper.Instance.LogError(error);
                }
            }

            _lastAccountId = current;
            return current;
        }
    }

    public static int LocalCheckChangedCount
    {
        get => DataHelper.Instance.GetInt(ChangeCountKey);
        set => DataHelper.Instance.SetInt(ChangeCountKey, value);
    }

    private static string ChangeCountKey => RealNameConfig.Config.LocalCheckThreshold.tag ?? "";

    /// <summary>Counts one change of the data on the device; the caller saves the record.</summary>
    public static void AddLocalChangeCount()
    {
        LocalCheckChangedCount++;
        var record = PlayerBirthNameData.Data;
        record.RemainModifyTimes = (uint)Math.Max(0, RealNameConfig.Config.LocalCheckThreshold.maxCount - LocalCheckChangedCount);
        record.DataFrom = DataFrom.Local;
    }

    /// <summary>The birth date in an identity-card number. A number whose date cannot be read gives no birth.</summary>
    /// <remarks>A number of another length passes only while the form check is off; it answers true with the smallest
    /// int64, which is no date: callers store nothing and convert nothing for it.</remarks>
    public static (bool Ok, long Birth) GetIDCardBirthUnix(string id)
    {
        if (!CheckIdCardForm(id, out _))
        {
            return (false, long.MinValue);
        }

        var (start, format) = id.Length switch
        {
            18 => (6, "yyyyMMdd"),
            15 => (6, "yyMMdd"),
            _ => (-1, ""),
        };
        if (start < 0)
        {
            return (true, long.MinValue);
        }

        return DateTime.TryParseExact(id.Substring(start, format.Length), format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)
            ? (true, TimeUtil.Unix(birth.Date))
            : (false, long.MinValue);
    }

    /// <summary>Completed years from the birth date to the real-name clock, at least 0.</summary>
    public static int GetAge(DateTime birth)
    {
        var today = Now;
        var age = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day))
        {
            age--;
        }

        return Math.Max(0, age);
    }

    /// <summary>Whether today is a holiday for the minors' play windows.</summary>
    public static bool IsVacation
    {
        get
        {
            var t = Now;
            if (IsVacationSpecial(t))
            {
                return true;
            }

            if (IsWorkdaySpecial(t) || !RealNameConfig.Config.IsWeekendDayAsVocation)
            {
                return false;
            }

            return t.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        }
    }

    /// <summary>Whether the time lies in a configured holiday period; its last instant counts.</summary>
    public static bool IsVacationSpecial(DateTime t) =>
        RealNameConfig.Config.VocationDays.Any(period => (t - period.dateTime).TotalDays is var days && days >= 0 && days <= period.days);

    public static bool IsWorkdaySpecial(DateTime t) =>
        RealNameConfig.Config.WorkingDays.Any(day => (t - day).TotalDays is var days && days >= 0 && days <= 1);
}

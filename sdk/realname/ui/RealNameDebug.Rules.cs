using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The tester's edits, as plain rules.
public sealed partial class RealNameDebug
{
    /// <summary>
    /// The typed clock brought into range: a month or day below 1 is 1, and a day past the month's end is its last day; a
    /// negative hour, minute or second counts as its size.
    /// </summary>
    public static DateTime ClockFrom(int year, int month, int day, int hour, int minute, int second)
    {
        year = Math.Clamp(year, 1, 9999);
        month = Math.Max(1, month % 13);
        day = Math.Min(Math.Max(1, day % 32), DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day, Math.Abs(hour % 24), Math.Abs(minute % 60), Math.Abs(second % 60));
    }

    /// <summary>Makes the record that old today; 0 or less makes it unverified.</summary>
    public static void SetAge(int age)
    {
        var record = PlayerBirthNameData.Data;
        record.BirthUnix = age <= 0 ? PlayerBirthNameData.DefaultBirthUnix : TimeUtil.Unix(RealNameSundry.Now.Date.AddYears(-age));
        PlayerBirthNameData.Save();
    }

    /// <summary>Seconds to add to the set clock for the real time that passed; at least one.</summary>
    public static int ClockStep(TimeSpan passed, int speed) => Math.Max(1, (int)passed.TotalSeconds * Math.Max(1, speed));

    /// <summary>Spends an amount as a payment would: asked first, recorded only when allowed.</summary>
    public static void TrySpend(float amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var answer = EasyRealNameAgent.CanPurchase(amount, true);
        LogHelper.Instance.Log($"支付结果：{answer}");
        if (answer.Allowed)
        {
            EasyRealNameAgent.AddPurchase(amount);
            LogHelper.Instance.Log($"增加消费 {amount}");
        }
    }
}

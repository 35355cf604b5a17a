/*
 * Decides on the device whether an entered name and document are accepted, and writes accepted
 * data into the player's record. NotCheckStrategy and ClientCheckStrategy differ in how much they
 * refuse, but both end in VerifySteps.StoreLocally, which changes the shared PlayerBirthNameData
 * record, counts the change and saves it. VerifySteps also holds the name and birthday parsing and
 * the player's messages, which the server strategy's document checks use as well. Neither strategy
 * here waits for anything, so their tasks are already complete when returned.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Checks an entered name and document and, where it accepts them, records them.</summary>
public interface IRealNameVerifyStrategy
{
    RealNameVerifyType RealNameVerifyType { get; }

    Task<(bool Ok, string Message)> VerifyRealName(string name, string id, IdentifyType identifyType);
}

/// <summary>The steps the verification strategies share.</summary>
public static partial class VerifySteps
{
    public static string Success => RealNameTexts.Get("realname/set_real_name_success", "设置实名成功");
    public static string FailBirth => RealNameTexts.Get("realname/verify_fail_birth", "设置实名失败：请输入有效的出生日期。");
    public static string Fail => RealNameTexts.Get("realname/set_real_name_fail", "设置实名失败");
    public static string NameInvalid => RealNameTexts.Get("realname/set_real_name_fail_account_invalid", "设置实名失败：姓名格式错误。");
    public static string FormatError => RealNameTexts.Get("realname/set_real_name_fail_format_err", "设置实名失败：身份证格式错误。");

    /// <summary>A name with a blank or a Latin letter, digit or underscore is refused.</summary>
    public static bool NameFails(string name) => name.Contains(' ') || LatinPattern().IsMatch(name);

    /// <summary>A birthday written year/month/day, as local midnight in Unix seconds.</summary>
    public static bool TryParseBirthday(string id, out long birth, out bool threeParts)
    {
        // Zero is itself a valid Unix time, so callers must go by the return value. threeParts
        // tells them why parsing failed: 2000-1-5 is not in three parts, while 2000/2/30 is but
        // names no real day.
        birth = 0;
        var parts = id.Split('/');
        threeParts = parts.Length == 3;
        if (!threeParts || !parts.All(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            return false;
        }

        // These parses cannot throw, because the same number style and culture have just accepted
        // each part.
        var (year, month, day) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture));
        // Year and month are tested before the day because DaysInMonth throws when either is out
        // of range.
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return false;
        }

        birth = TimeUtil.Unix(new DateTime(year, month, day));
        return true;
    }

    /// <summary>
    /// Counted from the real-name clock, so an override of Now moves it. On 29 February 2024 it
    /// gives 28 February 1999, which GetAge still counts as 25.
    /// </summary>
    public static long DefaultAdultBirth => TimeUtil.Unix(RealNameSundry.Now.Date.AddYears(-25));

    /// <summary>Records the data on the device as one local change.</summary>
    public static void StoreLocally(string name, long birth)
    {
        var record = PlayerBirthNameData.Data;
        record.Name = name;
        record.BirthUnix = birth;
        // Otherwise the previous record's hash would stay beside the new name and birth.
        record.RealNameNetHash = 0;
        // Must come before the save: it also sets the remaining changes and the data source on
        // this same record.
        RealNameSundry.AddLocalChangeCount();
        PlayerBirthNameData.Save();
        EasyRealNameAgent.SolveCopy();
    }

    /// <summary>
    /// The pattern is not anchored, so one such character anywhere refuses the name: 张a fails,
    /// while 张三 and an empty name pass.
    /// </summary>
    [GeneratedRegex("[A-Za-z_0-9]+")]
    private static partial Regex LatinPattern();
}

/// <summary>Records almost anything; a player without a readable birthday counts as 25 years old.</summary>
public sealed class NotCheckStrategy : IRealNameVerifyStrategy
{
    public RealNameVerifyType RealNameVerifyType => RealNameVerifyType.NotCheck;

    public Task<(bool Ok, string Message)> VerifyRealName(string name, string id, IdentifyType identifyType)
    {
        if (identifyType == IdentifyType.BirthDay)
        {
            if (VerifySteps.TryParseBirthday(id, out var birth, out var threeParts))
            {
                VerifySteps.StoreLocally(name, birth);
                return Task.FromResult((true, VerifySteps.Success));
            }

            // Text that is not in three parts is refused, but 2000/13/1 has three and goes on to
            // be stored with the default adult birth.
            if (!threeParts)
            {
                return Task.FromResult((false, VerifySteps.FailBirth));
            }
        }
        else if (identifyType == IdentifyType.IdCard && VerifySteps.NameFails(name))
        {
            return Task.FromResult((false, VerifySteps.NameInvalid));
        }

        VerifySteps.StoreLocally(name, VerifySteps.DefaultAdultBirth);
        return Task.FromResult((true, VerifySteps.Success));
    }
}

/// <summary>Checks the name, the number's form and the birthday on the device, and records them.</summary>
public sealed class ClientCheckStrategy : IRealNameVerifyStrategy
{
    public RealNameVerifyType RealNameVerifyType => RealNameVerifyType.ClientCheck;

    /// <summary>
    /// Verify runs before the task exists, so an exception from it reaches the caller at the call,
    /// not through the task.
    /// </summary>
    public Task<(bool Ok, string Message)> VerifyRealName(string name, string id, IdentifyType identifyType) =>
        Task.FromResult(Verify(name, id, identifyType));

    private static (bool, string) Verify(string name, string id, IdentifyType identifyType)
    {
        switch (identifyType)
        {
            case IdentifyType.BirthDay:
                if (VerifySteps.TryParseBirthday(id, out var birth, out var threeParts))
                {
                    // Cleared before StoreLocally, because that call saves the record.
                    PlayerBirthNameData.Data.IsCopy = false;
                    VerifySteps.StoreLocally(name, birth);
                    return (true, VerifySteps.Success);
                }

                return threeParts ? (false, VerifySteps.FailBirth) : (false, VerifySteps.Fail);
            case IdentifyType.IdCard:
                if (VerifySteps.NameFails(name))
                {
                    return (false, VerifySteps.NameInvalid);
                }

                if (!RealNameSundry.CheckIdCardForm(id, out var reason))
                {
                    return (false, VerifySteps.Fail + "：" + reason);
                }

                // With the form check off a number can pass that holds no date; it must not become a stored birth.
                var (ok, idBirth) = RealNameSundry.GetIDCardBirthUnix(id);
                // Both tests are needed: ok is false for an 18- or 15-character number without a
                // readable date, but true with the smallest int64 for a number of another length.
                if (!ok || idBirth == long.MinValue)
                {
                    return (false, VerifySteps.FormatError);
                }

                PlayerBirthNameData.Data.IsCopy = false;
                VerifySteps.StoreLocally(name, idBirth);
                return (true, RealNameTexts.Get("realname/verify_success", "验证成功"));
            // Other document kinds are recorded unchecked with the default adult birth, whereas
            // the server strategy accepts them and records nothing.
            default:
                PlayerBirthNameData.Data.IsCopy = false;
                VerifySteps.StoreLocally(name, VerifySteps.DefaultAdultBirth);
                return (true, VerifySteps.Success);
        }
    }
}

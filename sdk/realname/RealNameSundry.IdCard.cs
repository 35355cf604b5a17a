/*
 * Checks the form of an identity-card number on the device, without asking a server.
 * CheckIdCardForm is the entry: it passes any text while NeedConfirmIdCardLocal is off, and
 * otherwise picks the 18- or 15-character check by length. Both checks go from digits to region to
 * birth date, because the later steps rely on the digits being proven. A failed step logs through
 * Fail and leaves a reason for the player.
 */
using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The form of mainland identity-card numbers: region, birth date and, for 18 characters, the check character.
public static partial class RealNameSundry
{
    /// <summary>
    /// The x between codes stops two digits from matching across neighbours: without it, 46 and 61
    /// would also admit 66.
    /// </summary>
    private const string RegionCodes = "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";
    private const string FormatError = "身份证格式错误";
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private static readonly string[] CheckCharacters = "1,0,x,9,8,7,6,5,4,3,2".Split(',');

    public static bool CheckIdCardForm(string id, out string failReason)
    {
        failReason = "";
        if (!NeedConfirmIdCardLocal)
        {
            return true;
        }

        switch (id.Length)
        {
            case 18:
                return CheckIDCard18(id, out failReason);
            case 15:
                return CheckIDCard15(id, out failReason);
            default:
                LogHelper.Instance.Log("[实名认证]身份证长度错误");
                failReason = "身份证长度错误";
                return false;
        }
    }

    public static bool CheckIDCard18(string id, out string failReason)
    {
        failReason = FormatError;
        // The lower bound refuses a leading zero, and NumberStyles.None refuses signs and blanks.
        // With the first 17 proven digits, the second parse lets an x stand only at the end.
        if (!long.TryParse(id[..17], NumberStyles.None, CultureInfo.InvariantCulture, out var head) || head < 10_000_000_000_000_000
            || !long.TryParse(id.Replace('x', '0').Replace('X', '0'), NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return Fail("[实名认证][18位身份证格式校验]不足17位或者含有非数字符号");
        }

        if (!RegionCodes.Contains(id[..2], StringComparison.Ordinal))
        {
            return Fail("[实名认证][18位身份证格式校验]省份代码校验失败");
        }

        if (!IsDate(id.Substring(6, 8), "yyyyMMdd"))
        {
            return Fail("[实名认证][18位身份证格式校验]出生日期格式错误");
        }

        var sum = 0;
        for (var i = 0; i < 17; i++)
        {
            sum += Weights[i] * (id[i] - '0');
        }

        // The weighted sum modulo 11 picks the expected character: a sum of 167 leaves 2, which
        // gives x, and lowering the input lets X match too.
        if (CheckCharacters[sum % 11] != id[17..].ToLowerInvariant())
        {
            return Fail("[实名认证][18位身份证格式校验]校验码校验错误");
        }

        failReason = "";
        return true;
    }

    public static bool CheckIDCard15(string id, out string failReason)
    {
        failReason = FormatError;
        // This form carries no check character, so digits, region and date are what can be tested.
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 100_000_000_000_000)
        {
            return Fail("[实名认证][15位身份证格式校验]非全数字或者位数不足");
        }

        if (!RegionCodes.Contains(id[..2], StringComparison.Ordinal))
        {
            return Fail("[实名认证][15位身份证格式校验]省份代码校验失败");
        }

        if (!IsDate(id.Substring(6, 6), "yyMMdd"))
        {
            return Fail("[实名认证][15位身份证格式校验]出生日期格式错误");
        }

        failReason = "";
        return true;
    }

    private static bool IsDate(string text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    // The number itself is never logged.
    private static bool Fail(string logLine)
    {
        LogHelper.Instance.Log(logLine);
        return false;
    }
}

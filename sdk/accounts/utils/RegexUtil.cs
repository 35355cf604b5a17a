using System.Text.RegularExpressions;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The account forms' checks. The phone, e-mail and code checks are the shared library's; a new password is held
/// to the account's own rule, which the distribution may make complex.</summary>
public static class RegexUtil
{
    public const string PhoneNumberRegex = Common.RegexUtil.PhoneNumberRegex;
    public const string EmailRegex = Common.RegexUtil.EmailRegex;
    public const string SixNumberRegex = Common.RegexUtil.SixNumberRegex;

    private const string blank = @"^(?=.*\s+)";
    private const string lengthPattern = "^(?=.{8,32}$)";
    private const string maxlengthPattern = "^(?=.{32,})";
    private const string lowerAndUpperPattern = "^(?=.*[a-z])(?=.*[A-Z])";
    private const string numberPattern = "^(?=.*[0-9])";

    // The ASCII punctuation but the backslash.
    private const string specialPattern = @"^(?=.*[!""#$%&'()*+,\-./:;<=>?@\[\]^_`{|}~])";
    private const string includeNumberAndLetterPattern = "^(?=.*[a-zA-Z])(?=.*[0-9])";

    public static bool IsPhoneNumber(string? phoneNumber) => !string.IsNullOrEmpty(phoneNumber) && Regex.IsMatch(phoneNumber, PhoneNumberRegex);

    public static bool IsEmail(string? email) => !string.IsNullOrEmpty(email) && Regex.IsMatch(email, EmailRegex);

    public static bool IsSixNumber(string? number) => !string.IsNullOrEmpty(number) && Regex.IsMatch(number, SixNumberRegex);

    /// <summary>Only the domain is lowered: the name before it may be case-sensitive.</summary>
    public static string EmailToLowerCase(string email) => Common.RegexUtil.EmailToLowerCase(email);

    /// <summary>Whether a new password is acceptable; each rule that fails replaces the message, so the last one's shows.</summary>
    public static bool ValidatePassword(string? userInput, out string ErrorMessage)
    {
        var input = userInput ?? "";
        var complex = SdkConfigManager.gameConfig?.Distro.AdditionalRules?.UseComplexPasswordCheck == true;
        var (valid, message) = (true, "");
        if (Regex.IsMatch(input, blank))
        {
            (valid, message) = (false, AccountText.Get("cloudsave/password_cannot_contain_blank", "密码格式错误，请确保密码中不含空格"));
        }

        if (!Regex.IsMatch(input, lengthPattern))
        {
            (valid, message) = Regex.IsMatch(input, maxlengthPattern)
                ? (false, AccountText.Get("cloudsave/pass_long", "密码长度过长，不能超过32位"))
                : (false, FormatFault(complex));
        }

        var formatHolds = complex
            ? Regex.IsMatch(input, lowerAndUpperPattern) && (Regex.IsMatch(input, numberPattern) || Regex.IsMatch(input, specialPattern))
            : Regex.IsMatch(input, includeNumberAndLetterPattern);
        if (!formatHolds)
        {
            (valid, message) = (false, FormatFault(complex));
        }

        ErrorMessage = message;
        return valid;
    }

    private static string FormatFault(bool complex) => complex
        ? AccountText.Get("account/password_special_invalid", "密码不少于八个字符，必须包含大小写字母，并包含数字或特殊字符")
        : AccountText.Get("account/password_len_invalid", "密码不少于八个字符，必须包含字母和数字");
}

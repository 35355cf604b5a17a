/*
 * Validates phone numbers, e-mail addresses, six-digit codes and passwords by pattern or rule. The
 * pattern checks treat null as empty text, which none of the patterns accepts. ValidatePassword
 * gets the first broken rule from PasswordFault as a text key with a built-in message, and asks
 * Localization for the wording to show.
 */
using System.Text.RegularExpressions;

namespace Daywage.Sdk.Common;

/// <summary>Checks what a player types into account forms.</summary>
public static class RegexUtil
{
    /// <summary>
    /// A 1 and ten more digits. The \z matters: $ would also accept a line break after the last
    /// digit.
    /// </summary>
    public const string PhoneNumberRegex = @"^1[0-9]{10}\z";
    public const string EmailRegex =
        @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)\z";
    public const string SixNumberRegex = @"^[0-9]{6}\z";

    private const string PasswordSymbols = "`~!@#$%^&*()_+=[{]};:<>|./?,-";
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 32;

    public static bool IsPhoneNumber(string? phoneNumber) => Regex.IsMatch(phoneNumber ?? "", PhoneNumberRegex);

    public static bool IsEmail(string? email) => Regex.IsMatch(email ?? "", EmailRegex);

    public static bool IsSixNumber(string? number) => Regex.IsMatch(number ?? "", SixNumberRegex);

    /// <summary>Only the domain is lowered: the name before it may be case-sensitive.</summary>
    public static string EmailToLowerCase(string email) =>
        email.LastIndexOf('@') is var at and > 0 ? email[..at] + email[at..].ToLowerInvariant() : email;

    public static bool ValidatePassword(string? password, out string ErrorMessage)
    {
        var fault = PasswordFault(password);
        // The pattern matches only when there is a fault, so a valid password gives an empty
        // message.
        ErrorMessage = fault is var (key, text) ? Localization.Instance.GetNetLocalization(key, text) : "";
        return fault == null;
    }

    private static (string Key, string Text)? PasswordFault(string? password)
    {
        // This test comes first so that null never reaches the length check below.
        if (string.IsNullOrWhiteSpace(password) || password.AsSpan().ContainsAny(' ', '\n'))
        {
            return ("cloudsave/password_cannot_contain_blank", "密码不可包含空格");
        }

        // Each class counts once if any character belongs to it: "abcdef" has one and is refused,
        // "abc123" has two and passes. A character outside all three is allowed but adds nothing
        // to the count.
        Func<char, bool>[] classes = [char.IsAsciiDigit, char.IsAsciiLetter, PasswordSymbols.Contains];
        // The arms run in order, so a password of the wrong length gets the length message
        // whatever it contains; 6 and 32 themselves are accepted.
        return password.Length switch
        {
            < MinPasswordLength => ("cloudsave/pass_short", "密码长度过短，至少需要6位"),
            > MaxPasswordLength => ("cloudsave/pass_long", "密码长度过长，不能超过32位"),
            _ when classes.Count(password.Any) < 2 => ("cloudsave/password_content_rule", "密码请包含数字，字母，符号至少2种以上元素"),
            _ => null,
        };
    }
}

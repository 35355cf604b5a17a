using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>What the account SDK demands of a new password. It is stricter than <see cref="RegexUtil.ValidatePassword"/>.</summary>
public static class PasswordRules
{
    private const int MinLength = 8;
    private const int MaxLength = 32;

    public static bool ValidatePassword(string userInput, out string ErrorMessage)
    {
        ErrorMessage = Fault(userInput, SdkConfigManager.gameConfig?.Distro.AdditionalRules?.UseComplexPasswordCheck == true) ?? "";
        return ErrorMessage == "";
    }

    /// <summary>The text of the weightiest rule that the password breaks, if any.</summary>
    public static string? Fault(string password, bool complex)
    {
        var hasDigit = password.Any(char.IsAsciiDigit);
        var isVaried = complex
            ? password.Any(char.IsAsciiLetterLower) && password.Any(char.IsAsciiLetterUpper) && (hasDigit || password.Any(IsSymbol))
            : password.Any(char.IsAsciiLetter) && hasDigit;
        if (!isVaried || password.Length < MinLength)
        {
            return complex
                ? AccountText.Get("account/password_special_invalid", "密码不少于八个字符，必须包含大小写字母，并包含数字或特殊字符")
                : AccountText.Get("account/password_len_invalid", "密码不少于八个字符，必须包含字母和数字");
        }

        if (password.Length > MaxLength)
        {
            return AccountText.Get("cloudsave/pass_long", "密码长度过长，不能超过32位");
        }

        return password.Any(char.IsWhiteSpace)
            ? AccountText.Get("cloudsave/password_cannot_contain_blank", "密码格式错误，请确保密码中不含空格")
            : null;
    }

    private static bool IsSymbol(char c) => c is > ' ' and <= '~' and not '\\' && !char.IsAsciiLetterOrDigit(c);
}

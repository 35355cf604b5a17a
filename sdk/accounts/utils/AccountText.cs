namespace Daywage.Sdk.Accounts;

/// <summary>Short forms of the text look-ups, and the texts that several account flows share.</summary>
internal static class AccountText
{
    public static string Warning => Get("cloudsave/I_mul_tip6", "警告");

    public static string Notice => Get("cloudsave/msg", "通知");

    public static string Confirm => Get("cloudsave/confirm", "确定");

    public static string Cancel => Get("cloudsave/cancel", "取消");

    public static string LoginError => Get("cloudsave/login_error", "登录失败");

    public static string LogoutSuccess => Get("cloudsave/logout_success", "退出登录成功");

    public static string LoginTypeNotSupported => Get("cloudsave/config_not_support_loginType", "暂时不支持此账号类型进行登录");

    public static string Get(string key, string defaultText) => Localization.Instance.GetNetLocalization(key, defaultText);

    public static string Of(LegacyErrCode code) => Localization.Instance.GetErrorCodeLocalization(code);

    /// <summary>"Couldn't log in", followed by the reason when there is one.</summary>
    public static string LoginErrorBecause(string? reason) => string.IsNullOrEmpty(reason) ? LoginError : $"{LoginError}: {reason}";
}

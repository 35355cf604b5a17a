using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

public static partial class AccountSdkController
{
    private const float ResetSeconds = 10;

    private static string NoPassword => AccountText.Get("Err/Passwd_format_err", "密码不能为空");

    public static Task<(bool result, string msg)> CommonChangePassword(string account, string newpassword, string confirmPassword, string smdCode)
    {
        if (RegexUtil.IsEmail(account) && Manager.AcceptLoginType(UniversalSdkType.Email))
        {
            return EmailChangePassword(account, newpassword, confirmPassword);
        }

        if (RegexUtil.IsPhoneNumber(account) && Manager.AcceptLoginType(UniversalSdkType.Phone))
        {
            return PhoneChangePassword(account, newpassword, confirmPassword, smdCode);
        }

        return Refuse(AccountText.Get("cloudsave/account_invalid", "账号格式不正确"));
    }

    /// <summary>The new password counts once the player follows the mailed link.</summary>
    public static Task<(bool result, string msg)> EmailChangePassword(string account, string newpassword, string confirmPassword) =>
        !RegexUtil.IsEmail(account) ? Refuse(EmailFormatInvalid) : ChangePassword(account, newpassword, confirmPassword, "");

    public static Task<(bool result, string msg)> PhoneChangePassword(string account, string newpassword, string confirmPassword, string smsCode) =>
        !RegexUtil.IsPhoneNumber(account) ? Refuse(PhoneFormatInvalid)
        : !RegexUtil.IsSixNumber(smsCode) ? Refuse(NotSixDigits)
        : ChangePassword(account, newpassword, confirmPassword, smsCode);

    public static async Task<(bool result, string msg)> BaseChangePassword(string account, string newpassword, string smsCode)
    {
        if (IsLocked(ClickForgetPasswordTag, ShowLoadingCloudSaveParent))
        {
            return TooOften;
        }

        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingTransformParent, ResetSeconds);
        var outcome = Manager.MatchAccountTypeByAccount(account) switch
        {
            UniversalSdkType.Phone => await _agent.ResetPasswordByPhone(account, newpassword, smsCode),
            UniversalSdkType.Email => await _agent.ResetPasswordByEmail(account, newpassword),
            _ => (false, ""),
        };
        AccountLibs.Ui.HideLoadingWindow(ShowLoadingTransformParent);
        return outcome;
    }

    public static Task<(bool result, string msg)> CommonChangeAccount(string newAccount, string password, string code) =>
        Manager.State.Status != LoginStatus.LoggedIn ? Refuse(AccountText.Get("cloudsave/not_login", "您尚未登录，请先登录"))
        : Manager.State.View.LoginPlaneType switch
        {
            LoginPlaneType.PhoneOrEmail => PhoneChangeAccount(newAccount, password, code),
            LoginPlaneType.EmailOnly => EmailChangeAccount(newAccount, password, code),
            _ => Refuse(AccountText.Get("cloudsave/uid_account_cannot_change_account", "渠道账号不允许修改账户")),
        };

    /// <summary>An empty, unchanged or malformed address gets one text.</summary>
    public static Task<(bool result, string msg)> EmailChangeAccount(string newAccount, string password, string code) =>
        string.IsNullOrEmpty(newAccount) || newAccount == Manager.State.User.Email || !RegexUtil.IsEmail(newAccount)
            ? Refuse(AccountText.Get("cloudsave/email_already_in_use", "邮箱已被使用"))
        : !RegexUtil.IsSixNumber(code) ? Refuse(NotSixDigits)
        : string.IsNullOrEmpty(password) ? Refuse(NoPassword)
        : Toasted(BaseChangeAccount(newAccount, password, code));

    public static Task<(bool result, string msg)> PhoneChangeAccount(string newAccount, string password, string code) =>
        !RegexUtil.IsPhoneNumber(newAccount) ? Refuse(PhoneFormatInvalid)
        : newAccount == Manager.State.User.Phone ? Refuse(AccountText.Get("cloudsave/change_phonenumber_different", "请修改不同的手机号"))
        : !RegexUtil.IsSixNumber(code) ? Refuse(NotSixDigits)
        : string.IsNullOrEmpty(password) ? Refuse(NoPassword)
        : Toasted(BaseChangeAccount(newAccount, password, code));

    /// <summary>Sends the change as it stands: no click limit, overlay or toast of its own.</summary>
    public static Task<(bool result, string msg)> BaseChangeAccount(string newAccount, string password, string code) =>
        _agent.BaseChangeAccount(newAccount, password, code);

    public static Task<(bool result, string msg)> EmailAccountBindPhone(string phone, string password, string code) =>
        !RegexUtil.IsPhoneNumber(phone) ? Refuse(PhoneFormatInvalid) : Toasted(_agent.EmailAccountBindPhone(phone, password, code));

    private static Task<(bool result, string msg)> ChangePassword(string account, string newpassword, string confirmPassword, string smsCode)
    {
        if (newpassword != confirmPassword)
        {
            CloudSaveUiUtil.OnPasswordDiffAction();
            return Refuse(DifferentPasswords);
        }

        var msg = "";
        if (!CheckAccountValid(account, ref msg).valid || !RegexUtil.ValidatePassword(newpassword, out msg))
        {
            return Refuse(msg);
        }

        return Toasted(BaseChangePassword(account, newpassword, smsCode));
    }

    private static async Task<(bool result, string msg)> Toasted(Task<(bool result, string msg)> flow)
    {
        var outcome = await flow;
        Toast(outcome.msg);
        return outcome;
    }

    private static Task<(bool result, string msg)> Refuse(string msg)
    {
        Toast(msg);
        return Task.FromResult((false, msg));
    }
}

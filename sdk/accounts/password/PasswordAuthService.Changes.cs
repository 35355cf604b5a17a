using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using UpdateError = Daywage.Sdk.Accounts.Clients.UpdatePasswordAuthInfoErrorKind;

namespace Daywage.Sdk.Accounts;

public sealed partial class PasswordAuthService
{
    private static string NotRegistered => AccountText.Get("cloudsave/account_not_registe_try_after_registe", "该账号未注册，请注册后重试");

    private static string ResetFailed => WithUnknownError("cloudsave/change_password_fail", "重置密码失败");

    private static string PhoneTaken => AccountText.Get("cloudsave/phone_already_in_use", "该手机号被占用，请更换手机号");

    private static string WrongPassword => AccountText.Get("Err/Passwd_err", "密码错误");

    private static Task<(bool result, string msg)> NotLoggedIn =>
        Task.FromResult((false, AccountText.Get("cloudsave/not_login", "您尚未登录，请先登录")));

    public Task<(bool result, string msg)> ResetPasswordByEmail(string account, string newPassword) => Request(
        Manager.Client.UserAuth.ResetPasswordByEmailAsync(new() { Email = account, Password = newPassword }),
        () => Notify(
            ShowLoadingCloudSaveParent,
            AccountText.Get("cloudsave/email_sent", "已发送邮件到绑定的邮箱，请在邮箱中确认修改操作"),
            () => OpenMailbox(account)),
        refusal => (ResetPasswordErrCode)refusal.Error switch
        {
            ResetPasswordErrCode.UserNotExists => NotRegistered,
            ResetPasswordErrCode.InvalidArgument =>
                AccountText.Get("cloudsave/email_sent_fail_unreachable", "重置密码失败：系统邮件无法送达到该邮箱，请联系客服人员"),
            _ => null,
        },
        ResetFailed);

    public Task<(bool result, string msg)> ResetPasswordByPhone(string account, string newPassword, string smsCode)
    {
        Libs.LogHelper.Log("BaseChangePassword");
        return Request(
            Manager.Client.UserAuth.ResetPasswordByPhoneAsync(new() { Phone = account, Password = newPassword, Code = smsCode }),
            () =>
            {
                Libs.LogHelper.Log("BaseChangePassword result true");
                return Notify(ShowLoadingCloudSaveParent, AccountText.Get("cloudsave/change_password_success", "密码修改成功"));
            },
            refusal =>
            {
                Libs.LogHelper.Log("BaseChangePassword result false");
                return (ResetPasswordErrCode)refusal.Error switch
                {
                    ResetPasswordErrCode.UserNotExists => NotRegistered,
                    ResetPasswordErrCode.Unauthenticated =>
                        AccountText.Get("cloudsave/change_password_fail_smsCode_invalid", "重置密码失败：验证码错误"),
                    ResetPasswordErrCode.InvalidArgument => AccountText.Get("cloudsave/phone_account_change_password_fail", "手机重置密码失败"),
                    _ => null,
                };
            },
            ResetFailed);
    }

    public Task<(bool result, string msg)> EmailAccountBindPhone(string phone, string password, string code)
    {
        Libs.LogHelper.Log("EmailAccountBindPhone");
        return !Manager.HasLoggedIn ? NotLoggedIn : Request(
            Update(new() { Phone = phone }, password, code),
            () =>
            {
                Libs.LogHelper.Log("EmailAccountBindPhone result true");
                return NotifyAndLogOut(AccountText.Get("cloudsave/bind_phone_success", "手机号绑定成功"));
            },
            refusal =>
            {
                Libs.LogHelper.Log("EmailAccountBindPhone result false");
                return (UpdateError)refusal.Error switch
                {
                    UpdateError.VerificationCodeNotValid => WrongCode,
                    UpdateError.ValidateFailedAccountAlreadyTaken => PhoneTaken,
                    _ => null,
                };
            },
            WithUnknownError("cloudsave/bind_phone_fail", "绑定手机号失败"),
            LogUnlessRefused);
    }

    public Task<(bool result, string msg)> BaseChangeAccount(string newAccount, string password, string code)
    {
        Libs.LogHelper.Log("BaseChangeAccount");
        var type = Manager.MatchAccountTypeByAccount(newAccount);
        var change = new PasswordAuthUpdateInput
        {
            Phone = type == UniversalSdkType.Phone ? newAccount : null,
            Email = type == UniversalSdkType.Email ? newAccount : null,
        };
        return !Manager.HasLoggedIn ? NotLoggedIn : Request(
            Update(change, password, code),
            () => NotifyAndLogOut(AccountText.Get("cloudsave/change_account_success", "账户修改成功")),
            refusal => ((UpdateError)refusal.Error, type) switch
            {
                (UpdateError.VerificationCodeNotValid, _) => WrongCode,
                (UpdateError.ValidateFailedPasswordNotCorrect, _) => WrongPassword,
                (UpdateError.ValidateFailedAccountAlreadyTaken, UniversalSdkType.Phone) => PhoneTaken,
                (UpdateError.ValidateFailedAccountAlreadyTaken, UniversalSdkType.Email) =>
                    AccountText.Get("cloudsave/email_already_in_use", "该邮箱被占用，请更换邮箱"),
                (UpdateError.ValidateFailedAccountAlreadyTaken, _) => "",
                _ => null,
            },
            WithUnknownError("cloudsave/change_account_fail", "修改账户失败"),
            LogUnlessRefused);
    }

    private static Task<LoginReply> Update(PasswordAuthUpdateInput change, string password, string code) =>
        Manager.Client.UserProfile.UpdatePasswordAuthInfoAsync(
            new() { UpdateInput = change, DoubleCheck = new() { Password = password, VerificationCode = code } });

    // A refused change says why in its message; only a failure of another kind is worth an error line.
    private static void LogUnlessRefused(Exception error)
    {
        if (error is not ApiException<ErrorResponse>)
        {
            Log.Error(error);
        }
    }

    private string NotifyAndLogOut(string message) => Notify(ShowLoadingCloudSaveParent, message, () => Logout());
}

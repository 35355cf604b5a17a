using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

public sealed partial class PasswordAuthService
{
    public async Task<(bool result, string msg)> BaseRegister(string account, string code, string password)
    {
        Libs.LogHelper.Log($"BaseRegister start {account}");
        var type = Manager.MatchAccountTypeByAccount(account);
        if (!Manager.AcceptLoginType(type) && !Manager.OnlyLoginByOAuth())
        {
            return (false, AccountText.Get("cloudsave/config_not_support_registeType", "当前配置不支持此账号类型进行注册"));
        }

        return type switch
        {
            UniversalSdkType.Phone => await RegisterByPhone(account, code, password),
            UniversalSdkType.Email => await RegisterByEmail(account, password),
            _ => (false, ""),
        };
    }

    public Task<(bool result, string msg)> RegisterByEmail(string email, string password)
    {
        Manager.State.Status = LoginStatus.Registing;
        var request = Manager.Client.UserAuth.RegisterByEmailAsync(new() { Email = email, Password = password });
        return Register(UniversalSdkType.Email, request, () =>
        {
            Manager.Events.OnSignUpResultAction(AccountResults.Success(UniversalSdkType.Email));
            Manager.State.Status = LoginStatus.UnLogin;
            var text = AccountText.Get("cloudsave/confirm_email_registe", "验证邮件已发送到邮箱：{0}，请在1h内点击邮件中的链接完成注册");
            return Notify(ShowLoadingTransformParent, text.Replace("{0}", email), () => OpenMailbox(email));
        });
    }

    /// <summary>Opens the account. The player logs in to it separately.</summary>
    public Task<(bool result, string msg)> RegisterByPhone(string phone, string code, string password)
    {
        Manager.State.Status = LoginStatus.Registing;
        var request = Manager.Client.UserAuth.RegisterByPhoneAsync(new() { Phone = phone, Password = password, Verification_code = code });
        return Register(UniversalSdkType.Phone, request, () =>
        {
            Libs.LogHelper.Log("Regeiste result true");
            Manager.Events.OnSignUpResultAction(AccountResults.Success(UniversalSdkType.Phone, isRenew: true));
            Manager.State.Status = LoginStatus.RegisteSuccess;
            return AccountText.Get("cloudsave/reg_success", "注册成功");
        });
    }

    public Task<(bool result, string msg)> SendSmsCode(string phoneNumber) => SendCode("SendSMSCode", VerificationKind.Phone, phoneNumber);

    public Task<(bool result, string msg)> SendEmailVerificationCode(string email) =>
        SendCode("SendEmailVerificationCode", VerificationKind.Email, email);

    public Task<(bool result, string msg)> VerifySmsCode(string phone, string code)
    {
        Libs.LogHelper.Log($"VerifySmsCode start {phone}");
        return Request(
            Manager.Client.UserAuth.ValidateVerificationCodeAsync(new() { Account = phone, Code = code }),
            () => AccountText.Get("cloudsave/verify_sms_success", "验证成功"),
            _ => null,
            WrongCode);
    }

    private static Task<(bool result, string msg)> SendCode(string operation, VerificationKind kind, string account)
    {
        Libs.LogHelper.Log($"{operation} start");
        return Request(
            Manager.Client.UserAuth.SendVerificationCodeAsync(new() { Type = kind, Account = account }),
            () =>
            {
                Libs.LogHelper.Log($"{operation} end true");
                return AccountText.Get("cloudsave/send_sms_succes", "验证码已发送");
            },
            _ => null,
            AccountText.Of(LegacyErrCode.Unknow_error));
    }

    private static Task<(bool result, string msg)> Register(UniversalSdkType type, Task request, Func<string> succeed) => Request(
        request,
        succeed,
        refusal => (RegisterErrorCode)refusal.Error switch
        {
            RegisterErrorCode.UserAlreadyExists => AccountText.Get("cloudsave/email_registed", "该账号已经被注册了"),
            RegisterErrorCode.UnExpectError => AccountText.Get("cloudsave/server_error", "无法连接到服务器，请稍后重试"),
            RegisterErrorCode.InvalidArgument when type == UniversalSdkType.Phone => AccountText.Get("cloudsave/verify_sms_fail_retry", ""),
            _ => null,
        },
        WithUnknownError("cloudsave/reg_fail", "注册失败"),
        error =>
        {
            Log.Error(error);
            var refusal = (error as ApiException<ErrorResponse>)?.Result;
            Manager.Events.OnSignUpResultAction(
                AccountResults.Fail(new(type, false, refusal?.Error ?? 0, refusal?.Msg ?? ""), error));
        });
}

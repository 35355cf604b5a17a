using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

public static partial class AccountSdkController
{
    /// <summary>Asks the player to confirm the number, then sends it a code and starts the countdown of the send buttons.</summary>
    public static async Task<(bool result, string msg)> SendSmsCode(string phoneNumber)
    {
        if (!RegexUtil.IsPhoneNumber(phoneNumber))
        {
            Toast(PhoneFormatInvalid);
            return (false, PhoneFormatInvalid);
        }

        var answer = new TaskCompletionSource<bool>();
        AccountLibs.Ui.ShowNewDialogWindow(
            ShowLoadingCloudSaveParent,
            AccountText.Get("cloudsave/confirm_phone_number", "确认手机号码"),
            AccountText.Get("cloudsave/goto_send_smdcode", "我们将发送验证码短信到这个号码 +86 {0}").Replace("{0}", phoneNumber),
            (AccountText.Confirm, () => answer.TrySetResult(true)),
            (AccountText.Cancel, () => answer.TrySetResult(false)));
        var outcome = await answer.Task
            ? await SendCode(() => _agent.SendSmsCode(phoneNumber))
            : (false, AccountText.Get("cloudsave/user_cancel", "取消发送"));
        Toast(outcome.Item2);
        return outcome;
    }

    /// <summary>Shares its limit with the text messages.</summary>
    public static async Task<(bool result, string msg)> SendEmailCode(string email)
    {
        if (!RegexUtil.IsEmail(email))
        {
            var text = AccountText.Get("Err/Email_format_err", "邮箱格式错误，请输入正确的邮箱格式");
            Toast(text);
            return (false, text);
        }

        var outcome = await SendCode(() => _agent.SendEmailVerificationCode(email));
        if (outcome.result)
        {
            Toast(AccountText.Get("cloudsave/email_sent", "已发送邮件到绑定的邮箱，请在邮箱中确认修改操作"));
        }

        Toast(outcome.msg);
        return outcome;
    }

    public static async Task<(bool result, string msg)> VerifySmsCode(string phoneNumber, string smsCode)
    {
        var outcome = !RegexUtil.IsPhoneNumber(phoneNumber) ? (false, PhoneFormatInvalid)
            : !RegexUtil.IsSixNumber(smsCode) ? (false, NotSixDigits)
            : IsLocked(VerifySMSCodeTag, ShowLoadingCloudSaveParent) ? TooOften
            : await _agent.VerifySmsCode(phoneNumber, smsCode);
        Toast(outcome.Item2);
        return outcome;
    }

    private static async Task<(bool result, string msg)> SendCode(Func<Task<(bool result, string msg)>> send)
    {
        if (AccountLibs.ClickLimiter.CheckFrequent(SendSmsCodeTag).Locked)
        {
            AccountLibs.Ui.ShowLoadingWindow(ShowLoadingCloudSaveParent, 1 + Random.Shared.NextSingle());
            return TooOften;
        }

        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingCloudSaveParent, WaitSeconds);
        var outcome = await send();
        if (outcome.result)
        {
            AccountLibs.Ui.SetWaitSmsText(AccountLibs.ClickLimiter.GetFreezeTime(SendSmsCodeTag));
        }

        AccountLibs.Ui.HideLoadingWindow(ShowLoadingCloudSaveParent);
        return outcome;
    }
}

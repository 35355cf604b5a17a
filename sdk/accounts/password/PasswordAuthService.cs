using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Sdk.Accounts;

/// <summary>The requests of password accounts. Each completes with whether it succeeded and the text to show.</summary>
public sealed partial class PasswordAuthService
{
    public const bool CheckSaveMacAfterPureLogin = true;
    public const bool FetchNetGameDataAfterCheckSaveMac = true;
    public const bool EmailPhoneAccount_AutoUnbindMacAfterCheckSaveMac = true;

    /// <summary>Registers the click limits of the controller's flows; the controller checks them.</summary>
    public PasswordAuthService()
    {
        Limit(AccountSdkController.RegisteTag);
        Limit(AccountSdkController.LoginTag);
        Limit(AccountSdkController.ClickForgetPasswordTag);
        AccountLibs.ClickLimiter.FreshFreezeTime(
            AccountSdkController.SendSmsCodeTag, freezeTime: 60, factorial: 0, millSeconds: 60000, checkLockCount: 1, cache: 6);
        Limit(AccountSdkController.VerifySMSCodeTag);

        static void Limit(string tag) =>
            AccountLibs.ClickLimiter.FreshFreezeTime(tag, freezeTime: 5, factorial: 0.1f, millSeconds: 5000, checkLockCount: 2, cache: 6);
    }

    public object? ShowLoadingTransformParent { get; set; }

    public object? ShowLoadingCloudSaveParent { get; set; }

    private static AccountStateManager Manager => AccountStateManager.Instance;

    private static string WrongCode => AccountText.Get("cloudsave/verify_sms_fail_retry", "验证码错误，请重新获取验证码");

    /// <summary>Logs in by password. Only an active call raises the login event.</summary>
    public async Task<(bool result, string msg)> BaseLogin(string account, string password, bool activeCall = true)
    {
        var type = Manager.MatchAccountTypeByAccount(account);
        var result = await Manager.Client.UserAuth.LoginByPassword(type, account.Trim(), password.Trim());
        if (result.IsOk())
        {
            Manager.State.View.LastLoginAccount = account;
            if (activeCall)
            {
                AnnounceLogin(type);
            }
        }
        else
        {
            var failure = result.Error;
            if (failure.Error == LoginErrorCode.Unauthenticated)
            {
                ForgetRememberedLogin();
            }

            if (activeCall)
            {
                Manager.Events.OnLoginResultAction(AccountResults.Fail(
                    new(type, false, (int)failure.Error, failure.Description), failure.Exception, failure.Description, failure.Details));
            }
        }

        return result.ShowUINotification(account);
    }

    public (bool result, string msg) Logout()
    {
        Libs.LogHelper.Log("LogOut start");
        Manager.Logout();
        var outcome = (true, AccountText.LogoutSuccess);
        Libs.LogHelper.Log($"Logout end {outcome}");
        return outcome;
    }

    /// <summary>Tells the host, after reminding an e-mail account to link a phone where the distribution wants one.</summary>
    private static void AnnounceLogin(UniversalSdkType type)
    {
        var lacksPhone = Manager.State.Session.LoginBy == UniversalSdkType.Email && string.IsNullOrEmpty(Manager.State.User.Phone);
        if (!lacksPhone || Manager.Config.Distro.Profiles?.Phone?.Required != true)
        {
            Announce();
            return;
        }

        AccountLibs.Ui.ShowDialogWindow(
            AccountSdkController.ShowLoadingTransformParent,
            AccountText.Warning,
            AccountText.Get("cloudsave/guide_bind", "请在30天内绑定实际使用的手机号，若超期未绑定导致账号无法登录，请玩家自行负责"),
            () => CloudSaveUiUtil.OnOpenBindPhoneViewAction(Announce),
            Announce);

        void Announce() => Manager.Events.OnLoginResultAction(AccountResults.Success(type));
    }

    private static void ForgetRememberedLogin()
    {
        var cache = Manager.Core.Cache;
        if (!string.IsNullOrEmpty(cache.LastLoginSuccessAccount))
        {
            cache.LastLoginSuccessAccount = "";
        }

        if (!string.IsNullOrEmpty(cache.LastLoginSuccessPassword))
        {
            cache.LastLoginSuccessPassword = "";
        }
    }

    /// <summary>Waits for a request. <paramref name="explain"/> words refusals; what it leaves open gets the general text.</summary>
    private static async Task<(bool result, string msg)> Request(
        Task request, Func<string> succeed, Func<ErrorResponse, string?> explain, string general, Action<Exception>? failed = null)
    {
        try
        {
            await request;
            return (true, succeed());
        }
        catch (Exception error)
        {
            (failed ?? Log.Error)(error);
            var text = error switch
            {
                ApiException<ErrorResponse> refusal when IsThrottled(refusal) => AccountText.Of(LegacyErrCode.Operate_too_often),
                ApiException<ErrorResponse> refusal => explain(refusal.Result),
                _ => null,
            };
            return (false, text ?? general);
        }
    }

    /// <summary>The service counts codes sent, codes guessed and failed logins, and answers those past their bound so.</summary>
    private static bool IsThrottled(ApiException<ErrorResponse> refusal) =>
        refusal.StatusCode == (int)System.Net.HttpStatusCode.TooManyRequests || refusal.Result.Error == (int)LoginErrorCode.LoginAttemptThrottled;

    private static string WithUnknownError(string key, string defaultText) =>
        $"{AccountText.Get(key, defaultText)}:{AccountText.Of(LegacyErrCode.Unknow_error)}";

    private static string Notify(object? parent, string message, Action? onConfirm = null)
    {
        AccountLibs.Ui.ShowDialogWindow(parent, AccountText.Notice, message, onConfirm, null, DialogOption.OnlyAgreeBtn);
        return message;
    }

    private static void OpenMailbox(string email) => AccountLibs.Ui.OpenUlr(EmailUtil.GetEmailMainUrl(email));
}

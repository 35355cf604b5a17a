using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

public static partial class AccountSdkController
{
    private const float WaitSeconds = 15;

    /// <summary>The kinds of account datum that the information view may have reworded.</summary>
    public enum DataType { Email, Phone, DeviceId, UUID, CloudSaveIdentify }

    private static AccountStateManager Manager => AccountStateManager.Instance;

    private static (bool result, string msg) TooOften => (false, AccountText.Get("cloudsave/operate_too_ofen", "操作频繁，请稍后重试"));

    private static string PhoneFormatInvalid => AccountText.Get("cloudsave/phone_format_invalid", "手机号格式不正确，请输入正确的手机号格式");

    private static string EmailFormatInvalid => AccountText.Get("cloudsave/email_format_invalid", "邮箱格式不正确，请输入正确的邮箱格式");

    private static string NotSixDigits => AccountText.Get("cloudsave/input_six_number_smscode", "请输入您收到的六位数字验证码");

    private static string DifferentPasswords => AccountText.Get("cloudsave/different_password", "两次输入密码不一致，请检查密码");

    /// <summary>Phone numbers are tried first. The text is written only on failure.</summary>
    public static (bool valid, LoginType type) CheckAccountValid(string? str, ref string checkResult)
    {
        if (RegexUtil.IsPhoneNumber(str))
        {
            return (true, LoginType.Phone);
        }

        if (RegexUtil.IsEmail(str))
        {
            return (true, LoginType.Email);
        }

        checkResult = AccountText.Get("cloudsave/account_invalid", "账号格式不正确");
        return (false, LoginType.Unknown);
    }

    /// <summary>The loose rule of logins: new passwords are held to <see cref="RegexUtil.ValidatePassword"/>.</summary>
    public static bool CheckLoginPasswordValid(string? str, ref string checkResult)
    {
        var fault = str switch
        {
            null or "" or { } when string.IsNullOrWhiteSpace(str) => ("cloudsave/password_cannot_contain_blank", "密码格式错误，请确保密码中不含空格"),
            { Length: < 6 } => ("cloudsave/pass_short", "密码长度过短，至少需要6位"),
            { Length: > 32 } => ("cloudsave/pass_long", "密码长度过长，不能超过32位"),
            _ => default((string, string)?),
        };
        if (fault is var (key, text))
        {
            checkResult = AccountText.Get(key, text);
            return false;
        }

        return true;
    }

    /// <summary>Logs in with the remembered account and password, if there are both.</summary>
    public static async Task<(bool result, string msg)> DefaultLogin()
    {
        var cache = Manager.Core.Cache;
        Log.Info($"LastLoginSuccessAccount: {cache.LastLoginSuccessAccount}");
        var outcome = (false, AccountText.Get("cloudsave/no_cache_data", "默认登录失败：没有缓存数据"));
        if (!string.IsNullOrEmpty(cache.LastLoginSuccessAccount) && !string.IsNullOrEmpty(cache.LastLoginSuccessPassword))
        {
            outcome = await BaseLogin(cache.LastLoginSuccessAccount, cache.LastLoginSuccessPassword, needSetChangeSvrMaxCount: true);
        }

        Toast(outcome.Item2);
        return outcome;
    }

    public static async Task<(bool result, string msg)> EmailOrPhoneLogin(string account, string password)
    {
        var msg = "";
        var accountValid = CheckAccountValid(account, ref msg).valid;
        var passwordValid = CheckLoginPasswordValid(password, ref msg);
        if (accountValid && passwordValid)
        {
            return await BaseLogin(account, password, needSetChangeSvrMaxCount: true);
        }

        Manager.Events.OnLoginResultAction(Refusal(Manager.MatchAccountTypeByAccount(account), Reason(accountValid, passwordValid)));
        Toast(msg);
        return (false, msg);
    }

    /// <param name="needSetChangeSvrMaxCount">Handed to the service as its active-call flag: only then is the result announced.</param>
    public static async Task<(bool result, string msg)> BaseLogin(string account, string password, bool needSetChangeSvrMaxCount = true)
    {
        if (IsLocked(LoginTag, ShowLoadingTransformParent))
        {
            // The login notice comes from the service, which is not asked here, so the player is told at least this.
            Manager.Events.OnLoginResultAction(Refusal(Manager.MatchAccountTypeByAccount(account), "FrequentClick"));
            Toast(TooOften.msg);
            return TooOften;
        }

        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingTransformParent, WaitSeconds);
        var outcome = await _agent.BaseLogin(account, password, needSetChangeSvrMaxCount);
        AccountLibs.Ui.HideLoadingWindow(ShowLoadingTransformParent);
        return outcome;
    }

    public static Task<(bool result, string msg)> EmailRegiste(string email, string verificationCode, string password, string confirmPassword) =>
        Registe(UniversalSdkType.Email, email, verificationCode, password, confirmPassword);

    public static Task<(bool result, string msg)> PhoneRegiste(string phoneNumber, string verificationCode, string password, string confirmPassword) =>
        Registe(UniversalSdkType.Phone, phoneNumber, verificationCode, password, confirmPassword);

    /// <summary>Registers by whatever the account is: an e-mail address, a phone number, or else a channel's user id.</summary>
    public static Task<(bool result, string msg)> CommonRegiste(string registeAccount, string verificationCode, string password, string confirmPassword) =>
        RegexUtil.IsEmail(registeAccount) ? EmailRegiste(registeAccount, verificationCode, password, confirmPassword)
        : RegexUtil.IsPhoneNumber(registeAccount) ? PhoneRegiste(registeAccount, verificationCode, password, confirmPassword)
        : ChannelUidRegiste();

    /// <summary>A channel's user id cannot register: its login makes the account.</summary>
    public static Task<(bool result, string msg)> ChannelUidRegiste() =>
        Task.FromException<(bool result, string msg)>(new NotSupportedException("Registration by channel user id is not supported"));

    public static async Task<(bool result, string msg)> BaseRegeiste(string account, string code, string password, string confirmPassword)
    {
        var type = Manager.MatchAccountTypeByAccount(account);
        if (confirmPassword != password)
        {
            CloudSaveUiUtil.OnPasswordDiffAction();
            Manager.Events.OnSignUpResultAction(Refusal(type, "PasswordDifferent"));
            return (false, DifferentPasswords);
        }

        if (IsLocked(RegisteTag, ShowLoadingTransformParent))
        {
            Manager.Events.OnSignUpResultAction(Refusal(type, "FrequentClick"));
            return TooOften;
        }

        AccountLibs.Ui.ShowLoadingWindow(ShowLoadingTransformParent, WaitSeconds);
        var outcome = await _agent.BaseRegister(account, code, password);
        AccountLibs.Ui.HideLoadingWindow(ShowLoadingTransformParent);
        return outcome;
    }

    private static async Task<(bool result, string msg)> Registe(
        UniversalSdkType kind, string account, string code, string password, string confirmPassword)
    {
        var msg = "";
        var (accountValid, type) = CheckAccountValid(account, ref msg);
        var passwordValid = RegexUtil.ValidatePassword(password, out var passwordFault);
        msg = passwordValid ? msg : passwordFault;
        if (!accountValid || !passwordValid)
        {
            Manager.Events.OnSignUpResultAction(Refusal(kind, Reason(accountValid, passwordValid)));
            Toast(msg);
            return (false, msg);
        }

        if ((int)type != (int)kind)
        {
            msg = kind == UniversalSdkType.Email ? EmailFormatInvalid : PhoneFormatInvalid;
            Toast(msg);
            return (false, msg);
        }

        var outcome = await BaseRegeiste(account, code, password, confirmPassword);
        Toast(outcome.msg);
        return outcome;
    }

    private static bool IsLocked(string tag, object? owner)
    {
        var (locked, seconds) = AccountLibs.ClickLimiter.CheckFrequent(tag);
        if (locked)
        {
            AccountLibs.Ui.ShowLoadingWindow(owner, seconds);
        }

        return locked;
    }

    private static string Reason(bool accountValid, bool passwordValid) => (accountValid, passwordValid) switch
    {
        (false, false) => "InvalidAccount&Password",
        (true, _) => "InvalidPassword",
        _ => "InvalidAccount",
    };

    private static AccountResult Refusal(UniversalSdkType type, string reason) => AccountResults.Fail(new(type, reason));

    private static void Toast(string msg) => AccountLibs.Ui.ShowMsg(ShowLoadingTransformParent, msg, 4);
}

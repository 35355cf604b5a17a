using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Sdk.Accounts;

/// <summary>The player's text for each way a login can fail.</summary>
public static class LoginErrorCodeExtension
{
    public static string Localize(this LoginErrorCode code) => code switch
    {
        LoginErrorCode.UserNotExists => AccountText.Get("cloudsave/not_fount_account", "该账号未注册，请注册后重新登录"),
        LoginErrorCode.InvalidArgument or LoginErrorCode.Unauthenticated => AccountText.Get("cloudsave/password_err", "账号或密码错误"),
        LoginErrorCode.PlayerHasBeenBanned => AccountText.Of(LegacyErrCode.Account_forbidden),
        LoginErrorCode.NetworkUnavailable => AccountText.Of(LegacyErrCode.ConnectError),
        LoginErrorCode.LoginAttemptThrottled => AccountText.Of(LegacyErrCode.Operate_too_often),
        LoginErrorCode.PlayerBetaAccessNotAvailable => "该账号无测试资格",
        LoginErrorCode.PlayerBetaAccessExpired => "测试已结束",
        LoginErrorCode.PlayerBetaAccessNotStarted => "游戏暂未开启",
        LoginErrorCode.CloseServices => "服务已停止",
        LoginErrorCode.InternalError => AccountText.Of(LegacyErrCode.Net_err_try_again),
        _ => AccountText.Of(LegacyErrCode.Unknow_error),
    };
}

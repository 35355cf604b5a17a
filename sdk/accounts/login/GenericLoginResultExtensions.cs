using static Daywage.Sdk.Accounts.AccountSdk;

namespace Daywage.Sdk.Accounts;

/// <summary>Shows the outcome of a login to the player.</summary>
public static class GenericLoginResultExtensions
{
    public static (bool result, string msg) ShowUINotification(this LoginGenericResult result, string? account = null)
    {
        if (result.IsOk())
        {
            return (true, Toast(AccountText.Get("cloudsave/login_success", "登录成功")));
        }

        var failure = result.Error;
        if (failure.Error == LoginErrorCode.PlayerHasBeenBanned)
        {
            Tell(AccountSdkController.ShowLoadingTransformParent, AccountText.LoginError, BanReason(failure));
        }
        else if (failure.Error == LoginErrorCode.UserNotExists && !string.IsNullOrEmpty(account))
        {
            Tell(AccountSdkController.ShowLoadingCloudSaveParent, AccountText.Warning, LoginErrorCode.UserNotExists.Localize());
            CloudSaveUiUtil.OnSetRegisteViewAccountAction(account);
        }
        else
        {
            return (false, Toast(AccountText.LoginErrorBecause(failure.Description)));
        }

        return (false, failure.Description ?? "");
    }

    internal static bool FailedWith(this LoginGenericResult result, LoginErrorCode code) => !result.IsOk() && result.Error.Error == code;

    private static string BanReason(LoginFailure failure)
    {
        if (failure.Details?.ContainsKey("reason") != true)
        {
            return failure.Description ?? "";
        }

        return failure.Details.TryGetValue(UserAuthExtensions.LocalizedDetail, out var text) && !string.IsNullOrEmpty(text)
            ? text
            : AccountText.Get("player_banned/account_desc_0", "检测到该账号有异常行为");
    }

    private static string Toast(string text)
    {
        AccountLibs.Ui.ShowMsg(AccountSdkController.ShowLoadingTransformParent, text);
        return text;
    }

    private static void Tell(object? parent, string title, string content) =>
        AccountLibs.Ui.ShowDialogWindow(parent, title, content, null, null, DialogOption.OnlyAgreeBtn);
}

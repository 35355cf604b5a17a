using Daywage.Sdk.Accounts;

namespace Daywage.Game;

/// <summary>The way out of an account: a question, a logout, and the deletion page of the account site.</summary>
public static class AccountDeletion
{
    /// <summary>The token outlives the logout, so the deletion page can still name the account.</summary>
    public static void Ask()
    {
        if (!StartPanel.Instance.isLoginSuccess)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui("140"));
            return;
        }

        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui("1"), () =>
        {
            WendrakeSDK.Instance.GetWendrakeService().Accounts.Logout();
            App.OpenUrl(AccountSdk.LogOffUrl(WendrakeSDK.Instance.accountToken));
        });
        SelectionWindow.Instance.OnShow(Texts.Ui("139"), null, isShowCloseBtn: true);
    }
}

using Daywage.Sdk.Accounts;

namespace Daywage.Game;

/// <summary>The way out of an account: a question, a logout, and the deletion page of the account site.</summary>
public static class AccountDeletion
{
    public static void Ask()
    {
        if (!StartPanel.Instance.isLoginSuccess)
        {
            UiManager.instance.OnShowNotification(Texts.Ui("140"));
            return;
        }

        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui("1"), () => LeaveForThePage().Forget());
        SelectionWindow.Instance.OnShow(Texts.Ui("139"), null, isShowCloseBtn: true);
    }

    /// <summary>The page gets a ticket of its own before the logout ends the session, which therefore never reaches the browser.</summary>
    private static async Task LeaveForThePage()
    {
        var accounts = WendrakeSDK.instance.GetWendrakeService().Accounts;
        if (await accounts.FetchLogOffUrl() is not { } page)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NetworkError));
            return;
        }

        accounts.Logout();
        App.OpenUrl(page);
    }
}

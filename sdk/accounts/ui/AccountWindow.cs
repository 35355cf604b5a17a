using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>What the entry point asks of the account window.</summary>
public interface IAccountWindow : IView
{
    Node AccountInformationBtn { get; }

    void ShowPasswordLoginUI();

    void ClickDataBtn();

    void ClickInfoBtn();

    void ShowRightBottom();

    void HideRightBottom();
}

/// <summary>Finds the account window, if it has been made.</summary>
public static class AccountWindow
{
    internal const string CanvasName = "AccountsCanvas";

    public static IAccountWindow? Existing => AccountSdkUIFacade.GetCloudSaveCanvas().InChildren<IAccountWindow>();
}

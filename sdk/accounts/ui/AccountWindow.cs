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

/// <summary>Finds or makes the account canvas and the window on it.</summary>
public static class AccountWindow
{
    internal const string CanvasName = "AccountsCanvas";

    public static IAccountWindow? Existing => GetCloudSaveCanvas().InChildren<IAccountWindow>();

    public static Node GetCloudSaveCanvas()
    {
        if (Stage.At(CanvasName) is not { } canvas)
        {
            canvas = AccountTemplates.Instantiate(CanvasName, null);
            canvas.Name = CanvasName;
        }

        return canvas;
    }
}

using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using AccountUi = Daywage.Sdk.Accounts.UiUtil;

namespace Daywage.Sdk.RealName;

/// <summary>Answers the real-name rules' requests for toasts, dialogs and limit tips with the SDK's shared dialog and toast.</summary>
public static class RealNameUiProgram
{
    private static bool _bound;

    static RealNameUiProgram() => Runtime.Stopped += () => _bound = false;

    /// <summary>Binds the hooks for the life of the process; a second call does nothing.</summary>
    public static void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        var hooks = CommonUiUtil.Instance;
        hooks.ShowMsgAction += (parent, message, seconds) => UITempMsg.ShowTmpMsg(Parent(parent), message, seconds);
        hooks.ShowDialogAction += (parent, title, content, agree, disagree, option) =>
            AccountUi.ShowDialogWindow(Parent(parent), title, content, agree, disagree, option);
        hooks.ShowNewDialogAction += (parent, title, content, agree, disagree, option) =>
            AccountUi.ShowDialogWindow(Parent(parent), title, content,
                (option == CommonUiUtil.DialogOption.OnlyDisAgreeBtn ? null : agree.Label, agree.Pressed),
                (option == CommonUiUtil.DialogOption.OnlyAgreeBtn ? null : disagree.Label, disagree.Pressed));
        hooks.ShowLoadingAction += (parent, seconds, _) => AccountUi.ShowLoadingWindow(Parent(parent), seconds);
        hooks.HideLoadingAction += parent => AccountUi.HideLoadingWindow(Parent(parent));
        hooks.ApplicationQuit += App.Quit;
        RealNameUiUtil.ShowRealNameWindowEvent += calledFrom =>
            VerifyRealNameView.Get(AccountWindow.GetCloudSaveCanvas())?.ShowView(calledFrom);
        RealNameUiUtil.HideRealNameWindowEvent += () =>
            AccountWindow.GetCloudSaveCanvas().Find(nameof(VerifyRealNameView))?.Get<VerifyRealNameView>()?.HideView();
        VerifyRealNameView.AfterShowView += EasyRealNameAgent.PauseLogic;
        VerifyRealNameView.AfterHideView += EasyRealNameAgent.ResumeLogic;
        RealNameUiUtil.ShowPlayAdditionWindowEvent += ShowPlayAdditionTip;
        RealNameUiUtil.ShowPurchaseAdditionWindowEvent += message =>
            CommonUiUtil.Instance.ShowDialogWindow(null, Tips, message, null, null, CommonUiUtil.DialogOption.OnlyAgreeBtn);
    }

    /// <summary>After the configuration is in: the parent of everything the agent shows.</summary>
    public static void AfterBoot()
    {
        var canvas = AccountWindow.GetCloudSaveCanvas();
        EasyRealNameAgent.ShowLoadingTransformParent = canvas;
        EasyRealNameAgent.ShowLoadingRealNameParent = canvas;
    }

    private static string Tips => RealNameTexts.Get("realname/tips", "提示");

    /// <summary>One tip at a time: the tick asks again every few seconds while play is not allowed.</summary>
    private static void ShowPlayAdditionTip(string message)
    {
        var canvas = AccountWindow.GetCloudSaveCanvas();
        if (canvas.Find(PlayTipName) != null)
        {
            return;
        }

        var dialog = AccountUi.ShowDialogWindow(canvas, Tips, message, OnAcknowledged, null, CommonUiUtil.DialogOption.OnlyAgreeBtn);
        dialog.Node.Name = PlayTipName;
        EasyRealNameAgent.PauseLogic();
    }

    private const string PlayTipName = "PlayAdditionTips";

    private static void OnAcknowledged()
    {
        if (RealNameConfig.Config.IsAdditionForceQuit)
        {
            EasyRealNameAgent.AdditionGotoSceneOrQuit();
            return;
        }

        EasyRealNameAgent.ResumeLogic();
    }

    private static Node? Parent(object? parent) => parent as Node ?? AccountWindow.GetCloudSaveCanvas();
}

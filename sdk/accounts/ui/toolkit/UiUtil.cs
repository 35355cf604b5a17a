/*
 * Gives the account package its loading overlay, dialogs, toasts and small text-field helpers.
 * BindHooks subscribes these methods to the hooks in AccountLibs.Ui and CloudSaveUiUtil, so
 * callers that know only the hooks reach this toolkit. The loading overlay is tracked by its node
 * name under the parent rather than by a stored reference, which is how showing it again and
 * hiding it find the same node.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The account toolkit's loading overlay, dialogs and field helpers.</summary>
public static class UiUtil
{
    /// <summary>The template of the loading overlay.</summary>
    public const string uiLoadingPath = AccountTemplates.Folder + LoadingName;

    private const string LoadingName = "ui_loading";

    /// <summary>
    /// Handlers are added with +=, so binding twice would open two dialogs or toasts for one
    /// request.
    /// </summary>
    private static bool _hooksBound;

    extension(Button button)
    {
        /// <summary>The first label on or under the button.</summary>
        public Label Caption => button.Node.InChildren<Label>(includeInactive: true) ?? throw button.Node.Fault("has no label");
    }

    public static UIWindowDialog ShowDialogWindow(
        Node? parent, string title, string content, Action? onConfirm, Action? onCancel, DialogOption option = DialogOption.Both) =>
        UIWindowDialog.ShowDialog(parent, title, content, onConfirm, onCancel, option);

    public static UIWindowDialog ShowDialogWindow(
        Node? parent, string title, string content, (string?, Action?) agree, (string?, Action?) disagree) =>
        UIWindowDialog.ShowNewDialog(parent, title, content, agree, disagree);

    /// <summary>Blocks input under the parent. A second request restarts the timer; a negative time means "until hidden".</summary>
    public static void ShowLoadingWindow(Node? parent, float destroyTime)
    {
        // With a null parent there is nothing to search, so each call instantiates a new overlay.
        // The name set next is what later calls search for.
        var overlay = parent?.Find(LoadingName) ?? AccountTemplates.InstantiatePath(uiLoadingPath, parent);
        overlay.Name = LoadingName;
        var timer = overlay.Require<AccountServiceAutoDestroy>();
        // The running timer is cancelled before the new time is set, so that an earlier, shorter
        // request cannot remove the overlay while the later one still needs it.
        timer.CancelDestroy();
        timer.d_time = destroyTime;
        timer.OnTaken();
    }

    public static void HideLoadingWindow(Node? parent) => parent?.Find(LoadingName)?.Destroy();

    public static void SetInputFieldInvisible(TextField field) => field.Masked = true;

    public static void SetInputFieldVisible(TextField field) => field.Masked = false;

    /// <summary>
    /// Cuts once and overwrites the field: "abcdef" with length 4 gives "abcd", while shorter data
    /// is written whole. It does not limit later typing.
    /// </summary>
    public static void LimitInputFieldLength(TextField field, string data, byte length) =>
        field.Text = data[..Math.Min(data.Length, length)];

    public static T GetOrAddComponent<T>(Node node) where T : Component, new() => node.GetOrAdd<T>();

    /// <summary>Routes the account package's UI hooks to this toolkit, for the life of the process.</summary>
    internal static void BindHooks()
    {
        if (_hooksBound)
        {
            return;
        }

        _hooksBound = true;
        var hooks = AccountLibs.Ui;
        // The hooks pass the parent loosely typed; one that is not a Node arrives here as null.
        hooks.ShowLoadingAction += (parent, seconds, _) => ShowLoadingWindow(parent as Node, seconds);
        hooks.HideLoadingAction += parent => HideLoadingWindow(parent as Node);
        hooks.ShowDialogAction += (parent, title, content, agree, disagree, option) =>
            ShowDialogWindow(parent as Node, title, content, agree, disagree, option);
        // The option is dropped because the labels decide which buttons show.
        hooks.ShowNewDialogAction += (parent, title, content, agree, disagree, _) =>
            ShowDialogWindow(parent as Node, title, content, agree, disagree);
        hooks.ShowMsgAction += (parent, message, seconds) => UITempMsg.ShowTmpMsg(parent as Node, message, seconds);
        // GetOrAdd keeps one TermLabel per label, so localizing a label again changes its term
        // instead of adding a second component.
        CloudSaveUiUtil.AddLocalizeAction += (label, term) => label.Node.GetOrAdd<TermLabel>().Term = term;
    }
}

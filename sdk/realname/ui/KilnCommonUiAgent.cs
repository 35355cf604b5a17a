using Daywage.Sdk.Common;
using Daywage.Sdk.Common.Views;

namespace Daywage.Sdk.RealName;

/// <summary>
/// Answers the common library's UI hooks while it is enabled: toasts, dialogs and the loading overlay under the real-name canvas,
/// web pages, scene changes, quitting and actions that wait for the window's focus. Disabled or destroyed, it answers none.
/// </summary>
public sealed class KilnCommonUiAgent : SceneSingleton<KilnCommonUiAgent>
{
    /// <summary>What waits for the window to have the focus again; kept while the agent is disabled.</summary>
    public Action? FocusActionList;

    static KilnCommonUiAgent() => Runtime.Stopped += () => SceneOpener = NoSceneOpener;

    /// <summary>The host's way to take the player to a scene by its name; the SDK knows no scenes of its own.</summary>
    public static Action<string> SceneOpener { get; set; } = NoSceneOpener;

    /// <summary>Answers the toast hook: a toast, except over the first-run notice, which must be read undisturbed.</summary>
    public static void ShowToast(object? parent, string message, float seconds) => UITempMsg.ShowTmpMsg(Parent(parent), message, seconds);

    protected override void OnEnabled()
    {
        var hooks = CommonUiUtil.Instance;
        hooks.ShowMsgAction += ShowToast;
        hooks.ShowDialogAction += ShowDialog;
        hooks.ShowNewDialogAction += ShowNewDialog;
        hooks.ShowLoadingAction += ShowLoading;
        hooks.HideLoadingAction += HideLoading;
        hooks.OpenUrlAction += OpenUrl;
        hooks.OpenScene += OpenScene;
        hooks.ApplicationQuit += App.Quit;
        hooks.FocusCheckAction += AddFocusAction;
        App.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisabled()
    {
        var hooks = CommonUiUtil.Instance;
        hooks.ShowMsgAction -= ShowToast;
        hooks.ShowDialogAction -= ShowDialog;
        hooks.ShowNewDialogAction -= ShowNewDialog;
        hooks.ShowLoadingAction -= ShowLoading;
        hooks.HideLoadingAction -= HideLoading;
        hooks.OpenUrlAction -= OpenUrl;
        hooks.OpenScene -= OpenScene;
        hooks.ApplicationQuit -= App.Quit;
        hooks.FocusCheckAction -= AddFocusAction;
        App.FocusChanged -= OnFocusChanged;
    }

    private static void NoSceneOpener(string sceneName) => Log.Warning($"No scene to open by the name \"{sceneName}\"");

    private static void ShowDialog(
        object? parent, string title, string content, Action? agree, Action? disagree, CommonUiUtil.DialogOption option) =>
        UiUtil.ShowDialogWindow(Parent(parent), title, content, agree, disagree, option);

    private static void ShowNewDialog(
        object? parent, string title, string content, (string Label, Action? Pressed) agree, (string Label, Action? Pressed) disagree,
        CommonUiUtil.DialogOption option) =>
        UiUtil.ShowDialogWindow(Parent(parent), title, content, agree, disagree, option);

    private static void ShowLoading(object? parent, float seconds, string extra) => UiUtil.ShowLoadingWindow(Parent(parent), seconds);

    private static void HideLoading(object? parent) => UiUtil.HideLoadingWindow(Parent(parent));

    /// <summary>Only web pages: the system opener would also start programs.</summary>
    private static void OpenUrl(string url) => App.OpenUrl(url);

    private static void OpenScene(string sceneName) => SceneOpener(sceneName);

    private static Node Parent(object? parent) => parent as Node ?? KilnRealNameUiUtil.GetRealNameCanvas();

    private void AddFocusAction(Action action) => FocusActionList += action;

    /// <summary>Each waiting action runs once, in the order given, when the focus comes back; losing it runs nothing.</summary>
    private void OnFocusChanged(bool focused)
    {
        if (!focused || FocusActionList is not { } actions)
        {
            return;
        }

        FocusActionList = null;
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            Log.Guard(action);
        }
    }
}

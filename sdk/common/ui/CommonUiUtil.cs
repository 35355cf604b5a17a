namespace Daywage.Sdk.Common;

/// <summary>Lets SDK code ask the host for overlays, dialogs and messages. An unbound request is dropped, a failing one logged.</summary>
/// <remarks>The first argument of a view is the host's UI parent, which is passed through untouched.</remarks>
public class CommonUiUtil(ILog log)
{
    /// <summary>Which buttons a dialog has.</summary>
    public enum DialogOption { Both, OnlyDisAgreeBtn, OnlyAgreeBtn }

    public event Action<object?, float, string>? ShowLoadingAction;
    public event Action<object?>? HideLoadingAction;
    public event Action<object?, string, string, Action?, Action?, DialogOption>? ShowDialogAction;
    public event Action<object?, string, string, (string Label, Action? Pressed), (string Label, Action? Pressed), DialogOption>?
        ShowNewDialogAction;
    public event Action<object?, string, float>? ShowMsgAction;
    public event Action<float>? WaitSmsTextAction;
    public event Action<string>? OpenUrlAction;
    public event Action<Action>? FocusCheckAction;
    public event Action? ApplicationQuit;
    public event Action<string>? OpenScene;
    public event Func<string, string>? FixMsgTextEvent;
    public event Func<string, string>? FixDialogTextEvent;
    public event Func<string, string>? FixNewDialogTextEvent;

    /// <summary>The hooks of the shared libraries.</summary>
    public static CommonUiUtil Instance { get; } = new(LogHelper.Instance);

    public void ShowLoadingWindow(object? t, float destoryTime = 3, string extra = "") =>
        Guard(nameof(ShowLoadingWindow), () => ShowLoadingAction?.Invoke(t, destoryTime, extra));

    public void HideLoadingWindow(object? t) => Guard(nameof(HideLoadingWindow), () => HideLoadingAction?.Invoke(t));

    public void ShowDialogWindow(
        object? t, string title, string content, Action? onConfirm, Action? onCancel,
        DialogOption hideConfirmOrCancel = DialogOption.Both) =>
        Guard(nameof(ShowDialogAction), () =>
        {
            var text = FixDialogTextEvent?.Invoke(content) ?? content;
            ShowDialogAction?.Invoke(t, title, text, onConfirm, onCancel, hideConfirmOrCancel);
        });

    public void ShowNewDialogWindow(
        object? t,
        string title,
        string content,
        (string Label, Action? Pressed) btnStr2OnConfirm,
        (string Label, Action? Pressed) btnStr2OnCancel,
        DialogOption hideConfirmOrCancel = DialogOption.Both) =>
        Guard(nameof(ShowNewDialogWindow), () =>
        {
            var text = FixNewDialogTextEvent?.Invoke(content) ?? content;
            ShowNewDialogAction?.Invoke(t, title, text, btnStr2OnConfirm, btnStr2OnCancel, hideConfirmOrCancel);
        });

    public void ShowMsg(object? t, string msg, float seconds = 4) => Guard(nameof(ShowMsg), () =>
    {
        var text = FixMsgTextEvent?.Invoke(msg) ?? msg;
        ShowMsgAction?.Invoke(t, text, seconds);
    });

    public void SetWaitSmsText(float waitSeconds) => Guard(nameof(SetWaitSmsText), () => WaitSmsTextAction?.Invoke(waitSeconds));

    public void OpenUlr(string url) => Guard(nameof(OpenUlr), () => OpenUrlAction?.Invoke(url));

    /// <summary>Runs the action once, when the application next regains the focus.</summary>
    public void AddFocusCheckAction(Action action) => Guard(nameof(AddFocusCheckAction), () => FocusCheckAction?.Invoke(action));

    public void OnApplicationQuit() => Guard(nameof(ApplicationQuit), () => ApplicationQuit?.Invoke());

    public void OnOpenScene(string sceneName) => Guard(nameof(OpenScene), () => OpenScene?.Invoke(sceneName));

    public void Guard(string request, Action invoke)
    {
        try
        {
            invoke();
        }
        catch (Exception error)
        {
            log.LogError($"{request} Get Err:{error}");
        }
    }
}

using Daywage.Sdk.Common;

namespace Daywage.Game;

public sealed partial class Main
{
    private readonly List<Action?> _escapeStack = [];

    /// <summary>Whether the back key works; message boxes and the first-run guide switch it off.</summary>
    public bool _isVisiable = true;

    /// <summary>The back key runs the top action without popping it: a window's close action pops its own entry.</summary>
    public void OnPushEscapeStack(Action? action) => _escapeStack.Add(action);

    public void OnPopEscapeStack()
    {
        if (_escapeStack.Count > 0)
        {
            _escapeStack.RemoveAt(_escapeStack.Count - 1);
        }
    }

    /// <summary>Takes out one window's own entry, even from under another's.</summary>
    public void OnRemoveFromEscapeStack(Action action) => _escapeStack.Remove(action);

    public void OnSetEscapeVisiable(bool value) => _isVisiable = value;

    private static void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            OpenPauseMenu();
        }
    }

    private static void OpenPauseMenu()
    {
        if (SceneManager.instance.atSceneBase is not { } scene)
        {
            return;
        }

        bool isTalking = DialoguesWindow.Instance.isShow || SelectionWindow.Instance.isShow;
        if (!isTalking && MainPanel.Instance.isShow && scene.sceneType == SceneType.Sandbox)
        {
            SettingWindow.Instance.OnShow(SettingMode.PauseInTown);
        }
        else if (scene.sceneName is not (SceneName.家庭室外 or SceneName.家))
        {
            SettingWindow.Instance.OnShow(SettingMode.PauseElsewhere);
        }
    }

    private void OnBackKey()
    {
        if (!_isVisiable || ViewManager.Accounts.RunNavigationEvent(NavigationEvent.Back) || UiManager.instance.forceGuidePanel.HoldsBackKey)
        {
            return;
        }

        if (_escapeStack is [.., var close])
        {
            close?.Invoke();
            return;
        }

        OpenPauseMenu();
        switch (SceneManager.instance.atScene)
        {
            case SceneName.家庭室外:
                SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.Confirm), App.Quit);
                SelectionWindow.Instance.OnShow(Texts.Ui(UiText.QuitQuestion), null, isShowCloseBtn: true);
                break;
            case SceneName.家 when HomePanel.Instance.isShow && !UiManager.instance.forceGuidePanel.isInGuide:
                SettingWindow.Instance.OnBackInterface();
                break;
        }
    }
}

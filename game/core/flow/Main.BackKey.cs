using Daywage.Sdk.Common;

namespace Daywage.Game;

public sealed partial class Main
{
    private readonly List<Action?> _escapeStack = [];

    /// <summary>The pause menu was asked for while the screen was black.</summary>
    private static bool _isPauseHeld;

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

    /// <summary>Opens the pause menu asked for behind the black, once the new scene shows.</summary>
    private static void OpenHeldPause()
    {
        if (_isPauseHeld && !UiManager.instance.IsBehindBlack)
        {
            _isPauseHeld = false;
            OpenPauseMenu();
        }
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            OpenPauseMenu();
        }
    }

    /// <summary>
    /// Opens the pause menu, or, while a change of scene is behind the black, once it has lifted: a menu opened under the black
    /// would stop its fade and leave the screen black.
    /// </summary>
    private static void OpenPauseMenu()
    {
        if (UiManager.instance.IsBehindBlack)
        {
            _isPauseHeld = true;
            return;
        }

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
        // Behind the black the key asks only for the pause menu, held until it has lifted.
        if (UiManager.instance.IsBehindBlack)
        {
            return;
        }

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

using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Game;

/// <summary>Answers the services' requests to open a web page, to change the scene and to act when the window is next focused, and names the scene.</summary>
public static class HostUiHooks
{
    private static Action? _focusActions;

    /// <summary>Binds the hooks; binding again replaces the earlier handlers instead of doubling them.</summary>
    public static void Bind()
    {
        var hooks = CommonUiUtil.Instance;
        hooks.OpenUrlAction -= OpenUrl;
        hooks.OpenUrlAction += OpenUrl;
        hooks.OpenScene -= OpenScene;
        hooks.OpenScene += OpenScene;
        hooks.FocusCheckAction -= AddFocusAction;
        hooks.FocusCheckAction += AddFocusAction;
        App.FocusChanged -= OnFocusChanged;
        App.FocusChanged += OnFocusChanged;
        _focusActions = null;
        RealNameUiProgram.ActiveSceneName = () => SceneManager.Exists ? SceneManager.Instance.atScene?.ToString() : null;
    }

    /// <summary>Only web pages: the system opener would also start programs.</summary>
    public static void OpenUrl(string url) => App.OpenUrl(url);

    /// <summary>Takes the player to a scene by its name; an unknown name, or a game with no town yet, is only logged.</summary>
    public static void OpenScene(string sceneName)
    {
        if (!Enum.TryParse(sceneName, out SceneName scene) || !Enum.IsDefined(scene) || !GameManager.Exists)
        {
            Log.Warning($"No scene to open by the name \"{sceneName}\"");
            return;
        }

        if (!SceneManager.Exists || SceneManager.Instance.atScene != scene)
        {
            GameManager.Instance.OnBlackEnterScene(scene, blackFrist: true, isUseSaveData: false, isSetPlayer: true);
        }
    }

    private static void AddFocusAction(Action action) => _focusActions += action;

    /// <summary>Each waiting action runs once, in the order given, when the focus comes back; losing it runs nothing.</summary>
    private static void OnFocusChanged(bool focused)
    {
        if (!focused || _focusActions is not { } actions)
        {
            return;
        }

        _focusActions = null;
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            Log.Guard(action);
        }
    }
}

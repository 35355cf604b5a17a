using Daywage.Sdk.Accounts;
using Daywage.Sdk.RealName;

namespace Daywage.Game;

/// <summary>Hands the services the game's scenes (how to take the player to one by its name, and which one he is in), opens pages for them and keeps their toasts off a talk.</summary>
public static class HostUiHooks
{
    public static void Bind()
    {
        KilnCommonUiAgent.SceneOpener = OpenScene;
        RealNameProgram.ActiveSceneName = () => SceneManager.Exists ? SceneManager.instance.atScene?.ToString() : null;

        // The account package opens nothing itself: a mailbox's page after a registration or reset mail is opened here.
        AccountLibs.Ui.OpenUrlAction -= OpenUrl;
        AccountLibs.Ui.OpenUrlAction += OpenUrl;

        // Its toasts, such as the one that says the player is logged in, stand clear of an open talk or question.
        UITempMsg.KeepClearOf = () => UiManager.Exists ? UiManager.OpenTalkBoxes() : [];
    }

    private static void OpenUrl(string url) => App.OpenUrl(url);

    /// <summary>Takes the player to a scene by its name; an unknown name, or a game with no town yet, is only logged.</summary>
    public static void OpenScene(string sceneName)
    {
        if (!Enum.TryParse(sceneName, out SceneName scene) || !Enum.IsDefined(scene) || !GameManager.Exists)
        {
            Log.Warning($"No scene to open by the name \"{sceneName}\"");
            return;
        }

        if (!SceneManager.Exists || SceneManager.instance.atScene != scene)
        {
            GameManager.instance.OnBlackEnterScene(scene, blackFrist: true, isUseSaveData: false, isSetPlayer: true);
        }
    }
}

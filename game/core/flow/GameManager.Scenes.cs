namespace Daywage.Game;

public sealed partial class GameManager
{
    private const float FadeSeconds = 0.6f;

    /// <summary>Where the player waits, unseen, in scenes that do not show them.</summary>
    private static readonly Vector3 Offstage = new(0, 0, -80);

    /// <param name="blackFrist">Fade to black first, instead of cutting to it.</param>
    /// <param name="isUseSaveData">Place the player at the saved position instead of the scene's entrance.</param>
    /// <param name="complete">Runs when the new scene has faded in.</param>
    public void OnBlackEnterScene(SceneName sceneName, bool blackFrist, bool isUseSaveData, bool isSetPlayer, Action? complete = null)
    {
        MainPanel.Instance.RemoveAllSelectedObject();
        UiManager.instance.OnShowBlack(blackFrist ? FadeSeconds : 0, () =>
        {
            if (isSetPlayer)
            {
                PlacePlayer(sceneWeight[sceneName].loadPlayer, isUseSaveData);
            }

            CutTo(sceneName, complete);
        });
    }

    /// <summary>Enters a teleport point's scene with the main HUD hidden; an unknown point re-enters the current scene.</summary>
    /// <param name="callBack">Runs while the screen is still black.</param>
    public void OnBlackEnterScene(FlashName flashName, bool blackFrist, Action? callBack = null, bool isShowPlayer = true)
    {
        MainPanel.Instance.RemoveAllSelectedObject();
        UiManager.instance.OnShowBlack(blackFrist ? FadeSeconds : 0, () =>
        {
            var target = SceneManager.instance.atScene!.Value;
            if (flashName != FlashName.未知)
            {
                var point = SceneManager.instance.allFlashObjects[flashName];
                target = point.atSceneName;
                PlayerManager.Instance.OnShowHidePlayer(isShowPlayer, point.apperaPos, 0);
            }

            CutTo(target);
            MainPanel.Instance.OnHide();
            callBack?.Invoke();
        });
    }

    /// <summary>Blends the camera to another scene, without a fade and without moving the player.</summary>
    public void OnChangeSceneByMoveCamera(SceneName targetScene, float moveTime)
    {
        flare.Active = isDay;
        CameraManager.instance.OnChangeCamera(targetScene.ToString(), moveTime);
        SceneManager.instance.OnShowScene(targetScene);
        MainPanel.Instance.OnHide();
        OnSetDayNight(isDay);
    }

    /// <summary>Where the player stands on coming into a scene by its entrance; null for a scene that does not show him.</summary>
    public Vector3? EntranceOf(SceneName scene) =>
        sceneWeight.TryGetValue(scene, out var area) && area.loadPlayer.isLoad
        && SceneManager.instance.allFlashObjects.TryGetValue(area.loadPlayer.flashName, out var point)
            ? point.apperaPos
            : null;

    private static void PlacePlayer(GameController.AreaData.LoadPlayer entry, bool isUseSaveData)
    {
        var position = !entry.isLoad ? Offstage
            : isUseSaveData && IsOnAFloor(Run.playerData.playerPos) ? Run.playerData.playerPos
            : SceneManager.instance.allFlashObjects[entry.flashName].apperaPos;
        PlayerManager.Instance.OnShowHidePlayer(entry.isLoad, position, 0);
    }

    // A saved position that no floor is near, such as one far off or no number at all, would leave the player nowhere that he
    // can walk, and the camera following him into the void: he comes in by the scene's entrance instead.
    private static bool IsOnAFloor(Vector3 saved)
    {
        if (Floors.At(saved) != null)
        {
            return true;
        }

        Log.Warning($"The run was left at {saved}, off every floor; it goes on from the scene's entrance.");
        return false;
    }

    /// <summary>Switches scene behind the black layer, then lifts it.</summary>
    private void CutTo(SceneName scene, Action? revealed = null)
    {
        flare.Active = isDay;
        CameraManager.instance.OnChangeCamera(scene.ToString());
        SceneManager.instance.OnShowScene(scene);
        UiManager.instance.OnHideBlack(FadeSeconds, revealed);
        OnSetDayNight(isDay);
    }
}

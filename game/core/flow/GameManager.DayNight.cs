namespace Daywage.Game;

public sealed partial class GameManager
{
    /// <summary>Runs once, when the next dawn has finished. Sleepers wake up through it.</summary>
    public Action? onFadeComplete;

    /// <summary>The day and night sounds of the current scene; none indoors.</summary>
    private static (int Day, int Night)? OutdoorAmbience => SceneManager.instance.atScene switch
    {
        SceneName.主街道 => (SoundId.MainStreetDay, SoundId.MainStreetNight),
        SceneName.后巷 => (SoundId.BackStreetDay, SoundId.BackStreetNight),
        SceneName.公园 => (SoundId.ParkDay, SoundId.ParkNight),
        _ => null,
    };

    /// <summary>Applies the day or the night look at once.</summary>
    public void OnSetDayNight(bool isDay)
    {
        DayNightLook.Apply(gameController, isDay, SceneManager.instance.atScene);
        SceneManager.instance.OnSetAllLight(isOpen: !isDay, isEffect: false);
    }

    public void OnFadeToNight()
    {
        SoundManager.instance.Play(SoundId.Dusk);
        if (OutdoorAmbience is { } ambience)
        {
            SoundManager.instance.Play(ambience.Night);
        }

        var fadeAmbient = DayNightLook.HasOutdoorAmbient(SceneManager.instance.atScene);
        DayNightLook.Fade(gameController, isDay: false, fadeAmbient, () => SceneManager.instance.OnSetAllLight(isOpen: true, isEffect: true));
    }

    /// <summary>The sunrise. The player is held until the camera has come back down from the sky.</summary>
    public void OnFadeToDay()
    {
        SoundManager.instance.Play(SoundId.Dawn);
        PlayerManager.Instance.OnSetLockState(true);
        UiManager.instance.OnSetOcclusion(true);
        SceneManager.instance.OnSetAllLight(isOpen: false, isEffect: true);

        // The morning light comes in whichever scene the player is; the next scene entry sets that scene's own.
        DayNightLook.Fade(gameController, isDay: true, fadeAmbient: true, () =>
        {
            flare.Active = true;
            if (OutdoorAmbience is { } ambience)
            {
                SoundManager.instance.Play(ambience.Day);
            }

            // Dawn can break in a lift, whose fixed camera has no follow offset to return to.
            var offset = virtualCameraConfigs.GetValueOrDefault(CameraManager.instance.atCameraName)?.virtualCameraPlayerOffset;
            CameraMove(offset ?? CameraManager.instance.FollowOffset, gameController.dropDuration, gameController.dropEase, EndDawn);
        });
    }

    /// <summary>Moves the follow camera's framing offset.</summary>
    public void CameraMove(Vector3 targetOffset, float duration, Ease ease, Action? callBack) =>
        Tween.To(() => CameraManager.instance.FollowOffset, offset => CameraManager.instance.FollowOffset = offset, targetOffset, duration)
            .WithEase(ease)
            .OnComplete(callBack);

    private void EndDawn()
    {
        PlayerManager.Instance.OnSetLockState(false);
        UiManager.instance.OnSetOcclusion(false);
        var waiting = onFadeComplete;
        onFadeComplete = null;
        waiting?.Invoke();
    }
}

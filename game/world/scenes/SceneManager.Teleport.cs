namespace Daywage.Game;

public partial class SceneManager
{
    private const float JumpDelay = 0.1f;

    /// <summary>Takes the player through a teleport point to its partner, behind a fading picture of the old view.</summary>
    public void OnJumpScene(FlashName flashName)
    {
        if (!GameManager.instance.flashToFlashs.TryGetValue(flashName, out var partner))
        {
            Log.Warning("未找到对应场景");
            return;
        }

        MainPanel.Instance.RemoveAllSelectedObject();
        UiManager.instance.OnCameraScreenFade(CommonFunction.Instance.OnCameraScreenShotTexture());
        if (allFlashObjects.TryGetValue(partner == FlashName.未知 ? flashName : partner, out var target))
        {
            Tween.Delay(JumpDelay, () => ArriveAt(target));
        }
        else
        {
            Log.Warning("无跳转场景");
        }
    }

    private void ArriveAt(FlashObject point)
    {
        OnShowScene(point.atSceneName);
        // Beside, not inside, whoever stands where the door lets people in, nor in front of one standing a little way beyond.
        PlayerManager.Instance.OnShowHidePlayer(true, Floors.RoomBeside(point.apperaPos, PlayerManager.Instance.myPlayer.Node, inSight: true), 0);
        CameraManager.instance.OnChangeCamera(point.atSceneName.ToString());
        GameManager.instance.OnSetDayNight(GameManager.instance.isDay);

        // Kept at once: after a trip by the map no step need follow, and a quit then would start him where he set off.
        SaveManager.Instance.OnSavePlayerPos();

        var guide = UiManager.instance.forceGuidePanel;
        if (guide is { isInGuide: true, atIndex: ForceGuidePanel.GuideStep.ConfirmRecruitment })
        {
            guide.Lead(ForceGuidePanel.AgencyClerkSpot, null);
        }
        else if (guide is { isInGuide: true, atIndex: ForceGuidePanel.GuideStep.ConfirmInternetCafe })
        {
            guide.LeadTo(ForceGuidePanel.CafeKeeperSpot, ForceGuidePanel.GuideStep.TalkErGou);
        }
    }
}

namespace Daywage.Game;

public sealed partial class ForceGuidePanel
{
    /// <summary>Real seconds from reaching a door until the player is stopped beyond it, and from then until he walks on.</summary>
    private const float ThroughDoorSeconds = 0.35f, StoppedSeconds = 0.15f;

    private static readonly Vector3 JobBoard = new(-1122.5f, 0, 13.28f);
    private static readonly Vector3 GamingChair = new(3513, 0, -2.2f);
    private static readonly Vector3 NoodleChair = new(2999, 0, 2);
    private static readonly Vector3 HostelDoor = new(-1644.2f, 0, -60.5f);
    private static readonly Vector3 HostelBed = new(2501, 0, -8.45f);

    /// <summary>The tutorial's steps, in order.</summary>
    public enum GuideStep
    {
        OutDoor, TalkCaitlin, OpenMapToRecruitment, SelectRecruitment, ConfirmRecruitment, TalkEric, TalkBillboard, DailyWork,
        OpenMapToInternetCafe, SelectInternetCafe, ConfirmInternetCafe, TalkErGou, TalkGamingChair, ChooceSurfingType, Surfing,
        TalkCuihua, TalkNoodleChair, ChooseMenuType, OrderFood, TalkDajiao, TalkDailyBed, Sleeping, GetRedPacket, ClickLifeGoal,
        ClickJustSurvive, OpenStore, DrawCard, GetCard, OpenWardrobe, SelectWardrobe, ClickWardrobe, EquipWardrobe, CloseStore,
    }

    /// <summary>Takes the controls away and walks the player to a spot.</summary>
    public void Lead(Vector3 spot, Action? arrived)
    {
        StopPlayer();
        PlayerManager.Instance.myPlayer.OnBeginAutoMove(spot, arrived);
    }

    /// <summary>Walks the player to a spot, then gives the HUD back with that step on it.</summary>
    public void LeadTo(Vector3 spot, GuideStep step) => Lead(spot, () => ShowAtSpot(step));

    /// <summary>Walks the player into a door; once it has taken him through he is stopped, and a moment later goes on.</summary>
    public void LeadThrough(Vector3 door, Action next) => Lead(door, () => Tween.DelayUnscaled(ThroughDoorSeconds, () =>
    {
        StopPlayer();
        Tween.DelayUnscaled(StoppedSeconds, next);
    }));

    /// <summary>Walks the player into a door and, once it has taken him through, on to the spot of a step as he is.</summary>
    public void LeadThroughTo(Vector3 door, Vector3 spot, GuideStep step) => Lead(door, () => Tween.DelayUnscaled(ThroughDoorSeconds, () =>
        PlayerManager.Instance.myPlayer.OnBeginAutoMove(spot, () => ShowAtSpot(step))));

    /// <summary>Carries on after a step's conversation.</summary>
    public void OnTalkEnded()
    {
        switch (isInGuide ? atIndex : default)
        {
            case GuideStep.TalkCaitlin:
                OnShowGuide(GuideStep.OpenMapToRecruitment, showPanel: true);
                break;
            case GuideStep.TalkEric:
                LeadTo(JobBoard, GuideStep.TalkBillboard);
                break;
            case GuideStep.TalkErGou:
                LeadTo(GamingChair, GuideStep.TalkGamingChair);
                break;
            case GuideStep.TalkCuihua:
                LeadTo(NoodleChair, GuideStep.TalkNoodleChair);
                break;
            case GuideStep.TalkDajiao:
                LeadThrough(HostelDoor, () => LeadTo(HostelBed, GuideStep.TalkDailyBed));
                break;
        }
    }

    private static void StopPlayer()
    {
        PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
        MainPanel.Instance.OnHide();
    }

    // A spot the player is set down at, as on arriving by the map, shows its step once the view left has dissolved.
    private void ShowAtSpot(GuideStep step) => UiManager.instance.AfterScreenFade(() =>
    {
        MainPanel.Instance.OnShow();
        OnShowGuide(step, showPanel: true);
    });
}

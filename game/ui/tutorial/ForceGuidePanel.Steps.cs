namespace Daywage.Game;

public sealed partial class ForceGuidePanel
{
    private const float DoorSeconds = 0.5f;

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
        var player = PlayerManager.Instance.myPlayer;
        player.OnJoystickMoveEndEvent();
        MainPanel.Instance.OnHide();
        player.OnBeginAutoMove(spot, arrived);
    }

    /// <summary>Walks the player to a spot, then gives the HUD back with that step on it.</summary>
    public void LeadTo(Vector3 spot, GuideStep step) => Lead(spot, () =>
    {
        MainPanel.Instance.OnShow();
        OnShowGuide(step, showPanel: true);
    });

    /// <summary>Walks the player into a door, and goes on once it has taken him through.</summary>
    public void LeadThrough(Vector3 door, Action next) => Lead(door, () => Tween.Delay(DoorSeconds, next));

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
}

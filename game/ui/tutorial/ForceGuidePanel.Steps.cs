namespace Daywage.Game;

public sealed partial class ForceGuidePanel
{
    /// <summary>Real seconds from reaching a door until the player is stopped beyond it, and from then until he walks on.</summary>
    private const float ThroughDoorSeconds = 0.35f, StoppedSeconds = 0.15f;

    internal static readonly Vector3 AgencyClerkSpot = new(-1147, 0, 8);
    private static readonly Vector3 JobBoard = new(-1122.5f, 0, 13.28f);
    internal static readonly Vector3 CafeKeeperSpot = new(3503, 0, -2.5f);
    internal static readonly Vector3 ByTheNoodleCook = new(2991.5f, 0, -1);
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

    // Where the player is stopped to talk to somebody or use something and stands until he does: before the agency's clerk, the
    // job board, the cafe's keeper and the noodle cook.
    private static readonly Vector3[] Stops = [AgencyClerkSpot, JobBoard, CafeKeeperSpot, ByTheNoodleCook];

    /// <summary>
    /// A figure's width, two who stand closer across the picture than this being drawn one over the other, and how far short
    /// of a spot the player's walk there may end.
    /// </summary>
    private const float Clear = 2.2f + 0.5f;

    /// <summary>
    /// Where somebody else is put down or strolls to while the tutorial runs, kept off the spots where it stops the player: a
    /// place within a figure's width of where he will stand, across the picture and in depth, is moved out to its side, the
    /// side it lay on where that can be walked on, else the other; so nobody stands on the player's spot when he is led there,
    /// nor on him while he stands at it.
    /// </summary>
    public static Vector3 ClearOfStops(Vector3 place)
    {
        if (!UiManager.instance.forceGuidePanel.isInGuide || StopAt(place) is not { } stop)
        {
            return place;
        }

        // The width is measured from this stop alone: in single precision the place beside it can round to within it.
        return Floors.OutAcross(place, stop.X - Clear, stop.X + Clear, aside => StopAt(aside) is not { } other || other == stop)
            ?? place;
    }

    private static Vector3? StopAt(Vector3 place)
    {
        foreach (var stop in Stops)
        {
            if (Math.Abs(place.Y - stop.Y) < 2 && Math.Abs(place.X - stop.X) < Clear && Math.Abs(place.Z - stop.Z) < Clear)
            {
                return stop;
            }
        }

        return null;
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

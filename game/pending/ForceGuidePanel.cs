/*
 * Tracks the step that the forced guide has reached and lists the possible steps in order.
 */
namespace Daywage.Game;

public sealed partial class ForceGuidePanel : Component
{
    public GuideStep atIndex;

    /// <summary>
    /// Reads as false whatever was assigned, because the setter discards its value.
    /// </summary>
    public bool isInGuide { get => false; set { } }

    public void Init() { }

    public void OnShow() { }

    public void OnHide() { }

    public void OnShowGuide(GuideStep index, bool showPanel) { }

    public void OnClickDeal() { }

    /// <summary>
    /// Values number from 0 in declaration order: OutDoor is 0 and TalkCaitlin 1, so inserting a
    /// step renumbers those after it.
    /// </summary>
    public enum GuideStep
    {
        OutDoor, TalkCaitlin, OpenMapToRecruitment, SelectRecruitment, ConfirmRecruitment, TalkEric, TalkBillboard, DailyWork,
        OpenMapToInternetCafe, SelectInternetCafe, ConfirmInternetCafe, TalkErGou, TalkGamingChair, ChooceSurfingType, Surfing,
        TalkCuihua, TalkNoodleChair, ChooseMenuType, OrderFood, TalkDajiao, TalkDailyBed, Sleeping, GetRedPacket, ClickLifeGoal,
        ClickJustSurvive, OpenStore, DrawCard, GetCard, OpenWardrobe, SelectWardrobe, ClickWardrobe, EquipWardrobe, CloseStore,
    }
}

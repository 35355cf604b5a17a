/*
 * Sells time online and plays it out at the player's chair. SitDown opens the list, Refresh fills
 * it and chooses the first offer, and OnPlay charges for the selected one, shuts the list and
 * starts the chair's session. When the paid hours have been skipped, FinishSession applies the
 * happiness, reopens the list and puts the chair back on its main menu. The chair must stay set
 * from sitting down until the list is closed for good.
 */
using System.Globalization;
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The internet cafe's offers, opened by sitting down at a computer.</summary>
public sealed class PcWindow : SeatedWindow<PcWindow, InternetItem>
{
    /// <summary>"Cheer yourself up" and "Take a computer": going online answers both, whether or not the keeper sent him to the chair.</summary>
    private static readonly int[] MoodGuideArrows = [7, 8];
    /// <summary>
    /// Counted from zero, so the tutorial points at the third offer, and the list needs at least
    /// three for it.
    /// </summary>
    private const int TutorialRow = 2;

    private static readonly Vector3 CafeExit = new(3500, 0, -9);
    private static readonly Vector3 NoodleHouseDoor = new(-1658, 0, -64);

    protected override string RowTemplate => "internet-item";

    protected override float InterruptionDelay => 0;

    private static InternetChair Chair => PlayerManager.Instance.atInternetChair!;

    /// <summary>
    /// Runs when the player leaves, but not when HideForOrder shuts the list, so the chair stays on
    /// during a paid session.
    /// </summary>
    protected override void OnClosed() => Chair.OnOverInternet();

    public void OnShowDetail(InternetItem internetItem)
    {
        Guide.Advance(GuideStep.ChooceSurfingType, GuideStep.Surfing, showPanel: false);
        Select(internetItem);
        var offer = internetItem.OnGetInternetConfig();
        Details.Show(offer.icon, offer.OnGetLocailzationName(), offer.OnGetLocailzationDescription(), Texts.Ui(UiText.LogOnFor, internetItem.Cost));
        Details.SetText("time", Texts.Ui(UiText.Hours, offer.spendTime));
        Details.SetText("money", $"{internetItem.Cost}");
        Details.SetGain("happiness", Boosted(offer.happiness), HasEffect, isAlwaysShown: true, plain: Color.White);
        Details.SetBuffs(offer.buffSates);
    }

    public void OnPlay()
    {
        if (Guide.IsAt(GuideStep.Surfing))
        {
            Guide.OnClickDeal();
            Guide.OnHide();
        }

        // The price is the one shown on the tile. If nothing is selected or the payment is
        // refused, no session starts and the list stays open.
        if (Selected is not { } row || !Till.TryPay(row.Cost))
        {
            return;
        }

        var offer = row.OnGetInternetConfig();
        SoundManager.instance.Play(SoundId.Computer);
        Player.OnTryToChangeAnimation(GameController.Instance.playerConfigData.playComputerAnimations, isLoop: true);
        HideForOrder();
        // The id must be a whole number written as text, or parsing throws.
        Chair.OnEnter(int.Parse(offer.Id, CultureInfo.InvariantCulture));
        // Ids 0 to 2 pick a suffix, so "1" records internetbat_livebroadcast; any other id records
        // the bare prefix.
        Till.RecordUse("internetbat_" + offer.Id switch { "0" => "game", "1" => "livebroadcast", "2" => "onlinevideo", _ => "" }, row.Cost);
        PropertyPanel.Instance.OnMarkCompleteHope(MoodConfigData.MoodType.上网, offer.OnGetLocailzationName());
        foreach (int arrow in MoodGuideArrows)
        {
            EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, arrow);
        }
        // The offer counts hours while PassTime takes minutes. The offer is captured here because
        // reopening the list replaces the selection.
        PassTime(offer.spendTime * GameClock.MinutesPerHour, () => FinishSession(offer));
    }

    protected override void Bind()
    {
        base.Bind();
        OnClick("LeftAxis/Details/buttons/01", OnPlay);
        EventSystem.Register(EventDefine.UI_SHOW_INTERNETWINDOWS, _ => SitDown(), isCover: true);
    }

    protected override void Refresh()
    {
        Rows.Fill(GameController.Instance.internetConfigData.internetConfigs, (row, offer) => row.Init(offer));
        // Follows the fill, which resets each highlight. OnShow has already cleared the selection
        // and hidden the details, so this choice stands when the list appears. An empty offer list
        // would throw here.
        Rows.Rows[0].OnSelected();
    }

    protected override void LeadTutorial()
    {
        if (Guide.IsAt(GuideStep.TalkGamingChair))
        {
            Guide.SetGuideHighLightObject(GuideStep.ChooceSurfingType, GetButtons(TutorialRow)!);
            Guide.OnShowGuide(GuideStep.ChooceSurfingType, showPanel: false);
        }
    }

    private void FinishSession(InternetConfig offer)
    {
        // Uses the same Boosted value that the details pane showed before the purchase.
        UiManager.instance.OnChangeProperty(PropertyName.心情值, Boosted(offer.happiness), offer.icon);
        OnShow();
        SoundManager.instance.OnStop(SoundId.Computer);
        Chair.OnEnterMainMenu();
        Chair.busy = true;
        PropertyPanel.Instance.OnCheckHopeComplete(MoodConfigData.MoodType.上网, offer.OnGetLocailzationName());
        if (Guide.Complete(GuideStep.Surfing))
        {
            // Closes the list that OnShow has just reopened, which also ends the chair's session
            // through OnClosed, before the guide leads the player out.
            OnLeaveCallBack();
            Guide.LeadThrough(CafeExit, () => Guide.LeadThroughTo(NoodleHouseDoor, ForceGuidePanel.ByTheNoodleCook, GuideStep.TalkCuihua));
        }
        else if (!Guide.isInGuide && offer.isBuff)
        {
            BuffWindow.Instance.OnCheckGetBuff(offer.buffSates);
        }
    }
}

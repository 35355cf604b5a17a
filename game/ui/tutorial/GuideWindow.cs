/*
 * Shows one explanatory card and, when it closes, may move the tutorial on. OnShow fills the
 * controls that Bind found, ends the player's joystick movement, then opens the window and slides
 * the card in. The card's button runs OnHideAndShowMain, which after the usual close hands over to
 * ForceGuidePanel if the tutorial stands at ConfirmRecruitment.
 */
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>A card that slides in to explain a place, the first time the player comes by.</summary>
public sealed class GuideWindow : ModalWindow<GuideWindow>
{
    private const float SlideSeconds = 0.5f;

    protected override bool IsOpenedOnObject => true;

    protected override bool PlaysOpenSound => false;

    /// <summary>The spot that shows the card has stopped the clock already.</summary>
    protected override bool PausesClock => false;

    private UiRect mask = null!;
    private Label title = null!;
    private Image icon = null!;
    private Label description = null!;

    public void OnShow(GuideConfigData.GuideConfig guideConfig)
    {
        title.Text = guideConfig.OnGetLocailzationTitle();
        description.Text = guideConfig.OnGetLocailzationDescription();
        icon.SetPicture(guideConfig.icon);
        PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
        OnShow();

        // A slide left running from an earlier show would fight over the same offset. The card
        // starts its own width to the side: 600 wide, it goes from X 600 to 0.
        mask.Node.KillTweens();
        mask.Offset = mask.Offset with { X = mask.Size.X };
        mask.OffsetTo(Axis.X, 0, SlideSeconds);
    }

    public override void OnHideAndShowMain()
    {
        base.OnHideAndShowMain();
        var guide = UiManager.instance.forceGuidePanel;
        if (guide.IsAt(GuideStep.ConfirmRecruitment))
        {
            guide.OnShowGuide(GuideStep.TalkEric, showPanel: true);
        }
    }

    protected override void Bind()
    {
        mask = _myTransform.Child("Mask").Rect;
        title = LabelAt("Mask/name");
        icon = ImageAt("Mask/Image");
        description = LabelAt("Mask/text");
        OnClick("Mask/Button", OnHideAndShowMain);
    }
}

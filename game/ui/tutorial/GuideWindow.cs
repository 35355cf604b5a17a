using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>A card that slides in to explain a place, the first time the player comes by.</summary>
public sealed class GuideWindow : ModalWindow<GuideWindow>
{
    private const float SlideSeconds = 0.5f;

    protected override bool IsOpenedOnObject => true;

    protected override bool PlaysOpenSound => false;

    public void OnShow(GuideConfigData.GuideConfig guideConfig)
    {
        LabelAt("Mask/name").Text = guideConfig.OnGetLocailzationTitle();
        LabelAt("Mask/text").Text = guideConfig.OnGetLocailzationDescription();
        ImageAt("Mask/Image").SetPicture(guideConfig.icon);
        PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
        OnShow();

        var mask = Root.Child("Mask").Rect;
        mask.Node.KillTweens();
        mask.Offset = mask.Offset with { X = mask.Size.X };
        mask.OffsetTo(Axis.X, 0, SlideSeconds);
    }

    public override void OnHideAndShowMain()
    {
        base.OnHideAndShowMain();
        var guide = UiManager.Instance.forceGuidePanel;
        if (guide.IsAt(GuideStep.ConfirmRecruitment))
        {
            guide.OnShowGuide(GuideStep.TalkEric, showPanel: true);
        }
    }

    protected override void Bind() => OnClick("Mask/Button", OnHideAndShowMain);
}

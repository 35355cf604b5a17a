/*
 * Runs a two-step walkthrough over the HUD while game time is paused. OnShowGuidePanel opens the
 * first step, and each click on the occlusion's button calls NextGuideStep, where
 * _isShowPropertyCom tells the first click from the last. BindGuide has to run first, as it finds
 * the nodes and hooks up that button.
 */
namespace Daywage.Game;

public sealed partial class UiManager
{
    private const int FirstGuideArrow = 0;

    /// <summary>Explains the status panel and then the main HUD, a click each, on an account's first arrival in town.</summary>
    public void OnShowGuidePanel()
    {
        _isShowPropertyCom = false;
        Main.instance.OnSetEscapeVisiable(false);
        _propertyCanvas.Order = 1;
        _guideOcclusion.Active = _propertyGuide.Active = true;
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    private void NextGuideStep()
    {
        SoundManager.instance.Play(SoundId.Click);
        if (!_isShowPropertyCom)
        {
            _isShowPropertyCom = true;
            _propertyGuide.Active = false;
            _mainGuide.Active = true;
            // The panel being explained holds order 1: the property panel drops from 1 to -1 here,
            // and the last click returns both to 0.
            _propertyCanvas.Order = -1;
            MainPanel.Instance._myTransform.Rect.Order = 1;
            return;
        }

        Main.instance.OnSetEscapeVisiable(true);
        _propertyCanvas.Order = MainPanel.Instance._myTransform.Rect.Order = 0;
        _mainGuide.Active = _guideOcclusion.Active = false;
        // Pairs with the pause in OnShowGuidePanel; without it the game time would stay paused
        // after the walkthrough.
        GameTimerManager.Instance.OnContinueTime();
        EventSystem.Broadcast(EventDefine.OPEN_GUIDEARROW, FirstGuideArrow);
    }

    private void BindGuide()
    {
        _propertyCanvas = Root.Child("Panels/propertyPanel").Rect;
        _propertyGuide = _propertyCanvas.Node.Child("Guide");
        _mainGuide = Root.Child("Panels/mainPanel/Guide");
        _guideOcclusion = Root.Child("GuideOcclusion");
        _guideOcclusion.Child<Button>("btn").SetListener(NextGuideStep);
    }
}

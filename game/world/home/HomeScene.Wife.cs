/*
 * Runs the wife's part of the home scene: her animations, her close-up and the welcome talk.
 * InitWife finds her and registers the handlers, and from then on events drive her. OnInteractWife
 * sends her pose through HOME_WIFE_ANIMATION, which AnimateWife answers, while Welcome opens a
 * dialogue whose end callback, EndWelcome, releases the camera and brings up the home panel.
 */
namespace Daywage.Game;

public sealed partial class HomeScene
{
    private const string WifeSuit = "Npc_妻子";
    private const string WelcomeTree = "Talk";
    private const float TalkDelay = 0.8f;
    private const float PanelDelay = 1;

    private People _wife = null!;
    private VirtualCamera _giftCamera = null!;

    /// <summary>
    /// Travels through the event as a number, 0 to 2 in this order, and AnimateWife casts it back.
    /// </summary>
    private enum WifeAction { Idle, ShowGift, OpenGift }

    public void OnInteractWife(object? value)
    {
        // Only a true value shows the gift; null or anything else returns her to idle.
        EventSystem.Broadcast(EventDefine.HOME_WIFE_ANIMATION, (int)(value is true ? WifeAction.ShowGift : WifeAction.Idle));
        SetCloseUp(_giftCamera, value is true, withPlayer: true);
    }

    private void InitWife()
    {
        _wife = myTransform.Child<People>("Art/MainHouse/wife");
        _giftCamera = _wife.Node.Child<VirtualCamera>("camera");
        _wife.Init(true);
        // Called directly, since her animation handler is registered only below.
        AnimateWife((int)WifeAction.Idle);
        EventSystem.Register(EventDefine.HOME_INTERACT_WIFE, OnInteractWife);
        EventSystem.Register(EventDefine.HOME_WIFE_ANIMATION, AnimateWife);
        EventSystem.Register(EventDefine.HOME_WIFT_TALK, Welcome);
    }

    private void AnimateWife(object? action)
    {
        switch ((WifeAction)EventSystem.ToInt(action))
        {
            case WifeAction.OpenGift:
                _wife.OnTryToChangeAnimation("Npc_Wife/Wife_OverrideLayer_OpenGift", false);
                break;
            case WifeAction.ShowGift:
                _wife.OnTryToChangeAnimation("Npc_Wife/Wife_OverrideLayer_ShowGift", true);
                break;
            case WifeAction.Idle:
                // Empties the override track first, or a gift pose would stay on top of the
                // sitting animation.
                _wife.OnTryToEmptyAnimation(People.OverrideTrack, mixDuration: 0.3f);
                _wife.OnTryToChangeAnimation($"Npc_Wife/Wife_BaseLayer_SitIdle0{Rand.Range(1, 4)}", true);
                break;
        }
    }

    private void Welcome(object? _)
    {
        SetCloseUp(_giftCamera, true, withPlayer: true);
        Tween.Delay(TalkDelay, () =>
            DialoguesWindow.Instance.OnBeginDialogues(FurnitureConfigData.Instance.dialogues, WelcomeTree, Texts.Ui(UiText.WifeName), EndWelcome));
    }

    private void EndWelcome()
    {
        SetCloseUp(_giftCamera, false);
        Tween.Delay(PanelDelay, () => HomePanel.Instance.OnShow());
    }
}

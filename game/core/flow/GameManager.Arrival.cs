/*
 * Plays the arrival that opens a new run, as a chain of callbacks: black screen, train ride, step
 * onto the platform, then the start of the first day. While the account's guide flag is set, an
 * automatic walk comes before that last step and the guide panel after it. The player's former
 * parent is passed along the chain so that he can be handed back.
 */
namespace Daywage.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Counted from the cut to the station, so the 0.6 second fade-in is part of the ride.
    /// </summary>
    private const float RideSeconds = 8;
    private const float StepOffSeconds = 2;

    private static readonly Vector3 PlaceOnTrain = new(108, 0, 2.5f);
    private static readonly Vector3 StepOff = new(0, 0, -10);
    private static readonly Vector3 FirstRunGoal = new(10023, 0, 5);

    /// <summary>
    /// Looked up on first use and then kept; a null result is looked up again.
    /// </summary>
    private Node _locomotive => field ??= Tagged("Locomotive");

    /// <summary>The first scene of a new run: the player rides into the station and steps off the train.</summary>
    public void OnEnterTrainstation() => UiManager.instance.OnShowBlack(FadeSeconds, () =>
    {
        EventSystem.Broadcast(EventDefine.RESET_TRAIN);
        PlayerManager.Instance.OnShowHidePlayer(true);
        var player = PlayerManager.Instance.myPlayer;
        var formerParent = player.Node.Parent;
        player.Node.SetParent(_locomotive, keepWorld: true);
        player.ClearOverride();
        player.PlayIdle();
        player.Node.LocalPosition = PlaceOnTrain;

        CutTo(SceneName.深圳站);
        MainPanel.Instance.OnHide();
        SoundManager.instance.Play(SoundId.TrainArrival);
        Tween.Delay(RideSeconds, () => LeaveTrain(player, formerParent));
    });

    private void LeaveTrain(Player player, Node? parent)
    {
        // Keeping the world position leaves him where the train stopped, and the step that follows
        // is measured in this parent's space.
        player.Node.SetParent(parent, keepWorld: true);
        player.OnTryToChangeAnimation(gameController.playerConfigData.normalWalkAnimation, true);
        player.Node.MoveLocalBy(StepOff, StepOffSeconds).WithEase(Ease.Linear).OnComplete(() =>
        {
            if (Account.panelGuideAvailable)
            {
                player.OnBeginAutoMove(FirstRunGoal, () => Arrive(player));
            }
            else
            {
                Arrive(player);
            }
        });
    }

    private void Arrive(Player player)
    {
        player.PlayIdle();
        MainPanel.Instance.OnShow();
        GameTimerManager.Instance.OnNewDay();
        Run.isNew = false;
        SaveManager.Instance.OnSavePlayerPos();
        if (Account.panelGuideAvailable)
        {
            UiManager.instance.OnShowGuidePanel();
            // Cleared only here, because LeaveTrain reads it earlier to choose the walk, and
            // before the upload call.
            Account.panelGuideAvailable = false;
            CloudSaveManager.instance.OnUpLoadData(true, null, null);
        }
    }
}

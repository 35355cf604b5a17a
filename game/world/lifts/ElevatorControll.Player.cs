namespace Daywage.Game;

public sealed partial class ElevatorControll
{
    private bool _isPlayerIn;

    private static Player Player => PlayerManager.Instance.myPlayer;

    /// <summary>The buttons in the cabin, while the player is there to see them.</summary>
    private ElevatorPanel? Panel => _isPlayerIn ? ElevatorPanel.Instance : null;

    private int ButtonState(int floor) => !elevators.Exists(door => door.dockedFloor == floor) ? ElevatorPanel.NoStop
        : _dockState[floor - 1] ? ElevatorPanel.Requested
        : ElevatorPanel.Idle;

    private void TakePlayerIn(Elevator door)
    {
        (_isPlayerIn, door.isPlayerIn) = (true, false);
        var panel = ElevatorPanel.Instance;
        panel.atElevatorControll = this;
        panel.OnUpdateElevatorState([.. Enumerable.Range(1, maxFloor).Select(ButtonState)]);
        panel.OnSetFloor(_atFloor);
        panel.OnElevatorArrowChange(_isUp, false);
        if (OnCheckDock())
        {
            After(LeaveSeconds, () => panel.OnElevatorArrowChange(_isUp, true));
        }

        PlayerManager.Instance.OnSetLockState(true);
        MainPanel.Instance.OnHide();
        CameraManager.instance.atVirtualCamera.Follow = null;
        PlayerManager.Instance.OnShowHidePlayer(true, IntoCabin(Player.myPos, door));
        GameManager.instance.OnBlackEnterScene(belongScene, blackFrist: true, isUseSaveData: false, isSetPlayer: false);
    }

    private void LetPlayerOut(Elevator door)
    {
        _isPlayerIn = false;
        Player.OnSetPos(Player.myPos - door.offestByControll);
        GameManager.instance.OnBlackEnterScene(door.mySandboxScene!.sceneName, blackFrist: false, isUseSaveData: false, isSetPlayer: false);
        PlayerManager.Instance.OnSetLockState(false);
        SoundManager.instance.Play(SoundId.LiftBell);
        SoundManager.instance.Play(SoundId.LiftDoors);

        // Otherwise the doors would close on a player who has hardly seen the floor, and take him back.
        Tween.Delay(FloorSeconds, () => Player.OnBeginAutoMove(door.waitArea.Node.Position));
    }
}

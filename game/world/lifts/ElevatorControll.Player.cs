/*
 * Carries the player between a floor and the cabin's scene. The controller calls TakePlayerIn
 * after the doors have shut on him, and LetPlayerOut at the next stop, just before the doors open.
 * Both set _isPlayerIn, which decides whether Panel reaches the buttons.
 */
namespace Daywage.Game;

public sealed partial class ElevatorControll
{
    /// <summary>The buttons in the cabin, while the player is there to see them.</summary>
    private ElevatorPanel? Panel => _isPlayerIn ? ElevatorPanel.Instance : null;

    private void TakePlayerIn(Elevator door)
    {
        (_isPlayerIn, door.isPlayerIn) = (true, false);
        var panel = ElevatorPanel.Instance;
        panel.atElevatorControll = this;
        for (int floor = 0; floor < maxFloor; floor++)
        {
            // Floors without a door keep NoStop; the others follow the booked stops, so a stop at
            // floor 3 marks index 2 as requested.
            if (_elevatorState[floor] != ElevatorPanel.NoStop)
            {
                _elevatorState[floor] = _dockState[floor] ? ElevatorPanel.Requested : ElevatorPanel.Idle;
            }
        }

        panel.OnUpdateElevatorState(_elevatorState);
        panel.OnSetFloor(_atFloor);
        panel.OnElevatorArrowChange(_isUp, false);
        if (OnCheckDock())
        {
            // Waits as long as the cabin does before it leaves, so that arrow and cabin start
            // together.
            After(ArrowStep, LeaveSeconds, () => panel.OnElevatorArrowChange(_isUp, true));
        }

        PlayerManager.Instance.OnSetLockState(true);
        MainPanel.Instance.OnHide();
        // Let go before he is moved, or the camera would follow his jump into the cabin.
        CameraManager.instance.atVirtualCamera.Follow = null;
        PlayerManager.Instance.OnShowHidePlayer(true, IntoCabin(_player.myPos, door));
        GameManager.instance.OnBlackEnterScene(belongScene, blackFrist: true, isUseSaveData: false, isSetPlayer: false);
    }

    private void LetPlayerOut(Elevator door)
    {
        _isPlayerIn = false;
        // Takes back the shift that IntoCabin added, using the offset of the door he leaves by.
        _player.OnSetPos(_player.myPos - door.offestByControll);
        GameManager.instance.OnBlackEnterScene(door.mySandboxScene!.sceneName, blackFrist: false, isUseSaveData: false, isSetPlayer: false);
        PlayerManager.Instance.OnSetLockState(false);
        SoundManager.instance.Play(SoundId.LiftBell);
        SoundManager.instance.Play(SoundId.LiftDoors);

        // Otherwise the doors would close on a player who has hardly seen the floor, and take him back.
        Tween.Delay(FloorSeconds, () => _player.OnBeginAutoMove(door.waitArea.Node.Position));
    }
}

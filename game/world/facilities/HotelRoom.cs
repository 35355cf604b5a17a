namespace Daywage.Game;

/// <summary>A hotel room as seen from the corridor. Its door stands open while it is free.</summary>
public sealed class HotelRoom : Component
{
    private const float SwingSeconds = 0.5f;

    private static readonly Vector3 OpenAngles = new(0, 90, 0);

    private Vector3 _standbyPos;
    private Vector3 _enterPos;
    private Node _door = null!;

    public bool isBusy;

    /// <summary>The place inside the room.</summary>
    public Vector3 OnGetTargetPos() => _standbyPos;

    /// <summary>The place in front of the door.</summary>
    public Vector3 OnGetEnterPos() => _enterPos;

    public void OnCloseDoor() => _door.RotateLocalTo(Vector3.Zero, SwingSeconds).WithEase(Ease.InBack);

    public void OnOpenDoor() => _door.RotateLocalTo(OpenAngles, SwingSeconds).WithEase(Ease.OutBack);

    public void OnReset()
    {
        isBusy = false;
        _door.KillTweens();
        _door.LocalEuler = OpenAngles;
    }

    protected override void OnCreated()
    {
        (_standbyPos, _enterPos, _door) = (Node.Child("targetPos").Position, Node.Child("enterPos").Position, Node.Child("Door"));
        OnReset();
    }
}

namespace Daywage.Game;

/// <summary>The inside of a lift, ridden with the lift panel.</summary>
public abstract class ElevatorScene : FixedScene
{
    public override void OnShow()
    {
        base.OnShow();
        SoundManager.instance.Play(SoundId.LiftCabin);
        EventSystem.Broadcast(EventDefine.UI_SHOW_ELEVATORPANEL);
    }
}

/// <summary>The restaurant's lift.</summary>
public sealed class RestaurantElevatorScene : ElevatorScene;

/// <summary>The hotel's left lift.</summary>
public sealed class HotelElevatorLScene : ElevatorScene;

/// <summary>The hotel's right lift.</summary>
public sealed class HotelElevatorRScene : ElevatorScene;

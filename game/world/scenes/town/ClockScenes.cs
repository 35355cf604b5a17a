namespace Daywage.Game;

/// <summary>The pharmacy, whose wall clock keeps game time.</summary>
public sealed class PharmacyScene() : IndoorScene(SoundId.Pharmacy)
{
    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        WallClock.Follow(myTransform.Child("Art/Clock/HourHandle"), myTransform.Child("Art/Clock/MinuteHandle"));
    }
}

/// <summary>The hotel's front desk, with the clocks of four time zones.</summary>
public sealed class HotelSceneF1() : IndoorScene(SoundId.HotelDesk)
{
    private static readonly float[] ZoneDegrees = [0, 150, 240, 390];

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        foreach (var (index, degrees) in ZoneDegrees.Index())
        {
            var clock = myTransform.Child($"Art/Clock0{index + 1}");
            WallClock.Follow(clock.Child("HoursHand"), clock.Child("MinutesHand"), degrees);
        }
    }
}

/// <summary>Ties a clock's hands to those of the HUD. They turn the opposite way, so a clock is placed turned 180° about y.</summary>
internal static class WallClock
{
    public static void Follow(Node hourHand, Node minuteHand, float zoneDegrees = 0)
    {
        PropertyPanel.Instance.onHourHandleChange += angles => hourHand.LocalEuler = -angles - Vector3.UnitZ * zoneDegrees;
        PropertyPanel.Instance.onMinuteHandleChange += angles => minuteHand.LocalEuler = -angles;
    }
}

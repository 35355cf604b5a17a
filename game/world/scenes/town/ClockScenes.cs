/*
 * Drives the wall clocks of two indoor scenes from the hand angles that PropertyPanel announces.
 * Each scene looks up its hand nodes in Init and then subscribes to the hour and minute events;
 * from then on a hand moves only when an event arrives. WallClock.Mirrored turns the announced
 * angles into those for a wall clock, and the hotel then shifts three of its hour hands.
 */
namespace Daywage.Game;

/// <summary>The pharmacy, whose wall clock keeps game time.</summary>
public sealed class PharmacyScene() : IndoorScene(SoundId.Pharmacy)
{
    private Node _hourHandle = null!;
    private Node _minuteHandle = null!;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _hourHandle = myTransform.Child("Art/Clock/HourHandle");
        _minuteHandle = myTransform.Child("Art/Clock/MinuteHandle");
        // The hands are looked up before this, because the handlers write to them as soon as an
        // event comes. Init should run once per scene object, as every += adds another handler.
        PropertyPanel.Instance.onHourHandleChange += angles => _hourHandle.LocalEuler = WallClock.Mirrored(angles);
        PropertyPanel.Instance.onMinuteHandleChange += angles => _minuteHandle.LocalEuler = WallClock.Mirrored(angles);
    }
}

/// <summary>The hotel's front desk, with the clocks of four time zones.</summary>
public sealed class HotelSceneF1() : IndoorScene(SoundId.HotelDesk)
{
    public Node clock01_hoursHand = null!;
    public Node clock01_minutesHand = null!;
    public Node clock02_hoursHand = null!;
    public Node clock02_minutesHand = null!;
    public Node clock03_hoursHand = null!;
    public Node clock03_minutesHand = null!;
    public Node clock04_hoursHand = null!;
    public Node clock04_minutesHand = null!;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        (clock01_hoursHand, clock01_minutesHand) = (myTransform.Child("Art/Clock01/HoursHand"), myTransform.Child("Art/Clock01/MinutesHand"));
        (clock02_hoursHand, clock02_minutesHand) = (myTransform.Child("Art/Clock02/HoursHand"), myTransform.Child("Art/Clock02/MinutesHand"));
        (clock03_hoursHand, clock03_minutesHand) = (myTransform.Child("Art/Clock03/HoursHand"), myTransform.Child("Art/Clock03/MinutesHand"));
        (clock04_hoursHand, clock04_minutesHand) = (myTransform.Child("Art/Clock04/HoursHand"), myTransform.Child("Art/Clock04/MinutesHand"));
        PropertyPanel.Instance.onHourHandleChange += OnHourHandleChange;
        PropertyPanel.Instance.onMinuteHandleChange += OnMinuteHandleChange;
    }

    // Each clock's hour hand is set apart by its time zone.
    private void OnHourHandleChange(Vector3 angles)
    {
        // A dial has 30° to the hour, so 150, 240 and 390 set the hands 5, 8 and 13 hours from the
        // first clock. For a mirrored z of 90 the four get 90, -60, -150 and -300. On a
        // twelve-hour dial 390 looks the same as 30.
        clock01_hoursHand.LocalEuler = WallClock.Mirrored(angles);
        clock02_hoursHand.LocalEuler = WallClock.Mirrored(angles) - Vector3.UnitZ * 150;
        clock03_hoursHand.LocalEuler = WallClock.Mirrored(angles) - Vector3.UnitZ * 240;
        clock04_hoursHand.LocalEuler = WallClock.Mirrored(angles) - Vector3.UnitZ * 390;
    }

    private void OnMinuteHandleChange(Vector3 angles)
    {
        // The zones differ by whole hours, so one minute angle does for all four clocks.
        var mirrored = WallClock.Mirrored(angles);
        (clock01_minutesHand.LocalEuler, clock02_minutesHand.LocalEuler) = (mirrored, mirrored);
        (clock03_minutesHand.LocalEuler, clock04_minutesHand.LocalEuler) = (mirrored, mirrored);
    }
}

/// <summary>A wall clock's hands turn the opposite way to the HUD's, so a clock is placed turned 180° about y.</summary>
internal static class WallClock
{
    /// <summary>
    /// Negates all three components, so an angle about z of -90 becomes 90.
    /// </summary>
    public static Vector3 Mirrored(Vector3 angles) => -angles;
}

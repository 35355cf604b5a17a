/*
 * Checks how cars brake, set off again and gain speed. The pure formulas are tested with plain
 * numbers; the others put cars built from the `Car` template on a lane from -100 to 100. `Drive`
 * calls `OnUpdate` on each car and then runs a frame, so that triggers can report a car that has
 * come too close. The frame-rate tests set the length of each frame themselves.
 */
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tests;

public class TrafficTests : EngineTest
{
    /// <summary>
    /// The body covers z from -4 to 4 and the trigger `back` from -12 to -4, so a car that closes
    /// up from behind runs into the trigger before it reaches the body.
    /// </summary>
    private const string Car = """
        { Vehicle: { maxSpeed: 10, acceleration: 0 }, BoxCollider: { size: [2, 3, 8], center: [0, 1.5, 0], isBody: true, blocksPaths: false },
          children: [{ name: Body }, { name: W1 }, { name: W2 }, { name: W3 }, { name: W4 },
                     { name: back, at: [0, 0, -8], BoxCollider: { size: [2, 3, 8], center: [0, 1.5, 0], isTrigger: true } }] }
        """;

    /// <summary>
    /// From speed 5 to 15 the slide shortens from 9 s to 3 s, but speed 0 gives 0 and not the
    /// longest slide.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 9)]
    [InlineData(15, 3)]
    public void ABrakeSlidesForLongerTheSlowerTheCar(float speed, float seconds) => Assert.Equal(seconds, Vehicle.SlideSeconds(speed), 3);

    /// <summary>
    /// At 7.5, half of 15, half the speed is left; past 15 the result stays at 0 instead of turning
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 7.5f, 5)]
    [InlineData(10, 15, 0)]
    [InlineData(10, 16, 0)]
    public void ACarSetsOffAgainWithTheSpeedItHadLeft(float brakeSpeed, float slid, float expected) =>
        Assert.Equal(expected, Vehicle.ReleaseSpeed(brakeSpeed, slid), 3);

    [Fact]
    public void ACarAtRestBrakesWithoutSliding()
    {
        // A car that slid the whole way sets off from rest.
        var (car, _) = OnLane(0);
        car.OnBrake();
        Seconds(10);
        car.OnMove();
        Assert.Equal(0, car.speed);

        // Taken before the second brake, which has to set `isBrake` without moving the car.
        float at = car.Node.LocalPosition.Z;
        car.OnBrake();
        Frames(30);
        Assert.True(car.isBrake);
        Assert.Equal(at, car.Node.LocalPosition.Z, 3);
    }

    [Fact]
    public void ACarBrakesBehindAStandingOneAndFollowsItWhenItLeaves()
    {
        var (ahead, lane) = OnLane(40);
        ahead.OnBrake();
        var behind = Make(lane, 0);
        Drive(9, ahead, behind);
        Assert.True(behind.isBrake);
        Assert.Equal(1, behind.obstacleCount);
        float stoppedAt = behind.Node.LocalPosition.Z;
        // The body ahead begins 4 behind its middle, so a car stopped beyond that line would have
        // run into it.
        Assert.True(stoppedAt < ahead.Node.LocalPosition.Z - 4, $"ran into the car ahead, at {stoppedAt}");

        ahead.OnMove();
        // Carries the car's trigger along and off the one behind, which can then set off.
        ahead.Node.LocalPosition += Vector3.UnitZ * 30;
        Drive(1, ahead, behind);
        Assert.False(behind.isBrake);
        Assert.True(behind.Node.LocalPosition.Z > stoppedAt);
    }

    /// <summary>Acceleration is per second, not per frame: at 60 frames a second each frame adds a sixtieth of it.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ACarGainsTheSameSpeedInASecondAtAnyFrameRate(int framesPerSecond)
    {
        var (car, _) = OnLane(0);
        (car.maxSpeed, car.acceleration) = (1000, 6);
        // `Init` decides the starting speed, so the test measures only what is gained on top.
        var start = car.speed;
        // `OnUpdate` takes its step from the frame just run. This one adds 6 / 60 = 0.1, and the
        // loop then adds 6 in a second however finely it is cut.
        Runtime.Frame(1 / 60f);
        car.OnUpdate();
        Assert.Equal(start + 6 / 60f, car.speed, 4);
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            Runtime.Frame(1f / framesPerSecond);
            car.OnUpdate();
        }

        Assert.Equal(start + 6 / 60f + 6, car.speed, 3);
    }

    /// <summary>A long frame gains a long step, which stops at the top speed rather than passing it.</summary>
    [Fact]
    public void ALongFrameTakesACarUpToItsTopSpeedAndNoFurther()
    {
        // The step is 30 × 0.1 = 3, which from 9 would give 12; the top speed cuts it to 10.
        var (car, _) = OnLane(0);
        (car.maxSpeed, car.acceleration, car.speed) = (10, 30, 9);
        Runtime.Frame(0.1f);
        car.OnUpdate();
        Assert.Equal(10, car.speed, 4);
    }

    /// <summary>
    /// Hands back the lane as well, so that a second car can be put on the same one.
    /// </summary>
    private static (Vehicle Car, SceneManager.LaneData Lane) OnLane(float at)
    {
        var lane = new SceneManager.LaneData { laneTransform = new Node("lane0"), startPos = -100, endPos = 100 };
        return (Make(lane, at), lane);
    }

    private static Vehicle Make(SceneManager.LaneData lane, float at)
    {
        var car = Templates.Build(Car).Require<Vehicle>();
        car.Init(at, lane, VehicleManager.CarType.Car01);
        return car;
    }

    private static void Drive(float seconds, params Vehicle[] cars)
    {
        for (var frame = 0; frame < seconds / FrameTime; frame++)
        {
            Array.ForEach(cars, car => car.OnUpdate());
            Frames();
        }
    }
}

/*
 * Checks the rolling, bouncing and sweeping of balls, first on bare arrays and then on a table of
 * nodes. The step tests call BallPhysics.Step in a loop with one set of touches and one list of
 * meetings, both kept between steps. The touches let a lasting contact be told from a new one, and
 * the list grows by each new meeting. Friction is switched off where exact speeds are compared.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;

namespace Daywage.Tests;

public sealed class BallPhysicsTests : EngineTest
{
    private const float Radius = 0.2f;

    private static readonly BallFriction NoFriction = new(Drag: 0, Rolling: 0, BallBounce: 1, WallBounce: 0.8f);

    // A cushion as thin as a tenth of a ball, one unit to the right of the origin.
    private static readonly Wall[] Cushion = [Wall.Box(new Vector2(1.05f, 0), new Vector2(0.05f, 3))];

    /// <summary>
    /// At speed 30 a step of 0.02 covers 0.6, more than the cushion's 0.1 and the ball's 0.4
    /// together, so a test of end positions alone would miss the cushion. At 0.05 a step covers
    /// only 0.001.
    /// </summary>
    [Theory]
    [InlineData(30, 0.002f)]
    [InlineData(30, 0.02f)]
    [InlineData(0.05f, 0.02f)]
    public void ABallStruckAnyHowHardComesBackOffACushion(float speed, float step)
    {
        BallState[] balls = [new(Vector2.Zero, Radius) { Velocity = new Vector2(speed, 0) }];
        HashSet<(int, int)> touches = [];
        List<(int, int)> met = [];
        // Leaves time for the 0.8 to the cushion and some of the way back, however slow the ball
        // is.
        for (float time = 0; time < 2 / speed + 1; time += step)
        {
            BallPhysics.Step(balls, Cushion, NoFriction, step, touches, met);
            Assert.True(balls[0].Position.X <= 1 - Radius + 0.01f, $"the ball went into the cushion, to {balls[0].Position.X}");
        }

        // A wall bounce of 0.8 turns 30 into -24. The allowed error grows with the speed.
        Assert.Equal(-0.8f * speed, balls[0].Velocity.X, speed * 0.001f);
        // The cushion appears as -1 in the place of a second ball.
        Assert.Equal([(0, -1)], met);
    }

    [Theory]
    [InlineData(30, 0.02f)]
    [InlineData(0.2f, 0.002f)]
    public void AStruckBallPassesItsSpeedOnAndEachContactIsMetOnce(float speed, float step)
    {
        // The centres are 0.6 apart and the balls touch at 0.4, so the gap is 0.2.
        BallState[] balls = [new(Vector2.Zero, Radius) { Velocity = new Vector2(speed, 0) }, new(new Vector2(0.6f, 0), Radius)];
        HashSet<(int, int)> touches = [];
        List<(int, int)> met = [];
        // Twice the time needed to cross the gap, but at least about three steps, so that a fast
        // ball is also watched after the hit.
        for (float time = 0; time < Math.Max(0.4f / speed, 3 * step); time += step)
        {
            BallPhysics.Step(balls, [], NoFriction, step, touches, met);
        }

        // With a ball bounce of 1 the striking ball stops dead and the other takes its whole
        // speed.
        Assert.Equal(0, balls[0].Velocity.X, speed * 0.001f);
        Assert.Equal(speed, balls[1].Velocity.X, speed * 0.001f);
        Assert.True(balls[1].Position.X > balls[0].Position.X + 2 * Radius - 0.001f);
        Assert.Equal([(0, 1)], met);
    }

    [Fact]
    public void ARollingBallComesToRestExactly()
    {
        var velocity = new Vector2(3, 4);
        // Twenty seconds of rolling. The result must be exactly zero, so the speed may neither
        // creep on forever nor turn around.
        for (int i = 0; i < 1000; i++)
        {
            velocity = BallPhysics.SlowDown(velocity, new BallFriction(), 0.02f);
        }

        Assert.Equal(Vector2.Zero, velocity);
        // The speed is 5 and rolling takes 1 each second, so after 4 seconds 1 is left in the same
        // direction: (0.6, 0.8).
        var slowed = BallPhysics.SlowDown(new Vector2(3, 4), new BallFriction(Drag: 0, Rolling: 1), 4);
        Assert.Equal(0.6f, slowed.X, 0.001f);
        Assert.Equal(0.8f, slowed.Y, 0.001f);
    }

    [Fact]
    public void ASweepFindsTheFirstBallOrCushionInItsWay()
    {
        BallState[] balls = [new(Vector2.Zero, Radius), new(new Vector2(0.5f, 0.2f), Radius), new(new Vector2(-0.5f, 0), Radius) { IsActive = false }];

        // The path passes 0.2 beside ball 1, so contact comes after 0.5 - √(0.4² - 0.2²), about
        // 0.154, well before the cushion at 0.8. Ball 0 is ignored because the sweep starts inside
        // it.
        var ball = BallPhysics.Sweep(Vector2.Zero, Vector2.UnitX, Radius, 15, balls, Cushion, ignore: 0)!.Value;
        Assert.Equal(1, ball.Ball);
        Assert.Equal(Radius, Vector2.Distance(ball.Point, balls[1].Position), 0.001f);
        Assert.Equal(2 * Radius, Vector2.Distance(new Vector2(ball.Distance, 0), balls[1].Position), 0.001f);

        // One unit lower the path passes 1.2 from ball 1, so only the cushion is met.
        var cushion = BallPhysics.Sweep(new Vector2(0, -1), Vector2.UnitX, Radius, 15, balls, Cushion, ignore: 0)!.Value;
        Assert.Equal((-1, 0), (cushion.Ball, cushion.Wall));
        Assert.Equal(1 - Radius, cushion.Distance, 0.001f);
        Assert.Equal(1, cushion.Point.X, 0.001f);
        Assert.Equal(-1, cushion.Point.Y, 0.001f);

        // Ball 2 lies straight in this path but is inactive, so nothing is found.
        Assert.Null(BallPhysics.Sweep(Vector2.Zero, -Vector2.UnitX, Radius, 15, balls, Cushion, ignore: 0));
        // The reach of 0.05 ends before the contact at about 0.154.
        Assert.Null(BallPhysics.Sweep(Vector2.Zero, Vector2.UnitX, Radius, 0.05f, balls, Cushion, ignore: 0));
    }

    [Fact]
    public void ATableRollsItsBallsAndTellsBothOfAMeeting()
    {
        var table = Templates.Build("""
            at: [14000, 0, 0]
            BallTable: { drag: 0, rolling: 0 }
            children:
              - { name: Cue, SphereCollider: { radius: 0.2, isBody: true }, RollingBall: { mass: 2 } }
              - { name: Red, at: [1, 0, 0], SphereCollider: { radius: 0.2, isBody: true }, RollingBall: ~ }
              - { name: Cushion, at: [3, 0, 0], BoxCollider: [0.2, 1, 6] }
            """);
        var (cue, red) = (table.Child<RollingBall>("Cue"), table.Child<RollingBall>("Red"));
        List<string> struck = [];
        cue.Struck += other => struck.Add($"cue-{other.Node.Name}");
        red.Struck += other => struck.Add($"red-{other.Node.Name}");
        cue.AddImpulse(new Vector3(4, 0, 0));
        // An impulse of 4 on a mass of 2 gives a speed of 2.
        Assert.Equal(2, cue.Speed);
        Frames(60);

        // Each ball hears of the other once, and the cushion raises no event on the red ball.
        Assert.Equal(["cue-Red", "red-Cue"], struck);
        Assert.True(red.Node.Position.X > cue.Node.Position.X);
        Assert.True(red.Velocity.X < 0, "the red ball should have come back off the cushion");
        Assert.Null(table.Require<BallTable>().Sweep(cue, Vector3.UnitZ, 15));
        Assert.Equal("Cushion", table.Require<BallTable>().Sweep(red, Vector3.UnitX, 15)?.Collider.Node.Name);
    }
}

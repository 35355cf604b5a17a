/*
 * Pins down the small billiards rules by calling them with bare numbers and vectors, so no table
 * has to be simulated. The last two tests go further: one scrolls a pair of aim strips through
 * shared spans, and one builds a tiny table of nodes and drives the cue ball's trigger handler by
 * hand. Each test stands alone.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class BilliardsRuleTests : EngineTest
{
    /// <summary>
    /// The whole numbers below 2.5 are 0, 1 and 2, hence three balls. The parameter itself is not
    /// counted, so 3 gives three as well, and the result stops at ten.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2.5f, 3)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    public void ACardMarksABallForEveryWholeNumberBelowItsParameter(float parameter, int marked) =>
        Assert.Equal(marked, BilliardsRules.SpecialBalls(parameter));

    /// <summary>
    /// The first speed must beat the second, so when both balls of a pair ask, one sound at most is
    /// heard. Being faster is not enough: 0.08 against 0.05 stays silent.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.05f, SoundId.BallSoft)]
    [InlineData(0.05f, 0.3f, null)]
    [InlineData(0.6f, 0.05f, SoundId.BallHard)]
    [InlineData(0.08f, 0.05f, null)]
    [InlineData(0.5f, 0.5f, null)]
    public void OnlyTheFasterBallOfAPairClicks(float speed, float other, int? sound) => Assert.Equal(sound, BilliardsRules.Click(speed, other));

    [Fact]
    public void TheGuideShowsWhereTheCueBallMeetsAndWhereTheStruckBallRuns()
    {
        // The contact lies 0.2 before the centre, so the ghost is the centre mirrored through it:
        // 2 * 1.8 - 2 = 1.6. The aim line stops 0.2 short of that, whatever the length of the
        // direction.
        var (centre, contact) = (new Vector3(2, 0, 0), new Vector3(1.8f, 0, 0));
        var ghost = BilliardsRules.Ghost(centre, contact);
        Assert.Equal(1.6f, ghost.X, 0.0001f);
        Assert.Equal(1.4f, BilliardsRules.AimEnd(ghost, new Vector3(3, 0, 0), 0.2f).X, 0.0001f);
        Assert.Equal(3, BilliardsRules.RunEnd(centre, contact).X, 0.0001f);
    }

    /// <summary>
    /// The result is not held at zero: a drop on the last shot gives -1, which callers must be
    /// ready for.
    /// </summary>
    [Theory]
    [InlineData(10, false, 10)]
    [InlineData(1, true, 0)]
    [InlineData(0, true, -1)]
    public void ADroppedCueBallCostsAShotMore(int remaining, bool dropped, int left) => Assert.Equal(left, BilliardsRules.ShotsAfter(remaining, dropped));

    [Fact]
    public void TheFineAimsStripsWrapRoundEachOther()
    {
        Span<float> strips = [0, 300];
        Span<float> started = [0, 300];
        // A drag of 500 moves the strips by 50. The second strip would reach 350, so it wraps by
        // 600 to -250.
        BilliardsPreciseAim.Scroll(strips, started, 500);
        Assert.Equal([50, -250], strips.ToArray());
        // The drag is measured from the start, not from the last call: 600 gives 60, not 110.
        BilliardsPreciseAim.Scroll(strips, started, 600);
        Assert.Equal([60, -240], strips.ToArray());
        BilliardsPreciseAim.Scroll(strips, started, -3500);
        Assert.True(Math.Abs(strips[0] - strips[1]) == 300, $"the strips came apart: {strips[0]}, {strips[1]}");
    }

    [Fact]
    public void ACueBallThatDropsTellsOnlyTheSceneAndDropsOnce()
    {
        var table = Templates.Build("""
            children:
              - { name: main, MainBilliardsBall: ~, children: [{ name: body, SphereCollider: { radius: 0.2, isBody: true }, RollingBall: {} }, { name: shadow, children: [{ name: special }] }] }
              - { name: hole, tag: billiardsHole, BoxCollider: { size: [1, 1, 1] }, children: [{ name: spot }] }
            """);
        var main = table.Child<MainBilliardsBall>("main");
        List<Node> dropped = [];
        main.Init(dropped.Add);
        var hole = table.Child<BoxCollider>("hole");
        main.OnTriggerEnterByCollide(hole);
        // The second hit must be ignored, or the list would hold the spot twice.
        main.OnTriggerEnterByCollide(hole);

        Assert.Equal([table.Child("hole/spot")], dropped);
        Assert.False(main.ballTransform.Active || main.shadow.Active);
    }
}

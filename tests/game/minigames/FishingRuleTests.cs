/*
 * Covers the fishing rules: what a net does at a given distance, which net a card gives, how fast
 * a fish swims and where it comes back into the pond. These are called as plain functions. Only
 * the last test builds nodes, because the direction in which a fish flees depends on where the
 * pond, the fish and the net stand in the world.
 */
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class FishingRuleTests : EngineTest
{
    /// <summary>
    /// Each net has an inner radius for a catch and an outer one for a scare, and a distance equal
    /// to a radius is outside it. Net 0 has 1.7 and 5, so 1.7 flees and 5 is missed.
    /// </summary>
    [Theory]
    [InlineData(1.69f, 0, NetVerdict.Caught)]
    [InlineData(1.7f, 0, NetVerdict.Flees)]
    [InlineData(4.99f, 0, NetVerdict.Flees)]
    [InlineData(5, 0, NetVerdict.Missed)]
    [InlineData(2.69f, 2, NetVerdict.Caught)]
    [InlineData(5.99f, 2, NetVerdict.Flees)]
    [InlineData(6.4f, 3, NetVerdict.Flees)]
    [InlineData(6.5f, 3, NetVerdict.Missed)]
    public void OnlyWhatLiesStrictlyInsideARadiusCounts(float distance, int net, NetVerdict verdict) =>
        Assert.Equal(verdict, FishingRules.Judge(distance, FishingRules.Nets[net]));

    /// <summary>
    /// The level serves directly as the index of the net. Without a card, or above level three, it
    /// falls back to net 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 4, 0)]
    [InlineData(true, 5, 0)]
    public void ACardOfLevelOneToThreeWidensTheNet(bool hasCard, int level, int net) => Assert.Equal(net, FishingRules.NetIndex(hasCard, level));

    /// <summary>
    /// The sign of the draw is kept while its size is raised to the least. A draw of 0 has no sign
    /// and goes the negative way.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 1)]
    [InlineData(-0.3f, 1, -1)]
    [InlineData(0, 1, -1)]
    [InlineData(2.5f, 1, 2.5f)]
    [InlineData(-1, 1, -1)]
    public void ADrawnSpeedIsNeverSlowerThanTheLeast(float drawn, float least, float speed) => Assert.Equal(speed, FishingRules.Speed(drawn, least));

    [Fact]
    public void AFishComingBackIsPutOnAnEdgeOfThePond()
    {
        const float maxX = 30, maxZ = 23;
        foreach (var (alongWidth, farSide) in new[] { (true, true), (true, false), (false, true), (false, false) })
        {
            var place = FishingRules.OnRim(alongWidth, farSide, 0.4f, 0.5f, maxX, maxZ);
            // A point exactly on the edge must count as inside, so the comparison has to be
            // strict.
            Assert.False(FishingRules.IsOutside(place, maxX, maxZ));
            Assert.True(Math.Abs(place.X) == maxX || Math.Abs(place.Z) == maxZ);
            Assert.Equal(0.5f, place.Y);
        }

        Assert.True(FishingRules.IsOutside(new Vector3(31, 0, 0), maxX, maxZ));
    }

    [Theory]
    [InlineData(6, -1)]
    [InlineData(10, 1)]
    public void AFishThatSwimsIntoTheLyingNetDartsAwayFromTheNet(float fishX, float way)
    {
        // The pond is shifted by 100 so that local and world positions differ. The fish stand at
        // 106 and 110 in the world, on either side of the net at 108. Comparing the local 10 with
        // 108 would send the second fish the wrong way.
        var pond = new Node("fishContainer") { LocalPosition = new Vector3(100, 0, 0) };
        var fish = new Node("fish", pond) { LocalPosition = new Vector3(fishX, 0.5f, 0) }.Add<Fish>();
        new Node("waterSplash", fish.Node).Add<Particles>();
        var net = new Node("FishingNet") { LocalPosition = new Vector3(108, 0.5f, 0) };
        var mesh = new Node("FishingNet0", new Node("Meshs", net)).Add<BoxCollider>();

        fish.OnTriggerEnter(mesh);

        // The speed is drawn at random, so it is read back from the fish and only the direction is
        // fixed here.
        Assert.Equal(way * fish.randomSpeed, fish.Velocity.X, 3);
        Assert.Equal(0, fish.Velocity.Z, 3);
    }
}

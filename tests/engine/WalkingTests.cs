using Daywage.Engine.Content;
using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;

namespace Daywage.Tests;

public sealed class WalkingTests : EngineTest
{
    private readonly Node _room;

    public WalkingTests() => _room = Templates.Build("""
        at: [13000, 0, 0]
        WalkArea: [20, 10]
        children:
          - { name: Wall, at: [0, 2, -2], BoxCollider: [1, 4, 8] }
          - { name: Mat, at: [6, 1, 0], BoxCollider: { size: 2, isTrigger: true }, BoxCollider.2: { size: 1, isTrigger: true } }
          - { name: Walker, at: [-6, 0, 0], CharacterMover: {}, NavAgent: 6 }
        """);

    private Node Walker => _room.Child("Walker");

    [Theory]
    [InlineData(6, 0, 6, 0)]
    [InlineData(0.3f, -3, 1.25f, -3)]
    [InlineData(40, 1, 9.75f, 1)]
    public void AnAgentGoesRoundSolidsToTheNearestReachablePlace(float x, float z, float endX, float endZ)
    {
        var (agent, wall) = (Walker.Require<NavAgent>(), _room.Child<BoxCollider>("Wall"));
        agent.SetDestination(_room.ToWorld(new(x, 0, z)));
        for (var frame = 0; frame < 400; frame++)
        {
            Frames();
            Assert.Null(wall.Shape.PushOut(Walker.Position.XZ, 0.1f));
        }

        Assert.True(Vector2.Distance(new(endX, endZ), Walker.LocalPosition.XZ) < 0.4f, $"ended at {Walker.LocalPosition}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    // A spot counts as on a solid's ground when a body of that radius there would reach into it; a trigger is no solid.
    [Theory]
    [InlineData(0, -2, 0.25f, true)]
    [InlineData(0.7f, -2, 0.25f, true)]
    [InlineData(0.8f, -2, 0.25f, false)]
    [InlineData(0.8f, -2, 0.4f, true)]
    [InlineData(0, 2.3f, 0.25f, false)]
    [InlineData(6, 0, 0.25f, false)]
    public void ASpotStandsInASolidWhenABodyThereWouldReachIntoIt(float x, float z, float radius, bool inside)
    {
        var spot = _room.ToWorld(new(x, 0, z));
        Assert.Equal(inside, Floors.At(spot)!.StandsInSolid(spot, radius));
    }

    // One whose way has run him a little inside a solid's clearance can still step along it or out of it, not further in,
    // nor off the floor; from outside the clearance only walkable spots will do.
    [Theory]
    [InlineData(0.8f, -2, 0.85f, -2, true)]
    [InlineData(0.8f, -2, 0.8f, -1.95f, true)]
    [InlineData(0.8f, -2, 0.75f, -2, false)]
    [InlineData(0.8f, -4.9f, 0.85f, -5.2f, false)]
    [InlineData(2, -2, 0.8f, -2, false)]
    [InlineData(2, -2, 2.05f, -2, true)]
    public void AStepFromInsideASolidsClearanceMayOnlyLeadOutOfIt(float x, float z, float toX, float toZ, bool allowed)
    {
        var (from, to) = (_room.ToWorld(new(x, 0, z)), _room.ToWorld(new(toX, 0, toZ)));
        Assert.Equal(allowed, Floors.At(from)!.CanStep(from, to));
    }

    [Fact]
    public void AMoverSlidesAlongAWallAndStaysOnItsFloor()
    {
        Walker.Require<CharacterMover>().Move(new(10, 0, -4), seconds: 3);
        Assert.True(Vector2.Distance(new(-1, -5), Walker.LocalPosition.XZ) < 0.05f, $"ended at {Walker.LocalPosition}");
    }

    // The player's body walks into nobody, whether one stands or walks: walking straight or nearly straight at one who
    // stands, he goes round him, on his right when straight, and on past him; one who already stands too near can still
    // step away.
    [Theory]
    [InlineData("NavObstacle: {}", -4.5f, 0, 1)]
    [InlineData("NavAgent: 4", -4.5f, 0.4f, 1)]
    [InlineData("NavObstacle: {}", -5.6f, 0, -1)]
    public void AMoverGoesRoundABodyAndNeverIntoIt(string body, float x, float z, float way)
    {
        var idler = Templates.Build($$"""{ name: Idler, at: [{{x}}, 0, {{z}}], {{body}} }""", _room);
        Seconds(0.1f);
        var (mover, closest) = (Walker.Require<CharacterMover>(), float.MaxValue);
        Walker.LocalPosition = new(-6, 0, 0);
        for (var frame = 0; frame < 90; frame++)
        {
            mover.Move(new(3 * way, 0, 0), seconds: 1 / 60f);
            closest = Math.Min(closest, Vector2.Distance(Walker.Position.XZ, idler.Position.XZ));
        }

        Assert.True(way < 0 || closest >= CrowdMember.Body - 0.01f, $"came within {closest}");
        var end = Walker.LocalPosition;
        Assert.True(way > 0 ? end.X > x + 0.5f && (z != 0 || end.Z < 0) : end.X < -9.5f, $"ended at {end}");
    }

    // One kept two units across from whoever stands: walking at him near his depth he is turned aside that far off and goes
    // round him, never nearer across than that while near his depth; where walls leave no room for that, as in an aisle
    // running away from the camera, he keeps a body's width and still gets by.
    [Theory]
    [InlineData(-3, 0.2f, -6, 0, 3, 0, false)]
    [InlineData(2, -2, 2, 1.5f, 0, -3, true)]
    public void OneKeptAcrossGoesRoundOneWhoStandsTwoUnitsAcrossWhereThereIsRoom(
        float x, float z, float fromX, float fromZ, float right, float deeper, bool aisle)
    {
        var idler = Templates.Build($$"""{ name: Idler, at: [{{x}}, 0, {{z}}], NavObstacle: {} }""", _room);
        if (aisle)
        {
            Templates.Build("""{ name: Wall2, at: [4, 2, -2], BoxCollider: [1, 4, 8] }""", _room);
        }

        Seconds(0.1f);
        var mover = Walker.Require<CharacterMover>();
        (mover.KeepAcross, Walker.LocalPosition) = (2, new(fromX, 0, fromZ));
        var (across, closest) = (float.MaxValue, float.MaxValue);
        for (var frame = 0; frame < 180; frame++)
        {
            mover.Move(new(right, 0, deeper), seconds: 1 / 60f);
            var apart = (Walker.Position - idler.Position).XZ;
            across = Math.Abs(apart.Y) < 0.3f ? Math.Min(across, Math.Abs(apart.X)) : across;
            closest = Math.Min(closest, apart.Length());
        }

        Assert.True(aisle ? closest >= CrowdMember.Body - 0.01f : across >= 1.9f, $"came within {closest}, {across} across");
        var end = Walker.LocalPosition;
        Assert.True(aisle ? end.Z < z - 0.5f : end.X > x + 0.5f, $"ended at {end}");
    }

    // Walking in depth, as up to a door, one kept across keeps his line past one who stands a step beside it, at a body's
    // width and more: he is neither held beside him nor turned round him away from where he walks to.
    [Theory]
    [InlineData(1.5f, 0.3f)]
    [InlineData(-1.2f, 0)]
    public void OneKeptAcrossWalkingInDepthKeepsHisLineBesideOneWhoStands(float x, float drift)
    {
        var idler = Templates.Build($$"""{ name: Idler, at: [{{x - 5}}, 0, -1], NavObstacle: {} }""", _room);
        Seconds(0.1f);
        var mover = Walker.Require<CharacterMover>();
        (mover.KeepAcross, Walker.LocalPosition) = (2, new(-5, 0, 3));
        for (var frame = 0; frame < 90; frame++)
        {
            mover.Move(new(drift, 0, -4), seconds: 1 / 60f);
            Assert.True(Vector2.Distance(Walker.Position.XZ, idler.Position.XZ) >= CrowdMember.Body - 0.01f, "walked into him");
        }

        var end = Walker.LocalPosition;
        Assert.True(end.Z < -2.5f && Math.Abs(end.X - (-5 + (drift * 1.5f))) < 0.05f, $"ended at {end}");
    }

    // A door's point lies just off the floor, and one coming out of it stands at the nearest open place. The next one out
    // is put down at least a body's width from him, in sight of the camera or not, even where the steps to a side leave the
    // floor as in a corner; with nobody there, the point is given as asked.
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    [InlineData(3, false, true)]
    [InlineData(9.7f, false, true)]
    [InlineData(9.7f, true, true)]
    public void OneSetDownByADoorGetsRoomWhereHeWillStand(float doorX, bool inSight, bool taken)
    {
        var door = _room.ToWorld(new(doorX, 0, 5.3f));
        var first = taken ? Templates.Build($$"""{ name: First, at: [{{doorX}}, 0, 5.3], NavAgent: 4 }""", _room) : null;
        Seconds(0.1f);
        var place = Floors.RoomBeside(door, Walker, inSight);
        if (first == null)
        {
            Assert.Equal(door, place);
            return;
        }

        var stands = Floors.At(place)!.Snap(place);
        Assert.True(Vector2.Distance(stands.XZ, first.Position.XZ) >= CrowdMember.Body, $"put at {stands}, the first at {first.Position}");
    }

    [Fact]
    public void PlacingAndDestroyingRaiseOneEnterAndOneExitAtTheFixedStep()
    {
        var counter = _room.Child("Mat").Add<Counter>();
        Walker.LocalPosition = new(6, 0, 0);
        Assert.Equal((0, 0), counter.Seen);
        Seconds(0.1f);
        Assert.Equal((1, 0), counter.Seen);
        Walker.Destroy();
        Seconds(0.1f);
        Assert.Equal((1, 1), counter.Seen);
    }

    // Two walkers meet head on: without care they walk through each other; with it, whoever steps aside steps to his right,
    // nobody comes within a body's width, and the more care the more room; the one first in the order of way keeps its line.
    [Theory]
    [InlineData(Avoidance.None, 50, 50, 0, 0.3f)]
    [InlineData(Avoidance.Low, 50, 50, 1, 1.4f)]
    [InlineData(Avoidance.Medium, 50, 50, 1.4f, 1.6f)]
    [InlineData(Avoidance.High, 50, 50, 1.6f, 9)]
    [InlineData(Avoidance.High, 0, 99, 1, 9)]
    public void CareDecidesTheRoomKeptAndTheOrderWhoGivesWay(Avoidance care, int first, int second, float least, float most)
    {
        var street = Templates.Build("""
            at: [14000, 0, 0]
            WalkArea: [40, 12]
            children:
              - { name: East, at: [-10, 0, 0], NavAgent: 4 }
              - { name: West, at: [10, 0, 0], NavAgent: 4 }
            """);
        var (east, west) = (street.Child("East").Require<NavAgent>(), street.Child("West").Require<NavAgent>());
        (east.Avoidance, east.AvoidancePriority, west.Avoidance, west.AvoidancePriority) = (care, first, care, second);
        east.SetDestination(street.ToWorld(new(10, 0, 0)));
        west.SetDestination(street.ToWorld(new(-10, 0, 0)));
        var (closest, eastStrays, sides) = (float.MaxValue, 0f, (East: 0f, West: 0f));
        for (var frame = 0; frame < 400; frame++)
        {
            Frames();
            if (Vector3.Distance(east.Node.Position, west.Node.Position) is var apart && apart < closest)
            {
                (closest, sides) = (apart, (east.Node.LocalPosition.Z, west.Node.LocalPosition.Z));
            }

            eastStrays = Math.Max(eastStrays, Math.Abs(east.Node.LocalPosition.Z));
        }

        Assert.InRange(closest, least, most);
        Assert.True(care == Avoidance.None || first != second || (sides.East <= 0 && sides.West >= 0), $"passed at {sides}");
        Assert.True(first >= second || eastStrays < 0.01f, $"the first in the order of way strayed {eastStrays}");
        Assert.True(Vector2.Distance(east.Node.LocalPosition.XZ, new(10, 0)) < 0.1f, $"east ended at {east.Node.LocalPosition}");
    }

    // One standing in the way is stepped round whatever its number, since it cannot step aside itself. Where the way is too
    // narrow to pass him, the walker takes another way round him; where there is none, its walk ends where it is held, so
    // that no walk is held for good. Nobody comes into his body meanwhile.
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(1.2f, 0, false)]
    [InlineData(8, -2.85f, true)]
    public void AWalkerStepsOrGoesRoundOneStandingInTheWay(float streetWidth, float lane, bool reaches)
    {
        // The pillar leaves two lanes, each too narrow to pass one who stands in it.
        var pillar = streetWidth > 6 ? "- { name: Pillar, at: [0, 2, 0], BoxCollider: [4, 4, 3.4] }" : "";
        var street = Templates.Build($$"""
            at: [14000, 0, 40]
            WalkArea: [40, {{streetWidth}}]
            children:
              - { name: Walker, at: [-10, 0, {{lane}}], NavAgent: 4 }
              - { name: Idler, at: [0, 0, {{lane}}], NavAgent: 4 }
              {{pillar}}
            """);
        var (walker, idler) = (street.Child("Walker").Require<NavAgent>(), street.Child("Idler").Require<NavAgent>());
        (walker.AvoidancePriority, idler.AvoidancePriority) = (0, 99);
        walker.SetDestination(street.ToWorld(new(10, 0, lane)));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 900; frame++)
        {
            Frames();
            closest = Math.Min(closest, Vector3.Distance(walker.Node.Position, idler.Node.Position));
        }

        Assert.True(closest >= CrowdMember.Body * 0.99f, $"came within {closest}");
        Assert.False(walker.HasPath, $"still walking at {walker.Node.LocalPosition}");
        var end = walker.Node.LocalPosition.XZ;
        Assert.True(reaches ? Vector2.Distance(end, new(10, lane)) < 0.1f : end.X < 0, $"the walker ended at {walker.Node.LocalPosition}");
    }

    // One walking past somebody who stands, agent or player, passes a figure's width off him where the way leaves room, so
    // that the two never show one in the other; where it leaves less, he passes as near as the way makes him, never into his
    // body, and walks on to his end either way.
    [Theory]
    [InlineData("NavObstacle: {}", 10, 1.2f, 2.1f)]
    [InlineData("NavAgent: 4", 10, 0.6f, 2.1f)]
    [InlineData("NavObstacle: {}", 3.4f, 1.2f, 0.99f)]
    public void AWalkerPassesOneStandingAFiguresWidthOff(string body, float streetWidth, float offLine, float least)
    {
        var street = Templates.Build($$"""
            at: [18000, 0, 40]
            WalkArea: [40, {{streetWidth}}]
            children:
              - { name: Walker, at: [-12, 0, 0], NavAgent: 4 }
              - { name: Other, at: [0, 0, {{offLine}}], {{body}} }
            """);
        var (walker, other) = (street.Child("Walker").Require<NavAgent>(), street.Child("Other"));
        walker.SetDestination(street.ToWorld(new(12, 0, 0)));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            closest = Math.Min(closest, Vector2.Distance(walker.Node.Position.XZ, other.Position.XZ));
        }

        Assert.True(closest >= least, $"passed within {closest}");
        Assert.True(Vector2.Distance(walker.Node.LocalPosition.XZ, new(12, 0)) < 0.1f, $"the walker ended at {walker.Node.LocalPosition}");
    }

    // The camera looks along z and squeezes depth, so that one passing before the player at any depth a street has is drawn
    // over him: a walker whose way runs before him goes round behind him, a figure's width off, where the floor leaves room,
    // and walks on to his end; with no room behind he passes before him as before, clear of his body; a walk that ends
    // before him ends there. Nor does anybody go round behind him where a door's way in lies at his back, as for one who
    // stands before a door to walk in: the walker would come between him and it; a door a few steps along from him does
    // not count.
    [Theory]
    [InlineData(-1, 12, 0, 0, null, true)]
    [InlineData(-4, 12, 0, 0, null, true)]
    [InlineData(-1, 12, 3.8f, 0, null, false)]
    [InlineData(-3, 0, 0, 0, null, false)]
    [InlineData(-1, 12, 0, 0, 2.5f, false)]
    [InlineData(-4, 12, 0, 1.5f, 3.8f, false)]
    [InlineData(-1, 12, 0, 4.5f, 2.5f, true)]
    public void AWalkerGoesRoundBehindOneKeptWholeWhereTheFloorLeavesRoom(float lane, float endX, float keptZ, float doorX, float? doorZ, bool behind)
    {
        var door = doorZ is { } z ? $"- {{ name: Door, at: [{doorX}, 0, {z}], FlashObject: {{}}, BoxCollider: {{ size: [4, 4, 2], isTrigger: true }} }}" : "";
        var street = Templates.Build($$"""
            at: [19000, 0, 40]
            WalkArea: [40, 10]
            children:
              - { name: Walker, at: [-12, 0, {{keptZ + lane}}], NavAgent: 4 }
              - { name: Kept, at: [0, 0, {{keptZ}}], NavObstacle: { keptWhole: true } }
              {{door}}
            """);
        var (walker, kept) = (street.Child("Walker").Require<NavAgent>(), street.Child("Kept"));
        walker.SetDestination(street.ToWorld(new(endX, 0, keptZ + lane)));
        var (closest, before) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            var offset = walker.Node.Position.XZ - kept.Position.XZ;
            closest = Math.Min(closest, offset.Length());
            before = Math.Abs(offset.X) < 2.1f ? Math.Max(before, -offset.Y) : before;
        }

        Assert.True(behind ? before < 0 : before > 0, $"passed {before} before him");
        Assert.True(closest > (behind ? 2.1f : 0.99f), $"passed within {closest}");
        Assert.True(Vector2.Distance(walker.Node.LocalPosition.XZ, new(endX, keptZ + lane)) < 0.1f, $"the walker ended at {walker.Node.LocalPosition}");
    }

    // A walk ends beside one who stands on its end, whether an agent or the player, rather than in him or held up for good;
    // one standing beside the end is stepped round and the end is reached. Nobody comes within most of a body's width.
    [Theory]
    [InlineData("NavAgent: 4", 0, 0, 0.9f, 1.1f)]
    [InlineData("NavObstacle: {}", 0, 0, 0.9f, 1.1f)]
    [InlineData("NavObstacle: {}", 0, 1.3f, 0, 0.1f)]
    public void AWalkEndsBesideOneStandingOnItsEnd(string body, float bodyX, float bodyZ, float least, float most)
    {
        var street = Templates.Build($$"""
            at: [15000, 0, 40]
            WalkArea: [40, 6]
            children:
              - { name: Walker, at: [-8, 0, 0], NavAgent: 4 }
              - { name: Other, at: [{{bodyX}}, 0, {{bodyZ}}], {{body}} }
            """);
        var (walker, other) = (street.Child("Walker").Require<NavAgent>(), street.Child("Other"));
        walker.SetDestination(street.ToWorld(Vector3.Zero));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            Frames();
            closest = Math.Min(closest, Vector2.Distance(walker.Node.Position.XZ, other.Position.XZ));
        }

        var end = Vector2.Distance(walker.Node.LocalPosition.XZ, Vector2.Zero);
        Assert.False(walker.HasPath, $"still walking at {walker.Node.LocalPosition}");
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Assert.InRange(end, least, most);
        Assert.True(closest > 0.9f, $"came within {closest}");
    }

    // A walk that ends standing on open floor ends where it first comes within a figure's width of whoever stands or sits
    // on or about its end, agent or player, so that the two show side by side; one standing farther off is no reason to
    // stop short, and the end is reached.
    [Theory]
    [InlineData("NavAgent: 4", 0, 0, false, false)]
    [InlineData("NavObstacle: {}", 0.5f, 0, false, false)]
    [InlineData("NavObstacle: {}", 0, 0.4f, true, false)]
    [InlineData("NavObstacle: {}", 0.5f, 1.6f, false, false)]
    [InlineData("NavObstacle: {}", 0, 2.6f, false, true)]
    public void AWalkOnOpenFloorEndsAFiguresWidthFromOneOnItsEnd(string body, float bodyX, float bodyZ, bool seated, bool reaches)
    {
        var street = Templates.Build($$"""
            at: [15000, 0, 60]
            WalkArea: [40, 8]
            children:
              - { name: Walker, at: [-8, 0, 0], NavAgent: 4 }
              - { name: Other, at: [{{bodyX}}, 0, {{bodyZ}}], {{body}} }
            """);
        var (walker, other) = (street.Child("Walker").Require<NavAgent>(), street.Child("Other"));
        if (seated)
        {
            other.Require<NavObstacle>().Seated = true;
        }

        walker.SetDestination(street.ToWorld(Vector3.Zero), endsClear: true);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            Frames();
            closest = Math.Min(closest, Vector2.Distance(walker.Node.Position.XZ, other.Position.XZ));
        }

        var end = Vector2.Distance(walker.Node.LocalPosition.XZ, Vector2.Zero);
        Assert.False(walker.HasPath, $"still walking at {walker.Node.LocalPosition}");
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Assert.True(reaches ? end < 0.05f : closest > 2.1f, $"ended {end} from its end, came within {closest}");
    }

    // Two setting off level, one way at one pace, never close on each other: the one later in the order of way falls back and
    // walks on far enough behind for both to show from the side. One quicker walks on past, and two far apart across the
    // way keep level. Both reach their ends.
    [Theory]
    [InlineData(4, 1.2f, 1.5f, 2.2f)]
    [InlineData(5, 1.2f, -9, -1)]
    [InlineData(4, 2.5f, -0.05f, 0.05f)]
    public void OneWalkingInStepBesideAnotherFallsBehindIt(float secondSpeed, float across, float least, float most)
    {
        var street = Templates.Build($$"""
            at: [17000, 0, 40]
            WalkArea: [60, 12]
            children:
              - { name: First, at: [-20, 0, 0], NavAgent: 4 }
              - { name: Second, at: [-20, 0, {{across}}], NavAgent: {{secondSpeed}} }
            """);
        var (first, second) = (street.Child("First").Require<NavAgent>(), street.Child("Second").Require<NavAgent>());
        (first.AvoidancePriority, second.AvoidancePriority) = (10, 60);
        first.SetDestination(street.ToWorld(new(20, 0, 0)));
        second.SetDestination(street.ToWorld(new(20, 0, across)));
        Seconds(3);
        Assert.InRange(first.Node.LocalPosition.X - second.Node.LocalPosition.X, least, most);
        Seconds(10);
        Assert.False(first.HasPath || second.HasPath, $"still walking at {first.Node.LocalPosition}, {second.Node.LocalPosition}");
        Assert.True(Vector2.Distance(second.Node.LocalPosition.XZ, new(20, across)) < 0.1f, $"the second ended at {second.Node.LocalPosition}");
    }

    // One who sits is slid round a body's width off where the street leaves room, and passed where it does not, never waited
    // for; a walk to the front of his seat ends beside him.
    [Theory]
    [InlineData(6, 0.3f, 10, 0.99f, true)]
    [InlineData(6, 0.1f, 10, 0.99f, true)]
    [InlineData(6, 0.02f, 10, 0.99f, true)]
    [InlineData(1.2f, 0, 10, 0, true)]
    [InlineData(6, 0, 0, 0.9f, false)]
    public void AWalkerPassesOneWhoSitsWithoutWaitingForHim(float streetWidth, float sitterZ, float endX, float least, bool reaches)
    {
        var street = Templates.Build($$"""
            at: [16000, 0, 40]
            WalkArea: [40, {{streetWidth}}]
            children:
              - { name: Walker, at: [-10, 0, 0], NavAgent: 4 }
              - { name: Sitter, at: [0, 0, {{sitterZ}}], NavObstacle: {} }
            """);
        var (walker, sitter) = (street.Child("Walker").Require<NavAgent>(), street.Child("Sitter"));
        sitter.Require<NavObstacle>().Seated = true;
        walker.SetDestination(street.ToWorld(new(endX, 0, 0)));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            closest = Math.Min(closest, Vector2.Distance(walker.Node.Position.XZ, sitter.Position.XZ));
        }

        Assert.False(walker.HasPath, $"still walking at {walker.Node.LocalPosition}");
        Assert.True(closest >= least, $"came within {closest}");
        var end = walker.Node.LocalPosition.XZ;
        Assert.True(reaches ? Vector2.Distance(end, new(endX, 0)) < 0.1f : end.X < -0.5f, $"the walker ended at {walker.Node.LocalPosition}");
    }

    // Going round one who stands takes the walker off his way; from where he is let go he walks on round a bench ahead, not
    // along it and through it into the knees of whoever sits at its end.
    [Fact]
    public void AWalkerLetGoBySomebodyStandingGoesRoundTheBenchAhead()
    {
        var street = Templates.Build("""
            at: [22000, 0, 40]
            WalkArea: [200, 9.3]
            children:
              - { name: Walker, at: [-17.4, 0, 0.9], NavAgent: 4 }
              - { name: Stander, at: [-13.3, 0, 2.2], NavObstacle: {} }
              - { name: Bench, at: [0, 1, 0], BoxCollider: [3.6, 2, 0.5] }
              - { name: Sitter, at: [0, 0, -0.1], NavObstacle: {} }
            """);
        var (walker, sitter, bench) = (street.Child("Walker").Require<NavAgent>(), street.Child("Sitter"), street.Child("Bench"));
        sitter.Require<NavObstacle>().Seated = true;
        walker.SetDestination(street.ToWorld(new(72.8f, 0, 0.9f)));
        var closest = float.MaxValue;
        var inside = false;
        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            var at = walker.Node.Position - bench.Position;
            closest = Math.Min(closest, Vector2.Distance(walker.Node.Position.XZ, sitter.Position.XZ));
            inside |= Math.Abs(at.X) < 1.8f && Math.Abs(at.Z) < 0.25f;
        }

        Assert.False(inside, "walked inside the bench");
        Assert.True(closest >= 0.99f, $"came within {closest} of the sitter");
        Assert.True(walker.Node.LocalPosition.X > 10, $"the walker is at {walker.Node.LocalPosition}");
    }

    [Fact]
    public void ARayMeetsTheNearestColliderOfItsLayers()
    {
        var origin = _room.ToWorld(new(20, 1, 0));
        Assert.Equal(13, Colliders.Raycast(origin, -Vector3.UnitX)?.Distance);
        _room.Child("Wall").Layer = Layers.Markers;
        Assert.Equal("Wall", Colliders.Raycast(origin, -Vector3.UnitX, 50, Layers.Mask(Layers.Markers))?.Collider.Node.Name);
    }

    private sealed class Counter : Component, ITriggerListener
    {
        public (int Enters, int Exits) Seen { get; private set; }

        public void OnTriggerEnter(Collider other) => Seen = (Seen.Enters + 1, Seen.Exits);

        public void OnTriggerExit(Collider other) => Seen = (Seen.Enters, Seen.Exits + 1);
    }
}

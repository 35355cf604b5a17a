/*
 * Checks TownCheck, which looks in a built town for doors without partners, arrivals in bad spots,
 * places that cannot be walked to and lifts whose floors and doors disagree. Most tests build the
 * shared Room, add nodes to one side of its wall or the other, call OnInitApperaPos on the
 * FlashObjects and run Frames before asking for problems. The coordinates carry the meaning:
 * moving the wall, the floor or the door changes what several tests expect.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Physics;
using Daywage.Game;
using Daywage.Tools;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public class TownCheckTests : EngineTest
{
    // A floor 30 by 10 cut in two by a wall at x 0, with the way in on the left.
    private const string Room = """
        name: Room
        children:
          - { name: Floor, WalkArea: [30, 10] }
          - { name: Wall, BoxCollider: [1, 4, 12] }
          - name: 深圳站门口
            at: [-10, 0, -4]
            BoxCollider: { size: [3, 4, 1], center: [0, 2, 0], isTrigger: true }
            FlashObject: { myFlashName: 深圳站门口 }
            children: [{ name: ExitPoint, at: [0, 0, 3] }]
        """;

    [Fact]
    public void APointNeedsAPartnerThatStandsSomewhere()
    {
        FlashObject[] points = [Point("深圳站门口"), Point("深圳站内部门口"), Point("餐厅门口"), Point("同疾堂门口")];
        // The first two points lead to each other and pass. 餐厅门口 has a partner that is not among
        // the points, and 同疾堂门口 has no entry at all.
        Dictionary<FlashName, FlashName> partners = new()
        {
            [FlashName.深圳站门口] = FlashName.深圳站内部门口,
            [FlashName.深圳站内部门口] = FlashName.深圳站门口,
            [FlashName.餐厅门口] = FlashName.餐厅前台门口,
        };

        var problems = TownCheck.PartnerProblems(points, partners).ToList();

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("餐厅门口 leads to 餐厅前台门口, which stands in no scene"));
        Assert.Contains(problems, problem => problem.Contains("同疾堂门口 has no partner"));
    }

    [Fact]
    public void ArrivalsMustBeOnTheFloorAndClearOfTriggersThatTakeTheWalkerOn()
    {
        var room = Templates.Build(Room);
        var door = room.Child("深圳站门口").Require<FlashObject>();
        door.OnInitApperaPos();
        // The exit is an offset from the point, so people land at x -6 - 4 = -10, z -4. The door's
        // trigger is 3 wide and 1 deep around that very spot. The door's own exit, 3 further in at
        // z -1, is clear of it.
        var intoTheDoor = Add(room, "餐厅门口", at: new Vector3(-6, 0, -4), exit: new Vector3(-4, 0, 0));
        // Lands at z 2 + 5 = 7, past the edge of the floor.
        var offTheFloor = Add(room, "同疾堂门口", at: new Vector3(-6, 0, 2), exit: new Vector3(0, 0, 5));
        // targetPosView counts from the escalator too: x -13 + 3 = -10 and z -1 - 3 = -4, the
        // middle of the door's trigger again.
        var escalator = Templates.Build(
            "{ name: Up, tag: escalator, at: [-13, 0, -1], BoxCollider: { size: [1, 3, 1.6], isTrigger: true }, Escalator: { targetPosView: [3, 0, -3] } }",
            room).Require<Escalator>();
        Frames();
        // ArrivalProblems judges arrivals against the triggers it is handed, so only those that
        // would take the walker on are passed.
        var triggers = room.AllInChildren<Collider>().Where(TownCheck.TakesTheWalkerAway).ToList();

        var problems = TownCheck.ArrivalProblems([door, intoTheDoor, offTheFloor], [escalator], triggers).ToList();

        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("餐厅门口 puts people down inside the trigger of Room/深圳站门口"));
        Assert.Contains(problems, problem => problem.Contains("同疾堂门口 puts people down off the floor"));
        Assert.Contains(problems, problem => problem.Contains("Up sets people down inside the trigger of Room/深圳站门口"));
    }

    // Whether or not the wall shapes the paths, it stops the player; the townsfolk's way home beyond it lets nobody in.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatLiesBehindAWallFromEveryWayInCannotBeWalkedTo(bool wallShapesPaths)
    {
        var room = Templates.Build(Room);
        // Both values must give the same three problems, so the check cannot rely on paths alone
        // to know where the player is stopped.
        room.Child("Wall").Require<BoxCollider>().BlocksPaths = wallShapesPaths;
        // Stands at x 10, on the far side of the wall. Were it counted as a way in, FarBoard at x
        // 6 and the spot aroundPos/1 would be within reach and two of the problems would vanish.
        Templates.Build("{ name: 小黑屋入口1, at: [10, 0, 0], FlashObject: { myFlashName: 小黑屋入口1 }, children: [{ name: ExitPoint }] }", room);
        // The spots around the stool are offsets from x -3: "0" stays on the near side at z -1.5,
        // "1" comes out at x 2 beyond the wall, and "2" at z 7 is off the floor. NearBoard shares
        // the side of the way in and passes.
        Templates.Build(
            """
            children:
              - { name: NearBoard, at: [-5, 0, 2], BoxCollider: { size: [3, 4, 3], isTrigger: true }, GuideObject: {} }
              - { name: FarBoard, at: [6, 0, 2], BoxCollider: { size: [3, 4, 3], isTrigger: true }, GuideObject: {} }
              - name: Stool
                at: [-3, 0, 0]
                RestChair: {}
                children:
                  - { name: rightSit }
                  - { name: aroundPos, children: [{ name: "0", at: [0, 0, -1.5] }, { name: "1", at: [5, 0, 0] }, { name: "2", at: [0, 0, 7] }] }
            """,
            room);
        room.AllInChildren<FlashObject>().ToList().ForEach(point => point.OnInitApperaPos());
        Frames();

        var problems = TownCheck.ReachProblems(room).ToList();

        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("FarBoard cannot be walked to"));
        Assert.Contains(problems, problem => problem.Contains("aroundPos/1 leaves people where they cannot walk away"));
        Assert.Contains(problems, problem => problem.Contains("aroundPos/2 leaves people where they cannot walk away"));
    }

    // A trigger that lies only in the gap between two crates is reached flush against them; one in the open is not.
    [Theory]
    [InlineData("Nook", false)]
    [InlineData("Open", true)]
    public void AThingIsUsedWithoutStandingAgainstSomething(string trigger, bool roomy)
    {
        var room = Templates.Build(Room);
        // The crates leave a gap from x -11 to -9. Nook fills x -10.5 to -9.5 and no more of the
        // depth than the crates do, so whoever stands in it has a crate close by on both sides.
        // Open lies clear of them.
        Templates.Build(
            """
            children:
              - { name: CrateL, at: [-11.5, 0, 3], BoxCollider: [1, 4, 4] }
              - { name: CrateR, at: [-8.5, 0, 3], BoxCollider: [1, 4, 4] }
              - { name: Nook, at: [-10, 0, 3], BoxCollider: { size: [1, 4, 2], center: [0, 2, 0], isTrigger: true } }
              - { name: Open, at: [-5, 0, -2], BoxCollider: { size: [3, 4, 3], center: [0, 2, 0], isTrigger: true } }
            """,
            room);
        Frames();

        Assert.Equal(roomy, TownCheck.HasRoomInside(room.Descendants().First(node => node.Name == trigger).Require<BoxCollider>()));
    }

    // The street's end stops the player but not paths, and a way home of the townsfolk beyond it lets nobody in.
    [Theory]
    [InlineData(-4, 2, true)]
    [InlineData(6, 2, false)]
    [InlineData(-4, 7, false)]
    public void APostIsForThePlayerToWalkUpToByADoorOfHisOwn(float x, float z, bool reachable)
    {
        var room = Templates.Build(Room);
        room.Child("Wall").Require<BoxCollider>().BlocksPaths = false;
        // If this entrance counted, the post at (6, 2) would be reachable from the right and the
        // second case would fail.
        Templates.Build("{ name: 小黑屋入口1, at: [10, 0, 0], FlashObject: { myFlashName: 小黑屋入口1 }, children: [{ name: ExitPoint }] }", room);
        room.AllInChildren<FlashObject>().ToList().ForEach(point => point.OnInitApperaPos());
        Frames();

        // (-4, 2) is on the side of the real way in, and (6, 2) is behind the wall. (-4, 7) is
        // past the edge of the floor, and the 2 allowed by within does not make up for that.
        Assert.Equal(reachable, TownCheck.CanWalkUpTo(room, room.ToWorld(new(x, 0, z)), within: 2));
    }

    [Fact]
    public void ALiftStopsOnlyWhereItHasDoorsAndButtons()
    {
        // Short claims 6 floors but its doors end at 2, Tall claims 2 but has a door on 3, and
        // Fine agrees with its doors. A door finds its lift by shaft, which must equal the lift's
        // belongScene.
        var town = Templates.Build(
            """
            children:
              - { name: Short, ElevatorControll: { belongScene: 酒店左边电梯, maxFloor: 6 } }
              - { name: Tall, ElevatorControll: { belongScene: 酒店右边电梯, maxFloor: 2 } }
              - { name: Fine, ElevatorControll: { belongScene: 餐厅电梯, maxFloor: 2 } }
              - { name: L1, use: lift-door, shaft: 酒店左边电梯, floor: 1 }
              - { name: L2, use: lift-door, shaft: 酒店左边电梯, floor: 2 }
              - { name: R1, use: lift-door, shaft: 酒店右边电梯, floor: 1 }
              - { name: R3, use: lift-door, shaft: 酒店右边电梯, floor: 3 }
              - { name: F1, use: lift-door, shaft: 餐厅电梯, floor: 1 }
              - { name: F2, use: lift-door, shaft: 餐厅电梯, floor: 2 }
            """);

        var problems = TownCheck.LiftProblems(town.AllInChildren<ElevatorControll>(), [.. town.AllInChildren<Elevator>()]).ToList();

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("Short rises to floor 6, but its top door is on floor 2"));
        Assert.Contains(problems, problem => problem.Contains("R3 stands on floor 3, which 酒店右边电梯 cannot stop at"));
    }

    /// <summary>
    /// Gives a point with no parent, place or exit, which is enough where only names are compared.
    /// The name serves as myFlashName too, so it must be one of the FlashName values.
    /// </summary>
    private static FlashObject Point(string name) =>
        Templates.Build($"{{ name: {name}, FlashObject: {{ myFlashName: {name} }} }}").Require<FlashObject>();

    /// <summary>
    /// Both vectors are offsets, at from the room and exit from the new point. The point also gets
    /// a trigger of its own, 3 wide and 1 deep, so an exit of zero would land inside it.
    /// </summary>
    private static FlashObject Add(Node room, string name, Vector3 at, Vector3 exit)
    {
        // With two dollar signs only doubled braces are filled in, so the template's single braces
        // stay as they are.
        var point = Templates.Build(
            $$"""
            name: {{name}}
            at: [{{at.X}}, {{at.Y}}, {{at.Z}}]
            BoxCollider: { size: [3, 4, 1], center: [0, 2, 0], isTrigger: true }
            FlashObject: { myFlashName: {{name}} }
            children: [{ name: ExitPoint, at: [{{exit.X}}, {{exit.Y}}, {{exit.Z}}] }]
            """,
            room).Require<FlashObject>();
        point.OnInitApperaPos();
        return point;
    }
}

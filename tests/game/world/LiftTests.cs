using Daywage.Engine.Content;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tests;

public class LiftTests : EngineTest
{
    private readonly Node _town;

    public LiftTests()
    {
        // The call buttons look themselves up among the townsfolk.
        GameDataManager.Instance.Init();
        _town = Templates.Build(
        """
        children:
          - { name: Cabin, at: [0, 0, 100], ElevatorControll: { belongScene: 餐厅电梯, maxFloor: 2 } }
          - { name: F1, use: lift-door, shaft: 餐厅电梯, floor: 1 }
          - { name: F2, at: [40, 0, 0], use: lift-door, shaft: 餐厅电梯, floor: 2 }
        """);
        Frames();
    }

    private ElevatorControll Shaft => _town.Child<ElevatorControll>("Cabin");

    [Fact]
    public void ACallGoesUpAFloorAndOpensThereOnly()
    {
        Shaft.OnSetDockFloor(2);
        Seconds(0.5f);

        Assert.All(["F1", "F2"], door => Assert.Equal("2", Label(door)));
        Assert.Equal(0, Opened("F1"), 0.01);
        Assert.Equal(2.3, Opened("F2"), 0.01);

        // Open for 1.5 s, then shut; nothing more is asked for, so it stays.
        Seconds(2.5f);
        Assert.Equal(0, Opened("F2"), 0.01);
        Assert.False(Shaft.OnCheckDock());
    }

    [Fact]
    public void AResetDropsTheStepsUnderWay()
    {
        Shaft.OnSetDockFloor(2);
        Seconds(0.1f);
        Shaft.OnReset();
        Seconds(1);
        Assert.All(["F1", "F2"], door => Assert.Equal("1", Label(door)));
        Assert.False(Shaft.OnCheckDock());

        // Still on the ground floor, so a call there opens the doors at once.
        Shaft.OnSetDockFloor(1);
        Seconds(0.25f);
        Assert.Equal(2.3, Opened("F1"), 0.01);
        Assert.Equal(0, Opened("F2"), 0.01);
    }

    private string Label(string door) => _town.Child(door).Child<WorldText>("FloorNumber").Text;

    // How far the left door has slid from where it stands shut.
    private float Opened(string door) => _town.Child(door).Child("DoorL").LocalPosition.X - 1.1f;
}

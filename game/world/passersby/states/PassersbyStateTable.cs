/*
 * Lists the states a passer-by can have, each with a way to build it, a test of the scene and a
 * mark for pastimes. The scene tests look at what the scene contains, such as chairs, lifts or
 * beds, or at its name for the train. They do not ask whether anything is free: that is left to
 * the state, which moves on at once when its FindFree returns nothing.
 */
using static Daywage.Game.EnumDef.PasserbyStateName;

namespace Daywage.Game;

/// <summary>Which states a passer-by has in a scene, and which of them it takes up unasked.</summary>
public static class PassersbyStateTable
{
    /// <summary>
    /// Create builds a new state for the given owner on each call, so passers-by share no state
    /// objects. Two rows build PassersbyStandy, so the name, not the type, tells states apart;
    /// PassersbyErrand.GoTo also parses a state's name back into PasserbyStateName. Rows without
    /// IsPastime keep its default of false.
    /// </summary>
    public static readonly Kind[] Kinds =
    [
        new(走到目的地, owner => new PassersbyStroll(owner), Everywhere, IsPastime: true),
        new(原地待机, owner => new PassersbyStandy(owner), Everywhere, IsPastime: true),
        new(上下扶梯, owner => new PassersbyGoEscalator(owner), Everywhere),
        new(跳转场景, owner => new PassersbyGoJumpScene(owner), Everywhere),
        new(无状态, owner => new PassersbyNoState(owner), Everywhere),
        new(与玩家对话, owner => new PassersbyStandy(owner), Everywhere),
        new(坐下上网, owner => new PassersbyGoSitInternet(owner), scene => scene.allInternetChair.Length > 0, IsPastime: true),
        new(找位置坐下, owner => new PassersbyGoSit(owner), scene => scene.allRestChair.Length > 0, IsPastime: true),
        new(找位置坐下吃饭, owner => new PassersbyGoSitDining(owner), scene => scene.allDiningChair.Length > 0, IsPastime: true),
        new(坐下桑拿, owner => new PassersbySauna(owner), scene => scene.allSaunaChair.Length > 0, IsPastime: true),
        new(等待上行电梯, owner => new PasserbyWaitUpElevator(owner), HasLift),
        new(等待下行电梯, owner => new PasserbyWaitDownElevator(owner), HasLift),
        new(进入电梯, owner => new PasserbyGoElevator(owner), HasLift),
        new(准备离开电梯, owner => new PassersbyOutElevator(owner), HasLift),
        new(找淋浴房淋浴, owner => new PassersbyFlush(owner), scene => scene.allShower.Length > 0, IsPastime: true),
        new(躺池洗澡, owner => new PassersbyLieBath(owner), scene => scene.allBathingPool.Length > 0, IsPastime: true),
        new(上床睡觉, owner => new PassersbyBedSleep(owner), scene => scene.allBed.Length > 0, IsPastime: true),
        new(酒店房间睡觉, owner => new PassersbyHotelSleep(owner), scene => scene.allHotelRoom.Length > 0, IsPastime: true),
        new(通用设施, owner => new PassersbyUseFacility(owner), scene => scene.allNpcFacility.Length > 0, IsPastime: true),
        new(坐列车, owner => new PassersbyByTrain(owner), scene => scene.sceneName == SceneName.深圳站, IsPastime: true),
    ];

    private static bool Everywhere(SandboxScene scene) => true;

    /// <summary>
    /// Guards the four lift rows alike: the waiting states draw a random lift and store it as
    /// targetElevator, which boarding then relies on.
    /// </summary>
    private static bool HasLift(SandboxScene scene) => scene.allElevator.Length > 0;

    /// <summary>One row of the table.</summary>
    public sealed record Kind(PasserbyStateName Name, Func<Passersby, State> Create, Func<SandboxScene, bool> IsOffered, bool IsPastime = false);
}

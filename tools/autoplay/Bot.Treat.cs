using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    // A day out costs a western meal, a bath ticket and a hotel room: this much in hand leaves the next day's needs covered.
    private const int TreatMoney = 700;
    private const int StreakForTitles = 2;

    /// <summary>
    /// Whether today is a day out: once the third title is in, two days in a row of a western dinner, a bath and a hotel
    /// night open the fourth and fifth.
    /// </summary>
    private bool TreatDay => _spoiledDay != GameClock.DayIndex(Run.gameDuration)
        && Run.playerData is { playerTitle: >= PlayerTitle.Title_YRYY, washRecord: < StreakForTitles } me
        && (me.money >= TreatMoney || me.lastEatWest || me.lastWash);

    // The day on which a part of the day out could not be had, a closed door or a full house: the rest of it is called off.
    private int _spoiledDay = -1;

    private bool Treat(Func<bool> part)
    {
        if (part())
        {
            return true;
        }

        _spoiledDay = GameClock.DayIndex(Run.gameDuration);
        return false;
    }

    private bool DineOut()
    {
        int dish = Enumerable.Range(0, Run.restaurantSoldOut.Count + 1).First(index => !Run.restaurantSoldOut.Contains(index));
        if (SceneManager.instance.atScene != SceneName.餐厅用餐区
            && !(GoTo("restaurant", SceneName.餐厅前台) && Lift("4012.4 -4.4", SceneName.餐厅电梯, 2, SceneName.餐厅用餐区)))
        {
            return false;
        }

        return Use(FreeSeat(SceneName.餐厅用餐区), Meal(dish));
    }

    // In with a ticket from the clerk, and out again past the attendant, who takes it back.
    private bool Bathe() => GoTo("bath", SceneName.天潮水荟前台)
        && (BagWindow.Instance.OnGetItemCount(ItemId.BathTicket) > 0 || Use(Near("BathCenterSceneP1/Art/Desk/Clerk", 0, -4), 0,
            "until shown(\"shoppingWindow\") within 4", "click shoppingWindow/shopItem[0]", "click shoppingWindow/01", "key Escape",
            "until shown(\"mainPanel\") within 5"))
        && Use(Near("BathCenterSceneP1/Art/Desk/Clerk", 0, -4), 1, $"until SceneManager.atScene == \"{SceneName.天潮水荟男汤}\" within 4")
        && Use(Near("BathCenterSceneP2/Art/Attendant", 0, -2), 0, $"until SceneManager.atScene == \"{SceneName.天潮水荟前台}\" within 4");

    private bool SleepInHotel() => (SceneManager.instance.atScene == SceneName.酒店楼上走廊
            || GoTo("hotel", SceneName.酒店前台) && Lift("6485 -4.4", SceneName.酒店左边电梯, 2, SceneName.酒店楼上走廊))
        && Use(FreeRoom(), UntilMorning());

    /// <summary>The last title asks for a car: once the one before it is in, he buys the cheapest with money to spare.</summary>
    private static bool WantsCar => Run.playerData is { playerTitle: >= PlayerTitle.Title_CFZY, carCount: 0 } me
        && me.money >= Run.CarData[0].realPrice + TreatMoney;

    private bool BuyCar() => Try("click mainPanel/Phone", "click phoneWindow/app_Car", "click phoneWindow/CarItem[0]/Btn_Buy",
        "click phoneWindow/secondConfirm/01", "wait 1", "key Escape", "until shown(\"mainPanel\") within 5");

    // Calls the lift whose button is at the spot, rides it to the floor and steps out.
    private bool Lift(string button, SceneName cabin, int floor, SceneName arrival)
    {
        bool boarded = Use(button, "key-down W", $"until SceneManager.atScene == \"{cabin}\" || SceneManager.atScene == \"{arrival}\" within 15");
        Try("key-up W", "wait 1");
        return boarded
            && (SceneManager.instance.atScene == arrival || Try($"click elevatorPanel/Buttons/{floor}", $"until SceneManager.atScene == \"{arrival}\" within 20"))
            && Try("until !PlayerManager.IsBusy() within 3", "wait 3");
    }

    private static string Near(string path, float right, float away)
    {
        var at = ScriptFunctions.Node(path).Position;
        return FormattableString.Invariant($"{at.X + right:0.##} {at.Z + away:0.##}");
    }
}

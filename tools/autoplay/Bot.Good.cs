using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    // When the careful player eats, cheers himself up, works and goes to bed. Work ends in time for the agency's closing.
    private const int Peckish = 55;
    private const int Glum = 45;

    // The hardest shift asks this much mood of him; below it the agency turns him away.
    private const int FitForWork = 34;
    private const int FirstShiftHour = 7;
    private const int LastShiftHour = 16;
    private const int BedtimeHour = 21;

    // The restaurant's kitchen closes an hour before its doors.
    private const int DinnerEnds = 21;
    private const int CheapestDish = 16;
    private const int Poorly = 70;
    private const int PorkSoup = 4;
    private const int CheapestGame = 12;

    // Half-second looks with the HUD up, control held and the clock standing, before he walks out of where he stands.
    private const int HeldStillChecks = 20;

    private int _failures;
    private int _heldStill;
    private long _heldAt;

    /// <summary>One decision of a careful player: answer what asks, then eat, work, rest or sleep, whichever is due.</summary>
    private void PlayWell()
    {
        Answer();
        if (IsOver)
        {
            return;
        }

        if (!MainPanel.Instance.isShow || PlayerManager.Instance.IsBusy())
        {
            // Left standing in a lift's doorway he keeps the night from falling on him, and the clock waits: he steps out.
            _heldStill = MainPanel.Instance.isShow && Run.gameDuration == _heldAt ? _heldStill + 1 : 0;
            _heldAt = Run.gameDuration;
            if (_heldStill > HeldStillChecks)
            {
                Try("hold S 0.6");
                _heldStill = 0;
            }

            _driver.Wait(0.5f);
            return;
        }

        int hour = GameClock.Now / 60;
        var me = Run.playerData;
        bool done = TakeTitle() ? true
            : WantsCar ? BuyCar()
            : WantsCashAd ? WatchCashAd()
            : me.starving < Peckish && me.money >= CheapestDish ? (TreatDay && hour is >= LastShiftHour and < DinnerEnds ? Treat(DineOut) : Eat())
            : hour is >= FirstShiftHour and < LastShiftHour && me.starving >= Peckish && me.happiness >= FitForWork ? Work()
            : me.happiness < Glum && me.money >= CheapestGame + CheapestDish ? Unwind()
            : hour is >= LastShiftHour and < DinnerEnds && TreatDay && !me.lastEatWest ? Treat(DineOut)
            : hour >= LastShiftHour && TreatDay && me.lastEatWest && !me.lastWash ? Treat(Bathe)
            : hour >= LastShiftHour && hour < BedtimeHour && Errand() ? true
            : hour >= BedtimeHour || hour < FirstShiftHour ? Sleep()
            : Stroll();
        _failures = done ? 0 : _failures + 1;
        if (_failures > 0)
        {
            // Something was in the way, a closed door, a taken seat, an empty purse: let some time pass before the next try.
            _driver.Wait(Math.Min(_failures, 10));
        }
    }

    // The new day's offer, a collapse, a revival and the notices.
    private void Answer()
    {
        if (SettingWindow.Instance.isShow)
        {
            Try("key Escape", "wait 0.6");
        }

        if (ScriptFunctions.Pressable("rebornWindow/02"))
        {
            Try("click rebornWindow/02", "wait 2");
        }

        if (WatchesAds && ScriptFunctions.Pressable("popupAdsWindow/02"))
        {
            TakeRedPacket();
        }

        if (ScriptFunctions.Shown("popupAdsWindow") || ScriptFunctions.Shown("alarmPanel/Child") || ScriptFunctions.Shown("messageWindowItem/Content")
            || ScriptFunctions.Shown("buffInfoWindowItem/Content") || ScriptFunctions.Shown("titleWindow"))
        {
            Try("answer-morning");
        }
    }

    // Takes the next title as soon as all that it asks has been done, in the title window, as a player would.
    private bool TakeTitle()
    {
        if (TitleGoals.Next(Run.playerData) is not { } next || !TitleGoals.AllMet(next, Run.playerData))
        {
            return false;
        }

        int rung = (int)Run.playerData.playerTitle + 1;
        return Try("click propertyPanel/Title", $"click titleWindow/Ladder/{rung}", $"click titleWindow/Ladder/{rung}/doUnlock", "wait 1",
            "answer-morning", "key Escape", "until shown(\"mainPanel\") within 5");
    }

    private bool GoTo(string place, SceneName scene) => SceneManager.instance.atScene == scene
        || Try("click mainPanel/Map", $"click mapWindow/{place}", "click mapWindow/confirmBtn", "wait 2", $"until SceneManager.atScene == \"{scene}\" within 5");

    // Presses the action button at a spot and takes the first thing on offer, if it offers a choice.
    private bool Use(string? spot, params string[] then) => Use(spot, 0, then);

    private bool Use(string? spot, int choice, params string[] then)
    {
        if (spot is null || !Try($"walk {spot}", "wait 0.5", "key E"))
        {
            return false;
        }

        if (_driver.TryUntil(() => ScriptFunctions.Pressable("selectionWindow/selectButtonItem"), 2)
            && !Try($"click selectionWindow/selectButtonItem[{choice}]", "wait 0.5"))
        {
            return false;
        }

        return Try(then);
    }

    private bool Work() => GoTo("agency", SceneName.职业介绍所) && Earning(ref _earnedByWork, () => Use("-1122.5 13.28",
        "until pressable(\"hireWindow/accept\") within 4", "click hireWindow/accept", "wait 1", "acknowledge", "begin-shift", "play-shift", "collect-pay"));

    private bool Eat() => GoTo("noodles", SceneName.五味人生) && Use(FreeSeat(SceneName.五味人生), Meal(NoodleDish()));

    // The cheapest bowl, or the pork soup, which mends him, once his health is slipping; neither if it is sold out.
    private static int NoodleDish() =>
        Run.playerData.health < Poorly && !Run.noodleHouseSoldOut.Contains(PorkSoup) ? PorkSoup
        : Enumerable.Range(0, PorkSoup).First(dish => !Run.noodleHouseSoldOut.Contains(dish));

    private static string[] Meal(int dish) =>
    [
        "until shown(\"menuWindow\") within 4", $"click menuWindow/menuItem[{dish}]", "click menuWindow/01", "until MenuWindow.isEating within 15",
        "until shown(\"menuWindow\") within 60", "key Escape", "until shown(\"mainPanel\") within 5",
    ];

    private bool Unwind() => GoTo("internet", SceneName.天地网吧) && Use(FreeDesk(),
        "until shown(\"pcWindow\") within 4", "click pcWindow/internetItem[2]", "click pcWindow/01", "until shown(\"pcWindow\") within 200",
        "key Escape", "until shown(\"mainPanel\") within 5");

    private bool Sleep() => TreatDay && Run.playerData is { lastEatWest: true, lastWash: true } ? Treat(SleepInHotel) : SleepInBunk();

    private bool SleepInBunk() => GoTo("hostel", SceneName.床铺) && Use(FreeBunk(), UntilMorning());

    private string[] UntilMorning() =>
    [
        "click facilityWindow/Enter", $"until Math.Floor(run.gameDuration / 1440.0) > {GameClock.DayIndex(Run.gameDuration)} && shown(\"mainPanel\") within 120",
        // The red packet comes a few seconds into the day; one who watches ads leaves it to be answered.
        WatchesAds ? "acknowledge" : "answer-morning",
    ];

    // Nothing is due: let the evening come.
    private bool Stroll() => Try("wait 5");
}

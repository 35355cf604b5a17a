using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>Turns down the new day's red packet, gets up after a collapse, and clicks away the notices, whichever show.</summary>
    public void AnswerMorning()
    {
        // Notices stand over the red packet, which stands over the collapse.
        foreach (string button in (string[])["popupAdsWindow/01", "alarmPanel/Child"])
        {
            Acknowledge();
            if (Driver.FindShown(button).Count > 0)
            {
                driver.Click(button);
                driver.Wait(0.6f);
            }
        }

        Acknowledge();
    }

    /// <summary>
    /// Looks every quarter of a second for so long at how near the nearest two bodies of the scene come (`closestBodies`), and
    /// prints in how many looks they came within a body's width, the nearest of all, and who they were: on their feet, and one
    /// on his feet to one who sits. With `trace` it looks at every frame too and prints each step of a pair coming in.
    /// </summary>
    public void MeasureBodies(string scene, float seconds, string how = "")
    {
        const float Body = 1, Every = 0.25f;
        var (looks, trace) = ((int)(seconds / Every), how == "trace");
        var (under, underSitting) = (0, 0);
        var (nearest, nearestSitting) = ((Distance: 99f, One: "", Other: ""), (Distance: 99f, One: "", Other: ""));
        List<string> seen = [];
        var before = ScriptFunctions.NearestPair(scene, false);
        for (var look = 0; look < looks; look++)
        {
            for (var frame = 0; frame < Every / Driver.FrameTime; frame++)
            {
                var earlier = before;
                driver.Frames();
                before = ScriptFunctions.NearestPair(scene, false);
                if (trace && before.Distance < Body && (earlier.Distance >= Body || (earlier.One, earlier.Other) != (before.One, before.Other)))
                {
                    Console.WriteLine($"  came in: {earlier.One} and {earlier.Other} {earlier.Distance} -> {before.One} and {before.Other} {before.Distance}");
                }
            }

            foreach (var sitters in (ReadOnlySpan<bool>)[false, true])
            {
                var pair = ScriptFunctions.NearestPair(scene, sitters);
                if (sitters ? pair.Distance < nearestSitting.Distance : pair.Distance < nearest.Distance)
                {
                    _ = sitters ? nearestSitting = pair : nearest = pair;
                }

                if (pair.Distance >= Body)
                {
                    continue;
                }

                _ = sitters ? underSitting++ : under++;
                var who = $"{pair.One} and {pair.Other}";
                if (!seen.Contains(who))
                {
                    seen.Add(who);
                    Console.WriteLine($"  {look * Every + Every:0.00} s: {who} {pair.Distance}{(sitters ? " (one sits)" : "")}");
                }
            }
        }

        Console.WriteLine($"{scene}: {under} of {looks} looks under {Body} on their feet (nearest {nearest.Distance} {nearest.One} and " +
            $"{nearest.Other}); {underSitting} by one who sits (nearest {nearestSitting.Distance} {nearestSitting.One} and {nearestSitting.Other})");
    }

    /// <summary>
    /// Lets the town live for whole game days, failing as soon as a passer-by or a facility goes wrong. The player idles where he
    /// is, kept fed and well, and answers what asks for a click: the midnight collapse and the notices.
    /// </summary>
    public void Soak(int days)
    {
        var watch = new TownWatch();
        var player = SaveManager.Instance.saveDataInGame.playerData;
        long end = SaveManager.Instance.saveDataInGame.gameDuration + days * GameClock.MinutesPerDay;
        int day = GameClock.DayIndex(SaveManager.Instance.saveDataInGame.gameDuration);
        while (SaveManager.Instance.saveDataInGame.gameDuration < end)
        {
            (player.health, player.starving) = (player.maxHealth, player.maxStarving);
            driver.Wait(TownWatch.StepSeconds);
            AnswerMorning();
            if (watch.Look() is { } fault)
            {
                long now = SaveManager.Instance.saveDataInGame.gameDuration;
                int minute = GameClock.MinuteOfDay(now);
                throw new PlayFailure($"on day {GameClock.DayIndex(now) + 1} at {minute / 60:00}:{minute % 60:00}: {fault}");
            }

            if (GameClock.DayIndex(SaveManager.Instance.saveDataInGame.gameDuration) != day)
            {
                day = GameClock.DayIndex(SaveManager.Instance.saveDataInGame.gameDuration);
                Console.WriteLine($"soak: day {day + 1} begins; {watch.Summary()}");
            }
        }

        Console.WriteLine($"soak: {days} days, {watch.Summary()}");
    }
}

/// <summary>
/// What a soak looks for: walkers that stop walking or stray from their scene, passers-by held in one state or piling up
/// requests that are never taken, facilities held by nobody, and seats sat on but free.
/// </summary>
internal sealed class TownWatch
{
    public const float StepSeconds = 5;

    // Twice a game minute's worth: a walker that has not moved for this long while meaning to is stuck.
    private const float StuckSeconds = 30;

    // Scenes stand at least 480 apart; a passer-by farther than this from its own has left it.
    private const float SceneReach = 240;

    private const float FellBelow = -3;

    // A night in a hotel room, the longest stay, takes about four game hours, and a day's routine queues a dozen requests.
    private const long LongestStayMinutes = 12 * 60;
    private const int LongestQueue = 24;

    // Whoever holds a facility stands at it, or lies or sits within this much of it.
    private const float UserReach = 8;

    private readonly Dictionary<Passersby, (Vector3 Where, object? State, float Still)> _walkers = [];
    private readonly Dictionary<Passersby, (object? State, long Since)> _states = [];
    private int _longestQueue;
    private long _longestState;
    private string _longestWho = "";
    private readonly HashSet<object> _heldByNobody = [];
    // The venues whose visitors come only by routine: a summary that shows none there says the routines miss them.
    private static readonly SceneName[] Venues = [SceneName.利民百货, SceneName.餐厅用餐区];

    private readonly Dictionary<SceneName, (int Count, int Minute)> _busiest = [];
    private int _looks;
    private int _mostOnMainStreet;
    private int _mostAtPosts;
    private int _mostSeatedAtPosts;
    private int _mostHotelGuestsAtNight;

    public string? Look()
    {
        _looks++;
        var people = PeopleManager.Instance.All.Where(passerby => passerby.Node.ActiveInTree).ToList();
        int onMainStreet = people.Count(passerby => passerby.belongScene == SceneName.主街道);
        var posted = people.OfType<SpecialPassersby>().Where(person => person.isStand).ToList();
        _mostAtPosts = Math.Max(_mostAtPosts, posted.Count);
        _mostSeatedAtPosts = Math.Max(_mostSeatedAtPosts, posted.Count(person => person.sceneWeight.isSitNpc));
        if (GameManager.instance.isDay)
        {
            _mostOnMainStreet = Math.Max(_mostOnMainStreet, onMainStreet);
        }
        else
        {
            int guests = SceneManager.instance.sandboxScenes[SceneName.酒店楼上走廊].allHotelRoom.Count(room => room.isBusy);
            _mostHotelGuestsAtNight = Math.Max(_mostHotelGuestsAtNight, guests);
        }

        foreach (var venue in Venues)
        {
            int count = people.Count(passerby => passerby.belongScene == venue);
            if (count > _busiest.GetValueOrDefault(venue).Count)
            {
                _busiest[venue] = (count, GameClock.MinuteOfDay(SaveManager.Instance.saveDataInGame.gameDuration));
            }
        }

        return people.Select(LookAt).FirstOrDefault(fault => fault != null) ?? LookAtFacilities(people);
    }

    public string Summary() =>
        $"{PeopleManager.Instance.All.Count} passers-by, at most {_mostOnMainStreet} on the main street by day, " +
        string.Concat(Venues.Select(venue => _busiest.TryGetValue(venue, out var peak)
            ? $"{peak.Count} in {venue} at {peak.Minute / 60:00}:{peak.Minute % 60:00}, "
            : $"nobody in {venue}, ")) +
        $"at most {_mostAtPosts} at their posts ({_mostSeatedAtPosts} seated), {_mostHotelGuestsAtNight} hotel rooms taken at night, " +
        $"at most {_longestQueue} requests queued, {_longestState} game minutes the longest in one state ({_longestWho}), {_looks} looks";

    private string? LookAt(Passersby passerby)
    {
        var where = passerby.Node.Position;
        var state = passerby.myFsm?.state;
        string who = $"{passerby.passerbyConfig.name} in {passerby.belongScene} ({state?.GetType().Name ?? "no state"}) at {where:0.0}";
        if (where.Y < FellBelow)
        {
            return $"{who} has fallen through the floor";
        }

        bool riding = state is PasserbyGoElevator or PassersbyOutElevator or PassersbyByTrain;
        var scene = SceneManager.instance.sandboxScenes[passerby.belongScene].myTransform.Position;
        if (!riding && Vector2.Distance(where.XZ, scene.XZ) > SceneReach)
        {
            return $"{who} is outside its scene";
        }

        // A seat that somebody sits on must be taken, or the player would be offered it and sit on him.
        if (SeatOf(state) is { busy: false } seat)
        {
            return $"{who} sits on {seat.Node.Path}, which is free";
        }

        _longestQueue = Math.Max(_longestQueue, passerby.passersbyStates.Count);
        if (passerby.passersbyStates.Count > LongestQueue)
        {
            return $"{who} has {passerby.passersbyStates.Count} requests queued, which it does not take";
        }

        // Those at their posts stand there all day.
        long now = SaveManager.Instance.saveDataInGame.gameDuration;
        var (held, since) = _states.GetValueOrDefault(passerby, (state, now));
        since = held == state ? since : now;
        _states[passerby] = (state, since);
        if (passerby is not SpecialPassersby { isStand: true } && now - since > _longestState)
        {
            (_longestState, _longestWho) = (now - since, who);
            if (_longestState > LongestStayMinutes)
            {
                return $"{who} has been in one state for {_longestState / 60} game hours";
            }
        }

        bool walking = state is PassersbyStroll or PassersbyGoJumpScene or PassersbyGoEscalator;
        var (before, beforeState, still) = _walkers.GetValueOrDefault(passerby, (where, state, 0f));
        still = walking && beforeState == state && Vector3.Distance(before, where) < 0.3f ? still + StepSeconds : 0;
        _walkers[passerby] = (where, state, still);
        return still >= StuckSeconds ? $"{who} has been stuck for {still} s" : null;
    }

    private static Chair? SeatOf(object? state) => state switch
    {
        PassersbyGoSit rest => rest.Held,
        PassersbyGoSitDining dining => dining.Held,
        PassersbyGoSitInternet internet => internet.Held,
        PassersbySauna sauna => sauna.Held,
        _ => null,
    };

    private string? LookAtFacilities(List<Passersby> people)
    {
        var users = people.Select(passerby => passerby.Node.Position).Append(PlayerManager.Instance.myPlayer.myPos).ToList();
        foreach (var scene in SceneManager.instance.sandboxScenes.Values)
        {
            IEnumerable<(Component Facility, bool Held)> facilities =
            [
                .. scene.allRestChair.Select(chair => ((Component)chair, chair.busy)),
                .. scene.allDiningChair.Select(chair => ((Component)chair, chair.busy)),
                .. scene.allInternetChair.Select(chair => ((Component)chair, chair.busy)),
                .. scene.allSaunaChair.Select(chair => ((Component)chair, chair.busy)),
                .. scene.allShower.Select(shower => ((Component)shower, shower.OnGetState())),
                .. scene.allBathingPool.Select(pool => ((Component)pool, pool.Held)),
                .. scene.allBed.Select(bed => ((Component)bed, bed.busy)),
                .. scene.allHotelRoom.Select(room => ((Component)room, room.isBusy)),
                .. scene.allNpcFacility.Select(facility => ((Component)facility, facility.isBusy)),
            ];
            foreach (var (facility, held) in facilities)
            {
                var at = facility.Node.Position;
                bool empty = held && !users.Exists(user => Vector2.Distance(user.XZ, at.XZ) < UserReach);

                // A user may be just getting up: only a second look in a row counts.
                if (!empty)
                {
                    _heldByNobody.Remove(facility);
                }
                else if (!_heldByNobody.Add(facility))
                {
                    return $"{facility.GetType().Name} {facility.Node.Path} is held by nobody";
                }
            }
        }

        return null;
    }
}

using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>A stay on some kind of seat.</summary>
public abstract class PassersbySeatState<T>(Passersby owner) : PassersbyFacilityState<T>(owner) where T : Chair
{
    private const float BodyWidth = 1;

    private static readonly Vector3[] Steps = [Vector3.Zero, new(-1.1f, 0, 0), new(1.1f, 0, 0), new(0, 0, -1.1f)];

    protected T _targetChair = null!;

    protected sealed override T Target { get => _targetChair; set => _targetChair = value; }
    protected override bool IsTaken => _targetChair.busy || _targetChair.IsPlayersChoice || (_targetChair.OnlyUseByGuide && IsInGuide);

    protected abstract void OnSeated();

    protected sealed override Vector3 Approach() => _targetChair.OnGetAroundPos();

    protected sealed override void Claim()
    {
        _targetChair.busy = true;
        stateOwner.Settle(_targetChair.OnGetSitPos(out bool isRight), isRight, Kind.sit);
        OnSeated();
    }

    protected sealed override void Release()
    {
        OnGetUp();

        // The nearest free floor to a seat may be behind it, where nobody can walk.
        stateOwner.OnSetPos(ClearOfBodies(_targetChair.OnGetAroundPos()));
    }

    /// <summary>
    /// Where to stand up: the seat's own point, or, when somebody stands on it (one who came for the seat and found it taken,
    /// or the player), the first place a step to either side or back that is clear of everybody. Each is judged where he will
    /// stand once on his feet, the nearest open place to it: a step that leaves the walkable floor, as into a table's room or
    /// off the street's edge, is taken there rather than passed over.
    /// </summary>
    private Vector3 ClearOfBodies(Vector3 point)
    {
        var floor = Floors.At(point);
        foreach (var step in Steps)
        {
            var stands = floor?.Snap(point + step) ?? point + step;
            if (IsClear(stands))
            {
                return step == Vector3.Zero ? point : stands;
            }
        }

        return point;
    }

    private bool IsClear(Vector3 place)
    {
        var player = PlayerManager.Instance.myPlayer;
        if (Vector2.Distance(player.myPos.XZ, place.XZ) < BodyWidth && Math.Abs(player.myPos.Y - place.Y) < 2)
        {
            return false;
        }

        foreach (var one in PeopleManager.Instance.All)
        {
            if (one != stateOwner && one.Node.ActiveInTree && one.belongScene == stateOwner.belongScene && !one.IsSit()
                && Vector2.Distance(one.myPos.XZ, place.XZ) < BodyWidth && Math.Abs(one.myPos.Y - place.Y) < 2)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Frees the seat and whatever stands on it.</summary>
    protected abstract void OnGetUp();
}

/// <summary>Rests on a chair or bench.</summary>
public sealed class PassersbyGoSit(Passersby owner) : PassersbySeatState<RestChair>(owner)
{
    private Tween? _tween;

    /// <summary>Seconds, the upper bound excluded.</summary>
    public static (int From, int To) RestTime(SceneName scene) => scene switch
    {
        SceneName.利民百货 or SceneName.五味人生 => (40, 60),
        SceneName.床铺 => (30, 60),
        SceneName.天地网吧 or SceneName.餐厅用餐区 or SceneName.天潮水荟男汤 or SceneName.深圳站 => (60, 120),
        _ => (5, 5),
    };

    protected override void KillDelays() => _tween?.Kill();

    protected override RestChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyRestChair();

    protected override void OnSeated()
    {
        var (from, to) = RestTime(stateOwner.belongScene);
        _tween = StayFor(Rand.Range(from, to));
    }

    protected override void OnGetUp() => _targetChair.busy = false;
}

/// <summary>Orders a dish, waits for it and eats it.</summary>
public sealed class PassersbyGoSitDining(Passersby owner) : PassersbySeatState<DiningChair>(owner)
{
    private Tween? _tween;

    /// <summary>The dish ordered.</summary>
    private string _atMealName = "";

    protected override void KillDelays() => _tween?.Kill();

    protected override DiningChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyDiningChair();

    protected override void OnSeated()
    {
        var (waiters, scene) = (WaiterServerManager.Instance, stateOwner.belongScene);
        stateOwner.isAllowDining = false;
        _atMealName = Rand.Pick(scene == SceneName.餐厅用餐区 ? waiters.restaurantMeals : waiters.cafeMeals);
        _targetChair.OnServe(OnBeginEat, _atMealName, scene, false);
    }

    private void OnBeginEat()
    {
        stateOwner.Busy(Kind.sitEatAnimations);
        _tween = StayFor(Rand.Range(20f, 30f));
    }

    protected override void OnGetUp()
    {
        _targetChair.busy = false;
        _targetChair.OnRemoveMeal();
        stateOwner.Idle();
    }
}

/// <summary>Spends time at a computer.</summary>
public sealed class PassersbyGoSitInternet(Passersby owner) : PassersbySeatState<InternetChair>(owner)
{
    private Tween? _tween;

    protected override void KillDelays() => _tween?.Kill();

    protected override InternetChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyInternetChair();

    protected override void OnSeated()
    {
        _targetChair.OnBeginInternet();
        stateOwner.Busy(Kind.internetAnimations);
        _tween = StayFor(Rand.Range(30f, 120f));
    }

    protected override void OnGetUp()
    {
        _targetChair.OnOverInternet();
        stateOwner.Idle();
        _targetChair.busy = false;
    }
}

/// <summary>Sweats in the sauna, for as long as a shower takes.</summary>
public sealed class PassersbySauna(Passersby owner) : PassersbySeatState<SaunaChair>(owner)
{
    private Tween? _tween;

    protected override void KillDelays() => _tween?.Kill();

    protected override bool IsTaken => _targetChair.busy;

    protected override SaunaChair? FindFree(SandboxScene scene) => scene.OnGetNoBusySaunaChair();

    protected override void OnSeated()
    {
        stateOwner.Busy(Kind.sweatSteamAnimations);
        _tween = StayFor(UseTime(Facilitytype.洗浴));
    }

    protected override void OnGetUp()
    {
        stateOwner.Idle();
        _targetChair.busy = false;
    }
}

using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>A stay on some kind of seat.</summary>
public abstract class PassersbySeatState<T>(Passersby owner) : PassersbyFacilityState<T>(owner) where T : Chair
{
    protected override bool IsTaken => Facility.busy || (Facility.OnlyUseByGuide && IsInGuide);

    protected abstract void OnSeated();

    protected sealed override Vector3 Approach() => Facility.OnGetAroundPos();

    protected sealed override void Claim()
    {
        Facility.busy = true;
        stateOwner.Settle(Facility.OnGetSitPos(out bool isRight), isRight, Kind.sit);
        OnSeated();
    }

    protected override void Release()
    {
        Facility.OnResetState();
        stateOwner.Idle();

        // The nearest free floor to a seat may be behind it, where nobody can walk.
        stateOwner.OnSetPos(Facility.OnGetAroundPos());
    }
}

/// <summary>Rests on a chair or bench.</summary>
public sealed class PassersbyGoSit(Passersby owner) : PassersbySeatState<RestChair>(owner)
{
    /// <summary>Seconds, the upper bound excluded.</summary>
    public static (int From, int To) RestTime(SceneName scene) => scene switch
    {
        SceneName.利民百货 or SceneName.五味人生 => (40, 60),
        SceneName.床铺 => (30, 60),
        SceneName.天地网吧 or SceneName.餐厅用餐区 or SceneName.天潮水荟男汤 or SceneName.深圳站 => (60, 120),
        _ => (5, 5),
    };

    protected override RestChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyRestChair();

    protected override void OnSeated()
    {
        var (from, to) = RestTime(stateOwner.belongScene);
        StayFor(Rand.Range(from, to));
    }
}

/// <summary>Orders a dish, waits for it and eats it.</summary>
public sealed class PassersbyGoSitDining(Passersby owner) : PassersbySeatState<DiningChair>(owner)
{
    protected override DiningChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyDiningChair();

    protected override void OnSeated()
    {
        var (waiters, scene) = (WaiterServerManager.Instance, stateOwner.belongScene);
        stateOwner.isAllowDining = false;
        Facility.OnServe(OnBeginEat, Rand.Pick(scene == SceneName.餐厅用餐区 ? waiters.restaurantMeals : waiters.cafeMeals), scene, false);
    }

    private void OnBeginEat()
    {
        stateOwner.Busy(Kind.sitEatAnimations);
        StayFor(Rand.Range(20f, 30f));
    }
}

/// <summary>Spends time at a computer.</summary>
public sealed class PassersbyGoSitInternet(Passersby owner) : PassersbySeatState<InternetChair>(owner)
{
    protected override InternetChair? FindFree(SandboxScene scene) => scene.OnGetNoBusyInternetChair();

    protected override void OnSeated()
    {
        Facility.OnBeginInternet();
        stateOwner.Busy(Kind.internetAnimations);
        StayFor(Rand.Range(30f, 120f));
    }
}

/// <summary>Sweats in the sauna, for as long as a shower takes.</summary>
public sealed class PassersbySauna(Passersby owner) : PassersbySeatState<SaunaChair>(owner)
{
    protected override bool IsTaken => Facility.busy;

    protected override SaunaChair? FindFree(SandboxScene scene) => scene.OnGetNoBusySaunaChair();

    protected override void OnSeated()
    {
        stateOwner.Busy(Kind.sweatSteamAnimations);
        StayFor(UseTime(Facilitytype.洗浴));
    }
}

using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>Takes a shower.</summary>
public sealed class PassersbyFlush(Passersby owner) : PassersbyFacilityState<Shower>(owner)
{
    protected override bool IsTaken => Facility.OnGetState();

    protected override Shower? FindFree(SandboxScene scene) => scene.OnGetNoBusyShower();

    protected override Vector3 Approach() => Facility.Pos();

    protected override void Claim()
    {
        Facility.OnSetState(true);
        stateOwner.OnTryToChangeAnimation(Kind.stand, true);
        stateOwner.Busy(Kind.flushAnimations);
        StayFor(UseTime(Facilitytype.洗浴));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        Facility.OnSetState(false);
    }
}

/// <summary>Soaks in a pool.</summary>
public sealed class PassersbyLieBath(Passersby owner) : PassersbyFacilityState<BathingPool>(owner)
{
    private Vector3 _usePos;

    protected override bool IsTaken => !Facility.IsCanUse();

    protected override BathingPool? FindFree(SandboxScene scene) => scene.OnGetNoBusyBathingPool();

    protected override Vector3 Approach()
    {
        _usePos = Facility.OnGetSomePos(out var entry);
        return entry;
    }

    protected override void Claim()
    {
        Facility.OnAdd();
        stateOwner.Settle(_usePos, faceRight: Rand.Range(0, 2) == 0, Kind.lie);
        stateOwner.Busy(Kind.bathAnimations);
        StayFor(UseTime(Facilitytype.泡澡));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        stateOwner.OnSetPos(Facility.OnGetExitPos(stateOwner.myPos));
        Facility.OnReduce();
    }
}

/// <summary>Sleeps in a bed.</summary>
public sealed class PassersbyBedSleep(Passersby owner) : PassersbyFacilityState<Bed>(owner)
{
    protected override bool IsTaken => Facility.busy || (Facility.OnlyUseByGuide && IsInGuide);

    protected override Bed? FindFree(SandboxScene scene) => scene.OnGetNoBusyBed();

    protected override Vector3 Approach() => Facility.OnGetTargetPos();

    protected override void Claim()
    {
        (stateOwner.isAllowSleep, Facility.busy) = (false, true);
        stateOwner.Settle(Facility.OnGetSleepPos(out bool isRight), isRight, Kind.lieFlat);
        stateOwner.Busy(Kind.sleepAnimations);
        StayFor(UseTime(Facilitytype.床铺));
    }

    protected override void Release()
    {
        Facility.busy = false;
        stateOwner.OnSetPos(Facility.OnGetTargetPos());
        stateOwner.Busy(Kind.noHoldAnimations);
    }
}

/// <summary>Goes into a hotel room and shuts the door.</summary>
public sealed class PassersbyHotelSleep(Passersby owner) : PassersbyFacilityState<HotelRoom>(owner)
{
    private const float DoorDelay = 1;

    protected override bool IsTaken => Facility.isBusy;

    public override void OnUpdate()
    {
        stateOwner.OnCheckMoveState();
        base.OnUpdate();
    }

    protected override HotelRoom? FindFree(SandboxScene scene) => scene.OnGetNoBusyHotelRoom();

    protected override Vector3 Approach() => Facility.OnGetEnterPos();

    protected override void GiveUp() => stateOwner.OnNextState(true);

    protected override void Claim()
    {
        (stateOwner.isAllowSleep, Facility.isBusy) = (false, true);
        Agent.Destination = Facility.OnGetTargetPos();
        After(DoorDelay, Facility.OnCloseDoor).Unscaled();
        StayFor(UseTime(Facilitytype.酒店));
    }

    protected override void Release()
    {
        Facility.OnOpenDoor();
        Facility.isBusy = false;
    }
}

/// <summary>Uses a machine or another amenity.</summary>
public sealed class PassersbyUseFacility(Passersby owner) : PassersbyFacilityState<NpcFacility>(owner)
{
    protected override bool IsTaken => Facility.isBusy;

    protected override NpcFacility? FindFree(SandboxScene scene) => scene.OnGetNoBusyNpcFacility();

    protected override Vector3 Approach() => Facility.OnGetExitPos();

    protected override void Claim()
    {
        Facility.isBusy = true;
        stateOwner.Settle(Facility.OnGetUsePos(out bool isRight), isRight, Kind.stand);
        stateOwner.Busy(Facility.useAnimation);
        StayFor(UseTime(Facility.facilitytype));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        Facility.isBusy = false;
    }
}

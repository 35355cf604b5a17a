/*
 * Lets passers-by use showers, pools, beds, hotel rooms and other amenities. Each class fills in
 * the steps of PassersbyFacilityState: on entry FindFree picks a target and Approach says where to
 * walk, and on arrival IsTaken is checked before Claim marks the target as used and starts the
 * stay. When the stay runs out, StayFor calls Release and moves on to the next state. KillDelays
 * only stops the timers, so a claim ends through Release or, while a facility is still held for
 * room, through StepOn.
 */
using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>Takes a shower.</summary>
public sealed class PassersbyFlush(Passersby owner) : PassersbyFacilityState<Shower>(owner)
{
    private Shower _targetShower = null!;
    private Tween? _tween;

    protected override Shower Target { get => _targetShower; set => _targetShower = value; }

    protected override void KillDelays() => _tween?.Kill();

    protected override bool IsTaken => _targetShower.OnGetState();

    /// <summary>
    /// The shower is only picked here, not reserved, so another may claim it during the walk;
    /// IsTaken is asked again on arrival for that reason.
    /// </summary>
    protected override Shower? FindFree(SandboxScene scene) => scene.OnGetNoBusyShower();

    protected override Vector3 Approach() => _targetShower.Pos();

    protected override void Claim()
    {
        _targetShower.OnSetState(true);
        stateOwner.OnTryToChangeAnimation(Kind.stand, true);
        stateOwner.Busy(Kind.flushAnimations);
        // The stay is drawn from the configured range for this facility type, and its end runs
        // Release.
        _tween = StayFor(UseTime(Facilitytype.洗浴));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        _targetShower.OnSetState(false);
    }
}

/// <summary>Soaks in a pool.</summary>
public sealed class PassersbyLieBath(Passersby owner) : PassersbyFacilityState<BathingPool>(owner)
{
    private BathingPool _targetBathingPool = null!;


    /// <summary>Where it lies in the water.</summary>
    private Vector3 _usePos;
    private Tween? _tween;

    protected override BathingPool Target { get => _targetBathingPool; set => _targetBathingPool = value; }

    protected override void KillDelays() => _tween?.Kill();

    /// <summary>
    /// The pool itself says whether it can be used. Claim's OnAdd and Release's OnReduce must stay
    /// paired, one of each per stay.
    /// </summary>
    protected override bool IsTaken => !_targetBathingPool.IsCanUse();

    protected override BathingPool? FindFree(SandboxScene scene) => scene.OnGetNoBusyBathingPool();

    protected override Vector3 Approach()
    {
        // One call yields both places: the entry to walk to, and the spot in the water, kept in
        // _usePos until Claim. OnEnter calls this once per visit, so the two belong together.
        _usePos = _targetBathingPool.OnGetSomePos(out var entry);
        return entry;
    }

    protected override void Claim()
    {
        _targetBathingPool.OnAdd();
        // Range leaves out its upper bound, so it gives 0 or 1 and either facing is equally
        // likely.
        stateOwner.Settle(_usePos, faceRight: Rand.Range(0, 2) == 0, Kind.lie);
        stateOwner.Busy(Kind.bathAnimations);
        _tween = StayFor(UseTime(Facilitytype.泡澡));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        // The exit is worked out from the place where it lies, so it must be read before the move.
        stateOwner.OnSetPos(_targetBathingPool.OnGetExitPos(stateOwner.myPos));
        _targetBathingPool.OnReduce();
    }
}

/// <summary>Sleeps in a bed.</summary>
public sealed class PassersbyBedSleep(Passersby owner) : PassersbyFacilityState<Bed>(owner)
{
    private Bed _targetBed = null!;
    private Tween? _tween;

    protected override Bed Target { get => _targetBed; set => _targetBed = value; }

    /// <summary>
    /// A bed kept for the guide is refused only while the guide runs: with busy false and
    /// OnlyUseByGuide true, it is free as soon as IsInGuide is false.
    /// </summary>
    protected override bool IsTaken => _targetBed.busy || (_targetBed.OnlyUseByGuide && IsInGuide);

    protected override void KillDelays() => _tween?.Kill();

    protected override Bed? FindFree(SandboxScene scene) => scene.OnGetNoBusyBed();

    protected override Vector3 Approach() => _targetBed.OnGetTargetPos();

    /// <summary>
    /// Sleep is disallowed once a bed is really claimed, not when one is merely sought, and Release
    /// does not allow it again.
    /// </summary>
    protected override void Claim()
    {
        (stateOwner.isAllowSleep, _targetBed.busy) = (false, true);
        stateOwner.Settle(_targetBed.OnGetSleepPos(out bool isRight), isRight, Kind.lieFlat);
        stateOwner.Busy(Kind.sleepAnimations);
        _tween = StayFor(UseTime(Facilitytype.床铺));
    }

    protected override void Release()
    {
        _targetBed.busy = false;
        stateOwner.OnSetPos(_targetBed.OnGetTargetPos());
        stateOwner.Busy(Kind.noHoldAnimations);
    }
}

/// <summary>Goes into a hotel room and shuts the door.</summary>
public sealed class PassersbyHotelSleep(Passersby owner) : PassersbyFacilityState<HotelRoom>(owner)
{
    private HotelRoom _targetHotelRoom = null!;

    /// <summary>Shuts the door behind it.</summary>
    private Tween? _tween;

    /// <summary>The stay.</summary>
    private Tween? _tween01;

    private const float DoorDelay = 1;

    protected override HotelRoom Target { get => _targetHotelRoom; set => _targetHotelRoom = value; }

    protected override bool IsTaken => _targetHotelRoom.isBusy;

    /// <summary>The walking look is kept up also after the arrival, while it walks on into the room.</summary>
    public override void OnUpdate()
    {
        if (_isArrival)
        {
            // The base update does nothing once _isArrival is set, so the look is refreshed
            // directly.
            stateOwner.OnCheckMoveState();
        }
        else
        {
            base.OnUpdate();
        }
    }

    protected override void KillDelays()
    {
        _tween?.Kill();
        _tween01?.Kill();
    }

    protected override HotelRoom? FindFree(SandboxScene scene) => scene.OnGetNoBusyHotelRoom();

    protected override Vector3 Approach() => _targetHotelRoom.OnGetEnterPos();

    /// <summary>
    /// Queues no stroll first, unlike the base version, and asks for the next state just as a
    /// finished stay does.
    /// </summary>
    protected override void GiveUp() => stateOwner.OnNextState(true);

    protected override void Claim()
    {
        (stateOwner.isAllowSleep, _targetHotelRoom.isBusy) = (false, true);
        // Sets the destination directly instead of through GoTo, as the arrival has already been
        // handled. The stay is timed from this moment, so the walk into the room and the second
        // before the door shuts count towards it.
        Agent.Destination = _targetHotelRoom.OnGetTargetPos();
        _tween = After(DoorDelay, _targetHotelRoom.OnCloseDoor).Unscaled();
        _tween01 = StayFor(UseTime(Facilitytype.酒店));
    }

    protected override void Release()
    {
        // The door opens before the room is freed for the next guest.
        _targetHotelRoom.OnOpenDoor();
        _targetHotelRoom.isBusy = false;
    }
}

/// <summary>Uses a machine or another amenity.</summary>
public sealed class PassersbyUseFacility(Passersby owner) : PassersbyFacilityState<NpcFacility>(owner)
{
    private NpcFacility _targetFacility = null!;
    private Tween? _tween;

    protected override NpcFacility Target { get => _targetFacility; set => _targetFacility = value; }

    protected override void KillDelays() => _tween?.Kill();

    protected override bool IsTaken => _targetFacility.isBusy;

    protected override NpcFacility? FindFree(SandboxScene scene) => scene.OnGetNoBusyNpcFacility();

    protected override Vector3 Approach() => _targetFacility.OnGetExitPos();

    // The place of use lies a step or two from where the walk there ends, and the user is put onto it; while somebody else
    // stands within a body's width of it, he holds the facility and looks again this often, and this long at most, rather
    // than be put inside him; then he leaves it.
    private const float Look = 0.25f, LongestHold = 3;

    protected override void Claim()
    {
        // Taken before the place is checked, so that others find it busy during the wait.
        _targetFacility.isBusy = true;
        StepOn(0);
    }

    /// <summary>
    /// Here held is the number of seconds waited so far. Looks come at 0, 0.25, 0.5 and so on; the
    /// one at 3 is the last, and if the place is still blocked then, it gives up.
    /// </summary>
    private void StepOn(float held)
    {
        var place = _targetFacility.OnGetUsePos(out bool isRight);
        // Where no floor is found the comparison with false fails, so the place counts as having
        // room.
        if (Floors.At(place)?.HasRoomFor(place, stateOwner.Node) == false)
        {
            if (held < LongestHold)
            {
                // Replaces the previous delay in _tween, so KillDelays stops the look still
                // pending.
                _tween = After(Look, () => StepOn(held + Look));
            }
            else
            {
                // StayFor was not reached, so Release will not run, and GiveUp does not free
                // anything.
                _targetFacility.isBusy = false;
                GiveUp();
            }

            return;
        }

        stateOwner.Settle(place, isRight, Kind.stand);
        stateOwner.Busy(_targetFacility.useAnimation);
        _tween = StayFor(UseTime(_targetFacility.facilitytype));
    }

    protected override void Release()
    {
        stateOwner.Idle();
        _targetFacility.isBusy = false;
    }
}

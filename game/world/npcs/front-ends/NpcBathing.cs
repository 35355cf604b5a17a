/*
 * Lets the player use a shower, a bathing pool or a sauna chair. Each class finds its fixture
 * through the parent node in OnInit, answers its own event once selected, and checks that the
 * fixture is free before it passes the facility, mood, sound and name to Use. Occupy marks the
 * fixture as taken and poses the player; Release gives it back, so the two must stay a matching
 * pair.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>The player's way into a <see cref="Shower"/>.</summary>
public sealed class NpcShower : NpcTimedUse
{
    private Shower _shower = null!;

    public override void OnInit()
    {
        base.OnInit();
        _shower = Node.Parent!.Require<Shower>();
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_SHOWER, OnUseShower);

    public void OnUseShower(object? msg)
    {
        // The state is true while somebody showers, as Occupy sets it, hence the negation.
        if (IsFree(!_shower.OnGetState(), UiText.ShowerTaken))
        {
            Use(Facilitytype.洗浴, MoodType.洗浴, SoundId.Shower, "shower");
        }
    }

    protected override void Occupy()
    {
        _shower.OnSetState(true);
        StandPlayerAt(_shower.Pos());
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release() => _shower.OnSetState(false);
}

/// <summary>The player's way into a <see cref="BathingPool"/>.</summary>
public sealed class NpcBathingPool : NpcTimedUse
{
    private BathingPool _bathingPool = null!;

    public override void OnInit()
    {
        base.OnInit();
        // A pool that cannot be found throws here, at start-up, rather than failing as a null on
        // the player's first bath.
        _bathingPool = Node.Parent!.InChildren<BathingPool>() ?? throw Node.Fault("stands by no pool");
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_BATHING_POOL, OnUseBathingPool);

    public void OnUseBathingPool(object? msg)
    {
        // The pool is asked whether it has room instead of being read as one busy flag, since
        // several bathers can share it.
        if (IsFree(_bathingPool.IsCanUse(), UiText.PoolFull))
        {
            Use(Facilitytype.泡澡, MoodType.泡澡, SoundId.Pool, "bath");
        }
    }

    protected override void Occupy()
    {
        // Paired with OnReduce in Release; a bath that ended without it would leave the pool
        // counting a bather who has gone.
        _bathingPool.OnAdd();
        Player.OnSetPos(_bathingPool.OnGetSomePos(out _));
        Player.OnTryToChangeAnimation(Poses.lieAnimations, true);
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release()
    {
        _bathingPool.OnReduce();
        // The way out is worked out from where the player is now, so it has to be asked for before
        // he is moved.
        StandPlayerAt(_bathingPool.OnGetExitPos(Player.myPos));
    }
}

/// <summary>The player's way onto a <see cref="SaunaChair"/>.</summary>
public sealed class NpcSaunaChair : NpcTimedUse
{
    private SaunaChair _chair = null!;

    public override void OnInit()
    {
        base.OnInit();
        _chair = Node.Parent!.Require<SaunaChair>();
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.SIT_SAUNA_CHAIR, OnSitChair);

    public void OnSitChair(object? msg)
    {
        if (IsFree(!_chair.busy, UiText.SeatTaken))
        {
            Use(Facilitytype.桑拿, MoodType.桑拿, SoundId.Sauna, "sauna");
        }
    }

    protected override void Occupy()
    {
        // The same flag that OnSitChair tests, so the chair is refused from here until Release
        // clears it.
        _chair.busy = true;
        Player.TakePlace(_chair.OnGetSitPos(out bool isRight), isRight, Poses.sitAnimations);
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release()
    {
        _chair.busy = false;
        StandPlayerAt(_chair.OnGetAroundPos());
    }
}

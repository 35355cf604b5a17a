using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>The player's way into a <see cref="Shower"/>.</summary>
public sealed class NpcShower : NpcTimedUse
{
    private Shower Shower => field ??= Node.Parent!.Require<Shower>();

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_SHOWER, OnUseShower);

    public void OnUseShower(object? msg)
    {
        if (IsFree(!Shower.OnGetState(), UiText.ShowerTaken))
        {
            Use(Facilitytype.洗浴, MoodType.洗浴, SoundId.Shower, "shower");
        }
    }

    protected override void Occupy()
    {
        Shower.OnSetState(true);
        StandPlayerAt(Shower.Pos());
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release() => Shower.OnSetState(false);
}

/// <summary>The player's way into a <see cref="BathingPool"/>.</summary>
public sealed class NpcBathingPool : NpcTimedUse
{
    private BathingPool Pool => field ??= Node.Parent!.InChildren<BathingPool>() ?? throw Node.Fault("stands by no pool");

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_BATHING_POOL, OnUseBathingPool);

    public void OnUseBathingPool(object? msg)
    {
        if (IsFree(Pool.IsCanUse(), UiText.PoolFull))
        {
            Use(Facilitytype.泡澡, MoodType.泡澡, SoundId.Pool, "bath");
        }
    }

    protected override void Occupy()
    {
        Pool.OnAdd();
        Player.OnSetPos(Pool.OnGetSomePos(out _));
        Player.OnTryToChangeAnimation(Poses.lieAnimations, true);
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release()
    {
        Pool.OnReduce();
        StandPlayerAt(Pool.OnGetExitPos(Player.myPos));
    }
}

/// <summary>The player's way onto a <see cref="SaunaChair"/>.</summary>
public sealed class NpcSaunaChair : NpcTimedUse
{
    private SaunaChair Chair => field ??= Node.Parent!.Require<SaunaChair>();

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.SIT_SAUNA_CHAIR, OnSitChair);

    public void OnSitChair(object? msg)
    {
        if (IsFree(!Chair.busy, UiText.SeatTaken))
        {
            Use(Facilitytype.桑拿, MoodType.桑拿, SoundId.Sauna, "sauna");
        }
    }

    protected override void Occupy()
    {
        Chair.busy = true;
        Player.TakePlace(Chair.OnGetSitPos(out bool isRight), isRight, Poses.sitAnimations);
        Player.OnTryToChangeAnimation(Poses.washAnimations, true);
    }

    protected override void Release()
    {
        Chair.busy = false;
        StandPlayerAt(Chair.OnGetAroundPos());
    }
}

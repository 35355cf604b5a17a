/*
 * Lets the player sleep in a hostel bed for money or on a mat for nothing. Both call TurnIn first,
 * then lay him down, wait DozeSeconds on a timer, and run SleepThrough behind a black screen. The
 * bed also keeps a busy flag and marks a hope that it checks after the sleep; the mat does
 * neither.
 */
using Daywage.Game.Framework;
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>The player's way into a hostel <see cref="Game.Bed"/>.</summary>
public sealed class NpcBed : NpcLodging
{
    /// <summary>
    /// Closed as he lies down; SleepThrough broadcasts this number again, together with 5.
    /// </summary>
    private const int GetSomeSleepArrow = 6;

    private Bed _bed = null!;

    public override void OnInit()
    {
        base.OnInit();
        _bed = Node.Parent!.Require<Bed>();
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.BED_SLEEP, OnBedSleep);

    public void OnBedSleep(object? msg)
    {
        var facility = GameDataManager.Instance.OnGetFacilityConfig(Facilitytype.床铺);
        // The order matters: a taken bed ends the test before TryPay runs, so the player is not
        // charged for it.
        if (!IsFree(!_bed.busy, UiText.BedTaken) || !TryPay(facility.spendMoney, facility.icon))
        {
            return;
        }

        TurnIn("bed", facility.spendMoney, () =>
        {
            SoundManager.instance.Play(SoundId.Bed);
            EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, GetSomeSleepArrow);
        });
        // Set only after TurnIn, because putting the clock forward to evening frees the facilities
        // and would clear the flag again.
        _bed.busy = true;
        Player.TakePlace(_bed.OnGetSleepPos(out bool isRight), isRight, Poses.sleepAnimations);
        OnCreateClickEvent();
        PropertyPanel.Instance.OnMarkCompleteHope(MoodType.睡床铺, "");
        TimerSystem.Start(_ => GameManager.instance.OnBlackEnterScene(FlashName.床铺门口, blackFrist: true, callBack: () =>
        {
            SleepThrough(facility);
            _bed.busy = false;
            PropertyPanel.Instance.OnCheckHopeComplete(MoodType.睡床铺, "");
        }), pause: false, DozeSeconds);
    }
}

/// <summary>The player's way onto a <see cref="Game.Mat"/>, which costs nothing.</summary>
public sealed class NpcMat : NpcLodging
{
    private const float FadeSeconds = 0.6f;

    private Mat _mat = null!;

    public override void OnInit()
    {
        base.OnInit();
        _mat = Node.Parent!.Require<Mat>();
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.MAT_SLEEP, OnMatSleep);

    public void OnMatSleep(object? msg)
    {
        // A price of 0 keeps TurnIn from reporting a change of money, and the status panel stays
        // raised.
        TurnIn("bench", 0, lowersStatus: false);
        Player.TakePlace(_mat.sleepPos, faceRight: true, Poses.sleepAnimations);
        OnCreateClickEvent();
        TimerSystem.Start(_ => UiManager.instance.OnShowBlack(FadeSeconds, () =>
        {
            // The mat names the place to get up at, whereas the bed passes none and so leaves him
            // where the black screen put him.
            SleepThrough(GameDataManager.Instance.OnGetFacilityConfig(Facilitytype.草席), _mat.targetPos);
            UiManager.instance.OnHideBlack(FadeSeconds);
        }), pause: false, DozeSeconds);
    }
}

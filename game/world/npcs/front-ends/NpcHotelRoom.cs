/*
 * Lets the player pay for a night in a hotel room. OnUseHotelRoom settles the price, calls TurnIn,
 * claims the room and starts the walk inside; the rest follows in callbacks: the door shuts, the
 * black screen comes, and SleepThrough passes the night before the room is freed.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>The player's way into a <see cref="HotelRoom"/>.</summary>
public sealed class NpcHotelRoom : NpcLodging
{
    /// <summary>
    /// Makes the walking time follow the distance, so the pace is constant: 5 units take 1.5
    /// seconds.
    /// </summary>
    private const float SecondsPerUnit = 0.3f;
    private const float SettleSeconds = 1;

    private HotelRoom _hotelRoom = null!;

    /// <param name="factor">What the worn card makes of the price, if there is one.</param>
    public static int Price(int listPrice, float? factor) => (int?)(listPrice * factor) ?? listPrice;

    public override void OnInit()
    {
        base.OnInit();
        _hotelRoom = Node.Parent!.Require<HotelRoom>();
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_HOTRL_ROOM, OnUseHotelRoom);

    public void OnUseHotelRoom(object? msg)
    {
        var facility = GameDataManager.Instance.OnGetFacilityConfig(Facilitytype.酒店);
        // The product is cut to a whole number: 99 at a factor of 0.5 costs 49. Without a factor
        // the full list price is kept.
        int price = Price(facility.spendMoney, GiftEffects.Parameter(EffectId.HotelPrice));
        if (!IsFree(!_hotelRoom.isBusy, UiText.RoomTaken) || !TryPay(price, GameController.Instance.transactionSprite))
        {
            return;
        }

        TurnIn("hotel", price);
        // Claimed after TurnIn, which may free the facilities as it moves the clock on.
        _hotelRoom.isBusy = true;
        SaveManager.Instance.saveDataInGame.playerData.lastHotal = true;
        SimpleEventSystem.Publish(new UpdateTitleStateEvent());
        PropertyPanel.Instance.OnMarkCompleteHope(MoodType.睡酒店, "");
        OnGoInHotel(() => GameManager.instance.OnBlackEnterScene(FlashName.新时代大酒店门口, blackFrist: true, callBack: () =>
        {
            // OnGoInHotel shut the door behind him, so it is opened again here, under the black
            // screen.
            _hotelRoom.OnOpenDoor();
            SleepThrough(facility);
            _hotelRoom.isBusy = false;
            PropertyPanel.Instance.OnCheckHopeComplete(MoodType.睡酒店, "");
        }));
        OnCreateClickEvent();
    }

    /// <summary>Walks the player in, and calls back a moment after the door has shut behind him.</summary>
    public void OnGoInHotel(Action callback)
    {
        Player.OnTryToChangeAnimation(Poses.normalWalkAnimation, true);
        // The second leg starts only when the first is complete, so he passes through the entrance
        // instead of cutting straight to the target.
        WalkTo(_hotelRoom.OnGetEnterPos(), () => WalkTo(_hotelRoom.OnGetTargetPos(), () =>
        {
            Player.OnTryToChangeAnimation(Poses.standAnimation, true);
            SoundManager.instance.Play(SoundId.HotelRoom);
            _hotelRoom.OnCloseDoor();
            Tween.Delay(SettleSeconds, callback);
        }));
    }

    private static void WalkTo(Vector3 place, Action then) =>
        Player.Node.MoveTo(place, Vector3.Distance(Player.myPos, place) * SecondsPerUnit).WithEase(Ease.Linear).OnComplete(then);
}

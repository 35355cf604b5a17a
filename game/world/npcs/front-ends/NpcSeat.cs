namespace Daywage.Game;

/// <summary>A seat that the player stays on until he is told to get up.</summary>
public abstract class NpcSeat : Npc
{
    private const float ReselectSeconds = 0.2f;

    protected abstract Chair Seat { get; }
    protected abstract int SitEvent { get; }
    protected bool IsSeated => PlayerManager.Instance.atSeat == this;

    public override void OnSelectedOrnoEvent(bool value)
    {
        AnswerIf(value, SitEvent, OnSitChair);

        // Sitting down can bring the next seat into range.
        AnswerIf(value, EventDefine.GETUP_CHAIR, (PlayerManager.Instance.atSeat ?? this).OnGetUpChair);
    }

    public void OnSitChair(object? msg)
    {
        if (Seat.busy)
        {
            OnUnActionCall();
            Refuse(UiText.SeatTaken);
            return;
        }

        PlayerManager.Instance.atSeat = this;
        OnSeated();
        Seat.busy = true;
        Player.TakePlace(Seat.OnGetSitPos(out bool isRight), isRight, Poses.sitAnimations);
        MainPanel.Instance.myJoystick.isVisible = false;
        OnCreateClickEvent();
        Repeat(nameof(StaySelected), ReselectSeconds, ReselectSeconds, StaySelected);
    }

    public virtual void OnGetUpChair(object? msg)
    {
        if (!IsSeated)
        {
            return;
        }

        PlayerManager.Instance.atSeat = null;
        CancelCall(nameof(StaySelected));
        Seat.busy = false;
        StandPlayerAt(Seat.OnGetAroundPos());
        MainPanel.Instance.myJoystick.isVisible = true;
        MainPanel.Instance.OnUpdateAtNpcState();
    }

    protected abstract void OnSeated();

    // A seated player cannot step back into range, and only the selected seat can let him up.
    private void StaySelected()
    {
        if (!MainPanel.Instance.OnCheckNpc(this) && isTrigger)
        {
            MainPanel.Instance.OnRemoveSelectedNpc(this);
            MainPanel.Instance.OnAddSelectedNpc(this);
        }
    }
}

/// <summary>A seat at a table; sitting down opens the menu.</summary>
public sealed class NpcDiningChair : NpcSeat
{
    public int menuIndex;

    protected override DiningChair Seat => field ??= Node.Parent!.Require<DiningChair>();
    protected override int SitEvent => EventDefine.SIT_DINING_CHAIR;

    protected override void OnSeated()
    {
        PlayerManager.Instance.atDiningChair = Seat;
        EventSystem.Broadcast(EventDefine.UI_SHOW_MENUWINDOW, menuIndex);
    }
}

/// <summary>A seat at a computer; sitting down opens its window.</summary>
public sealed class NpcInternetChair : NpcSeat
{
    protected override InternetChair Seat => field ??= Node.Parent!.InChildren<InternetChair>() ?? throw Node.Fault("stands by no seat");
    protected override int SitEvent => EventDefine.SIT_INTERNET_CHAIR;

    protected override void OnSeated()
    {
        PlayerManager.Instance.atInternetChair = Seat;
        Seat.OnEnterLogin();
        EventSystem.Broadcast(EventDefine.UI_SHOW_INTERNETWINDOWS);
    }
}

/// <summary>A chair or bench to rest on.</summary>
public sealed class NpcRestChair : NpcSeat
{
    protected override RestChair Seat => field ??= Node.Parent!.Require<RestChair>();
    protected override int SitEvent => EventDefine.SIT_NORMAL_CHAIR;

    public void RecoverEvent() => OnGetUpChair(null);

    public override void OnGetUpChair(object? msg)
    {
        base.OnGetUpChair(msg);
        PlayerManager.Instance.OnReduceRecoverToCall(RecoverEvent);
    }

    protected override void OnSeated() => PlayerManager.Instance.OnAddRecoverToCall(RecoverEvent);

    protected override bool Offers(NpcStateConfig state) =>
        !state.eventStates.Exists(sent => sent.id == (IsSeated ? SitEvent : EventDefine.GETUP_CHAIR));
}

namespace Daywage.Game;

/// <summary>A seat that the player stays on until he is told to get up.</summary>
public abstract class NpcSeat : Npc
{
    private const float ReselectSeconds = 0.2f;

    protected abstract Chair Seat { get; }
    protected abstract int SitEvent { get; }
    protected bool IsSeated => PlayerManager.Instance.atSeat == this;

    public bool IsFor(Chair chair) => Seat == chair;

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
            RefuseTakenSeat();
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

    // Somebody else sitting here is said with the offer, with what to do instead, as the offer stays on the buttons; choosing
    // it anyway is refused.
    protected override string? UnavailableNote() => Seat.busy && !IsSeated ? Texts.Ui(TakenNote) : null;

    /// <summary>What the offer says while somebody else sits here.</summary>
    protected virtual string TakenNote => UiText.SeatTakenHere;

    protected virtual void RefuseTakenSeat()
    {
        OnUnActionCall();
        Refuse(UiText.SeatTaken);
    }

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
    /// <summary>The menu that sitting down here opens.</summary>
    public int menuIndex;

    private DiningChair _chair = null!;

    protected override DiningChair Seat => _chair;
    protected override int SitEvent => EventDefine.SIT_DINING_CHAIR;

    public override void OnInit()
    {
        base.OnInit();
        _chair = Node.Parent!.Require<DiningChair>();
    }

    protected override void OnSeated()
    {
        EventSystem.Broadcast(EventDefine.UI_SHOW_MENUWINDOW, menuIndex);
        PlayerManager.Instance.atDiningChair = Seat;
    }
}

/// <summary>A seat at a computer; sitting down opens its window.</summary>
public sealed class NpcInternetChair : NpcSeat
{
    private InternetChair _chair = null!;

    protected override InternetChair Seat => _chair;
    protected override int SitEvent => EventDefine.SIT_INTERNET_CHAIR;
    protected override string TakenNote => UiText.ComputerTakenHere;

    public override void OnInit()
    {
        base.OnInit();
        _chair = Node.Parent!.InChildren<InternetChair>() ?? throw Node.Fault("stands by no seat");
    }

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
    private RestChair _chair = null!;

    protected override RestChair Seat => _chair;
    protected override int SitEvent => EventDefine.SIT_NORMAL_CHAIR;

    public override void OnInit()
    {
        base.OnInit();
        _chair = Node.Parent!.Require<RestChair>();
    }

    public void RecoverEvent() => OnGetUpChair(null);

    public override void OnGetUpChair(object? msg)
    {
        base.OnGetUpChair(msg);
        PlayerManager.Instance.OnReduceRecoverToCall(RecoverEvent);
    }

    protected override void OnSeated() => PlayerManager.Instance.OnAddRecoverToCall(RecoverEvent);

    // The rest chair says so before it lets go of the camera.
    protected override void RefuseTakenSeat()
    {
        Refuse(UiText.SeatTaken);
        OnUnActionCall();
    }

    protected override bool Offers(NpcStateConfig state) =>
        !state.eventStates.Exists(sent => sent.id == (IsSeated ? SitEvent : EventDefine.GETUP_CHAIR));
}

namespace Daywage.Game;

/// <summary>The selectable side of a <see cref="SpecialPassersby"/>, which answers only while its owner is at their post.</summary>
public class NpcPassersby : Npc
{
    /// <summary>The player inside the trigger, whether or not the owner is at the post.</summary>
    private Collider? _playerNear;

    private SpecialPassersby _specialPassersby = null!;

    public override void OnInit()
    {
        base.OnInit();
        _specialPassersby = Node.Parent!.Require<SpecialPassersby>();
        ShowMarks(_specialPassersby.isStand);
        _specialPassersby.beginStandCall = OnOwnerArrives;
        _specialPassersby.onEnforceCall = Withdraw;
        _specialPassersby.stopStandCall = OnOwnerLeaves;
    }

    public override void OnEnterSelectedObject(Collider collider)
    {
        if (collider.IsPlayer())
        {
            _playerNear = collider;
        }

        if (_specialPassersby.isStand)
        {
            base.OnEnterSelectedObject(collider);
        }
    }

    public override void OnExitSelectedObject(Collider collider)
    {
        if (collider == _playerNear)
        {
            _playerNear = null;
        }

        base.OnExitSelectedObject(collider);
    }

    public override void OnFocusNpc()
    {
        if (focusCamera != null && _specialPassersby.isStand)
        {
            base.OnFocusNpc();
            _specialPassersby.OnPlayTalkAnimation();
        }
    }

    public override void OnSelectedOrnoEvent(bool value)
    {
        if (!isActionCall)
        {
            Greet(value);
        }
    }

    public override void OnUnActionCall()
    {
        base.OnUnActionCall();
        Greet(isTrigger);
    }

    private void Greet(bool isPlayerNear)
    {
        if (_specialPassersby.isStand && isPlayerNear)
        {
            _specialPassersby.OnPlayTriggerAnimation();
        }
        else if (_specialPassersby.isStand)
        {
            _specialPassersby.OnPlayStandAnimation();
        }
    }

    private void ShowMarks(bool value) => missionObject?.Active = value;

    // A player who waits at the post is offered the owner as they take it, not only after stepping away and back.
    private void OnOwnerArrives()
    {
        ShowMarks(true);
        if (_playerNear != null && !isTrigger)
        {
            base.OnEnterSelectedObject(_playerNear);
        }
    }

    private void OnOwnerLeaves()
    {
        ShowMarks(false);
        if (isActionCall)
        {
            OnUnActionCall();
            UiManager.instance.OnNpcLeaveToHideSomeWindows();
        }

        Withdraw();
    }

    // One who walks off, or is placed elsewhere, cannot be chosen, though the player is still beside them.
    private void Withdraw()
    {
        ShowMarks(false);
        if (isTrigger && _playerNear != null)
        {
            base.OnExitSelectedObject(_playerNear);
        }
    }
}

/// <summary>A seller who keeps a stall for part of the day.</summary>
public sealed class NpcSellerPassersby : NpcPassersby
{
    public override void OnSelectedOrnoEvent(bool value)
    {
        base.OnSelectedOrnoEvent(value);
        StockShopIf(value);
    }
}

/// <summary>A shopkeeper who never leaves the counter.</summary>
public sealed class NpcSellerStatic : Npc
{
    public override void OnSelectedOrnoEvent(bool value) => StockShopIf(value);
}

/// <summary>The selectable side of an <see cref="Interviewer"/>.</summary>
public sealed class NpcInterviewer : Npc
{
    /// <summary>Shown as it is written, in every language.</summary>
    public string newName = "";

    public override string OnGetNpcName() => newName;
}

namespace Daywage.Game;

/// <summary>A return trip by train: waiting, boarding, riding and getting off, each when the station says so.</summary>
public sealed class PassersbyByTrain(Passersby owner) : PassersbyErrand(owner)
{
    private bool _isWaitTrain;
    private bool _isArrivalIn;
    private bool _isArrivalOut;

    // True while boarding and riding, false once the train has brought it back.
    private bool _inOrOut;

    /// <summary>Set from the call to board until the call to get off.</summary>
    private Node? _trainParent;

    protected override float Within => 0.7f;
    protected override bool ByEscalator => false;

    public Passersby GetPasserby() => stateOwner;

    public override void OnEnter()
    {
        stateOwner.Idle();
        EventSystem.Broadcast(EventDefine.ADD_WAIT_TRAIN, this);
        (_isWaitTrain, _inOrOut, _isArrivalIn, _isArrivalOut) = (true, true, false, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        Agent.Enabled = true;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Detach();
    }

    public void OnGoWaitTrain(Vector3 targetPos) => Agent.Destination = targetPos;

    public void OnGoInTrain(Vector3 targetPos, Node parent)
    {
        (_trainParent, _isWaitTrain) = (parent, false);
        GoTo(targetPos);
    }

    /// <summary>Comes back in its own outfit, drawn anew, at a place inside the train that is about to run in.</summary>
    public void OnRideIn(Vector3 position)
    {
        stateOwner.OnResetSkin();
        stateOwner.OnSetPos(position);
    }

    public void OnGoOutTrain(Vector3 targetPos)
    {
        Detach();
        GoTo(targetPos);
        _inOrOut = false;
    }

    /// <summary>The train was reset, and the station has forgotten this passenger.</summary>
    public void OnAbandonTrain()
    {
        if (_trainParent != null)
        {
            Detach();
            stateOwner.OnSetPos(stateOwner.RandomPlace());
        }

        // A free choice could be the train again, and the placement that follows most resets would leave a ghost in its queue.
        stateOwner.OnAddStateQueue(Passersby.PassersbyState.Stroll, 0);
        Next();
    }

    protected override void OnArrived()
    {
        if (_isWaitTrain)
        {
            return;
        }

        if (_inOrOut && !_isArrivalIn)
        {
            _isArrivalIn = true;
            EventSystem.Broadcast(EventDefine.ADD_IN_TRAIN, this);
            Agent.Enabled = false;
            stateOwner.Node.SetParent(_trainParent!, keepWorld: true);
        }
        else if (!_inOrOut && !_isArrivalOut)
        {
            EventSystem.Broadcast(EventDefine.ADD_OUT_TRAIN);
            _isArrivalOut = true;
            stateOwner.OnNextState(true);
        }
    }

    private void Detach()
    {
        if (_trainParent != null)
        {
            _trainParent = null;
            stateOwner.Node.SetParent(PeopleManager.Instance.passersbyClone, keepWorld: true);
        }
    }
}

namespace Daywage.Game;

/// <summary>A state of a passer-by. Its delayed steps end with it.</summary>
public abstract class PassersbyActivity(Passersby owner) : StateTemplate<Passersby>(owner)
{
    protected const float ArrivalDistance = 0.5f;

    private readonly List<Tween> _delays = [];

    protected NavAgent Agent => stateOwner.myNavMeshAgent;
    protected PasserbyConfigData.PasserbyConfig Kind => stateOwner.passerbyConfig;

    public override void OnUpdate() => stateOwner.OnCheckMoveState();

    public override void OnExit() => StopDelays();

    public override void OnDestroy() => StopDelays();

    protected void Next() => stateOwner.OnNextState(false);

    protected Tween After(float seconds, Action step)
    {
        _delays.Add(Tween.Delay(seconds, step));
        return _delays[^1];
    }

    private void StopDelays()
    {
        _delays.ForEach(delay => delay.Kill());
        _delays.Clear();
    }
}

/// <summary>A state that begins with a walk.</summary>
public abstract class PassersbyErrand(Passersby owner) : PassersbyActivity(owner)
{
    /// <summary>A walk was started and has not yet arrived.</summary>
    protected bool _isMove;

    protected virtual float Within => ArrivalDistance;

    /// <summary>How carefully it walks round the crowd on the way.</summary>
    protected virtual Avoidance Care => Avoidance.Medium;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_isMove && stateOwner.HasArrived(Within))
        {
            _isMove = false;
            OnArrived();
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        _isMove = false;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _isMove = false;
    }

    /// <summary>Whether a place on another floor is reached by escalator first; the lift and the train are walked to as they lie.</summary>
    protected virtual bool ByEscalator => true;

    /// <summary>Whether the walk ends standing about on open floor, short of anybody who stands or sits there.</summary>
    protected virtual bool OpenFloor => false;

    protected abstract void OnArrived();

    /// <summary>Walks there. A place on another floor is reached by escalator, after which this state is entered anew.</summary>
    protected void GoTo(Vector3 place)
    {
        if (!ByEscalator)
        {
            stateOwner.SetOff(place, Care, OpenFloor);
            _isMove = true;
            return;
        }

        // A detour may enter this very state again, and that walk must not be cancelled here.
        if (stateOwner.HeadFor(place, Enum.Parse<PasserbyStateName>(name), Care, OpenFloor))
        {
            _isMove = true;
        }
    }
}

namespace Daywage.Game;

/// <summary>Walks to the request's target, or just off an escalator's end where the target lies on one.</summary>
public sealed class PassersbyStroll(Passersby owner) : PassersbyErrand(owner)
{
    public override void OnEnter() => GoTo(stateOwner.WalkEnd(stateOwner.atNavigationPos));

    protected override bool OpenFloor => stateOwner.atOpenFloor;

    protected override void OnArrived() => Next();
}

/// <summary>Stands about for a few seconds.</summary>
public sealed class PassersbyStandy(Passersby owner) : PassersbyActivity(owner)
{
    private Tween? _myTween;

    public override void OnEnter()
    {
        Agent.Avoidance = Avoidance.Low;
        _myTween = After(Rand.Range(5f, 10f), Next);
    }

    public override void OnExit()
    {
        _myTween?.Kill();
        base.OnExit();
    }
}

/// <summary>Holds a townsperson's pose at their post, between two looks at their routine.</summary>
public sealed class PassersbyNoState(Passersby owner) : PassersbyActivity(owner)
{
    private const float Seconds = 3;

    // Last in the order of way: it steps round everybody, and nobody steps round it.
    private const int LastToGiveWay = 100;

    private Tween? _myTween;

    public override void OnEnter()
    {
        (Agent.Avoidance, Agent.AvoidancePriority) = (Avoidance.High, LastToGiveWay);
        _myTween = After(Seconds, Next);
    }

    public override void OnExit()
    {
        _myTween?.Kill();
        base.OnExit();
    }

    public override void OnUpdate() { }
}

/// <summary>Rides the escalator of a detour.</summary>
public sealed class PassersbyGoEscalator(Passersby owner) : PassersbyActivity(owner)
{
    public override void OnEnter()
    {
        (Agent.Avoidance, Agent.Enabled) = (Avoidance.High, false);
        stateOwner.OnTryToChangeAnimation(Kind.stand, true);
        var (escalator, wait) = (stateOwner.targetEscalator!, stateOwner.targetEscalator!.TakeTurn(stateOwner));
        if (wait > 0)
        {
            After(wait, () => Ride(escalator));
        }
        else
        {
            Ride(escalator);
        }
    }

    private void Ride(Escalator escalator) => escalator.Carry(stateOwner).OnComplete(() =>
    {
        Agent.Enabled = true;

        // Set down on the far mat, it steps off it first: what it does next may keep it where it is, as a seat it finds
        // taken does, and there it would stand in the way of the next one off.
        if (stateOwner.WalkEnd(stateOwner.myPos) is var off && off != stateOwner.myPos)
        {
            stateOwner.OnAddStateQueue(Passersby.PassersbyState.WalkTo(off), 0);
        }

        Next();
    });

    public override void OnUpdate() { }
}

/// <summary>Goes through the teleport point that it has just walked to.</summary>
public sealed class PassersbyGoJumpScene(Passersby owner) : PassersbyErrand(owner)
{
    public override void OnEnter() => GoTo(stateOwner.atNavigationPos);

    protected override void OnArrived() => stateOwner.OnJumpScene();
}

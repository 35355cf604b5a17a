using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>Walks to a free facility of one kind, claims it unless somebody was faster, uses it for a while and frees it.</summary>
/// <remarks>Each state keeps the facility of its visit and its running delays in fields of its own.</remarks>
public abstract class PassersbyFacilityState<T>(Passersby owner) : PassersbyErrand(owner) where T : class
{
    /// <summary>Set from the arrival on, also when it gave up there.</summary>
    protected bool _isArrival;

    private bool _isUsing;

    // Where its walk was to end, and how far from there it may still take the facility: a walk ends beside one who stands
    // on its end.
    private Vector3 _approach;
    private const float FarthestUse = 2;

    protected static bool IsInGuide => UiManager.instance.forceGuidePanel.isInGuide;

    /// <summary>The facility of this visit.</summary>
    protected abstract T Target { get; set; }

    protected override Avoidance Care => Avoidance.High;
    protected abstract bool IsTaken { get; }

    /// <summary>What it holds at this moment, if anything.</summary>
    public T? Held => _isUsing ? Target : null;

    /// <summary>What it is on its way to, if anything.</summary>
    public T? Sought => _isMove && !_isArrival && !_isUsing ? Target : null;

    public override void OnEnter()
    {
        if (FindFree(stateOwner.Scene) is not { } free)
        {
            Next();
            return;
        }

        Target = free;
        GoTo(Approach());
        if (_isMove)
        {
            (_isArrival, _approach) = (false, Agent.Destination);
        }
    }

    public override void OnUpdate()
    {
        if (!_isArrival && _isMove)
        {
            base.OnUpdate();
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        KillDelays();
        _isUsing = false;
        Agent.Enabled = true;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        KillDelays();
    }

    /// <summary>Stops the running delayed calls. Neither leaving nor clearing frees the facility.</summary>
    protected abstract void KillDelays();

    protected static int UseTime(Facilitytype type)
    {
        var seconds = GameDataManager.Instance.OnGetFacilityConfig(type).passerbyUseTime;
        return Rand.Range(seconds.x, seconds.y);
    }

    protected abstract T? FindFree(SandboxScene scene);

    /// <summary>The place to walk to.</summary>
    protected abstract Vector3 Approach();

    /// <summary>Claims the facility and takes its pose. It must lead to <see cref="StayFor"/>.</summary>
    protected abstract void Claim();

    protected abstract void Release();

    /// <summary>
    /// Goes on when the facility was taken under its nose. It walks off first rather than stand where it gave up, which is
    /// beside the one who took it, or over him where he sits.
    /// </summary>
    protected virtual void GiveUp()
    {
        stateOwner.OnAddStateQueue(Passersby.PassersbyState.Stroll, 0);
        Next();
    }

    /// <summary>Uses the facility for so long, then frees it and goes on.</summary>
    protected Tween StayFor(float seconds) => After(seconds, () =>
    {
        Release();
        stateOwner.OnNextState(true);
    });

    protected sealed override void OnArrived()
    {
        // A walk held up on the way by somebody who would not make room ends where it was held, short of the facility.
        _isArrival = true;
        _isUsing = !IsTaken && Vector2.Distance(stateOwner.myPos.XZ, _approach.XZ) <= FarthestUse;
        if (_isUsing)
        {
            Claim();
        }
        else
        {
            GiveUp();
        }
    }
}

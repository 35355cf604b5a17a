using static Daywage.Game.FacilityConfigData;

namespace Daywage.Game;

/// <summary>Walks to a free facility of one kind, claims it unless somebody was faster, uses it for a while and frees it.</summary>
public abstract class PassersbyFacilityState<T>(Passersby owner) : PassersbyErrand(owner) where T : class
{
    private bool _isUsing;

    protected static bool IsInGuide => UiManager.Instance.forceGuidePanel.isInGuide;

    protected T Facility { get; private set; } = null!;
    protected override Avoidance Care => Avoidance.High;
    protected abstract bool IsTaken { get; }

    /// <summary>What it holds at this moment, if anything.</summary>
    public T? Held => _isUsing ? Facility : null;

    public override void OnEnter()
    {
        if (FindFree(stateOwner.Scene) is not { } free)
        {
            Next();
            return;
        }

        Facility = free;
        GoTo(Approach());
    }

    public override void OnUpdate()
    {
        if (_isMove)
        {
            base.OnUpdate();
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        _isUsing = false;
        Agent.Enabled = true;
    }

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

    protected virtual void GiveUp() => Next();

    protected void StayFor(float seconds) => After(seconds, () =>
    {
        Release();
        stateOwner.OnNextState(true);
    });

    protected sealed override void OnArrived()
    {
        _isUsing = !IsTaken;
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

namespace Daywage.Sdk.Agents;

/// <summary>An adapter over one component of its node, holding the values for each orientation.</summary>
/// <typeparam name="T">The record of values, as the screen's template writes it.</typeparam>
/// <typeparam name="T1">The component that the values go into.</typeparam>
public abstract class AdaptBase<T, T1> : Component, IAdaptBase
    where T : class, new()
    where T1 : class
{
    private T1? _mComponent;

    public T? LandscapeConfig { get; set; }

    public T? PortraitConfig { get; set; }

    /// <summary>Read afresh each time, so an adapter told of a change applies the screen as it is now.</summary>
    public T? CurrentConfig => AdaptManager.IsLandscape() ? LandscapeConfig : PortraitConfig;

    protected T1 Adapted => _mComponent ??= Node.Require<T1>();

    public void OnChange() => ApplyConfig(CurrentConfig);

    public virtual void OnLandscape() { }

    public virtual void OnPortrait() { }

    public void ApplyLandscapeConfig() => ApplyConfig(LandscapeConfig);

    public void ApplyPortraitConfig() => ApplyConfig(PortraitConfig);

    /// <summary>Takes the component's present values into both orientations.</summary>
    public void Reset()
    {
        CopyProperty(LandscapeConfig ??= new());
        CopyProperty(PortraitConfig ??= new());
    }

    /// <summary>An orientation without values leaves the component as it is.</summary>
    public void ApplyConfig(T? config)
    {
        if (config != null)
        {
            Apply(config);
        }
    }

    public abstract void CopyProperty(T config);

    /// <summary>Writes one orientation's values into the component.</summary>
    protected abstract void Apply(T config);

    protected override void OnCreated() => AdaptManager.Instance.Register(this);

    protected override void OnDestroyed() => AdaptManager.Current?.Remove(this);
}

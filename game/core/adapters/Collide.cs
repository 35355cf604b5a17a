namespace Daywage.Game;

/// <summary>Passes the overlaps and contacts of its node's colliders to plain callbacks.</summary>
public sealed class Collide : Component, ITriggerListener
{
    public Action<Collider>? EnterCollisionCallback;

    /// <summary>Every fixed step, for each collider that still overlaps.</summary>
    public Action<Collider>? StayCallback;
    public Action<Collider>? EnterCallback;
    public Action<Collider>? ExitCallback;

    private readonly List<Collider> _overlapping = [];

    /// <summary>For whatever moves solid bodies to report that this one struck another.</summary>
    public void OnCollisionEnter(Collider other) => EnterCollisionCallback?.Invoke(other);

    public void OnTriggerEnter(Collider other)
    {
        _overlapping.Add(other);
        EnterCallback?.Invoke(other);
    }

    public void OnTriggerExit(Collider other)
    {
        _overlapping.Remove(other);
        ExitCallback?.Invoke(other);
    }

    protected override void FixedStep()
    {
        for (var i = 0; StayCallback != null && i < _overlapping.Count; i++)
        {
            StayCallback(_overlapping[i]);
        }
    }

    protected override void OnDisabled() => _overlapping.Clear();
}

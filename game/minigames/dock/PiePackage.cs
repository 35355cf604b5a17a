using Daywage.Engine.Physics;

namespace Daywage.Game;

/// <summary>A package in the air. It falls until it is caught or reaches the quay, and takes its mark away as it passes.</summary>
public sealed class PiePackage : Component, ITriggerListener
{
    private const string MarkCollider = "markCollider";
    private const string RemovePackage = "removePackage";

    private ObjectPool<PiePackage>? _packageObjectPool;
    private Action? _markRemove;

    /// <summary>Its kind, from 1 for the smallest.</summary>
    public int _atIndex { get; private set; }

    /// <summary>It falls under gravity.</summary>
    private Rigidbody _rigidbody => field ??= Node.Require<Rigidbody>();

    public void Init(int atIndex, Vector3 pos, ObjectPool<PiePackage> packageObjectPool, Action markRemove)
    {
        (_rigidbody.Velocity, _rigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        (Node.LocalPosition, _atIndex, _packageObjectPool, _markRemove) = (pos, atIndex, packageObjectPool, markRemove);
    }

    /// <summary>Back into the pool, out of sight.</summary>
    public void OnRemove()
    {
        _markRemove?.Invoke();
        _markRemove = null;
        if (_packageObjectPool?.InUse.Contains(this) == true)
        {
            _packageObjectPool.Remove(this);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        switch (other.Node.Name)
        {
            case RemovePackage:
                Thud();
                OnRemove();
                break;
            case MarkCollider:
                _markRemove?.Invoke();
                _markRemove = null;
                break;
        }
    }

    // A package that nobody caught bursts on the quay.
    private void Thud()
    {
        SoundManager.instance.Play(SoundId.AppliancePut);
        var dust = Node.Parent!.Parent!.Find("dust")?.Get<Particles>();
        if (dust != null)
        {
            dust.Node.Position = Node.Position with { Y = dust.Node.Position.Y };
            dust.Play();
        }
    }
}

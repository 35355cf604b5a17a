/*
 * Stores a node's position, rotation and scale relative to its parent and derives the world pose
 * from them on demand. Local setters go through Change, which marks the node and its descendants
 * stale; the next read of WorldMatrix rebuilds the matrix, refreshing stale ancestors on the way.
 * World-space setters convert into the parent's space and then write the local values.
 */
namespace Daywage.Engine;

public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localEuler = Vector3.Zero;
    private Matrix4x4 _world;
    private bool _poseIsStale = true;
    private int _poseVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localEuler = null;
            Change(ref _localRotation, value);
        }
    }

    /// <summary>Degrees, each read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler ??= Angles.ToEuler(_localRotation);
        set
        {
            // Keeps the angles as given, only wrapped, since deriving them from the quaternion
            // could return a different but equivalent triple.
            _localEuler = Angles.Wrap(value);
            Change(ref _localRotation, Angles.FromEuler(value));
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        // Under an unrotated parent the local angles are also the world angles, so the cached
        // triple is used without a trip through a quaternion.
        get => Parent?.Rotation.IsIdentity ?? true ? LocalEuler : Angles.ToEuler(Rotation);
        set
        {
            if (Parent?.Rotation.IsIdentity ?? true)
            {
                LocalEuler = value;
            }
            else
            {
                Rotation = Angles.FromEuler(value);
            }
        }
    }

    /// <summary>The product of the scales down to this node; exact unless a rotation lies between uneven scales.</summary>
    public Vector3 WorldScale => Parent == null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// The reference points at the live field, so copy the matrix to keep it across a later move.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_poseIsStale)
            {
                RefreshPose();
            }

            return ref _world;
        }
    }

    /// <summary>Changes whenever the world pose has, for caches of derived geometry.</summary>
    public int PoseVersion
    {
        get
        {
            // Reading the matrix applies a pending change first; several moves between two reads
            // raise the version by one.
            _ = WorldMatrix;
            return _poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Takes the offset, then undoes rotation and scale: a node at x = 10 with scale 2 turns world
    /// x = 14 into 4, then 2. Without an inverse, as at zero scale, the plain offset is returned.
    /// </summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix with { Translation = Vector3.Zero }, out var inverse)
            ? Vector3.Transform(world - Position, inverse)
            : world - Position;

    public void LookAt(Vector3 target) => Rotation = Angles.LookRotation(target - Position);

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            InvalidatePose();
        }
    }

    private void RefreshPose()
    {
        _world = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
        {
            _world *= Matrix4x4.CreateFromQuaternion(_localRotation);
        }

        // The translation is still zero here, so the position goes in unaffected by the node's own
        // scale and rotation.
        _world.Translation = _localPosition;
        if (Parent != null)
        {
            _world *= Parent.WorldMatrix;
        }

        _poseIsStale = false;
        _poseVersion++;
    }

    // A stale node has only stale descendants, so the walk can stop at one.
    private void InvalidatePose()
    {
        if (_poseIsStale)
        {
            return;
        }

        _poseIsStale = true;
        foreach (var child in _children)
        {
            child.InvalidatePose();
        }

        // Reached only on the change from fresh to stale, so further moves stay silent until the
        // world pose is read again.
        foreach (var component in _components)
        {
            component.OnMoved();
        }
    }
}

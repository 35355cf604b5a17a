namespace Daywage.Engine.Rendering;

/// <summary>A point of view along its node's +z. With something to follow it moves its node and keeps its angle.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Looking further down than this, a shifted lens would stretch the floor, so the camera really tilts.</summary>
    private const float SteepestUprightPitch = 40;

    /// <summary>ln 100: the damping time is how long the camera takes to close 99 % of a gap.</summary>
    private const float DampingRate = 4.605f;

    private const float UnitsPerShake = 0.04f;

    private Vector3 _origin;
    private Vector3? _aim;

    public int Priority { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height in view without perspective.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>Looks down by shifting the lens, so that walls stay upright and flat drawings are not foreshortened.</summary>
    public bool Upright { get; set; } = true;

    public Node? Follow
    {
        get;
        set
        {
            _aim = field == value ? _aim : null;
            field = value;
        }
    }

    /// <summary>From what is followed to the point in the middle of the picture.</summary>
    public Vector3 Offset { get; set; }

    public float Distance { get; set; } = 30;

    /// <summary>Seconds that the camera trails on each axis; 0 keeps up exactly.</summary>
    public Vector3 Damping { get; set; } = Vector3.One;

    /// <summary>The left and right x that the picture's edges stay within, measured at the depth of its middle.</summary>
    /// <remarks>Like <see cref="DepthLimits"/>, it counts from where the node's parent stood when the camera was made.</remarks>
    public Vector2? Span { get; set; }

    /// <summary>The nearest and furthest z that the camera follows to.</summary>
    public Vector2? DepthLimits { get; set; }

    /// <summary>The strength of the shake; 5 is a solid knock.</summary>
    public float Shake { get; set; }

    public CameraView View
    {
        get
        {
            var (position, forward) = (Node.Position + ShakeOffset(), Node.Forward);
            var level = forward with { Y = 0 };
            return Upright && !Orthographic && Math.Abs(forward.Y) <= MathF.Sin(float.DegreesToRadians(SteepestUprightPitch + 0.1f))
                ? new CameraView(position, Angles.LookRotation(level), FieldOfView, forward.Y / level.Length(), false, OrthographicSize)
                : new CameraView(position, Node.Rotation, FieldOfView, 0, Orthographic, OrthographicSize);
        }
    }

    /// <summary>Lands on what it follows at the next frame, whatever the damping.</summary>
    public void Snap() => _aim = null;

    internal void Track(float seconds)
    {
        if (Follow is not { IsDestroyed: false } target)
        {
            return;
        }

        var goal = Limit(target.Position) + Offset;
        var aim = _aim ?? goal;
        for (var axis = 0; axis < 3; axis++)
        {
            var lag = Damping[axis] <= 0 ? 0 : MathF.Exp(-DampingRate * seconds / Damping[axis]);
            aim[axis] = float.Lerp(goal[axis], aim[axis], lag);
        }

        _aim = aim;
        Node.Position = aim - Node.Forward * Distance;
    }

    protected override void OnCreated() => _origin = Node.Parent?.Position ?? Vector3.Zero;

    protected override void OnEnabled() => Camera.Enlist(this);

    protected override void OnDisabled() => Camera.Dismiss(this);

    private Vector3 Limit(Vector3 point)
    {
        if (Span is { } span)
        {
            var view = View;
            var half = view.HalfExtent(Screen.Size).X * (Orthographic ? 1 : Distance * Vector3.Dot(Node.Forward, view.Forward));
            var slack = Math.Max(0, (span.Y - span.X) / 2 - half);
            var middle = _origin.X + (span.X + span.Y) / 2 - Offset.X;
            point.X = Math.Clamp(point.X, middle - slack, middle + slack);
        }

        if (DepthLimits is { } depth)
        {
            point.Z = Math.Min(Math.Max(point.Z, _origin.Z + depth.X), _origin.Z + depth.Y);
        }

        return point;
    }

    private Vector3 ShakeOffset()
    {
        var time = Time.Now;
        return Shake * UnitsPerShake * new Vector3(
            (float)(Math.Sin(time * 71) + Math.Sin(time * 43) / 2), (float)(Math.Sin(time * 59 + 1) + Math.Sin(time * 89) / 2), 0);
    }
}

namespace Daywage.Engine.Rendering;

/// <summary>A point of view along its node's +z. With something to follow it moves its node and keeps its angle.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Looking further down than this, a shifted lens would stretch the floor, so the camera really tilts.</summary>
    private const float SteepestUprightPitch = 40;

    /// <summary>ln 100: the damping time is how long the camera takes to close 99 % of a gap.</summary>
    private const float DampingRate = 4.605f;

    private const float UnitsPerShake = 0.04f;

    /// <summary>How far a followed person keeps from the side of the picture: a body and a half.</summary>
    private const float KeptInside = 2.5f;

    private Vector3 _origin;
    private Vector3? _aim;
    private Vector3? _placed;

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

    /// <summary>The world x range of <see cref="Span"/>.</summary>
    public (float Left, float Right)? SpanInWorld => Span is { } span ? (_origin.X + span.X, _origin.X + span.Y) : null;

    /// <summary>
    /// For a camera that looks at its parent: keeps the picture, at the parent's depth, between the x of
    /// <paramref name="left"/> and <paramref name="right"/>. It crosses to the other side of the parent first, which
    /// keeps the parent as far off the middle, and only then moves in; a range too narrow gets its middle.
    /// </summary>
    /// <param name="beside">
    /// The x of somebody who is to be in the picture with the parent: the camera moves along by half as far as he stands
    /// from the parent, so that the two of them, between them, take the parent's place, and it crosses over their middle.
    /// </param>
    public void FrameWithin(float left, float right, float? beside = null)
    {
        if (Node.Parent is not { } subject)
        {
            return;
        }

        _placed ??= Node.LocalPosition;
        Node.LocalPosition = _placed.Value;
        var middle = beside is { } other ? (subject.Position.X + other) / 2 : subject.Position.X;
        Node.Position = Node.Position with { X = Node.Position.X + middle - subject.Position.X };
        var view = View;
        var level = Vector3.Normalize(Node.Forward with { Y = 0 });
        var half = view.HalfExtent(Screen.Size).X * Math.Max(0, Vector3.Dot(subject.Position - view.Position, level));
        var x = Node.Position.X;
        if (x - half >= left && x + half <= right)
        {
            return;
        }

        var across = 2 * middle - x;
        x = across - half >= left && across + half <= right ? across
            : right - left <= 2 * half ? (left + right) / 2
            : Math.Clamp(x, left + half, right - half);
        Node.Position = Node.Position with { X = x };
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
        var target = point;
        if (DepthLimits is { } depth)
        {
            point.Z = Math.Min(Math.Max(point.Z, _origin.Z + depth.X), _origin.Z + depth.Y);
        }

        if (Span is { } span)
        {
            var view = View;
            var extent = view.HalfExtent(Screen.Size).X;
            var along = Vector3.Dot(Node.Forward, view.Forward);
            var half = extent * (Orthographic ? 1 : Distance * along);
            var slack = Math.Max(0, (span.Y - span.X) / 2 - half);
            var middle = _origin.X + (span.X + span.Y) / 2 - Offset.X;
            point.X = Math.Clamp(point.X, middle - slack, middle + slack);

            // Come nearer than the depth limit, by a side wall, the followed would stand at the edge of the picture,
            // which is narrower there than at the span's depth; the picture then gives up a little of the span.
            var nearer = Math.Max(0, (point.Z - target.Z) * view.Forward.Z);
            var room = Orthographic ? half : extent * Math.Max(0, Distance * along - nearer);
            var reach = Math.Max(0, room - KeptInside * Math.Min(1, nearer));
            point.X = Math.Clamp(point.X, target.X - Offset.X - reach, target.X - Offset.X + reach);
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

namespace Daywage.Engine.Physics;

/// <summary>
/// Rolls the <see cref="RollingBall"/>s below its node at each fixed step, off the solid box colliders below it (the cushions).
/// Triggers, bodies and switched-off balls take no part.
/// </summary>
public sealed class BallTable : Component
{
    private readonly HashSet<(int, int)> _touches = [];
    private readonly List<(int, int)> _met = [];
    private RollingBall[] _balls = [];
    private BallState[] _states = [];
    private Wall[] _walls = [];
    private List<BoxCollider> _cushions = [];

    public float Drag { get; set; } = 0.5f;

    /// <summary>Speed lost to the cloth, per second.</summary>
    public float Rolling { get; set; } = 0.6f;

    public float BallBounce { get; set; } = 0.95f;

    public float WallBounce { get; set; } = 0.8f;

    private BallFriction Friction => new(Drag, Rolling, BallBounce, WallBounce);

    /// <summary>What a ball would first touch, moving from where it lies along a direction.</summary>
    public (Collider Collider, Vector3 Point)? Sweep(RollingBall ball, Vector3 direction, float maxDistance)
    {
        Gather();
        int self = Array.IndexOf(_balls, ball);
        float height = ball.Node.Position.Y;
        if (BallPhysics.Sweep(ball.Node.Position.XZ, direction.XZ, ball.Radius, maxDistance, _states, _walls, self) is not { } hit)
        {
            return null;
        }

        var collider = hit.Ball >= 0 ? _balls[hit.Ball].Node.Get<Collider>() : _cushions[hit.Wall];
        return collider == null ? null : (collider, hit.Point.AtHeight(height));
    }

    protected override void FixedStep()
    {
        Gather();
        _met.Clear();
        BallPhysics.Step(_states, _walls, Friction, Time.FixedDelta, _touches, _met);
        for (int i = 0; i < _balls.Length; i++)
        {
            if (_states[i].IsActive)
            {
                var ball = _balls[i];
                ball.Node.Position = _states[i].Position.AtHeight(ball.Node.Position.Y);
                ball.Velocity = new Vector3(_states[i].Velocity.X, 0, _states[i].Velocity.Y);
            }
        }

        foreach (var (one, other) in _met)
        {
            if (other >= 0)
            {
                _balls[one].OnStruck(_balls[other]);
                _balls[other].OnStruck(_balls[one]);
            }
        }
    }

    private void Gather()
    {
        // A table's balls are laid out with it; finding them once keeps the fixed steps free of allocation.
        if (_balls.Length == 0)
        {
            _balls = [.. Node.AllInChildren<RollingBall>(includeInactive: true)];
            _states = new BallState[_balls.Length];
            _touches.Clear();
        }

        for (int i = 0; i < _balls.Length; i++)
        {
            var ball = _balls[i];
            _states[i] = new BallState(ball.Node.Position.XZ, ball.Radius, ball.Mass)
            {
                Velocity = ball.Velocity.XZ,
                IsActive = ball.IsRunning,
            };
        }

        // The cushions stand still, so they are measured once.
        if (_cushions.Count == 0)
        {
            _cushions = [.. Node.AllInChildren<BoxCollider>().Where(collider => collider.IsRunning && !collider.IsTrigger && !collider.IsBody)];
            _walls = [.. _cushions.Select(collider =>
            {
                ref readonly var shape = ref collider.Shape;
                return new Wall(shape.Center.XZ, shape.Half.XZ, shape.AxisX);
            })];
        }
    }
}

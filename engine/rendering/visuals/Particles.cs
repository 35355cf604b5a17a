namespace Daywage.Engine.Rendering;

/// <summary>Steam, drops, sparks or leaves. Each particle's path is a function of its age, so an unseen emitter costs nothing.</summary>
public sealed class Particles : Visual
{
    private double _startedAt = double.PositiveInfinity;
    private double _stoppedAt = double.PositiveInfinity;

    /// <summary>A soft white disc unless named.</summary>
    public Picture Picture { get; set; } = Pictures.Disc;

    public Color Color { get; set; } = Color.White;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 6;

    /// <summary>Seconds for which it emits once played; 0 is without end.</summary>
    public float Duration { get; set; }

    public float Life { get; set; } = 1.5f;

    /// <summary>The width of a particle at its birth and at its end.</summary>
    public Vector2 Size { get; set; } = new(0.3f, 0.9f);

    /// <summary>The box around the node in which particles are born.</summary>
    public Vector3 Area { get; set; }

    public Vector3 Velocity { get; set; } = Vector3.UnitY;

    /// <summary>The most that a particle's velocity differs either way.</summary>
    public Vector3 Spread { get; set; } = new(0.3f, 0.2f, 0);

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>The most degrees a second that a particle turns either way.</summary>
    public float Spin { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    public bool IsPlaying => Time.Now >= _startedAt && Time.Now < EndsAt;

    public override Bounds LocalBounds => Bounds.Around(
        Vector3.Zero, Area + 2 * Life * (Vector3.Abs(Velocity) + Spread) + new Vector3(Math.Abs(Gravity) * Life * Life + Size.X + Size.Y));

    private double EndsAt => Duration > 0 ? Math.Min(_stoppedAt, _startedAt + Duration) : _stoppedAt;

    /// <summary>Starts afresh.</summary>
    public void Play() => (_startedAt, _stoppedAt) = (Time.Now, double.PositiveInfinity);

    /// <summary>Emits no more; what is in the air lives out its time.</summary>
    public void Stop() => _stoppedAt = Math.Min(_stoppedAt, Time.Now);

    public override void Draw(DrawList list)
    {
        if (Rate <= 0 || Time.Now < _startedAt)
        {
            return;
        }

        var elapsed = Time.Now - _startedAt;
        var newest = (int)(Math.Min(elapsed, EndsAt - _startedAt) * Rate);
        var facing = Matrix4x4.CreateFromQuaternion(list.View.Rotation);
        list.Begin(Node.Position, WorldPass.Flat, CurrentEmission, bias: Bias);
        for (var index = (int)Math.Max(0, Math.Ceiling((elapsed - Life) * Rate)); index <= newest; index++)
        {
            var age = (float)(elapsed - index / (double)Rate);
            var t = age / Life;
            var turn = float.DegreesToRadians(Spin) * Jitter(index, 6).X * (age + 1);
            var pose = Matrix4x4.CreateRotationZ(turn) * facing;
            pose.Translation = Node.ToWorld(Area / 2 * Jitter(index, 0) + (Velocity + Spread * Jitter(index, 3)) * age)
                - Vector3.UnitY * (Gravity * age * age / 2);
            var size = Picture.Size * (float.Lerp(Size.X, Size.Y, t) / Picture.Size.X);
            var opacity = Math.Clamp(Math.Min(t * 8, (1 - t) * 2.5f), 0, 1);
            list.Flat(Picture, pose, Rect.Around(Vector2.Zero, size), DrawList.Whole, Color.WithAlpha(Color.A * opacity));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    private Vector3 Jitter(int index, int channel)
    {
        var seed = (int)Serial;
        var value = new Vector3(
            Scatter.Value(seed, index, channel), Scatter.Value(seed, index, channel + 1), Scatter.Value(seed, index, channel + 2));
        return value * 2 - Vector3.One;
    }
}

namespace Daywage.Game;

/// <summary>A fish of the pond: it swims at speeds that change now and then, rests at times, darts from nets and can be caught.</summary>
public sealed class Fish : Component, ITriggerListener
{
    public const string Idle = "Fish_Idle";
    public const string Swing = "Fish_Swing";

    private const float SlowestBeat = 0.3f;
    private const float BeatPerSpeed = 0.15f;
    private const float CaughtBeat = 3;
    private const float RunDownSeconds = 0.5f;
    private const float BackToPoolSeconds = 1.5f;
    private const float TailDegrees = 28;
    private const float BeatsPerSecond = 9;

    public int price = 10;
    public int count = 1;
    public float randomSpeed = 4;
    public float minSpeed = 1;
    public Vector2 randomSpeedChangeTime = new(1, 3);
    public Vector2 changeSpeedTime = new(0.2f, 0.5f);
    public Vector2 stopIntervalTime = new(2, 5);
    public Vector2 stopTime = new(1, 3);
    public int stopPersen = 30;
    public List<Ease> eases = [Ease.Linear];

    /// <summary>Half the pond's width and depth.</summary>
    private readonly float _maxX = 30, _maxZ = 23;

    private Vector3 _velocity;
    private Tween? _floatXTween, _floatZTween, _stopTween0, _stopTween1;
    private Tween? _timerObjectx, _timerObjectz, _timerObjectStop;
    private ObjectPool<Fish>? _belongPool;
    private float _beat;

    public bool _isCaught { get; private set; }

    /// <summary>Resting, or halted by a catch.</summary>
    public bool _isStop { get; private set; }

    public Vector3 Velocity => _velocity;

    /// <summary>The figure's animation: <see cref="Idle"/> while resting, else <see cref="Swing"/>.</summary>
    public string Animation { get; private set; } = Swing;

    /// <summary>How fast the tail beats.</summary>
    public float AnimationSpeed { get; private set; } = 1;

    /// <summary>_paopaoParticleSystem while it rests.</summary>
    private Particles _paopaoParticleSystem => field ??= Node.Child<Particles>("paopao");

    /// <summary>The splash as it darts off.</summary>
    private Particles _waterSplashParticleSystem => field ??= Node.Child<Particles>("waterSplash");

    /// <summary>Puts the fish somewhere in the pond and sets it swimming.</summary>
    public void OnMove(ObjectPool<Fish> objectPool)
    {
        _paopaoParticleSystem.Stop();
        _waterSplashParticleSystem.Stop();
        Node.LocalPosition = new Vector3(
            Rand.Range(-_maxX, _maxX), Rand.Range(0.3f, 0.7f), Rand.Range(-_maxZ, _maxZ));
        Halt();
        (_belongPool, _isStop, _isCaught, Animation) = (objectPool, false, false, Swing);
        _velocity = new Vector3(DrawSpeed(), 0, DrawSpeed());
        Face(1);
        _timerObjectx = Later(0, OnChangeXSpeed);
        _timerObjectz = Later(0, OnChangeYSpeed);
        _timerObjectStop = Later(Between(stopIntervalTime), OnStop);
    }

    public Vector3 OnGetPos() => Node.LocalPosition with { Y = 0 };

    /// <summary>Darts in a straight line away from a point until it leaves the pond.</summary>
    public void RunAway(Vector3 netPos)
    {
        Halt();
        _isStop = false;
        var away = (OnGetPos() - netPos with { Y = 0 }).Normalized;
        _velocity = away * randomSpeed;
        Play(Swing);
        _waterSplashParticleSystem.Play();
    }

    public void OnCaught()
    {
        Halt();
        (_velocity, _isStop, _isCaught, AnimationSpeed) = (Vector3.Zero, true, true, CaughtBeat);
        Later(BackToPoolSeconds, () => _belongPool?.Remove(this));
    }

    /// <summary>Stops every change under way, as when the pond is left.</summary>
    public void Halt()
    {
        Tween.KillAll(this);
        _floatXTween = _floatZTween = _stopTween0 = _stopTween1 = _timerObjectx = _timerObjectz = _timerObjectStop = null;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_isCaught && other.Node.Name.Contains("FishingNet", StringComparison.Ordinal))
        {
            // Where the net lies in the pond: the collider's own local position is only its place inside the net.
            RunAway(Node.Parent?.ToLocal(other.Node.Position) ?? other.Node.Position);
        }
    }

    protected override void Step()
    {
        if (!_isCaught)
        {
            Swim();
        }

        _beat += Time.Delta * AnimationSpeed * (Animation == Idle ? 0.35f : 1) * BeatsPerSecond;
        Node.Child("tail").LocalEuler = new Vector3(0, MathF.Sin(_beat) * TailDegrees, 0);
        Node.Child("body").LocalEuler = new Vector3(0, -MathF.Sin(_beat) * TailDegrees * 0.2f, 0);
    }

    private void Swim()
    {
        Node.LocalPosition += _velocity * Time.Delta;
        if (FishingRules.IsOutside(Node.LocalPosition, _maxX, _maxZ))
        {
            Node.LocalPosition = FishingRules.OnRim(Rand.Range(0, 2) == 1, Rand.Range(0, 2) == 1, Rand.Range(-1f, 1f), Rand.Range(0.3f, 0.7f), _maxX, _maxZ);
            OnChangeVelocity();
        }

        if (_velocity != Vector3.Zero)
        {
            if (!_isStop)
            {
                AnimationSpeed = Math.Max(SlowestBeat, BeatPerSpeed * _velocity.Length());
            }

            Face(Math.Min(1, Time.Delta * minSpeed * 2));
        }
    }

    /// <summary>Turns part of the way towards swimming head first.</summary>
    private void Face(float share)
    {
        if (_velocity.XZ != Vector2.Zero)
        {
            float heading = MathF.Atan2(-_velocity.Z, _velocity.X) * 180 / MathF.PI;
            float now = Node.LocalEuler.Y;
            Node.LocalEuler = new Vector3(0, now + Angles.Delta(now, heading) * share, 0);
        }
    }

    private void OnChangeVelocity()
    {
        if (_isStop)
        {
            return;
        }

        _timerObjectx?.Kill();
        _timerObjectz?.Kill();
        _timerObjectx = Later(Between(randomSpeedChangeTime), OnChangeXSpeed);
        _timerObjectz = Later(Between(randomSpeedChangeTime), OnChangeYSpeed);
    }

    private void OnChangeXSpeed() => OnChangeSpeed(Axis.X);

    /// <summary>Changes the speed across the pond, along z.</summary>
    private void OnChangeYSpeed() => OnChangeSpeed(Axis.Z);

    /// <summary>Eases the speed along one axis to a new one, then waits for the next change.</summary>
    private void OnChangeSpeed(Axis axis)
    {
        bool isX = axis == Axis.X;
        (isX ? _timerObjectx : _timerObjectz)?.Kill();
        (isX ? _floatXTween : _floatZTween)?.Kill();
        float now = isX ? _velocity.X : _velocity.Z;
        float target = DrawSpeed();
        var ease = eases.Count > 0 ? eases[Rand.Range(0, eases.Count)] : Ease.Linear;
        float seconds = Math.Abs(now - target) * Between(changeSpeedTime);
        var change = Tween.Value(now, target, seconds, value => _velocity = isX ? _velocity with { X = value } : _velocity with { Z = value })
            .WithEase(ease).For(this);
        var next = Later(Between(randomSpeedChangeTime), isX ? OnChangeXSpeed : OnChangeYSpeed);
        if (isX)
        {
            (_floatXTween, _timerObjectx) = (change, next);
        }
        else
        {
            (_floatZTween, _timerObjectz) = (change, next);
        }
    }

    /// <summary>The rest check: now and then the fish slows to a halt and idles a while.</summary>
    private void OnStop()
    {
        if (stopPersen < Rand.Range(1, 101))
        {
            _timerObjectStop = Later(Between(stopIntervalTime), OnStop);
            return;
        }

        _isStop = true;
        foreach (var step in new[] { _floatXTween, _floatZTween, _timerObjectx, _timerObjectz })
        {
            step?.Kill();
        }

        _stopTween0 = Tween.Value(_velocity.X, 0, RunDownSeconds, value => _velocity = _velocity with { X = value }).WithEase(Ease.Linear).For(this);
        _stopTween1 = Tween.Value(_velocity.Z, 0, RunDownSeconds, value => _velocity = _velocity with { Z = value }).WithEase(Ease.Linear)
            .OnComplete(Rest).For(this);
    }

    private void Rest()
    {
        AnimationSpeed = 1;
        Play(Idle);
        _paopaoParticleSystem.Play();
        _stopTween1 = Later(Between(stopTime), () =>
        {
            Play(Swing);
            _paopaoParticleSystem.Stop();
            _isStop = false;
            AnimationSpeed = Math.Max(SlowestBeat, BeatPerSpeed * _velocity.Length());
            OnChangeVelocity();
            _timerObjectStop = Later(Between(stopIntervalTime), OnStop);
        });
    }

    private void Play(string animation) => Animation = animation;

    private float DrawSpeed() => FishingRules.Speed(Rand.Range(-randomSpeed, randomSpeed), minSpeed);

    private static float Between(Vector2 range) => Rand.Range(range.X, range.Y);

    private Tween Later(float seconds, Action step) => Tween.Delay(seconds, step).For(this);
}

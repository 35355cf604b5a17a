namespace Daywage.Engine.Physics;

/// <summary>One ball of a <see cref="BallPhysics"/> table, seen from above.</summary>
public struct BallState(Vector2 position, float radius, float mass = 1)
{
    public Vector2 Position = position;
    public Vector2 Velocity;
    public float Radius = radius;
    public float Mass = mass;
    public bool IsActive = true;
}

/// <summary>A cushion or other fixed edge: a rectangle seen from above, turned by its x axis.</summary>
public readonly record struct Wall(Vector2 Center, Vector2 Half, Vector2 AxisX)
{
    private Vector2 AxisZ => new(-AxisX.Y, AxisX.X);

    public static Wall Box(Vector2 center, Vector2 half) => new(center, half, Vector2.UnitX);

    public Vector2 ToLocal(Vector2 point) => new(Vector2.Dot(point - Center, AxisX), Vector2.Dot(point - Center, AxisZ));

    public Vector2 FromLocal(Vector2 local) => Center + AxisX * local.X + AxisZ * local.Y;

    public Vector2 Nearest(Vector2 point) => FromLocal(Vector2.Clamp(ToLocal(point), -Half, Half));
}

/// <summary>What a swept ball meets first: another ball (by index) or a wall, and the point of contact.</summary>
public readonly record struct BallSweep(int Ball, int Wall, Vector2 Point, float Distance);

/// <summary>How balls slow down and bounce.</summary>
public sealed record BallFriction(float Drag = 0.5f, float Rolling = 0.6f, float BallBounce = 0.95f, float WallBounce = 0.8f);

/// <summary>
/// Balls rolling on a flat table among walls. Each step is cut into pieces short enough that no ball moves
/// further than a quarter of its radius at once, so none passes through another or through a wall however hard it is struck.
/// Every contact bounces, however slow.
/// </summary>
public static class BallPhysics
{
    private const float LongestMove = 0.25f;
    private const float TouchSlack = 0.001f;

    /// <summary>Moves the balls on by some seconds. <paramref name="touches"/> holds the pairs in touch (two ball indices, or a ball
    /// and -1 - a wall index) and is brought up to date; each pair that has just met goes into <paramref name="met"/>.</summary>
    public static void Step(Span<BallState> balls, ReadOnlySpan<Wall> walls, BallFriction friction, float seconds,
        HashSet<(int, int)> touches, List<(int, int)> met)
    {
        float fastest = 0, smallest = float.MaxValue;
        foreach (ref readonly var ball in balls)
        {
            if (ball.IsActive)
            {
                (fastest, smallest) = (Math.Max(fastest, ball.Velocity.Length()), Math.Min(smallest, ball.Radius));
            }
        }

        int pieces = smallest == float.MaxValue ? 1 : Math.Max(1, (int)MathF.Ceiling(fastest * seconds / (smallest * LongestMove)));
        float piece = seconds / pieces;
        for (int i = 0; i < pieces; i++)
        {
            foreach (ref var ball in balls)
            {
                if (ball.IsActive)
                {
                    ball.Position += ball.Velocity * piece;
                }
            }

            Collide(balls, walls, friction, touches, met);
        }

        foreach (ref var ball in balls)
        {
            ball.Velocity = SlowDown(ball.Velocity, friction, seconds);
        }
    }

    /// <summary>The speed left after rolling a while: a share lost to drag, then a steady loss to the cloth, down to rest.</summary>
    public static Vector2 SlowDown(Vector2 velocity, BallFriction friction, float seconds)
    {
        float speed = velocity.Length();
        float left = Math.Max(0, speed * MathF.Exp(-friction.Drag * seconds) - friction.Rolling * seconds);
        return speed > 0 ? velocity * (left / speed) : Vector2.Zero;
    }

    /// <summary>Sweeps a ball of some radius from a point along a direction, and finds what it would touch first.</summary>
    public static BallSweep? Sweep(Vector2 from, Vector2 direction, float radius, float maxDistance,
        ReadOnlySpan<BallState> balls, ReadOnlySpan<Wall> walls, int ignore = -1)
    {
        direction = direction.Normalized;
        if (direction == Vector2.Zero)
        {
            return null;
        }

        BallSweep? best = null;
        for (int i = 0; i < balls.Length; i++)
        {
            if (i != ignore && balls[i].IsActive && Enter(from, direction, balls[i].Position, radius + balls[i].Radius) is { } t
                && t <= (best?.Distance ?? maxDistance))
            {
                var centre = from + direction * t;
                best = new BallSweep(i, -1, balls[i].Position + (centre - balls[i].Position) * (balls[i].Radius / (radius + balls[i].Radius)), t);
            }
        }

        for (int i = 0; i < walls.Length; i++)
        {
            if (EnterWall(from, direction, walls[i], radius) is { } t && t <= (best?.Distance ?? maxDistance))
            {
                best = new BallSweep(-1, i, walls[i].Nearest(from + direction * t), t);
            }
        }

        return best;
    }

    private static void Collide(Span<BallState> balls, ReadOnlySpan<Wall> walls, BallFriction friction,
        HashSet<(int, int)> touches, List<(int, int)> met)
    {
        for (int i = 0; i < balls.Length; i++)
        {
            if (!balls[i].IsActive)
            {
                Forget(touches, i);
                continue;
            }

            for (int j = i + 1; j < balls.Length; j++)
            {
                if (balls[j].IsActive)
                {
                    Touch(touches, met, (i, j), Bounce(ref balls[i], ref balls[j], friction.BallBounce));
                }
            }

            for (int w = 0; w < walls.Length; w++)
            {
                Touch(touches, met, (i, -1 - w), Bounce(ref balls[i], walls[w], friction.WallBounce));
            }
        }
    }

    private static void Touch(HashSet<(int, int)> touches, List<(int, int)> met, (int, int) pair, bool isTouching)
    {
        if (isTouching && touches.Add(pair))
        {
            met.Add(pair);
        }
        else if (!isTouching)
        {
            touches.Remove(pair);
        }
    }

    private static void Forget(HashSet<(int, int)> touches, int ball) => touches.RemoveWhere(pair => pair.Item1 == ball || pair.Item2 == ball);

    private static bool Bounce(ref BallState one, ref BallState other, float bounce)
    {
        var apart = other.Position - one.Position;
        float distance = apart.Length(), reach = one.Radius + other.Radius;
        if (distance > reach + TouchSlack)
        {
            return false;
        }

        var normal = distance > 0 ? apart / distance : Vector2.UnitX;
        var (inverseOne, inverseOther) = (1 / one.Mass, 1 / other.Mass);
        float overlap = reach - distance;
        if (overlap > 0)
        {
            one.Position -= normal * (overlap * inverseOne / (inverseOne + inverseOther));
            other.Position += normal * (overlap * inverseOther / (inverseOne + inverseOther));
        }

        float closing = Vector2.Dot(one.Velocity - other.Velocity, normal);
        if (closing > 0)
        {
            float impulse = (1 + bounce) * closing / (inverseOne + inverseOther);
            one.Velocity -= normal * (impulse * inverseOne);
            other.Velocity += normal * (impulse * inverseOther);
        }

        return true;
    }

    private static bool Bounce(ref BallState ball, in Wall wall, float bounce)
    {
        var nearest = wall.Nearest(ball.Position);
        var away = ball.Position - nearest;
        float distance = away.Length();
        if (distance > ball.Radius + TouchSlack)
        {
            return false;
        }

        // A centre inside the wall is pushed out across the nearest side.
        Vector2 normal;
        if (distance > 0)
        {
            normal = away / distance;
        }
        else
        {
            var local = wall.ToLocal(ball.Position);
            var depth = wall.Half - Vector2.Abs(local);
            var side = depth.X < depth.Y ? new Vector2(MathF.Sign(local.X), 0) : new Vector2(0, MathF.Sign(local.Y));
            normal = (wall.FromLocal(side) - wall.Center).Normalized;
            distance = -Math.Min(depth.X, depth.Y);
        }

        if (distance < ball.Radius)
        {
            ball.Position += normal * (ball.Radius - distance);
        }

        float into = Vector2.Dot(ball.Velocity, normal);
        if (into < 0)
        {
            ball.Velocity -= normal * ((1 + bounce) * into);
        }

        return true;
    }

    /// <summary>Where along a unit ray its point first comes within a distance of a centre.</summary>
    private static float? Enter(Vector2 from, Vector2 direction, Vector2 centre, float reach)
    {
        var toCentre = centre - from;
        float along = Vector2.Dot(toCentre, direction);
        float missSquared = toCentre.LengthSquared() - along * along;
        if (missSquared > reach * reach)
        {
            return null;
        }

        float t = along - MathF.Sqrt(reach * reach - missSquared);
        return t >= 0 ? t : null;
    }

    /// <summary>Where along a unit ray a circle of some radius first touches a wall: the ray against the wall grown by the radius.</summary>
    private static float? EnterWall(Vector2 from, Vector2 direction, in Wall wall, float radius)
    {
        var start = wall.ToLocal(from);
        var along = wall.ToLocal(from + direction) - start;
        var grown = wall.Half + new Vector2(radius);
        var (one, other) = ((-grown - start) / along, (grown - start) / along);
        var (near, far) = (Vector2.Min(one, other), Vector2.Max(one, other));
        float enter = Math.Max(near.X, near.Y), leave = Math.Min(far.X, far.Y);
        if (!(enter <= leave && enter >= 0 && float.IsFinite(enter)))
        {
            return null;
        }

        // On a grown corner the circle really meets the corner itself, a little further on.
        var at = start + along * enter;
        var corner = Vector2.Clamp(at, -wall.Half, wall.Half);
        if (Vector2.Distance(at, corner) <= radius + TouchSlack)
        {
            return enter;
        }

        return Enter(start, along, corner, radius) is { } t && t <= leave ? t : null;
    }
}

namespace Daywage.Sdk.Common;

/// <summary>Bit fields, plane geometry and wall-clock milliseconds.</summary>
public static class MathUtil
{
    public const float SpringFactor = 0.2f;
    public const float DampingFactor = 0.8944272f;
    public const uint cSignMask = 0x80000000;

    /// <summary>Local time, counted from the year 1.</summary>
    public static long NowMillisecond() => TimeUtil.Now.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Local time, counted from 1970 as if it were UTC.</summary>
    public static ulong GetTimeNow() =>
        (ulong)Math.Round((TimeUtil.Now - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.AwayFromZero);

    /// <summary>Bits <paramref name="n1"/> up to but excluding <paramref name="n2"/>, counted from the most significant.</summary>
    public static uint getIntegerSomeBit(uint value, int n1, int n2) => (value & (uint.MaxValue >> n1)) >> (32 - n2);

    public static uint getUint64SomeBit(ulong value, int n1, int n2) => unchecked((uint)((value & (ulong.MaxValue >> n1)) >> (64 - n2)));

    /// <summary>Bits <paramref name="n1"/> up to but excluding <paramref name="n2"/>, counted from the least significant.</summary>
    public static uint getIntegerSomeBit_FromLow(uint value, int n1, int n2) => (value & (uint.MaxValue >> (32 - n2))) >> n1;

    public static ulong getIntegerSomeBit64_FromLow(ulong value, int n1, int n2) => (value & (ulong.MaxValue >> (64 - n2))) >> n1;

    public static bool GetBit(int mask, int index) => (mask & (1 << index)) != 0;

    public static void SetBit(ref int mask, int index) => mask |= 1 << index;

    public static float DistanceBetweenTwoPoints(float x1, float y1, float x2, float y2) => new Vector2(x2 - x1, y2 - y1).Length();

    /// <summary>Zero on the line; the sign tells the side.</summary>
    public static float EvaluatePointToLine(float x, float y, float x1, float y1, float x2, float y2) =>
        y1 * x2 - x1 * y2 + (x1 - x2) * y + (y2 - y1) * x;

    public static float DistanceFromPointToLine(float x, float y, float x1, float y1, float x2, float y2) =>
        MathF.Abs(EvaluatePointToLine(x, y, x1, y1, x2, y2)) / DistanceBetweenTwoPoints(x1, y1, x2, y2);

    /// <summary>The edges count as inside.</summary>
    public static bool IsPointInTriangle(float x, float y, float x1, float y1, float x2, float y2, float x3, float y3)
    {
        var e1 = EvaluatePointToLine(x, y, x1, y1, x2, y2);
        var e2 = EvaluatePointToLine(x, y, x2, y2, x3, y3);
        var e3 = EvaluatePointToLine(x, y, x3, y3, x1, y1);
        return e1 * e2 >= 0 && e2 * e3 >= 0 && e1 * e3 >= 0;
    }

    /// <summary>False for a segment of no length.</summary>
    public static bool IsCircleIntersectLineSeg(float x, float y, float r, float x1, float y1, float x2, float y2)
    {
        var (toCentre, segment) = (new Vector2(x - x1, y - y1), new Vector2(x2 - x1, y2 - y1));
        var along = Math.Clamp(Vector2.Dot(toCentre, segment) / segment.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(toCentre, segment * along) <= r * r;
    }

    /// <summary>The rectangle is given by its centre (x0, y0) and the middles of two adjacent sides.</summary>
    public static bool IsCircleIntersectRectangle(float x, float y, float r, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var gap = new Vector2(
            DistanceFromPointToLine(x, y, x0, y0, x1, y1) - DistanceBetweenTwoPoints(x0, y0, x2, y2),
            DistanceFromPointToLine(x, y, x0, y0, x2, y2) - DistanceBetweenTwoPoints(x0, y0, x1, y1));
        return Vector2.Max(gap, Vector2.Zero).LengthSquared() <= r * r;
    }

    /// <summary>The sector's axis runs from its apex (x1, y1) to (x2, y2); it opens by <paramref name="theta"/> radians in all.</summary>
    public static bool IsCircleIntersectFan(float x, float y, float r, float x1, float y1, float x2, float y2, float theta)
    {
        var (apex, axis) = (new Vector2(x1, y1), new Vector2(x2 - x1, y2 - y1));
        if (DistanceBetweenTwoPoints(x1, y1, x, y) > axis.Length() + r)
        {
            return false;
        }

        var left = apex + Vector2.Transform(axis, Matrix3x2.CreateRotation(theta / 2));
        var right = apex + Vector2.Transform(axis, Matrix3x2.CreateRotation(-theta / 2));
        return (EvaluatePointToLine(x, y, x1, y1, left.X, left.Y) >= 0 && EvaluatePointToLine(x, y, right.X, right.Y, x1, y1) >= 0)
            || IsCircleIntersectLineSeg(x, y, r, x1, y1, left.X, left.Y)
            || IsCircleIntersectLineSeg(x, y, r, x1, y1, right.X, right.Y);
    }

    public static bool isCollisionWithCircle(float x1, float y1, float x2, float y2, float r1, float r2) =>
        double.Hypot(x1 - x2, y1 - y2) <= r1 + r2;

    /// <summary>In degrees.</summary>
    public static float Vec2ToAngle(Vector2 v) => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    public static Vector2 AngleToVec2(float angle) =>
        new(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
}

/*
 * Maps elapsed time to a value that runs from b towards b + c, keeping no state between calls. The
 * Back, Elastic and power families pass their arguments to a general form that takes an overshoot,
 * an amplitude and period, or an exponent. The InOut curves that split do so at d / 2, where both
 * halves give b + c / 2. Time is not clamped, so callers decide what happens outside 0 to d, and d
 * must not be 0 because it is the divisor.
 */
namespace Daywage.Sdk.Common.Easing;

/// <summary>The easing equations of elapsed time t, start b, change c and duration d, and their adjustable forms.</summary>
public static class EasingCurves
{
    /// <summary>
    /// With this value Back is lowest near u = 0.42, at about -0.1, so the curve first swings back
    /// by a tenth of the change.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const float _2PI = 2 * MathF.PI;
    private const float _HALF_PI = MathF.PI / 2;

    public static float LinearEaseNone(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseIn(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseOut(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseInOut(float t, float b, float c, float d) => c * t / d + b;

    public static float BackEaseIn(float t, float b, float c, float d) => BackEaseInFull(t, b, c, d, Overshoot);
    public static float BackEaseOut(float t, float b, float c, float d) => BackEaseOutFull(t, b, c, d, Overshoot);
    public static float BackEaseInOut(float t, float b, float c, float d) => BackEaseInOutFull(t, b, c, d, Overshoot);

    /// <summary>
    /// Plays BounceEaseOut backwards and upside down: at t = 0 it gives c - c + b = b, and at t = d
    /// it gives c - 0 + b.
    /// </summary>
    public static float BounceEaseIn(float t, float b, float c, float d) => c - BounceEaseOut(d - t, 0, c, d) + b;

    public static float BounceEaseOut(float t, float b, float c, float d)
    {
        var u = t / d;
        // Four parabolas of equal width factor, each with its own lowest point. As 7.5625 is 2.75
        // squared, neighbours meet at full height: at u = 1 / 2.75 the first gives 1 and the
        // second 0.25 + 0.75 = 1. The last also ends on 1, from 0.015625 + 0.984375.
        var (centre, floor) = u switch
        {
            < 1 / 2.75f => (0f, 0f),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            < 2.5f / 2.75f => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return c * (7.5625f * (u - centre) * (u - centre) + floor) + b;
    }

    /// <summary>
    /// Each half runs at double speed from a start of 0 and is then halved; b is added only
    /// afterwards, or it would be halved too.
    /// </summary>
    public static float BounceEaseInOut(float t, float b, float c, float d) =>
        t < d / 2 ? BounceEaseIn(t * 2, 0, c, d) / 2 + b : BounceEaseOut(t * 2 - d, 0, c, d) / 2 + c / 2 + b;

    /// <summary>
    /// The root exists only while t / d lies between -1 and 1; later times give NaN, not a held end
    /// value. The Out and InOut forms have such limits too.
    /// </summary>
    public static float CircleEaseIn(float t, float b, float c, float d) => -c * (MathF.Sqrt(1 - Square(t / d)) - 1) + b;
    public static float CircleEaseOut(float t, float b, float c, float d) => c * MathF.Sqrt(1 - Square(t / d - 1)) + b;

    public static float CircleEaseInOut(float t, float b, float c, float d) =>
        t < d / 2 ? -c / 2 * (MathF.Sqrt(1 - Square(2 * t / d)) - 1) + b : c / 2 * (MathF.Sqrt(1 - Square(2 * t / d - 2)) + 1) + b;

    public static float CubicEaseIn(float t, float b, float c, float d) => PowerIn(3, t, b, c, d);
    public static float CubicEaseOut(float t, float b, float c, float d) => PowerOut(3, t, b, c, d);
    public static float CubicEaseInOut(float t, float b, float c, float d) => PowerInOut(3, t, b, c, d);

    public static float ElasticEaseIn(float t, float b, float c, float d) => ElasticEaseInFull(t, b, c, d, 0, 0);
    public static float ElasticEaseOut(float t, float b, float c, float d) => ElasticEaseOutFull(t, b, c, d, 0, 0);
    public static float ElasticEaseInOut(float t, float b, float c, float d) => ElasticEaseInOutFull(t, b, c, d, 0, 0);

    /// <summary>
    /// At t near 0 the power is still 2^-10, about 0.00098, so taking off 0.001 of c starts the
    /// curve close to b. The same term makes the value at t = d come to b + 0.999c.
    /// </summary>
    public static float ExpoEaseIn(float t, float b, float c, float d) => t == 0 ? b : c * Pow2(10 * (t / d - 1)) + b - 0.001f * c;
    /// <summary>
    /// The formula alone would stop at 1 - 2^-10 of the change, about 0.999, so the end is returned
    /// exactly. The comparison is exact: a t just short of d still uses the formula.
    /// </summary>
    public static float ExpoEaseOut(float t, float b, float c, float d) => t == d ? b + c : c * (1 - Pow2(-10 * t / d)) + b;

    public static float ExpoEaseInOut(float t, float b, float c, float d) =>
        t == 0 ? b
        : t == d ? b + c
        : t < d / 2 ? c / 2 * Pow2(10 * (2 * t / d - 1)) + b
        : c / 2 * (2 - Pow2(-10 * (2 * t / d - 1))) + b;

    public static float QuadEaseIn(float t, float b, float c, float d) => PowerIn(2, t, b, c, d);
    public static float QuadEaseOut(float t, float b, float c, float d) => PowerOut(2, t, b, c, d);
    public static float QuadEaseInOut(float t, float b, float c, float d) => PowerInOut(2, t, b, c, d);

    public static float QuartEaseIn(float t, float b, float c, float d) => PowerIn(4, t, b, c, d);
    public static float QuartEaseOut(float t, float b, float c, float d) => PowerOut(4, t, b, c, d);
    public static float QuartEaseInOut(float t, float b, float c, float d) => PowerInOut(4, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => PowerIn(5, t, b, c, d);
    public static float QuintEaseOut(float t, float b, float c, float d) => PowerOut(5, t, b, c, d);
    public static float QuintEaseInOut(float t, float b, float c, float d) => PowerInOut(5, t, b, c, d);

    public static float SineEaseIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * _HALF_PI) + c + b;
    public static float SineEaseOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * _HALF_PI) + b;
    public static float SineEaseInOut(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;

    public static float StrongEaseIn(float t, float b, float c, float d) => QuintEaseIn(t, b, c, d);
    public static float StrongEaseOut(float t, float b, float c, float d) => QuintEaseOut(t, b, c, d);
    public static float StrongEaseInOut(float t, float b, float c, float d) => QuintEaseInOut(t, b, c, d);

    public static float BackEaseInFull(float t, float b, float c, float d, float s) => c * Back(t / d, s) + b;
    public static float BackEaseOutFull(float t, float b, float c, float d, float s) => c * (1 - Back(1 - t / d, s)) + b;

    /// <summary>
    /// Each half covers half the change, so the overshoot is enlarged to keep the swing visible:
    /// 1.70158 * 1.525 is about 2.595, which dips by a fifth of the half, again a tenth of c.
    /// </summary>
    public static float BackEaseInOutFull(float t, float b, float c, float d, float s) =>
        t < d / 2 ? BackEaseInFull(t, b, c / 2, d / 2, s * 1.525f) : BackEaseOutFull(t - d / 2, b + c / 2, c / 2, d / 2, s * 1.525f);

    /// <summary>An amplitude a or a period p of 0 takes the default.</summary>
    public static float ElasticEaseInFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : b - Swing(t / d - 1, rising: true, c, d, a, p == 0 ? d * 0.3f : p);

    public static float ElasticEaseOutFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : b + c + Swing(t / d, rising: false, c, d, a, p == 0 ? d * 0.3f : p);

    /// <summary>
    /// One swing centred on the middle serves both halves: it grows until u = 0 and dies away after
    /// it. There it equals -c, so half is -c / 2 and both branches give b + c / 2.
    /// </summary>
    public static float ElasticEaseInOutFull(float t, float b, float c, float d, float a, float p)
    {
        var half = Swing(2 * t / d - 1, rising: t < d / 2, c, d, a, p == 0 ? d * 0.45f : p) / 2;
        return t == 0 ? b : t == d ? b + c : t < d / 2 ? b - half : b + c + half;
    }

    // The powers are written out so that a time outside the duration carries the curve on, as the equations do.
    private static float PowerIn(int power, float t, float b, float c, float d) => c * Power(t / d, power) + b;

    private static float PowerOut(int power, float t, float b, float c, float d) => c * (1 - Power(1 - t / d, power)) + b;

    /// <summary>
    /// The second half mirrors the first about the middle. For power 2 at t = 0.75d, 2 - 1.5 = 0.5,
    /// its square is 0.25, and the result is b + 0.875c.
    /// </summary>
    private static float PowerInOut(int power, float t, float b, float c, float d) =>
        t < d / 2 ? c / 2 * Power(2 * t / d, power) + b : c * (1 - Power(2 - 2 * t / d, power) / 2) + b;

    private static float Power(float u, int power)
    {
        var product = 1f;
        for (var i = 0; i < power; i++)
        {
            product *= u;
        }

        return product;
    }

    private static float Square(float u) => u * u;

    // Powers are taken in double precision and narrowed to single.
    private static float Pow2(float exponent) => (float)Math.Pow(2, exponent);

    private static float Back(float u, float overshoot) => u * u * ((overshoot + 1) * u - overshoot);

    /// <summary>A sine that grows towards u = 0 (<paramref name="rising"/>) or dies away from it, on past the duration too.</summary>
    private static float Swing(float u, bool rising, float c, float d, float a, float p)
    {
        // The phase makes the swing exactly -c at u = 0, where the curve must join b or b + c. A
        // quarter period gives c * sin(-π/2) = -c; the arcsine gives a * (-c / a) = -c. An
        // amplitude smaller than the change cannot reach that, as the arcsine would have no value,
        // so it falls back to c.
        var (amplitude, phase) = a == 0 || a < Math.Abs(c) ? (c, p / 4) : (a, p / _2PI * MathF.Asin(c / a));
        return amplitude * Pow2(rising ? 10 * u : -10 * u) * MathF.Sin((u * d - phase) * _2PI / p);
    }
}

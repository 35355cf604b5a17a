using Daywage.Engine;
using Curve = Daywage.Engine.Ease;

namespace Daywage.Sdk.Common.Easing;

/// <summary>The engine's curves as equations of elapsed time t, start b, change c and duration d, and their adjustable forms.</summary>
public static class EasingCurves
{
    private const float Overshoot = 1.70158f;
    private const float _2PI = 2 * MathF.PI;
    private const float _HALF_PI = MathF.PI / 2;

    public static float LinearEaseNone(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseIn(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseOut(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseInOut(float t, float b, float c, float d) => c * t / d + b;

    public static float BackEaseIn(float t, float b, float c, float d) => Along(Curve.InBack, t, b, c, d);
    public static float BackEaseOut(float t, float b, float c, float d) => Along(Curve.OutBack, t, b, c, d);
    public static float BackEaseInOut(float t, float b, float c, float d) => BackEaseInOutFull(t, b, c, d, Overshoot);

    public static float BounceEaseIn(float t, float b, float c, float d) => Along(Curve.InBounce, t, b, c, d);
    public static float BounceEaseOut(float t, float b, float c, float d) => Along(Curve.OutBounce, t, b, c, d);
    public static float BounceEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutBounce, t, b, c, d);

    public static float CircleEaseIn(float t, float b, float c, float d) => Along(Curve.InCirc, t, b, c, d);
    public static float CircleEaseOut(float t, float b, float c, float d) => Along(Curve.OutCirc, t, b, c, d);
    public static float CircleEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutCirc, t, b, c, d);

    public static float CubicEaseIn(float t, float b, float c, float d) => Along(Curve.InCubic, t, b, c, d);
    public static float CubicEaseOut(float t, float b, float c, float d) => Along(Curve.OutCubic, t, b, c, d);
    public static float CubicEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutCubic, t, b, c, d);

    public static float ElasticEaseIn(float t, float b, float c, float d) => ElasticEaseInFull(t, b, c, d, 0, 0);
    public static float ElasticEaseOut(float t, float b, float c, float d) => ElasticEaseOutFull(t, b, c, d, 0, 0);
    public static float ElasticEaseInOut(float t, float b, float c, float d) => ElasticEaseInOutFull(t, b, c, d, 0, 0);

    public static float ExpoEaseIn(float t, float b, float c, float d) => t == 0 ? b : c * Pow2(10 * (t / d - 1)) + b - 0.001f * c;
    public static float ExpoEaseOut(float t, float b, float c, float d) => t == d ? b + c : c * (1 - Pow2(-10 * t / d)) + b;

    public static float ExpoEaseInOut(float t, float b, float c, float d) =>
        t == 0 ? b
        : t == d ? b + c
        : t < d / 2 ? c / 2 * Pow2(10 * (2 * t / d - 1)) + b
        : c / 2 * (2 - Pow2(-10 * (2 * t / d - 1))) + b;

    public static float QuadEaseIn(float t, float b, float c, float d) => Along(Curve.InQuad, t, b, c, d);
    public static float QuadEaseOut(float t, float b, float c, float d) => Along(Curve.OutQuad, t, b, c, d);
    public static float QuadEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutQuad, t, b, c, d);

    public static float QuartEaseIn(float t, float b, float c, float d) => Along(Curve.InQuart, t, b, c, d);
    public static float QuartEaseOut(float t, float b, float c, float d) => Along(Curve.OutQuart, t, b, c, d);
    public static float QuartEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutQuart, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => Along(Curve.InQuint, t, b, c, d);
    public static float QuintEaseOut(float t, float b, float c, float d) => Along(Curve.OutQuint, t, b, c, d);
    public static float QuintEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutQuint, t, b, c, d);

    public static float SineEaseIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * _HALF_PI) + c + b;
    public static float SineEaseOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * _HALF_PI) + b;
    public static float SineEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutSine, t, b, c, d);

    public static float StrongEaseIn(float t, float b, float c, float d) => Along(Curve.InQuint, t, b, c, d);
    public static float StrongEaseOut(float t, float b, float c, float d) => Along(Curve.OutQuint, t, b, c, d);
    public static float StrongEaseInOut(float t, float b, float c, float d) => Along(Curve.InOutQuint, t, b, c, d);

    public static float BackEaseInFull(float t, float b, float c, float d, float s) => c * Back(t / d, s) + b;
    public static float BackEaseOutFull(float t, float b, float c, float d, float s) => c * (1 - Back(1 - t / d, s)) + b;

    public static float BackEaseInOutFull(float t, float b, float c, float d, float s) =>
        t < d / 2 ? BackEaseInFull(t, b, c / 2, d / 2, s * 1.525f) : BackEaseOutFull(t - d / 2, b + c / 2, c / 2, d / 2, s * 1.525f);

    /// <summary>An amplitude a or a period p of 0 takes the default.</summary>
    public static float ElasticEaseInFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : b - Swing(t / d - 1, c, d, a, p == 0 ? d * 0.3f : p);

    public static float ElasticEaseOutFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : b + c + Swing(t / d, c, d, a, p == 0 ? d * 0.3f : p);

    public static float ElasticEaseInOutFull(float t, float b, float c, float d, float a, float p)
    {
        var half = Swing(2 * t / d - 1, c, d, a, p == 0 ? d * 0.45f : p) / 2;
        return t == 0 ? b : t == d ? b + c : t < d / 2 ? b - half : b + c + half;
    }

    private static float Along(Curve curve, float t, float b, float c, float d) => c * curve.Evaluate(t / d) + b;

    // Powers are taken in double precision and narrowed to single.
    private static float Pow2(float exponent) => (float)Math.Pow(2, exponent);

    private static float Back(float u, float overshoot) => u * u * ((overshoot + 1) * u - overshoot);

    /// <summary>A sine that dies away on both sides of u = 0.</summary>
    private static float Swing(float u, float c, float d, float a, float p)
    {
        var (amplitude, phase) = a == 0 || a < Math.Abs(c) ? (c, p / 4) : (a, p / _2PI * MathF.Asin(c / a));
        return amplitude * Pow2(-10 * Math.Abs(u)) * MathF.Sin((u * d - phase) * _2PI / p);
    }
}

/*
 * Turns the equations of EasingCurves into reusable delegates and applies them to numbers, vectors
 * and rotations. A caller picks an ease by property, by style through GetEase, or builds one from
 * a curve function or Bézier values, then passes it to a helper. The vector and rotation helpers
 * ask it for a fraction, with start 0 and change 1, and blend the two ends by that; EasedLerp
 * gives it the real range. The cached delegates are the only state.
 */
namespace Daywage.Sdk.Common.Easing;

/// <summary>One shared <see cref="Ease"/> for each style, made when first asked for, and ways to make and apply others.</summary>
public static class Easings
{
    /// <summary>
    /// Each property has its own backing field, filled on the first read, so code that asks for an
    /// ease on every step reuses one delegate instead of allocating.
    /// </summary>
    public static Ease LinearEaseNone => field ??= EasingCurves.LinearEaseNone;
    public static Ease LinearEaseIn => field ??= EasingCurves.LinearEaseIn;
    public static Ease LinearEaseOut => field ??= EasingCurves.LinearEaseOut;
    public static Ease LinearEaseInOut => field ??= EasingCurves.LinearEaseInOut;

    public static Ease BackEaseIn => field ??= EasingCurves.BackEaseIn;
    public static Ease BackEaseOut => field ??= EasingCurves.BackEaseOut;
    public static Ease BackEaseInOut => field ??= EasingCurves.BackEaseInOut;

    public static Ease BounceEaseIn => field ??= EasingCurves.BounceEaseIn;
    public static Ease BounceEaseOut => field ??= EasingCurves.BounceEaseOut;
    public static Ease BounceEaseInOut => field ??= EasingCurves.BounceEaseInOut;

    public static Ease CircleEaseIn => field ??= EasingCurves.CircleEaseIn;
    public static Ease CircleEaseOut => field ??= EasingCurves.CircleEaseOut;
    public static Ease CircleEaseInOut => field ??= EasingCurves.CircleEaseInOut;

    public static Ease CubicEaseIn => field ??= EasingCurves.CubicEaseIn;
    public static Ease CubicEaseOut => field ??= EasingCurves.CubicEaseOut;
    public static Ease CubicEaseInOut => field ??= EasingCurves.CubicEaseInOut;

    public static Ease ElasticEaseIn => field ??= EasingCurves.ElasticEaseIn;
    public static Ease ElasticEaseOut => field ??= EasingCurves.ElasticEaseOut;
    public static Ease ElasticEaseInOut => field ??= EasingCurves.ElasticEaseInOut;

    public static Ease ExpoEaseIn => field ??= EasingCurves.ExpoEaseIn;
    public static Ease ExpoEaseOut => field ??= EasingCurves.ExpoEaseOut;
    public static Ease ExpoEaseInOut => field ??= EasingCurves.ExpoEaseInOut;

    public static Ease QuadEaseIn => field ??= EasingCurves.QuadEaseIn;
    public static Ease QuadEaseOut => field ??= EasingCurves.QuadEaseOut;
    public static Ease QuadEaseInOut => field ??= EasingCurves.QuadEaseInOut;

    public static Ease QuartEaseIn => field ??= EasingCurves.QuartEaseIn;
    public static Ease QuartEaseOut => field ??= EasingCurves.QuartEaseOut;
    public static Ease QuartEaseInOut => field ??= EasingCurves.QuartEaseInOut;

    public static Ease QuintEaseIn => field ??= EasingCurves.QuintEaseIn;
    public static Ease QuintEaseOut => field ??= EasingCurves.QuintEaseOut;
    public static Ease QuintEaseInOut => field ??= EasingCurves.QuintEaseInOut;

    public static Ease SineEaseIn => field ??= EasingCurves.SineEaseIn;
    public static Ease SineEaseOut => field ??= EasingCurves.SineEaseOut;
    public static Ease SineEaseInOut => field ??= EasingCurves.SineEaseInOut;

    public static Ease StrongEaseIn => field ??= EasingCurves.StrongEaseIn;
    public static Ease StrongEaseOut => field ??= EasingCurves.StrongEaseOut;
    public static Ease StrongEaseInOut => field ??= EasingCurves.StrongEaseInOut;

    /// <summary>The accessor of the same name; <see cref="EaseStyle.Linear"/> takes the plain line, and any other number none.</summary>
    public static Ease? GetEase(EaseStyle style) => style switch
    {
        EaseStyle.Linear => LinearEaseNone,
        EaseStyle.LinearEaseIn => LinearEaseIn,
        EaseStyle.LinearEaseOut => LinearEaseOut,
        EaseStyle.LinearEaseInOut => LinearEaseInOut,
        EaseStyle.BackEaseIn => BackEaseIn,
        EaseStyle.BackEaseOut => BackEaseOut,
        EaseStyle.BackEaseInOut => BackEaseInOut,
        EaseStyle.BounceEaseIn => BounceEaseIn,
        EaseStyle.BounceEaseOut => BounceEaseOut,
        EaseStyle.BounceEaseInOut => BounceEaseInOut,
        EaseStyle.CircleEaseIn => CircleEaseIn,
        EaseStyle.CircleEaseOut => CircleEaseOut,
        EaseStyle.CircleEaseInOut => CircleEaseInOut,
        EaseStyle.CubicEaseIn => CubicEaseIn,
        EaseStyle.CubicEaseOut => CubicEaseOut,
        EaseStyle.CubicEaseInOut => CubicEaseInOut,
        EaseStyle.ElasticEaseIn => ElasticEaseIn,
        EaseStyle.ElasticEaseOut => ElasticEaseOut,
        EaseStyle.ElasticEaseInOut => ElasticEaseInOut,
        EaseStyle.ExpoEaseIn => ExpoEaseIn,
        EaseStyle.ExpoEaseOut => ExpoEaseOut,
        EaseStyle.ExpoEaseInOut => ExpoEaseInOut,
        EaseStyle.QuadEaseIn => QuadEaseIn,
        EaseStyle.QuadEaseOut => QuadEaseOut,
        EaseStyle.QuadEaseInOut => QuadEaseInOut,
        EaseStyle.QuartEaseIn => QuartEaseIn,
        EaseStyle.QuartEaseOut => QuartEaseOut,
        EaseStyle.QuartEaseInOut => QuartEaseInOut,
        EaseStyle.QuintEaseIn => QuintEaseIn,
        EaseStyle.QuintEaseOut => QuintEaseOut,
        EaseStyle.QuintEaseInOut => QuintEaseInOut,
        EaseStyle.SineEaseIn => SineEaseIn,
        EaseStyle.SineEaseOut => SineEaseOut,
        EaseStyle.SineEaseInOut => SineEaseInOut,
        EaseStyle.StrongEaseIn => StrongEaseIn,
        EaseStyle.StrongEaseOut => StrongEaseOut,
        EaseStyle.StrongEaseInOut => StrongEaseInOut,
        _ => null,
    };

    /// <summary>
    /// The duration is 1, so t is a fraction of the way and is not clamped. QuadEaseIn from 10 to
    /// 20 at t = 0.5 gives 10 * 0.25 + 10 = 12.5. The third argument is the change, so an ease from
    /// FromScalingAnimationCurve, which expects the end there, does not fit unless from is 0.
    /// </summary>
    public static float EasedLerp(Ease ease, float from, float to, float t) => ease(t, from, to - from, 1);

    /// <summary>
    /// One fraction scales all components, and it may leave 0 to 1: a fraction of 1.1 between 0 and
    /// 10 gives 11, which lets Back and Elastic overshoot. With start 0 the change and the end are
    /// both 1, so eases of either convention work here.
    /// </summary>
    public static Vector2 EaseVector2(Ease ease, Vector2 start, Vector2 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    public static Vector3 EaseVector3(Ease ease, Vector3 start, Vector3 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    public static Vector4 EaseVector4(Ease ease, Vector4 start, Vector4 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    /// <summary>
    /// The fraction is clamped before the spherical blend, so unlike the vectors a rotation stops
    /// at its ends and the overshoot of Back or Elastic is cut off.
    /// </summary>
    public static Quaternion EaseQuaternion(Ease ease, Quaternion start, Quaternion end, float t, float dur) =>
        Quaternion.Slerp(start, end, Math.Clamp(ease(t, 0, 1, dur), 0, 1));

    /// <summary>
    /// The curve receives the raw elapsed time, and start, change and duration are ignored, so its
    /// result is final. Through EasedLerp it replaces the range; through the vector helpers it
    /// serves as the fraction.
    /// </summary>
    public static Ease FromAnimationCurve(Func<float, float> curve) => (current, _, _, _) => curve(current);

    /// <summary>Unlike the others, this takes its third argument as the end value.</summary>
    public static Ease FromScalingAnimationCurve(Func<float, float> curve) =>
        (current, start, end, duration) => duration <= 0 ? end : (end - start) * curve(current / duration) + start;

    /// <summary>
    /// Behaves exactly as FromScalingAnimationCurve, including the end value as third argument and
    /// the immediate end for a duration of 0 or less.
    /// </summary>
    public static Ease FromVerticalScalingAnimationCurve(Func<float, float> curve) => FromScalingAnimationCurve(curve);

    /// <summary>
    /// The four values are fractions of the change, and elapsed time is used directly as the Bézier
    /// parameter. The curve starts at p0 and ends at p3, so it runs from start to start + change
    /// only with p0 = 0 and p3 = 1; p1 and p2 bend it without being passed through.
    /// </summary>
    public static Ease CubicBezier(float p0, float p1, float p2, float p3) => (current, start, change, duration) =>
    {
        // Here u is the part of the duration that has passed and v the part left. With values 0,
        // 1, 1, 1 at half time the weights 0.375, 0.375 and 0.125 add up to 0.875 of the change.
        var (u, v) = (current / duration, 1 - current / duration);
        return (v * v * v * p0 + 3 * v * v * u * p1 + 3 * v * u * u * p2 + u * u * u * p3) * change + start;
    };
}

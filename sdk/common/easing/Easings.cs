namespace Daywage.Sdk.Common.Easing;

/// <summary>One shared <see cref="Ease"/> for each style, and ways to make and apply others.</summary>
public static class Easings
{
    public static Ease LinearEaseNone { get; } = EasingCurves.LinearEaseNone;
    public static Ease LinearEaseIn { get; } = EasingCurves.LinearEaseIn;
    public static Ease LinearEaseOut { get; } = EasingCurves.LinearEaseOut;
    public static Ease LinearEaseInOut { get; } = EasingCurves.LinearEaseInOut;

    public static Ease BackEaseIn { get; } = EasingCurves.BackEaseIn;
    public static Ease BackEaseOut { get; } = EasingCurves.BackEaseOut;
    public static Ease BackEaseInOut { get; } = EasingCurves.BackEaseInOut;

    public static Ease BounceEaseIn { get; } = EasingCurves.BounceEaseIn;
    public static Ease BounceEaseOut { get; } = EasingCurves.BounceEaseOut;
    public static Ease BounceEaseInOut { get; } = EasingCurves.BounceEaseInOut;

    public static Ease CircleEaseIn { get; } = EasingCurves.CircleEaseIn;
    public static Ease CircleEaseOut { get; } = EasingCurves.CircleEaseOut;
    public static Ease CircleEaseInOut { get; } = EasingCurves.CircleEaseInOut;

    public static Ease CubicEaseIn { get; } = EasingCurves.CubicEaseIn;
    public static Ease CubicEaseOut { get; } = EasingCurves.CubicEaseOut;
    public static Ease CubicEaseInOut { get; } = EasingCurves.CubicEaseInOut;

    public static Ease ElasticEaseIn { get; } = EasingCurves.ElasticEaseIn;
    public static Ease ElasticEaseOut { get; } = EasingCurves.ElasticEaseOut;
    public static Ease ElasticEaseInOut { get; } = EasingCurves.ElasticEaseInOut;

    public static Ease ExpoEaseIn { get; } = EasingCurves.ExpoEaseIn;
    public static Ease ExpoEaseOut { get; } = EasingCurves.ExpoEaseOut;
    public static Ease ExpoEaseInOut { get; } = EasingCurves.ExpoEaseInOut;

    public static Ease QuadEaseIn { get; } = EasingCurves.QuadEaseIn;
    public static Ease QuadEaseOut { get; } = EasingCurves.QuadEaseOut;
    public static Ease QuadEaseInOut { get; } = EasingCurves.QuadEaseInOut;

    public static Ease QuartEaseIn { get; } = EasingCurves.QuartEaseIn;
    public static Ease QuartEaseOut { get; } = EasingCurves.QuartEaseOut;
    public static Ease QuartEaseInOut { get; } = EasingCurves.QuartEaseInOut;

    public static Ease QuintEaseIn { get; } = EasingCurves.QuintEaseIn;
    public static Ease QuintEaseOut { get; } = EasingCurves.QuintEaseOut;
    public static Ease QuintEaseInOut { get; } = EasingCurves.QuintEaseInOut;

    public static Ease SineEaseIn { get; } = EasingCurves.SineEaseIn;
    public static Ease SineEaseOut { get; } = EasingCurves.SineEaseOut;
    public static Ease SineEaseInOut { get; } = EasingCurves.SineEaseInOut;

    public static Ease StrongEaseIn { get; } = EasingCurves.StrongEaseIn;
    public static Ease StrongEaseOut { get; } = EasingCurves.StrongEaseOut;
    public static Ease StrongEaseInOut { get; } = EasingCurves.StrongEaseInOut;

    /// <summary>Each style's accessor is named after it; <see cref="EaseStyle.Linear"/> takes the plain line.</summary>
    private static Ease[] ByStyle { get; } = Enum.GetValues<EaseStyle>()
        .Select(style => (Ease)typeof(Easings).GetProperty(style == EaseStyle.Linear ? nameof(LinearEaseNone) : style.ToString())!.GetValue(null)!)
        .ToArray();

    public static Ease? GetEase(EaseStyle style) => ByStyle.ElementAtOrDefault((int)style);

    public static float EasedLerp(Ease ease, float from, float to, float t) => ease(t, from, to - from, 1);

    public static Vector2 EaseVector2(Ease ease, Vector2 start, Vector2 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    public static Vector3 EaseVector3(Ease ease, Vector3 start, Vector3 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    public static Vector4 EaseVector4(Ease ease, Vector4 start, Vector4 end, float t, float dur) => start + (end - start) * ease(t, 0, 1, dur);

    public static Quaternion EaseQuaternion(Ease ease, Quaternion start, Quaternion end, float t, float dur) =>
        Quaternion.Slerp(start, end, Math.Clamp(ease(t, 0, 1, dur), 0, 1));

    public static Ease FromAnimationCurve(Func<float, float> curve) => (current, _, _, _) => curve(current);

    /// <summary>Unlike the others, this takes its third argument as the end value.</summary>
    public static Ease FromScalingAnimationCurve(Func<float, float> curve) =>
        (current, start, end, duration) => duration <= 0 ? end : (end - start) * curve(current / duration) + start;

    public static Ease FromVerticalScalingAnimationCurve(Func<float, float> curve) => FromScalingAnimationCurve(curve);

    public static Ease CubicBezier(float p0, float p1, float p2, float p3) => (current, start, change, duration) =>
    {
        var (u, v) = (current / duration, 1 - current / duration);
        return (v * v * v * p0 + 3 * v * v * u * p1 + 3 * v * u * u * p2 + u * u * u * p3) * change + start;
    };
}

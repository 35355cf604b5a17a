/*
 * Maps a tween's progress from 0 to 1 onto a curve. Evaluate splits an Ease into its family and
 * its form by arithmetic on the enum's values, then builds all three forms from In. The order of
 * the members is therefore part of the logic: each family needs three neighbours, beginning with
 * its "in" form.
 */
namespace Daywage.Engine;

/// <summary>The shape of a tween. Each family is in, out, in-out; the numbers are fixed because data stores them.</summary>
public enum Ease
{
    Linear = 1,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The easing curves. Only the "in" form of each is written; the others are its mirror images.</summary>
public static class Eases
{
    /// <summary>
    /// Makes InBack dip about 0.1 below 0, near t = 0.42, before it rises.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t)
    {
        // Pins both ends exactly, which the formulas alone don't: InExpo would give about 0.001 at
        // 0. An unset Ease, 0, counts as linear.
        if (t is <= 0 or >= 1 || ease <= Ease.Linear)
        {
            return Math.Clamp(t, 0, 1);
        }

        // InOutQuad is 7 and InSine 2, so the form is 5 % 3 = 2 and the family 7 - 2 = 5, InQuad.
        // At t = 0.25 that gives 0.5 * 0.5 / 2 = 0.125.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        _ => 1 - BounceOut(1 - t),
    };

    private static float BounceOut(float t)
    {
        // Four parabolas that meet at 1, each with its lowest point at centre. For t = 0.5 the
        // scaled time is 1.375, so the result is 0.125 squared + 0.75 = 0.765625.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = t * 2.75f - centre;
        return distance * distance + floor;
    }
}

namespace Daywage.Engine;

/// <summary>The frame's clocks, in seconds.</summary>
public static class Time
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>0 freezes tweens, agents, physics and animation; steps, input and sound go on.</summary>
    public static float Scale { get; set; } = 1;

    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    /// <summary>Time since the start with stalls counted in full.</summary>
    public static double RealNow { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>An awaitable wait in scaled time.</summary>
    public static Task Delay(float seconds) => Wait.Seconds(seconds).AsTask();

    /// <summary>An awaitable wait that ignores the time scale.</summary>
    public static Task DelayUnscaled(float seconds) => Wait.UnscaledSeconds(seconds).AsTask();

    internal static void Advance(float seconds, float longest)
    {
        UnscaledDelta = Math.Min(seconds, longest);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
        UnscaledNow += UnscaledDelta;
        RealNow += seconds;
        FrameCount++;
    }

    internal static void Reset()
    {
        (Scale, FixedDelta, Delta, UnscaledDelta) = (1, DefaultFixedDelta, 0, 0);
        (Now, UnscaledNow, RealNow, FrameCount) = (0, 0, 0, 0);
    }
}

namespace Daywage.Game;

/// <summary>The sums of the ukulele: when a ring may be plucked, how notes are drawn, and what they pay.</summary>
public static class UkuleleRules
{
    public const int StringCount = 3;
    public const float RingStartScale = 2;
    public const float RingEndScale = 0.35f;
    public const float RingSeconds = 2;
    public const float Parked = -10;

    /// <summary>A ring can be plucked while the shrinking circle lies inside it.</summary>
    public static bool IsInPluckWindow(float circleScale) => circleScale is >= 0.4f and <= 1.1f;

    /// <summary>One note in three needs no fret.</summary>
    public static bool IsOpenNote(int roll) => roll == 1;

    public static int NotePay(int price, int bonus) => price + bonus;
}

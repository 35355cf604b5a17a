namespace Daywage.Game;

/// <summary>How far a skewer has got, judged after a round on the grill.</summary>
public enum SkewerState { Raw, HalfDone, Cooked, Burnt }

/// <summary>The sums of the skewer stall. Doneness runs from 0 to 100, and so do the doses of heat.</summary>
public static class GrillRules
{
    public const int TotalRounds = 12;
    public const int FanCount = 4;
    public const float FanBoost = 1.5f;

    /// <summary>Plain fan, and the two fans of the gift effect.</summary>
    public enum Fan { Plain, Guarded, Perfect }

    private static readonly int[] FlameHeat = [10, 25, 40];

    /// <param name="flame">1 to 3.</param>
    /// <param name="roll">Between 0.8 and 1.2.</param>
    public static int Heat(int flame, float roll) => (int)(FlameHeat[flame - 1] * roll);

    /// <param name="start">Where the cooked window starts.</param>
    /// <param name="width">How wide it is.</param>
    public static SkewerState Judge(int doneness, int start, int width) => doneness switch
    {
        _ when doneness * 2 <= start => SkewerState.Raw,
        _ when doneness < start => SkewerState.HalfDone,
        _ when doneness <= start + width => SkewerState.Cooked,
        _ => SkewerState.Burnt,
    };

    /// <summary>The start of a window centred on <paramref name="centre"/>.</summary>
    public static int WindowStart(int centre, int width) => centre - width / 2;

    /// <summary>The heat that takes a skewer to the very end of its window.</summary>
    public static int PasteNeed(int doneness, int start, int width) => start + width - doneness;

    /// <summary>The heat that takes a skewer to the middle of its window.</summary>
    public static int MatureNeed(int doneness, int start, int width) => (int)(width * 0.5f + start - doneness);

    /// <summary>The heat that one skewer takes, the one under the fan more than the rest.</summary>
    public static int Dose(int heat, bool isFanned, Fan fan, int doneness, int start, int width) => (isFanned, fan) switch
    {
        (false, _) => heat,
        (true, Fan.Guarded) => Math.Min((int)(heat * FanBoost), PasteNeed(doneness, start, width)),
        (true, Fan.Perfect) => MatureNeed(doneness, start, width),
        _ => (int)(heat * FanBoost),
    };

    /// <summary>The fan that the gift effect lends, if any.</summary>
    public static Fan FanOf(bool hasEffect, int level) => !hasEffect ? Fan.Plain : level < 2 ? Fan.Guarded : Fan.Perfect;

    public static int Cook(int doneness, int dose) => Math.Clamp(doneness + dose, 0, 100);
}

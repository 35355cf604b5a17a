using static Daywage.Game.JobGameConfig;

namespace Daywage.Game;

/// <summary>How a level of the dock job is set out.</summary>
/// <param name="Packages">How many the porters throw in all.</param>
/// <param name="Kinds">Package kinds in play, numbered from 1.</param>
/// <param name="ThrowSeconds">The mean time between throws.</param>
public readonly record struct DockLevel(int Packages, int Kinds, float ThrowSeconds)
{
    /// <summary>Each truck takes half of the job's packages.</summary>
    public int TruckCapacity => (int)(Packages * 0.5f);
}

/// <summary>The sums of the dock job.</summary>
public static class DockRules
{
    public const int MostCarried = 5;

    /// <summary>What the top of an empty load counts as: any kind goes on it.</summary>
    private const int NothingCarried = 99;

    private static readonly float[] ThrowSeconds = [5, 3.5f, 2.5f];

    /// <summary>The level's numbers; any other level keeps the last ones.</summary>
    public static DockLevel Level(JobLevel level, DockLevel last) => (int)level is >= 0 and < 3 and var index
        ? new DockLevel(16 + 10 * index, index + 2, ThrowSeconds[index])
        : last;

    /// <summary>Why a package of this kind cannot go on the load, as a text of the notices; null when it can.</summary>
    public static string? Refusal(IReadOnlyList<int> load, int kind) =>
        load.Count >= MostCarried ? UiText.LoadFull : kind > (load.Count > 0 ? load[^1] : NothingCarried) ? UiText.TooBigToStack : null;

    /// <summary>The share of the job's packages that has been loaded, at most all of them.</summary>
    public static float Share(int loaded, int total) => total <= 0 ? 0 : Math.Min(1, (float)loaded / total);

    /// <summary>The job's pay and as much again for the share loaded.</summary>
    public static int Pay(int pay, float share) => (int)(share * pay + pay);

    /// <summary>The truck's fill stages that show: stage i once more than a fifth times i of it is loaded.</summary>
    public static int StagesShown(int loaded, int capacity, int stages) =>
        capacity <= 0 ? 0 : Enumerable.Range(0, stages).Count(stage => (float)loaded / capacity > (float)stage / stages);
}

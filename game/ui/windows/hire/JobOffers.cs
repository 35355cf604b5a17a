namespace Daywage.Game;

/// <summary>The rules of the job board.</summary>
public static class JobOffers
{
    public const int Levels = 3;

    /// <summary>Game minutes between two bites of the standing hunger drain.</summary>
    private const int HungerPeriod = 8;

    public static JobGameConfig Of(int type, int level) => GameDataManager.Instance.OnGetJobGameConfig($"{type * Levels + level}");

    /// <summary>The last level before the first whose limit is above the medals; the easy level at the least.</summary>
    public static int HighestLevel(IEnumerable<int> limits, int medals) =>
        Math.Max(0, limits.TakeWhile(limit => limit <= medals).Count() - 1);

    /// <summary>Whether the stomach runs empty during a shift. One that is empty already has its own warning.</summary>
    public static bool WouldStarve(int starving, int minutes, int drain) =>
        starving != 0 && starving < minutes * Math.Abs(drain) / HungerPeriod;
}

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

    /// <summary>
    /// What a played shift of a day job pays, before the pay bonus: every game starts from the configured pay and adds to it
    /// as the work goes. The dock and the factory have a highest pay, all loaded or every wave sorted; the felled trees do not.
    /// </summary>
    public static (int Least, int? Most) PlayedPay(JobGameConfig job, int factoryWaves) => job.jobGameName switch
    {
        JobGameName.码头卸货员 => (job.pay, DockRules.Pay(job.pay, 1)),
        JobGameName.工厂分类 => (job.pay, Appliances.Pay(job.pay, factoryWaves)),
        _ => (job.pay, null),
    };

    /// <summary>Whether the stomach runs empty during a shift. One that is empty already has its own warning.</summary>
    public static bool WouldStarve(int starving, int minutes, int drain) =>
        starving != 0 && starving < minutes * Math.Abs(drain) / HungerPeriod;
}

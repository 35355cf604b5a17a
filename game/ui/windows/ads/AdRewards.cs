namespace Daywage.Game;

/// <summary>What the new day's ad offer pays.</summary>
public static class AdRewards
{
    /// <summary>The money of the new day's popup: 500 and a tenth of what the run has earned, rounded up.</summary>
    public static int DailyMoney(int sumMoney) => (int)MathF.Ceiling(sumMoney * 0.1f + 500);
}

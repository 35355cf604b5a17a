namespace Daywage.Game;

/// <summary>
/// The loan bar of the settlement: it runs from the carried remainder before the run, through one full bar for each
/// instalment repaid, to the new remainder, at one bar a second.
/// </summary>
public static class LoanSweep
{
    /// <summary>The bar's fill for a remainder of money.</summary>
    public static float Fill(int money, int unitLoanCount) => Math.Clamp((float)money / unitLoanCount, 0, 1);

    /// <summary>How many bar lengths the sweep travels from <paramref name="fill"/>.</summary>
    public static float TotalFill(int newMoney, int unitLoanCount, int repaidBefore, int repaidAfter, float fill) =>
        repaidBefore < repaidAfter
            ? (float)newMoney / unitLoanCount + (1 - fill) + repaidAfter - repaidBefore - 1
            : (float)newMoney / unitLoanCount - fill;

    /// <summary>The counter, the bar and the "have/need" text at a point of the sweep.</summary>
    public static (int Repaid, float Fill, string Proportion) At(float value, int repaidBefore, int unitLoanCount)
    {
        int whole = (int)value;
        float fill = value - whole;
        int repaid = whole + repaidBefore;
        return (repaid, fill, Proportion((int)(fill * unitLoanCount) + unitLoanCount * repaid, unitLoanCount * (repaid + 1)));
    }

    public static string Proportion(int have, int need) => $"{have}/{need}";
}

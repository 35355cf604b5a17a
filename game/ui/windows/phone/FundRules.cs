using System.Globalization;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The net bank's sums: amounts, value moves and the profit of a take-out. The purse and the saving are the window's.</summary>
public static class FundRules
{
    public const int SmallestDeposit = 10000;
    public const int LargestAmount = 90_000_000;
    public const int StepMinutes = 360;

    /// <summary>Where an amount panel stops: the money for a deposit, the balance for a take-out.</summary>
    public static int Limit(int value) => value > LargestAmount - 1 ? LargestAmount : value;

    /// <summary>Reads the amount box. Text that is no number counts as 0, and one too large for any amount as the limit.</summary>
    public static long ReadAmount(string text, int limit)
    {
        text = text.Trim();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        bool isDigits = text.TrimStart('-').Length > 0 && text.TrimStart('-').All(char.IsAsciiDigit);
        return !isDigits ? 0 : text.StartsWith('-') ? 0 : limit;
    }

    public static int DepositAmount(float slider, int limit) => (int)MathF.Floor(slider * (limit - SmallestDeposit)) + SmallestDeposit;

    public static int TakeOutAmount(float slider, int limit) => (int)MathF.Floor(slider * limit);

    /// <summary>Where the slider goes for a typed amount; the amount then follows the slider.</summary>
    public static float SliderOf(long typed, int limit, bool isDeposit)
    {
        int low = isDeposit ? SmallestDeposit : 0;
        if (typed <= low || limit <= low)
        {
            return 0;
        }

        return typed >= limit ? 1 : (float)(typed - low) / (limit - low);
    }

    /// <summary>The move of one step, in percent: never 0, which counts as a rise of 1.</summary>
    public static int DrawPercent(int rise, int fall)
    {
        int percent = Rand.Range(-fall, rise + 1);
        return percent == 0 ? 1 : percent;
    }

    /// <summary>Moves a balance by a percentage and notes it. The product is taken in 64 bits, and the balance stays an int.</summary>
    public static void Move(FinancingProduct product, int percent)
    {
        int size = Math.Abs(percent);
        if (product.funds != 0)
        {
            long share = (long)((float)((long)product.funds * size) * 0.01f);
            long moved = percent > 0 ? product.funds + share + 1 : product.funds - share;
            product.funds = (int)Math.Clamp(moved, int.MinValue, int.MaxValue);
        }

        product.financingRecords.Add(new FinancingRecord(percent > 0 ? Funds.Rise : Funds.Fall, incDecCount: size, atFunds: product.funds));
    }

    /// <summary>Moves every product once when a step is due. One call works off one step of a backlog.</summary>
    public static bool Step(SaveManager.SaveDataInGame run, Func<int, int, int> draw)
    {
        if (run.financingDuration >= run.gameDuration)
        {
            return false;
        }

        run.financingDuration += StepMinutes;
        for (int index = 0; index < 6; index++)
        {
            var (product, rise, fall) = run.Investment(index);
            Move(product, draw(rise, fall));
        }

        return true;
    }

    public static void Deposit(FinancingProduct product, int amount)
    {
        product.Inject += amount;
        Funds.PayIn(product, amount, trimsLonger: true);
    }

    /// <summary>Takes money out. What goes beyond the principal is profit, and counts as earned.</summary>
    public static void TakeOut(SaveManager.SaveDataInGame run, FinancingProduct product, int amount)
    {
        product.Inject -= amount;
        if (product.Inject < 0)
        {
            run.playerData.sumMoney += -product.Inject;
            product.Inject = 0;
        }

        Funds.TakeOut(product, amount, trimsLonger: true);
    }
}

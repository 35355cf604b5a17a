using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>Moves money in and out of a fund and keeps its statement. The player's purse is the caller's business.</summary>
public static class Funds
{
    // The types of a statement's lines.
    public const int Deposit = 0;
    public const int Withdrawal = 1;
    public const int Rise = 2;
    public const int Fall = 3;

    public const int StatementLength = 10;

    public static void PayIn(FinancingProduct product, int amount, bool trimsLonger = false)
    {
        product.funds += amount;
        Record(product, Deposit, amount, trimsLonger);
    }

    public static void TakeOut(FinancingProduct product, int amount, bool trimsLonger = false)
    {
        product.funds -= amount;
        Record(product, Withdrawal, amount, trimsLonger);
    }

    /// <summary>Movements of one type in a row share a line. A new line pushes the oldest out of a full statement.</summary>
    /// <param name="trimsLonger">Whether it also does so when the statement has grown beyond its length.</param>
    private static void Record(FinancingProduct product, int type, int amount, bool trimsLonger)
    {
        var lines = product.financingRecords;
        if (lines is [.., var last] && last.type == type)
        {
            last.accessCount += amount;
            last.atFunds = product.funds;
            return;
        }

        if (lines.Count == StatementLength || (trimsLonger && lines.Count > StatementLength))
        {
            lines.RemoveAt(0);
        }

        lines.Add(new FinancingRecord(type, amount, atFunds: product.funds));
    }
}

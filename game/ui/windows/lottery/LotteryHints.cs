using LotteryData = Daywage.Game.SaveManager.SaveDataInGame.LotteryData;

namespace Daywage.Game;

/// <summary>Reads the digits that a hint card has ruled out for the next draw.</summary>
public static class LotteryHints
{
    /// <param name="isFirst">The tens place; otherwise the units.</param>
    public static bool IsExcluded(LotteryData lottery, bool isFirst, int digit)
    {
        string?[] hints = isFirst
            ? [lottery.killFirstNumber, lottery.killThirdNumber, lottery.killFifthNumber]
            : [lottery.killSecondNumber, lottery.killFourthNumber];
        return hints.Contains($"{digit}");
    }

    /// <summary>The digit that a new note shows: the smallest that can still win.</summary>
    public static int DefaultDigit(LotteryData lottery, bool isFirst) =>
        Enumerable.Range(0, 10).First(digit => !IsExcluded(lottery, isFirst, digit));
}

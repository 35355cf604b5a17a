using System.Globalization;
using LotteryData = Daywage.Game.SaveManager.SaveDataInGame.LotteryData;

namespace Daywage.Game;

/// <summary>The daily two-digit draw, and the digits that a hint card rules out for the next one.</summary>
public static class LotteryDraw
{
    private const string NoHint = "-1";

    /// <param name="hintLevel">How many digits to rule out, alternately for the first and the second place; 0 without a card.</param>
    public static void BeginDay(LotteryData lottery, int hintLevel)
    {
        int first = Rand.Range(0, 10);
        int second = Rand.Range(0, 10);
        lottery.lotteryNumber = lottery.nextLotteryNumber;
        lottery.nextLotteryNumber = Text(first) + Text(second);

        var notFirst = hintLevel >= 1 ? DigitsOtherThan(first) : [];
        var notSecond = hintLevel >= 2 ? DigitsOtherThan(second) : [];
        lottery.killFirstNumber = hintLevel >= 1 ? Text(notFirst[0]) : NoHint;
        lottery.killSecondNumber = hintLevel >= 2 ? Text(notSecond[0]) : NoHint;
        lottery.killThirdNumber = hintLevel >= 3 ? Text(notFirst[1]) : NoHint;
        lottery.killFourthNumber = hintLevel >= 4 ? Text(notSecond[1]) : NoHint;
        lottery.killFifthNumber = hintLevel >= 5 ? Text(notFirst[2]) : NoHint;
    }

    private static List<int> DigitsOtherThan(int digit)
    {
        var digits = CommonFunction.Instance.RandomSort(Enumerable.Range(0, 10).ToList());
        digits.Remove(digit);
        return digits;
    }

    private static string Text(int digit) => digit.ToString(CultureInfo.InvariantCulture);
}

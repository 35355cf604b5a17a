using static Daywage.Game.CountPoultryPanel;
using static Daywage.Game.JobGameConfig;

namespace Daywage.Game;

/// <summary>The kinds of bird, in the order in which the levels bring them in.</summary>
public enum Fowl { Chicken, Duck, Goose }

/// <summary>One bird that crosses the yard, and what is odd about it.</summary>
public sealed record Bird(Fowl Kind, string[] ExtraParts, bool IsGhost, bool IsStop)
{
    public bool Has(string part) => ExtraParts.Contains(part);
}

/// <summary>The draws of the poultry-counting job.</summary>
public static class PoultryRules
{
    public const int AnswerCount = 4;

    /// <summary>The questions in the order of their texts: the level from which each is asked, its text, and its true count.</summary>
    public static readonly (JobLevel Level, string TextId, Func<PoultryCountData, int> TrueAnswer)[] Questions =
    [
        (JobLevel.简单, UiText.CountChickens, counts => counts.chicken),
        (JobLevel.简单, UiText.CountOddChickens, counts => counts.chickenDeformity),
        (JobLevel.简单, UiText.CountStoppedChickens, counts => counts.chickenStop),
        (JobLevel.简单, UiText.CountBackwardChickens, counts => counts.chickenGhost),
        (JobLevel.普通, UiText.CountDucks, counts => counts.duck),
        (JobLevel.普通, UiText.CountOddDucks, counts => counts.duckDeformity),
        (JobLevel.普通, UiText.CountStoppedDucks, counts => counts.duckStop),
        (JobLevel.普通, UiText.CountDucksAndChickens, counts => counts.duck + counts.chicken),
        (JobLevel.普通, UiText.CountBackwardDucks, counts => counts.duckGhost),
        (JobLevel.困难, UiText.CountGeese, counts => counts.goose),
        (JobLevel.困难, UiText.CountOddGeese, counts => counts.gooseDeformity),
        (JobLevel.困难, UiText.CountStoppedGeese, counts => counts.gooseStop),
        (JobLevel.困难, UiText.CountGeeseAndChickens, counts => counts.goose + counts.chicken),
        (JobLevel.困难, UiText.CountGeeseAndDucks, counts => counts.goose + counts.duck),
        (JobLevel.困难, UiText.CountAllBirds, counts => counts.goose + counts.duck + counts.chicken),
        (JobLevel.困难, UiText.CountBackwardGeese, counts => counts.gooseGhost),
    ];

    private static readonly string[] Parts = ["LegR", "LegL", "WingR", "WingL"];

    public static List<Bird> DrawFlock(int round, JobLevel level)
    {
        int count = round switch
        {
            0 => 2,
            1 or 2 => Rand.Range(3, 5),
            3 or 4 => Rand.Range(5, 7),
            _ => 5,
        };
        return [.. Enumerable.Range(0, count).Select(_ => new Bird(
            (Fowl)Rand.Range(0, (int)level + 1), OneIn(4) ? Array.FindAll(Parts, _ => OneIn(3)) : [], IsGhost: OneIn(4), IsStop: OneIn(4)))];
    }

    /// <summary>The answers run upwards by one, so the true one's place is also how far below it the first is.</summary>
    public static int DrawTrueIndex(int trueCount) => Rand.Range(0, Math.Min(trueCount, AnswerCount - 1) + 1);

    /// <summary>The wrong answers that the gift effect strikes out: one at level 1, two above.</summary>
    public static List<int> DrawExcluded(int trueIndex, int effectLevel)
    {
        List<int> wrong = [.. Enumerable.Range(0, AnswerCount).Where(index => index != trueIndex)];
        int drawn = Rand.Pick(wrong);
        return wrong.FindAll(index => (index == drawn) == (effectLevel == 1));
    }

    private static bool OneIn(int chances) => Rand.Range(0, chances) == 0;
}

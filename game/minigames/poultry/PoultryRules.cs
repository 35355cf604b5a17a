using static Daywage.Game.JobGameConfig;

namespace Daywage.Game;

/// <summary>The kinds of bird, in the order in which the levels bring them in.</summary>
public enum Fowl { Chicken, Duck, Goose }

/// <summary>One bird that crosses the yard, and what is odd about it.</summary>
public sealed record Bird(Fowl Kind, string[] ExtraParts, bool IsGhost, bool IsStop);

/// <summary>A question about the birds of a round: the level from which it is asked, its text, and which birds count.</summary>
public sealed record QuestionData(JobLevel Level, string TextId, Func<Bird, bool> Counts);

/// <summary>The draws of the poultry-counting job.</summary>
public static class PoultryRules
{
    public const int AnswerCount = 4;

    public static readonly QuestionData[] Questions =
    [
        .. About(Fowl.Chicken, UiText.CountChickens, UiText.CountOddChickens, UiText.CountStoppedChickens, UiText.CountBackwardChickens),
        .. About(Fowl.Duck, UiText.CountDucks, UiText.CountOddDucks, UiText.CountStoppedDucks, UiText.CountBackwardDucks),
        new(JobLevel.普通, UiText.CountDucksAndChickens, bird => bird.Kind != Fowl.Goose),
        .. About(Fowl.Goose, UiText.CountGeese, UiText.CountOddGeese, UiText.CountStoppedGeese, UiText.CountBackwardGeese),
        new(JobLevel.困难, UiText.CountGeeseAndChickens, bird => bird.Kind != Fowl.Duck),
        new(JobLevel.困难, UiText.CountGeeseAndDucks, bird => bird.Kind != Fowl.Chicken),
        new(JobLevel.困难, UiText.CountAllBirds, _ => true),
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

    public static QuestionData DrawQuestion(JobLevel level) => Rand.Pick(Array.FindAll(Questions, question => question.Level <= level));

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

    private static QuestionData[] About(Fowl kind, string all, string deformed, string stopped, string backwards) =>
    [
        new((JobLevel)kind, all, bird => bird.Kind == kind),
        new((JobLevel)kind, deformed, bird => bird.Kind == kind && bird.ExtraParts.Length > 0),
        new((JobLevel)kind, stopped, bird => bird.Kind == kind && bird.IsStop),
        new((JobLevel)kind, backwards, bird => bird.Kind == kind && bird.IsGhost),
    ];
}

/*
 * Checks the rules of three day jobs, chopping trees, counting poultry and sorting appliances, and
 * how a job id is chosen. Fixed cases pin the edges of each rule. Where a rule draws at random,
 * the test repeats the draw and checks what must hold for each result, or gathers enough draws to
 * see all the outcomes.
 */
using Daywage.Game;
using static Daywage.Game.CountPoultryPanel;
using static Daywage.Game.JobGameConfig;

namespace Daywage.Tests;

public sealed class DayJobRuleTests : EngineTest
{
    /// <summary>
    /// Heavy holds strictly between -10 and 83, so a gap of exactly -10 or 83 is only Normal. In
    /// the same way -60 and 133 already count as Empty.
    /// </summary>
    [Theory]
    [InlineData(-60, ChopQuality.Empty)]
    [InlineData(-10, ChopQuality.Normal)]
    [InlineData(-9.9f, ChopQuality.Heavy)]
    [InlineData(82.9f, ChopQuality.Heavy)]
    [InlineData(83, ChopQuality.Normal)]
    [InlineData(133, ChopQuality.Empty)]
    public void TheEdgesOfAChopWindowAreOutsideIt(float gap, ChopQuality quality) => Assert.Equal(quality, ChopRules.Judge(gap));

    /// <summary>
    /// In the folded rows with a positive lastZ the new drift is 59 minus the unfolded position: 45
    /// + 8 = 53 gives +6 and so 51, while 60 + 5 = 65 gives -6 and so 54. For 69 + 10 = 79 it would
    /// be -20, which is held to -10. Negative positions mirror this.
    /// </summary>
    [Theory]
    [InlineData(45, 8, 51)] // Folded by the overshoot, which leaves it past the boundary.
    [InlineData(51, 3, 56)]
    [InlineData(60, 5, 54)]
    [InlineData(-45, -8, -51)]
    [InlineData(-60, -5, -54)]
    [InlineData(58, -8.5f, 67.5f)]
    [InlineData(69, 10, 59)] // The fold would be twice a tree distance: the drift is held to one.
    [InlineData(40, -10, 30)]
    public void ADriftPastTheBoundaryIsFoldedBack(float lastZ, float drift, float z)
    {
        var next = ChopRules.NextTree(new Vector3(0, 0, lastZ), drift);
        Assert.Equal(z, next.Z, 0.001f);
        // The step keeps its full length whatever the fold does to z: a z step of 6 out of 10
        // leaves 8 for the other axes.
        Assert.Equal(ChopTreeScene.treeDistance, Vector3.Distance(new Vector3(0, 0, lastZ), next), 0.001f);
    }

    [Fact]
    public void ALineOfTreesStaysWithinTwoTreeDistancesOfTheBoundary()
    {
        var last = Vector3.Zero;
        // Each tree is placed from the one before, so an error in folding would build up over a
        // long walk. The limit is wider than the boundary because a folded tree may still lie past
        // it.
        for (int i = 0; i < 2000; i++)
        {
            var next = ChopRules.NextTree(last, Rand.Range(-ChopTreeScene.treeDistance, ChopTreeScene.treeDistance));
            Assert.Equal(ChopTreeScene.treeDistance, Vector3.Distance(last, next), 0.001f);
            Assert.InRange(next.Z, -ChopTreeScene.treeMaxBoundary - 2 * ChopTreeScene.treeDistance, ChopTreeScene.treeMaxBoundary + 2 * ChopTreeScene.treeDistance);
            last = next;
        }
    }

    [Theory]
    [InlineData(JobLevel.简单, 1, 4)]
    [InlineData(JobLevel.普通, 2, 9)]
    [InlineData(JobLevel.困难, 3, 16)]
    public void EachLevelBringsInAKindOfBirdAndItsQuestions(JobLevel level, int kinds, int questions)
    {
        // One flock need not hold each kind, so the birds of 300 flocks are pooled before the
        // kinds are counted. Questions add up over the levels: the second keeps the first four and
        // brings five more.
        var draws = Enumerable.Range(0, 300);
        Assert.Equal(kinds, draws.SelectMany(_ => PoultryRules.DrawFlock(0, level)).DistinctBy(bird => bird.Kind).Count());
        Assert.Equal(questions, PoultryRules.Questions.Count(question => question.Level <= level));
    }

    [Fact]
    public void EveryQuestionCountsItsOwnBirds()
    {
        // Two chickens, three ducks and four geese give different sums for each pair, 5, 6 and 7,
        // and 9 in all, so a question that adds up the wrong kinds is caught.
        Bird[] flock =
        [
            new(Fowl.Chicken, ["LegL"], IsGhost: true, IsStop: false), new(Fowl.Chicken, [], IsGhost: true, IsStop: false),
            .. Enumerable.Range(0, 3).Select(i => new Bird(Fowl.Duck, [], IsGhost: i == 0, IsStop: i > 0)),
            .. Enumerable.Range(0, 4).Select(i => new Bird(Fowl.Goose, i < 3 ? ["WingR"] : [], IsGhost: false, IsStop: i == 0)),
        ];
        PoultryCountData counts = new();
        Array.ForEach(flock, counts.Add);
        Assert.Equal([2, 1, 0, 2, 3, 0, 2, 5, 1, 4, 3, 1, 6, 7, 9, 0], PoultryRules.Questions.Select(question => question.TrueAnswer(counts)));
        // The order of the questions matters too: their text ids must run from 89 to 104 without a
        // gap.
        Assert.Equal(Enumerable.Range(89, 16), PoultryRules.Questions.Select(question => int.Parse(question.TextId)));

        // Setting the counts replaces what the flock added up to, so all the answers fall to zero.
        counts.OnSetPoultryCount(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Assert.All(PoultryRules.Questions, question => Assert.Equal(0, question.TrueAnswer(counts)));
    }

    /// <summary>
    /// Four answers in a row start at the true count less its index: a count of 2 at index 1 gives
    /// 1, 2, 3, 4. The index cannot exceed the count, so a count of 0 must come first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void TheAnswersRunUpFromBelowTheTrueCountAndNoneIsNegative(int count)
    {
        for (int i = 0; i < 50; i++)
        {
            var answers = new QuestionData("?", () => count, " birds").OnGenerateAnswer(out int trueIndex, out string asked);
            Assert.Equal(("?", $"{count} birds"), (asked, answers[trueIndex]));
            Assert.Equal(Enumerable.Range(count - trueIndex, 4).Select(answer => $"{answer} birds"), answers);
            Assert.InRange(trueIndex, 0, Math.Min(count, 3));
        }
    }

    [Fact]
    public void NoAnswerIsNegativeAndTheTrueOneIsNeverStruckOut()
    {
        for (int i = 0; i < 200; i++)
        {
            // The counts run from 0 to 6, on both sides of the limit of three, while the number
            // struck out alternates between one and two.
            var (count, level) = (i % 7, 1 + i % 2);
            int index = PoultryRules.DrawTrueIndex(count);
            var excluded = PoultryRules.DrawExcluded(index, level);
            Assert.InRange(index, 0, Math.Min(count, 3));
            Assert.Equal(level, excluded.Count);
            Assert.DoesNotContain(index, excluded);
        }
    }

    /// <summary>
    /// The bonus is 30 percent of the pay times the share done right. Of 20 with 10 left and 2
    /// wrong, 8 are right: 8 / 20 * 30 = 12. An empty wave must give the plain pay without dividing
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0, 121)]
    [InlineData(10, 10, 0, 100)]
    [InlineData(0, 0, 0, 100)]
    [InlineData(20, 0, 20, 100)] // broken off before any was sorted
    [InlineData(20, 2, 10, 112)] // broken off halfway, two of the ten done wrong
    [InlineData(10, 3, 8, 100)] // more wrong than done counts nothing, not less
    public void AWaveAddsItsShareOfThePay(int total, int wrong, int left, int pay) =>
        Assert.Equal(pay, Appliances.Pay(100, Appliances.Score(total, wrong, left)));

    /// <summary>
    /// Distinct drops repeats, so an order that named an appliance twice would come up short.
    /// </summary>
    [Fact]
    public void EachWaveAsksForOneMoreAppliance() =>
        Assert.Equal([3, 4, 5], Enumerable.Range(1, 3).Select(wave => Appliances.DrawOrder(wave).Distinct().Count()));

    /// <summary>
    /// An empty job id falls back on one taken from the level. A given id wins, even with the same
    /// level passed in.
    /// </summary>
    [Fact]
    public void WithNoAcceptedJobTheDevelopersLevelIsPlayed()
    {
        Assert.Equal("5", Minigame.CountPoultry.JobId("", JobLevel.困难));
        Assert.Equal("3", Minigame.CountPoultry.JobId("3", JobLevel.困难));
    }
}

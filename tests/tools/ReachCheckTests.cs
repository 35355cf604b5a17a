using Daywage.Game;
using Daywage.Tools;

namespace Daywage.Tests;

public class ReachCheckTests
{
    private static NpcStateConfig State(NpcConfig npc, string id, params NpcStateConfig.EventState[] sent)
    {
        var state = new NpcStateConfig { id = id, belongNpcConfig = npc, eventStates = [.. sent] };
        npc.allState.Add(state);
        return state;
    }

    private static NpcStateConfig.EventState Hire(string parameter) => new() { id = EventDefine.UI_SHOW_JOBWINDOWS, parameter = parameter };

    [Fact]
    public void ATaskNeedsBothItsPeopleInTown()
    {
        NpcConfig asker = new() { npcId = "40" }, thanker = new() { npcId = "41" };
        asker.allTask.Add(new TaskConfig { id = "7", takeState = State(asker, "a.take"), completeState = State(thanker, "b.hand") });

        Assert.Empty(ReachCheck.TaskProblems([asker, thanker], new HashSet<string> { "40", "41" }));
        var problems = ReachCheck.TaskProblems([asker, thanker], new HashSet<string> { "40" }).ToList();
        Assert.Contains("'7' is handed in to '41', who is nowhere in town", Assert.Single(problems));
    }

    [Fact]
    public void APartTimeJobNeedsATaskThatOpensItAndAnOfferThatHiresForIt()
    {
        NpcConfig cook = new() { npcId = "40" };
        PartTimeConfig opened = new() { index = 0, partNpcStateConfig = State(cook, "cook.work", Hire("0")) };
        PartTimeConfig wrongOffer = new() { index = 1, partNpcStateConfig = State(cook, "cook.other", Hire("0")) };
        PartTimeConfig unoffered = new() { index = 2 };
        foreach (var job in new[] { opened, wrongOffer, unoffered })
        {
            cook.allTask.Add(new TaskConfig { id = $"t{job.index}", takeState = State(cook, $"t{job.index}"), completeState = cook.allState[0], partTimeConfig = job });
        }

        PartTimeConfig locked = new() { index = 3, partNpcStateConfig = State(cook, "cook.late", Hire("3")) };

        var problems = ReachCheck.PartTimeProblems([opened, wrongOffer, unoffered, locked], [cook], new HashSet<string> { "40" }).ToList();
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("'cook.other' that offers the part-time job 1 does not open it"));
        Assert.Contains(problems, problem => problem.Contains("nobody offers the part-time job 2"));
        Assert.Contains(problems, problem => problem.Contains("no task opens the part-time job 3"));
        Assert.Single(ReachCheck.PartTimeProblems([opened], [cook], new HashSet<string>()));
    }

    [Fact]
    public void AnItemNeedsSomethingThatLeadsToItUnlessTheCodeGivesIt()
    {
        BagItemConfig sold = new() { ID = "501" }, forgotten = new() { ID = "502" }, ticket = new() { ID = ItemId.LotteryTicket };

        var problems = ReachCheck.ItemProblems([sold, forgotten, ticket], new HashSet<BagItemConfig> { sold }).ToList();

        Assert.Contains("the item '502'", Assert.Single(problems));
    }
}

/*
 * Checks ReachCheck, which looks for tasks, jobs, items, windows and facilities that a player
 * could never get to. Each test wires a few config objects by hand, some sound and some broken in
 * one way, and passes them in with, where the rule needs it, the set of npcIds that are in town.
 * The expected count of problems matters as much as the text, since it shows that the sound
 * entries raise none.
 */
using Daywage.Game;
using Daywage.Tools;

namespace Daywage.Tests;

public class ReachCheckTests
{
    /// <summary>
    /// Besides returning the state, this appends it to the npc's allState, so the order of calls
    /// fixes the indexes there and a call may be made for that effect alone.
    /// </summary>
    private static NpcStateConfig State(NpcConfig npc, string id, params NpcStateConfig.EventState[] sent)
    {
        var state = new NpcStateConfig { id = id, belongNpcConfig = npc, eventStates = [.. sent] };
        npc.allState.Add(state);
        return state;
    }

    /// <summary>
    /// The parameter is the index of the part-time job as text, so "0" hires for the job whose
    /// index is 0.
    /// </summary>
    private static NpcStateConfig.EventState Hire(string parameter) => new() { id = EventDefine.UI_SHOW_JOBWINDOWS, parameter = parameter };

    [Fact]
    public void ATaskNeedsBothItsPeopleInTown()
    {
        NpcConfig asker = new() { npcId = "40" }, thanker = new() { npcId = "41" };
        // The task is taken from '40' but handed in to '41', because the owner of a state is the
        // npc it was made with. Taking '41' out of town then breaks only the second half.
        asker.allTask.Add(new TaskConfig { id = "7", takeState = State(asker, "a.take"), completeState = State(thanker, "b.hand") });

        Assert.Empty(ReachCheck.TaskProblems([asker, thanker], new HashSet<string> { "40", "41" }));
        var problems = ReachCheck.TaskProblems([asker, thanker], new HashSet<string> { "40" }).ToList();
        Assert.Contains("'7' is handed in to '41', who is nowhere in town", Assert.Single(problems));
    }

    [Fact]
    public void APartTimeJobNeedsATaskThatOpensItAndAnOfferThatHiresForIt()
    {
        // Only this job is sound: its index is 0 and its state sends Hire("0"). The next one has
        // index 1 but also sends "0", and the third has no state that offers it.
        NpcConfig cook = new() { npcId = "40" };
        PartTimeConfig opened = new() { index = 0, partNpcStateConfig = State(cook, "cook.work", Hire("0")) };
        PartTimeConfig wrongOffer = new() { index = 1, partNpcStateConfig = State(cook, "cook.other", Hire("0")) };
        PartTimeConfig unoffered = new() { index = 2 };
        foreach (var job in new[] { opened, wrongOffer, unoffered })
        {
            // Each of the three gets a task that opens it, so that only their offers can differ.
            // allState[0] is 'cook.work', the first state made above, and stays so while the loop
            // appends more.
            cook.allTask.Add(new TaskConfig { id = $"t{job.index}", takeState = State(cook, $"t{job.index}"), completeState = cook.allState[0], partTimeConfig = job });
        }

        // Made after the loop, so it has a matching offer but no task.
        PartTimeConfig locked = new() { index = 3, partNpcStateConfig = State(cook, "cook.late", Hire("3")) };

        var problems = ReachCheck.PartTimeProblems([opened, wrongOffer, unoffered, locked], [cook], new HashSet<string> { "40" }).ToList();
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, problem => problem.Contains("'cook.other' that offers the part-time job 1 does not open it"));
        Assert.Contains(problems, problem => problem.Contains("nobody offers the part-time job 2"));
        Assert.Contains(problems, problem => problem.Contains("no task opens the part-time job 3"));
        // With nobody in town even the sound job is reported, and only once.
        Assert.Single(ReachCheck.PartTimeProblems([opened], [cook], new HashSet<string>()));
    }

    [Fact]
    public void AnItemNeedsSomethingThatLeadsToItUnlessTheCodeGivesIt()
    {
        // The ticket is left out of the set of items that something leads to, just like '502', yet
        // it must pass because of its ID.
        BagItemConfig sold = new() { ID = "501" }, forgotten = new() { ID = "502" }, ticket = new() { ID = ItemId.LotteryTicket };

        var problems = ReachCheck.ItemProblems([sold, forgotten, ticket], new HashSet<BagItemConfig> { sold }).ToList();

        Assert.Contains("the item '502'", Assert.Single(problems));
    }

    [Fact]
    public void ATownWindowAndAFacilityNeedSomeoneInTownWhoOpensThem()
    {
        NpcConfig keeper = new() { npcId = "40" }, bunk = new() { npcId = "30", facilitytype = FacilityConfigData.Facilitytype.床铺 };
        // The returned state is dropped; the call is made to add it to the keeper's allState.
        State(keeper, "keeper.shop", new NpcStateConfig.EventState { id = EventDefine.UI_SHOW_SHOPWINDOW });
        // Built by hand because State fills only a state's own events, while this one opens its
        // window from a selection, which must count as well.
        bunk.allState.Add(new NpcStateConfig
        {
            id = "bunk.sleep",
            belongNpcConfig = bunk,
            selectionCalls = [new() { eventStates = [new() { id = EventDefine.OPEN_FACILITYWINDOW }] }],
        });
        FacilityConfigData.FacilityConfig bed = new() { facilitytype = FacilityConfigData.Facilitytype.床铺 };
        FacilityConfigData.FacilityConfig hotel = new() { facilitytype = FacilityConfigData.Facilitytype.酒店 };

        var windows = ReachCheck.WindowProblems([keeper, bunk], new HashSet<string> { "40", "30" }).ToList();
        // The keeper opens the shop and the bunk the facility window, so all town windows but
        // those two are reported.
        Assert.Equal(ReachCheck.TownWindows.Length - 2, windows.Count);
        Assert.DoesNotContain(windows, problem => problem.Contains("ui/windows/shopping:") || problem.Contains("ui/windows/facility:"));
        Assert.Contains(windows, problem => problem.Contains("ui/windows/lottery: no one in town opens the window"));
        Assert.Contains("facility 酒店", Assert.Single(ReachCheck.FacilityProblems([bed, hotel], [keeper, bunk], new HashSet<string> { "40", "30" })));
        // With '30' out of town the bed loses the one npc of its facility type and joins the
        // hotel, which had none to begin with.
        Assert.Equal(2, ReachCheck.FacilityProblems([bed, hotel], [keeper, bunk], new HashSet<string> { "40" }).Count());
    }

    [Fact]
    public void AJobLevelOrAFavourMustBeWithinReach()
    {
        BagItemConfig pills = new() { ID = "2" }, eggs = new() { ID = "7" }, letter = new() { ID = "51" };
        ShopItemConfigData.ShopItemConfig pharmacy = new() { bagItemDatas = [new() { targetBagItemConfig = pills }] };
        // The pharmacy sells only pills. 'lent' asks for a letter that no shop sells, but needGet
        // exempts it, so 'unsold' is the only one reported for its goods.
        TaskConfig[] tasks =
        [
            new() { id = "bought", needItem = new() { bagItemConfig = pills } },
            new() { id = "unsold", needItem = new() { bagItemConfig = eggs }, needThumb = 20 },
            new() { id = "lent", needItem = new() { bagItemConfig = letter, needGet = true } },
            new() { id = "proud", needThumb = 90 },
        ];
        JobGameConfig[] jobs = [new() { jobID = "1", limtThumb = 50 }, new() { jobID = "2", limtThumb = 80 }];

        Assert.Contains("'unsold' asks for the item '7'", Assert.Single(ReachCheck.GoodsProblems(tasks, [pharmacy])));
        // The rewards are not added up: 20 and 70 would make 90 and let the job that asks for 80
        // pass. With 70 as the most, 50 and 20 are within reach, 80 and 90 are not.
        var medals = ReachCheck.MedalProblems(jobs, tasks, [new() { unlockReward = 20 }, new() { unlockReward = 70 }]).ToList();
        // Cuts each message from its first "the " up to the semicolon, so the wording after that
        // is free to change, but a message without a semicolon throws here. The comparison also
        // fixes the order, jobs before tasks.
        Assert.Equal(["the job 2 asks for 80 medals", "the task 'proud' asks for 90 medals"], medals.Select(problem => problem[(problem.IndexOf("the ", StringComparison.Ordinal))..problem.IndexOf(';')]));
    }
}

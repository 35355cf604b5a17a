using Daywage.Game;
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.ShopItemConfigData;

namespace Daywage.Tools;

internal sealed partial class ReachCheck
{
    /// <summary>The windows that only a townsperson opens, by the event that his state sends. The HUD's own buttons open the rest.</summary>
    internal static readonly (string Window, int Event)[] TownWindows =
    [
        ("ShoppingWindow", EventDefine.UI_SHOW_SHOPWINDOW), ("JunkWindow", EventDefine.UI_SHOW_JUNKWINDOWS),
        ("JunkStoreWindow", EventDefine.UI_SHOW_JUNKSTOREWINDOWS), ("LotteryWindow", EventDefine.UI_SHOW_LOTTERYWINDOW),
        ("FinancingWindow", EventDefine.FINACING), ("FacilityWindow", EventDefine.OPEN_FACILITYWINDOW),
    ];

    internal static IEnumerable<string> WindowProblems(IEnumerable<NpcConfig> npcs, ISet<string> placed)
    {
        var sent = Placed(npcs, placed).SelectMany(npc => npc.allState).SelectMany(Sent).Select(sent => sent.id).ToHashSet();
        return from entry in TownWindows
               where !sent.Contains(entry.Event)
               select $"{PanelList.LayoutOf(entry.Window)}: no one in town opens the window (event {entry.Event})";
    }

    /// <summary>Each kind of facility needs something in town that offers it; the facility window shows the NPC's kind.</summary>
    internal static IEnumerable<string> FacilityProblems(IEnumerable<FacilityConfig> facilities, IEnumerable<NpcConfig> npcs, ISet<string> placed)
    {
        var offered = Placed(npcs, placed).Where(npc => npc.allState.SelectMany(Sent).Any(sent => sent.id == EventDefine.OPEN_FACILITYWINDOW))
            .Select(npc => npc.facilitytype).ToHashSet();
        return from facility in facilities
               where !offered.Contains(facility.facilitytype)
               select $"{facility.Source}: nothing in town offers the facility {facility.facilitytype}";
    }

    /// <summary>Medals come from titles: a job level or a task that asks for more than the last title brings is never open.</summary>
    internal static IEnumerable<string> MedalProblems(IEnumerable<JobGameConfig> jobs, IEnumerable<TaskConfig> tasks, IEnumerable<PlayerTargetConfig> titles)
    {
        int most = titles.Select(title => title.unlockReward).DefaultIfEmpty(0).Max();
        return jobs.Where(job => job.limtThumb > most).Select(job => $"{job.Source}: the job {job.jobID} asks for {job.limtThumb} medals; titles bring at most {most}")
            .Concat(tasks.Where(task => task.needThumb > most)
                .Select(task => $"{task.Source}: the task '{task.id}' asks for {task.needThumb} medals; titles bring at most {most}"));
    }

    /// <summary>A favour that asks for goods, rather than lending them with the task, needs a shop that sells them.</summary>
    internal static IEnumerable<string> GoodsProblems(IEnumerable<TaskConfig> tasks, IEnumerable<ShopItemConfig> shops)
    {
        var sold = shops.SelectMany(shop => shop.bagItemDatas).Select(goods => goods.targetBagItemConfig).ToHashSet();
        return from task in tasks
               where task.isNeedItem && !task.needItem.needGet && !sold.Contains(task.needItem.bagItemConfig)
               select $"{task.Source}: the task '{task.id}' asks for the item '{task.needItem.bagItemConfig.ID}', which no shop sells";
    }

    private static IEnumerable<NpcConfig> Placed(IEnumerable<NpcConfig> npcs, ISet<string> placed) => npcs.Where(npc => placed.Contains(npc.npcId));

    private static IEnumerable<NpcStateConfig.EventState> Sent(NpcStateConfig state) =>
        state.eventStates.Concat(state.smallTalkEventStates).Concat(state.selectionCalls.SelectMany(call => call.eventStates));
}

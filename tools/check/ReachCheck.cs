/*
 * Looks for content that no player could come to, by following the links between configuration
 * records and the NPCs who are in town. Problems first collects the ids of those NPCs, then hands
 * that set and the records to one check after another and joins their findings. The checks take
 * their data as arguments and read no game state themselves. Items are judged differently: by
 * whether another record or a constant in the code names them.
 */
using System.Collections;
using System.Reflection;
using Daywage.Engine;
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>
/// Whatever the content offers can be come to in play: each task has someone in town to ask and someone to hand it to,
/// each part-time job a task that opens it and someone who then offers it, each shop its seller, the jobs a board, and
/// each item something that sells, gives or finds it.
/// </summary>
internal sealed partial class ReachCheck : IContentCheck
{
    private static GameController Game => GameController.Instance;

    public IEnumerable<string> Problems()
    {
        // Gathered once and up front, since building the routines' figures is costlier than the
        // lookups that share the result.
        var placed = PlacedNpcs();
        var npcs = Game.npcConfigData.npcConfigs;
        return TaskProblems(npcs, placed)
            .Concat(PartTimeProblems(Game.partTimeConfigData.partTimeConfigs, npcs, placed))
            .Concat(ShopProblems(Game.shopItemConfigData.shopItemConfigs, placed))
            .Concat(JobProblems(Game.jobGameConfigData, npcs, placed))
            .Concat(ItemProblems(Game.bagItemConfigData.bagItemConfigs, ReferencedItems()))
            .Concat(WindowProblems(npcs, placed))
            .Concat(FacilityProblems(Game.facilityConfigData.facilityConfigs, npcs, placed))
            .Concat(MedalProblems(Game.jobGameConfigData.jobGameConfigs, npcs.SelectMany(npc => npc.allTask), Game.targetConfigData.targetConfigs))
            .Concat(GoodsProblems(npcs.SelectMany(npc => npc.allTask), Game.shopItemConfigData.shopItemConfigs));
    }

    /// <summary>
    /// The one who asks and the one who takes the task back may differ, so each is tested and a
    /// task can yield two problems. Both states must already be linked to their NPC.
    /// </summary>
    internal static IEnumerable<string> TaskProblems(IEnumerable<NpcConfig> npcs, ISet<string> placed)
    {
        foreach (var task in npcs.SelectMany(npc => npc.allTask))
        {
            if (!placed.Contains(task.takeState.belongNpcConfig.npcId))
            {
                yield return $"{task.Source}: the task '{task.id}' is asked for by '{task.takeState.belongNpcConfig.npcId}', who is nowhere in town";
            }

            if (!placed.Contains(task.completeState.belongNpcConfig.npcId))
            {
                yield return $"{task.Source}: the task '{task.id}' is handed in to '{task.completeState.belongNpcConfig.npcId}', who is nowhere in town";
            }
        }
    }

    /// <summary>
    /// Whether a task opens the job and whether someone offers it are separate findings. The offer
    /// itself is tested in steps, each needing the one before, so only its first fault is told. A
    /// job with index 3 needs an offering state that sends UI_SHOW_JOBWINDOWS with the parameter
    /// "3", from an NPC in town.
    /// </summary>
    internal static IEnumerable<string> PartTimeProblems(IEnumerable<PartTimeConfig> jobs, IEnumerable<NpcConfig> npcs, ISet<string> placed)
    {
        var unlocked = npcs.SelectMany(npc => npc.allTask).Select(task => task.partTimeConfig).OfType<PartTimeConfig>().ToHashSet();
        foreach (var job in jobs)
        {
            if (!unlocked.Contains(job))
            {
                yield return $"{job.Source}: no task opens the part-time job {job.index}";
            }

            if (job.partNpcStateConfig is not { } offer)
            {
                yield return $"{job.Source}: nobody offers the part-time job {job.index} (partNpcStateConfig)";
            }
            else if (!Sends(offer, EventDefine.UI_SHOW_JOBWINDOWS, $"{job.index}"))
            {
                yield return $"{job.Source}: the state '{offer.id}' that offers the part-time job {job.index} does not open it";
            }
            else if (!placed.Contains(offer.belongNpcConfig.npcId))
            {
                yield return $"{job.Source}: the part-time job {job.index} is offered by '{offer.belongNpcConfig.npcId}', who is nowhere in town";
            }
        }
    }

    internal static IEnumerable<string> ShopProblems(IEnumerable<ShopItemConfigData.ShopItemConfig> shops, ISet<string> placed) =>
        from shop in shops
        where !placed.Contains(shop.targetNpcConfig.npcId)
        select $"{shop.Source}: the shop of '{shop.targetNpcConfig.npcId}' has no seller in town";

    /// <summary>
    /// The board is opened by the same event as a part-time job, told apart by the parameter "job"
    /// in place of an index. One NPC in town who sends it is enough for all jobs.
    /// </summary>
    internal static IEnumerable<string> JobProblems(Authored jobs, IEnumerable<NpcConfig> npcs, ISet<string> placed)
    {
        var boards = npcs.Where(npc => placed.Contains(npc.npcId) && npc.allState.Any(state => Sends(state, EventDefine.UI_SHOW_JOBWINDOWS, "job")));
        return boards.Any() ? [] : [$"{jobs.Source}: no one in town opens the job board, so no job can be taken"];
    }

    internal static IEnumerable<string> ItemProblems(IEnumerable<BagItemConfig> items, ISet<BagItemConfig> referenced)
    {
        // Items named by a constant count as obtainable, since code can hand them out. Each public
        // field of ItemId has to be a string constant, or reading it here throws.
        var known = typeof(ItemId).GetFields().Select(id => (string)id.GetRawConstantValue()!).ToHashSet();
        return from item in items
               where !referenced.Contains(item) && !known.Contains(item.ID)
               select $"{item.Source}: nothing sells, gives or finds the item '{item.ID}'";
    }

    /// <summary>
    /// Id and parameter must match in the same event. Only the state's own events count, not those
    /// of its small talk or its selections.
    /// </summary>
    private static bool Sends(NpcStateConfig state, int eventId, string parameter) =>
        state.eventStates.Any(sent => sent.id == eventId && sent.parameter == parameter);

    /// <summary>The items that any record other than the item list names.</summary>
    private static HashSet<BagItemConfig> ReferencedItems()
    {
        // Compares by identity, so an item counts only if a record points at that very object, not
        // at one with equal contents.
        HashSet<BagItemConfig> referenced = new(ReferenceEqualityComparer.Instance);
        // The item list and the items are passed over: the list holds every item, so nothing would
        // ever be found unreferenced.
        foreach (var (owner, _) in ConfigWalk.All().Where(entry => entry.Value is not (BagItemConfigData or BagItemConfig)))
        {
            // Sees public fields only, and looks one level deep: directly at an item or into a
            // list. An item held by a nested object is found only if the walk yields that object
            // too.
            foreach (var value in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.GetValue(owner)))
            {
                referenced.UnionWith(value switch
                {
                    BagItemConfig item => [item],
                    IList list => list.OfType<BagItemConfig>(),
                    _ => [],
                });
            }
        }

        return referenced;
    }

    /// <summary>The NPCs that stand in a scene, and the townspeople whom the routines bring out.</summary>
    private static HashSet<string> PlacedNpcs()
    {
        var inScenes = SceneManager.instance.OnGetAllScene().SelectMany(scene => scene.myTransform.Descendants())
            .SelectMany(node => node.Components.OfType<Npc>()).Select(npc => npc.npcID);
        // These figures are made from templates during play, so their ids are read from the
        // template and not from a scene.
        var walking = Game.passerbyConfigData.passerbyConfigs.Where(kind => kind.isNpc)
            .SelectMany(kind => NpcsOfTemplate($"People/{kind.resourceName}"));
        return [.. inScenes, .. walking];
    }

    private static IEnumerable<string> NpcsOfTemplate(string name)
    {
        Node figure;
        try
        {
            figure = Templates.Instantiate(name, null, active: false);
        }
        catch (ContentException)
        {
            return [];     // TemplateCheck reports a routine whose figure is missing
        }

        // The list is filled before the figure is destroyed; a lazy query would walk its nodes
        // only afterwards.
        var ids = figure.Descendants().SelectMany(node => node.Components.OfType<Npc>()).Select(npc => npc.npcID).ToList();
        figure.Destroy();
        return ids;
    }
}

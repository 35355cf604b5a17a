using System.Globalization;
using static Daywage.Game.EnumDef;

namespace Daywage.Game;

/// <summary>The designers' look-ups over the configuration: searchable lists, and where the passers-by go.</summary>
/// <remarks>Nothing in the game calls these; `./dev config` prints them.</remarks>
public static class ConfigPreviews
{
    /// <summary>Items whose name holds the search or whose id is it, of one type if given; largest id first.</summary>
    public static IEnumerable<Row> Items(string search = "", BagItemConfig.ItemType? type = null) => ByNumber(
        BagItemConfigData.Instance.bagItemConfigs
            .Where(item => type == null || item.itemType == type)
            .Select(item => new Row(item.ID, item.OnGetLocailzationName(), item.itemType.ToString()))
            .Where(row => search == "" || row.Name.Contains(search, StringComparison.Ordinal) || row.ID == search));

    /// <summary>Buffs whose name holds the search, in configuration order.</summary>
    public static IEnumerable<Row> Buffs(string search = "") => ByName(
        BuffConfigData.Instance.buffConfigs.Select(buff => new Row(buff.id, buff.OnGetLocailzationName(), buff.buffOrDebuff.ToString())),
        search);

    /// <summary>NPCs whose name or id holds the search; largest id first.</summary>
    public static IEnumerable<Row> Npcs(string search = "") => ByNumber(
        NpcConfigData.Instance.npcConfigs
            .Select(npc => new Row(npc.npcId, npc.OnGetLocailzationName()))
            .Where(row => search == "" || row.Name.Contains(search, StringComparison.Ordinal) || row.ID.Contains(search, StringComparison.Ordinal)));

    /// <summary>Every level of every day job; largest id first.</summary>
    public static IEnumerable<Row> Jobs() => ByNumber(
        JobGameConfigData.Instance.jobGameConfigs.Select(job => new Row(job.jobID, job.OnGetLocailzationName(), job.jobLevel.ToString())));

    /// <summary>The dishes of both eateries whose name holds the search.</summary>
    public static IEnumerable<Row> Dishes(string search = "") => ByName(
        MenuConfigData.Instance.noodleHouse.Select(dish => new Row(dish.id, dish.OnGetLocailzationName(), "noodleHouse"))
            .Concat(MenuConfigData.Instance.restaurant.Select(dish => new Row(dish.id, dish.OnGetLocailzationName(), "restaurant"))),
        search);

    /// <summary>The internet cafe's offers whose name holds the search.</summary>
    public static IEnumerable<Row> Offers(string search = "") => ByName(
        InternetConfigData.Instance.internetConfigs.Select(offer => new Row(offer.Id, offer.OnGetLocailzationName())), search);

    /// <summary>The states in which an NPC takes back a finished task.</summary>
    public static IEnumerable<string> TaskCompletions() =>
        NpcConfigData.Instance.npcConfigs.SelectMany(npc => npc.allState).Where(state => state.npcStateType == NpcStateType.完成任务)
            .Select(state => state.id);

    /// <summary>
    /// For each scene, in the order the routines first name it: how many routine slots may lead there, and which kinds of
    /// passer-by have such a slot.
    /// </summary>
    public static IEnumerable<string> SceneUse(IEnumerable<PasserbyConfigData.PasserbyConfig> kinds)
    {
        var uses = new OrderedDictionary<SceneName, (int Count, List<string> Kinds)>();
        foreach (var kind in kinds)
        {
            foreach (var scene in kind.pathDatas.SelectMany(slot => slot.sceneWeights).Select(weight => weight.sceneName))
            {
                var (count, names) = uses.TryGetValue(scene, out var use) ? use : (0, []);
                if (!names.Contains(kind.name))
                {
                    names.Add(kind.name);
                }

                uses[scene] = (count + 1, names);
            }
        }

        return uses.Select(use => $"{use.Key}--次数:{use.Value.Count}--涉及路人{string.Concat(use.Value.Kinds.Select(name => "-" + name))}");
    }

    private static IEnumerable<Row> ByName(IEnumerable<Row> rows, string search) =>
        rows.Where(row => search == "" || row.Name.Contains(search, StringComparison.Ordinal));

    /// <summary>Ids are whole numbers in the data; one that is not is an error in the configuration.</summary>
    private static IEnumerable<Row> ByNumber(IEnumerable<Row> rows) => rows.OrderByDescending(row =>
        long.TryParse(row.ID, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidOperationException($"The id \"{row.ID}\" of {row.Name} is not a whole number."));

    /// <summary>One line of a list: the record's id, its name in the current language and, where it has one, its kind.</summary>
    public sealed record Row(string ID, string Name, string Kind = "")
    {
        public override string ToString() => Kind == "" ? $"{ID}\t{Name}" : $"{ID}\t{Name}\t{Kind}";
    }
}

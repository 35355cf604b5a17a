using System.Globalization;
using static Daywage.Game.BagItemConfig;
using static Daywage.Game.BagWindow;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The rules of the bag, applied to the saved list of its entries.</summary>
public sealed class Inventory(List<PlayerBagItem> entries, Func<string, BagItemConfig?> configOf)
{
    private const int TicketLifetimeDays = 2;

    /// <summary>Whether all units of the item share one entry.</summary>
    public static bool Stacks(BagItemConfig item) => OnItemTypeToClassify(item) is Classify.Products or Classify.Task or Classify.Junk;

    /// <summary>Makes every ticket a day older, and takes out and counts those whose draw has passed.</summary>
    public static int AgeTickets(List<Lottery> tickets)
    {
        tickets.ForEach(ticket => ticket.state++);
        return tickets.RemoveAll(ticket => ticket.state >= TicketLifetimeDays);
    }

    public int Count(string id) => entries.Sum(entry => entry.id == id ? entry.count : 0);

    public void Add(BagItemConfig item, int count)
    {
        if (!Stacks(item))
        {
            entries.AddRange(Enumerable.Range(0, Math.Max(count, 0)).Select(_ => new PlayerBagItem(item.ID, 1)));
        }
        else if (entries.Find(entry => entry.id == item.ID) is { } stack)
        {
            stack.count += count;
        }
        else
        {
            entries.Add(new PlayerBagItem(item.ID, count));
        }
    }

    /// <summary>A stack gives all that is asked or nothing; single pieces give as many as are not being worn.</summary>
    /// <returns>Whether a whole entry may have gone.</returns>
    public bool Remove(BagItemConfig item, int count)
    {
        if (Stacks(item))
        {
            return RemoveFromStack(item, count);
        }

        var pieces = entries.Where(entry => entry.id == item.ID && !entry.isEquipt).Take(count).ToList();
        if (pieces.Count < count)
        {
            Log.Info($"删除背包物品{item.OnGetLocailzationName()}，删除数量超出背包数量（已经删除所有）");
        }

        entries.RemoveAll(pieces.Contains);
        return true;
    }

    /// <summary>A tab's entries in order; all of them, category by category, for <see cref="Classify.All"/>.</summary>
    public List<PlayerBagItem> Shown(Classify tab) => tab == Classify.All ? [.. _classifies.Skip(1).SelectMany(OnSort)] : OnSort(tab);

    /// <summary>A category's entries in order: consumables as they were first added, the rest by id with the worn one in front.</summary>
    public List<PlayerBagItem> OnSort(Classify tab)
    {
        if (tab == Classify.Products)
        {
            return entries.FindAll(entry => configOf(entry.id)?.itemType == ItemType.消耗品);
        }

        var sorted = entries.Where(entry => configOf(entry.id) is { } item && OnItemTypeToClassify(item) == tab)
            .OrderBy(entry => int.Parse(entry.id, CultureInfo.InvariantCulture))
            .ToList();
        var worn = sorted.Find(entry => entry.isEquipt);
        return [.. sorted.OrderBy(entry => entry != worn)];
    }

    private bool RemoveFromStack(BagItemConfig item, int count)
    {
        var stack = entries.Find(entry => entry.id == item.ID);
        if (stack is null || stack.count < count)
        {
            Log.Info(stack is null
                ? $"无法删除物品{item.OnGetLocailzationName()}，背包无次物品"
                : $"无法删除物品{item.OnGetLocailzationName()}，删除数量超出背包数量");
            return false;
        }

        stack.count -= count;
        return stack.count == 0 && entries.Remove(stack);
    }
}

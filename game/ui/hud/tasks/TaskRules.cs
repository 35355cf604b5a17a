using NpcTaskData = Daywage.Game.CloudSaveManager.SaveData.NpcTaskData;

namespace Daywage.Game;

/// <summary>The arithmetic of tasks: what a task asks for, how long it lasts, and which ones the town offers each day.</summary>
public static class TaskRules
{
    /// <summary>The most tasks the player can hold at once.</summary>
    public const int MaxTasks = 5;

    /// <summary>What the player has and what the task needs, or null for a task that needs nothing.</summary>
    public static (int Have, int Need)? Requirement(TaskConfig task, Func<string, int> bagCount, int money)
    {
        if (task.isNeedItem)
        {
            return (bagCount(task.needItem.bagItemConfig.ID), task.needItem.itemCount);
        }

        return task.isNeedMoney ? (money, task.needMoneyCount) : null;
    }

    /// <summary>The count beside a task, "(have/need)", with all that the player has.</summary>
    public static string Progress((int Have, int Need) need) => $"({need.Have}/{need.Need})";

    /// <summary>Whether the requirement is met; a task that needs nothing always is.</summary>
    public static bool IsMet((int Have, int Need)? requirement) => requirement is not { } need || need.Have >= need.Need;

    /// <summary>A task is lost once more than its whole limit has passed; at the limit itself it still stands, with an empty bar.</summary>
    public static bool IsTimedOut(long beginTime, long totalTime, long now) => totalTime < now - beginTime;

    public static float TimeLeftFill(long beginTime, long totalTime, long now) =>
        totalTime <= 0 ? 0 : 1 - (float)(now - beginTime) / totalTime;

    /// <summary>The minutes left on a time-limited task, as the task window counts them.</summary>
    public static int MinutesLeft(TaskConfig task, long beginTime, long now) => (int)(task.limitTime + beginTime - now);

    /// <summary>The remaining-time text of the task window: the whole hours left, or a note that there is no limit.</summary>
    public static string RemainingText(TaskConfig? task, long beginTime, long now)
    {
        if (task is not { isLimitTime: true })
        {
            return Texts.Ui(UiText.NoTimeLimit);
        }

        int hours = MinutesLeft(task, beginTime, now) / 60;
        return hours == 0 ? Texts.Ui(UiText.UnderAnHour) : Texts.Ui(UiText.Hours, hours);
    }

    /// <summary>
    /// The tasks to offer on a new day, in order. <paramref name="shuffled"/> is the NPCs' progress in a random order;
    /// NPCs that the player is already helping and NPCs with no task left are passed over. A task that opens a part-time job
    /// is always offered and does not count against <paramref name="dailyCount"/>.
    /// </summary>
    public static List<TaskConfig> DailyOffers(
        List<NpcTaskData> shuffled, ICollection<string> busyNpcs, Func<string, NpcConfig?> npcOf, int dailyCount)
    {
        var candidates = OpenTasks(shuffled, busyNpcs, npcOf);
        var partTime = candidates.FindAll(task => task.unlockPartTime);
        partTime.Reverse();
        var ordinary = candidates.FindAll(task => !task.unlockPartTime);
        return [.. partTime, .. ordinary.Take(Math.Max(0, dailyCount))];
    }

    /// <summary>The current task of each NPC in the list that has one left and is not being helped, in list order.</summary>
    public static List<TaskConfig> OpenTasks(List<NpcTaskData> npcs, ICollection<string> busyNpcs, Func<string, NpcConfig?> npcOf) =>
        [.. npcs.Where(npc => !busyNpcs.Contains(npc.npcId) && npc.atTaskIndex < npc.maxTaskCount)
            .Select(npc => npcOf(npc.npcId)?.allTask.ElementAtOrDefault(npc.atTaskIndex))
            .OfType<TaskConfig>()];
}
